using Review.UI;
using SkiaSharp;
using Stage.Testing;
using Stage;
using Stage.UI;

namespace Agorion.Journeys;

public static class ReviewSteps
{
    /// <summary>Where the activity and the landmark go, as a fraction of the window.</summary>
    public static readonly Vector2 Spot = new(0.5f, 0.45f);

    /// <summary>From the action bar to the end screen: every question answered, one activity and a landmark placed.</summary>
    public static AppDriver Review(this AppDriver app, string landmarkName = "Old chimney", string activity = "Stroll")
    {
        app.Click("ModelView/TakePicture");
        for (int step = 0; app.State is not "Finish"; step++)
        {
            Assert.True(step < 20, $"The review is stuck in \"{app.State}\"");
            app.Until(() => app.State is "ViewQuestion" or "Activities" or "AskLandmark" or "Finish", timeoutSeconds: 30);
            app.Advance(0.5f);
            switch (app.State)
            {
                case "ViewQuestion":
                    if (step == 0)
                        app.Look($"review-question-{Screen.Width}");
                    AnswerQuestion(app);
                    break;
                case "Activities":
                    app.Look($"review-activities-{Screen.Width}");
                    app.Click(activity);
                    app.Click("Next");
                    app.UntilIn("Place");
                    app.Advance(0.5f);
                    app.Look($"review-place-{Screen.Width}");
                    app.Carry(Scenes.FindComponent<DraggableActivity>()!, Spot * Screen.Size);
                    app.Advance(2);     // the bar fades in
                    app.Look($"review-placed-{Screen.Width}");
                    app.Click("Confirm");
                    app.Until(() => app.State is not ("Place" or "SendActivities"));
                    break;
                case "AskLandmark":
                    app.Look($"review-ask-landmark-{Screen.Width}");
                    app.Click("Common/Confirm");
                    app.UntilIn("Landmark");
                    app.Advance(0.5f);
                    app.Look($"review-landmark-help-{Screen.Width}");
                    app.Click(Spot * Screen.Size);     // closes the help
                    app.Advance(0.5f);
                    app.Click(Spot * Screen.Size);
                    app.Advance(0.2f);
                    app.Fill("LandmarkName", landmarkName);
                    app.Look($"review-landmark-{Screen.Width}");
                    app.Click("Confirm");
                    app.Until(() => app.State is not ("Landmark" or "SendLandmark"));
                    break;
            }
        }

        app.Advance(0.5f);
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

    private static void AnswerQuestion(AppDriver app)
    {
        foreach (var slider in Scenes.FindObject("Form")!.GetComponentsInChildren<Slider>())
            slider.Value = 3;
        app.Step();
        if (app.Sees(Localizer.Translate("Survey/Form/Yes")!))
            app.Click("Survey/Form/Yes");
        else
            app.Click("Next");
        app.Advance(0.3f);
    }
}
