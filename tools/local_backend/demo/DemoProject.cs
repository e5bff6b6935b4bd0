/*
 * Describes one demo project: its number picks the site, its design fills the model, and its
 * settings shape the record that DemoProjects stores and the cover that DemoFiles draws.
 */
using Agorion.LocalBackend.Modelling;
using Agorion.LocalBackend.Pictures;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Demo;

internal enum Phase { Study = 2, Conception = 4, Design = 8, Communication = 16 }

/// <param name="Number">From 1.</param>
internal sealed record DemoProject(int Number, string Name, Action<Model> Design, string Description)
{
    public Site Site => Sites.All[Number - 1];

    /// <summary>
    /// Unless an initialiser sets another view, the first point has x = 17 for even numbers and x =
    /// -14 for odd ones, so project 1 gets (-14, -42, 22).
    /// </summary>
    public View CoverView { get; init; } = View.Perspective(new(Number % 2 == 0 ? 17 : -14, -42, 22), new(0, -1, 2), 36);

    public Phase Phase { get; init; } = Phase.Design;

    /// <summary>When the survey opens and closes, in days from the seeding.</summary>
    public (int From, int To) Survey { get; init; } = (-21, 365);

    public string[] ViewModes { get; init; } = ["VrPedestrian", "VrOrbital", "VrFly", "ArGps", "ArGround", "ArModel"];

    public bool HasQuestions { get; init; } = true;

    public bool HasBundle { get; init; } = true;

    public bool IsDraft { get; init; }

    public bool IsBeingDeleted { get; init; }

    public DemoAccount[] SharedWith { get; init; } = [];

    /// <summary>
    /// Each call runs the design again on a new model, so no two callers share one and a repeated
    /// call repeats the work.
    /// </summary>
    public Model BuildModel()
    {
        var model = new Model(Site);
        Design(model);
        return model;
    }
}
