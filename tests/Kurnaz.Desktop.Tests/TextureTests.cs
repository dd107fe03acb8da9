using Kurnaz.Desktop.Render;

namespace Kurnaz.Desktop.Tests;

public class TextureTests
{
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]   // opaque stays
    [InlineData(200, 100, 50, 0, 0, 0, 0)]          // fully clear loses its colour: no dark fringes
    [InlineData(255, 255, 255, 128, 128, 128, 128)]
    [InlineData(10, 250, 90, 51, 2, 50, 18)]
    public void Picture_colours_are_premultiplied_by_their_alpha(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb)
    {
        var px = new[] { r, g, b, a };
        // Works in place and leaves alpha alone; each colour becomes colour × alpha / 255, for
        // example 250 × 51 / 255 = 50.
        TextureCache.Premultiply(px);
        Assert.Equal(new[] { er, eg, eb, a }, px);
    }

    [Fact]
    public void Each_smaller_level_averages_two_by_two_blocks_down_to_one_pixel()
    {
        // 4 × 2: left half white, right half clear
        var src = new byte[4 * 2 * 4];
        for (int y = 0; y < 2; y++)
        for (int x = 0; x < 2; x++)
            for (int c = 0; c < 4; c++) src[(y * 4 + x) * 4 + c] = 255;
        var (half, w, h) = TextureCache.Half(src, 4, 2);
        Assert.Equal((2, 1), (w, h));
        Assert.Equal(new byte[] { 255, 255, 255, 255, 0, 0, 0, 0 }, half);
        // A height of 1 has no second row to average and stays 1. White and clear average to
        // 127.5, expected as 128.
        var (one, w1, h1) = TextureCache.Half(half, w, h);
        Assert.Equal((1, 1), (w1, h1));
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, one);
    }

    [Fact]
    public void Pictures_decoded_for_a_level_the_player_never_went_to_are_let_go()
    {
        // the next level's pictures are decoded ahead; the player picks another level from the list instead
        var catalog = SpriteCatalog.Load(Kurnaz.Game.Tests.OyunTest.ManifestBul());
        var cache = new TextureCache(null!, () => catalog.Folder, _ => { });
        var ahead = catalog.All.Where(s => s.File is not null).Take(12).ToList();
        foreach (var s in ahead) cache.Prefetch(s);
        Assert.Equal(12, cache.Pending);
        for (int i = 0; i < TextureCache.PendingFrames / 2; i++) cache.BeginFrame();
        Assert.Equal(12, cache.Pending); // a level being played for a while may still come
        for (int i = 0; i < TextureCache.PendingFrames; i++) cache.BeginFrame();
        Assert.Equal(0, cache.Pending);
    }
}
