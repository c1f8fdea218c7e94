/*
 * Holds the own hero for a single-player chapter in two layers: the keyed fields as sent, and the
 * unkeyed lists and dictionaries that the client works with. Initialize fills the second layer
 * from the first, sending equipped entries through AddEquipped and carried or stored ones through
 * AddCarried. The dictionaries are only added to and never cleared here, so a packet is meant to
 * be initialized once.
 */
namespace Aldmere;

/// <summary>
/// The own hero as a chapter starts or ends. Reading sorts its items and cards into their containers.
/// </summary>
public sealed class MyBattleCharacterInfoPacket : Packet
{
    /// <summary>
    /// The second argument of WireKey names the type on the wire where it differs from the field:
    /// here an int is sent and widened to a long, while chargeTime travels as a long and is kept as
    /// an int.
    /// </summary>
    [WireKey("1", SentAs.Int)]
    public long index;

    [WireKey("2", SentAs.Int)]
    public long accountIndex;

    [WireKey("3")]
    public string? name;

    [WireKey("4")]
    public eREQUIREMENT_CLASS templateID;

    [WireKey("5")]
    public int face;

    [WireKey("6")]
    public int level;

    [WireKey("7", SentAs.Int)]
    public long exp;

    [WireKey("8")]
    public int skillPoint;

    [WireKey("9")]
    public int action_point;

    [WireKey("10")]
    public int ruby;

    [WireKey("11")]
    public int itemInventoryExpandCount;

    [WireKey("12")]
    public int itemStorageExpandCount;

    [WireKey("13")]
    public int cardInventoryExpandCount;

    [WireKey("14")]
    public int cardStorageExpandCount;

    [WireKey("15", SentAs.Long)]
    public int chargeTime;

    [WireKey("16", Required = true)]
    public CharacterSkillPacket[] skillPackets = [];

    [WireKey("17", Required = true)]
    public CharacterItemPacket[] equippedPackets = [];

    [WireKey("18", Required = true)]
    public CharacterItemPacket[] inventoryPackets = [];

    [WireKey("19", SentAs.Int)]
    public long guildID;

    [WireKey("20")]
    public bool isCostumeSkin;

    [WireKey("21")]
    public bool isCardSkin;

    /// <summary>
    /// The keys jump from 21 to 32 here, and later skip 46 and 52 to 97, so a key cannot be worked
    /// out from a field's position.
    /// </summary>
    [WireKey("32")]
    public ShortGuildInfoPacket? guildPacket;

    [WireKey("33")]
    public int freeChallengeCount;

    [WireKey("34")]
    public long freeChallengeCheckTime;

    [WireKey("35")]
    public int paidChallengeCount;

    [WireKey("36")]
    public int pvp_enter_point;

    [WireKey("37", SentAs.Long)]
    public int pvp_chargeTime;

    [WireKey("38")]
    public long tutorialIndex;

    [WireKey("39")]
    public bool isRaidInviteReceive;

    [WireKey("40")]
    public bool isPvPInviteReceive;

    [WireKey("41")]
    public int pvp_grade;

    [WireKey("42")]
    public int pvp_exp;

    [WireKey("43")]
    public long pvp_rank_point;

    [WireKey("44")]
    public int currentCardQuickSlot;

    [WireKey("45")]
    public bool didPlayOpening;

    [WireKey("47")]
    public int towerOfChallengeTicket;

    [WireKey("48")]
    public int dailyDungeonTicket;

    [WireKey("49")]
    public int worldBossTicket;

    [WireKey("50")]
    public int scuffles_ticket;

    [WireKey("51")]
    public long ScufflesTicketChargeRemainSeconds;

    [WireKey("98")]
    public int blueMirel;

    [WireKey("99")]
    public int diamond;

    /// <summary>
    /// From here on the fields have no WireKey; they keep these initial values until code sets
    /// them.
    /// </summary>
    public int job;
    public int jobLevel;
    public long gold;
    public TownPlayerState playerState = TownPlayerState.SINGLE_DUNGEON;
    public CShortGuildInfo? shortGuildInfo;
    public List<CHeroSkillInfo> skillList = [];
    public List<CFoodEffect> foodEffects = [];
    public Dictionary<long, CItemInfo> itemEquip = [];
    public Dictionary<long, CItemInfo> itemInventory = [];
    public Dictionary<long, CItemInfo> costumeInventory = [];
    public Dictionary<long, CItemInfo> itemStorage = [];
    public Dictionary<long, CCardInfo> cardEquip = [];
    public Dictionary<long, CCardInfo> cardInventory = [];
    public Dictionary<long, CCardInfo> cardStorage = [];

    /// <summary>
    /// The raw number as text, with no conversion to a calendar date.
    /// </summary>
    public string freeChallengeCheckDate => $"{freeChallengeCheckTime}";

    /// <summary>
    /// The table's base slots plus the hero's own expansions, worked out on each read: a base of 40
    /// and a count of 10 give 50. The three totals below follow the same pattern.
    /// </summary>
    public int itemInventoryTotalMax => BasisType.ItemInventorySlot.GetInt() + itemInventoryExpandCount;

    public int itemStorageTotalMax => BasisType.ItemStorageSlot.GetInt() + itemStorageExpandCount;

    public int cardInventoryTotalMax => BasisType.CardInventorySlot.GetInt() + cardInventoryExpandCount;

    public int cardStorageTotalMax => BasisType.CardStorageSlot.GetInt() + cardStorageExpandCount;

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        skillList = CHeroSkillInfo.ListOf(skillPackets);
        shortGuildInfo = CShortGuildInfo.Of(guildPacket);
        foreach (var item in equippedPackets)
            AddEquipped(item);
        foreach (var item in inventoryPackets)
            AddCarried(item);
    }

    /// <summary>
    /// Sorts one equipped entry. The quick slot test comes first, so such an entry goes to the
    /// cards whatever its type; an entry that is neither on the quick slot nor of type ITEM_EQUIP
    /// is dropped.
    /// </summary>
    private void AddEquipped(CharacterItemPacket packet)
    {
        if (packet.IsOnQuickSlot)
        {
            cardEquip.AddCard(packet);
        }
        else if (packet.type == eINVENTORY.ITEM_EQUIP)
        {
            var item = new CItemInfo(packet);
            // Keyed by index, whereas the inventory entry below is keyed by unique_id. Add throws
            // on a repeated key, so two worn items must not share an index.
            itemEquip.Add(packet.index, item);
            // An item worn as a potion is listed in the inventory as well, with the same CItemInfo
            // in both dictionaries. An item without a table row counts as not worn as a potion.
            if (ItemInfoDataManager.Instance.Get(packet.item_id) is { IsWornAsPotion: true })
                itemInventory.Add(packet.unique_id, item);
        }
    }

    /// <summary>
    /// Picks the container by the packet's type; a type outside these four cases is ignored.
    /// </summary>
    private void AddCarried(CharacterItemPacket packet)
    {
        switch (packet.type)
        {
            // Only carried items are split into costumes or pets and the rest. In storage they
            // share itemStorage.
            case eINVENTORY.INVEN_ITEM:
                (packet.Row.IsCostumeOrPet ? costumeInventory : itemInventory).AddItem(packet);
                break;
            case eINVENTORY.INVEN_CARD:
                cardInventory.AddCard(packet);
                break;
            case eINVENTORY.STORAGE_ITEM:
                itemStorage.AddItem(packet);
                break;
            case eINVENTORY.STORAGE_CARD:
                cardStorage.AddCard(packet);
                break;
        }
    }
}
