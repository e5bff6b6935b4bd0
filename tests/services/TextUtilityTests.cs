/*
 * Checks how an exception becomes small rich text, with the program's folder masked and the length
 * limited, and which passwords are accepted. The helpers under test are static, and only the error
 * tests need a stage.
 */
using General;
using Stage;

namespace Agorion.Services.Tests;

public class TextUtilityTests
{
    /// <summary>
    /// The path /opt/agorion must also be found in C:\opt\agorion, so either slash has to match. An
    /// empty path must mask nothing.
    /// </summary>
    [Theory]
    [InlineData("/opt/agorion", "at /opt/agorion/app.dll and C:\\opt\\agorion\\app.dll")]
    [InlineData("C:\\opt\\agorion", "at C:/opt/agorion/app.dll and C:\\opt\\agorion\\app.dll")]
    [InlineData("", "at /opt/agorion/app.dll")]
    public void An_error_is_shown_small_left_aligned_and_without_the_program_folder(string dataPath, string trace)
    {
        using var stage = new StageDriver();
        Application.DataPath = dataPath;

        string text = RichTextUtility.GetExceptionMessage(new InvalidOperationException(trace), 1000);

        Assert.StartsWith("\n\r\n\r<align=\"left\"><size=60%>System.InvalidOperationException: at ", text);
        Assert.EndsWith("</size></align>", text);
        Assert.Equal(dataPath.Length > 0, text.Contains("[DataPath]"));
        Assert.DoesNotContain(dataPath.Length > 0 ? "agorion" : "[DataPath]", text);
    }

    [Fact]
    public void A_long_error_is_cut_at_the_limit()
    {
        using var stage = new StageDriver();
        string text = RichTextUtility.GetExceptionMessage(new InvalidOperationException(new string('x', 1500)), 1000);
        Assert.EndsWith("x...</size></align>", text);
        // The limit counts what stands between the tags, type name included: 1000 characters and
        // three dots make 1003.
        Assert.Equal(1000 + "...".Length, text.Length - "\n\r\n\r<align=\"left\"><size=60%></size></align>".Length);
    }

    /// <summary>
    /// Each refused text breaks one rule: no capital, no small letter, no digit, only seven
    /// characters, or null, which must not throw.
    /// </summary>
    [Theory]
    [InlineData("Abcdefg1", true)]
    [InlineData("abcdefg1", false)]
    [InlineData("ABCDEFG1", false)]
    [InlineData("Abcdefgh", false)]
    [InlineData("Abcdef1", false)]
    [InlineData(null, false)]
    public void Passwords_need_eight_characters_of_three_kinds(string? password, bool isValid) =>
        Assert.Equal(isValid, RegexUtilities.IsValidPassword(password));
}
