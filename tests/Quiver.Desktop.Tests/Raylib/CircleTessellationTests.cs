using Quiver.Desktop.Raylib;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class CircleTessellationTests
{
    [Theory]
    [InlineData(0.5f, 12)] // tiny circles keep a round outline
    [InlineData(9f, 14)]
    [InlineData(24f, 22)]
    [InlineData(100f, 45)] // a quarter pixel of chord error at most
    [InlineData(300f, 77)]
    [InlineData(5000f, 96)]
    [InlineData(float.NaN, 12)]
    public void Picks_segments_from_the_radius_on_screen(float radiusPixels, int segments)
    {
        Assert.Equal(segments, CircleTessellation.Segments(radiusPixels));
    }
}
