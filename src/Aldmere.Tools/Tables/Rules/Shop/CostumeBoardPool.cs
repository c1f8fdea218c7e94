namespace Aldmere.Tools;

/// <summary>
/// The nine prizes of the costume board, in its grid's order, with the weight of each among those not yet drawn:
/// the three outfits are the rare ones. The board laid after it is the mint piece box, nine goods of the bag with no
/// outfit among them, whose odds its help shows by rarity.
/// </summary>
public sealed class CostumeBoardPool : TableRule
{
    private const int FestivalFinery = 190001;
    private const int MoonlitRobe = 190002;
    private const int CrimsonGuard = 190003;
    private const int HealingPotion = 7001;
    private const int GreaterPotion = 7002;
    private const int SpiritTonic = 7011;
    private const int BerryTart = 8003;

    private static readonly (int Item, int Count, int Weight)[] Prizes =
    [
        (FestivalFinery, 1, 250),
        (HealingPotion, 5, 1800),
        (BerryTart, 3, 1800),
        (MoonlitRobe, 1, 250),
        (HeroCards.ElevenCardPack, 1, 600),
        (GreaterPotion, 3, 1500),
        (CrimsonGuard, 1, 250),
        (HeroCards.CardPack, 2, 1200),
        (SpiritTonic, 2, 1500),
    ];

    /// <summary>Goods only: the first of them, not a piece of gear, is what makes the board a mint piece box.</summary>
    private static readonly (int Item, int Count, int Weight)[] MintPieces =
    [
        (HeroSupplies.GlimmerDust, 2, 400),
        (HeroSupplies.IronScrap, 10, 1800),
        (HeroSupplies.ClothBolt, 5, 1200),
        (HeroSupplies.SkillStone, 2, 900),
        (HeroCards.ElevenCardPack, 1, 250),
        (HeroSupplies.HeartyStew, 3, 1500),
        (HeroSupplies.BoundSkillStone, 1, 600),
        (HeroCards.CardPack, 1, 900),
        (HeroSupplies.TrinketChest, 1, 450),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        yield return PoolRow(LocalServer.CostumeBoards.BoardPool, Prizes);
        yield return PoolRow(LocalServer.CostumeBoards.MintPieceBoxPool, MintPieces);
    }

    private static SourceRow PoolRow(int id, (int Item, int Count, int Weight)[] prizes)
    {
        var pool = new Dictionary<string, object> { ["id"] = id };
        for (var place = 0; place < prizes.Length; place++)
        {
            pool[$"item_gacha_id_{place + 1}"] = prizes[place].Item;
            pool[$"item_gacha_count_{place + 1}"] = prizes[place].Count;
            pool[$"item_gacha_rate_{place + 1}"] = prizes[place].Weight;
        }

        return Row(ResourceType.ItemGachaRandomDataDB, pool);
    }
}
