/*
 * Runs the atlas, image and template steps over a content tree written into a temporary folder,
 * then checks the pictures, the jobs that ran and the problems found. Each test writes its sources
 * first and then calls Build; a second Build over the same folder shows what an edit causes to be
 * built again. TemplateCheck and NameCheck are not among the build's steps, so their tests run
 * them by hand with a ContentProblems of their own.
 */
using SkiaSharp;

namespace Aldmere.Tools.Tests;

public sealed class PictureAndTemplateBuildTests : IDisposable
{
    private readonly TempFolder root = new();

    public PictureAndTemplateBuildTests() => EngineLoop.Reset();

    private ContentPaths Paths => new(root.Path);

    public void Dispose() => root.Dispose();

    [Fact]
    public void SymbolsBecomeSpritesAndImages_AndMayBorrowFromTheKit()
    {
        root.Write(
            "content/sprites/defs.svg",
            "<svg><defs><linearGradient id='red'><stop stop-color='#f00'/></linearGradient></defs></svg>"
        );
        // The first symbol has no fill or viewBox of its own: it takes both from the svg element,
        // and the gradient it names lives in another file, defs.svg.
        root.Write(
            "content/sprites/Kit/shapes.svg",
            """
            <svg viewBox="0 0 8 8" fill="url(#red)">
              <symbol id="half" data-slice="1 2"><rect width="4" height="8"/></symbol>
              <symbol id="wide" viewBox="0 0 40 4"><rect width="40" height="4" fill="#00f"/></symbol>
            </svg>
            """
        );
        root.Write(
            "content/images/Items/any.svg",
            "<svg viewBox='0 0 8 8'><symbol id='copy'><use href='#half'/></symbol></svg>"
        );
        Assert.Empty(Build().Problems.All);
        Resources.MountFolder(Paths.Assets);

        var atlas = Assets.Load<GameObject>(SpriteIndex.AtlasOf("half")!)!.GetComponent<Atlas>()!;
        var (half, wide) = (atlas.GetSprite("half")!, atlas.GetSprite("wide")!);
        var sheet = Pixels("LocalResource/Atlas/Kit/KitAtlas.png");
        // Two pixels are drawn for each unit, so the 8 by 8 viewBox gives 16 by 16, and the slice
        // "1 2" gives a left border of 2 and a top border of 4.
        Assert.Equal((16, 16, 2, 4), (half.Width, half.Height, half.Left, half.Top));
        // Two pixels left of the sprite the sheet is still red, so the edge colour is carried on
        // outside the sprite's own rectangle.
        Assert.Equal(SKColors.Red, sheet.GetPixel(half.X - 2, half.Y));
        // The 40 by 4 viewBox becomes 80 by 8 pixels, which makes (79, 7) its last pixel.
        Assert.Equal(SKColors.Blue, sheet.GetPixel(wide.X + 79, wide.Y + 7));

        var copy = Pixels("Image/Items/copy.png");
        // The borrowed rectangle covers 4 of 8 units, so columns 0 to 7 are red and column 8 is
        // the first clear one.
        Assert.Equal((SKColors.Red, 0), (copy.GetPixel(7, 8), copy.GetPixel(8, 8).Alpha));
    }

    [Theory]
    [InlineData("<symbol id='b'><rect fill='url(#nothing)'/></symbol>", "unknown id 'nothing'")]
    [InlineData("<symbol id='b'><rect fill='url(#b)'/></symbol>", "name of something that it uses")]
    [InlineData("<symbol id='a'/>", "'a' is already in")]
    [InlineData("<symbol id='b' viewBox='0 0'/>", "needs a viewBox")]
    public void AMistakeInASheetIsReportedWithItsLine(string symbol, string message)
    {
        var file = root.Write("content/sprites/Town/a.svg", $"<svg viewBox='0 0 8 8'><symbol id='a'/>\n{symbol}</svg>");

        var problem = Assert.Single(Build().Problems.All);
        Assert.Equal((file, 2), (problem.File, problem.Line));
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void AnEditRebuildsTheTemplatesThatIncludeIt_AndTheCheckNamesItsLine()
    {
        root.Write("content/ui/kit/Inner.xml", "<Template><Node /></Template>");
        root.Write("content/ui/kit/Outer.xml", "<Template><Include src='Inner' /></Template>");
        root.Write("content/ui/User.xml", "<Kit.Outer />");
        root.Write("content/ui/Other.xml", "<Node />");
        Build();
        root.Write("content/ui/kit/Inner.xml", "<Template>\n<Node colour='red' /></Template>");

        // Other includes nothing that changed and is left alone, and the kit's own templates have
        // no job in the list.
        Assert.Equal(["UI/User"], Build().JobsRun);
        var problems = new ContentProblems();
        new TemplateCheck().Run(Paths, problems);
        Assert.StartsWith(
            "content/ui/kit/Inner.xml(2): error: unknown attribute",
            Assert.Single(problems.All).ToString()
        );
    }

    [Fact]
    public void TheCheckFollowsTheRowsThatATemplateNames_ThoseThatCodeGivesIncluded()
    {
        root.Write("content/tables/SoundInfoDataDB.csv", "id,path\n141,UI/click\n");
        // The first button names no row in its XML, so what the check sees for it is VButton's own
        // default, which must cause no problem. Row 9 is not in the table, which holds only 141.
        root.Write(
            "content/ui/User.xml",
            "<Node>\n<Widget script='VButton' />\n<Widget script='VButton' btnSoundIdx='9' />\n</Node>"
        );
        Build();

        var problems = new ContentProblems();
        new TemplateCheck().Run(Paths, problems);

        var problem = Assert.Single(problems.All);
        Assert.Equal("content/ui/User.xml", problem.File);
        Assert.Contains("names row 9, which SoundInfoDataDB lacks", problem.Message);
    }

    [Fact]
    public void ANameWithADotIsRefused_SinceTheGameCouldNotLoadIt()
    {
        root.Write("content/ui/Town/Mail.Panel.xml", "<Node />");
        root.Write("content/images/Sun.Set.svg", "<svg viewBox='0 0 4 4'><rect width='4' height='4'/></svg>");
        // The same name without the dot must pass, which shows that the dot alone is refused.
        root.Write("content/ui/Town/MailPanel.xml", "<Node />");

        var problems = new ContentProblems();
        new NameCheck().Run(Paths, problems);

        Assert.Equal(
            ["content/images/Sun.Set.svg", "content/ui/Town/Mail.Panel.xml"],
            problems.All.Select(problem => problem.File)
        );
    }

    /// <summary>
    /// Makes a new ContentBuild on each call, so a repeated build cannot lean on what an earlier
    /// instance held in its fields.
    /// </summary>
    private ContentBuild Build()
    {
        var build = new ContentBuild(Paths, [new AtlasStep(), new ImageStep(), new TemplateStep()]);
        build.Run();
        return build;
    }

    private SKBitmap Pixels(string asset) => SKBitmap.Decode(Path.Combine(Paths.Assets, asset));
}
