/*
 * Shows and hides a panel while its screen stays open. Show and Hide only set a target and switch
 * input at once; OnUpdate then moves the panel there frame by frame, by alpha or by position.
 * OnAwake takes the starting state from the panel as it was laid out.
 */
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace General.UI;

public interface IHideableUI : IUserInterface
{
    void Show();

    void Hide();
}

/// <summary>A screen with a panel that fades or slides away without the screen closing.</summary>
public class HideableUI : UserInterface, IHideableUI
{
    private const int HiddenScreenHeights = 4;

    public CanvasGroup selectionMainCanvas = null!;
    public bool hideWithAlpha = true;
    public bool animate = true;
    public float speed = 8;

    private float targetAlpha = 1;
    private Vector2 canvasShowAnchor;
    private Vector2 canvasHideAnchor;

    public virtual void Show() => SetShown(true);

    public virtual void Hide() => SetShown(false);

    protected override void OnAwake()
    {
        targetAlpha = selectionMainCanvas.Alpha;
        canvasShowAnchor = selectionMainCanvas.RectTransform.AnchoredPosition;
        // Far below the resting place: a screen height of 1000 puts it 4000 lower.
        canvasHideAnchor = canvasShowAnchor - new Vector2(0, Screen.Height * HiddenScreenHeights);
    }

    // Both snap at the end: a value that only approaches its target would keep the window repainting.
    protected override void OnUpdate()
    {
        // A share of the remaining distance, so the movement slows as it nears the target. At
        // speed 8 and 0.02 seconds a frame it is 0.16; without animation, 1 arrives in one update.
        float share = animate ? Time.DeltaTime * speed : 1;
        if (hideWithAlpha)
        {
            float alpha = Maths.Lerp(selectionMainCanvas.Alpha, targetAlpha, share);
            selectionMainCanvas.Alpha = MathF.Abs(alpha - targetAlpha) < 0.002f ? targetAlpha : alpha;
            return;
        }

        // When sliding, targetAlpha serves only as the shown or hidden flag, and the panel's alpha
        // is not touched.
        var target = targetAlpha > 0.5f ? canvasShowAnchor : canvasHideAnchor;
        var position = Vector2.Lerp(selectionMainCanvas.RectTransform.AnchoredPosition, target, share);
        selectionMainCanvas.RectTransform.AnchoredPosition = Vector2.Distance(position, target) < 0.1f ? target : position;
    }

    private void SetShown(bool shown)
    {
        targetAlpha = shown ? 1 : 0;
        // Switched before the panel has moved, so one on its way out takes no more clicks.
        selectionMainCanvas.Interactable = selectionMainCanvas.BlocksRaycasts = shown;
    }
}
