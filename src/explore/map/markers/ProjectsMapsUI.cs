using Orvelle.UI;
using Orvelle.UiBinding;
using Stage;

namespace Explore.UI;

public interface IProjectsMapsUI : IUserInterface
{
    ListAdapter GetListView();

    ListAdapter GetGroupListView();

    Transform? GetTemplateGroup();
}

/// <summary>The markers of projects and of clusters. Their lists must lay nothing out: the state gives each its place.</summary>
public class ProjectsMapsUI : UserInterface, IProjectsMapsUI
{
    public ListAdapter listview = new();
    public ListAdapter listviewGroup = new();
    public Transform? templateGroup;

    public ListAdapter GetListView() => listview;

    public ListAdapter GetGroupListView() => listviewGroup;

    public Transform? GetTemplateGroup() => templateGroup;
}
