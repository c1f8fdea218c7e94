/*
 * Decides whether the slot's item is better or worse than the worn one and lights the matching
 * mark. InitCompare hides the marks where a comparison does not apply, clears them, fetches the
 * worn item and picks the method. Items with rolled options go to GetUpStateWithRandomOption, the
 * others to GetUpState, which compares either one main ability or the whole list. Setspr_Val then
 * turns the result into a mark.
 */
namespace Aldmere;

// The arrow that compares an item with the one worn in its place.
public partial class ItemSlot
{
    /// <summary>Comparison with the equipped item.</summary>
    public enum UpState
    {
        Down = -1,
        None = 0,
        Up = 1,
    }

    /// <summary>The sum of the abilities that matter most for the kind of piece; 0 for other items.</summary>
    public static int GetMainAbilityValue(ItemUnit? item)
    {
        var option = item switch
        {
            { IsWeapon: true } => eOPTION_LIST.ability_attack_power,
            { IsProtect: true } => eOPTION_LIST.ability_defence_power,
            { IsAccessary: true } => eOPTION_LIST.ability_sp,
            _ => eOPTION_LIST.none,
        };
        if (item is null || option == eOPTION_LIST.none)
            return 0;

        // An option that appears more than once is added up: attack entries of 10 and 5 give 15.
        return item.GetAbilityArr.Where(ability => ability.Option == option).Sum(ability => ability.Value);
    }

    public UpState GetUpState(ItemUnit? equipped, bool main)
    {
        // With nothing worn in that place, any item counts as an improvement.
        if (equipped is null || ItemUt is not { } item)
            return UpState.Up;

        if (main)
            return GetMainAbilityValue(item).CompareTo(GetMainAbilityValue(equipped)) switch
            {
                > 0 => UpState.Up,
                < 0 => UpState.Down,
                _ => UpState.None,
            };

        var mine = item.GetAbilityArr;
        var theirs = equipped.GetAbilityArr;
        // The raw lengths are compared, before empty entries are filtered out: three entries
        // against two give Up whatever their values.
        if (theirs.Length < mine.Length)
            return UpState.Up;

        var result = UpState.None;
        // One better ability is enough for Up, even after a worse one. With attack 10 and defence
        // 5 against 12 and 4, attack sets Down, then defence returns Up. Abilities found only on
        // the worn item are not looked at.
        foreach (var ability in mine.Where(IsCompared))
        {
            var same = theirs.Where(IsCompared).Where(other => other.Option == ability.Option).ToList();
            if (same.Count == 0 || same.Any(other => other.Value < ability.Value))
                return UpState.Up;

            if (same.Any(other => other.Value > ability.Value))
                result = UpState.Down;
        }

        return result;
    }

    /// <summary>Compares the best rolls of a table item's random options with what is worn.</summary>
    public UpState GetUpStateWithRandomOption(ItemUnit? equipped)
    {
        // Only an item known from its table alone, without a record of its own, is judged by
        // possible rolls; an owned one gets None here.
        if (ItemUt is not { ItemInfo: null, IsHaveRandomOption: true, TableBaseData: { } row })
            return UpState.None;

        // An option may have several rows in the group, so the highest maximum of each is kept:
        // rows up to 5 and up to 8 give 8.
        var bestRolls = ItemRandomOptionDataManager
            .Instance.GetGroup(row.rnd_value_type_1)
            .GroupBy(option => option.rnd_Value_Type)
            .Select(group => (Option: group.Key, Best: group.Max(option => option.rnd_Value_Max)))
            .ToList();
        if (equipped is null)
            return UpState.Up;

        var worn = equipped.GetAbilityArr;
        if (worn.Length < bestRolls.Count)
            return UpState.Up;

        var wornValues = new Dictionary<eOPTION_LIST, int>();
        // TryAdd keeps the first value of a repeated option and does not throw on the second, as
        // Add would.
        foreach (var ability in worn.Where(IsCompared))
            wornValues.TryAdd(ability.Option, ability.Value);

        // This must come before the last entry is read below, because an empty list has none.
        if (bestRolls.Count == 0)
            return UpState.None;

        foreach (var (option, best) in bestRolls)
        {
            if (!wornValues.TryGetValue(option, out var value) || value < best)
                return UpState.Up;
        }

        // The loop has shown that every option is worn at its best roll or higher, so this lookup
        // cannot miss.
        var (lastOption, lastBest) = bestRolls[^1];
        return wornValues[lastOption] == lastBest ? UpState.None : UpState.Down;
    }

    public void Setspr_Val(UpState upState)
    {
        if (spr_Val is null)
            return;

        // UpState cannot serve as the index itself, since Down is -1. The length check below lets
        // the array hold fewer than three marks.
        var index = upState switch
        {
            UpState.Up => 1,
            UpState.Down => 2,
            _ => 0,
        };
        if (index < arr_spr_Val.Length)
            arr_spr_Val[index].SetActive(true);
    }

    private static bool IsCompared(AbilityValue? ability) => ability is not null && ability.Option != eOPTION_LIST.none;

    private void InitCompare()
    {
        if (spr_Val is null)
            return;

        // The pattern also proves that the item and its row exist, which the null-forgiving reads
        // further down depend on.
        var hidden =
            Mode is StateMode.WorldTreeGift or StateMode.ScenarioRaidReward
            || ItemUt is not { TableBaseData: { } row } item
            || item.IsNumerableItem
            || item.IsCostume
            || item.IsWeaponCostume
            || item.IsStallItem
            || item.IsPet
            || item.IsEquip;
        spr_Val.SetActive(!hidden);
        if (hidden)
            return;

        // Setspr_Val only switches a mark on, so marks from an earlier item have to be cleared
        // first.
        foreach (var mark in arr_spr_Val)
            mark.SetActive(false);

        var equipped = Inventory.GetEquipItem(ItemUt!.TableBaseData!.equip_Slot);
        var isMainKind = ItemUt.IsWeapon || ItemUt.IsProtect || ItemUt.IsAccessary;
        Setspr_Val(ItemUt.IsRandomOptionItem ? GetUpStateWithRandomOption(equipped) : GetUpState(equipped, isMainKind));
    }
}
