/*
 * Does all its work on entry: it builds two layer tables from the configured pairs, then applies
 * the one that IsVisible selects to the model's parts. The same flag switches the listed
 * components. Both come from a ModelViewState on this object or a parent; without one, nothing
 * changes.
 */
using Orvelle.States;
using Stage;

namespace Model.States;

public class ModelViewDisplayState : AbstractStateSceneData
{
    public bool IsVisible;
}

/// <summary>Puts the model on its shown or its hidden layers, and switches its lights and colliders with it.</summary>
public class ModelViewDisplayStateInstance : AbstractStateInstanceWithSceneData<ModelViewDisplayState>
{
    /// <summary>
    /// Indexed by the current layer, giving the new one. A pair showing on 8 and hiding on 9 stores
    /// 8 at index 9 here, and 9 at index 8 in the other table.
    /// </summary>
    private readonly int[] _GetShowLayerFromHide = new int[LayerMask.LayerCount];
    private readonly int[] _GetHideLayerFromShow = new int[LayerMask.LayerCount];

    public ModelViewDisplayStateInstance()
    {
        foreach (var pair in GetSharedData<SharedModel>().ModelLayersConfig ?? [])
        {
            var (show, hide) = (LayerMask.NameToLayer(pair.ShowLayer), LayerMask.NameToLayer(pair.HideLayer));
            // A negative number means that no layer has the name; it cannot be an index, so the
            // pair is skipped.
            if (show >= 0 && hide >= 0)
                (_GetShowLayerFromHide[hide], _GetHideLayerFromShow[show]) = (show, hide);
        }

        if (GetSceneData<ModelViewState>(LookupScope.ParentAndSelf) is { } viewData)
            RefreshVisibility(viewData);
    }

    private void RefreshVisibility(ModelViewState viewData)
    {
        int[] layers = SceneData.IsVisible ? _GetShowLayerFromHide : _GetHideLayerFromShow;
        foreach (var part in viewData.ModelRoots.Where(root => root.IsAlive()).SelectMany(root => root.DescendantsAndSelf()))
            part.Layer = layers[part.Layer];

        Component[] switched =
        [
            .. viewData.Lights, .. viewData.ReflectionProbes, .. viewData.LightProbeGroups,
            .. viewData.Colliders, .. viewData.LensFlares,
        ];
        foreach (var component in switched.Where(component => component.IsAlive()))
            component.EnabledSelf = SceneData.IsVisible;
    }
}
