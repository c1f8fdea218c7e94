/*
 * Checks the outline that Glimmark_OnCharUnit draws round a hero: the materials it adds, the
 * settings of each mode and the normals it smooths. ShowOn puts the component on the unit and
 * appends two materials to its renderers, and HideOn takes them off again. The tests read the
 * effect from SharedMaterials, where the mask is second to last and the fill is last. The normals
 * are checked on a small mesh without a hero.
 */
namespace Aldmere.Tests.Units;

public sealed class OutlineTests : BuiltHeroes
{
    [Fact]
    public void An_outline_adds_its_two_materials_to_the_body_and_weapons_once_for_each_enabling()
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.CRUSADER, 1));
        var body = hero.GetComponentsInChildren<SkinnedMeshRenderer>()[0];
        var shield = hero.PcSkin!.GetWeaponPart(1)![0].GetComponentInChildren<MeshRenderer>()!;
        var before = body.SharedMaterials.Length;

        Glimmark_OnCharUnit.ShowOn(hero, InvincibleEvent.GuardedOutline);
        var outline = hero.GetComponent<Glimmark_OnCharUnit>()!;
        Assert.Equal(before + 2, body.SharedMaterials.Length);
        Assert.Equal("OutlineFill_orig (Instance)", shield.SharedMaterials[^1].Name);

        Glimmark_OnCharUnit.ShowOn(hero, InvincibleEvent.GuardedOutline);
        // A second ShowOn keeps the same component and adds nothing, so the count stays at before
        // + 2 rather than before + 4.
        Assert.Same(outline, hero.GetComponent<Glimmark_OnCharUnit>());
        Assert.Equal(before + 2, body.SharedMaterials.Length);

        Glimmark_OnCharUnit.HideOn(hero);
        Assert.Equal(before, body.SharedMaterials.Length);
        Assert.Empty(Faults.All);
    }

    [Theory]
    [InlineData(Glimmark_OnCharUnit.Mode.OutlineAll, 8, 8, 4)]
    [InlineData(Glimmark_OnCharUnit.Mode.OutlineHidden, 8, 5, 4)]
    [InlineData(Glimmark_OnCharUnit.Mode.SilhouetteOnly, 4, 5, 0)]
    public void Each_mode_sets_the_depth_tests_and_width(
        Glimmark_OnCharUnit.Mode mode,
        float mask,
        float fill,
        float width
    )
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.SAGE, 1));
        Glimmark_OnCharUnit.ShowOn(hero, Color.White);
        var outline = hero.GetComponent<Glimmark_OnCharUnit>()!;
        outline.OutlineMode = mode;
        // The new mode reaches the materials when a frame runs, so they are read only after one.
        Frames(1);

        var materials = hero.GetComponentsInChildren<SkinnedMeshRenderer>()[0].SharedMaterials;
        Assert.Equal(mask, materials[^2].GetFloat("_ZTest"));
        Assert.Equal(fill, materials[^1].GetFloat("_ZTest"));
        Assert.Equal(width, materials[^1].GetFloat(ShaderProperty.OutlineWidth));
    }

    [Fact]
    public void Vertices_at_one_place_share_their_mean_normal()
    {
        var mesh = new Mesh();
        mesh.SetVertices([Vector3.Zero, Vector3.Zero, Vector3.UnitX]);
        mesh.SetNormals([Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ]);
        mesh.SetTriangles([0, 1, 2]);

        var smoothed = Glimmark_OnCharUnit.SmoothNormals(mesh);

        // The two vertices at the origin have normals along Y and X, whose normalised mean is
        // about (0.71, 0.71, 0). The third stands alone and keeps its own.
        var mean = (Vector3.UnitX + Vector3.UnitY).Normalized;
        Assert.Equal([mean, mean, Vector3.UnitZ], smoothed);
    }
}
