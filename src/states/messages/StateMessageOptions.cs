namespace Orvelle.States;

/// <summary>Who hears a message. Ancestors and descendants are those of the sender.</summary>
public sealed class StateMessageOptions
{
    public bool ExcludeSelf { get; set; }

    public bool ExcludeAncestors { get; set; }

    public bool ExcludeDescendants { get; set; }

    public bool OneReceiverOnly { get; set; }

    /// <summary>Otherwise the message stays in the sender's machine.</summary>
    public bool SendToAllStateMachines { get; set; }
}
