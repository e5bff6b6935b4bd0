/*
 * Builds the triangles of one town house into a mesh the caller passes in. Build raises a box for
 * the walls, then draws windows, roof and shop through frames from Mesh.At, which share one
 * triangle list. Windows and Shop can therefore treat whichever wall they get as running along +x
 * and facing -y, and PitchedRoof can treat its ridge as running along +x.
 */
using System.Numerics;

namespace Agorion.LocalBackend.Modelling;

internal enum RoofForm { EavesToStreet, GableToStreet, Planted }

/// <summary>A building whose street front runs from the frame's origin along +x, and which reaches back along +y.</summary>
internal sealed record House(float Width, float Depth, int Storeys, Paint Wall, Paint Roof)
{
    private const float Storey = 3.1f;

    public RoofForm Form { get; init; }

    public Paint Pane { get; init; } = Paint.Window;

    /// <summary>Gives the windows frames, and the house a door, a cornice and a chimney.</summary>
    public bool IsDetailed { get; init; }

    /// <summary>Puts a shop on the ground floor, under an awning of this colour.</summary>
    public Paint? Awning { get; init; }

    public bool HasBalconies { get; init; }

    /// <summary>Whether there are windows in the side walls too.</summary>
    public bool StandsFree { get; init; }

    /// <summary>
    /// Three storeys give 3 * 3.1 + 0.6 = 9.9 m. The top row of ordinary windows then ends at 6.2 +
    /// 1.2 + 1.7 = 9.1 m, below the roof.
    /// </summary>
    private float Eaves => Storeys * Storey + 0.6f;

    public void Build(Mesh mesh)
    {
        mesh.Box(Wall, 0, 0, Width, Depth, 0, Eaves);
        Windows(mesh, Width, isFront: true);
        // Turned by 180 degrees about the far corner, the back wall runs along the frame's +x with
        // -y pointing outwards; 90 and -90 do the same for the side walls. Another corner or sign
        // would put the panes inside the house.
        Windows(mesh.At(Width, Depth, turn: 180), Width, isFront: false);
        if (StandsFree)
        {
            Windows(mesh.At(Width, 0, turn: 90), Depth, isFront: false);
            Windows(mesh.At(0, Depth, turn: -90), Depth, isFront: false);
        }

        if (Form == RoofForm.Planted)
        {
            mesh.Box(Paint.White, -0.25f, -0.25f, Width + 0.25f, Depth + 0.25f, Eaves, Eaves + 0.35f);
            mesh.Box(Roof, 0.5f, 0.5f, Width - 0.5f, Depth - 0.5f, Eaves + 0.35f, Eaves + 0.5f);
        }
        else if (Form == RoofForm.GableToStreet)
        {
            // In this frame x runs back from the street, so the depth becomes the ridge's length
            // and the width its span.
            PitchedRoof(mesh.At(Width, 0, Eaves, 90), Depth, Width, pitch: 0.5f);
            Window(mesh, Width / 2, Eaves + 0.5f, 1, 1.4f);
        }
        else
        {
            PitchedRoof(mesh.At(0, 0, Eaves), Width, Depth, pitch: 0.34f);
        }

        if (Awning is { } awning)
            Shop(mesh, awning);
    }

    private void PitchedRoof(Mesh mesh, float length, float span, float pitch)
    {
        var rise = span * pitch;
        var (verge, eave) = Form == RoofForm.GableToStreet ? (0.45f, 0f) : (0f, 0.4f);
        foreach (var half in new[] { mesh, mesh.At(length, span, turn: 180) })
        {
            // The rise is reached at half the span, so the slope is twice the pitch. This carries
            // it on past the wall: eave 0.4 and pitch 0.34 lower the edge by 0.272, to -0.152.
            var low = 0.12f - eave * 2 * pitch;
            Vector3[] slope =
            [
                new(-verge, -eave, low), new(length + verge, -eave, low),
                new(length + verge, span / 2, rise + 0.12f), new(-verge, span / 2, rise + 0.12f),
            ];
            // Each half closes the gable at its own x = 0, so the turned half closes the far one.
            half.Face(Wall, new(0, span, 0), new(0, 0, 0), new(0, span / 2, rise + 0.1f));
            half.Sheet(Roof, slope);
            if (IsDetailed)
                half.Band(Paint.White, [.. slope.Select(corner => corner - new Vector3(0, 0, 0.3f))], slope);
        }

        if (IsDetailed)
            mesh.At(length * 0.7f, span * 0.3f).Box(Wall.Toned(0.9f), 0, 0, 1.1f, 0.7f, 0, rise + 0.5f, Paint.Slate);
    }

    private void Windows(Mesh wall, float length, bool isFront)
    {
        var columns = Math.Max(2, (int)(length / 2.8f));
        for (var storey = isFront && Awning != null ? 1 : 0; storey < Storeys; storey++)
        {
            for (var column = 0; column < columns; column++)
            {
                var x = length * (column + 0.5f) / columns;
                var z = storey * Storey + 1.2f;
                // With an even count the door stands right of the middle: of four columns it takes
                // index 2.
                if (isFront && storey == 0 && column == columns / 2)
                {
                    Window(wall, x, 0.1f, 1.2f, 2.7f);
                }
                else if (isFront && HasBalconies && storey > 0 && (column + storey) % 2 == 0)
                {
                    Window(wall, x, z - 0.7f, 1.5f, 2.4f);
                    Balcony(wall.At(x, 0, z - 0.85f));
                }
                else
                {
                    Window(wall, x, z, 1.15f, 1.7f);
                }
            }
        }
    }

    private void Window(Mesh wall, float x, float z, float width, float height)
    {
        var (left, right) = (x - width / 2, x + width / 2);
        if (!IsDetailed)
        {
            wall.Panel(Pane, left, right, z, z + height, -0.05f);
            return;
        }

        wall.Panel(Paint.White, left - 0.13f, right + 0.13f, z - 0.16f, z + height + 0.13f, -0.04f);
        wall.Panel(Pane, left, x - 0.04f, z, z + height, -0.08f);
        wall.Panel(Pane, x + 0.04f, right, z, z + height, -0.08f);
    }

    private static void Balcony(Mesh at)
    {
        // Box gives an underside only when z0 is above 1, so the frame goes down by 2 and the slab
        // up by 2. It still lies at 0 to 0.15, but can be seen from below.
        at.At(0, 0, -2).Box(Paint.White, -1.2f, -1.1f, 1.2f, 0, 2, 2.15f);
        at.Box(Paint.Timber, -1.2f, -1.15f, 1.2f, -1.05f, 0.15f, 1);
    }

    private void Shop(Mesh front, Paint awning)
    {
        front.Panel(Paint.Iron, 0.6f, Width - 0.6f, 0, 3.1f, -0.05f);
        var bays = (int)(Width / 2);
        // A 9 m front has 4 bays of 1.9 m, each with a pane 1.76 m wide.
        var bay = (Width - 1.4f) / bays;
        for (var i = 0; i < bays; i++)
            front.Panel(0x93B4C0, 0.77f + i * bay, 0.63f + (i + 1) * bay, i == bays / 2 ? 0.1f : 0.6f, 2.9f, -0.1f);

        // An odd number gives both outer stripes the awning's colour.
        var stripes = 2 * bays + 1;
        for (var i = 0; i < stripes; i++)
        {
            var (x0, x1) = (0.5f + (Width - 1) * i / stripes, 0.5f + (Width - 1) * (i + 1) / stripes);
            var cloth = i % 2 == 0 ? awning : Paint.White;
            front.Sheet(cloth, new(x0, -2, 2.8f), new(x1, -2, 2.8f), new(x1, 0, 3.6f), new(x0, 0, 3.6f));
            front.Panel(cloth, x0, x1, 2.55f, 2.8f, -2);
        }
    }
}
