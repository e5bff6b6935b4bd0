using System.Collections.Frozen;

namespace Orvelle.Common;

public static partial class StringExtensions
{
    // A character that stands in two entries belongs to the first.
    private static readonly FrozenDictionary<char, string> transliterations = new (string Characters, string Latin)[]
    {
        ("äæǽ", "ae"), ("öœ", "oe"), ("ü", "ue"), ("Ä", "Ae"), ("Ü", "Ue"), ("Ö", "Oe"), ("ÀÁÂÃÄÅǺĀĂĄǍΑΆẢẠẦẪẨẬẰẮẴẲẶА", "A"),
        ("àáâãåǻāăąǎªαάảạầấẫẩậằắẵẳặа", "a"), ("Б", "B"), ("б", "b"), ("ÇĆĈĊČ", "C"), ("çćĉċč", "c"), ("Д", "D"), ("д", "d"),
        ("ÐĎĐΔ", "Dj"), ("ðďđδ", "dj"), ("ÈÉÊËĒĔĖĘĚΕΈẼẺẸỀẾỄỂỆЕЭ", "E"), ("èéêëēĕėęěέεẽẻẹềếễểệеэ", "e"), ("Ф", "F"),
        ("ф", "f"), ("ĜĞĠĢΓГҐ", "G"), ("ĝğġģγгґ", "g"), ("ĤĦ", "H"), ("ĥħ", "h"), ("ÌÍÎÏĨĪĬǏĮİΗΉΊΙΪỈỊИЫ", "I"),
        ("ìíîïĩīĭǐįıηήίιϊỉịиыї", "i"), ("Ĵ", "J"), ("ĵ", "j"), ("ĶΚК", "K"), ("ķκк", "k"), ("ĹĻĽĿŁΛЛ", "L"),
        ("ĺļľŀłλл", "l"), ("М", "M"), ("м", "m"), ("ÑŃŅŇΝН", "N"), ("ñńņňŉνн", "n"), ("ÒÓÔÕŌŎǑŐƠØǾΟΌΩΏỎỌỒỐỖỔỘỜỚỠỞỢО", "O"),
        ("òóôõōŏǒőơøǿºοόωώỏọồốỗổộờớỡởợо", "o"), ("П", "P"), ("п", "p"), ("ŔŖŘΡР", "R"), ("ŕŗřρр", "r"), ("ŚŜŞȘŠΣС", "S"),
        ("śŝşșšſσςс", "s"), ("ȚŢŤŦτТ", "T"), ("țţťŧт", "t"), ("ÙÚÛŨŪŬŮŰŲƯǓǕǗǙǛŨỦỤỪỨỮỬỰУ", "U"),
        ("ùúûũūŭůűųưǔǖǘǚǜυύϋủụừứữửựу", "u"), ("ÝŸŶΥΎΫỲỸỶỴЙ", "Y"), ("ýÿŷỳỹỷỵй", "y"), ("В", "V"), ("в", "v"), ("Ŵ", "W"),
        ("ŵ", "w"), ("ŹŻŽΖЗ", "Z"), ("źżžζз", "z"), ("ÆǼ", "AE"), ("ß", "ss"), ("Ĳ", "IJ"), ("ĳ", "ij"), ("Œ", "OE"),
        ("ξ", "ks"), ("ψ", "ps"), ("Ё", "Yo"), ("ё", "yo"), ("Є", "Ye"), ("є", "ye"), ("Ї", "Yi"), ("Ж", "Zh"), ("ж", "zh"),
        ("Х", "Kh"), ("х", "kh"), ("Ц", "Ts"), ("ц", "ts"), ("Ч", "Ch"), ("ч", "ch"), ("Ш", "Sh"), ("ш", "sh"),
        ("Щ", "Shch"), ("щ", "shch"), ("ЪъЬь", ""), ("Ю", "Yu"), ("ю", "yu"), ("Я", "Ya"), ("я", "ya"),
    }
    .SelectMany(entry => entry.Characters, (entry, character) => KeyValuePair.Create(character, entry.Latin))
    .DistinctBy(pair => pair.Key)
    .ToFrozenDictionary();

    /// <summary>The first letter of the transliteration; the character itself when that has none.</summary>
    public static char RemoveDiacritics(this char character) =>
        transliterations.GetValueOrDefault(character) is [var first, ..] ? first : character;

    /// <summary>Strips accents, and writes Greek and Cyrillic letters in Latin ones.</summary>
    public static string RemoveDiacritics(this string text) =>
        string.Concat(text.Select(character => transliterations.GetValueOrDefault(character) ?? character.ToString()));
}
