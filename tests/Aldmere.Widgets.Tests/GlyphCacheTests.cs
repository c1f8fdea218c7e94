/*
 * Fills the glyph cache with large glyphs until it starts over, twice, and checks the texture's
 * size after each time. The cache is static, so the test allows for one that earlier tests have
 * already filled or grown.
 */
namespace Aldmere.Widgets.Tests;

public sealed class GlyphCacheTests : WidgetScene
{
    private const int LargestSide = 2048;
    private const float LargeGlyph = 190;
    private const int MostGlyphs = 10_000;

    // The cache starts over once as it is made.
    private const int FirstVersion = 1;

    [Fact]
    public void TheGlyphTextureGrowsWhenFullAndThenStartsOverAtTheLargestSize()
    {
        var label = AddLabel("W");
        EngineLoop.Step();
        var typeface = label.Layout.Glyphs[0].Typeface;
        var glyph = label.Layout.Glyphs[0].Id;
        var first = GlyphCache.Texture;
        var hasStartedOver = GlyphCache.Version > FirstVersion;

        FillUntilItStartsOver(typeface, glyph);
        var grown = GlyphCache.Texture;
        FillUntilItStartsOver(typeface, glyph);

        Assert.True(hasStartedOver || first.Width < LargestSide, "a fresh cache starts below the largest size");
        // A width of 1024 must double to 2048, while a texture already at 2048 stays there.
        Assert.Equal(Math.Min(first.Width * 2, LargestSide), grown.Width);
        Assert.Equal((LargestSide, LargestSide), (GlyphCache.Texture.Width, GlyphCache.Texture.Height));
    }

    /// <summary>Asks for large glyphs, each at a shift of its own, until the cache has had to start over.</summary>
    private static void FillUntilItStartsOver(Typeface typeface, ushort glyph)
    {
        var version = GlyphCache.Version;
        // Each shift makes a new key, so no request is met by a glyph already held. The bound ends
        // the loop if the version never changes, and the assertion below then fails.
        for (var shift = 0; GlyphCache.Version == version && shift < MostGlyphs; shift++)
            GlyphCache.Get(new GlyphKey(typeface, glyph, LargeGlyph, shift / (float)MostGlyphs, 0));

        Assert.NotEqual(version, GlyphCache.Version);
    }
}
