/*
 * Tests controls that offer a choice: dropdowns, toggle groups, menu entries and a toggle that
 * drives other components. The helpers build each control on the shared canvas at fixed positions,
 * and the tests click those positions, the objects or their labels. Dropdown also sends
 * ItemSelectChange to picks before any items are set, so a report caused by code would show up
 * there. Animated parts need the stage to advance before they are read.
 */
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.UiComponents.Tests;

public sealed class ChoiceTests : IDisposable
{
    private readonly StageDriver stage = new();
    private readonly SceneObject canvas = NewCanvas();
    private readonly List<string> picks = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_dropdown_reports_the_users_picks_only()
    {
        var field = Dropdown(new DropdownField());
        field.SetFields(Items(), 0);
        Assert.Equal(("a", "A"), (field.SelectedKey, field.selectedField.Text));
        // Selecting from code changes key and value but must not reach picks, which at the end
        // holds only the two clicked choices.
        field.SelectItem("c");
        Assert.Equal("C", field.SelectedValue);

        Open();
        // Row 0 is the "- Aucun -" entry, so index 2 is "b" and not "c".
        stage.Click(field.container.GetComponentsInChildren<Toggle>()[2]);
        Assert.Equal("b", field.SelectedKey);

        Open();
        // The point is outside both the field and its panel, so the click closes the list without
        // a pick.
        stage.Click(new Vector2(900, 700));
        stage.Advance(1);
        Assert.InRange(field.openPart.Alpha, 0, 0.01f);

        Open();
        stage.Click("- Aucun -");
        Assert.Equal(["b", "none"], picks);
        // The empty choice is reported as "none", while the selected key becomes an empty string
        // and the value label is hidden.
        Assert.Equal("", field.SelectedKey);
        Assert.False(field.selectedField.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dynamic_dropdown_loses_each_picked_item()
    {
        var field = Dropdown(new DynamicContentDropdownField());
        field.SetFields(Items());
        Open();
        stage.Click("B");

        Assert.Equal(["b"], picks);
        // The picked row is gone, while the empty entry stays at the top.
        Assert.Equal(["- Aucun -", "A", "C"], field.container.GetComponentsInChildren<Label>().Select(row => row.Text));
    }

    [Fact]
    public void A_full_choice_blocks_the_rest_and_a_destroyed_item_leaves_by_identity()
    {
        var group = new SelectToggleGroup();
        var items = Toggles(group, 4);
        Assert.False(group.IsValide());
        foreach (var item in items[..3])
            stage.Click(item);
        // Three picks fill the group with its default settings, and only the item that isn't
        // picked gets blocked.
        Assert.Equal([true, true, true, false], items.Select(item => item.Interactable));
        // Clicking a picked item again releases it, which frees a place and unblocks the fourth.
        stage.Click(items[1]);
        Assert.True(items[3].Interactable);

        // Two items now share the id "0". Removal by id could drop the first item, which is still
        // picked; "0" must survive when the second is destroyed.
        items[1].Id = items[0].Id;
        items[1].SceneObject.DestroyNow();

        Assert.Equal(["0", "2"], group.GetActiveItems());
    }

    [Theory]
    [InlineData(false, new[] { true, true, false, false, false })]
    [InlineData(true, new[] { false, true, true, true, true })]
    public void A_rating_turns_on_the_items_up_to_the_picked_one(bool isInversed, bool[] expected)
    {
        var group = new RateToggleGroup { IsInversed = isInversed };
        var items = Toggles(group, 5);
        stage.Click(items[1]);
        // A second click on the same item leaves the rating as it is instead of clearing it.
        stage.Click(items[1]);
        Assert.Equal(expected, items.Select(item => item.IsOn));

        // With five items, 0 and 6 are out of range and leave the previous rate of 1 in place.
        foreach (var (rate, result) in new[] { (5, 5), (1, 1), (0, 1), (6, 1) })
        {
            group.SetRate(rate);
            Assert.Equal(result, group.GetRate());
        }

        group.Reset();
        Assert.False(group.IsValide());
    }

    [Fact]
    public void Opening_a_menu_entry_closes_its_sibling()
    {
        MenuDropdown Entry() => SceneObject.Build(() =>
        {
            var entry = canvas.AddChild("Entry", new RectTransform());
            return entry.Add(new MenuDropdown
            {
                OneItemActive = true,
                MainMenuEntry = entry.AddChild("Header", At(0, 0, 100, 60)).Rectangle(),
                SubMenuContainer = entry.AddChild("Menu", At(0, -60, 100, 200)).Rectangle(),
            });
        });
        var (first, second) = (Entry(), Entry());
        (float, float) Heights() => (first.ThisRectransform.Rect.height, second.ThisRectransform.Rect.height);

        first.SetExpand(true);
        stage.Step();
        // One step must show a height just above the 60 of the header, which proves that the entry
        // grows over time and doesn't jump.
        Assert.InRange(Heights().Item1, 61, 100);
        stage.Advance(3);
        // An open entry is as high as header and menu together, 60 + 200 = 260; a closed one keeps
        // the 60 of its header.
        Assert.Equal((260, 60), Heights());
        // OneItemActive makes the opening of the second entry close the first, with no call on the
        // first.
        second.Toggle();
        stage.Advance(3);
        Assert.Equal((60, 260), Heights());
    }

    [Fact]
    public void A_toggle_fades_the_panel_under_it_and_shows_or_masks_a_password()
    {
        var (toggle, panel, reveal, input) = SceneObject.Build(() =>
        {
            var show = canvas.AddControl(new Toggle(), "Show");
            // Being inversed, the panel is shown while the toggle is off and fades out when it is
            // on.
            var under = show.SceneObject.AddChild("Panel", At(0, 0, 100, 100), new ToggledActivation { inversed = true });
            var picto = new Image();
            var form = canvas.AddChild("Form", At(0, 200, 300, 40), new PasswordFieldToggleVisibility
            {
                ShowHidePassword = show,
                PictoHide = picto,
            });
            form.AddChild("Picto", picto);
            var field = form.AddInput("Password", At(0, 0, 300, 40));
            (field.InputType, field.Text) = (InputType.Password, "secret");
            return (show, under, picto, field);
        });
        stage.Advance(1);
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal((1, true), (MathF.Round(group.Alpha, 2), group.Interactable));

        toggle.IsOn = true;
        stage.Advance(1);
        Assert.Equal((0, false), (MathF.Round(group.Alpha, 2), group.Interactable));
        Assert.Equal(("secret", false), (input.View.Text, reveal.EnabledSelf));

        toggle.IsOn = false;
        // The mask returns with no time passing, one dot for each of the six letters, and the
        // stored text isn't what the view shows.
        Assert.Equal(("••••••", true), (input.View.Text, reveal.EnabledSelf));
    }

    private static List<ComboFieldItem> Items() =>
        [.. "abc".Select(c => new ComboFieldItem { Id = $"{c}", Label = $"{c}".ToUpper() })];

    private void Open()
    {
        // The point lies inside the field, which Dropdown places at 0, 400 with a size of 300 by
        // 40. The half second afterwards lets the panel open before a row is clicked.
        stage.Click(new Vector2(50, 420));
        stage.Advance(0.5f);
    }

    private T Dropdown<T>(T field) where T : AbstractDropdownField => SceneObject.Build(() =>
    {
        _ = new SceneObject("Touch", new TouchInput());
        var root = canvas.AddChild("Field", At(0, 400, 300, 40), new Image(), new Button(), field);
        var panel = root.AddChild("Panel", At(0, -200, 300, 200), new Canvas(), new Raycaster(), new GridLayout
        {
            CellSize = new Vector2(300, 50),
        });
        (field.openPart, field.container) = (panel.Add(new CanvasGroup()), panel.Rectangle());
        // One toggle serves as the template from which the rows in the grid are made.
        field.template = panel.AddControl(new Toggle(), "Row").SceneObject;
        field.label = root.AddChild("Caption").Add(new Label());
        field.selectedField = root.AddChild("Value").Add(new Label());
        field.ItemSelectChange += picks.Add;
        return field;
    });

    private ToggleItem[] Toggles(AbstractToggleGroup group, int count)
    {
        var row = canvas.AddChild("Group", At(0, 0, 600, 100), new GridLayout(), group);
        // Ids are the positions as text, "0" upwards, which is what GetActiveItems is compared
        // with.
        return [.. Enumerable.Range(0, count).Select(i => row.AddControl(new ToggleItem { Id = $"{i}" }, $"Item {i}"))];
    }
}
