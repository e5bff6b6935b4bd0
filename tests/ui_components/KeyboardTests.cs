/*
 * Drives a simulated screen to check how UI components answer on-screen and physical keyboards.
 * Each test owns a StageDriver, changes the selection or presses keys, steps the stage and reads
 * the result. Phone plays the Android activity that reports how much height the keyboard leaves
 * free.
 */
using Orvelle.Sensors.StandIns;
using Orvelle.UI;
using Orvelle.UI.Components;
using Stage;
using Stage.Java;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.UiComponents.Tests;

public class KeyboardTests
{
    /// <summary>
    /// On a screen 1000 high the expected lift is the covered height plus 50: 1000 - 600 + 50 =
    /// 450. With no activity registered only the 50 remains, and the 1600 wide screen expects none.
    /// </summary>
    [Theory]
    [InlineData(400, null, 50)]
    [InlineData(400, 600, 450)]
    [InlineData(400, 200, 750)]
    [InlineData(1600, 600, 0)]
    public void A_panel_is_lifted_over_the_keyboard_while_its_input_is_edited(int width, int? uncovered, float lift)
    {
        using var stage = new StageDriver();
        Screen.Resize(width, 1000);
        AndroidStandIns.Register();
        if (uncovered is { } height)
            JavaBridge.RegisterActivity(new Phone(height));
        var panel = NewCanvas().AddChild("Panel", RectTransform.Filling());
        var input = panel.AddInput("Name", At(0, 0, 100, 40));
        panel.Add(new KeyboardRectTransform { fields = [input] });

        input.Select();
        stage.Advance(2);
        Assert.Equal(lift, panel.Rectangle().OffsetMin.y, 0.1f);
        EventSystem.Current!.Selected = null;
        stage.Advance(2);
        Assert.Equal(0, panel.Rectangle().OffsetMin.y, 0.1f);
    }

    [Fact]
    public void Either_enter_key_clicks_the_button_of_an_open_screen()
    {
        using var stage = new StageDriver();
        var (screen, button, clicks) = (new UserInterface(), new Button(), 0);
        SceneObject.Build(() => NewCanvas().AddChild("Screen", new RectTransform(), screen)
            .AddControl(button, "Send", new KeyboardBinder { keyboardKey = Key.KeypadEnter }));
        button.Clicked.AddListener(() => clicks++);
        screen.Open();
        stage.Step();

        // Both keys count although the binder names only KeypadEnter; the third press meets a
        // disabled button, hence 2.
        stage.Press(Key.Return);
        stage.Press(Key.KeypadEnter);
        button.Interactable = false;
        stage.Press(Key.Return);

        Assert.Equal(2, clicks);
    }

    private sealed class Phone(int uncovered)
    {
        public object Player => this;

        public object GetView() => this;

        /// <summary>
        /// The frame comes untyped, so Bottom is set by reflection, which needs a property of
        /// exactly that name.
        /// </summary>
        public void GetWindowVisibleDisplayFrame(object frame) =>
            frame.GetType().GetProperty("Bottom")!.SetValue(frame, uncovered);
    }
}
