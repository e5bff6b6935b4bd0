using System.Reactive.Linq;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// One button, one back-end operation on the sample record of its resource: the answer replaces the sample or the array.
// The body and the id or key are taken at the press, so a list or a re-login that replaces the sample meanwhile cannot
// redirect the request. Nothing is checked before a request, and a failure only reaches the log.
public sealed partial class TestOpenApi
{
    public async Task AccountList()
    {
        var read = await Pages(nameof(Services.Datas.Account),
            page => service.Account.GetAccountCollectionAsync(page, cancellationToken));
        accounts = Listed(read, [.. read.Select(model => model.Retrive()).OrderBy(record => record.Email, TextOrder)]);
        account = FirstOf(read)?.Retrive() ?? account;
    }

    public async Task AccountAdd()
    {
        var body = account!.Post();
        body.Password = password;
        account = (await service.CallRx(() => service.Account.PostAccountCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task AccountGet()
    {
        var id = account!.Id;
        account = (await Single("Account", () => service.CallRx(() => service.Account.GetAccountItemAsync(id, cancellationToken)))).Retrive();
    }

    public async Task AccountPut()
    {
        var (id, body) = (account!.Id, account.Put());
        account = (await service.CallRx(() => service.Account.PutAccountItemAsync(id, body, cancellationToken))).Retrive();
    }

    public async Task AccountDel()
    {
        var id = account!.Id;
        await service.CallRx(() => service.Account.DeleteAccountItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    public async Task AccountDelImage()
    {
        var id = account!.Id;
        account = (await service.CallRx(() => service.Account.DeleteImageAccountItemAsync(id, null, cancellationToken))).Retrive();
    }

    public async Task AccountDelCompanyImage()
    {
        var id = account!.Id;
        account = (await service.CallRx(() =>
            service.Account.DeleteCompanyImageAccountItemAsync(id, null, cancellationToken))).Retrive();
    }

    /// <summary>The back end serves the settings whole, in one answer.</summary>
    public async Task SettingList()
    {
        var partial = false;
        var read = await service.CallRx(() => Reported(nameof(Setting),
            () => service.Setting.GetSettingCollectionAsync(cancellationToken), () => partial = true));
        if (partial)
            partialListings.AddOrUpdate(read, nameof(Setting));
        settings = Listed(read, [.. read.Select(model => model.Retrive()).OrderBy(record => record.Key, TextOrder)]);
        setting = FirstOf(read)?.Retrive() ?? setting;
    }

    public async Task SettingAdd()
    {
        var body = setting!.Post();
        setting = (await service.CallRx(() => service.Setting.PostSettingCollectionAsync(body, cancellationToken))).Retrive();
    }

    /// <summary>Fails unless exactly one setting has the sample's key.</summary>
    public async Task SettingListByKey()
    {
        var key = setting!.Key;
        var read = await service.CallRx(() => service.Setting.GetByKeySettingCollectionAsync(key, cancellationToken));
        setting = read.Count == 1
            ? read[0].Retrive()
            : throw new InvalidOperationException($"{read.Count} settings have the key '{key}', not one.");
    }

    public async Task SettingGetByLang()
    {
        var key = setting!.Key;
        await service.CallRx(() => service.Setting.GetTextByKeyLanguageSettingCollectionAsync(key, "fr", cancellationToken));
    }

    public async Task SettingGetValue()
    {
        var key = setting!.Key;
        await service.CallRx(() => service.Setting.GetValueByKeySettingCollectionAsync(key, cancellationToken));
    }

    public async Task SettingGet()
    {
        var id = setting!.Id;
        setting = (await Single("Setting", () => service.CallRx(() => service.Setting.GetSettingItemAsync(id, cancellationToken)))).Retrive();
    }

    public async Task SettingPut()
    {
        var (id, body) = (setting!.Id, setting.Put());
        setting = (await service.CallRx(() => service.Setting.PutSettingItemAsync(id, body, cancellationToken))).Retrive();
    }

    public async Task SettingDel()
    {
        var id = setting!.Id;
        await service.CallRx(() => service.Setting.DeleteSettingItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    public async Task ActivityDomainList()
    {
        var read = await Pages(nameof(ActivityDomain),
            page => service.ActivityDomain.GetActivityDomainCollectionAsync(null, page, cancellationToken));
        activityDomains = Listed<ActivityDomain>(read,
        [
            .. read.Select(model => model.Retrive()).OrderBy(record => record.Order).ThenBy(record => record.Label, TextOrder),
        ]);
        activityDomain = FirstOf(read)?.Retrive() ?? activityDomain;
    }

    public async Task ActivityDomainAdd()
    {
        var body = activityDomain!.Post();
        activityDomain = (await service.CallRx(() =>
            service.ActivityDomain.PostActivityDomainCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ActivityDomainGet()
    {
        var id = activityDomain!.Id;
        activityDomain = (await Single("ActivityDomain", () => service.CallRx(() => service.ActivityDomain.GetActivityDomainItemAsync(id, cancellationToken)))).Retrive();
    }

    public async Task ActivityDomainPut()
    {
        var (id, body) = (activityDomain!.Id, activityDomain.Put());
        activityDomain = (await service.CallRx(() =>
            service.ActivityDomain.PutActivityDomainItemAsync(id, body, cancellationToken))).Retrive();
    }

    public async Task ActivityDomainDel()
    {
        var id = activityDomain!.Id;
        await service.CallRx(() => service.ActivityDomain.DeleteActivityDomainItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    public async Task ActivityTypeList()
    {
        var read = await Pages(nameof(ActivityType),
            page => service.ActivityType.GetActivityTypeCollectionAsync(null, page, cancellationToken));
        activityTypes = Listed<ActivityType>(read,
        [
            .. read.Select(model => model.Retrive()).OrderBy(record => record.Order).ThenBy(record => record.Label, TextOrder),
        ]);
        activityType = FirstOf(read)?.Retrive() ?? activityType;
    }

    public async Task ActivityTypeAdd()
    {
        var body = activityType!.Post();
        activityType = (await service.CallRx(() =>
            service.ActivityType.PostActivityTypeCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ActivityTypeGet()
    {
        var id = activityType!.Id;
        activityType = (await Single("ActivityType", () => service.CallRx(() => service.ActivityType.GetActivityTypeItemAsync(id, cancellationToken)))).Retrive();
    }

    public async Task ActivityTypePut()
    {
        var (id, body) = (activityType!.Id, activityType.Put());
        activityType = (await service.CallRx(() =>
            service.ActivityType.PutActivityTypeItemAsync(id, body, cancellationToken))).Retrive();
    }

    public async Task ActivityTypeDel()
    {
        var id = activityType!.Id;
        await service.CallRx(() => service.ActivityType.DeleteActivityTypeItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    public async Task MainProjectList()
    {
        var read = await Pages(nameof(Services.Datas.MainProject),
            page => service.MainProject.GetMainProjectCollectionAsync(page, cancellationToken));
        mainProjects = Listed(read, [.. read.Select(model => model.Retrive()).OrderByDescending(record => record.UpdatedAt)]);
        mainProject = FirstOf(read)?.Retrive() ?? mainProject;
    }

    public async Task MainProjectGet()
    {
        var id = mainProject!.Id;
        mainProject = (await Single("MainProject", () => service.CallRx(() => service.MainProject.GetMainProjectItemAsync(id, cancellationToken)))).Retrive();
        LogMainProjectDates();
    }

    public async Task MainProjectPut()
    {
        var (id, body) = (mainProject!.Id, mainProject.Put());
        mainProject = (await service.CallRx(() =>
            service.MainProject.PutMainProjectItemAsync(id, body, cancellationToken))).Retrive();
        LogMainProjectDates();
    }

    public async Task MainProjectDel()
    {
        var id = mainProject!.Id;
        await service.CallRx(() => service.MainProject.DeleteMainProjectItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    private void LogMainProjectDates() =>
        Log.Info(string.Format("{{ CreatedAt = {0}, DeletingRequestedAt = {1} }}",
            mainProject!.CreatedAt, mainProject.DeletingRequestedAt));

    /// <summary>The platform's default order of texts, an absent one first.</summary>
    private static StringComparer TextOrder => StringComparer.CurrentCulture;

    /// <summary>Every record of every page, in the order received; the log says when the client left one out.</summary>
    /// <param name="listing">What is listed, for the log: "Project" for the projects.</param>
    private async Task<T[]> Pages<T>(string listing, Func<int?, Task<List<T>>> page) where T : Agorion.Model.IModelWithId
    {
        var partial = false;
        var read = (await Paged(service, listing, Reported(listing, page, () => partial = true))).Items;
        if (partial)
            partialListings.AddOrUpdate(read, listing);
        return read;
    }

    /// <summary>The array that a List stores out of what it read, marked as partial where the listing was.</summary>
    private T[] Listed<T>(object read, T[] array) where T : class
    {
        if (partialListings.TryGetValue(read, out var listing))
            partialListings.AddOrUpdate(array, listing);
        return array;
    }

    /// <summary>The first record as the back end returned it; none for an empty collection, which keeps the sample.</summary>
    private static T? FirstOf<T>(IReadOnlyList<T> read) where T : class => read.Count > 0 ? read[0] : null;
}
