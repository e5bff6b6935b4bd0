using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.Common;
using Orvelle.UI;
using Stage.Xr;
using XR.UI;

namespace XR;

public class ArGpsState : AbstractUserInterfaceStateSceneData<IArGpsUI>
{
    /// <summary>GPS, compass and motion sensors. Without them this state neither shows nor hides the model.</summary>
    public bool imu;

    public ImuPipelineMB? imuSettings;

    /// <summary>Turns the compass heading onto that of the last pose that another source gave.</summary>
    public bool compassBias;

    /// <summary>An IMU pose is this many times as uncertain as its fix.</summary>
    public float imuPosAccuracyFactor = 3;

    /// <summary>Degrees.</summary>
    public float imuRotAccuracy = 30;

    /// <summary>Lowers the IMU pose onto the ground under the phone, at the phone's own height above the real ground.</summary>
    public bool snapGround;

    /// <summary>Metres above the pose from which the ground is looked for.</summary>
    public float accuracy = 50;

    /// <summary>The correction gesture. Unset, it works in development builds only.</summary>
    public NullableBool gesture = new();

    /// <summary>Markers and orientation targets of the marker kit.</summary>
    public bool optical;

    /// <summary>Pictures that the AR session recognises.</summary>
    public bool xrImage;

    public ReferenceImageLibrary? xrReferenceImageLibrary;

    /// <summary>Metres: a fix is precise below this.</summary>
    public float minHorizontalAccuracy = 8;
}
