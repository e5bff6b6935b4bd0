namespace Orvelle.States;

/// <summary>A target relative to the state that asks for the change.</summary>
public enum ChangeStatePosition
{
    Root,
    Parent,
    FirstChild,
    LastChild,
    FirstSibling,
    LastSibling,
    PreviousSibling,
    NextSibling,

    /// <summary>The previous sibling, else that of the nearest ancestor that has one.</summary>
    Up,

    /// <summary>The next sibling, else that of the nearest ancestor that has one.</summary>
    Down,
}

public enum AddChildPosition
{
    BeforeFirst,
    AfterLast,
}

public enum AddSiblingPosition
{
    BeforeThis,
    AfterThis,
}
