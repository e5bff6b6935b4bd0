using Orvelle.Common;
using Stage;

namespace Orvelle.UI.Components;

/// <summary>Glides between two placements as the on-screen keyboard opens and closes.</summary>
/// <remarks>A placement is the bottom and top offsets of an element anchored to the bottom, and else its position.</remarks>
public class AdaptiveKeyboardRectTransform : AbstractFlexComponent<AdaptiveKeyboardRectTransform.FlexRectKeyboardConfig>
{
    private const float Speed = 8;

    /// <summary>Takes a placement's y as the height, and changes nothing else.</summary>
    public bool OnlyHeight;

    private Vector2 targetKeyboardConfig;
    private Vector2 targetDefaultConfig;
    private Vector2 targetDefaultSize;
    private bool doSize;

    protected override void Apply(FlexRectKeyboardConfig config)
    {
        (targetKeyboardConfig, targetDefaultConfig) = (config.HeightKeyboardOpen, config.HeightKeyboardClose);
        (targetDefaultSize, doSize) = (config.SizeClose, config.doSize);
    }

    protected override void CustomUpdate()
    {
        var rectangle = ThisRectTransform;
        var step = Time.DeltaTime * Speed;
        var target = Keyboard.IsOnScreenKeyboardVisible ? targetKeyboardConfig : targetDefaultConfig;
        if (OnlyHeight)
        {
            rectangle.SetSizeDeltaY(Maths.Lerp(rectangle.SizeDelta.y, target.y, step));
            return;
        }
        if (doSize)
            rectangle.SizeDelta = Vector2.Lerp(rectangle.SizeDelta, targetDefaultSize, step);
        if (rectangle.AnchorMin.y != 0)
        {
            rectangle.AnchoredPosition = Vector2.Lerp(rectangle.AnchoredPosition, target, step);
            return;
        }
        rectangle.SetOffsetMinY(Maths.Lerp(rectangle.OffsetMin.y, target.x, step));
        rectangle.SetOffsetMaxY(Maths.Lerp(rectangle.OffsetMax.y, target.y, step));
    }

    [Serializable]
    public class FlexRectKeyboardConfig : FlexConfig
    {
        /// <summary>For a tool that shows authored fields.</summary>
        public bool ShowDetail;

        public Vector2 HeightKeyboardOpen;
        public Vector2 HeightKeyboardClose;

        /// <summary>Also glides to <see cref="SizeClose"/>, whether the keyboard is open or not.</summary>
        public bool doSize;

        public Vector2 SizeOpen;
        public Vector2 SizeClose;
    }
}
