namespace Aldmere.Tools;

/// <summary>A piece of gear that grows, as the growth rows are keyed: class, slot, required level and rarity.</summary>
public sealed record GrowingPiece(
    eREQUIREMENT_CLASS Class,
    eEQUIP_SLOT Slot,
    int RequiredLevel,
    eRARITY Rarity,
    int MainValue
);

/// <summary>
/// The steps of strengthening for every piece of gear, from level 0 to the last. The row of a level holds what
/// reaching it costs and its chances, and the whole bonus of that level. The first levels ask only for rubies;
/// from the fourth on the forge wants iron scrap, from the seventh cloth and from the eleventh glimmer dust. A level
/// can be lost from the second on, and the gear can break from the sixth.
/// </summary>
public sealed class GearGrowth : TableRule
{
    public const int LastLevel = 15;

    private const int ClassFactor = 10_000_000;
    private const int RequiredLevelFactor = 10_000;
    private const int RarityFactor = 1_000;
    private const int SlotFactor = 100;

    private const int FirstSuccessRate = 6_000;
    private const int SuccessStep = 1_500;
    private const int LeastSuccessRate = 1_500;
    private const int DropRate = 2_000;
    private const int FirstDropLevel = 2;
    private const int BreakStep = 150;
    private const int FirstBreakLevel = 6;
    private const int BonusRate = 500;
    private const int RubiesPerLevel = 5;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        HeroGear
            .GrowingPieces()
            .SelectMany(piece => Enumerable.Range(0, LastLevel + 1).Select(level => Step(piece, level)));

    private static SourceRow Step(GrowingPiece piece, int level)
    {
        var (scrap, cloth, dust) = MaterialsOf(level);
        return Row(
            ResourceType.ItemGrowthDataDB,
            new
            {
                id = IdOf(piece, level),
                equip_slot = piece.Slot,
                rarity = piece.Rarity,
                requirement_level = piece.RequiredLevel,
                requirement_class = piece.Class,
                upgraded_level = level,
                item_type_1 = eREWARD_TYPE.RUBY,
                item_count_1 = level * RubiesPerLevel,
                item_type_2 = eREWARD_TYPE.ITEM,
                item_codename_2 = scrap > 0 ? HeroSupplies.IronScrap : 0,
                item_count_2 = scrap,
                item_type_3 = eREWARD_TYPE.ITEM,
                item_codename_3 = cloth > 0 ? HeroSupplies.ClothBolt : 0,
                item_count_3 = cloth,
                item_type_4 = eREWARD_TYPE.ITEM,
                item_codename_4 = dust > 0 ? HeroSupplies.GlimmerDust : 0,
                item_count_4 = dust,
                option_increment_1 = level * Math.Max(1, piece.MainValue / 4),
                success_rate = level == 0
                    ? 0
                    : Math.Max(FirstSuccessRate - ((level - 1) * SuccessStep), LeastSuccessRate),
                bonus_rate = level == 0 ? 0 : BonusRate,
                down_rate = level >= FirstDropLevel ? DropRate : 0,
                breaking_rate = level >= FirstBreakLevel ? (level - FirstBreakLevel + 1) * BreakStep : 0,
            }
        );
    }

    private static (int Scrap, int Cloth, int Dust) MaterialsOf(int level) =>
        (level >= 4 ? level - 2 : 0, level >= 7 ? level - 5 : 0, level >= 11 ? level - 9 : 0);

    private static int IdOf(GrowingPiece piece, int level) =>
        ((int)piece.Class * ClassFactor)
        + (piece.RequiredLevel * RequiredLevelFactor)
        + ((int)piece.Rarity * RarityFactor)
        + ((int)piece.Slot * SlotFactor)
        + level;
}
