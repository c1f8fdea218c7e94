namespace Aldmere.Tools;

public sealed partial class HeroSupplies
{
    /// <summary>The draw that the resource tree makes for each unit of time that it grew.</summary>
    public const int ResourceTreeHarvest = 76050;

    /// <summary>
    /// Mostly the everyday goods of the road and the forge, now and then something finer. The help of the connection
    /// rewards shows these pools, and the server draws from them.
    /// </summary>
    private static IEnumerable<SourceRow> ResourceTreeDraw()
    {
        yield return Text(NameTexts + ResourceTreeHarvest, "Resource Tree Harvest");
        const int EverydayOdds = 8000;
        const int FinerOdds = 2000;
        foreach (
            var row in Draws(
                ResourceTreeHarvest,
                "BOX_SATCHEL",
                (EverydayOdds, [IronScrap, ClothBolt, HealingPotion, HoneyLoaf]),
                (FinerOdds, [GlimmerDust, GreaterPotion, SpiritTonic, HeartyStew])
            )
        )
            yield return row;
    }
}
