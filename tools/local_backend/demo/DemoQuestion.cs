/*
 * Holds one survey question and turns it into the record that the store keeps. ToJson writes the
 * enums as numbers and passes each choice through Choice, where Retired and Shuffled decide
 * whether it is active and what order it gets.
 */
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Demo;

internal enum AskedOf { Project = 1, Viewpoint = 2, Account = 3 }

/// <summary>
/// A member without a number follows on from the one before, so YesNo is 2 and SelectField is 7.
/// Records hold these numbers, so a new member must not shift the others.
/// </summary>
internal enum AnswerKind
{
    MultipleChoice = 1, YesNo, OneChoice, InputField, SimpleRate, MultiRate, SelectField, EmotionalLite = 9,
}

internal enum Widget { Stars = 1, Checkbox, RadioItems, ComboBox, Line, Text = 10, Emotional }

internal enum Semantic { EmotionalLite = 3, Activity = 5, Landmark, Custom }

internal sealed record DemoQuestion(string Label, AskedOf AskedOf, AnswerKind Kind, Widget Widget, Translated Title)
{
    private const int EveryPhase = 2 | 4 | 8 | 16 | 32;
    private const int EveryViewMode = 2 | 4 | 8 | 16 | 32 | 64;

    public Translated[] Choices { get; init; } = [];

    public Semantic Semantic { get; init; } = Semantic.Custom;

    /// <summary>How many of the first choices are no longer offered.</summary>
    public int Retired { get; init; }

    /// <summary>The app shuffles only choices of equal order, so a shuffled question gives them all the same.</summary>
    public bool Shuffled { get; init; }

    public (Translated Low, Translated High)? Scale { get; init; }

    public JsonObject ToJson(int number)
    {
        var extension = new JsonObject { ["Label"] = Label, ["IsPublic"] = true };
        // The pattern does not match null, so a question without a scale gets neither label.
        if (Scale is var (low, high))
        {
            extension["MinLabel"] = low.ToJson();
            extension["MaxLabel"] = high.ToJson();
        }

        return new JsonObject
        {
            ["id"] = DemoIds.Question(number),
            ["for"] = (int)AskedOf,
            ["type"] = (int)Kind,
            ["display"] = (int)Widget,
            ["semantic"] = (int)Semantic,
            ["isActive"] = true,
            ["order"] = number,
            ["title"] = Title.ToJson(),
            ["choices"] = Choices.Select(Choice).ToJson(),
            ["randomize"] = Shuffled,
            ["authorAccount"] = DemoAccounts.IriOf(DemoIds.Owner),
            ["phasingFlags"] = EveryPhase,
            ["viewmodeFlags"] = EveryViewMode,
            ["extension"] = extension.ToJsonString(),
        };
    }

    /// <summary>
    /// The index counts from 0: with Retired at 1, the first choice is inactive and the rest are
    /// active. Unshuffled choices get the orders 1, 2, 3 and so on. A choice's id is new on each
    /// call, unlike its question's.
    /// </summary>
    private JsonObject Choice(Translated text, int index) => new()
    {
        ["id"] = Documents.NewId(),
        ["isActive"] = index >= Retired,
        ["order"] = Shuffled ? 1 : index + 1,
        ["text"] = text.ToJson(),
    };
}
