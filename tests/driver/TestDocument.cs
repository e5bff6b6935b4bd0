using System.Text;

namespace Stage.Testing;

/// <summary>Documents written by hand, a few hundred bytes each.</summary>
public static class TestDocument
{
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
