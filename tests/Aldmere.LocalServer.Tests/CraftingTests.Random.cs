/*
 * Sends 200 random craft orders for one hero and checks the bag after each against a model of what
 * the order may change. Bag.Of gives the holdings before and after; a refusal must leave them
 * equal, and AssertCrafted works out a granted order's result from the recipe and the reply.
 */
namespace Aldmere.LocalServer.Tests;

// Random craft requests, sound and unsound, and what each may change.
public sealed partial class CraftingTests
{
    /// <summary>
    /// A refused request changes nothing; a granted one takes exactly its price and materials and makes only its
    /// recipe's item, the number asked, or nothing on a failure; no balance or stack falls below zero.
    /// </summary>
    [Fact]
    public void RandomRequestsMakeNothingFromNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-craft-random");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(
            data.Path,
            hero,
            [
                (IronScrap, 60),
                (ClothBolt, 20),
                (GlimmerDust, 6),
                (HoneyLoaf, 12),
                (FirstSword, 3),
                (Crownite, 6),
                (Veltium, 3),
            ],
            gold: 20000
        );
        int[] recipes =
        [
            QuarzelRecipe,
            4002,
            4003,
            SkewerRecipe,
            SatchelRecipe,
            FirstSwordRecipe,
            SecondSwordEvolution,
            SecondSwordCompanion,
            ThiefDaggerRecipe,
            999999,
        ];
        // The fixed seed repeats the same run of draws, so a failure can be replayed.
        var random = new Random(31);
        var held = Bag.Of(player);
        var granted = 0;
        for (var step = 0; step < 200; step++)
        {
            var recipeId = recipes[random.Next(recipes.Length)];
            // Adds an id meant to match no held item, so some orders name a source that is not
            // there.
            long[] ids = [.. held.Items.Select(item => item.Id), 99999];
            // About one order in three names a source; 0 makes Order leave the field out.
            var source = random.Next(3) == 0 ? ids[random.Next(ids.Length)] : 0;
            // The upper bound is exclusive, so counts run from -1 to 4 and include the unsound -1
            // and 0.
            var order = Order(recipeId, random.Next(-1, 5), source);

            var answer = player.Ask(Protocol.ITEM_CRAFT, order);

            var after = Bag.Of(player);
            Assert.True(after.Gold >= 0 && after.Ruby >= 0);
            Assert.All(after.Items, item => Assert.True(item.Count > 0));
            if (answer.GetInt(Response.ResultCodeKey) != ResultCode.SUCCESS.Key)
            {
                Assert.Equal(held, after);
                continue;
            }

            granted++;
            AssertCrafted(ItemCraftDataManager.Instance.Get(recipeId)!, order, answer, held, after);
            held = after;
        }

        // Guards against a run where nearly everything is refused and the checks on granted orders
        // hardly run.
        Assert.True(granted >= 5, $"Only {granted} requests were granted.");
    }

    private static void AssertCrafted(
        ItemCraftData recipe,
        WireObject order,
        ISFSObject answer,
        Holdings before,
        Holdings after
    )
    {
        var count = order.GetInt("2");
        var (plain, great) = (answer.GetInt("1"), answer.GetInt("2"));
        Assert.True(plain == 0 || great == 0);
        // One roll covers the whole order: 3 asked gives 3 or none, never 1 or 2. The price is due
        // either way.
        Assert.Contains(plain + great, new[] { 0, count });
        Assert.Equal(before.Gold - (recipe.Cost.Amount * count), after.Gold);
        var made = great > 0 ? recipe.GreatSuccess.ItemId : recipe.Success.ItemId;
        var isEvolution = recipe.CraftType == eCRAFT_TYPE.EVOLUTION;
        // The item made may also be a material, so it is added and then kept once.
        var changed = recipe.Materials.Keys.Append(made).Distinct();
        foreach (var itemId in changed)
        {
            var expected = CountOf(before, itemId);
            // An evolution's gear is its source: one is taken when the craft works and none when
            // it fails. Other materials go in any case, such as 2 scrap a craft for 3 crafts, 6 in
            // all.
            if (recipe.Materials.TryGetValue(itemId, out var perCraft))
                expected -= isEvolution && IsGear(itemId) ? (plain + great > 0 ? 1 : 0) : perCraft * count;
            if (itemId == made)
                expected += plain + great;
            Assert.Equal(expected, CountOf(after, itemId));
        }

        var untouched = before.Items.Select(item => item.ItemId).Except(changed);
        Assert.All(untouched, itemId => Assert.Equal(CountOf(before, itemId), CountOf(after, itemId)));
    }
}
