/*
 * Lays a float field over a string field, parsing on the way out and formatting on the way in. It
 * has no lock of its own: writes stay silent only because the text field beneath does not echo
 * them.
 */
using System.Reactive.Linq;
using Stage;
using Stage.Streams;
using Stage.UI;

namespace Orvelle.UiBinding;

/// <summary>A number written in the device's notation. A text that is no number reads as NaN, and is no edit.</summary>
public class FloatTextField(IReactiveProperty<string> text) : AbstractField<float>
{
    private readonly IObservable<float> observable = text.Select(Parse).Where(number => number.HasValue).Select(n => n!.Value);

    public override float Value
    {
        get => Parse(text.Value) ?? float.NaN;
        // Keeps at most three decimals, so a written 1.23456 reads back as 1.235 and 2 is shown
        // without a decimal separator.
        set => text.Value = value.ToString("0.###", Application.Culture);
    }

    public static implicit operator FloatTextField(TextField text) => new(text);

    /// <summary>
    /// Wraps the input in a TextField explicitly, because C# does not chain two user-defined
    /// conversions.
    /// </summary>
    public static implicit operator FloatTextField(TextInput inputField) => new(new TextField(inputField));

    public override IDisposable Subscribe(IObserver<float> observer) => observable.Subscribe(observer);

    private static float? Parse(string text) => float.TryParse(text, Application.Culture, out var number) ? number : null;
}

public class FloatTextFieldMB : BaseFloatFieldMB
{
    public BaseStringFieldMB field = null!;

    protected override IReactiveProperty<float> NewField() => new FloatTextField(field);
}
