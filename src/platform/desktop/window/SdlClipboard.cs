/*
 * Passes clipboard text to and from SDL, reading null as empty.
 */
using static SDL.SDL3;

namespace Stage.Desktop;

internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
