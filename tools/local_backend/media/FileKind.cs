/*
 * Finds a file's MIME type and extension from its content. The patterns are tried from top to
 * bottom and the first match wins, so "ftypqt" must stand before the wider "ftyp", and the text
 * test after the signatures, some of which are plain text themselves. An empty file counts as
 * text.
 */
using System.Text.Unicode;

namespace Agorion.LocalBackend.Media;

internal sealed record FileKind(string MimeType, string Extension)
{
    /// <summary>Judges by the first bytes: uploads carry no useful type or name.</summary>
    public static FileKind Of(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => new("image/png", ".png"),
        [0xFF, 0xD8, 0xFF, ..] => new("image/jpeg", ".jpg"),
        [0x1A, 0x45, 0xDF, 0xA3, ..] => new("video/webm", ".webm"),
        _ when Has(bytes, 0, "GIF8"u8) => new("image/gif", ".gif"),
        _ when Has(bytes, 0, "RIFF"u8) && Has(bytes, 8, "WEBP"u8) => new("image/webp", ".webp"),
        _ when Has(bytes, 0, "%PDF-"u8) => new("application/pdf", ".pdf"),
        _ when Has(bytes, 4, "ftypqt"u8) => new("video/quicktime", ".mov"),
        _ when Has(bytes, 4, "ftyp"u8) => new("video/mp4", ".mp4"),
        _ when Has(bytes, 0, "glTF"u8) => new("model/gltf-binary", ".glb"),
        _ when !bytes.ContainsAnyInRange((byte)0, (byte)8) && Utf8.IsValid(bytes) => new("text/plain", ".txt"),
        _ => new("application/octet-stream", ".bin"),
    };

    /// <summary>
    /// The length test keeps the slice in range; a remainder shorter than the mark simply does not
    /// match.
    /// </summary>
    private static bool Has(ReadOnlySpan<byte> bytes, int offset, ReadOnlySpan<byte> mark) =>
        bytes.Length > offset && bytes[offset..].StartsWith(mark);
}
