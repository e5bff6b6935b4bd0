/*
 * Checks the conversions of text by comparing whole results: HTML to rich text, DocBook to HTML,
 * accented or Cyrillic letters to plain ones, and named placeholders to values.
 */
using Orvelle.Common;

namespace Foundation.Tests;

public class TextTests
{
    private const string Link = "<link=\"www.example.org\"><color=#358efc>www.example.org</color></link>";

    [Theory]
    [InlineData("<h2>Park</h2>See<br />www.example.org.", $"\n<size=130%><b>Park</b><size=100%>\nSee\n{Link}.")]
    [InlineData("<h1>www.example.org</h1>", $"\n<size=150%><b>{Link}</b><size=100%>\n")]
    [InlineData("www.example.org\"x", $"{Link}\"x")]
    [InlineData("<UL><p class=a>", "<UL><p class=a>")]
    [InlineData(null, "")]
    public void HtmlBecomesRichText(string? html, string expected) => Assert.Equal(expected, html.ConvertHtmlToRichText());

    [Fact]
    public void DocBookBecomesHtmlAndKeepsItsLineBreaks()
    {
        const string docBook = """
            <?xml version="1.0"?>
            <!DOCTYPE article>
            <article lang="fr"><sect1><title>One</title><para>a<br />b</para><para/>
            <sect2 id="x"><title>Two </title><ulink url="u">link</ulink></sect2></sect1></article>
            """;
        // The heading level follows the section's depth, and the link keeps only its text.
        Assert.Equal("<h1>One</h1><p>a<br />b</p><p></p>\n<h2>Two</h2>link", docBook.DocBook2Html());
    }

    [Fact]
    public void LettersAreTransliteratedByTheirFirstEntry()
    {
        Assert.Equal("Ae ss ete obyom 1", "Ä ß été объём 1".RemoveDiacritics());
        // Taken one at a time, each letter yields a single character: Ä gives A, not Ae, and the
        // soft sign stays.
        Assert.Equal("Asь", string.Concat("Äßь".Select(letter => letter.RemoveDiacritics())));
    }

    /// <summary>
    /// The value $1 must arrive literally, null becomes empty text, and an unknown name keeps its
    /// braces.
    /// </summary>
    [Fact]
    public void PlaceholdersAreFilledByName() => Assert.Equal(
        "007 $1  {other}",
        DictionaryStringFormatter.FormatByReflection(
            "{count:D3} {price} {none} {other}", new { count = 7, price = "$1", none = (string?)null }));
}
