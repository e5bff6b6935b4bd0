/*
 * Numbers the editor's steps consecutively from 0 to 9, with None at -1, outside that range.
 */
namespace EditProject;

/// <summary>A step of the project editor.</summary>
public enum EditStep
{
    None = -1,
    EditMainInformations = 0,
    EditMedias = 1,
    EditCredits = 2,
    EditQuestions = 3,
    EditPlacement = 4,
    EditActvities = 5,
    EditLandmarks = 6,
    EditViewpoints = 7,
    EditSchedules = 8,
    EditSynthese = 9,
}
