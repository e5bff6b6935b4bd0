using System.Text;

namespace General;

/// <summary>
/// A set of one- and two-byte characters, read as browsers read it: a byte below 0x40, which is never the second of a pair,
/// is always a character of its own. The platform's code pages take it for the second of a pair whose first byte stands alone,
/// so that a title cut in the middle of a character would swallow the "&lt;" of its end tag and run on over the page.
/// </summary>
internal sealed class PairedEncoding(Encoding set) : Encoding
{
    public override string WebName => set.WebName;

    public override string EncodingName => set.EncodingName;

    public override bool IsSingleByte => false;

    public override Decoder GetDecoder() => new PairDecoder(set);

    public override int GetByteCount(char[] chars, int index, int count) => throw new NotSupportedException();

    public override int GetBytes(char[] chars, int charIndex, int charCount, byte[] bytes, int byteIndex) =>
        throw new NotSupportedException();

    public override int GetCharCount(byte[] bytes, int index, int count) => GetDecoder().GetCharCount(bytes, index, count, true);

    public override int GetChars(byte[] bytes, int byteIndex, int byteCount, char[] chars, int charIndex) =>
        GetDecoder().GetChars(bytes, byteIndex, byteCount, chars, charIndex, true);

    public override int GetMaxByteCount(int charCount) => set.GetMaxByteCount(charCount);

    public override int GetMaxCharCount(int byteCount) => set.GetMaxCharCount(byteCount) + 1;

    /// <summary>Ends the character under way, as the set's own decoder would at the end of the text, before each such byte.</summary>
    private sealed class PairDecoder(Encoding set) : Decoder
    {
        private readonly Decoder decoder = set.GetDecoder();

        /// <summary>Whether the last byte given was one of a pair, which may still wait for its second.</summary>
        private bool isAfterPairByte;

        public override int GetCharCount(byte[] bytes, int index, int count) => GetCharCount(bytes, index, count, false);

        public override int GetCharCount(byte[] bytes, int index, int count, bool flush)
        {
            // Counting leaves the decoder as it is: past the first end, a fresh one starts where an ended character leaves it.
            var (total, start, counter) = (0, index, decoder);
            foreach (var end in Ends(bytes, index, count, isAfterPairByte))
            {
                total += counter.GetCharCount(bytes, start, end - start, true);
                (start, counter) = (end, set.GetDecoder());
            }

            return total + counter.GetCharCount(bytes, start, index + count - start, flush);
        }

        public override int GetChars(byte[] bytes, int byteIndex, int byteCount, char[] chars, int charIndex) =>
            GetChars(bytes, byteIndex, byteCount, chars, charIndex, false);

        public override int GetChars(byte[] bytes, int byteIndex, int byteCount, char[] chars, int charIndex, bool flush)
        {
            var (written, start) = (0, byteIndex);
            foreach (var end in Ends(bytes, byteIndex, byteCount, isAfterPairByte))
            {
                written += decoder.GetChars(bytes, start, end - start, chars, charIndex + written, true);
                start = end;
            }

            written += decoder.GetChars(bytes, start, byteIndex + byteCount - start, chars, charIndex + written, flush);
            if (byteCount > 0)
                isAfterPairByte = bytes[byteIndex + byteCount - 1] >= 0x80;
            return written;
        }

        public override void Reset()
        {
            decoder.Reset();
            isAfterPairByte = false;
        }

        /// <summary>Where a byte below 0x40 follows one of a pair: a character under way ends there.</summary>
        private static List<int> Ends(byte[] bytes, int index, int count, bool isAfterPairByte)
        {
            var ends = new List<int>();
            for (var at = index; at < index + count; at++)
            {
                if (bytes[at] < 0x40 && (at > index ? bytes[at - 1] >= 0x80 : isAfterPairByte))
                    ends.Add(at);
            }

            return ends;
        }
    }
}
