/*
 * Serves a few fixed help and information pages from memory. Map adds a single GET route to the
 * router it is given; each request looks up its name in the table, and Html wraps the title and
 * paragraphs found there in a complete document. The table is filled once and only read after
 * that, so requests share it without a lock.
 */
using Agorion.LocalBackend.Http;

namespace Agorion.LocalBackend.Demo;

/// <summary>The pages that the app and the demo projects link to.</summary>
internal static class DemoPages
{
    /// <summary>
    /// The key is the last part of the page's address, and its case matters. DemoProjects writes
    /// links to consultation, history, council and architects into the main project, so renaming
    /// one of those keys means changing its link as well.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string[] Paragraphs)> Pages = new()
    {
        ["help"] = ("Agorion help",
        [
            "Drag the map and choose a marker to read about a project. You need an account to open its model and to answer.",
            "In the model you can walk, orbit or fly, or see the project in place. Find a view that matters to you, take its "
            + "picture and answer the questions about it.",
            "Forgot your password? This demo sends no e-mail: the recovery code is written to outbox.jsonl in the local back "
            + "end's data folder.",
        ]),
        ["store"] =
            ("Update Agorion", ["A town would offer the latest version of the app here. The demo has nothing to download."]),
        ["privacy"] = ("Your data",
        [
            "This demo keeps your account, your answers, your pictures and your paths through the models in a folder on this "
            + "computer. Nothing is sent anywhere else.",
        ]),
        ["consultation"] = ("How the consultation works",
        [
            "Anybody who lives, works or studies in Aldermere may answer, from as many viewpoints as they like.",
            "When the survey closes, the architects revise the design and publish what they changed, and why. Then the "
            + "council votes.",
        ]),
        ["history"] = ("A short history of the quay",
        [
            "Barges unloaded grain and hides here until the railway came. The warehouses were pulled down, and the quay "
            + "became a car park with its back to the river.",
            "The new clock tower stands where the harbour master's bell once hung.",
        ]),
        ["council"] = ("Aldermere Town Council", ["The council looks after the streets, squares and parks of an invented town."]),
        ["architects"] = ("Gable and Reed", ["An invented practice of architects and landscape designers."]),
    };

    /// <summary>
    /// The placeholder in the route and the key read from PathValues must be spelled alike. An
    /// unknown name throws instead of returning a reply.
    /// </summary>
    public static void Map(Router router) => router.Map("GET", "/pages/{name}", request =>
        Pages.TryGetValue(request.PathValues["name"], out var page)
            ? Reply.Text(Html(page.Title, page.Paragraphs), "text/html")
            : throw HttpError.NotFound());

    /// <summary>
    /// In a raw string with one dollar sign a brace opens an interpolation, so a style block with
    /// braces of its own would need two dollar signs here and doubled braces around each value.
    /// Titles and paragraphs go in as they stand and are read as HTML.
    /// </summary>
    private static string Html(string title, string[] paragraphs) => $"""
        <!DOCTYPE html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{title}</title>
        <body style="font: 16px/1.5 Inter, sans-serif; color: #17212B; max-width: 36em; margin: 3em auto; padding: 0 1em">
        <h1 style="color: #0B6E6E">{title}</h1>
        {string.Join('\n', paragraphs.Select(paragraph => $"<p>{paragraph}</p>"))}
        </body>
        </html>
        """;
}
