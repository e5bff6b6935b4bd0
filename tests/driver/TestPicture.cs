using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Stage.Testing;

/// <summary>Picture files made by hand, so that a huge one costs little to make and to keep.</summary>
public static class TestPicture
{
    private static readonly uint[] crcTable = [.. Enumerable.Range(0, 256).Select(entry =>
    {
        var crc = (uint)entry;
        for (var bit = 0; bit < 8; bit++)
            crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        return crc;
    })];

    /// <summary>A PNG whose left half is red and whose right half is blue. Each row after the first repeats the one above.</summary>
    /// <param name="rows">Fewer than the height make a file cut short.</param>
    public static byte[] Png(int width, int height, int? rows = null)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 2);

        var pixels = new MemoryStream();
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 3];
            for (var x = 0; x < width; x++)
                row[1 + x * 3 + (x < width / 2 ? 0 : 2)] = 255;
            zlib.Write(row);

            // Filter 2 adds the row above, so the rows below are all zeros.
            Array.Clear(row);
            row[0] = 2;
            for (var y = 1; y < (rows ?? height); y++)
                zlib.Write(row);
        }

        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", pixels.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Puts an EXIF orientation, 1 to 8, right after the start of a JPEG.</summary>
    public static byte[] WithOrientation(byte[] jpeg, int orientation)
    {
        byte[] tiff =
        [
            (byte)'I', (byte)'I', 42, 0, 8, 0, 0, 0,
            1, 0, 0x12, 0x01, 3, 0, 1, 0, 0, 0, (byte)orientation, 0, 0, 0,
            0, 0, 0, 0,
        ];
        byte[] exif = [.. "Exif\0\0"u8, .. tiff];
        var length = exif.Length + 2;
        return [.. jpeg[..2], 0xFF, 0xE1, (byte)(length >> 8), (byte)length, .. exif, .. jpeg[2..]];
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        var crc = 0xFFFFFFFFu;
        foreach (var value in typed)
            crc = crcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc ^ 0xFFFFFFFF);
        file.Write(number);
    }
}
