using Orvelle.UI;
using Services.Datas;
using Stage;
using Stage.UI;

namespace FirstReview.UI;

/// <summary>What the introduction shows of a project.</summary>
public class ProjectData
{
    public string? Title;
    public string? Description;
    public Texture? Picture;

    /// <summary>Without a model the screen says so, and offers no way on to one.</summary>
    public bool Has3D;
}

public interface IProjectInfoUI : IUserInterface
{
    event Action? AskNext;

    event Action? AskBack;

    void SetBackAvailable(bool isAvailable);

    void SetProjectInfo(ProjectData project);

    void SetModelAvailablePart(ViewModesFlags viewmodes);
}

/// <summary>Introduces the project before its model: what it is, and the ways to view the model.</summary>
public class ProjectInfoUI : UserInterface, IProjectInfoUI
{
    public Button NextButton = null!;
    public Button? BackButton;

    /// <summary>Says that there is no model to see, in place of the way on.</summary>
    public SceneObject? NoModelPart;
    public RawImage ProjectPicture = null!;
    public AspectFitter pictureRatio = null!;
    public Texture? DefaultPicture;
    public Label Title = null!;
    public Label Body = null!;

    /// <summary>Holds an image for each view mode, named after its flag. Images with a layout element are left alone.</summary>
    public SceneObject Has3dObject = null!;

    public event Action? AskNext;

    public event Action? AskBack;

    public void SetBackAvailable(bool isAvailable) => BackButton?.SceneObject.SetActive(isAvailable);

    public void SetProjectInfo(ProjectData project)
    {
        Title.Text = project.Title;
        Body.Text = project.Description;
        var shown = project.Picture ?? DefaultPicture;
        ProjectPicture.Texture = shown;
        if (shown is { Height: > 0 })
            pictureRatio.AspectRatio = (float)shown.Width / shown.Height;
        NextButton.SceneObject.SetActive(project.Has3D);
        NoModelPart?.SetActive(!project.Has3D);
    }

    public void SetModelAvailablePart(ViewModesFlags viewmodes)
    {
        Has3dObject.SetActive(viewmodes != 0);
        if (viewmodes == 0)
            return;

        foreach (var image in Has3dObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.GetComponent<LayoutElement>() is null)
                image.SceneObject.SetActive(IsFlagName(image.Name, out var mode) && (viewmodes & mode) == mode);
        }
    }

    protected override void OnAwake()
    {
        BindButtonToAction(NextButton, () => AskNext?.Invoke());
        if (BackButton is not null)
            BindButtonToAction(BackButton, () => AskBack?.Invoke());
    }

    /// <summary>Only a flag's own name, in its own case: neither a number nor a list.</summary>
    private static bool IsFlagName(string name, out ViewModesFlags mode)
    {
        mode = default;
        return Enum.GetNames<ViewModesFlags>().Contains(name) && Enum.TryParse(name, out mode) && mode != 0;
    }
}
