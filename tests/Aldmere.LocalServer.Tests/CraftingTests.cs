/*
 * Sends craft orders to a real local server and compares the reply, the bag and the stored tries
 * with the game's own recipe tables. Outcomes are not left to chance: CraftRoll.Of gives the
 * result of a recipe's numbered try, so a test knows beforehand what the server should answer.
 * Each test starts its own server on the data folder and stocks the hero with ItemUseRows.Give
 * before ordering. Open, Clear and TriesOf go past the server to its database file.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>Crafting by recipe against a real local server and the game's tables.</summary>
public sealed partial class CraftingTests : BuiltTablesTest
{
    // Items and recipes of the tables: the crystal made of scrap, the skewer cooked of loaves, the festival satchel
    // that may be made three times, and the swordsman's first and second weapons with their recipes.
    private const int IronScrap = 75001;
    private const int ClothBolt = 75002;
    private const int GlimmerDust = 75003;
    private const int HoneyLoaf = 8001;
    private const int Quarzel = 30010;
    private const int Crownite = 50030;
    private const int Veltium = 50070;
    private const int QuarzelRecipe = 4001;
    private const int SkewerRecipe = 5001;
    private const int SatchelRecipe = 6001;
    private const int FirstSword = 100101;
    private const int SecondSword = 100102;
    /// <summary>
    /// The sword recipes put a leading digit before the item's six-digit id: 2_100102 evolves into
    /// 100102, and 3_100102 makes the same sword by the companion recipe.
    /// </summary>
    private const int FirstSwordRecipe = 1_100101;
    private const int SecondSwordEvolution = 2_100102;
    private const int SecondSwordCompanion = 3_100102;
    private const int ThiefDaggerRecipe = 1_100201;

    private readonly TempFolder data = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void OneRollDecidesTheWholeRequestAndTheBagFollowsIt()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-craft");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [(IronScrap, 10)], gold: 1000);
        var recipe = ItemCraftDataManager.Instance.Get(QuarzelRecipe)!;
        // A new hero has tried nothing, so the order below must come out as try 0.
        var expected = CraftRoll.Of(recipe, 0);

        var reply = player.Ask(Protocol.ITEM_CRAFT, Order(QuarzelRecipe, 3));

        // SUCCESS means that the order was carried out, not that the roll was good: a failed roll
        // gives the same code with both counts at 0.
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        var holdings = Bag.Of(player);
        Assert.Equal(1000 - (3 * recipe.Cost.Amount), holdings.Gold);
        // Three crafts at 2 scrap each take 6 of the 10, whatever the roll.
        Assert.Equal(10 - 6, CountOf(holdings, IronScrap));
        var (plain, great) = (reply.GetInt("1"), reply.GetInt("2"));
        Assert.Equal(expected == CraftResult.Success ? 3 : 0, plain);
        Assert.Equal(expected == CraftResult.GreatSuccess ? 3 : 0, great);
        Assert.Equal(plain, CountOf(holdings, Quarzel));
        // A great success makes the item numbered one above the plain crystal, and then no plain
        // one.
        Assert.Equal(great, CountOf(holdings, Quarzel + 1));
    }

    [Fact]
    public void AFailureTakesTheMaterialsAndKeepsTheEvolutionsSource()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-evolve");
        var hero = player.EnterTown("Edda");
        var recipe = ItemCraftDataManager.Instance.Get(SecondSwordEvolution)!;
        var tries = FirstTriesOf(recipe);
        // The loop's attempt has to keep step with the try that the server counts for this hero,
        // so each round sends exactly one order, and that order must be granted.
        for (var attempt = 0; attempt < tries.Count; attempt++)
        {
            ItemUseRows.Give(data.Path, hero, [(FirstSword, 1), (Crownite, 2), (Veltium, 1)], gold: 1000);
            // The order names the held sword by its own id in the bag, not by its item id, and
            // each round brings a new one.
            var source = Bag.Of(player).Items.First(item => item.ItemId == FirstSword).Id;

            var reply = player.Ask(Protocol.ITEM_CRAFT, Order(SecondSwordEvolution, 1, source));

            Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
            var holdings = Bag.Of(player);
            var isMade = tries[attempt] != CraftResult.Fail;
            // Only the source depends on the roll. The Crownite and Veltium are gone after a
            // failure too, as the sum of 0 below shows.
            Assert.Equal(isMade ? 0 : 1, CountOf(holdings, FirstSword));
            Assert.Equal(isMade ? 1 : 0, CountOf(holdings, SecondSword));
            Assert.Equal(0, CountOf(holdings, Crownite) + CountOf(holdings, Veltium));
            // Removes whichever sword is left, so the next round again counts from none.
            Clear(hero, [SecondSword, FirstSword]);
        }
    }

    /// <summary>Each refused request names its reason and changes nothing, its try included.</summary>
    [Fact]
    public void RefusalsChangeNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-refuse");
        var hero = player.EnterTown("Edda");
        // The stock is short on purpose. Six crystals would need 12 scrap against the 4 held, yet
        // the answer expected is NOT_ENOUGH_GOLD, so gold is checked before materials.
        ItemUseRows.Give(data.Path, hero, [(IronScrap, 4), (FirstSword, 1), (Crownite, 5), (Veltium, 5)], gold: 500);
        var sword = Bag.Of(player).Items.First(item => item.ItemId == FirstSword).Id;
        // Gear that the new hero already wears or carries serves as a real item of the wrong kind
        // for the evolution's source.
        var starting = Bag.Of(player).Items.First(item => item.ItemId != FirstSword && IsGear(item.ItemId)).Id;
        (WireObject Order, ResultCode Code)[] cases =
        [
            (Order(999999, 1), ResultCode.BAD_REQUEST),
            (Order(ThiefDaggerRecipe, 1), ResultCode.BAD_REQUEST),
            (Order(QuarzelRecipe, 0), ResultCode.BAD_REQUEST),
            (Order(QuarzelRecipe, 100), ResultCode.BAD_REQUEST),
            (Order(QuarzelRecipe, 6), ResultCode.NOT_ENOUGH_GOLD),
            (Order(SkewerRecipe, 1), ResultCode.NOT_ENOUGH_MATERIAL),
            (Order(FirstSwordRecipe, 2), ResultCode.BAD_REQUEST),
            (Order(QuarzelRecipe, 1, sword), ResultCode.BAD_REQUEST),
            (Order(SecondSwordEvolution, 1), ResultCode.INVALID_SOURCE_ITEM),
            (Order(SecondSwordEvolution, 1, starting), ResultCode.INVALID_SOURCE_ITEM),
            (Order(SecondSwordCompanion, 1, sword), ResultCode.BAD_REQUEST),
            (Order(SatchelRecipe, 4), ResultCode.OVER_MAX_COUNT),
        ];
        var before = Bag.Of(player);
        foreach (var (order, code) in cases)
        {
            Assert.Equal(code.Key, player.CodeOf(Protocol.ITEM_CRAFT, order));
            Assert.Equal(before, Bag.Of(player));
        }

        // The lock comes after the loop, so the cases above meet an unlocked sword and are refused
        // for their own reasons.
        player.Ask(Protocol.ITEM_LOCK, new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = new[] { sword } });
        Assert.Equal(
            ResultCode.ITEM_LOCK.Key,
            player.CodeOf(Protocol.ITEM_CRAFT, Order(SecondSwordEvolution, 1, sword))
        );
        // A refusal must not use up a try: the roll follows the try number, so a counted refusal
        // would shift the outcome of the next real craft.
        Assert.Equal(0, TriesOf(hero));
    }

    [Fact]
    public void ALimitedRecipeIsRecordedAndStopsAtItsLimit()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-limit");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [(Quarzel, 20), (ClothBolt, 10), (GlimmerDust, 1)], gold: 5000);
        // The sums below hold only for a limit of 3: 2 are made, 2 more would reach 4 and are
        // refused whole, 1 fills the limit, and then even 1 is too many.
        Assert.Equal(3, ItemCraftDataManager.Instance.Get(SatchelRecipe)!.craft_limit_count);

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ITEM_CRAFT, Order(SatchelRecipe, 2)));
        var records = player.Ask(Protocol.REQUEST_CRAFT_RECORD).GetSFSArray("1")!;

        var listed = Enumerable
            .Range(0, records.Count)
            .Select(index => records.GetSFSObject(index)!)
            .Select(record => (record.GetInt("1"), record.GetInt("2")));
        Assert.Equal([(SatchelRecipe, 2)], listed);
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, player.CodeOf(Protocol.ITEM_CRAFT, Order(SatchelRecipe, 2)));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ITEM_CRAFT, Order(SatchelRecipe, 1)));
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, player.CodeOf(Protocol.ITEM_CRAFT, Order(SatchelRecipe, 1)));
    }

    /// <summary>
    /// The source field is sent only for an id above 0; without it the order names no source at
    /// all.
    /// </summary>
    private static WireObject Order(int recipe, int count, long source = 0)
    {
        var order = new WireObject { ["1"] = recipe, ["2"] = count };
        if (source > 0)
            order["3"] = source;
        return order;
    }

    /// <summary>The outcomes of the first tries of a recipe, up to and with its first failure and its first making.</summary>
    private static List<CraftResult> FirstTriesOf(ItemCraftData recipe)
    {
        var tries = new List<CraftResult>();
        for (var attempt = 0; attempt < 100; attempt++)
        {
            tries.Add(CraftRoll.Of(recipe, attempt));
            // Stops as soon as both kinds are present: success, success, failure gives three
            // tries, so the test sees each outcome in as few crafts as possible.
            if (tries.Contains(CraftResult.Fail) && tries.Exists(outcome => outcome != CraftResult.Fail))
                return tries;
        }

        // Reached after 100 tries, for a recipe whose outcomes are all failures or all makings;
        // without the cap the search would not end.
        throw new InvalidOperationException("The recipe never both failed and worked.");
    }

    /// <summary>
    /// Adds up all stacks of the item, since one item may lie in several.
    /// </summary>
    private static int CountOf(Holdings holdings, int itemId) =>
        holdings.Items.Where(item => item.ItemId == itemId).Sum(item => item.Count);

    /// <summary>
    /// An item without a table row counts as no gear, because null equals no type.
    /// </summary>
    private static bool IsGear(int itemId) =>
        ItemInfoDataManager.Instance.Get(itemId)?.main_Type == eITEM_MAIN_TYPE.EQUIP;

    /// <summary>
    /// Opens the same file that the server writes to; the caller disposes the connection.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// The item ids go into the text because a parameter stands for one value, not a list. They are
    /// ints, so they need no quoting.
    /// </summary>
    private void Clear(int hero, int[] items)
    {
        using var connection = Open();
        using var delete = connection.CreateCommand();
        delete.CommandText = $"DELETE FROM hero_items WHERE hero = $hero AND item_id IN ({string.Join(',', items)})";
        delete.Parameters.AddWithValue("$hero", hero);
        delete.ExecuteNonQuery();
    }

    /// <summary>
    /// SUM over no rows is null, which COALESCE turns into 0 for a hero without any craft recorded.
    /// </summary>
    private int TriesOf(int hero)
    {
        using var connection = Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT COALESCE(SUM(tries), 0) FROM hero_crafts WHERE hero = $hero";
        read.Parameters.AddWithValue("$hero", hero);
        return Convert.ToInt32(read.ExecuteScalar());
    }
}
