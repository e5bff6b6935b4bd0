using System.Reflection;
using Fx;
using Orvelle.UI;
using Stage;

namespace Agorion.Shell.Tests;

public class ShockwaveCasterTests
{
    /// <summary>
    /// A screen outlives the casters put on it, one after another: once a caster is gone, closing the screen calls nothing of
    /// it, and each new one is heard once.
    /// </summary>
    [Fact]
    public void A_caster_taken_off_its_screen_no_longer_hears_it_close()
    {
        using var stage = new StageDriver();
        var screen = new SceneObject("Screen", new RectTransform()).Add(new UserInterface());
        var wave = new SceneObject("Wave");
        wave.SetActive(false);
        screen.Open();

        for (int round = 0; round < 3; round++)
        {
            var caster = screen.SceneObject.AddChild("Caster").Add(new ShockwaveCaster { template = wave, tick = 1000 });
            stage.Step();
            Assert.Equal(1, Listeners(screen));

            caster.Destroy();
            stage.Step();
            Assert.Equal(0, Listeners(screen));
        }

        static int Listeners(UserInterface screen) =>
            (typeof(UserInterface).BaseType!.GetField(nameof(UserInterface.AskTurningClose), BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(screen) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
