namespace Aldmere;

// The bonuses that wearing two to six pieces of a set earns.
public sealed partial class EquipManager
{
    private const int LeastSetPieces = 2;
    private const int PassiveOptions = 200;

    /// <summary>Works the worn sets' bonuses out: stats into the set sum, passive options into the map returned.</summary>
    public Dictionary<eOPTION_LIST, int>? setItemGroup()
    {
        setItemAbility.Reset();
        var passives = new Dictionary<eOPTION_LIST, int>();
        List<int> setIds = [];
        foreach (var piece in WornArmourAndWeapon())
        {
            foreach (var id in new[] { piece.SetItemIndex1, piece.SetItemIndex2 })
            {
                if (id > 0 && !setIds.Contains(id))
                    setIds.Add(id);
            }
        }

        foreach (var id in setIds)
        {
            var pieces = chk_SetItem(id).Count;
            if (pieces < LeastSetPieces)
                continue;

            for (var count = 0; count < pieces; count++)
            {
                if (getSetItem(id, count) is not { } bonus)
                    continue;

                if ((int)bonus.code < PassiveOptions)
                    setItemAbility.AddAbility(bonus.code, bonus.value);
                else
                    passives.TryAdd(bonus.code, bonus.value);
            }
        }

        return passives.Count > 0 ? passives : null;
    }

    /// <summary>The slots whose piece belongs to a set; a piece that names it twice counts twice.</summary>
    public List<int> chk_SetItem(int idx)
    {
        var pieces = WornArmourAndWeaponBySlot().ToList();
        return
        [
            .. pieces.Where(piece => piece.Element.SetItemIndex1 == idx).Select(piece => piece.Slot),
            .. pieces.Where(piece => piece.Element.SetItemIndex2 == idx).Select(piece => piece.Slot),
        ];
    }

    /// <summary>The bonus of a set for one more piece than the count: 1 gives the two-piece bonus.</summary>
    public SetEffectAbility? getSetItem(int idx, int count)
    {
        if (idx < 1 || ItemSetDataManager.Instance.Get(idx) is not { } set)
            return null;

        var option = count switch
        {
            1 => set.set_parts_ability_2,
            2 => set.set_parts_ability_3,
            3 => set.set_parts_ability_4,
            4 => set.set_parts_ability_5,
            5 => set.set_parts_ability_6,
            _ => 0,
        };
        return option > 0 ? getOption(option) : null;
    }

    public SetEffectAbility? getOption(int index) =>
        index >= 1 && OptionDataManager.Instance.Get(index) is { } option
            ? new SetEffectAbility(option.option_list, option.ability_Value)
            : null;

    private IEnumerable<Equipment> WornArmourAndWeapon() => WornArmourAndWeaponBySlot().Select(piece => piece.Element);

    private IEnumerable<(int Slot, Equipment Element)> WornArmourAndWeaponBySlot()
    {
        for (var slot = eEQUIP_SLOT.WEAPON; slot <= eEQUIP_SLOT.BOOTS; slot++)
        {
            if (GetEquip(slot) is { } element)
                yield return ((int)slot, element);
        }
    }
}
