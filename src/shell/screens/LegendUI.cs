using Orvelle.UI;
using Stage;

namespace Home.States;

public interface ILegendUI : IUserInterface
{
    void SetData(bool isSimpleUser);
}

/// <summary>The map's legend. Only somebody who can own projects sees the entry for them.</summary>
public class LegendUI : UserInterface, ILegendUI
{
    public SceneObject myProjectObject = null!;

    public void SetData(bool isSimpleUser) => myProjectObject.SetActive(!isSimpleUser);
}
