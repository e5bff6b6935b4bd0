/*
 * Fills the list of the account's answers and leads to the editing of one. A refresh pairs the
 * answers with their questions, taken from the session or else asked of the service, and hands the
 * UI the whole dictionary at once. QuestionUpdated and a change of language start a refresh; a
 * row's ModifyWanted changes the state, with its question and answer as parameters.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using AppUser.UI;
using Orvelle.States;
using Orvelle.UI;
using Services;
using Services.Datas;
using Stage;
using Stage.UI;

namespace AppUser.States;

public class InfosState : AbstractUserInterfaceStateSceneData<IInfosUI>
{
    public required SceneObject modifyAnswerState;
}

/// <summary>Lists the account's answers with their questions.</summary>
public class InfosStateInstance : AbstractUserInterfaceStateInstance<IInfosUI, InfosState>
{
    private readonly SessionData sessionData = GetSharedData<SessionData>();
    private readonly Service service = GetSharedData<SharedUrls>().service;

    // A new refresh replaces one that is still waiting for a question.
    private readonly SerialDisposable refresh = new();

    public InfosStateInstance()
    {
        Disposables.Add(refresh);
        ReceiveMessage<QuestionUpdated>(_ => Refresh());
        Localizer.Changed += Refresh;
        AtExit(() => Localizer.Changed -= Refresh);
        mainUI.ModifyWanted += ModifyAnswerWanted;
        AtExit(() => mainUI.ModifyWanted -= ModifyAnswerWanted);
        Refresh();
    }

    private void ModifyAnswerWanted(Question question, Answer answer) =>
        ChangeState(SceneData.modifyAnswerState, StateChange.Parameters.Add("question", question).Add("answer", answer));

    private void Refresh()
    {
        var answersDict = new OrderedDictionary<Question, Answer>();
        var rows = sessionData.Account!.Answers.ToList()
            .Select(answer => QuestionOf(answer).Select(question => (question, answer)));
        // Concat asks for one question at a time, so the dictionary keeps the order of the answers
        // and SetDatas runs only after the last. One failed question ends the sequence: the error
        // is logged and the list on screen stays as it was.
        refresh.Disposable = rows.Concat().Subscribe(
            row => answersDict[row.question] = row.answer,
            error => Log.Exception(error),
            () => mainUI.SetDatas(answersDict));
    }

    private IObservable<Question> QuestionOf(Answer answer)
    {
        string id = answer.Question?.Id ?? "";
        return sessionData.Questions.TryGetValue(id, out var known)
            ? Observable.Return(known)
            : service.CallRx(() => service.Question.GetQuestionItemAsync(id)).Select(model => model.Retrive()!);
    }
}
