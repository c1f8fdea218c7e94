using System.Xml.Linq;

namespace Aldmere.Tools.Tests;

public sealed class PartListTests
{
    /// <summary>Where the far version begins to draw, a metre spans 108 pixels of a view 1080 high.</summary>
    [Theory]
    [InlineData("""<Ball size="0.018" rings="3" spokes="5" />""", true)]
    [InlineData("""<Frustum size="0.05 0.16 0.05" top="1.2" spokes="7" />""", true)]
    [InlineData("""<Cone size="0.03 0.1 0.03" spokes="6" />""", true)]
    [InlineData("""<Ball size="0.255 0.235 0.235" rings="7" spokes="11" />""", false)]
    [InlineData("""<Torus size="0.265 0.9 0.255" tube="0.07" spokes="12" sides="3" />""", false)]
    [InlineData("""<Blob size="0.06 0.05 0.09" square="1.4" rings="4" spokes="7" />""", false)]
    [InlineData("""<Box size="0.04 0.2 0.02" />""", false)]
    public void Only_shapes_small_enough_to_show_no_corner_from_afar_lose_rings_or_spokes_in_the_far_version(
        string shape,
        bool isCut
    )
    {
        var mesh = Build(shape);

        var (simpler, far) = (mesh.Simpler.TriangleCount, mesh.Simpler.Simpler.TriangleCount);
        Assert.Equal(isCut, far < simpler);
        Assert.True(far <= simpler && far > 0);
        Assert.Equal(isCut, mesh.HasSimpler && mesh.Simpler.HasSimpler);
    }

    /// <summary>A flat mark, such as an eye, lies on top of the rest and covers nothing that could show through.</summary>
    [Theory]
    [InlineData("Toon", 3)]
    [InlineData("Flat", 2)]
    public void A_small_ball_from_afar_keeps_three_rings_lest_its_middle_swell_unless_it_is_a_mark(
        string finish,
        int rings
    )
    {
        var mesh = Build($"""<Ball size="0.02" rings="6" spokes="9" finish="{finish}" />""");

        Assert.Equal(Shape.Ball(rings, 4).TriangleCount, mesh.Simpler.Simpler.TriangleCount);
    }

    [Fact]
    public void A_mesh_that_asks_for_no_far_version_has_none_however_small_its_shapes()
    {
        var mesh = Build("""<Ball size="0.018" rings="6" spokes="9" />""", hasFar: false);

        Assert.True(mesh.HasSimpler);
        Assert.False(mesh.Simpler.HasSimpler);
    }

    private static MeshDraft Build(string shape, bool hasFar = true)
    {
        var part = new Recipe(XElement.Parse(shape.Replace(" />", " paint=\"#c04030\" />")));
        var mesh = new MeshDraft("Piece");
        PartList.AddAll(mesh, [part], Skeleton.Single("Grip"), new Palette(), hasFar: hasFar);
        return mesh;
    }
}
