/*
 * Connects a tester's buttons and sliders to the tracking and prints its state. Mode buttons go
 * through SwitchTo to the synchroniser, which holds the mode, while sliders write the static
 * tuning values of MultiTrackerObject and refresh their labels through ShowTuning. OnStart fetches
 * the synchroniser and adds the listeners; from then on OnUpdate chooses an object to describe,
 * sets the lamp and rewrites the debug text.
 */
using System.Text;
using Stage;
using Stage.Optical;
using Stage.UI;

namespace Orvelle.AugmentedReality.Optical;

/// <summary>A tester's overlay for the optical tracking. Every widget is optional.</summary>
public sealed class UIManager : Component
{
    private const string saturationText = "Device movement sensitivity: ";
    private const string maxValueText = "Filter amount: ";
    private const string timeShiftText = "Delay correction: ";

    public TextGraphic? debugText;
    public Button? swapOpticalButton, swapARCoreButton, dynamicButton, filteredButton, timeAlignedButton, pauseButton;

    /// <summary>The lamp that lights while a target is seen.</summary>
    public RawImage? OpticalActiveImage;
    public Color activeColor, inactiveColor;

    /// <summary>These two sliders hold powers of ten.</summary>
    public Slider? saturationSlider, maxFilteringSlider;
    public Slider? timeShiftSlider;
    public TextGraphic? saturationValue, maxValue, timeShiftValue;
    [NotAuthored] public KitFile? camCalib;

    private AASyncController syncController = null!;
    private MultiTrackerObject? displayedMTO;

    public void SwitchToOptical() => SwitchTo(TrackingMode.Optical);

    public void SwitchToARCore() => SwitchTo(TrackingMode.ARCore);

    public void SwitchToDynamic() => SwitchTo(TrackingMode.Dynamic);

    public void SwitchToFiltered() => SwitchTo(TrackingMode.Filtered);

    public void SwitchToTimeAligned() => SwitchTo(TrackingMode.TimeAligned);

    public void ToggleSliders(bool filtering, bool timeShift)
    {
        maxFilteringSlider?.SceneObject.SetActive(filtering);
        saturationSlider?.SceneObject.SetActive(filtering);
        timeShiftSlider?.SceneObject.SetActive(timeShift);
    }

    public void AdjustSaturation(float exponent)
    {
        // The slider gives the exponent, so -2 stores 0.01 and 0 stores 1; OnStart turns the
        // stored value back into a slider position with Log10.
        MultiTrackerObject.SaturationInput = MathF.Pow(10, exponent);
        ShowTuning();
    }

    public void AdjustMaxFiltering(float exponent)
    {
        MultiTrackerObject.outputMax = MathF.Pow(10, exponent);
        ShowTuning();
    }

    public void AdjustTimeShift(float frames)
    {
        // Whole numbers only, and at least one: 2.6 becomes 3, while 0.3 rounds to 0 and is raised
        // to 1.
        MultiTrackerObject.queueCount = Maths.Max(Maths.RoundToInt(frames), 1);
        ShowTuning();
    }

    protected override void OnStart()
    {
        syncController = AASyncController.Instance ?? throw new InvalidOperationException("The overlay needs a synchroniser.");
        swapOpticalButton?.Clicked.AddListener(SwitchToOptical);
        swapARCoreButton?.Clicked.AddListener(SwitchToARCore);
        pauseButton?.Clicked.AddListener(syncController.UIPauseARCore);
        dynamicButton?.Clicked.AddListener(SwitchToDynamic);
        filteredButton?.Clicked.AddListener(SwitchToFiltered);
        timeAlignedButton?.Clicked.AddListener(SwitchToTimeAligned);

        Bind(saturationSlider, MathF.Log10(MultiTrackerObject.SaturationInput), AdjustSaturation);
        Bind(maxFilteringSlider, MathF.Log10(MultiTrackerObject.outputMax), AdjustMaxFiltering);
        Bind(timeShiftSlider, MultiTrackerObject.queueCount, AdjustTimeShift);
        ShowTuning();
        ToggleSliders(false, false);
        camCalib = syncController.opticalCam.Calibration;
    }

    protected override void OnUpdate()
    {
        var seen = Array.Find(MultiTrackerObject.All, tracked => tracked.isOpticalTracking);
        // A destroyed object can still be a non-null reference, so it is dropped here before the
        // null operators below rely on it.
        if (!displayedMTO.IsAlive())
            displayedMTO = null;
        // The shown object stays while it is tracked, so the text does not jump between several
        // visible targets. Once lost, it gives way to a tracked one, or stays if there is none.
        if (displayedMTO is not { isOpticalTracking: true })
            displayedMTO = seen ?? displayedMTO;

        // The lamp reports whether anything is tracked, even though the text may describe an
        // object that was lost.
        OpticalActiveImage?.Color = seen is null ? inactiveColor : activeColor;
        if (!syncController.arCoreActive && displayedMTO?.arCoreParent is { } anchor)
            Log.Info(anchor.SceneObject.ActiveInHierarchy);
        // Without the text widget the right side is not evaluated, so Describe does not run.
        debugText?.Text = Describe(displayedMTO);
    }

    private static void Bind(Slider? slider, float value, Action<float> adjust)
    {
        // The value goes in before the listener, so setting it does not write back to the tuning
        // through adjust.
        slider?.Value = value;
        slider?.ValueChanged.AddListener(adjust);
    }

    private void SwitchTo(TrackingMode mode)
    {
        if (syncController.trackingMode == mode)
            return;
        syncController.SwitchTracker(mode);
        // Filtered shows the two filter sliders, TimeAligned all three, and the other modes none.
        ToggleSliders(mode is TrackingMode.Filtered or TrackingMode.TimeAligned, mode == TrackingMode.TimeAligned);
    }

    private void ShowTuning()
    {
        saturationValue?.Text = saturationText + MultiTrackerObject.SaturationInput;
        maxValue?.Text = maxValueText + MultiTrackerObject.outputMax;
        if (timeShiftSlider is not null)
            timeShiftValue?.Text = timeShiftText + MultiTrackerObject.queueCount;
    }

    private string Describe(MultiTrackerObject? shown)
    {
        // A null object and a target that is no marker both fail the pattern, and both read as no
        // ID.
        var text = new StringBuilder(
            shown?.activeParent.target is MarkerTarget marker ? $"ID: {marker.MarkerId}\n" : "ID: None\n");
        if (shown is not null)
        {
            text.Append($"Name: {shown.Name}\nOptical: {shown.isOpticalTracking}\n");
            text.Append($"Parent: {shown.PrintParent()}\nActive: {shown.SceneObject.ActiveSelf}\n\n");
        }

        text.Append($"SyncController: {syncController.IsAlive()}\nTracking Mode: {syncController.trackingMode}\n");
        text.Append($"Targets found: {OpticalKit.MarkerCount}\nMTO's added: {MultiTrackerObject.All.Length}\n");
        if (shown is not null)
            text.Append($"OpticalParents: {shown.allParents.Count}\n");
        text.Append($"ARCore: {syncController.arCoreActive}\nRes: {SyncImageHandler.s_Width}x{SyncImageHandler.s_Height}\n");
        // The "or" belongs to the pattern, so the null test guards both modes.
        if (shown is not null && syncController.trackingMode is TrackingMode.Filtered or TrackingMode.TimeAligned)
            text.Append($"Saturation: {shown.SaturationPercentage}%\n")
                .Append($"Applied filtering: {shown.AppliedR:0.00} / {shown.MaxR:0.00}\n");
        return text.ToString();
    }
}
