using Stage;

namespace Orvelle.UI;

/// <summary>Applies the configuration that suits the screen's shape when it is created, and again after each resize.</summary>
public abstract class AbstractFlexComponent : Component
{
    /// <summary>The screen diagonal, in inches, above which the device is a tablet.</summary>
    public const float InchSeuilForTablet = 6.9f;

    private static bool? isTablette;

    /// <summary>A configuration with another range of ratios has been applied.</summary>
    public UpdateFlexConfigClb? OnUpdateFlexConfig;

    protected Vector2 LastScreenSize;

    private Vector2 lastFlexRatio;

    static AbstractFlexComponent() => ProcessState.OnReset(() => isTablette = null);

    public delegate void UpdateFlexConfigClb();

    protected abstract IEnumerable<FlexConfig> FlexConfiguration { get; }

    protected abstract IEnumerable<FlexConfig> FlexConfigurationTablet { get; }

    /// <summary>Whether the configuration is chosen and applied in every frame.</summary>
    protected virtual bool ForceUpdate => false;

    protected virtual bool IsLateUpdate => true;

    protected RectTransform ThisRectTransform => Transform as RectTransform ?? SceneObject.Add(new RectTransform());

    /// <summary>Decided on first use, and kept for the life of the process.</summary>
    public static bool IsTablette() => isTablette ??= (Screen.Size / Screen.Dpi).Magnitude > InchSeuilForTablet;

    public static FlexConfig? GetConfig(IEnumerable<FlexConfig?> configs, float ratio) => configs.FirstOrDefault(config =>
        config is not null && config.Ratio.x <= ratio && (ratio <= config.Ratio.y || config.Ratio.y >= FlexConfig.OpenEnd));

    /// <summary>A tablet falls back to the phone's configurations, and a ratio that none accepts to the first.</summary>
    public FlexConfig? GetSuitableConfigFromRatio(float ratio)
    {
        var candidates = IsTablette() ? FlexConfigurationTablet.Concat(FlexConfiguration) : FlexConfiguration;
        return GetConfig(candidates, ratio) ?? candidates.FirstOrDefault();
    }

    /// <summary>Overrides call the base first.</summary>
    protected virtual void Initialize() => UpdateRatio();

    /// <summary>Runs in every frame, after the configuration has been checked.</summary>
    protected virtual void CustomUpdate() { }

    protected virtual void CustomUpdateRatio(FlexConfig config) { }

    protected sealed override void OnCreated() => Initialize();

    protected sealed override void OnUpdate()
    {
        if (!IsLateUpdate)
            UpdateProcess();
    }

    protected sealed override void OnLateUpdate()
    {
        if (IsLateUpdate)
            UpdateProcess();
    }

    private void UpdateProcess()
    {
        if (ForceUpdate || Screen.Size != LastScreenSize)
            UpdateRatio();
        CustomUpdate();
    }

    private void UpdateRatio()
    {
        LastScreenSize = Screen.Size;
        if (GetSuitableConfigFromRatio(LastScreenSize.x / LastScreenSize.y) is not { } config)
            return;
        CustomUpdateRatio(config);
        if (config.Ratio != lastFlexRatio)
            OnUpdateFlexConfig?.Invoke();
        lastFlexRatio = config.Ratio;
    }

    [Serializable]
    public class FlexConfig
    {
        /// <summary>An upper bound from here on is no bound.</summary>
        public const float OpenEnd = 2;

        /// <summary>The lowest and the highest accepted ratio of the screen's width to its height.</summary>
        [RatioRange] public Vector2 Ratio;
    }
}

/// <summary>A flex component with its two lists of configurations.</summary>
public abstract class AbstractFlexComponent<TConfig> : AbstractFlexComponent where TConfig : AbstractFlexComponent.FlexConfig
{
    public List<TConfig> flexConfiguration = [];
    public List<TConfig> flexConfigurationTablet = [];

    protected override IEnumerable<FlexConfig> FlexConfiguration => flexConfiguration;

    protected override IEnumerable<FlexConfig> FlexConfigurationTablet => flexConfigurationTablet;

    protected abstract void Apply(TConfig config);

    protected sealed override void CustomUpdateRatio(FlexConfig config)
    {
        if (config is TConfig own)
            Apply(own);
    }
}
