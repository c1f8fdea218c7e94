/*
 * Reads and writes one inventory entry whose numeric keys mean different things for items and for
 * cards. Initialize first reads the keys common to both forms, settles the entry's type from them,
 * and only then reads the rest in the card or item form. ToWire makes the same choice when
 * writing. A type that is neither card nor item gets no second read.
 */
namespace Aldmere;

/// <summary>One item or card of a character. Items and cards use the same keys for different things.</summary>
public sealed class CharacterItemPacket : Packet
{
    private const string Item = "item";
    private const string Card = "card";

    [WireKey("99")]
    public eINVENTORY type;

    [WireKey("102")]
    public bool is_nft_wallet;

    [WireKey("103")]
    public bool is_display;

    [WireKey("104")]
    public bool is_minting;

    [WireKey("105")]
    public long? nftMoveCooltimeMilliseconds;

    [WireKey("n")]
    public string? nft_id;

    [WireKey("100")]
    public long insert_time;

    [WireKey("1", Form = Item), WireKey("1", Form = Card)]
    public int index;

    [WireKey("2", Form = Item), WireKey("2", Form = Card)]
    public int item_id;

    /// <summary>
    /// The forms disagree on keys: key 3 is unique_id on a card but count on an item, and key 4 is
    /// unique_id on an item but level on a card.
    /// </summary>
    [WireKey("4", Form = Item), WireKey("3", Form = Card)]
    public long unique_id;

    [WireKey("8", Form = Item), WireKey("7", Form = Card)]
    public bool is_lock;

    [WireKey("e", Form = Item), WireKey("e", Form = Card)]
    public bool exchange_bool;

    [WireKey("u", Form = Item), WireKey("u", Form = Card)]
    public int unbind_remain_count;

    [WireKey("3", Form = Item)]
    public int count;

    [WireKey("5", Form = Item)]
    public int card_slot_count;

    [WireKey("6", Form = Item)]
    public int card_grade;

    [WireKey("7", Form = Item)]
    public AbilityPacket[]? abilities;

    [WireKey("9", Form = Item)]
    public int item_level;

    [WireKey("a", Form = Item)]
    public int accumulate_rate;

    [WireKey("101", Form = Item)]
    public eMINT_TYPE mint_type;

    [WireKey("s", Form = Item)]
    public int display_score;

    [WireKey("4", Form = Card)]
    public int level;

    [WireKey("5", Form = Card)]
    public int exp;

    [WireKey("6", Form = Card)]
    public int bonus_ability;

    [WireKey("8", Form = Card)]
    public int quick_slot_index_1;

    [WireKey("9", Form = Card)]
    public int quick_slot_index_2;

    [WireKey("10", Form = Card)]
    public int quick_slot_index_3;

    [WireKey("11", Form = Card)]
    public int quick_slot_index_4;

    /// <summary>
    /// Moment at which the move cool time ends, worked out in Initialize; it has no key.
    /// </summary>
    public DateTime nftMoveCooltimeDone;

    public bool IsCard => type is eINVENTORY.INVEN_CARD or eINVENTORY.STORAGE_CARD || IsOnQuickSlot;

    /// <summary>
    /// Compares enum values, so the four quick-slot members must stay consecutive in eINVENTORY.
    /// </summary>
    public bool IsOnQuickSlot => type is >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4;

    private bool IsItem =>
        type
            is eINVENTORY.INVEN_ITEM
                or eINVENTORY.STORAGE_ITEM
                or eINVENTORY.ITEM_EQUIP
                or eINVENTORY.WALLET_ITEM
                or eINVENTORY.DISPLAY_ITEM;

    public override void Initialize(Response response)
    {
        // Must come first: type, the wallet and display flags and the cool time are read here, and
        // the steps below depend on them.
        base.Initialize(response);
        // The flags override the type that was sent. Display is tested last, so an entry with both
        // flags ends up as DISPLAY_ITEM.
        if (is_nft_wallet)
            type = eINVENTORY.WALLET_ITEM;
        if (is_display)
            type = eINVENTORY.DISPLAY_ITEM;
        // Without a cool time nftMoveCooltimeDone keeps its earlier value.
        if (nftMoveCooltimeMilliseconds is { } remaining)
            nftMoveCooltimeDone = ServerTime.AddMillisecondsOnServerTime(remaining);

        if (IsCard)
            InitCard(response);
        else if (IsItem)
            InitItem(response);
    }

    public void InitItem(Response response)
    {
        ReadForm(response, Item);
        // Needs item_id, item_level and abilities, so it has to follow ReadForm.
        abilities = GameUtility.SetGrowthItemAbility(item_id, item_level, abilities);
    }

    public void InitCard(Response response)
    {
        ReadForm(response, Card);
        // The card form has no abilities key; the empty array spares readers a null check.
        abilities = [];
    }

    /// <summary>
    /// Anything that is not a card is written in the item form, even a type that IsItem rejects.
    /// </summary>
    public override WireObject ToWire() => WriteForm(base.ToWire(), IsCard ? Card : Item);

    /// <summary>The card's slot on a quick-slot page (1 to 4); negative when it is not on that page.</summary>
    public int QuickSlotIndex(int page) =>
        page switch
        {
            1 => quick_slot_index_1,
            2 => quick_slot_index_2,
            3 => quick_slot_index_3,
            4 => quick_slot_index_4,
            _ => -1,
        };

    /// <summary>Takes over everything but the exhibition score.</summary>
    public void CopyItem(CharacterItemPacket other)
    {
        RecordFields.Copy(other, this, except: nameof(display_score));
        // Gives this entry an array of its own, though the AbilityPacket objects inside are shared
        // with the other entry.
        abilities = other.abilities?.ToArray();
    }
}
