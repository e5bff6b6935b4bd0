/*
 * Builds the objects that a TileMap needs: a camera looking straight down, the map itself and a
 * label for the credit, all under the given root. The map is handed its camera and label as it is
 * added, and later sets the camera's size and the label's text itself.
 */
using Stage.UI;

namespace Stage.Maps;

public static class MapBuilder
{
    private const float CameraHeight = 200;

    /// <summary>Adds a map with its camera, which sees the layer alone, and its attribution in the bottom right corner.</summary>
    /// <param name="attributionOrder">The sort order of the attribution's canvas.</param>
    public static TileMap AddTileMap(this SceneObject root, int layer, int attributionOrder = 1) => SceneObject.Build(() =>
    {
        // The mask has one bit for each layer: layer 5 gives 32, and nothing on other layers is
        // drawn.
        var camera = root.AddChild("Map camera").Add(new Camera
        {
            Orthographic = true,
            ClearMode = CameraClearMode.SolidColor,
            BackgroundColor = Color.FromHex(0xEEF1E6),
            CullingMask = 1 << layer,
            SmoothsEdges = false,
        });
        // The camera is orthographic, so its height does not change the map's scale.
        camera.Transform.LocalPosition = Vector3.Up * CameraHeight;
        camera.Transform.LocalEulerAngles = new Vector3(90, 0, 0);

        var map = root.AddChild("Map").Add(new TileMap { Camera = camera, Attribution = AddAttribution(root, attributionOrder) });
        map.SceneObject.Layer = layer;
        return map;
    });

    private static Label AddAttribution(SceneObject root, int sortOrder)
    {
        var corner = root.AddChild(
            "Map attribution",
            new RectTransform(),
            new Canvas { SortOrder = sortOrder },
            new VerticalLayout { ChildAlignment = Alignment.BottomRight });
        var plate = corner.AddChild(
            "Plate",
            new RectTransform(),
            new Image { Color = Color.White.WithAlpha(0.8f), RaycastTarget = false },
            new HorizontalLayout { Padding = new Insets(6, 1) });
        // Hidden until the map has a credit to show: TileMap switches the label's parent, which is
        // this plate.
        plate.SetActive(false);
        return plate.AddChild("Text", new RectTransform()).Add(new Label { FontSize = 11, Color = Color.FromHex(0x55616D) });
    }
}
