using Stage;

namespace Review.UI;

/// <summary>An activity type as the choice and the placement show it.</summary>
[Serializable]
public class Activity
{
    public string Id = "";

    /// <summary>Shown under the icon; a term when <see cref="Localized"/>.</summary>
    public string Name = "";

    public bool Localized;

    /// <summary>Whether its toggle starts on.</summary>
    public bool IsEnabled;

    public Sprite? Picto;
}
