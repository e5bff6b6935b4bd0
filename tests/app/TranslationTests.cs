/*
 * Checks the term files embedded in the program's assembly against the languages and against the
 * code that looks terms up by name. Each test reads the files anew through TermFile.EmbeddedIn and
 * flattens them into entries or a set of keys. The first test compares the languages with one
 * another; the others look for the terms that view modes, control labels and notices of refused
 * files need. Placeholders reduces a text to the names in its braces, so that translations can be
 * compared.
 */
using System.Text.RegularExpressions;
using Services.Datas;
using Stage.UI;
using XR;

namespace Agorion.App.Tests;

public class TranslationTests
{
    [Fact]
    public void EveryTermHasOneTextInEachLanguageWithTheSamePlaceholders()
    {
        // The first code has a special part below: a blank text is dropped in the other languages,
        // and so reported as missing, but it is kept in the first, where the key counts as
        // present.
        var codes = Language.All.Select(language => language.Code).ToArray();
        var terms = TermFile.EmbeddedIn(typeof(Program).Assembly)
            .SelectMany(file => file.Terms, (file, term) => (term.Key, file.Area, Code: file.LanguageCode, Text: term.Value))
            .Where(entry => !string.IsNullOrWhiteSpace(entry.Text) || entry.Code == codes[0])
            .GroupBy(entry => entry.Key);

        // Faults are collected rather than asserted one by one, so a single run lists them
        // together.
        var faults = new List<string>();
        foreach (var term in terms)
        {
            var name = $"\"{term.Key}\" ({string.Join(", ", term.Select(entry => entry.Area).Distinct())})";
            var present = term.Select(entry => entry.Code).ToArray();
            // Except is a set difference, so it is taken in both directions: known codes without a
            // text, then codes in the files that Language.All does not have.
            faults.AddRange(codes.Except(present).Select(code => $"{name} is missing in {code}"));
            faults.AddRange(present.Except(codes).Select(code => $"{name} is in the unknown language {code}"));
            // A key that occurs in two files of one language, even in different areas, gives the
            // same code twice and is caught here.
            if (present.Distinct().Count() < present.Length)
                faults.Add($"{name} is defined twice");
            // One distinct signature means that the texts agree. Their wording and the order of
            // their placeholders may differ.
            if (term.DistinctBy(entry => Placeholders(entry.Text)).Count() > 1)
                faults.Add($"{name} differs in its placeholders");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_view_mode_has_a_name_and_a_help_text()
    {
        // The set joins the keys of the different languages, so a term found in one of them is
        // enough here. That it exists in the others is the concern of the test above.
        var terms = TermFile.EmbeddedIn(typeof(Program).Assembly).SelectMany(file => file.Terms.Keys).ToHashSet();
        var missing = Enum.GetValues<ViewModes>()
            .Where(mode => mode != ViewModes.None)
            .SelectMany(mode => new[] { mode.NameTerm(), mode.HelpTerm() })
            .Where(term => !terms.Contains(term));

        Assert.Empty(missing);
    }

    /// <summary>A text that sends the user to a control names it as the control itself reads, in every language.</summary>
    [Theory]
    [InlineData("MissingPassword/Error/WrongCode", "MissingPassword/Send")]
    public void A_text_that_points_at_a_control_quotes_its_label(string text, string label)
    {
        var terms = TermFile.EmbeddedIn(typeof(Program).Assembly)
            .SelectMany(file => file.Terms, (file, term) => (Code: file.LanguageCode, term.Key, term.Value))
            .ToLookup(entry => entry.Code);

        Assert.All(Language.All, language =>
        {
            // Single fails both on a missing and on a doubled term, so neither can slip through as
            // a match.
            string Of(string term) => terms[language.Code].Single(entry => entry.Key == term).Value;
            Assert.Contains(Of(label), Of(text), StringComparison.Ordinal);
        });
    }

    /// <summary>A message about a refused file has its form for a device without room, which is looked up by name.</summary>
    [Fact]
    public void Every_message_about_a_refused_file_has_a_form_for_a_device_without_room()
    {
        var terms = TermFile.EmbeddedIn(typeof(Program).Assembly).SelectMany(file => file.Terms.Keys).ToHashSet();
        // Terms are taken from the code that shows them where it offers them, so a renamed term is
        // followed here. The literal has to be kept in step by hand.
        string[] refused =
        [
            Notifications.UnkeptFilesNotice.OfflineTerm(new IOException()), Notifications.UnkeptFilesNotice.FileTerm(new IOException()),
            "ProjectDetail/MediaNotKept", Review.States.SendAgainPopup.MayArriveTerm,
            Review.States.AbstractUploadAnswersStateInstance<Review.States.UploadSurveyState>.NotKeptTerm,
            Review.States.UploadActivitiesStateInstance.NotKeptTerm, Review.States.UploadLandmarkStateInstance.NotKeptTerm,
            Review.States.UploadPictureStateInstance.NotKeptTerm, ServicesLocal.States.UserSessionStateInstance.NotKeptTerm,
        ];
        // 28 is the Linux error number for a full device. It goes into HResult, where code can
        // tell this failure from other IOExceptions.
        var noRoom = new IOException("No space left on device", 28);

        // Both the plain term and the form chosen for a full device have to exist.
        var missing = refused.SelectMany(term => new[] { term, Stage.UnkeptFiles.Term(term, noRoom) }).Except(terms);
        Assert.Empty(missing);
    }

    /// <summary>
    /// Formats, repeats and order are ignored: "{total} of {count:N0}, {count}" gives "count
    /// total", the same as "{count} {total}".
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(' ', Regex.Matches(text, @"\{(\w+)[^{}]*\}").Select(match => match.Groups[1].Value).Distinct().Order());
}
