using System.Reactive.Linq;
using Agorion.Client;
using Services;
using Services.Datas;
using ServicesLocal.Datas;
using AccountAccountupdate = Agorion.Model.AccountAccountupdate;
using AnswerAccountupdate = Agorion.Model.AnswerAccountupdate;

namespace AppUser.States;

internal static class AccountRequests
{
    /// <summary>
    /// Gives the account as the back end holds it after the update. Sent in turn with the account's other sends, so that a change
    /// whose wait was left, and which may still land, never lands after a newer one.
    /// </summary>
    public static IObservable<Account?> PutAccountRx(this Service service, Account account, AccountAccountupdate body) =>
        InTurnRx(account.Id, () => service.CallRx(() => service.Account.PutAccountItemAsync(account.Id, body)))
            .Select(model => model.Retrive());

    /// <summary>In turn with the other sends of the account (<see cref="UnsentStore.InTurnRx"/>); at once without an account.</summary>
    public static IObservable<T> InTurnRx<T>(string? accountId, Func<IObservable<T>> send) =>
        string.IsNullOrEmpty(accountId) ? Observable.Defer(send) : UnsentStore.InTurnRx(accountId, send);

    /// <summary>The account as the server holds it.</summary>
    public static IObservable<Account?> GetAccountRx(this Service service, string? id) =>
        service.CallRx(() => service.Account.GetAccountItemAsync(id)).Select(model => model.Retrive());

    /// <summary>The server answered, and said no: nothing was changed.</summary>
    public static bool IsRefusal(Exception error) =>
        (error as ApiException ?? error.InnerException as ApiException) is { ErrorCode: >= 400 and < 500 };

    /// <summary>Sends these answers and no other field.</summary>
    public static IObservable<Account?> PutAnswersRx(this Service service, Account account, List<Answer> answers) =>
        service.PutAccountRx(account, new AccountAccountupdate
        {
            Answers = answers.ConvertAll(answer => new AnswerAccountupdate(answer.Question, [.. answer.Choices], answer.Text)),
        });
}
