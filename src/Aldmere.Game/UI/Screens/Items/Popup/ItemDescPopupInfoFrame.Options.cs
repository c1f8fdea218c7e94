/*
 * Fills a fixed set of ability lines for an item, and builds a growing list of roll ranges for one
 * shown from its row alone. InitOption gathers main and random lines, adds zero lines for what
 * only the compared item has, and leaves FillLines to spread them over OptionItemArr, followed by
 * the random lines not rolled yet. InitRandomOption merges the option group into one range per
 * kind, and AddRangeRow copies RandomAbility for each.
 */
namespace Aldmere;

// The ability lines, and the range of each option that an item not yet owned can roll.
public sealed partial class ItemDescPopupInfoFrame
{
    [Bind]
    public DetailPopupAbility?[] OptionItemArr = [];

    [Bind]
    public DetailRandomAbility? RandomAbility;

    [Bind]
    public Grid? GridRandomAbility;

    [Bind]
    public ScrollView? ScrollViewRandomAbility;

    private static bool HasAbilityLines(ItemUnit item) =>
        item.IsWeapon || item.IsProtect || item.IsCostume || item.IsAccessary || item.IsWeaponCostume || item.IsPet;

    /// <summary>Fills the ability lines, told against the item worn in the same slot when asked to compare.</summary>
    public void InitOption(ItemUnit itemUnit, bool compareEquiped)
    {
        // GoStatInfo must already be active in the hierarchy, or the lines keep what they showed
        // before.
        if (GoStatInfo is null || !GoStatInfo.ActiveInHierarchy || itemUnit.TableBaseData is not { } row)
            return;

        var compared = compareEquiped ? VData.Instance.AvatarInvenMng.GetEquipItem(row.equip_Slot) : null;
        var comparedLines = compared?.GetAbilityArr;
        var hasLines = HasAbilityLines(itemUnit);
        // Both lists are copies, so the zero lines added below do not reach the item's own
        // abilities.
        List<AbilityValue> main = hasLines ? [.. itemUnit.MainAbilities] : [];
        List<AbilityValue> random = hasLines ? [.. itemUnit.RandomAbilities] : [];
        // Counted before zero lines lengthen random, or they would pass for rolled ones. With
        // rnd_count 4 and 2 rolled, this gives 2 and 3; Max turns a surplus of rolled lines into
        // an empty range instead of an exception.
        var unopened = hasLines
            ? Enumerable.Range(random.Count, Math.Max(0, row.rnd_count - random.Count)).ToList()
            : [];
        if (hasLines && compared is not null)
        {
            AddMissingKinds(main, compared.MainAbilities, isMain: true);
            AddMissingKinds(random, compared.RandomAbilities, isMain: false);
        }

        AbilityValue?[] shown = [.. main, .. random];
        // Comparing against an empty slot gives false, as compared is then null and not this item.
        var isMyEquipItem = !compareEquiped || compared == itemUnit;
        FillLines(shown, comparedLines, isMyEquipItem, compared, itemUnit, unopened);
        GameUtility.SetActive(OptionItemArr.FirstOrDefault()?.GameObject, hasLines);
        GoStatInfo.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>A stat that only the compared item has is listed at 0, so that the loss shows.</summary>
    private static void AddMissingKinds(List<AbilityValue> lines, IEnumerable<AbilityValue> compared, bool isMain)
    {
        foreach (var other in compared)
        {
            // Kinds match by option alone, whatever the value, and an added line counts at once,
            // so a repeated option gets a single zero line.
            if (lines.Exists(line => line.Option == other.Option))
                continue;

            lines.Add(new AbilityValue(other.Option, 0, other.IsRateValue, isMain));
        }
    }

    private void FillLines(
        AbilityValue?[] shown,
        AbilityValue[]? comparedLines,
        bool isMyEquipItem,
        ItemUnit? compared,
        ItemUnit item,
        List<int> unopened
    )
    {
        // Moves only when an unopened line is shown, whereas a null entry in OptionItemArr still
        // uses up its position. With 3 shown lines and unopened 2 and 3, positions 3 and 4 are
        // numbered 3 and 4, and the rest are emptied.
        var next = 0;
        for (var position = 0; position < OptionItemArr.Length; position++)
        {
            if (OptionItemArr[position] is not { } line)
                continue;

            if (position < shown.Length)
                line.Init(position, shown, comparedLines, isMyEquipItem, compared, item);
            else if (next < unopened.Count)
                line.InitUnValidRandomOption(unopened[next++] + 1);
            else
                line.Nothing();
        }
    }

    /// <summary>For an item shown from its row alone: one row per option kind, over the whole range of that kind.</summary>
    private void InitRandomOption(ItemUnit item)
    {
        if (item.ItemInfo is not null || !item.IsHaveRandomOption || RandomAbility is null || GridRandomAbility is null)
            return;

        var ranges = new List<DetailRandomAbilityInfo>();
        foreach (var entry in ItemRandomOptionDataManager.Instance.GetGroup(item.TableBaseData!.rnd_value_type_1))
        {
            if (entry.rnd_Value_Type == eOPTION_LIST.none)
                continue;

            if (ranges.Find(range => range.OptionType == entry.rnd_Value_Type) is not { } range)
            {
                ranges.Add(new DetailRandomAbilityInfo(entry));
                continue;
            }

            // Later entries of a kind can only widen its range: 5 to 10 met by 8 to 20 becomes 5
            // to 20.
            range.MinValue = Math.Min(range.MinValue, entry.rnd_Value_Min);
            range.MaxValue = Math.Max(range.MaxValue, entry.rnd_Value_Max);
        }

        foreach (var range in ranges)
            AddRangeRow(range);

        // Each copy is placed at zero, so the grid spreads them only once all are added.
        GridRandomAbility.Reposition();
        ScrollViewRandomAbility?.ResetPosition();
    }

    /// <summary>
    /// Relies on InitRandomOption having checked that RandomAbility and GridRandomAbility are set.
    /// </summary>
    private void AddRangeRow(DetailRandomAbilityInfo range)
    {
        var copy = EngineObject.Instantiate(RandomAbility!.GameObject, GridRandomAbility!.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        var row = copy.GetComponent<DetailRandomAbility>()!;
        row.Show();
        row.Init(range);
    }
}
