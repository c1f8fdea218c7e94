/*
 * Bakes a flat place of 40 by 40 and measures the light it gets, on the ground from the lightmap
 * and on props from their vertex colours. Bake writes the place and its two props as XML, reads
 * them back and runs the builder. LightAt and TopColourOf turn the result into numbers to compare.
 * The spots in sun and shadow follow from the sun direction of the bake itself, so they move along
 * if it changes.
 */
using SkiaSharp;

namespace Aldmere.Tools.Tests;

/// <summary>Bakes the light of a small place: a post in open ground, and stones beside it.</summary>
public sealed class LightBakeTests : IDisposable
{
    private const float PostHeight = 4;
    /// <summary>
    /// Must match the first two numbers of the place's bounds, because LightAt counts texels from
    /// here.
    /// </summary>
    private static readonly Vector2 Corner = new(-20, -20);

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    /// <summary>Along the ground, away from the sun: where the post's shadow falls.</summary>
    private static readonly Vector2 Away = -Vector2.Normalize(new(LightBake.ToSun.X, LightBake.ToSun.Z));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void APostShadesTheGroundAwayFromTheSunAndLeavesOpenGroundAsItWas()
    {
        var baked = Bake(("Post", Vector2.Zero));
        using var lightmap = SKBitmap.Decode(baked.Lightmap);

        // This spot is about 21 from the post, far beyond a post 4 high, and should keep its full
        // light of about 1.
        var open = LightAt(lightmap, new(15, -15));
        // At 2.5 from the middle the spot is clear of the post itself, which reaches 0.5 to each
        // side.
        var shadow = LightAt(lightmap, Away * 2.5f);
        var sunward = LightAt(lightmap, -Away * 2.5f);
        Assert.InRange(open, 0.97f, 1.03f);
        // The shadow has to be clearly darker than open ground, yet not black: the lower bound
        // stands for the light that still reaches it.
        Assert.InRange(shadow, 0.55f, open - 0.2f);
        Assert.True(sunward > shadow + 0.15f, $"{sunward} in the sun beside the post, {shadow} in its shadow");
        // A second bake of the same place must give the same bytes.
        Assert.True(Bake(("Post", Vector2.Zero)).Lightmap.AsSpan().SequenceEqual(baked.Lightmap));
    }

    [Fact]
    public void AStoneInThePostsShadowIsDarkerThanOneInTheSunAndTheGroundNamesItsLightmap()
    {
        var model = Bake(("Post", Vector2.Zero), ("Stone", Away * 2.5f), ("Stone", new(12, 12))).Model;

        // The number in a name counts through all the puts from 1: the post is first, the shaded
        // stone second and the lit one third.
        var (shaded, lit) = (TopColourOf(model, "Stone_2"), TopColourOf(model, "Stone_3"));
        Assert.True(shaded < lit - 0.05f, $"{shaded} in the shadow, {lit} in the sun");
        Assert.All(
            model.Children.Where(node => node.Name.StartsWith("Ground_", StringComparison.Ordinal)),
            tile =>
            {
                Assert.Equal("0", tile.Components[nameof(LightmapParam)][nameof(LightmapParam.lightmapIndex)]);
                // Each vertex of a ground tile needs its own lightmap coordinate, so the two
                // counts must agree.
                Assert.All(
                    tile.Mesh!.Pieces,
                    entry => Assert.Equal(entry.Piece.Positions.Count, entry.Piece.LightmapUvs.Count)
                );
            }
        );
    }

    private BakedPlace Bake(params (string Prop, Vector2 At)[] puts)
    {
        var placed = string.Concat(
            puts.Select(put => $"""<Put prop="{put.Prop}" at="{put.At.X} {put.At.Y}" clear="0" />""")
        );
        var place = Place.Read(
            Write(
                "Yard.xml",
                $"""
                <Place bounds="-20 -20 20 20" cell="2" seed="3">
                  <Ground color="#7cc04f" dark="#7cc04f" light="#7cc04f" hill="#7cc04f" rise="0.5" flat="2" top="6" />
                  <Open rect="-20 -20 20 20" />
                  {placed}
                </Place>
                """
            )
        );
        // Each box is placed at half its height, 2 for the post of 4 and 0.2 for the stone of 0.4,
        // so that both stand on height 0.
        var props = new Dictionary<string, Prop>
        {
            ["Post"] = Prop.Read(
                Write(
                    "Post.xml",
                    $"""<Prop><Box at="0 {PostHeight / 2} 0" size="1 {PostHeight} 1" color="#888888" /></Prop>"""
                )
            ),
            ["Stone"] = Prop.Read(
                Write("Stone.xml", """<Prop><Box at="0 0.2 0" size="0.4" color="#888888" /></Prop>""")
            ),
        };
        return new PlaceBuilder(place, props).Bake();
    }

    /// <summary>The light of a point of the ground, from its texel: half the light is kept.</summary>
    private static float LightAt(SKBitmap lightmap, Vector2 spot)
    {
        var texel = (spot - Corner) / LightBake.Texel;
        // Image rows run downward while the ground's second axis runs upward, so texel row 0 is
        // the last row of the picture.
        var pixel = lightmap.GetPixel((int)texel.X, lightmap.Height - 1 - (int)texel.Y);
        // Undoes the scaling of the bake: a green of 255 reads as LightBake.Range and 0 as no
        // light.
        return pixel.Green / 255f * LightBake.Range;
    }

    /// <summary>The colour of a prop's highest vertex, as a screen shows it.</summary>
    private static float TopColourOf(NodeDraft model, string name)
    {
        var piece = model.Children.Single(node => node.Name == name).Mesh!.Pieces.Single().Piece;
        // The top faces the sky on both stones, so their colours differ by shadow and not by the
        // way a side is turned. Of several equally high vertices the first is taken.
        var top = Enumerable.Range(0, piece.Positions.Count).MaxBy(vertex => piece.Positions[vertex].Y);
        return GltfSpace.ToScreenColor(piece.Colors[top]).G;
    }

    private string Write(string name, string text)
    {
        var file = Path.Combine(folder, name);
        File.WriteAllText(file, text);
        return file;
    }
}
