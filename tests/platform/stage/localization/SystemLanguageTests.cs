/*
 * Checks how SystemLanguage.Of picks a two-letter code from the locale variables, which it reads
 * through a function so that the real environment plays no part. The first usable variable decides
 * alone: "C" or "POSIX" gives an empty code and does not pass on to LANG, while null means that
 * none was set.
 */
using Stage.UI;

namespace Stage.Tests;

public class SystemLanguageTests
{
    /// <summary>LC_ALL, LC_MESSAGES and LANG, in that order; null is unset.</summary>
    [Theory]
    [InlineData("fi_FI.UTF-8", "fr_FR.UTF-8", "it_IT.UTF-8", "fi")]
    [InlineData(null, "fr_FR.UTF-8", "it_IT.UTF-8", "fr")]
    [InlineData(null, null, "it_IT.UTF-8", "it")]
    [InlineData("", null, "fi_FI.UTF-8", "fi")]
    [InlineData("", "", "fi_FI.UTF-8", "fi")]
    [InlineData("", "ca_ES@valencia", "fi_FI.UTF-8", "ca")]
    [InlineData(null, null, "es", "es")]
    [InlineData(null, null, "FR_ca.ISO-8859-1", "fr")]
    [InlineData("C", null, "fi_FI.UTF-8", "")]
    [InlineData("C.UTF-8", null, "fi_FI.UTF-8", "")]
    [InlineData(null, "POSIX", "fi_FI.UTF-8", "")]
    [InlineData("", "", "", null)]
    [InlineData(null, null, null, null)]
    public void TheFirstVariableThatIsSetAndNotEmptyNamesTheLanguage(string? all, string? messages, string? lang, string? code)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(code, SystemLanguage.Of(name => environment.GetValueOrDefault(name)));
    }
}
