using System.Text;

namespace Stage.Testing;

/// <summary>Documents written by hand.</summary>
public static class TestDocument
{
    /// <summary>
    /// Writes a document of landscape pages, each showing its own dark grey picture of <paramref name="pictureSide"/> squared
    /// bytes, stored unfiltered as a scan may be, so that the file is as large as its pictures. Behind them come
    /// <paramref name="unused"/> bytes of a stream that nothing refers to, as saving by appending leaves behind; those are a
    /// hole in the file, which takes no room on disk.
    /// </summary>
    public static void Write(string path, int pages, int pictureSide, long unused = 0)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 20);
        var offsets = new List<long>();
        Put("<< /Type /Catalog /Pages 2 0 R >>");
        var kids = string.Concat(Enumerable.Range(0, pages).Select(page => $"{3 + 3 * page} 0 R "));
        Put($"<< /Type /Pages /Count {pages} /Kids [{kids}] >>");
        var row = new byte[pictureSide];
        for (int page = 0; page < pages; page++)
        {
            int number = 3 + 3 * page;
            Put($"<< /Type /Page /Parent 2 0 R /MediaBox [0 0 842 595] /Contents {number + 1} 0 R "
                + $"/Resources << /XObject << /Scan {number + 2} 0 R >> >> >>");
            const string drawing = "q 742 0 0 495 50 50 cm /Scan Do Q";
            Put($"<< /Length {drawing.Length} >>\nstream\n{drawing}\nendstream");
            Put($"<< /Type /XObject /Subtype /Image /Width {pictureSide} /Height {pictureSide} /ColorSpace /DeviceGray "
                + $"/BitsPerComponent 8 /Length {(long)pictureSide * pictureSide} >>\nstream\n", end: false);
            for (int y = 0; y < pictureSide; y++)
            {
                Array.Fill(row, (byte)(20 + (y + page) % 20));
                file.Write(row);
            }

            Text("\nendstream\nendobj\n");
        }

        if (unused > 0)
        {
            Put($"<< /Length {unused} >>\nstream\n", end: false);
            file.Seek(unused, SeekOrigin.Current);
            Text("\nendstream\nendobj\n");
        }

        var table = file.Position;
        Text($"xref\n0 {offsets.Count + 1}\n0000000000 65535 f \n");
        offsets.ForEach(offset => Text($"{offset:D10} 00000 n \n"));
        Text($"trailer\n<< /Size {offsets.Count + 1} /Root 1 0 R >>\nstartxref\n{table}\n%%EOF\n");

        void Put(string body, bool end = true)
        {
            if (offsets.Count == 0)
                Text("%PDF-1.4\n");
            offsets.Add(file.Position);
            Text($"{offsets.Count} 0 obj\n{body}{(end ? "\nendobj\n" : "")}");
        }

        void Text(string text) => file.Write(Encoding.ASCII.GetBytes(text));
    }

    /// <summary>Blank pages of 200 x 100 points, all the one page object.</summary>
    /// <param name="locked">
    /// Adds an encryption dictionary whose user key no password matches, as a document that needs one to be opened has.
    /// </param>
    public static byte[] Pdf(int pages = 1, bool locked = false)
    {
        List<string> objects =
        [
            "<< /Type /Catalog /Pages 2 0 R >>",
            $"<< /Type /Pages /Count {pages} /Kids [{string.Concat(Enumerable.Repeat("3 0 R ", pages))}] >>",
            "<< /Type /Page /Parent 2 0 R /MediaBox [0 0 200 100] >>",
        ];
        var key = $"<{new string('7', 64)}>";
        if (locked)
            objects.Add($"<< /Filter /Standard /V 1 /R 2 /Length 40 /P -4 /O {key} /U {key} >>");

        var text = new StringBuilder("%PDF-1.4\n");
        var offsets = new List<int>();
        foreach (var (body, number) in objects.Select((body, index) => (body, index + 1)))
        {
            offsets.Add(text.Length);
            text.Append($"{number} 0 obj\n{body}\nendobj\n");
        }

        var table = text.Length;
        text.Append($"xref\n0 {objects.Count + 1}\n0000000000 65535 f \n");
        offsets.ForEach(offset => text.Append($"{offset:D10} 00000 n \n"));
        var encryption = locked ? $" /Encrypt 4 0 R /ID [<{new string('1', 32)}> <{new string('1', 32)}>]" : "";
        text.Append($"trailer\n<< /Size {objects.Count + 1} /Root 1 0 R{encryption} >>\nstartxref\n{table}\n%%EOF\n");
        return Encoding.ASCII.GetBytes(text.ToString());
    }
}
