namespace Aldmere;

// Enchanting and the random option slots that item levels open.
public sealed partial class ItemUnit
{
    private const int MainAbilitySlots = 3;
    private const int RandomOptionSlots = 6;
    private const int ClosedOption = (int)eOPTION_LIST.none;

    /// <summary>
    /// The main lines, by their place among the item's lines, with what a step between two growth rows adds to each:
    /// what the strengthening panel promises and what its outcome tells.
    /// </summary>
    public IEnumerable<(int Line, AbilityValue Ability, int Gain)> MainLineGains(
        ItemGrowthData? from,
        ItemGrowthData? to
    )
    {
        var lines = GetAbilityArr;
        for (var line = 0; line < lines.Length; line++)
        {
            if (lines[line].IsMain)
            {
                var gain =
                    (to?.OptionIncrements.ElementAtOrDefault(line) ?? 0)
                    - (from?.OptionIncrements.ElementAtOrDefault(line) ?? 0);
                yield return (line, lines[line], gain);
            }
        }
    }

    /// <summary>Whether the item can be raised a level: a minted, unlocked item below its rarity's last level.</summary>
    public bool CanEnchant
    {
        get
        {
            if (ItemInfo is not { } record || TableBaseData is not { } row)
                return false;

            var max = ItemGrowthDataManager.Instance.MaxLevel(row.rarity);
            if (max == -1 || record.m_isLock || record.m_item_level == max)
                return false;

            if (ItemGrowthDataManager.Instance.Get(ItemGrowthDataManager.GrowId(this)) is null)
                return false;

            return record.m_mint_type != eMINT_TYPE.None && !record.m_isMinting;
        }
    }

    /// <summary>How many of the six random option slots after the three main abilities are open.</summary>
    public int CurrOpenedRandomOptionCount =>
        ItemInfo?.m_abilities is { Count: >= MainAbilitySlots + RandomOptionSlots } abilities
            ? abilities.Skip(MainAbilitySlots).Take(RandomOptionSlots).Count(ability => ability.m_type != ClosedOption)
            : 0;

    public int AvailableRandomOptionCount() => AvailableRandomOptionCount(ItemInfo?.m_item_level ?? 0);

    /// <summary>How many random option slots an item of that level may have open.</summary>
    public int AvailableRandomOptionCount(int level)
    {
        var slots = BasisType
            .RandomOptionUnlockItemLevel.GetKeyList()
            .OrderByDescending(count => count)
            .FirstOrDefault(count => BasisType.RandomOptionUnlockItemLevel.GetInt(count) <= level);
        return Math.Min(slots, TableBaseData?.rnd_count ?? 0);
    }
}
