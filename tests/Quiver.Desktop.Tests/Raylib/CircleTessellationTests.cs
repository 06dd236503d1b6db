using Quiver.Desktop.Raylib;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class CircleTessellationTests
{
    [Theory]
    [InlineData(0.5f, 12)]
    [InlineData(24f, 12)]
    [InlineData(25f, 13)]
    [InlineData(100f, 50)]
    [InlineData(192f, 96)]
    [InlineData(5000f, 96)]
    public void Picks_segments_from_the_radius_on_screen(float radiusPixels, int segments)
    {
        Assert.Equal(segments, CircleTessellation.Segments(radiusPixels));
    }
}
