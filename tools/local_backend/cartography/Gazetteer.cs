/*
 * Answers searches by name and by position from one fixed table of places, the river and named
 * streets. Both ways end in ToJson, which turns a place's plan point into latitude and longitude
 * and adds an address and a bounding box. The table is built once from the region's data, and
 * streets become places through PlaceOf.
 */
using System.Globalization;
using System.Numerics;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Cartography;

/// <summary>Finds places by name or by position, and writes them as Nominatim does.</summary>
internal static class Gazetteer
{
    private const CompareOptions Loosely = CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace;

    /// <summary>
    /// A street drawn in several pieces is listed once per settlement, with the position of its
    /// first piece. Sorts in Search are stable, so this order settles ties.
    /// </summary>
    private static readonly Place[] Entries =
    [
        .. Region.Places,
        new Place(Aldermere.RiverName, PlaceKind.River, Land.River(0), Aldermere.Town.Name),
        .. Region.Settlements.SelectMany(settlement => settlement.Streets
            .Where(street => street.Name != null)
            .DistinctBy(street => street.Name)
            .Select(street => PlaceOf(street, settlement))),
    ];

    /// <summary>The places whose full name holds every word: first that very name, then names that start so, then by importance.</summary>
    public static IEnumerable<JsonObject> Search(string query)
    {
        var compare = CultureInfo.InvariantCulture.CompareInfo;
        var words = query.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // A word may match inside a longer one and ignores case and accents. A blank query has no
        // words and finds nothing, so words[0] below is never read for it.
        return Entries.Where(place => words.Length > 0 && words.All(word => compare.IndexOf(FullName(place), word, Loosely) >= 0))
            .OrderByDescending(place => compare.Compare(place.Name, query.Trim(), Loosely) == 0)
            .ThenByDescending(place => compare.IsPrefix(place.Name, words[0], Loosely))
            .ThenByDescending(place => (place.Within ?? place.Name) == Aldermere.Town.Name)
            .Select(ToJson);
    }

    /// <summary>The street at a position, else the nearest town or village; null far from any.</summary>
    public static JsonObject? Reverse(Vector2 point)
    {
        var nearest = Entries.Where(place => place.Within == null).MinBy(place => Vector2.Distance(place.Point, point))!;
        // Written as a negation so that a distance that is not a number also gives null.
        if (!(Vector2.Distance(nearest.Point, point) < 5000))
            return null;

        // Relies on each place without a Within being listed by some settlement; First throws
        // otherwise.
        var settlement = Region.Settlements.First(s => s.Places.Contains(nearest));
        var street = settlement.StreetAt(point);
        // Within 150 metres of the street the answer is that street, placed at its middle and not
        // at the point asked for.
        return ToJson(street.Line.DistanceTo(point) < 150 ? PlaceOf(street, settlement) : nearest);
    }

    /// <summary>
    /// The position is halfway along the line, which lies on the street even when it bends.
    /// </summary>
    private static Place PlaceOf(Street street, Settlement settlement) =>
        new(street.Name!, PlaceKind.Street, street.Line.Along(street.Line.Length() / 2), settlement.Name);

    private static string FullName(Place place) => place.Within == null ? place.Name : $"{place.Name}, {place.Within}";

    private static JsonObject ToJson(Place place)
    {
        var position = Land.ToGeo(place.Point);
        // The reach is half the box's side, so a town gets a box of 2400 metres and a street one
        // of 200.
        var reach = new Vector2(
            place.Kind switch { PlaceKind.Town => 1200, PlaceKind.Village or PlaceKind.Quarter => 400, _ => 100 });
        var (low, high) = (GeoPoint.FromTown(position.ToTown() - reach), GeoPoint.FromTown(position.ToTown() + reach));
        var address = new JsonObject { ["town"] = place.Within ?? place.Name };
        if (place.Kind == PlaceKind.Street)
            address["road"] = place.Name;
        return new JsonObject
        {
            ["lat"] = Text(position.Latitude),
            ["lon"] = Text(position.Longitude),
            ["name"] = place.Name,
            ["display_name"] = FullName(place),
            ["type"] = place.Kind.ToString().ToLowerInvariant(),
            ["address"] = address,
            ["boundingbox"] = new JsonArray(Text(low.Latitude), Text(high.Latitude), Text(low.Longitude), Text(high.Longitude)),
        };
    }

    /// <summary>
    /// Coordinates go out as text with seven decimals, and the invariant culture keeps the decimal
    /// point on any machine.
    /// </summary>
    private static string Text(double degrees) => degrees.ToString("F7", CultureInfo.InvariantCulture);
}
