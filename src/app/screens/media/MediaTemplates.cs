/*
 * Registers the factories from which the media viewer, its player screens and their playback
 * objects are made, keyed by type name. RegisterScreen wraps a layout method in NewScreen, while
 * the video and panorama objects are plain scene objects without a screen. Register has to run
 * before the first of these names is loaded. The viewer and the players are separate screens that
 * meet through their stacking orders alone: ground below, player between, buttons on top.
 */
using Agorion.App.Theme;
using Orvelle.MediasViewer;
using Orvelle.MediasViewer.Default;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The screens and objects that the media viewer and its players load by name.</summary>
public static class MediaTemplates
{
    /// <summary>Only a panorama's own camera draws this layer.</summary>
    public const int PanoramaLayer = 24;

    /// <summary>
    /// Three consecutive orders, which must stay in this sequence. The viewer takes the first and
    /// the last: its screen stands at Controls and it lowers its ground to Backdrop in a separate
    /// layer, so a player fits between the two.
    /// </summary>
    private const int Backdrop = Stacking.Menu + 20;
    private const int Player = Backdrop + 1;
    private const int Controls = Backdrop + 2;
    private const float PageWidth = 900;

    /// <summary>
    /// The keys come from the class names, so renaming one of these classes also changes the name
    /// it is loaded by.
    /// </summary>
    public static void Register()
    {
        RegisterScreen<DefaultMediaViewerUserInterface>(Viewer, Controls, Controllers.ViewerScreen);
        RegisterScreen<DefaultFlatImageMediaPlayerUserInterface>(ui => Fitted(ui, AspectMode.FitInParent));
        RegisterScreen<DefaultFlatVideoMediaPlayerUserInterface>(ui => Fitted(ui, AspectMode.FitInParent));
        RegisterScreen<DefaultRoundImageMediaPlayerUserInterface>(Round);
        RegisterScreen<DefaultRoundVideoMediaPlayerUserInterface>(Round);
        RegisterScreen<DefaultPdfMediaPlayerUserInterface>(Document);
        Resources.Register(nameof(FlatVideoMediaPlayer), () => new SceneObject("Video", new VideoPlayer()));
        // The round image player gets the bare panorama rig; the round video player gets the same
        // rig with a VideoPlayer added to its root.
        Resources.Register(nameof(RoundImageMediaPlayer), Panorama);
        Resources.Register(nameof(RoundVideoMediaPlayer), () => Panorama().With(new VideoPlayer()));
    }

    /// <summary>
    /// The defaults suit a player: the Player order and no animator controller. The viewer passes
    /// its own values for both.
    /// </summary>
    private static void RegisterScreen<T>(Func<T, SceneObject> content, int order = Player, AnimatorController? controller = null)
        where T : Component, new() => Resources.Register(typeof(T).Name, () => NewScreen(order, content, controller));

    private static SceneObject Viewer(DefaultMediaViewerUserInterface ui)
    {
        // It keeps the pointer from the screen below, yet a drag on it turns a panorama.
        var ground = Box("Ground").Fill().Background(Palette.Ink);
        ground.Layer = Touches.SurfaceLayer;
        // The ui field keeps the scene object, which can be shown or hidden, while the local
        // variable keeps the Button whose click is wired below. Previous and next start hidden;
        // the close button is there from the start.
        ui.previousButton = MapButton(IconKind.ChevronLeft, out Button previous).Named("PreviousMedia").Pin(Alignment.BottomLeft).Hidden();
        ui.nextButton = MapButton(IconKind.ChevronRight, out Button next).Named("NextMedia").Pin(Alignment.BottomRight).Hidden();
        var closing = MapButton(IconKind.Close, out Button close).Named("CloseMedia").Cancels().Pin(Alignment.TopRight);
        previous.Clicked.Wire(ui, viewer => viewer.OnPreviousMediaWanted());
        next.Clicked.Wire(ui, viewer => viewer.OnNextMediaWanted());
        close.Clicked.Wire(ui, viewer => viewer.OnCloseWanted());
        var working = Spinner().Colored(Palette.Surface).Named("Working").Pin(Alignment.MiddleCenter).With(new CanvasGroup());
        return Overlay(Layer("Backdrop", Backdrop, ground), working, ui.previousButton, ui.nextButton, closing).Named("Viewer");
    }

    /// <summary>
    /// FitInParent shows the whole picture, EnvelopeParent covers the parent and lets the rest run
    /// over. For a 16:9 picture in a 1200 by 900 parent, the first gives 1200 by 675 and the second
    /// 1600 by 900.
    /// </summary>
    private static SceneObject Fitted(AbstractPictureUserInterface ui, AspectMode mode) =>
        Overlay(Box("Picture", ui.image = new RawImage { RaycastTarget = false }, new AspectFitter { Mode = mode }));

    /// <summary>A desktop's sensors never move, so a drag takes over for good.</summary>
    private static SceneObject Round(AbstractDefaultRoundMediaPlayerUserInterface ui)
    {
        ui.camera360SwitchingMode = Camera360SwitchingMode.SemiAutomatic;
        return Fitted(ui, AspectMode.EnvelopeParent).Containing(
            Row(ModeToggle(IconKind.CompassOutline, out ui.sensorsToggle), ModeToggle(IconKind.GestureSwipe, out ui.fingersToggle))
                .Pin(Alignment.TopLeft));
    }

    private static SceneObject ModeToggle(IconKind icon, out AnimatorDrivenToggle toggle) => MapButton(icon, out toggle);

    private static SceneObject Document(DefaultPdfMediaPlayerUserInterface ui)
    {
        // Sheet means this class's own method below, which takes precedence over the Kit method of
        // the same name that other screens call.
        ui.pageTemplate = SceneObject.Template(Sheet);
        // Pages widen with the window up to 900 and are then centred by the outer column.
        var pages = Column().Spaced(Gap.S).MaxWidth(PageWidth).Get(out ui.pageLayout);
        var counter = Row(Strong(out ui.pageText)).Padded(Gap.M, Gap.S).Background(Palette.Surface, Metrics.CardRadius).Floating();

        // The counter sits in the band of the close button, above the pages, so that neither ever covers one.
        return Column(
                Center(counter).Height(Metrics.MapBarHeight),
                Scroll(Column(pages).Aligned(Alignment.TopCenter).Padded(Gap.S)).GrowTall().Get(out ui.slider))
            .Named("Document").Spaced(0).Fill();
    }

    /// <summary>
    /// One object, which a document has thousands of: its surface, and the picture drawn over it once the page is rendered.
    /// </summary>
    private static DefaultPdfMediaPlayerPage Sheet()
    {
        // The column sets a page's width and the fitter derives the height from it: 900 wide at a
        // width-to-height ratio of 0.75 gives 1200.
        var page = new DefaultPdfMediaPlayerPage
        {
            rawImage = new RawImage { RaycastTarget = false },
            aspectRatioFitter = new AspectFitter { Mode = AspectMode.WidthControlsHeight },
        };
        // The picture is added after the background, so it lies over the surface. The result of
        // Box is not kept, since the returned page is itself attached to that object.
        Box("Page", page.aspectRatioFitter, new CanvasGroup(), new Animator { Controller = Controllers.Page }, page)
            .Background(Palette.Surface).With(page.rawImage);
        return page;
    }

    private static SceneObject Panorama()
    {
        var rig = new SceneObject("Panorama") { Layer = PanoramaLayer };
        // Sphere and eye are both given no offset, so the camera looks out from the middle of the
        // sphere.
        rig.AddChild("Sphere").AddMesh(Primitives.Sphere(), new Material(Shader.Panorama)).Transform.LocalScale = Vector3.One * 10;
        var camera = new Camera { FieldOfView = 60, ClearMode = CameraClearMode.SolidColor, CullingMask = LayerMask.Of(PanoramaLayer) };
        // Camera360 gets a reference to the very camera that sits beside it on the same object.
        rig.AddChild("Eye", camera, new Camera360 { cameraComponent = camera });
        return rig;
    }
}
