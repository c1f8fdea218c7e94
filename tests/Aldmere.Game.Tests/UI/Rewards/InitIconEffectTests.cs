/*
 * Checks that an icon fills both of its glow holders by itself once it runs. The constructor
 * writes two one-node prefabs under the names the icon uses and mounts their folder, so this must
 * happen before any icon is added. The prefabs carry different node names, so a glow in the wrong
 * holder, or made twice, gives a different list.
 */
namespace Aldmere.Tests;

/// <summary>An item draw's icon makes its two glows as it starts: the super rare one and the rare one, each in its own holder.</summary>
public sealed class InitIconEffectTests : SceneTest
{
    private const string SuperRareGlow = "<Node name=\"Gold\"><ParticleSystem duration=\"1\" /></Node>";
    private const string RareGlow = "<Node name=\"Violet\"><ParticleSystem duration=\"1\" /></Node>";

    public InitIconEffectTests()
    {
        Profile.Write($"assets/Effect/{InitIconEffect.SuperRareGlow}.prefab", SuperRareGlow);
        Profile.Write($"assets/Effect/{InitIconEffect.RareGlow}.prefab", RareGlow);
        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
    }

    [Fact]
    public void EachHolderGetsItsOwnGlowWhenTheIconStarts()
    {
        var icon = Add<InitIconEffect>("Icon");
        icon.SSRItemEffect = Add<GachaItemEffect>("SuperRare", icon.Transform);
        icon.SRItemEffect = Add<GachaItemEffect>("Rare", icon.Transform);

        Frames(1);

        Assert.Equal(["Gold"], GlowsOf(icon.SSRItemEffect));
        Assert.Equal(["Violet"], GlowsOf(icon.SRItemEffect));
    }

    /// <summary>
    /// Cuts the suffix that an instance's name carries, so that names compare with the prefab's own
    /// node.
    /// </summary>
    private static List<string> GlowsOf(GachaItemEffect holder) =>
        [
            .. Enumerable
                .Range(0, holder.Transform.ChildCount)
                .Select(index => holder.Transform.GetChild(index).GameObject.Name.Replace("(Clone)", "")),
        ];
}
