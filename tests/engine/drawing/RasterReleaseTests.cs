using SkiaSharp;

namespace Vantolo.Engine.Tests;

/// <summary>Alone, because the rounds in which rasters are let go are the whole process's.</summary>
[CollectionDefinition(nameof(RasterReleaseTests), DisableParallelization = true)]
[Collection(nameof(RasterReleaseTests))]
public sealed class RasterReleaseTests
{
    [Fact]
    public void A_raster_that_is_no_longer_drawn_is_let_go_after_two_rounds_and_the_smallest_after_four()
    {
        var sprite = new Sprite("dot", """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="20"><circle cx="10" cy="10" r="8"/></svg>
            """u8.ToArray());
        var (small, large) = (sprite.Rasterize(1f), sprite.Rasterize(4f));

        // Each round only the small one is drawn: the large one, made in the first, outlives that round and the next.
        for (var round = 0; round < 2; round++)
        {
            Assert.Same(small, sprite.Rasterize(1f));
            Sprite.ReleaseUnused();
        }

        Assert.Same(large, sprite.Rasterize(4f));
        for (var round = 0; round < 3; round++)
        {
            Assert.Same(small, sprite.Rasterize(1f));
            Sprite.ReleaseUnused();
        }

        var redrawn = sprite.Rasterize(4f);
        Assert.NotSame(large, redrawn);
        Assert.Equal((large.Width, large.Height), (redrawn.Width, redrawn.Height));

        // Left alone, the smallest stays to stand in for the others.
        for (var round = 0; round < 3; round++)
            Sprite.ReleaseUnused();
        Assert.Same(small, sprite.Rasterize(1f));
        Assert.NotSame(redrawn, sprite.Rasterize(4f));

        // Two rounds longer, and then it goes too, to be drawn again just as it was.
        var pixels = PixelsOf(small);
        for (var round = 0; round < 5; round++)
            Sprite.ReleaseUnused();
        var remade = sprite.Rasterize(1f);
        Assert.NotSame(small, remade);
        Assert.Equal(pixels, PixelsOf(remade));
    }

    private static byte[] PixelsOf(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
