/*
 * Holds the activity types in six languages and saves them with their one domain. Ids are
 * positions in Types counted from 1, in Add and IriOf alike, so moving or inserting an entry
 * changes the ids of those after it.
 */
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Demo;

internal static class DemoActivities
{
    // The app shows the sprite "Activities/icon_" + label. The console files unknown types under the greatest order.
    private static readonly (string Label, int Order, bool IsActive, Translated Title)[] Types =
    [
        ("walk", 1, true, new("Stroll", "Se promener", "Passeggiare", "Pasear", "Passejar", "Kävely")),
        ("rest", 2, true, new("Relax", "Se reposer", "Riposare", "Descansar", "Descansar", "Lepäily")),
        ("play", 3, true, new("Play", "Jouer", "Giocare", "Jugar", "Jugar", "Leikki")),
        ("eat", 4, true, new(
            "Eat and drink", "Manger et boire", "Mangiare e bere", "Comer y beber", "Menjar i beure", "Ruokailu")),
        ("swim", 5, false, new("Swim", "Se baigner", "Nuotare", "Nadar", "Nedar", "Uinti")),
        ("other", 11, true, new("Something else", "Autre chose", "Altro", "Otra cosa", "Una altra cosa", "Jokin muu")),
    ];

    /// <summary>
    /// "play" stands at index 2 and so has id number 3. The order field plays no part: "other" has
    /// order 11 but number 6.
    /// </summary>
    public static string IriOf(string label) =>
        Collections.Iri(Collections.ActivityTypes, DemoIds.ActivityType(Array.FindIndex(Types, type => type.Label == label) + 1));

    public static void Add(RecordStore store)
    {
        var leisure = new Translated("Leisure", "Loisirs", "Tempo libero", "Ocio", "Lleure", "Vapaa-aika");
        store.Save(Collections.ActivityDomains, Record(DemoIds.ActivityDomain, "leisure", 1, true, leisure));
        foreach (var (index, (label, order, isActive, title)) in Types.Index())
            store.Save(Collections.ActivityTypes, Record(DemoIds.ActivityType(index + 1), label, order, isActive, title));
    }

    /// <summary>
    /// Domains and types share this shape. An inactive type, such as "swim", is stored too, with
    /// its flag false.
    /// </summary>
    private static JsonObject Record(string id, string label, int order, bool isActive, Translated title) =>
        new() { ["id"] = id, ["label"] = label, ["order"] = order, ["isActive"] = isActive, ["title"] = title.ToJson() };
}
