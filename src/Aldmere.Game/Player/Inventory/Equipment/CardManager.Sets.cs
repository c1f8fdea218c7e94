namespace Aldmere;

// The card sets: three cards of one rarity on a fully socketed piece earn the set item of that rarity.
public sealed partial class CardManager
{
    public static Model_Ability GetCardSetAbility(ActorData actorData, eEQUIP_SLOT slot, Equipment card) =>
        actorData.EquipMng?.GetEquip(slot) is { } equip
            ? CardAbilities.SetAbility(actorData.pClass, slot, equip.getItemInfoSet, card.getRarity)
            : new Model_Ability();

    /// <summary>The option that a card-set item gives at a rarity.</summary>
    public static AbilityValue? GetCardSetAbility(ItemInfoData? itemInfo, eRARITY rarity)
    {
        if (itemInfo is null || ItemCardOptionDataManager.Instance.Get(itemInfo.card_Option) is not { } option)
            return null;

        var id = rarity switch
        {
            eRARITY.NORMAL => option.grade_1,
            eRARITY.RARE => option.grade_2,
            eRARITY.SUPER_RARE => option.grade_3,
            eRARITY.SUPER_SPECIAL_RARE => option.grade_4,
            eRARITY.ULTRA_RARE => option.grade_5,
            eRARITY.EPIC => option.grade_6,
            _ => 0,
        };
        return id > 0 ? new AbilityValue(id) : null;
    }

    /// <summary>The card-set item that a slot's piece earns at a rarity, for the character's class.</summary>
    public static ItemInfoData? GetCardSetItemInfoData(ActorData actorData, eEQUIP_SLOT slot, eRARITY rarity) =>
        CardAbilities.SetItemOf(actorData.pClass, slot, actorData.EquipMng?.GetEquip(slot)?.getItemInfoSet, rarity);

    /// <summary>The set item that the three cards on a slot earn, to show the set's look on the character.</summary>
    public ItemInfoData? GetCardSetItemInfoData(ActorData actorData, eEQUIP_SLOT slot)
    {
        if (actorData.EquipMng?.GetEquip(slot) is not { getCardMaxCnt: CardsPerSlot })
            return null;

        if (GetSlot((int)slot) is not { } cards || cards.Any(card => card is null))
            return null;

        var rarities = cards.Select(card => card!.getRarity).Distinct().ToList();
        return rarities is [> eRARITY.NORMAL and var rarity] ? GetCardSetItemInfoData(actorData, slot, rarity) : null;
    }

    public static ItemInfoData? GetCardSetItemInfo(CardSetInfoData? cardSetInfo, eRARITY rarity)
    {
        if (cardSetInfo is null)
            return null;

        var item = rarity switch
        {
            eRARITY.NORMAL => cardSetInfo.n_grade_item,
            eRARITY.RARE => cardSetInfo.r_grade_item,
            eRARITY.SUPER_RARE => cardSetInfo.sr_grade_item,
            eRARITY.SUPER_SPECIAL_RARE => cardSetInfo.ssr_grade_item,
            eRARITY.ULTRA_RARE => cardSetInfo.ur_grade_item,
            eRARITY.EPIC => cardSetInfo.ep_grade_item,
            _ => 0,
        };
        return ItemInfoDataManager.Instance.Get(item);
    }
}
