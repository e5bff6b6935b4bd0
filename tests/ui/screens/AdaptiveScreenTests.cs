/*
 * Covers what depends on the display or on a click in text: tablet detection, sub screens chosen
 * by ratio, and links that open addresses. Each test starts its own StageDriver, sets up the size
 * or the objects, and steps the stage where components need a frame to react. The outcome is then
 * read from the components or from the stage's list of opened addresses.
 */
using Orvelle.UI;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.Ui.Tests;

public class AdaptiveScreenTests
{
    /// <summary>
    /// The diagonals are about 1103.9 and 1105.9 pixels, so the two cases sit just either side of
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(960, 545, false)]
    [InlineData(960, 549, true)]
    public void A_diagonal_above_six_point_nine_inches_is_a_tablet_for_good(int width, int height, bool isTablet)
    {
        using var stage = new StageDriver();
        Screen.Resize(width, height);
        Assert.Equal(isTablet, AbstractFlexComponent.IsTablette());
        // The new size would give the opposite answer, which shows that the first answer is kept.
        Screen.Resize(isTablet ? 100 : 4000, 100);
        Assert.Equal(isTablet, AbstractFlexComponent.IsTablette());
    }

    [Fact]
    public void Turning_the_display_swaps_sub_screens_and_closing_closes_them()
    {
        using var stage = new StageDriver();
        Screen.Resize(390, 844);
        var holder = new UserInterfaceWithSubs<SubUserInterface>();
        SceneObject.Build(() =>
        {
            var root = new SceneObject("Holder", new RectTransform(), holder);
            foreach (var ratio in new Vector2[] { new(0.3f, 0.8f), new(0.8f, 2) })
            {
                var sub = new AdaptiveSubUserInterface { FlexConfiguration = [new() { Ratio = ratio }] };
                root.AddChild("Sub", new RectTransform(), sub);
            }
        });
        bool[] Opened() => [.. holder.SubUis.Select(sub => sub.IsOpened(true) && sub.SceneObject.ActiveInHierarchy)];

        holder.Open();
        Assert.Equal([true, false], Opened());
        // The ratio goes from about 0.46, inside the first pair, to about 2.16. That is above the
        // second pair's upper figure of 2, yet the second sub screen is the one expected to open.
        Screen.Resize(844, 390);
        stage.Step();
        Assert.Equal([false, true], Opened());
        holder.Close();
        Assert.All(holder.SubUis, sub => Assert.True(sub.IsClosed(true)));
    }

    /// <summary>
    /// An address without a scheme that starts with www gains https, while a file address, a bare
    /// path and an empty string open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/plan", "https://example.org/plan")]
    [InlineData("mailto:town@example.org", "mailto:town@example.org")]
    [InlineData("www.example.org/plan", "https://www.example.org/plan")]
    [InlineData("file:///usr/bin/xterm", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("", null)]
    public void A_link_opens_only_a_safe_address(string address, string? opened)
    {
        using var stage = new StageDriver();
        var text = new RichLabel { Text = $"<link=\"{address}\">Read the plan</link> or not" };
        NewCanvas().AddChild("Text", At(0, 0, 300, 20), text, new OpenHyperlinks());
        stage.Step();

        stage.Click(new Vector2(30, 10));
        // This point lies outside the link's words, so it must add no second address.
        stage.Click(new Vector2(280, 10));

        Assert.Equal(opened is null ? [] : [new Uri(opened)], stage.OpenedAddresses);
    }

    [Fact]
    public void A_link_opener_without_a_rich_text_removes_itself_quietly()
    {
        using var stage = new StageDriver();
        var label = NewCanvas().AddChild("Text", At(0, 0, 300, 20), new Label { Text = "Plain" });
        label.AddComponent<OpenHyperlinks>();
        stage.Step();

        Assert.Null(label.GetComponent<OpenHyperlinks>());
    }
}
