/*
 * Ties a cluster's marker to its live member count: the label follows rxCount until the
 * subscription that Bind returns is disposed, and the owner of the marker handles the clicks
 * through OnClick.
 */
using System.Reactive;
using General;
using Orvelle.UiBinding;
using Stage;
using Stage.UI;

namespace Explore.UI;

/// <summary>Shows how many markers a cluster holds.</summary>
public class CollapseProjectSetter : Component, IBinder<PoiCluster<Transform>>, IBinder
{
    public Button button = null!;
    public TextGraphic nbElems = null!;

    public IObservable<Unit> OnClick => button.Clicked.AsObservable();

    public IDisposable Bind(object? value) => Bind((PoiCluster<Transform>)value!);

    public IDisposable Bind(PoiCluster<Transform> value) => value.rxCount.Subscribe(count => nbElems.SetText($"{count}"));

    protected override void OnCreated() => SceneObject.SetActive(false);
}
