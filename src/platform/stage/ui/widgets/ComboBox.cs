using System.Globalization;

namespace Stage.UI;

/// <summary>A text input that offers the options which contain what has been typed. Its text need not be one of them.</summary>
public class ComboBox : TextInput
{
    /// <summary>Raised with the option that the user took from the list.</summary>
    public StageEvent<string> Picked = new();

    public List<string> Options = [];
    public bool SelectFirstOnStart;
    public OptionList List = null!;

    /// <summary>Closes the list, and shows the first option when <see cref="SelectFirstOnStart"/> is set.</summary>
    public void Restart()
    {
        List.Close();
        if (SelectFirstOnStart && Options.Count > 0)
            Text = Options[0];
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        if (List.IsOpen)
            List.Close();
        else if (IsInteractable)
            Offer(Options);
    }

    public override bool OnKey(KeyEvent key)
    {
        if (List.HandleKey(key))
            return true;

        var before = Text;
        var used = key.Key == Key.DownArrow || base.OnKey(key);
        if (key.Key == Key.DownArrow)
            Offer(Options);
        else if (Text != before)
            Offer(Options.FindAll(ContainsText));
        return used;
    }

    public override void OnFocusLost()
    {
        base.OnFocusLost();
        List.Close();
    }

    protected override void OnStart() => Restart();

    private bool ContainsText(string option) =>
        CultureInfo.InvariantCulture.CompareInfo.IndexOf(
            option, Text, CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace) >= 0;

    private void Offer(List<string> offered) => List.Open(offered, offered.IndexOf(Text), index =>
    {
        Text = offered[index];
        CaretPosition = Text.Length;
        Picked.Invoke(Text);
    });
}
