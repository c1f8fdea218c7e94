namespace Aldmere;

/// <summary>
/// A character's cards on its quick-slot page in force, three cells for each of the slots weapon to costume armour,
/// and the abilities they and their card sets add.
/// </summary>
public sealed partial class CardManager : ElementCells
{
    public const int cardMax = 21;

    private const int CardsPerSlot = InventoryBase.CardsPerSlot;
    private const int LastSlotWithCards = (int)eEQUIP_SLOT.COSTUME_ARMOR;

    // The slots whose cards add up, in the order in which they are added.
    private static readonly eEQUIP_SLOT[] SummedSlots =
    [
        eEQUIP_SLOT.WEAPON,
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.GLOVE,
        eEQUIP_SLOT.BOOTS,
        eEQUIP_SLOT.COSTUME_ARMOR,
        eEQUIP_SLOT.COSTUME_WEAPON,
    ];

    public CardManager(long ownerIndex)
        : base(cardMax) => OwnerIndex = ownerIndex;

    public CardManager(ActorData defaultActor)
        : base(cardMax)
    {
        DefaultActor = defaultActor;
        OwnerIndex = defaultActor.index;
    }

    public long OwnerIndex { get; } = -1;

    public ActorData? DefaultActor { get; }

    private ActorData? Actor => DefaultActor ?? (VData.IsValid() ? VData.Instance.ActorMng.GetActor(OwnerIndex) : null);

    public void ResetItem() => _elements = new IElement?[cardMax];

    public override void SetItem(IElement? equip, int type)
    {
        if (type is >= 0 and < cardMax)
            _elements[type] = equip;
    }

    public bool setCard(IElement? equip, int idx)
    {
        if (idx is < 0 or >= cardMax)
            return idx < cardMax;

        _elements[idx] = equip as Equipment;
        return true;
    }

    /// <summary>The three cards of a slot; null for the slots that hold no cards.</summary>
    public Equipment?[]? GetSlot(int idx) =>
        idx is < 0 or > LastSlotWithCards
            ? null
            : [.. Enumerable.Range(idx * CardsPerSlot, CardsPerSlot).Select(cell => _elements[cell] as Equipment)];

    public override IElement? GetAt(int type) => type is >= 0 and < cardMax ? _elements[type] as Equipment : null;

    /// <summary>What the cards of every slot and their card sets add.</summary>
    public Model_Ability FinalAbility
    {
        get
        {
            var sum = new Model_Ability();
            foreach (var slot in SummedSlots)
                AddCardAbility(slot, ref sum);
            return sum;
        }
    }

    /// <summary>Adds the cards of one slot, the element defence they give its armour, and the slot's card set.</summary>
    public void AddCardAbility(eEQUIP_SLOT slot, ref Model_Ability ma)
    {
        if (Actor is not { } actor || actor.EquipMng?.GetEquip(slot) is not { } equip)
            return;

        if (GetSlot((int)slot) is not { } cards)
            return;

        CardAbilities.AddPiece(ma, actor.pClass, slot, equip, cards);
    }
}
