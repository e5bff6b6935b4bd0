using Orvelle.Common;
using Stage;
using Stage.Java;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>Lifts a panel's bottom edge above the on-screen keyboard while one of its inputs is edited.</summary>
public class KeyboardRectTransform : UiComponent
{
    public List<TextInput>? fields = [];

    /// <summary>The largest lift, as a share of the parent's height.</summary>
    public float maximalRatio = 0.75f;

    public float animationSpeed = 8;

    /// <summary>A screen whose ratio of width to height is larger never lifts the panel.</summary>
    public float ScreenMaxRatio = 1;

    /// <summary>A share of the screen's height that is added to the keyboard's.</summary>
    public float AndroidOffset = 0.05f;

    public bool OneFieldIsFocused() =>
        Keyboard.IsOnScreenKeyboardVisible || fields?.Exists(input => input.IsAlive() && input.IsFocused) == true;

    public float GetKeyboardHeightRatio()
    {
        if (Screen.Size.x / Screen.Size.y > ScreenMaxRatio)
            return 0;
        using var player = AndroidActivity.Require().Get<JavaObject>("player");
        using var view = player.Call<JavaObject>("getView");
        using var visible = new JavaObject("android.graphics.Rect");
        view.Call("getWindowVisibleDisplayFrame", visible);
        return AndroidOffset + (Screen.Size.y - visible.Call<int>("height")) / Screen.Size.y;
    }

    protected override void OnLateUpdate()
    {
        var targetHeightRatio = Maths.Clamp(OneFieldIsFocused() ? GetKeyboardHeightRatio() : 0, 0, maximalRatio);
        var lift = RectTransform.ParentRect.height * targetHeightRatio;
        RectTransform.SetOffsetMinY(Maths.Lerp(RectTransform.OffsetMin.y, lift, Time.DeltaTime * animationSpeed));
    }
}
