using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>A field, beside a <see cref="Button"/>, that fades in a panel with one toggle for each item.</summary>
/// <remarks>It builds its rows when it is created, which forgets a pick made before its screen first opened.</remarks>
public abstract class AbstractDropdownField : Component
{
    public const string NoneItemId = "none";
    private const float FadeSpeed = 6;

    /// <summary>One row. Its toggle must be off; its first text shows the label.</summary>
    public SceneObject template = null!;

    public RectTransform container = null!;

    /// <summary>The panel. With a canvas and a raycaster of its own, it lets the pointer through while closed.</summary>
    public CanvasGroup openPart = null!;

    public Label selectedField = null!;

    /// <summary>The caption.</summary>
    public Label label = null!;

    /// <summary>Hides the caption while a real item is picked.</summary>
    public bool AutoDisabledLabel;

    /// <summary>Puts a first row that stands for no value.</summary>
    public bool AddNothingItem = true;

    public string NothingLabel = "- Aucun -";
    public bool localized;
    public List<ComboFieldItem>? selectionItems = [];

    private List<Toggle>? instantiatedToggle;
    private ToggleGroup? group;
    private bool isOpen;
    private bool fingerPressed;

    /// <summary>The id of an item that the user picked.</summary>
    public event Action<string>? ItemSelectChange;

    [NotAuthored] public ComboFieldItem? SelectedItem { get; set; }

    public string SelectedKey => SelectedItem?.Id ?? "";

    public string SelectedValue => SelectedItem?.Label ?? "";

    public Raycaster? OpenPanRaycaster => GetComponentInChildren<Raycaster>();

    /// <summary>Whether a picked item stays on and shown.</summary>
    protected abstract bool KeepsPick { get; }

    /// <summary>The least and the greatest height of the panel: the field's width, and the panel's last height.</summary>
    private Vector2 ClampedSize { get; set; }

    /// <summary>Rebuilds the rows and picks one without raising <see cref="ItemSelectChange"/>. The list is not copied.</summary>
    public void SetFields(List<ComboFieldItem>? items, int indexSelected = -1)
    {
        RemoveRows();
        selectionItems = items;
        if (items is null)
            return;
        group ??= container.GetComponent<ToggleGroup>()
            ?? container.SceneObject.Add(new ToggleGroup { AllowAllOff = !KeepsPick });
        var chosen = AddNothingItem ? AddRow(NoneItemId, NothingLabel) : null;
        for (var i = 0; i < items.Count; i++)
        {
            var row = AddRow(items[i].Id, items[i].Label);
            if (i == indexSelected)
                chosen = row;
        }
        if (chosen is null)
            return;
        isOpen = false;
        chosen.IsOn = true;
    }

    public void Refresh() => SetFields(selectionItems);

    public void SelectItem(string? id)
    {
        var index = selectionItems?.FindIndex(item => item is not null && item.Id == id) ?? -1;
        if (index < 0 || instantiatedToggle?.ElementAtOrDefault(AddNothingItem ? index + 1 : index) is not { } row)
            return;
        var item = selectionItems![index];
        row.IsOn = true;
        OnItemSelected(true, id, item.Label);
    }

    public void DropdownClick() => isOpen = true;

    public void Close()
    {
        isOpen = false;
        OpenPanRaycaster?.EnabledSelf = false;
    }

    protected override void OnCreated()
    {
        template.SetActive(false);
        Measure();
        openPart.Alpha = 0;
        GetComponent<Button>()!.Clicked.AddListener(DropdownClick);
        Refresh();
        Touches.FingerUp += OnFingerUp;
    }

    protected override void OnUpdate()
    {
        if (instantiatedToggle is not null)
        {
            var height = Maths.Clamp(ClampedSize.x * instantiatedToggle.Count, ClampedSize.x, ClampedSize.y);
            openPart.RectTransform.SizeDelta = new Vector2(openPart.RectTransform.SizeDelta.x, height);
        }
        openPart.Alpha = Maths.Lerp(openPart.Alpha, isOpen ? 1 : 0, Time.DeltaTime * FadeSpeed);
        OpenPanRaycaster?.EnabledSelf = isOpen;
    }

    protected override void OnLateUpdate()
    {
        Measure();
        if (!fingerPressed)
            return;
        fingerPressed = false;
        Close();
    }

    protected override void OnDestroyed() => Touches.FingerUp -= OnFingerUp;

    protected virtual void OnItemSelected(bool selected, string? id, string? label)
    {
        if (!selected)
            return;
        SelectedItem = new ComboFieldItem();
        if (id == NoneItemId)
        {
            selectedField.SceneObject.SetActive(false);
            this.label.SceneObject.SetActive(true);
        }
        else
        {
            if (AutoDisabledLabel)
                this.label.SceneObject.SetActive(false);
            selectedField.SceneObject.SetActive(KeepsPick);
            selectedField.Show(label, localized: true);
            (SelectedItem.Id, SelectedItem.Label) = (id, selectedField.Text);
        }
        // Closed first, so that a listener which refills the field is not told of a second pick.
        var isByUser = isOpen;
        isOpen = false;
        if (isByUser)
            ItemSelectChange?.Invoke(id ?? "");
    }

    private void Measure() =>
        ClampedSize = new Vector2(((RectTransform)Transform).Rect.width, openPart.RectTransform.Rect.height);

    private void RemoveRows()
    {
        foreach (var row in instantiatedToggle?.Where(toggle => toggle.IsAlive()) ?? [])
        {
            // Until the frame ends, the row would stay in the layout and in the group.
            row.SceneObject.SetActive(false);
            row.SceneObject.Destroy();
        }
        instantiatedToggle = null;
    }

    private Toggle AddRow(string? id, string? text)
    {
        var row = template.Instantiate(container);
        row.SetActive(true);
        var toggle = row.GetComponent<Toggle>() ?? row.AddComponent<Toggle>();
        toggle.Group = group;
        row.GetComponentInChildren<TextGraphic>(includeInactive: true)?.Show(text, localized);
        toggle.ValueChanged.AddListener(selected => OnItemSelected(selected, id, text));
        (instantiatedToggle ??= []).Add(toggle);
        return toggle;
    }

    private void OnFingerUp(Finger finger)
    {
        if (finger.Age < Touches.TapSeconds && finger.SwipeDelta.Magnitude < Touches.SwipeThreshold && openPart.Alpha > 0.5f)
            fingerPressed = true;
    }
}
