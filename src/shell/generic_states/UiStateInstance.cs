using Orvelle.UI;

namespace General.States;

public class UiState : AbstractUserInterfaceStateSceneData<IUserInterface>;

/// <summary>Shows a screen and does nothing else.</summary>
public class UiStateInstance : AbstractUserInterfaceStateInstance<IUserInterface, UiState>;
