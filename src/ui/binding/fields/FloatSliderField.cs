/*
 * Presents a slider as a float field, and as a component that makes this field on first use.
 */
using Stage.Streams;
using Stage.UI;

namespace Orvelle.UiBinding;

public class FloatSliderField(Slider slider) : AbstractEngineEventAcyclicRx<float>(slider.ValueChanged)
{
    /// <summary>
    /// Each conversion makes a wrapper with its own lock, so a change caused by writing through one
    /// still reaches the subscribers of another.
    /// </summary>
    public static implicit operator FloatSliderField(Slider slider) => new(slider);

    protected override float Get() => slider.Value;

    protected override void Set(float value) => slider.Value = value;
}

public class FloatSliderFieldMB : BaseFloatFieldMB
{
    public Slider slider = null!;

    protected override IReactiveProperty<float> NewField() => new FloatSliderField(slider);
}
