/*
 * Pins the rule that a display wider than 1280 is rendered at height 720 with its proportions
 * kept, as in 1920 × 720 / 1080 = 1280.
 */
using Quiver.Game.Shell;

namespace Quiver.Game.Tests.Shell;

public class ResolutionRuleTests
{
    [Theory]
    [InlineData(1920, 1080, 1280)]
    [InlineData(2400, 1080, 1600)]
    [InlineData(2560, 1080, 1707)] // 1706.67
    [InlineData(1281, 1440, 640)] // 640.5: a half rounds to even
    [InlineData(1283, 1440, 642)] // 641.5: a half rounds to even
    [InlineData(3840, 2160, 1280)]
    public void Wide_displays_go_to_a_render_height_of_720(int width, int height, int expectedWidth) =>
        Assert.Equal((expectedWidth, 720), ResolutionRule.For(width, height));

    /// <summary>
    /// The limit looks at width alone and includes 1280, so 1280 × 1024 still gives null.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(800, 600)]
    public void Displays_up_to_1280_wide_are_left_alone(int width, int height) => Assert.Null(ResolutionRule.For(width, height));
}
