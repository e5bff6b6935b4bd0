/*
 * Shows projects as rows of a list adapter and reports the opened project's id, or the wish to go
 * back, through events. Initialize creates the adapter, so SetProjectData can only be called after
 * it.
 */
using Appli.DataModel;
using Orvelle.UI;
using Orvelle.UiBinding;
using Stage;
using Stage.Streams;
using Stage.UI;

namespace Explore.UI;

public interface IProjectListUI : IUserInterface
{
    /// <summary>With the project's id.</summary>
    event Action<string?>? AskOpenOneProject;

    event Action? AskBack;

    void SetProjectData(IEnumerable<ProjectData> models);
}

public class ProjectListUI : UserInterface, IProjectListUI
{
    public Button? CloseButton;

    /// <summary>Its template carries a <see cref="OneMapProjectSetter"/>.</summary>
    public ListAdapter listview = new();

    private ListAdapter<ProjectData> adapter = null!;

    public event Action<string?>? AskOpenOneProject;

    public event Action? AskBack;

    public void SetProjectData(IEnumerable<ProjectData> models)
    {
        // Without this, the new projects would be added after the earlier ones.
        adapter.Clear();
        adapter.AddRange(models);
        this.ScrollToTop();
    }

    protected override void Initialize()
    {
        base.Initialize();
        BindButtonToAction(CloseButton, OnAskBack);
        adapter = listview.Create<ProjectData>(BindRow, new ReactiveCollection<ProjectData>()).AddTo(this);
    }

    // Not at the click, or the list would say that it is empty while it fades.
    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        adapter.Clear();
    }

    /// <summary>
    /// Fills the row and returns its click subscription. Disposing that ends the clicks for this
    /// model; otherwise a row bound again to another project would report both ids.
    /// </summary>
    private IDisposable BindRow(Transform row, ProjectData model)
    {
        var setter = row.GetComponent<OneMapProjectSetter>()!;
        setter.Set(new ProjectOnMap(model.project) { state = model.project.GetDisplayStatus(), logo = model.Picture });
        return setter.OnClick.Subscribe(_ => AskOpenOneProject?.Invoke(model.Id));
    }

    private void OnAskBack() => AskBack?.Invoke();
}
