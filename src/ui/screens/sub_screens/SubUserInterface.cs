namespace Orvelle.UI;

public interface ISubUserInterface
{
    bool IsSubDisplayable();
}

/// <summary>A part of a screen that its holder opens and closes by a rule of the part's own.</summary>
public abstract class SubUserInterface : UserInterface, ISubUserInterface
{
    public abstract bool IsSubDisplayable();
}
