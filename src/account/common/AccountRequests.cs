using System.Reactive.Linq;
using Services;
using Services.Datas;
using AccountAccountupdate = Agorion.Model.AccountAccountupdate;
using AnswerAccountupdate = Agorion.Model.AnswerAccountupdate;

namespace AppUser.States;

internal static class AccountRequests
{
    /// <summary>Gives the account as the back end holds it after the update.</summary>
    public static IObservable<Account?> PutAccountRx(this Service service, Account account, AccountAccountupdate body) =>
        service.CallRx(() => service.Account.PutAccountItemAsync(account.Id, body)).Select(model => model.Retrive());

    /// <summary>Sends these answers and no other field.</summary>
    public static IObservable<Account?> PutAnswersRx(this Service service, Account account, List<Answer> answers) =>
        service.PutAccountRx(account, new AccountAccountupdate
        {
            Answers = answers.ConvertAll(answer => new AnswerAccountupdate(answer.Question, [.. answer.Choices], answer.Text)),
        });
}
