/*
 * Presents a text input as a string field, and as a component that makes this field on first use.
 */
using Stage.Streams;
using Stage.UI;

namespace Orvelle.UiBinding;

public class TextField(TextInput inputField) : AbstractEngineEventAcyclicRx<string>(inputField.ValueChanged)
{
    public static implicit operator TextField(TextInput inputField) => new(inputField);

    protected override string Get() => inputField.Text;

    /// <summary>
    /// Runs under the base's lock, so a change raised by this assignment is not delivered as an
    /// edit.
    /// </summary>
    protected override void Set(string value) => inputField.Text = value;
}

public class TextFieldMB : BaseStringFieldMB
{
    public TextInput inputField = null!;

    protected override IReactiveProperty<string> NewField() => new TextField(inputField);
}
