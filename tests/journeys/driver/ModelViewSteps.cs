using System.Globalization;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Explore.States;
using Orvelle.Common.Caching;
using Orvelle.States;
using Services;
using Services.Datas;
using ServicesLocal.Messages;
using Stage.UI;
using XR;

namespace Agorion.Journeys;

public static class ModelViewSteps
{
    /// <summary>Offers every view mode.</summary>
    public const int RiversideSquare = 1;

    /// <summary>Offers the orbital and the fly view, and so needs no AR session.</summary>
    public const int TanneryYard = 3;

    /// <summary>
    /// Opens the survey of a demo project on the back end for a month from yesterday: a survey that has closed, as Tannery
    /// Yard's has, asks nothing and takes no review. Call it before the projects are read.
    /// </summary>
    public static AppDriver OpenSurveyOf(this AppDriver app, int project)
    {
        app.Server.Records.Edit(Collections.Projects, DemoIds.Project(project), record =>
        {
            var period = record["steps"]![0]!;
            period["startAt"] = DateTime.UtcNow.AddDays(-1).ToString("O", CultureInfo.InvariantCulture);
            period["endAt"] = DateTime.UtcNow.AddDays(30).ToString("O", CultureInfo.InvariantCulture);
        });
        return app;
    }

    /// <summary>
    /// Makes a demo project the active one, with its survey open, and downloads its model, past the card and the surveys.
    /// </summary>
    /// <param name="from">The state to start from: the download, or the question before it.</param>
    public static AppDriver LoadModelOf(this AppDriver app, int project, Action<Project>? edit = null, string from = "GetBundle")
    {
        var onMap = AppDriver.Shared<CachedExploreDatas>().Projects;
        app.Until(() => onMap.ContainsKey(DemoIds.Project(project)));
        var chosen = onMap[DemoIds.Project(project)];

        // A review needs an open survey, and those of the small demo projects have closed.
        chosen.Steps = [new ProjectStep { StartAt = DateTime.UtcNow.AddDays(-1), EndAt = DateTime.UtcNow.AddDays(30) }];
        edit?.Invoke(chosen);
        var main = StateTools.FindState("App")!;
        main.Instance!.SendMessage(new AddProject(chosen));
        main.Instance.SendMessage(new SetActiveProject(chosen.Id));
        main.ChangeState(from);
        return app;
    }

    /// <summary>
    /// Puts a model in the cache as the project's bundle, as a visit before would have, and loads it from there. The states
    /// between the download and the load may each pass within one frame, unseen by a wait for them, so the model goes in first.
    /// </summary>
    public static AppDriver LoadModelOf(this AppDriver app, int project, byte[] model, Action<Project>? edit = null)
    {
        var onMap = AppDriver.Shared<CachedExploreDatas>().Projects;
        app.Until(() => onMap.ContainsKey(DemoIds.Project(project)));
        var key = onMap[DemoIds.Project(project)].GetBundleId()!.Id!;
        using (var cache = CacheUtility.FileCache)
        {
            if (!cache.HasEntry(key))
                cache.SetEntry(new FileCacheEntry(key, cache.GenerateFilepath()));
            cache.GetEntry(key).Data = model;
        }

        return app.LoadModelOf(project, edit, from: "CheckBundle");
    }

    /// <summary>Opens a project in its orbital view, without an AR session.</summary>
    public static AppDriver ViewInVr(this AppDriver app, int project = TanneryYard) => app
        .LoadModelOf(project, chosen => chosen.ViewmodesFlags = ViewModesFlags.VrOrbital | ViewModesFlags.VrFly)
        .UntilMode("Orbital");

    /// <summary>Waits until a mode's state is entered, and the popups over it have faded.</summary>
    public static AppDriver UntilMode(this AppDriver app, string state)
    {
        app.UntilIn(state);
        app.Advance(0.6f);
        return app;
    }

    public static void ChooseMode(this AppDriver app, ViewModes mode)
    {
        app.Click("Modes");
        app.Click(Localizer.Translate(mode.NameTerm())!);
    }

    /// <summary>Through the main menu, back to the map.</summary>
    public static void LeaveModel(this AppDriver app)
    {
        app.ChooseInMenu("MainMenu/Map");
        app.Click("Common/Confirm");
        app.UntilIn("Explore");
    }
}
