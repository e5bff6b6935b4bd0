/*
 * Runs the gallery as a real program in a window and operates it with mouse and keyboard, waiting
 * for the lines it prints. A windowless twin of the same size gets matching clicks and supplies
 * the positions of the controls. The two must stay on the same page, or the positions no longer
 * fit.
 */
using Agorion.Gallery;
using Stage;

namespace Agorion.App.Tests;

public class WidgetWindowTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void The_gallery_works_with_a_real_mouse_and_keyboard(int width, int height)
    {
        // A twin without a window, given the same clicks, says where the controls are.
        using var twin = new StageDriver();
        Screen.Resize(width, height);
        _ = new WidgetGallery(_ => { });
        using var window = new RealWindow(typeof(WidgetGallery).Assembly, WidgetGallery.WindowTitle, $"{width}", $"{height}");

        (int X, int Y) Find(string name) => twin.PointOf(name) is var point ? ((int)point.x, height - (int)point.y) : default;

        // The position is read before the twin is clicked, since that click may change its page.
        // Find turns the twin's y, counted from the bottom, into the mouse's, counted from the
        // top: 750 in a window 800 high becomes 50.
        void Click(string name, string report)
        {
            var (x, y) = Find(name);
            twin.Click(name);
            twin.Advance(0.3f);
            window.Click(x, y);
            window.UntilPrinted(report);
        }

        void Look(string name) => window.Screenshot($"kit-window-{name}-{width}").Dispose();

        window.UntilPrinted("controls opened");
        Click("Show touches", "touches True");
        var slider = Find("Slider");
        // The drag ends in the last pixel column, beyond the slider's end, and must give its
        // highest value.
        window.Drag(slider.X, slider.Y, width - 1, slider.Y);
        window.UntilPrinted("slider 10");
        Look("controls");

        window.Press("Tab", "Down", "Down", "Return", "Tab");
        window.Type("jyva");
        window.Press("Down", "Return");
        window.UntilPrinted("home Genève");
        window.UntilPrinted("work Jyväskylä");

        // The fields scrolled the page down, and the wheel brings its top back under the pointer. On a busy machine the turns and
        // the click come in one frame; a frozen program makes that certain.
        var form = Find("Form");
        // The form's place was read above, so the twin can already open its own form, where
        // ArrowLeft is looked up later.
        twin.Click("Form");
        twin.Advance(0.3f);
        using (window.Frozen())
        {
            // Button 4 is the wheel turned up. Twenty turns are more than enough to reach the top,
            // where further ones change nothing.
            window.Send("mousemove", 8, height / 2, "click", "--repeat", 20, "--delay", 5, 4);
            window.Click(form.X, form.Y);
        }

        window.UntilPrinted("form opened");
        window.Press("Tab", "Tab");
        window.Type("zoe");
        // "zoe" is copied from the first field and pasted twice into the second, which makes the 6
        // letters of the report.
        window.Press("ctrl+a", "ctrl+c", "Tab", "ctrl+v", "ctrl+v", "Tab", "Tab", "Return");
        window.UntilPrinted("submitted zoe with 6 letters");
        Look("form");
        Click("ArrowLeft", "form closed");

        Click("Delete", "dialog opened");
        Look("dialog");
        Click("Cancel", "dialog closed");

        Click("Map", "map opened");
        Look("map");
        var stick = Find("Joystick");
        // The button stays down while the report is awaited, since the stick is deflected only
        // while it is held.
        window.Send("mousemove", stick.X, stick.Y, "mousedown", 1, "mousemove", stick.X + 100, stick.Y);
        window.UntilPrinted("joystick 1 0");
        window.Send("mouseup", 1);
        Assert.Equal(0, window.Quit());
    }
}
