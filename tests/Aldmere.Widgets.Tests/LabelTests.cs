/*
 * Checks how labels read markup, choose and measure glyphs, fit their text to a size and place it
 * on the screen. Most tests make a label and read its Layout or size straight away, while those
 * that need drawn geometry step the engine loop first and then read the vertices from Placement.
 * The geometry tests rely on four vertices to a quad, with the first and third at opposite
 * corners.
 */
namespace Aldmere.Widgets.Tests;

public class LabelTests : WidgetScene
{
    private const string Sentence = "The caravan leaves for the northern pass at dawn";

    /// <summary>
    /// Surplus closing tags vanish, while brackets that form no complete, valid tag stay as text.
    /// In "[[FF0000]x]" the first bracket is text and the colour tag after it is removed, which
    /// leaves "[x]".
    /// </summary>
    [Theory]
    [InlineData("[FF0000]red[-] and [00ff0080]green", "red and green")]
    [InlineData("[-][-]a[s]b[/s][url=hero]c[/url]", "abc")]
    [InlineData(
        "[Guild] [12345] [GGGGGG] [#FF000] [b] [] [[FF0000",
        "[Guild] [12345] [GGGGGG] [#FF000] [b] [] [[FF0000"
    )]
    [InlineData("[[FF0000]x]", "[x]")]
    [InlineData("[url=open", "[url=open")]
    public void TagsAreReadAndAnyOtherBracketIsText(string text, string shown) =>
        Assert.Equal(shown, Markup.Strip(text));

    [Fact]
    public void AnyTextIsDrawnWithoutThrowingAndEscapedTextShowsAsItIs()
    {
        // The pieces are halves of tags, a lone surrogate, a combining mark and several scripts,
        // so that joining them at random gives broken markup and broken Unicode.
        string[] pieces =
        [
            "[",
            "]",
            "-",
            "url=",
            "/url",
            "s",
            "FF00AA",
            "80",
            " ",
            "\n",
            "\t",
            "\ud83d",
            "\u0301",
            "น้ำ",
            "字",
            "fi",
        ];
        Label label = AddLabel("", width: 60);
        (label.Effect, label.OverflowEllipsis) = (LabelEffect.OutlineAndShadow, true);
        // The fixed seed gives the same texts on each run of the same runtime, so a failure can be
        // repeated.
        var random = new Random(1);

        for (int round = 0; round < 400; round++)
        {
            // Joins 0 to 23 pieces, so the empty text can occur too, and the round's remainder by
            // 4 takes the overflow modes in turn.
            string text = string.Concat(random.GetItems(pieces, random.Next(24)));
            (label.Text, label.Overflow) = (text, (LabelOverflow)(round % 4));
            EngineLoop.Step();
            // Escaping and then stripping must give back the very same text, whatever brackets it
            // holds.
            Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
        }
    }

    [Fact]
    public void ClosingAColourReturnsToTheOneAroundIt()
    {
        StyledText text = AddLabel("a[FF0000]b[0000FF]c[-]d[-]e").Layout.Text;

        // Colours nest like a stack: the first closing tag goes back from blue to red, the second
        // to no colour of its own, which is null.
        Assert.Equal(
            [null, Color.Red, Color.Blue, Color.Red, null],
            Enumerable.Range(0, 5).Select(index => text.StyleAt(index).Color)
        );
    }

    [Theory]
    [InlineData("Wizard's Tower")]
    [InlineData("Башня мага")]
    [InlineData("Tháp của phù thủy ệ")]
    [InlineData("마법사의 탑")]
    [InlineData("法师之塔 龍")]
    [InlineData("หอคอยของผู้วิเศษ")]
    public void EveryScriptFindsItsGlyphs(string text)
    {
        Label label = AddLabel(text);
        label.Bold = true;

        // Glyph 0 is what a font gives for a character that it lacks.
        Assert.All(label.Layout.Glyphs, glyph => Assert.NotEqual(0, glyph.Id));
        Assert.All(label.Layout.Glyphs, glyph => Assert.True(glyph.Typeface.Outlines.IsBold));
        Assert.InRange(label.Width, text.Length * 5, text.Length * 21);
    }

    [Fact]
    public void StackedThaiMarksTakeNoRoomAndKerningIsApplied()
    {
        // The second text has the same base letter with two marks above it, which must add nothing
        // to the width.
        Assert.Equal(AddLabel("ท").Width, AddLabel("ที่").Width);
        // Both sides hold three of each letter, so the difference of more than 2 can only come
        // from drawing "T" and "o" closer together.
        Assert.True(AddLabel("ToToTo").Width < AddLabel("TTT").Width + AddLabel("ooo").Width - 2);
    }

    [Fact]
    public void EachOverflowModeHasItsSizeRightAtOnce()
    {
        Label free = AddLabel(Sentence);
        Assert.Equal((1, free.PrintedSize), (free.LineCount, new Vector2(free.Width, free.Height)));

        Label tall = AddLabel(Sentence, LabelOverflow.ResizeHeight, width: 200);
        // Three lines of 25 make the height of 75. No loop step comes between setting a width and
        // reading the height, so the size must be right at once.
        Assert.Equal((200, 3, 75), (tall.Width, tall.LineCount, tall.Height));
        tall.Width = 2000;
        Assert.Equal(25, tall.Height);

        Label shrunk = AddLabel(Sentence, LabelOverflow.ShrinkContent, width: 300, height: 24);
        Assert.InRange(shrunk.FinalFontSize, 8, 14);
        Assert.False(shrunk.IsTruncated);

        Label clamped = AddLabel(Sentence, LabelOverflow.ClampContent, width: 150, height: 200);
        (clamped.MaxLines, clamped.OverflowEllipsis) = (2, true);
        // The pattern asks for exactly two lines, the second ending in an ellipsis and still no
        // wider than the label.
        Assert.True(clamped.Layout.Lines is [_, { HasEllipsis: true, Width: <= 150 }]);
    }

    [Fact]
    public void ALinkIsFoundUnderItsOwnLettersOnly()
    {
        Label label = AddLabel("From [url=hero]Rowan[/url] : hello");
        // With the pivot at the left, x counts from the start of the text: 20 falls in "From", 80
        // in "Rowan" and 150 in "hello". The last probe has the link's x but lies above the
        // letters.
        label.RawPivot = Pivot.Left;

        string? LinkAt(float x, float y = 0) => label.GetUrlAtPosition(new Vector2(x, y));
        Assert.Equal((null, "hero", null, null), (LinkAt(20), LinkAt(80), LinkAt(150), LinkAt(80, 30)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1023, 767)]
    public void EachTexelOfAGlyphLandsOnOnePixel(int width, int height)
    {
        Label label = AddLabel("Sharp");
        // The fractional position lies off the pixel grid on purpose, so the label has to snap its
        // glyphs for the test to pass.
        label.Transform.LocalPosition = new Vector3(10.3f, -7.7f, 0);
        EngineLoop.Step();
        Screen.Resize(width, height);
        EngineLoop.Run(0.1f);

        // Takes a corner from the label's space through the panel to the world, from where the
        // camera gives its screen pixel.
        Matrix4x4 toWorld = label.Placement.ToPanel * PanelView.Of(label.Panel!, Lineage(label.Panel!)).ToWorld;
        Vector2 Pixel(WidgetVertex corner) =>
            UICamera
                .MainCamera!.WorldToScreenPoint(Vector3.Transform(new Vector3(corner.Position, 0), toWorld))
                .AsVector2();
        WidgetVertex[] quad = label.Placement.Geometry.Vertices[..4].ToArray();

        static PanelLineage Lineage(Panel panel)
        {
            var lineage = new PanelLineage();
            lineage.Update(panel);
            return lineage;
        }

        // The first corner must lie on a whole pixel. The quad's size in pixels must then equal
        // its span in texels, found by multiplying both axes by the texture's width, which suits a
        // square texture.
        Assert.True(Vector2.Distance(Pixel(quad[0]), Vector2.Round(Pixel(quad[0]))) < 0.02f);
        Assert.True(
            Vector2.Distance(Pixel(quad[2]) - Pixel(quad[0]), (quad[2].Uv - quad[0].Uv) * GlyphCache.Texture.Width)
                < 0.02f
        );
    }

    [Theory]
    [InlineData("[E6455F][s]6[/s][-] free", false)]
    [InlineData("[E6455F][s]6[/s][-] free", true)]
    [InlineData("[s]6,200[/s] gold", true)]
    public void AStrikeIsOneRuleThatReachesPastTheLettersItCrosses(string text, bool bold)
    {
        Label label = AddLabel(text);
        label.Bold = bold;
        EngineLoop.Step();

        var quads = new List<(Box Box, bool IsRule)>();
        Span<WidgetVertex> corners = label.Placement.Geometry.Vertices;
        // Goes through the vertices a quad at a time; a quad whose first corner has the cache's
        // solid spot as its texture coordinate is a rule, and the others are glyphs.
        for (int first = 0; first + 3 < corners.Length; first += 4)
            quads.Add(
                (
                    new Box(corners[first].Position, corners[first + 2].Position),
                    corners[first].Uv == GlyphCache.SolidUv.Min
                )
            );

        // One rule must cross all the struck letters, so "6,200" gives a single quad and not one
        // for each character.
        Box rule = Assert.Single(quads, quad => quad.IsRule).Box;
        // Each text opens with its struck part, so the first glyph quad is the struck digit.
        Box firstDigit = quads.First(quad => !quad.IsRule).Box;
        Assert.True(
            rule.Min.X < firstDigit.Min.X,
            $"The rule starts at {rule.Min.X}, the digit at {firstDigit.Min.X}."
        );
        Assert.True(rule.Max.X > firstDigit.Max.X);
    }
}
