/*
 * Checks, on small XML recipes, what Place.Read and Prop.Read make of them and what ground
 * PlaceBuilder shapes from the result. A recipe goes from Write to a reader; a place then goes to
 * PlaceBuilder with its props by name, which answers HeightAt without a build or gives its nodes
 * through Build. The recipes lie in a temporary folder that belongs to the test object, and
 * Dispose deletes it with them.
 */
namespace Aldmere.Tools.Tests;

/// <summary>Reads place and prop recipes, and shapes the ground that they describe.</summary>
public sealed class PlaceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheGroundIsLevelWhereHeroesWalkRisesBeyondAndSinksUnderWater()
    {
        var place = Place.Read(
            Write(
                "Field.xml",
                """
                <Place bounds="-40 -40 40 40" seed="2">
                  <Ground color="#7cc04f" dark="#62a63e" light="#96d464" hill="#5e9d43" rise="0.5" flat="2" top="6" />
                  <Open rect="-10 -10 10 10" round="4" />
                  <Water disc="30 -30 5" />
                </Place>
                """
            )
        );
        var ground = new PlaceBuilder(place, new Dictionary<string, Prop>());
        // The last spot lies 1.9 beyond the open rectangle's edge at 10, so it is level only
        // through the flat margin of 2, which ends at 12.
        Assert.All(
            new Vector2[] { new(0, 0), new(9.9f, 0), new(0, 11.9f) },
            spot => Assert.Equal(0, ground.HeightAt(spot))
        );
        // Fifteen beyond the edge the ground must have risen; the upper limit is 7.2, a fifth
        // above the recipe's top of 6.
        Assert.InRange(ground.HeightAt(new(0, 25)), 1, 6 * 1.2f);
        Assert.True(ground.HeightAt(new(30, -30)) < -0.5f);
    }

    [Fact]
    public void TheGroundIsCutIntoTilesThatCoverItAndEachPropStandsOnANodeOfItsOwn()
    {
        var place = Place.Read(
            Write(
                "Yard.xml",
                """
                <Place bounds="-20 -10 20 10" cell="2" seed="3">
                  <Ground color="#7cc04f" dark="#62a63e" light="#96d464" hill="#5e9d43" rise="0.5" flat="2" top="6" />
                  <Open rect="-5 -5 5 5" />
                  <Put prop="Stone" at="1 1" />
                  <Put prop="Stone" at="-12 4" />
                </Place>
                """
            )
        );
        var stone = Prop.Read(Write("Stone.xml", """<Prop><Box at="0 0.5 0" color="#888888" /></Prop>"""));
        var nodes = new PlaceBuilder(place, new Dictionary<string, Prop> { ["Stone"] = stone }).Build().Children;

        // Twenty squares across and ten deep, in tiles of eight: three across and two deep, the last ones narrower.
        var tiles = nodes.Where(node => node.Name.StartsWith("Ground_", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, tiles.Count);
        // Each square gives two triangles, 400 in all, so a gap or an overlap between tiles would
        // change the sum.
        Assert.Equal(20 * 10 * 2, tiles.Sum(tile => tile.Mesh!.TriangleCount));
        Assert.Equal(
            ["Stone_1", "Stone_2"],
            nodes.Where(node => node.Name.StartsWith("Stone", StringComparison.Ordinal)).Select(node => node.Name)
        );
    }

    [Fact]
    public void AMisspeltAttributeIsReportedAtItsLine()
    {
        // The misspelt attribute stands on the second line of the text, so a report placed at the
        // root element would give 1 instead.
        var file = Write("Stone.xml", "<Prop>\n  <Ball at=\"0 1 0\" color=\"#888\" sise=\"2\" />\n</Prop>");
        var error = Assert.Throws<System.Xml.XmlException>(() => Prop.Read(file));
        Assert.Equal(2, error.LineNumber);
        Assert.Contains("sise", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AShapeRepeatsByItsStep()
    {
        var prop = Prop.Read(
            Write("Posts.xml", """<Prop><Box at="0 0.5 0" repeat="3" step="2 0 0" color="#a0703f" /></Prop>""")
        );
        // A part's Place carries the shape's own origin to its centre; repeat counts the first box
        // too, so three boxes stand 2 apart from x = 0.
        var centres = prop.Parts.Select(part => Vector3.Transform(Vector3.Zero, part.Place).X);
        Assert.Equal([0f, 2f, 4f], centres);
    }

    private string Write(string name, string text)
    {
        var file = Path.Combine(folder, name);
        File.WriteAllText(file, text);
        return file;
    }
}
