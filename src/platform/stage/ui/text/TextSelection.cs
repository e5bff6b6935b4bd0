using System.Globalization;

namespace Stage.UI;

/// <summary>The stretch between where a selection began and where the caret is.</summary>
internal readonly record struct TextSelection(int Anchor, int Caret)
{
    public int Start => Math.Min(Anchor, Caret);

    public int End => Math.Max(Anchor, Caret);

    public bool IsEmpty => Anchor == Caret;
}

/// <summary>Where a caret may stop. A letter is what a reader takes for one, however many code points it has.</summary>
internal static class TextBoundaries
{
    public static int StartOfLetter(string text, int index) =>
        index >= text.Length ? text.Length : StringInfo.ParseCombiningCharacters(text).Last(start => start <= index);

    public static int NextLetter(string text, int index, bool forwards) =>
        forwards ? index + StringInfo.GetNextTextElementLength(text, index) : StartOfLetter(text, Math.Max(0, index - 1));

    public static int NextWord(string text, int index, bool forwards) =>
        Skip(text, Skip(text, index, forwards, inWord: false), forwards, inWord: true);

    public static TextSelection WordAround(string text, int index) =>
        new(Skip(text, index, forwards: false, inWord: true), Skip(text, index, forwards: true, inWord: true));

    private static int Skip(string text, int index, bool forwards, bool inWord)
    {
        while (forwards
            ? index < text.Length && IsInWord(text[index]) == inWord
            : index > 0 && IsInWord(text[index - 1]) == inWord)
            index += forwards ? 1 : -1;
        return index;
    }

    private static bool IsInWord(char character) => !char.IsWhiteSpace(character) && !char.IsPunctuation(character);
}
