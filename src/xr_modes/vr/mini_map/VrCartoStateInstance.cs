using System.Reactive;
using General.Maps;
using ModelView.Messages;
using Orvelle.States;
using Services.Datas;

namespace VirtualReality.States;

public class VrCartoState : AbstractStateSceneData;

/// <summary>Opens the mini map on the project, and tells the 3D view to stand still meanwhile.</summary>
public class VrCartoStateInstance : AbstractStateInstanceWithSceneData<VrCartoState>, IConstructableObservable
{
    public VrCartoStateInstance()
    {
        Broadcast(new HideUIWhenPictureMessage(isActive: false));
        Broadcast(new InVrCartoMessage());
        AtExit(() => Broadcast(new OutVrCartoMessage()));
    }

    public IObservable<Unit> ConstructObservable()
    {
        var map = GetSharedData<SharedMap>().map;
        return map.InitializeObservable(GetSharedData<SessionData>().Project.GetLocation().ToTileMap(), map.AbsoluteZoom);
    }
}
