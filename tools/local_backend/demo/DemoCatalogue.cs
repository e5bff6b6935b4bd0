/*
 * Lists the demo's projects as fixed data, each with its number, name, design and description, and
 * with initialisers only where it departs from the defaults of DemoProject. Other code reads the
 * array or takes Main for the leading project. The variations are spread out on purpose of
 * coverage: phases, a draft, a restricted audience, a deletion under way, and a project without
 * questions or bundle.
 */
using Agorion.LocalBackend.Designs;
using Agorion.LocalBackend.Pictures;

namespace Agorion.LocalBackend.Demo;

/// <summary>The ten projects: between them they show every way in which the app treats one.</summary>
internal static class DemoCatalogue
{
    /// <summary>
    /// Numbers run from 1 in array order. Survey holds a start and an end relative to the present:
    /// (90, 150) has yet to open, and (-120, -30) is over, as the descriptions of those two
    /// projects say. Keep text and settings in step when changing either. Some designs serve twice:
    /// the pond garden for 2 and 10, the sports court for 5 and 7. Projects 1, 8, 9 and 10 set
    /// nothing extra and so show the defaults.
    /// </summary>
    public static readonly DemoProject[] Projects =
    [
        new(1, "Riverside Square", RiversideSquare.Build,
            "For fifty years the best place in Aldermere has been a car park. The council proposes to give it back to the town: "
            + "a square that opens onto the River Wend, with a glass market hall, a fountain, a shaded garden and broad steps "
            + "down to the water.\n\n"
            + "Two rows of new houses frame the square, with shops and cafés below and 46 flats above. A gentle ramp brings "
            + "wheelchairs and prams to the boardwalk, and a footbridge links the Old Town to North Quay.\n\n"
            + "Nothing is settled yet. Walk through the model, choose the view that matters to you and tell us what you think. "
            + "Every answer is read before the design goes to the council."),
        new(2, "Southgate Gardens", SmallSites.PondGarden,
            "The old coal yard on the way to the station could become the first public garden in Southgate. The study has just "
            + "begun: visit the site as it is today, and come back when the survey opens.")
        {
            Phase = Phase.Study,
            Survey = (90, 150),
        },
        new(3, "Tannery Yard", SmallSites.Courtyard,
            "Thirty-eight flats and three workshops round a planted courtyard, with the tannery's chimney kept as a landmark. "
            + "The survey has closed. Thank you: the green roofs and the passage to the street come from your answers.")
        {
            Phase = Phase.Communication,
            Survey = (-120, -30),
            CoverView = View.Perspective(new(-4, -66, 38), new(0, 0, 6), 38),
            ViewModes = ["VrOrbital", "VrFly"],
        },
        new(4, "Westfield Allotments", SmallSites.Allotments,
            "Twenty raised beds, a tool shed and a small orchard for the people of Westfield. Work starts in the spring, and "
            + "the beds will be shared out by lot.")
        {
            Phase = Phase.Communication,
            HasQuestions = false,
            HasBundle = false,
        },
        new(5, "Ferryside Sports Court", SmallSites.SportsCourt,
            "A first sketch of an open-air court with a small stand, for the schools by day and for everybody in the evening.")
        {
            Phase = Phase.Conception,
            IsDraft = true,
        },
        new(6, "Castle Hill Reading Room", SmallSites.ReadingRoom,
            "A reading room of timber and glass in a quiet garden. The residents' panel sees this design first, before it is "
            + "shown to the whole town.")
        {
            SharedWith = [DemoIds.Citizen, DemoIds.Owner],
        },
        new(7, "Foundry Road Court", SmallSites.SportsCourt, "Withdrawn in favour of the court at Ferryside.")
        {
            IsBeingDeleted = true,
        },
        new(8, "Boatmen's Playground", SmallSites.Playground,
            "Two play towers, slides and swings on soft ground, with shaded benches for those who watch. Children are welcome "
            + "to answer too."),
        new(9, "Boatmen's Market", SmallSites.Market,
            "A paved place for the Saturday market, with nine stalls round a fountain. On other days it is left free for "
            + "concerts and games."),
        new(10, "Thornby Green", SmallSites.PondGarden,
            "Thornby's village pond was filled in long ago. This project digs it out again, and adds a bandstand, a circular "
            + "path and new trees."),
    ];

    /// <summary>
    /// Taken by position, not by number, so Riverside Square has to stay first. The citizen's
    /// portrait recipe in DemoAccounts is made with this project.
    /// </summary>
    public static DemoProject Main => Projects[0];
}
