using Orvelle.UI;

namespace AppUser.UI;

public interface IUserPofilUI : IUserInterface;

/// <summary>A bare screen whose root is never switched on or off.</summary>
public class UserPofilUI : UserInterface, IUserPofilUI
{
    protected override bool ManageRootActivation => false;
}
