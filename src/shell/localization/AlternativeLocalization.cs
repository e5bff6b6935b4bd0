using Stage;
using Stage.UI;

namespace General.UI;

/// <summary>Switches its object's term to the alternative variant, when there is one, and removes itself.</summary>
public class AlternativeLocalization : Component
{
    static AlternativeLocalization() => ProcessState.OnReset(() => AlternativeKey = "");

    /// <summary>The suffix of the alternative terms; empty for none.</summary>
    public static string AlternativeKey { get; set; } = "";

    internal static string Resolve(string term) => Localizer.HasTerm(term + AlternativeKey) ? term + AlternativeKey : term;

    protected override void OnStart()
    {
        if (AlternativeKey.Length > 0 && GetComponent<LocalizedText>() is { Term: { } term } localize)
            localize.Term = Resolve(term);

        Destroy();
    }
}
