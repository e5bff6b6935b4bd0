using Orvelle.UI.Components;

namespace General.UI;

public interface ILoadingProgressUI : IWaitPopupUI
{
    void SetProgress(float progress);
}

/// <summary>A wait popup with a progress ring, which every opening puts back to zero.</summary>
public class LoadingProgressUI : WaitPopupUI, ILoadingProgressUI
{
    public RadialProgress? progress;

    public void SetProgress(float progress) => this.progress?.Value = progress;

    protected override void OnOpen()
    {
        base.OnOpen();
        SetProgress(0);
    }
}
