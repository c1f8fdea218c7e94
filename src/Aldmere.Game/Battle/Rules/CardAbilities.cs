namespace Aldmere;

/// <summary>
/// What the cards set into a hero's gear add to its stats, worked out from the items alone, so that a character of
/// the client and a fighter of the server count them alike: each card's own lines, the element defence that its
/// rates take from the piece's defence, and the card set that three cards of one rarity above the plainest earn on a
/// fully socketed piece.
/// </summary>
public static class CardAbilities
{
    public const int CardsPerSlot = InventoryBase.CardsPerSlot;

    /// <summary>Adds to the sum what the cards of one piece give: its sockets, then its card set.</summary>
    public static void AddPiece(
        Model_Ability sum,
        eREQUIREMENT_CLASS heroClass,
        eEQUIP_SLOT slot,
        Equipment piece,
        IReadOnlyList<Equipment?> cards
    )
    {
        var sockets = Math.Min(Math.Min(piece.getCardMaxCnt, CardsPerSlot), cards.Count);
        for (var cell = 0; cell < sockets; cell++)
        {
            if (cards[cell] is not { } card)
                continue;

            sum.Sum(card.ability);
            sum.Sum(CalculationHelper.GetArmorElementDefPow(piece, card.ability));
        }

        if (EarnsCardSet(slot, piece, cards))
            sum.Sum(SetAbility(heroClass, slot, piece.getItemInfoSet, cards[0]!.getRarity));
    }

    /// <summary>What the card set of a piece gives at a rarity, for a hero of the class.</summary>
    public static Model_Ability SetAbility(
        eREQUIREMENT_CLASS heroClass,
        eEQUIP_SLOT slot,
        ItemInfoData? piece,
        eRARITY rarity
    )
    {
        var sum = new Model_Ability();
        if (
            SetItemOf(heroClass, slot, piece, rarity) is { } setItem
            && CardManager.GetCardSetAbility(setItem, rarity) is { } ability
        )
            sum.AddAbility(ability.Option, ability.Value);
        return sum;
    }

    /// <summary>The card-set item that a slot's piece earns at a rarity, for a hero of the class.</summary>
    public static ItemInfoData? SetItemOf(
        eREQUIREMENT_CLASS heroClass,
        eEQUIP_SLOT slot,
        ItemInfoData? piece,
        eRARITY rarity
    )
    {
        if (slot is eEQUIP_SLOT.COSTUME_ARMOR or eEQUIP_SLOT.COSTUME_WEAPON)
            return null;

        var (armorType, weaponType) = PieceTypes(heroClass, slot, piece);
        foreach (var row in CardSetInfoDataManager.Instance.EntireItems)
        {
            if (row.weapon_type != weaponType || row.armor_type != armorType)
                continue;

            if (
                CardManager.GetCardSetItemInfo(row, rarity) is { } item
                && (item.requirement_Class == eREQUIREMENT_CLASS.ALL || item.requirement_Class == heroClass)
            )
                return item;
        }

        return null;
    }

    private static bool EarnsCardSet(eEQUIP_SLOT slot, Equipment piece, IReadOnlyList<Equipment?> cards) =>
        slot is not (eEQUIP_SLOT.COSTUME_ARMOR or eEQUIP_SLOT.COSTUME_WEAPON)
        && piece.getCardMaxCnt == CardsPerSlot
        && cards.Count >= CardsPerSlot
        && cards.Take(CardsPerSlot).All(card => card is not null)
        && cards.Take(CardsPerSlot).Select(card => card!.getRarity).Distinct().Count() == 1
        && cards[0]!.getRarity != eRARITY.NORMAL;

    /// <summary>The piece's armour and weapon types; a piece without a row counts as the slot's, or the class's weapon.</summary>
    private static (int Armor, int Weapon) PieceTypes(
        eREQUIREMENT_CLASS heroClass,
        eEQUIP_SLOT slot,
        ItemInfoData? piece
    )
    {
        if (piece is not null)
            return ((int)piece.armor_Type, (int)piece.weapon_Type);

        if (slot != eEQUIP_SLOT.WEAPON)
            return ((int)slot, 0);

        var classId = (int)heroClass;
        return (0, classId is >= 1 and <= 20 ? classId : 0);
    }
}
