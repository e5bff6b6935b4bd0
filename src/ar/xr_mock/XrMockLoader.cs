/*
 * Registers the simulated subsystems and creates them for the framework. Install sets the flag
 * that permits the mocks, has the subsystem classes register themselves through Register<T>, and
 * then activates a new loader. Initialize creates each subsystem by the name of its class, which
 * is also the id that Register<T> gave it. In the editor registration is permitted even without
 * Install.
 */
using Orvelle.XR.XrMock.Subsystems;
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock;

public sealed class XrMockLoaderSettings : StageObject;

/// <summary>The AR platform of a desktop.</summary>
public sealed class XrMockLoader : XrLoader
{
    private static readonly List<SubsystemDescriptor> s_SessionSubsystemDescriptors = [];
    private static readonly List<SubsystemDescriptor> s_CameraSubsystemDescriptors = [];
    private static readonly List<SubsystemDescriptor> s_DepthSubsystemDescriptors = [];
    private static readonly List<SubsystemDescriptor> s_PlaneSubsystemDescriptors = [];
    private static readonly List<SubsystemDescriptor> s_AnchorSubsystemDescriptors = [];
    private static readonly List<SubsystemDescriptor> s_RaycastSubsystemDescriptors = [];
    private static readonly List<SubsystemDescriptor> s_ImageTrackingSubsystemDescriptors = [];
    private static readonly List<SubsystemDescriptor> s_FaceSubsystemDescriptors = [];
    private static readonly List<SubsystemDescriptor> s_EnvironmentProbeSubsystemDescriptors = [];
    private static bool isInstalled;

    /// <summary>
    /// The flag is static, so a reset of the process state has to clear it; otherwise the next
    /// Install would return early and register nothing.
    /// </summary>
    static XrMockLoader() => ProcessState.OnReset(() => isInstalled = false);

    public Subsystem<SessionProvider>? sessionSubsystem => GetLoaded<SessionProvider>();

    public Subsystem<CameraProvider>? cameraSubsystem => GetLoaded<CameraProvider>();

    public Subsystem<PointCloudProvider>? depthSubsystem => GetLoaded<PointCloudProvider>();

    public Subsystem<PlaneProvider>? planeSubsystem => GetLoaded<PlaneProvider>();

    public Subsystem<AnchorProvider>? anchorSubsystem => GetLoaded<AnchorProvider>();

    public Subsystem<RaycastProvider>? raycastSubsystem => GetLoaded<RaycastProvider>();

    public Subsystem<ImageTrackingProvider>? imageTrackingSubsystem => GetLoaded<ImageTrackingProvider>();

    public Subsystem<FaceProvider>? faceSubsystem => GetLoaded<FaceProvider>();

    public Subsystem<EnvironmentProbeProvider>? environmentProbeSubsystem => GetLoaded<EnvironmentProbeProvider>();

    /// <summary>
    /// The editor flag also changes the sensors, so the product has a switch of its own: <see cref="Install"/>.
    /// </summary>
    private static bool AreMocksAllowed => isInstalled || Application.IsEditor;

    /// <summary>Registers every mock but the occlusion, and makes them the active platform. A second call does nothing.</summary>
    public static void Install()
    {
        if (isInstalled)
            return;
        // This must come before the registrations, because Register<T> reads the flag through
        // AreMocksAllowed. Set any later, it would make each registration outside the editor do
        // nothing, without an error.
        isInstalled = true;
        XrMockSessionSubsystem.RegisterDescriptor();
        XrMockCameraSubsystem.Register();
        XrMockDepthSubsystem.RegisterDescriptor();
        XrMockPlaneSubsystem.RegisterDescriptor();
        XrMockAnchorSubsystem.RegisterDescriptor();
        XrMockRaycastSubsystem.RegisterDescriptor();
        XrMockImageTrackingSubsystem.RegisterDescriptor();
        XrMockFaceSubsystem.RegisterDescriptor();
        XrMockEnvironmentProbeSubsystem.Register();
        // Activation comes last, so that the descriptors are in place when Initialize asks for
        // them by name.
        new XrMockLoader().Activate();
    }

    /// <returns>False where the mocks are not registered.</returns>
    public override bool Initialize()
    {
        // The names passed here must equal the ids made from typeof(T).Name in Register<T>. Using
        // nameof keeps the two in step when a class is renamed.
        CreateSubsystem(s_SessionSubsystemDescriptors, nameof(XrMockSessionSubsystem));
        CreateSubsystem(s_CameraSubsystemDescriptors, nameof(XrMockCameraSubsystem));
        CreateSubsystem(s_DepthSubsystemDescriptors, nameof(XrMockDepthSubsystem));
        CreateSubsystem(s_PlaneSubsystemDescriptors, nameof(XrMockPlaneSubsystem));
        CreateSubsystem(s_AnchorSubsystemDescriptors, nameof(XrMockAnchorSubsystem));
        CreateSubsystem(s_RaycastSubsystemDescriptors, nameof(XrMockRaycastSubsystem));
        CreateSubsystem(s_ImageTrackingSubsystemDescriptors, nameof(XrMockImageTrackingSubsystem));
        CreateSubsystem(s_FaceSubsystemDescriptors, nameof(XrMockFaceSubsystem));
        CreateSubsystem(s_EnvironmentProbeSubsystemDescriptors, nameof(XrMockEnvironmentProbeSubsystem));
        // Only the session decides the result: a missing camera or face subsystem, for example,
        // does not make this false.
        return sessionSubsystem is not null;
    }

    /// <summary>
    /// Registers T under its class name. The descriptor gets a factory rather than an instance, so
    /// this method itself constructs no subsystem.
    /// </summary>
    internal static void Register<T>(Capabilities capabilities, bool reportRefusal = false) where T : Subsystem, new()
    {
        string id = typeof(T).Name;
        // The order of the conditions matters: where mocks are not allowed, the check stops before
        // registering and logs nothing. An error is logged only when a registration was tried, was
        // refused, and the caller asked for a report.
        if (AreMocksAllowed && !new SubsystemDescriptor(id, capabilities, () => new T()).Register() && reportRefusal)
            Log.Error($"Failed to register the {id} subsystem.");
    }
}
