using System.Xml.Linq;

namespace Aldmere.Tools.Tests;

public sealed class PartListTests
{
    /// <summary>
    /// Where the simpler version begins to draw, a metre spans 216 pixels of a view 1080 high, and 108 where the far
    /// one does; there a shape may stray 2 pixels from its round. A ball keeps three rings unless it is a flat mark,
    /// such as an eye, which covers nothing that could show through.
    /// </summary>
    [Theory]
    [InlineData("""<Ball size="0.018" rings="3" spokes="5" />""", 16, 16)]
    [InlineData("""<Ball size="0.018" rings="3" spokes="5" finish="Flat" />""", 8, 8)]
    [InlineData("""<Frustum size="0.05 0.16 0.05" top="1.2" spokes="7" />""", 20, 12)]
    [InlineData("""<Cone size="0.03 0.1 0.03" spokes="6" />""", 6, 6)]
    [InlineData("""<Ball size="0.255 0.235 0.235" rings="7" spokes="11" />""", 56, 56)]
    [InlineData("""<Torus size="0.265 0.9 0.255" tube="0.07" spokes="12" sides="3" />""", 48, 48)]
    [InlineData("""<Blob size="0.06 0.05 0.09" square="1.4" rings="4" spokes="7" />""", 24, 24)]
    [InlineData("""<Box size="0.04 0.2 0.02" />""", 12, 12)]
    public void A_small_shape_keeps_only_the_rings_and_spokes_that_its_size_needs_where_it_draws_small(
        string shape,
        int simpler,
        int far
    )
    {
        var mesh = Build(shape);

        Assert.Equal((simpler, far), (mesh.Simpler.TriangleCount, mesh.Simpler.Simpler.TriangleCount));
        Assert.Equal(far < simpler, mesh.Simpler.HasSimpler);
    }

    [Fact]
    public void A_figure_drawn_at_another_size_is_cut_by_share_alone_and_has_no_far_version()
    {
        var mesh = Build("""<Ball size="0.018" rings="6" spokes="9" />""", isLifeSize: false);

        Assert.Equal(Shape.Ball(4, 6).TriangleCount, mesh.Simpler.TriangleCount);
        Assert.False(mesh.Simpler.HasSimpler);
    }

    private static MeshDraft Build(string shape, bool isLifeSize = true)
    {
        var part = new Recipe(XElement.Parse(shape.Replace(" />", " paint=\"#c04030\" />")));
        var mesh = new MeshDraft("Piece");
        PartList.AddAll(mesh, [part], Skeleton.Single("Grip"), new Palette(), isLifeSize: isLifeSize);
        return mesh;
    }
}
