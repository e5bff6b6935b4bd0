using Agorion.App.Theme;
using Explore.UI;
using Orvelle.UiBinding;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>What stands on the map. One unit of these canvases is one of the map, and one pixel.</summary>
public static class MapMarkers
{
    private const float DiscSize = 56;
    private const float RimWidth = 7;
    private const float TailSize = 16;
    private const float PinHeight = DiscSize + Gap.S;
    private const float SignSize = 24;

    /// <summary>Under the distance at which markers cluster, so that neighbours' names do not meet.</summary>
    private const float NameWidth = 144;

    public static ProjectsMapsUI Projects(Camera mapCamera)
    {
        var screen = NewScreen<ProjectsMapsUI>(Stacking.Map + 1, ui =>
        {
            ui.listview = new ListAdapter { template = SceneObject.Template(Pin).Transform };
            ui.listviewGroup = new ListAdapter { template = ui.templateGroup = SceneObject.Template(Cluster).Transform };
            return Overlay(
                Box("Projects").Get(out ui.listview.layoutGroup), Box("Clusters").Get(out ui.listviewGroup.layoutGroup));
        });
        LayOnMap(screen.SceneObject, mapCamera);
        return screen;
    }

    /// <summary>The dot of the user's position, inactive.</summary>
    public static Transform User(Camera mapCamera)
    {
        var dot = Disc(Palette.Info, 18).Floating().Change<Image>(image => image.Border = new Border(Palette.Surface, 3));
        var marker = Disc(Palette.Info.WithAlpha(0.18f), 36).Named("UserLocation").Containing(dot.Pin(Alignment.MiddleCenter));
        LayOnMap(Layer("User", Stacking.Map, marker.ClickThrough().Hidden()), mapCamera);
        return marker.Transform;
    }

    /// <summary>A project's picture in a rim of its status' colour, with the status' sign at its foot.</summary>
    public static SceneObject Portrait(OneMapProjectSetter setter)
    {
        var picture = Picture(out setter.logo, out setter.aspectRatio, DiscSize).Fill(RimWidth);
        setter.logo.Texture = Artwork.Placeholder(IconKind.CityVariantOutline);
        var sign = StatusSign(Palette.Accent, IconKind.ForumOutline, SignSize, out setter.statusDisc, out setter.statusIcon)
            .Pin(Alignment.BottomRight, -Gap.XS, -Gap.XS);
        return Disc(Palette.Surface, DiscSize)
            .Containing(Disc(Palette.Accent, DiscSize).Fill().Get(out setter.outlineMP), picture, sign);
    }

    /// <summary>A status' icon on a disc of its colour, ringed so that it stands out from the picture and the map.</summary>
    public static SceneObject StatusSign(Color color, IconKind icon, float size, out Image disc, out Image mark) =>
        Disc(color, size).Named("Status").Get(out disc).Change<Image>(image => image.Border = new Border(Palette.Surface, 2))
            .Containing(Icon(icon, size * 0.6f).Colored(Palette.Surface).Get(out mark).Pin(Alignment.MiddleCenter, 0, 0));

    public static SceneObject Disc(Color color, float size) =>
        Box("Disc", new Image { Color = color, CornerRadius = Corners.Round }).Sized(size);

    private static SceneObject Pin()
    {
        var setter = new OneMapProjectSetter();
        var tail = Box("Tail").Background(Palette.Accent, 2).Get(out setter.outline).Get(out RectTransform tailPlace);
        tailPlace.AnchorMin = tailPlace.AnchorMax = new Vector2(0.5f, 0);
        (tailPlace.SizeDelta, tailPlace.AnchoredPosition) = (Vector2.One * TailSize, Vector2.Up * (TailSize / MathF.Sqrt(2)));
        tailPlace.LocalEulerAngles = new Vector3(0, 0, 45);

        var name = Row(Caption(out setter.nameLabel).Colored(Palette.Ink).Centered().Lines(2)
                .Change<TextGraphic>(text => text.Font = TypeScale.Semibold))
            .Padded(Gap.S, 2).Background(Palette.Surface, Metrics.ControlRadius).Floating();
        var above = Column(name).Aligned(Alignment.BottomCenter).Width(NameWidth)
            .Pin(Alignment.BottomCenter, y: DiscSize + Gap.XS);
        var head = Hoverable(Portrait(setter).Floating().Pin(Alignment.TopCenter, y: 0), out setter.button).Containing(above);

        // The tip of the tail is the project's place.
        var pin = Box("Project", setter).Width(DiscSize).Height(PinHeight).Containing(tail, head);
        return Draggable(pin.Change<RectTransform>(place => place.Pivot = new Vector2(0.5f, 0)));
    }

    private static SceneObject Cluster()
    {
        var setter = new CollapseProjectSetter();
        var disc = Disc(Palette.PrimaryPressed, Metrics.ControlHeight).Floating().Pin(Alignment.MiddleCenter)
            .Change<Image>(image => image.Border = new Border(Palette.Surface, 3))
            .Containing(Strong(out setter.nbElems).Colored(Palette.Surface).Centered().Fill());
        var halo = Disc(Palette.Primary.WithAlpha(0.22f), PinHeight).Named("Cluster").With(setter).Containing(disc);
        return Draggable(Hoverable(halo, out setter.button));
    }

    // The kit's veil lies under a control's content, which here covers it.
    private static SceneObject Hoverable(SceneObject face, out Button button) =>
        Clickable(face, out button).Change<ControlLook>(look => look.Veil.Transform.SetAsLastSibling());

    /// <summary>Lets a drag or the wheel move the map from on top of the marker.</summary>
    private static SceneObject Draggable(SceneObject marker)
    {
        foreach (var part in marker.DescendantsAndSelf())
            part.Layer = Touches.SurfaceLayer;
        return marker;
    }

    private static void LayOnMap(SceneObject layer, Camera mapCamera)
    {
        layer.Change<Canvas>(canvas => (canvas.Mode, canvas.WorldCamera) = (CanvasMode.World, mapCamera));
        layer.Transform.Rotation = mapCamera.Transform.Rotation;
    }
}
