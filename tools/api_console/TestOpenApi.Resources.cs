using System.Reactive.Linq;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// One button, one back-end operation on the sample record of its resource: the answer replaces the sample or the array.
// Bodies are made at the press; ids are read when the call starts. Nothing is checked before a request, and a failure
// only reaches the log.
public sealed partial class TestOpenApi
{
    public async Task AccountList()
    {
        var read = await Pages(page => service.Account.GetAccountCollectionAsync(page, cancellationToken));
        accounts = [.. read.Select(model => model.Retrive()).OrderBy(record => record.Email, TextOrder)];
        account = FirstOf(read).Retrive();
    }

    public async Task AccountAdd()
    {
        var body = account!.Post();
        body.Password = password;
        account = (await service.CallRx(() => service.Account.PostAccountCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task AccountGet() =>
        account = (await service.CallRx(() => service.Account.GetAccountItemAsync(account!.Id, cancellationToken))).Retrive();

    public async Task AccountPut()
    {
        var body = account!.Put();
        account = (await service.CallRx(() => service.Account.PutAccountItemAsync(account!.Id, body, cancellationToken)))
            .Retrive();
    }

    public async Task AccountDel()
    {
        await service.CallRx(() => service.Account.DeleteAccountItemAsync(account!.Id, cancellationToken));
        Log.Info("OK");
    }

    public async Task AccountDelImage() => account =
        (await service.CallRx(() => service.Account.DeleteImageAccountItemAsync(account!.Id, null, cancellationToken))).Retrive();

    public async Task AccountDelCompanyImage() => account = (await service.CallRx(() =>
        service.Account.DeleteCompanyImageAccountItemAsync(account!.Id, null, cancellationToken))).Retrive();

    /// <summary>The back end serves the settings whole, in one answer.</summary>
    public async Task SettingList()
    {
        var read = await service.CallRx(() => service.Setting.GetSettingCollectionAsync(cancellationToken));
        settings = [.. read.Select(model => model.Retrive()).OrderBy(record => record.Key, TextOrder)];
        setting = FirstOf(read).Retrive();
    }

    public async Task SettingAdd()
    {
        var body = setting!.Post();
        setting = (await service.CallRx(() => service.Setting.PostSettingCollectionAsync(body, cancellationToken))).Retrive();
    }

    /// <summary>Fails unless exactly one setting has the sample's key.</summary>
    public async Task SettingListByKey()
    {
        var read = await service.CallRx(() => service.Setting.GetByKeySettingCollectionAsync(setting!.Key, cancellationToken));
        setting = read.Count == 1
            ? read[0].Retrive()
            : throw new InvalidOperationException($"{read.Count} settings have the key '{setting?.Key}', not one.");
    }

    public async Task SettingGetByLang() =>
        await service.CallRx(() =>
            service.Setting.GetTextByKeyLanguageSettingCollectionAsync(setting!.Key, "fr", cancellationToken));

    public async Task SettingGetValue() =>
        await service.CallRx(() => service.Setting.GetValueByKeySettingCollectionAsync(setting!.Key, cancellationToken));

    public async Task SettingGet() =>
        setting = (await service.CallRx(() => service.Setting.GetSettingItemAsync(setting!.Id, cancellationToken))).Retrive();

    public async Task SettingPut()
    {
        var body = setting!.Put();
        setting = (await service.CallRx(() => service.Setting.PutSettingItemAsync(setting!.Id, body, cancellationToken)))
            .Retrive();
    }

    public async Task SettingDel()
    {
        await service.CallRx(() => service.Setting.DeleteSettingItemAsync(setting!.Id, cancellationToken));
        Log.Info("OK");
    }

    public async Task ActivityDomainList()
    {
        var read = await Pages(page => service.ActivityDomain.GetActivityDomainCollectionAsync(null, page, cancellationToken));
        activityDomains =
        [
            .. read.Select(model => model.Retrive()).OrderBy(record => record.Order).ThenBy(record => record.Label, TextOrder),
        ];
        activityDomain = FirstOf(read).Retrive();
    }

    public async Task ActivityDomainAdd()
    {
        var body = activityDomain!.Post();
        activityDomain = (await service.CallRx(() =>
            service.ActivityDomain.PostActivityDomainCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ActivityDomainGet() => activityDomain = (await service.CallRx(() =>
        service.ActivityDomain.GetActivityDomainItemAsync(activityDomain!.Id, cancellationToken))).Retrive();

    public async Task ActivityDomainPut()
    {
        var body = activityDomain!.Put();
        activityDomain = (await service.CallRx(() =>
            service.ActivityDomain.PutActivityDomainItemAsync(activityDomain!.Id, body, cancellationToken))).Retrive();
    }

    public async Task ActivityDomainDel()
    {
        await service.CallRx(() => service.ActivityDomain.DeleteActivityDomainItemAsync(activityDomain!.Id, cancellationToken));
        Log.Info("OK");
    }

    public async Task ActivityTypeList()
    {
        var read = await Pages(page => service.ActivityType.GetActivityTypeCollectionAsync(null, page, cancellationToken));
        activityTypes =
        [
            .. read.Select(model => model.Retrive()).OrderBy(record => record.Order).ThenBy(record => record.Label, TextOrder),
        ];
        activityType = FirstOf(read).Retrive();
    }

    public async Task ActivityTypeAdd()
    {
        var body = activityType!.Post();
        activityType = (await service.CallRx(() =>
            service.ActivityType.PostActivityTypeCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ActivityTypeGet() => activityType = (await service.CallRx(() =>
        service.ActivityType.GetActivityTypeItemAsync(activityType!.Id, cancellationToken))).Retrive();

    public async Task ActivityTypePut()
    {
        var body = activityType!.Put();
        activityType = (await service.CallRx(() =>
            service.ActivityType.PutActivityTypeItemAsync(activityType!.Id, body, cancellationToken))).Retrive();
    }

    public async Task ActivityTypeDel()
    {
        await service.CallRx(() => service.ActivityType.DeleteActivityTypeItemAsync(activityType!.Id, cancellationToken));
        Log.Info("OK");
    }

    public async Task MainProjectList()
    {
        var read = await Pages(page => service.MainProject.GetMainProjectCollectionAsync(page, cancellationToken));
        mainProjects = [.. read.Select(model => model.Retrive()).OrderByDescending(record => record.UpdatedAt)];
        mainProject = FirstOf(read).Retrive();
    }

    public async Task MainProjectGet()
    {
        mainProject = (await service.CallRx(() =>
            service.MainProject.GetMainProjectItemAsync(mainProject!.Id, cancellationToken))).Retrive();
        LogMainProjectDates();
    }

    public async Task MainProjectPut()
    {
        var body = mainProject!.Put();
        mainProject = (await service.CallRx(() =>
            service.MainProject.PutMainProjectItemAsync(mainProject!.Id, body, cancellationToken))).Retrive();
        LogMainProjectDates();
    }

    public async Task MainProjectDel()
    {
        await service.CallRx(() => service.MainProject.DeleteMainProjectItemAsync(mainProject!.Id, cancellationToken));
        Log.Info("OK");
    }

    private void LogMainProjectDates() =>
        Log.Info(string.Format("{{ CreatedAt = {0}, DeletingRequestedAt = {1} }}",
            mainProject!.CreatedAt, mainProject.DeletingRequestedAt));

    /// <summary>The platform's default order of texts, an absent one first.</summary>
    private static StringComparer TextOrder => StringComparer.CurrentCulture;

    /// <summary>Every record of every page, in the order received.</summary>
    private async Task<T[]> Pages<T>(Func<int?, Task<List<T>>> page) => await service.CollectRx(page).ToArray();

    /// <summary>The first record as the back end returned it.</summary>
    private static T FirstOf<T>(IReadOnlyList<T> read) =>
        read.Count > 0 ? read[0] : throw new InvalidOperationException("The collection is empty.");
}
