/*
 * Opens a window and writes its events to the console. Resizing, pausing and quitting are printed
 * by handlers, mouse and keys by a subscription that looks at them on every update. All of it is
 * hooked up before host.Run starts the loop.
 */
using Stage.Streams;

namespace Stage.Desktop.Tests;

/// <summary>A program that prints what Stage hears from its window.</summary>
internal static class InputEcho
{
    private static void Main()
    {
        using var host = new DesktopHost("Echo", 400, 300);
        _ = new SceneObject("Camera", new Camera { ClearMode = CameraClearMode.SolidColor, BackgroundColor = Color.Red });
        Screen.Resized += () => Console.WriteLine($"resized {Screen.Width}x{Screen.Height}");
        Application.Quitting += () => Console.WriteLine("quitting");
        Application.PauseChanged += paused => Console.WriteLine($"paused {paused}");
        var typed = "";
        using var echo = Frames.EveryUpdate.Subscribe(_ =>
        {
            if (Mouse.WentDown(MouseButton.Left) || Mouse.WentUp(MouseButton.Left))
                Console.WriteLine($"{(Mouse.IsHeld(MouseButton.Left) ? "down" : "up")} {Mouse.Position.x} {Mouse.Position.y}");
            if (Mouse.Wheel != 0)
                Console.WriteLine($"wheel {Mouse.Wheel}");
            // Key releases are skipped. The text grows inside the interpolation, so typing a and
            // then b prints "typed a" and "typed ab".
            foreach (var key in Keyboard.Events.Where(key => key.Kind != KeyEventKind.Up))
                Console.WriteLine(
                    key.Kind == KeyEventKind.Text ? $"typed {typed += key.Text}" : $"key {key.Modifiers} {key.Key}");
        });
        host.Run();
    }
}
