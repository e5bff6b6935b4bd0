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
    /// whose wait was left, and which may still land, never lands after a newer one, and only while the session is still the
    /// account's (<see cref="UnsentStore.InTurnRx"/>).
    /// </summary>
    public static IObservable<Account?> PutAccountRx(
        this Service service, SessionData session, Account account, AccountAccountupdate body) =>
        UnsentStore.InTurnRx(session, account.Id, () => service.CallRx(() => service.Account.PutAccountItemAsync(account.Id, body)))
            .Select(model => model.Retrive());

    /// <summary>
    /// The account as the server holds it, read in turn with the account's changes, and only while the session is still the
    /// account's: a read-back may come after a sign-out.
    /// </summary>
    public static IObservable<Account?> ReadAccountInTurnRx(this Service service, SessionData session, string? id) =>
        UnsentStore.InTurnRx(session, id, () => service.GetAccountRx(id));

    /// <summary>The account as the server holds it.</summary>
    public static IObservable<Account?> GetAccountRx(this Service service, string? id) =>
        service.CallRx(() => service.Account.GetAccountItemAsync(id)).Select(model => model.Retrive());

    /// <summary>The server answered, and said no: nothing was changed.</summary>
    public static bool IsRefusal(Exception error) =>
        (error as ApiException ?? error.InnerException as ApiException) is { ErrorCode: >= 400 and < 500 };

    /// <summary>Sends these answers and no other field.</summary>
    public static IObservable<Account?> PutAnswersRx(this Service service, SessionData session, Account account, List<Answer> answers) =>
        service.PutAccountRx(session, account, new AccountAccountupdate
        {
            Answers = answers.ConvertAll(answer => new AnswerAccountupdate(answer.Question, [.. answer.Choices], answer.Text)),
        });
}
