/*
 * Lays out a project's booklet and returns it as the bytes of a PDF. Write runs the four page
 * methods in reading order, and each calls BeginPage first, since that supplies the canvas. The
 * pages share y, the height reached so far, counted downwards in points: Picture and Text start at
 * it and move it below what they drew, while Badge leaves it alone. Adjusting y between calls
 * makes the gaps.
 */
using System.Numerics;
using Agorion.LocalBackend.Designs;
using SkiaSharp;
using static Agorion.LocalBackend.Cartography.Drawing;

namespace Agorion.LocalBackend.Demo;

/// <summary>The main project's consultation booklet: four A4 pages, measured in points.</summary>
internal sealed class Booklet(DemoProject project, SKDocument document)
{
    private const float Width = 595;
    private const float Height = 842;
    private const float Margin = 52;
    private const float Column = Width - 2 * Margin;
    private const uint Ink = 0x17212B;
    private const uint Muted = 0x55616D;
    private const uint Primary = 0x0B6E6E;

    /// <summary>
    /// Points are metres from the middle of the site, with Y pointing up the plan. Their order
    /// gives the badge numbers.
    /// </summary>
    private static readonly (string Name, Vector2 Point)[] Key =
    [
        ("Glass market hall and café", RiversideSquare.PavilionAt + new Vector2(0, 11)),
        ("Fountain", RiversideSquare.FountainAt),
        ("Shaded garden", RiversideSquare.GardenAt), ("Open-air market", RiversideSquare.MarketAt + new Vector2(0, -5)),
        ("River steps and boardwalk", new(-17, 18)), ("Ramp to the water", new(10, 19)), ("Footbridge", new(31, 32)),
        ("Clock tower", RiversideSquare.TowerAt), ("Shops, with flats above", new(-51, -17)),
    ];

    private static readonly (string Title, string Text)[] Steps =
    [
        ("Find the project", "Open Agorion and choose Riverside Square on the map."),
        ("Look around", "Walk through the model, fly over it, or stand on the square and see it in place."),
        ("Choose a view", "Take a picture of what matters to you, and mark what you would do there."),
        ("Answer", "A dozen short questions take about five minutes. You may add as many views as you like."),
    ];

    /// <summary>
    /// Unset until the first BeginPage, and replaced on every page.
    /// </summary>
    private SKCanvas canvas = null!;
    private int page;
    private float y;

    public static byte[] Write(DemoProject project)
    {
        using var file = new MemoryStream();
        var about = new SKDocumentPdfMetadata { Title = project.Name, RasterDpi = 72, EncodingQuality = 90 };
        using (var document = SKDocument.CreatePdf(file, about))
        {
            var booklet = new Booklet(project, document);
            booklet.Cover();
            booklet.Plan();
            booklet.Views();
            booklet.TakingPart();
            // Closing also ends the last page, which BeginPage leaves open, and it must happen
            // before the stream is read.
            document.Close();
        }

        return file.ToArray();
    }

    private void Cover()
    {
        BeginPage(null);
        Picture(DemoFile.Cover, 0, Width);
        y += 56;
        Text("PUBLIC CONSULTATION", SemiBold, 11, Primary);
        y += 22;
        Text(project.Name, SemiBold, 36, Ink);
        // Takes back part of the line step of the large title, which moved y by 54 points.
        y -= 12;
        foreach (var paragraph in project.Description.Split("\n\n"))
        {
            Text(paragraph, Regular, 12, Ink);
            y += 10;
        }
    }

    private void Plan()
    {
        BeginPage("The plan");
        // Worked out before Picture moves y to the foot of the plan.
        var centre = new Vector2(Width / 2, y + Column / 2);
        Picture(DemoFile.TopView, Margin, Column);
        var top = y + 36;
        foreach (var (i, (name, point)) in Key.Index())
        {
            // The plan is Column, 491 points, wide and stands for Site.Size + 1 metres. Y is
            // flipped because the page counts downwards. With a size of 99, a point 10 m up the
            // plan lands 49.1 points above the centre.
            Badge(i + 1, centre + point * new Vector2(1, -1) * Column / (project.Site.Size + 1));
            // The whole-number division fills two columns of five: entry 7, counted from 0, goes
            // to the second column, third row.
            var left = Margin + i / 5 * Column / 2;
            y = top + i % 5 * 27;
            Badge(i + 1, new Vector2(left + 10, y - 4));
            Text(name, Regular, 12, Ink, left + 30);
        }
    }

    private void Views()
    {
        BeginPage("At eye level");
        Captioned(DemoFile.SquareView, "From the High Street, a brick path leads past the fountain to the river.");
        Captioned(DemoFile.RiverView, "Six broad steps and a ramp go down to a boardwalk just above the water.");
    }

    private void TakingPart()
    {
        BeginPage("Have your say");
        Captioned(DemoFile.HallView, "The hall shelters a café all week and the market in winter.");
        y += 24;
        foreach (var (i, (title, text)) in Steps.Index())
        {
            Badge(i + 1, new Vector2(Margin + 10, y - 5));
            Text(title, SemiBold, 14, Ink, Margin + 32);
            Text(text, Regular, 12, Muted, Margin + 32);
            y += 22;
        }
    }

    private void BeginPage(string? title)
    {
        // There is no page to end before the first one. The increment also makes the footer count
        // from 1.
        if (page++ > 0)
            document.EndPage();
        canvas = document.BeginPage(Width, Height);
        canvas.Clear(SKColors.White);
        // The footer goes through Text, which moves y, so y is set afresh afterwards.
        y = Height - 30;
        Text($"Aldermere Town Council  ·  {project.Name}  ·  {page}", Regular, 9, Muted);
        y = 0;
        if (title == null)
            return;
        y = 76;
        Text(title, SemiBold, 24, Primary);
        y -= 14;
    }

    private void Captioned(DemoFile file, string caption)
    {
        Picture(file, Margin, Column);
        y += 17;
        Text(caption, Regular, 10.5f, Muted);
        y += 2;
    }

    private void Picture(DemoFile file, float left, float width)
    {
        using var image = SKImage.FromEncodedData(DemoFiles.Get(file, project));
        // The height follows from the picture's own proportions, so only the width is chosen.
        var place = SKRect.Create(left, y, width, width * image.Height / image.Width);
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
        y = place.Bottom;
    }

    private void Badge(int number, Vector2 at)
    {
        using var font = Font(SemiBold, 11);
        using var disc = Fill(Primary);
        using var white = Fill(0xFFFFFF);
        // The larger white disc leaves a rim of 1.5 points, which sets the badge off from the plan
        // beneath it.
        canvas.DrawCircle(at.X, at.Y, 11, white);
        canvas.DrawCircle(at.X, at.Y, 9.5f, disc);
        canvas.DrawText($"{number}", at.X, at.Y + 4, SKTextAlign.Center, font, white);
    }

    /// <summary>Writes from the baseline at <see cref="y"/>, breaking lines at the margin, and moves on below them.</summary>
    private void Text(string text, SKTypeface face, float size, uint colour, float left = Margin)
    {
        using var font = Font(face, size);
        using var paint = Fill(colour);
        while (text.Length > 0)
        {
            var fits = font.BreakText(text, Width - Margin - left);
            // Searching back from index fits, not the one before, keeps a word that ends right at
            // the margin. For "one two three" with 7 characters fitting, the space at 7 gives "one
            // two"; with 6, the break falls at 3. Trimming then drops the space from the next
            // line. Empty text draws nothing and leaves y alone.
            var length = fits < text.Length ? text.LastIndexOf(' ', fits) : fits;
            canvas.DrawText(text[..length], left, y, SKTextAlign.Left, font, paint);
            text = text[length..].TrimStart();
            y += size * 1.5f;
        }
    }
}
