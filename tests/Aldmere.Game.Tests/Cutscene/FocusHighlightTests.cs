namespace Aldmere.Tests;

/// <summary>The tutorial's highlights, as the game's effects draw them.</summary>
public sealed class FocusHighlightTests : BuiltContent
{
    /// <summary>The outline stands outside its widget, but not so far that it rings its neighbours too.</summary>
    private const float MostRoom = 1.4f;

    /// <summary>How opaque a pixel of a glow is to count as its drawn line rather than its haze.</summary>
    private const byte LineAlpha = 128;

    public FocusHighlightTests() => AddUIRoot();

    [Theory]
    [InlineData(eTutorialFocusFigureType.Rectangle, 160, 48)]
    [InlineData(eTutorialFocusFigureType.Circle, 80, 80)]
    [InlineData(eTutorialFocusFigureType.Hexagon, 90, 90)]
    public void EachShapesOutlineStandsJustOutsideItsWidget(eTutorialFocusFigureType shape, int width, int height)
    {
        var widget = Add<Widget>("Target");
        widget.SetDimensions(width, height);
        var highlight = Add<TutorialFocusEffect>("Highlight");

        highlight.OnEnter(shape, 0, [widget.Transform]);

        var outline = highlight.Eff!.GetComponentsInChildren<MeshRenderer>().Single();
        var line = DrawnShare(outline.Material.MainTexture as Texture2D);
        var quad = outline.Transform.LocalScale * highlight.Eff.Transform.LocalScale;
        var drawn = new Vector2(quad.X * line.X, quad.Y * line.Y);
        Assert.InRange(drawn.X / width, 1, MostRoom);
        Assert.InRange(drawn.Y / height, 1, MostRoom);
    }

    /// <summary>The share of its picture, across and up, that a glow's drawn line spans.</summary>
    private static Vector2 DrawnShare(Texture2D? glow)
    {
        Assert.NotNull(glow);
        using var lease = glow.LeasePixels();
        var pixels = lease.Pixels;
        var (left, right, top, bottom) = (glow.Width, -1, glow.Height, -1);
        for (var index = 0; index < pixels.Length; index++)
        {
            if (pixels[index].A < LineAlpha)
                continue;

            var (x, y) = (index % glow.Width, index / glow.Width);
            (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        }

        Assert.True(right >= left, $"{glow.Name} draws no line.");
        return new((right - left + 1f) / glow.Width, (bottom - top + 1f) / glow.Height);
    }
}
