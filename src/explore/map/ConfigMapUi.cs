using Orvelle.Common;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Explore.UI;

public interface IConfigMapUi : IUserInterface
{
    /// <summary>In screen pixels.</summary>
    Rect MapRect { get; }
}

/// <summary>A screen that shows the map in a part of itself.</summary>
public class ConfigMapUi : UserInterface, IConfigMapUi
{
    public RectTransform mapContainer = null!;
    public Canvas canvas = null!;

    public Rect MapRect => mapContainer.RectTransformToScreenSpace(canvas);

    protected override void Initialize()
    {
        base.Initialize();
        canvas = mapContainer.GetComponentInParent<Canvas>()!;
    }
}
