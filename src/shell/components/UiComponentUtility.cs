/*
 * Exposes the changes of dropdowns, text inputs and toggles as observables of the new value, and
 * adds helpers that set a toggle or fill a raw image. Where a plain event is wrapped, each
 * subscription attaches its own handlers and detaches them when disposed.
 */
using System.Reactive.Linq;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;

namespace General;

public static class UiComponentUtility
{
    /// <summary>The id of each item that the user picks.</summary>
    public static IObservable<string> OnValueChangedAsObservable(this DropdownField dropdown) => Observable.Create<string>(observer =>
    {
        dropdown.ItemSelectChange += observer.OnNext;
        // Delegates made from the same observer and method compare equal, so this removes the
        // handler added above.
        return () => dropdown.ItemSelectChange -= observer.OnNext;
    });

    public static IObservable<int> OnValueChangedAsObservable(this Dropdown dropdown) => dropdown.ValueChanged.AsObservable();

    public static IObservable<string> OnValueChangedAsObservable(this TextInput input) => input.ValueChanged.AsObservable();

    /// <summary>The new value, as each switch starts.</summary>
    public static IObservable<bool> OnValueChangedAsObservable(this IAnimatorDrivenToggle toggle) => Observable.Create<bool>(observer =>
    {
        // Each call of Report makes a new delegate, so both are kept: removal needs the same
        // instances that were added.
        var (turningOn, turningOff) = (Report(true), Report(false));
        toggle.TurningOn += turningOn;
        toggle.TurningOff += turningOff;
        return () =>
        {
            toggle.TurningOn -= turningOn;
            toggle.TurningOff -= turningOff;
        };

        Action<bool> Report(bool value) => beforeTransition =>
        {
            // Calls with false are dropped, so the end of a switch does not repeat its value.
            if (beforeTransition)
                observer.OnNext(value);
        };
    });

    public static void SetValue(this AnimatorDrivenToggle toggle, bool value)
    {
        if (value)
            toggle.On();
        else
            toggle.Off();
    }

    /// <summary>Shows the texture, or the default for a missing or empty one, and gives its shape to the image's fitter.</summary>
    public static void SetRawImageTexture(this RawImage rawImage, Texture? texture, Texture? defaultTexture = null)
    {
        rawImage.Texture = texture.IsAlive() && (texture.Width > 0 || texture.Height > 0) ? texture : defaultTexture;
        // A 200 by 100 texture gives 2. Without a texture, or at height 0, which would spoil the
        // division, the fitter keeps its earlier ratio.
        if (rawImage.Texture is { Height: > 0 } shown)
            rawImage.GetComponent<AspectFitter>()?.AspectRatio = (float)shown.Width / shown.Height;
    }
}
