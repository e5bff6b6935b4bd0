/*
 * Answers the questions of one project as a newly registered user, restarts the application on the
 * same data folder and keyring, and checks that the session and the answers come back. The ids of
 * the answers noted before the restart are the measure for those loaded after it. The second visit
 * to the project must then go straight to the introduction.
 */
using Login.Data;
using Services.Datas;

namespace Agorion.Journeys.Long;

public sealed class ReturningUserJourney : IDisposable
{
    private readonly Journey journey = new("returning");

    private AppDriver App => journey.App;

    /// <summary>
    /// Looked up at each use, so after the relaunch it gives the data shared at that moment, not an
    /// instance kept from before.
    /// </summary>
    private static SessionData Session => AppDriver.Shared<SessionData>();

    public void Dispose() => journey.Dispose();

    [Fact]
    public void After_a_restart_the_user_is_signed_in_again_and_is_not_asked_again_what_they_answered()
    {
        App.OpenSurveyOf(ModelViewSteps.TanneryYard).StartAtLauncher().Register();
        App.Discover(ModelViewSteps.TanneryYard).AnswerBeforeTheModel().UntilMode("Orbital");
        journey.Shot("first-visit");
        App.LeaveModel();
        App.UntilMarkers();
        // ToList fixes the ids before the relaunch; a deferred query would be run only when
        // compared.
        var answers = Session.Account!.Answers.Select(answer => answer.Question?.Id).ToList();
        Assert.NotEmpty(answers);

        journey.Relaunch();
        App.UntilIn("NoticeShow");
        App.Advance(0.5f);
        journey.Shot("notice");
        App.Click("Common/Ok");
        App.UntilMarkers();
        App.Advance(0.5f);
        journey.Shot("signed-in-again");
        Assert.Equal(AccountSteps.NewEmail, Session.Account?.Email);
        // The stored tokens are read only after this wait, as saving may still be under way when
        // the markers appear.
        App.UntilSaved();
        Assert.Single(PersistentDataUtility.GetStoredTokens());

        App.ChooseInMenu("My account");
        App.UntilIn("AnswersIdle");
        App.Advance(0.5f);
        journey.Shot("account");
        Assert.Equal(answers, Session.Account!.Answers.Select(answer => answer.Question?.Id));
        App.UntilSees("1990");

        App.ChooseInMenu("MainMenu/Map");
        // Neither the questions about the user nor those about the project come again once they have been answered.
        App.Discover(ModelViewSteps.TanneryYard);
        App.UntilIn("Intro");
        App.Advance(0.5f);
        journey.Shot("intro");
        App.Click("FirstReview/Info/Next");
        App.UntilMode("Orbital");
        journey.Shot("model-again");
        App.LeaveModel();
        App.UntilMarkers();
        journey.Shot("map");
    }
}
