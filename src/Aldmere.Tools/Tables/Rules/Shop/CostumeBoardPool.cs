namespace Aldmere.Tools;

/// <summary>
/// The nine prizes of the costume board, in its grid's order, with the weight of each among those not yet drawn:
/// the three outfits are the rare ones.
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

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        var pool = new Dictionary<string, object> { ["id"] = LocalServer.CostumeBoards.BoardPool };
        for (var place = 0; place < Prizes.Length; place++)
        {
            pool[$"item_gacha_id_{place + 1}"] = Prizes[place].Item;
            pool[$"item_gacha_count_{place + 1}"] = Prizes[place].Count;
            pool[$"item_gacha_rate_{place + 1}"] = Prizes[place].Weight;
        }

        yield return Row(ResourceType.ItemGachaRandomDataDB, pool);
    }
}
