/*
 * Classifies a question along separate axes: where it is asked, what kind of answer it takes,
 * which widget shows it and what it measures. Question holds one value of each, and the preset
 * belongs to the project.
 */
namespace Services.Datas;

/// <summary>Where a question is asked.</summary>
public enum QuestionContext
{
    Unknown = 0,
    Project = 1,
    Viewpoint = 2,
    Account = 3,
}

/// <summary>The kind of answer.</summary>
public enum QuestionType
{
    Unknown = 0,
    MultipleChoice = 1,
    YesNo = 2,
    OneChoice = 3,
    InputField = 4,
    SimpleRate = 5,
    MultiRate = 6,
    SelectField = 7,

    /// <summary>Deprecated.</summary>
    Emotional = 8,

    /// <summary>
    /// Shared names do not share numbers: EmotionalLite is 9 here but 3 in QuestionSemantic, so
    /// never cast between these enums.
    /// </summary>
    EmotionalLite = 9,

    /// <summary>Deprecated.</summary>
    Cognitive = 10,
}

/// <summary>The widget of the answer.</summary>
public enum QuestionDisplay
{
    Unknown = 0,
    Stars = 1,
    Checkbox = 2,
    RadioItems = 3,
    ComboBox = 4,
    Line = 5,
    Number = 6,
    Size = 7,
    Filed = 8,
    Random = 9,
    Text = 10,
    Emotional = 11,
    Date = 12,
}

/// <summary>What a question measures.</summary>
public enum QuestionSemantic
{
    Unknown = 0,
    Emotional = 1,

    /// <summary>Deprecated.</summary>
    Emotional2 = 2,

    EmotionalLite = 3,
    Cognitive = 4,
    Activity = 5,
    Landmark = 6,
    Custom = 7,
}

public enum QuestionnaryPreset
{
    /// <summary>
    /// As the zero value, this is what a project has when no preset was set.
    /// </summary>
    Custom = 0,
    Partner = 1,
}
