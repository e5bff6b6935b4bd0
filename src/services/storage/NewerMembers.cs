using System.Globalization;
using Newtonsoft.Json.Linq;

namespace ServicesLocal;

/// <summary>
/// What a newer version wrote into a file that this one writes again: the members that this version does not know are put
/// back where they stood, at any depth, so that the newer version finds them when it reads the file once more. This version's
/// objects never hold them, so nothing it sends carries them.
/// </summary>
internal static class NewerMembers
{
    /// <param name="written">This version's form of the content, given the members it does not know.</param>
    /// <param name="stood">The file's form as it was read.</param>
    public static void Restore(JToken written, JToken? stood)
    {
        switch (written, stood)
        {
            case (JObject mine, JObject theirs):
                foreach (var member in theirs.Properties())
                {
                    // Members are read whatever their case, so one that differs only by it is known.
                    if (mine.Property(member.Name, StringComparison.OrdinalIgnoreCase) is { } known)
                        Restore(known.Value, member.Value);
                    else
                        mine.Add(member.Name, member.Value.DeepClone());
                }

                break;

            case (JArray mine, JArray theirs):
                var unmatched = theirs.ToList();
                foreach (var element in mine)
                {
                    if (unmatched.Find(old => IsSameRecord(element, old)) is not { } match)
                        continue;

                    unmatched.Remove(match);
                    Restore(element, match);
                }

                break;
        }
    }

    /// <summary>
    /// By its id where it has one, as a kept item does; else by all that this version wrote of it, as an answer or a point,
    /// so that a record that this version changed does not take the members of the one it replaced.
    /// </summary>
    private static bool IsSameRecord(JToken mine, JToken theirs) => (mine, theirs) switch
    {
        (JObject record, JObject old) when Id(record) is { } id => Id(old) is { } oldId && JToken.DeepEquals(id, oldId),
        _ => Holds(theirs, mine),
    };

    private static JToken? Id(JObject record) => record.Property("Id", StringComparison.OrdinalIgnoreCase)?.Value;

    /// <summary>Whether the old form holds everything of the new one, and maybe more. A member left out reads as null.</summary>
    private static bool Holds(JToken old, JToken mine) => (old, mine) switch
    {
        (JObject them, JObject us) => us.Properties().All(member =>
            them.Property(member.Name, StringComparison.OrdinalIgnoreCase) is { } same
                ? Holds(same.Value, member.Value)
                : member.Value.Type == JTokenType.Null),
        (JArray them, JArray us) => them.Count == us.Count && them.Zip(us).All(pair => Holds(pair.First, pair.Second)),

        // A number that another version wrote as 2 is the 2.0 that this one writes.
        (JValue { Type: JTokenType.Integer or JTokenType.Float } them, JValue { Type: JTokenType.Integer or JTokenType.Float } us) =>
            Convert.ToDouble(them.Value, CultureInfo.InvariantCulture) == Convert.ToDouble(us.Value, CultureInfo.InvariantCulture),
        _ => JToken.DeepEquals(old, mine),
    };
}
