namespace Orvelle.States;

// These run from the end of a state's entry to the end of its exit.

public interface IUpdatable
{
    void Update();
}

public interface ILateUpdatable
{
    void LateUpdate();
}

public interface IFixedUpdatable
{
    void FixedUpdate();
}

public interface IDisplayImmediateModeGui
{
    void DisplayImmediateModeGui();
}

/// <summary>A state with a way back. The framework never calls it.</summary>
public interface IBackable
{
    void GoBack();
}
