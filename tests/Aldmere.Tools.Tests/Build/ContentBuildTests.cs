/*
 * Runs the content build on a small checkout in a temporary folder and looks at which jobs ran,
 * which assets remain and which problems were reported. Each call of Build makes a new
 * ContentBuild, so what one build knows of an earlier one has to come from the folder.
 */
namespace Aldmere.Tools.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private const string Click = """<Sounds><Effect name="click"><Tone from="440" length="0.1" /></Effect></Sounds>""";

    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void Only_what_depends_on_an_edit_is_built_again_and_what_lost_its_source_goes()
    {
        root.Write("content/AppInfo.json", "{}");
        root.Write("content/sounds/a.xml", Click);
        var other = root.Write("content/sounds/b.xml", Click.Replace("click", "LocalResource/tick"));
        Build();
        Assert.Empty(Build().JobsRun);

        root.Write("content/sounds/b.xml", Click.Replace("click", "LocalResource/tock"));
        // Only the edited recipe and the bundle that holds its sound are made again; a.xml is left
        // alone.
        Assert.Equal(["sounds/b.xml", "resources.bndl"], Build().JobsRun);

        File.Delete(other);
        Build();
        Assert.Equal(["click.wav"], ContentPaths.FilesUnder(root["artifacts/content/assets"]).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("""<Effect name="x"><Tone from="440" length="1" lenght="2" /></Effect>""", "lenght")]
    [InlineData("""<Effect name="x"><Tone from="high" length="1" /></Effect>""", "high")]
    [InlineData("""<Music name="x" tempo="90"><Track instrument="harp">C4 H4</Track></Music>""", "H4")]
    [InlineData("""<Effect name="UI/click.loud"><Tone from="440" length="1" /></Effect>""", "click.loud")]
    public void A_wrong_sound_recipe_fails_every_build_with_its_line(string recipe, string culprit)
    {
        root.Write("content/AppInfo.json", "{}");
        var file = root.Write("content/sounds/a.xml", $"<Sounds>\n{recipe}\n</Sounds>");
        // The first result is dropped on purpose: the second build must report the problem again
        // although the source has not changed since.
        Build();

        var problem = Assert.Single(Build().Problems.All);
        Assert.Equal((file, 2), (problem.File, problem.Line));
        Assert.Contains(culprit, problem.Message);
    }

    private ContentBuild Build()
    {
        // The steps follow the data: sounds become assets, assets go into bundles, and the patch
        // list names the bundles.
        var build = new ContentBuild(new(root.Path), [new SoundStep(), new BundleStep(), new PatchListStep()]);
        build.Run();
        return build;
    }
}
