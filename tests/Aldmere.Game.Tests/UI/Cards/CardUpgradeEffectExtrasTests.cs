namespace Aldmere.Tests.UI.Cards;

/// <summary>The upgrade effect's helpers outside its own sequence: the lists it asks to refresh, and its particle search.</summary>
public class CardUpgradeEffectExtrasTests : PlayerStateTest
{
    [Theory]
    [InlineData(CardInventory.Equip, true, new[] { "RefreshEquipCardList", "RefreshUpgradeCardInvenList" })]
    [InlineData(CardInventory.Equip, false, new[] { "RefreshEquipCardList", "RefreshCardInvenList" })]
    [InlineData(CardInventory.Inventory, true, new[] { "RefreshUpgradeCardInvenList" })]
    [InlineData(CardInventory.Storage, false, new[] { "RefreshCardInvenList" })]
    public void TheListsRefreshedFollowWhereTheCardIsAndWhetherTheUpgradeStaysOpen(
        CardInventory place,
        bool isKept,
        string[] events
    ) => Assert.Equal(events, Hear(() => CardUpgradeEffect.RefreshCardList(place, isKept)));

    /// <summary>Only the chain of first children is searched: a system beside that chain is not found.</summary>
    [Fact]
    public void TheParticleSearchWalksDownTheFirstChildrenOnly()
    {
        var root = new GameObject("root");
        var first = new GameObject("first");
        var beside = new GameObject("beside");
        var deep = new GameObject("deep");
        first.Transform.SetParent(root.Transform, keepWorldPose: false);
        beside.Transform.SetParent(root.Transform, keepWorldPose: false);
        beside.AddComponent<ParticleSystem>();

        Assert.Null(CardUpgradeEffect.FindParticleSystem(root.Transform));

        deep.Transform.SetParent(first.Transform, keepWorldPose: false);
        var found = deep.AddComponent<ParticleSystem>();

        Assert.Same(found, CardUpgradeEffect.FindParticleSystem(root.Transform));
    }
}
