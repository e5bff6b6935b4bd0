/*
 * Takes a journey through the screens around the map. The starts build on one another: the notice
 * is closed first, the launcher follows it, and a visitor skips the launcher to reach the map.
 * They return the driver for chaining; the menu and language choices return nothing and end the
 * chain.
 */
namespace Agorion.Journeys;

public static class ShellSteps
{
    /// <summary>Waits for the server's notice, which every start shows, and closes it.</summary>
    public static AppDriver PassNotice(this AppDriver app)
    {
        app.UntilIn("NoticeShow");
        app.Click("Common/Ok");
        return app;
    }

    public static AppDriver StartAtLauncher(this AppDriver app)
    {
        app.Start().PassNotice().UntilIn("Launcher");
        return app;
    }

    public static AppDriver StartAsVisitor(this AppDriver app)
    {
        app.StartAtLauncher().Click("Launcher/Skip");
        app.UntilIn("Explore");
        return app;
    }

    public static void ChooseInMenu(this AppDriver app, string item)
    {
        app.Click("Menu");
        app.Click(item);
    }

    /// <param name="ownName">The language's name for itself.</param>
    public static void ChooseLanguage(this AppDriver app, string ownName)
    {
        app.Click("LanguageButton");
        app.Click(ownName);
        app.Advance(0.3f);
    }
}
