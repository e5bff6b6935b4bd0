using System.Runtime.Versioning;

namespace Stage.Tests;

public class VirtualDisplayTests
{
    /// <summary>
    /// A setpriv too old to tie the server's life to its shell's refuses the option: the server starts without it, as where
    /// there is no setpriv at all.
    /// </summary>
    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_display_starts_where_setpriv_cannot_ask_for_the_server_to_die_with_its_shell()
    {
        var tools = Directory.CreateTempSubdirectory("old-setpriv-");
        var path = Environment.GetEnvironmentVariable("PATH");
        try
        {
            var setpriv = Path.Combine(tools.FullName, "setpriv");
            File.WriteAllText(setpriv, "#!/bin/sh\necho \"setpriv: unrecognized option '$1'\" >&2\nexit 1\n");
            File.SetUnixFileMode(setpriv, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            Environment.SetEnvironmentVariable("PATH", tools.FullName + Path.PathSeparator + path);

            using var display = new VirtualDisplay(64, 48);
            using var picture = display.Capture(64, 48);
            Assert.Equal((64, 48), (picture.Width, picture.Height));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            tools.Delete(recursive: true);
        }
    }
}
