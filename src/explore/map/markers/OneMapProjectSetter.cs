/*
 * Paints one project onto its marker or row. Set turns the project's display status into a colour
 * and an icon through ColorOf and IconOf, then fills in the name and the picture. Parts declared
 * nullable are skipped when a layout lacks them, but button and logo must be assigned. On the map,
 * DisplayProjectsStateInstance calls Set when it binds a marker, listens to OnClick, and shows or
 * hides the marker as clusters change.
 */
extern alias IconSet;

using System.Reactive;
using Appli.DataModel;
using General;
using IconSet::Material.Icons;
using Orvelle.UI;
using Orvelle.UiBinding;
using Services.Datas;
using Stage;
using Stage.UI;

namespace Explore.UI;

/// <summary>Shows a project as a marker, or as a row of a list.</summary>
public class OneMapProjectSetter : Component, ISetter<ProjectOnMap>, ISetter
{
    private const float OwnOutlineWidth = 5;

    public Button button = null!;
    public Image? outline;

    /// <summary>Filled, but a ring for the user's own project.</summary>
    public Image? outlineMP;

    /// <summary>The status' sign beside the picture, so that the colour is not its only sign.</summary>
    public Image? statusDisc;

    public Image? statusIcon;

    public RawImage logo = null!;
    public AspectFitter aspectRatio = null!;
    public TextGraphic? nameLabel;
    public Texture? defaultLogo;

    public IObservable<Unit> OnClick => button.Clicked.AsObservable();

    public static Color ColorOf(ProjectDisplayStatus status)
    {
        // A status without an arm here is logged and drawn white instead of throwing. A new status
        // needs an arm in IconOf too, which falls back to the plain map marker without logging.
        var preset = status switch
        {
            ProjectDisplayStatus.MyProject => "Explore/Project/Status/MyProject",
            ProjectDisplayStatus.SurveyCommingSoon => "Explore/Project/Status/ComingSoon",
            ProjectDisplayStatus.SurveyOpen => "Explore/Project/Status/Survey",
            ProjectDisplayStatus.SurveyClosed => "Explore/Project/Status/Closed",
            ProjectDisplayStatus.Draft => "Explore/Project/Status/Draft",
            ProjectDisplayStatus.AvailableWithoutSurvey => "Explore/Project/Status/NoSurvey",
            _ => null,
        };
        if (preset is not null)
            return UserInterfaceConfig.GetColor(preset);

        Log.Error($"No defined color for {status}");
        return Color.White;
    }

    /// <summary>The sign that goes with a status' colour, on the marker and in the map's legend.</summary>
    public static MaterialIconKind IconOf(ProjectDisplayStatus status) => status switch
    {
        ProjectDisplayStatus.MyProject => MaterialIconKind.AccountOutline,
        ProjectDisplayStatus.SurveyCommingSoon => MaterialIconKind.ClockOutline,
        ProjectDisplayStatus.SurveyOpen => MaterialIconKind.ForumOutline,
        ProjectDisplayStatus.SurveyClosed => MaterialIconKind.LockOutline,
        ProjectDisplayStatus.Draft => MaterialIconKind.PencilOutline,
        ProjectDisplayStatus.AvailableWithoutSurvey => MaterialIconKind.EyeOutline,
        _ => MaterialIconKind.MapMarkerOutline,
    };

    public void Set(object? value) => Set((ProjectOnMap)value!);

    public void Set(ProjectOnMap value)
    {
        var color = ColorOf(value.state);
        outline?.Color = color;
        outlineMP?.Color = color;
        // The zero is written as well, so that a marker set again for another project does not
        // keep the ring of 5 from the user's own.
        outlineMP?.OutlineWidth = value.state == ProjectDisplayStatus.MyProject ? OwnOutlineWidth : 0;
        statusDisc?.Color = color;
        statusIcon?.Sprite = Icons.Get(IconOf(value.state));
        nameLabel?.SetText(value.Name);
        // A picture that is null or has a height of 0 gives way to the default one.
        logo.ShowPicture(value.logo is { Height: > 0 } ? value.logo : defaultLogo, aspectRatio);
    }

    protected override void OnCreated()
    {
        // Keeps the picture that the logo starts with as the fallback, so this has to run before
        // Set replaces it.
        defaultLogo = logo.Texture;
        SceneObject.SetActive(false);
    }
}
