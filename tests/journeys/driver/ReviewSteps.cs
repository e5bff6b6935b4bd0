using Orvelle.States;
using Review.UI;
using SkiaSharp;
using Stage;
using Stage.UI;

namespace Agorion.Journeys;

public static class ReviewSteps
{
    /// <summary>Where the activity and the landmark go, as a fraction of the window.</summary>
    public static readonly Vector2 Spot = new(0.5f, 0.45f);

    /// <summary>Taps near the window's edges, where the landmark's name must move to stay in view.</summary>
    private static readonly (string, Vector2)[] Edges = [("right", new(0.92f, 0.5f)), ("top-left", new(0.03f, 0.88f))];

    /// <summary>From the action bar to the end screen: every question answered, one activity and a landmark placed.</summary>
    /// <param name="look">Leaves a screen by the name of its step; by default as "step-width".</param>
    /// <param name="until">The state where the review stops.</param>
    public static AppDriver Review(
        this AppDriver app, string landmarkName = "Old chimney", string activity = "Stroll", Action<string>? look = null,
        string until = "Finish")
    {
        look ??= step => app.Look($"{step}-{Screen.Width}");
        app.Click("ModelView/TakePicture");
        int questions = 0;
        for (int step = 0; app.State != until; step++)
        {
            Assert.True(step < 20, $"The review is stuck in \"{app.State}\"");
            app.Until(() => app.State is "ViewQuestion" or "Activities" or "AskLandmark" || app.State == until);
            app.Advance(0.5f);
            switch (app.State)
            {
                case "ViewQuestion":
                    look(++questions == 1 ? "review-question" : $"review-question-{questions}");
                    AnswerQuestion(app);
                    break;
                case "Activities":
                    look("review-activities");
                    app.Click(activity);
                    app.Click("Next");
                    app.UntilIn("Place");
                    app.Advance(0.5f);
                    look("review-place");
                    app.Carry(Scenes.FindComponent<DraggableActivity>()!, Spot * Screen.Size);
                    app.Advance(2);     // the bar fades in
                    look("review-placed");
                    app.Click("Confirm");
                    app.Until(() => app.State is not ("Place" or "SendActivities") || app.State == until);
                    break;
                case "AskLandmark":
                    look("review-ask-landmark");
                    app.Click("Common/Confirm");
                    app.UntilIn("Landmark");
                    app.Advance(0.5f);
                    look("review-landmark-help");
                    app.Click(Spot * Screen.Size);     // puts the help away, and places the landmark
                    app.Advance(0.5f);
                    foreach (var (edge, at) in Edges)
                    {
                        app.Click(at * Screen.Size);
                        app.Advance(0.2f);
                        look($"review-landmark-{edge}");
                    }

                    app.Click(Spot * Screen.Size);
                    app.Advance(0.2f);
                    app.Fill("LandmarkName", landmarkName);
                    look("review-landmark");
                    app.Click("Confirm");
                    app.Until(() => app.State is not ("Landmark" or "SendLandmark") || app.State == until);
                    break;
            }
        }

        app.Advance(0.5f);
        return app;
    }

    /// <summary>From the card's main button to the model: both questionnaires answered, the introduction read.</summary>
    /// <param name="look">Leaves a screen by the name of its step; by default as "journey-step".</param>
    /// <param name="until">Where the questionnaires stop, when not at the model.</param>
    public static AppDriver AnswerBeforeTheModel(this AppDriver app, Action<string>? look = null, Func<bool>? until = null)
    {
        look ??= step => app.Look($"journey-{step}");
        until ??= () => StateTools.FindState("ModelViewScene")?.Instance is not null;
        for (int step = 0; !until(); step++)
        {
            Assert.True(step < 30, $"The questionnaires are stuck in \"{app.State}\"");
            app.Until(() => app.State is "AskAccount" or "AskProject" or "AccountQuestion" or "ProjectQuestion" or "Intro"
                || until() || app.Sees(Localizer.Translate("Common/Confirm")!),
                description: $"a questionnaire's step after \"{app.State}\"");
            app.Advance(0.5f);
            switch (app.State)
            {
                case "AskAccount" or "AskProject":
                    look(app.State);
                    app.Click("FirstReview/Answer");
                    break;
                case "AccountQuestion" or "ProjectQuestion":
                    look(app.State);
                    AnswerQuestion(app);
                    break;
                case "Intro":
                    look("intro");
                    app.Click("FirstReview/Info/Next");
                    break;
                case "CheckBundle":
                    look("download");
                    app.Click("Common/Confirm");     // the model's download
                    break;
            }

            app.Advance(0.3f);
        }

        return app;
    }

    /// <summary>What the window shows when there is one, else the UI alone; into artifacts/screens.</summary>
    public static void Look(this AppDriver app, string name)
    {
        if (Graphics.Device is not { } device)
        {
            app.Screenshot(name).Dispose();
            return;
        }

        app.Step();
        using var screen = device.ReadScreen();
        SKBitmap.FromImage(screen).SaveAs(name).Dispose();
    }

    /// <summary>Presses the icon, holds it long enough to pick it up, and lets go of it at a point.</summary>
    public static void Carry(this AppDriver app, Component icon, Vector2 to)
    {
        var from = app.PointOf(icon);
        InputQueue.MoveMouse(from);
        InputQueue.Press(MouseButton.Left);
        app.Advance(0.4f);
        for (int step = 1; step <= 10; step++)
        {
            InputQueue.MoveMouse(Vector2.Lerp(from, to, step / 10f));
            app.Step();
        }

        InputQueue.Release(MouseButton.Left);
        app.Step(2);
    }

    /// <summary>Any answer that the form takes: a rating of 3, the first choice, a word, or yes.</summary>
    public static void AnswerQuestion(this AppDriver app)
    {
        var form = Scenes.FindObject("Form")!;
        foreach (var slider in form.GetComponentsInChildren<Slider>())
            slider.Value = 3;
        if (form.GetComponentsInChildren<Toggle>().FirstOrDefault(toggle => toggle.EnabledInHierarchy) is { } choice)
            app.Click(choice);
        if (form.GetComponentsInChildren<TextInput>().Any(input => input.EnabledInHierarchy))
        {
            app.Fill("AnswerField", "1990");
            app.Press(Key.Return);     // closes the suggestions
        }

        app.Step();
        if (app.Sees(Localizer.Translate("Survey/Form/Yes")!))
            app.Click("Survey/Form/Yes");
        else
            app.Click("Review/Survey/Next");
        app.Advance(0.3f);
    }
}
