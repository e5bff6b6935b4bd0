namespace Stage;

// Components that scenes may hold and switch on and off. The renderer does not read them.

public sealed class ReflectionProbe : Component;

public sealed class LightProbeGroup : Component;

public sealed class LensFlare : Component;

public sealed class PostProcessLayer : Component;

public sealed class PostProcessVolume : Component;
