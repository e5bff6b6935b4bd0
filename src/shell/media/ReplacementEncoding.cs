using System.Text;

namespace General;

/// <summary>
/// Stands for the sets that browsers refuse to read, since text in them can hide markup from a reader that does not know
/// them: a page in one is a single replacement character.
/// </summary>
internal sealed class ReplacementEncoding : Encoding
{
    public static readonly ReplacementEncoding Instance = new();

    public override string WebName => "replacement";

    public override int GetByteCount(char[] chars, int index, int count) => throw new NotSupportedException();

    public override int GetBytes(char[] chars, int charIndex, int charCount, byte[] bytes, int byteIndex) =>
        throw new NotSupportedException();

    public override int GetCharCount(byte[] bytes, int index, int count) => Math.Min(count, 1);

    public override int GetChars(byte[] bytes, int byteIndex, int byteCount, char[] chars, int charIndex)
    {
        if (byteCount == 0)
            return 0;

        chars[charIndex] = '\uFFFD';
        return 1;
    }

    public override int GetMaxByteCount(int charCount) => charCount;

    public override int GetMaxCharCount(int byteCount) => Math.Max(byteCount, 1);
}
