/*
 * Writes the settings records of a newly seeded store: two plain key and value pairs, then a
 * startup notice in six languages. Seeding.Run calls Add inside its transaction and only when demo
 * data is wanted, so a folder without demo data gets none of these records.
 */
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Demo;

internal static class DemoSettings
{
    /// <summary>
    /// The arguments are positional: English, French, Italian, Spanish, Catalan, Finnish. Two
    /// swapped texts would still compile and then show under the wrong language.
    /// </summary>
    private static readonly Translated NoticeTitle = new(
        "Welcome to Aldermere", "Bienvenue à Aldermere", "Benvenuti ad Aldermere", "Te damos la bienvenida a Aldermere",
        "Et donem la benvinguda a Aldermere", "Tervetuloa Aldermereen");

    private static readonly Translated NoticeText = new(
        "Aldermere is an invented town. Explore its projects, walk through them in 3D and give your opinion. "
        + "Your answers stay on this computer.",
        "Aldermere est une ville imaginaire. Découvrez ses projets, parcourez-les en 3D et donnez votre avis. "
        + "Vos réponses restent sur cet ordinateur.",
        "Aldermere è una città immaginaria. Scopri i suoi progetti, visitali in 3D e di' la tua. "
        + "Le tue risposte restano su questo computer.",
        "Aldermere es una ciudad inventada. Descubre sus proyectos, recórrelos en 3D y da tu opinión. "
        + "Tus respuestas se quedan en este ordenador.",
        "Aldermere és una ciutat inventada. Descobreix-ne els projectes, recorre'ls en 3D i digues-hi la teva. "
        + "Les teves respostes es queden en aquest ordinador.",
        "Aldermere on keksitty kaupunki. Tutustu sen hankkeisiin, kulje niissä 3D-näkymässä ja kerro mielipiteesi. "
        + "Vastauksesi pysyvät tällä tietokoneella.");

    public static void Add(RecordStore store)
    {
        store.Save(Collections.Settings, new() { ["key"] = "AppStoreVersion", ["value"] = "1.0.0" });
        store.Save(Collections.Settings, new() { ["key"] = "MinSurveyCountBeforeDetails", ["value"] = "1" });
        // This record carries title and text objects in place of a value. ToJson joins Spanish and
        // Catalan with a bar, so a bar inside either text would blur where one ends.
        store.Save(Collections.Settings, new()
        {
            ["key"] = "StartupNotice",
            ["title"] = NoticeTitle.ToJson(),
            ["text"] = NoticeText.ToJson(),
        });
    }
}
