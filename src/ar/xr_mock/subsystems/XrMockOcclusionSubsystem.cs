/*
 * Stands for an occlusion subsystem that cannot be created: its constructor first makes the
 * provider, whose own constructor throws.
 */
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

/// <summary>Declares occlusion but cannot provide it, so the loader leaves it unregistered.</summary>
public sealed class XrMockOcclusionSubsystem() : Subsystem<OcclusionProvider>(new XrMockProvider())
{
    /// <summary>
    /// XrMockLoader.Install does not call this.
    /// </summary>
    public static void Register() => XrMockLoader.Register<XrMockOcclusionSubsystem>(
        Capabilities.HumanStencil | Capabilities.HumanDepth | Capabilities.EnvironmentDepth
        | Capabilities.EnvironmentDepthConfidence,
        reportRefusal: true);

    public sealed class XrMockProvider : OcclusionProvider
    {
        /// <summary>
        /// Throws before any instance exists, so Start, Stop and Destroy are not reached.
        /// </summary>
        public XrMockProvider() => throw new Exception();

        public override void Start() => throw new Exception();

        public override void Stop() => throw new Exception();

        public override void Destroy() => throw new Exception();
    }
}
