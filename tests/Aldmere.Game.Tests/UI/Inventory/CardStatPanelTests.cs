/*
 * Checks the rules behind the card panel through static calls on InvenEquipCardStatPopup and
 * PanelSizes, and through one stat line built by hand, so the whole panel is never opened. The
 * constructor fills the item table first; Worn and Card then wrap a table index in a unit, and the
 * rules find kind and rarity through that index. A test that needs another slot type or rarity
 * therefore needs a new row in the constructor.
 */
using AldNet;
using Socket = Aldmere.CardSlot.StateMode;

namespace Aldmere.Tests.UI.Inventory;

/// <summary>
/// The panel beside a worn piece: how each socket shows for the piece's kind and its opened sockets, which card
/// names the set, when a set is whole, and which abilities carry an element's icon.
/// </summary>
public class CardStatPanelTests : PlayerStateTest
{
    /// <summary>
    /// These ids link the test cases to the rows filled below. Zero has no row, and the theories
    /// use it for "no piece" or "no card".
    /// </summary>
    private const int PlainSword = 1;
    private const int SetHelm = 2;
    private const int WeaponCostume = 3;
    private const int CommonCard = 11;
    private const int RareCard = 12;
    private const int OtherRareCard = 13;

    /// <summary>
    /// The two rare cards differ in id but not in rarity, which lets a tie between equals be told
    /// apart from one card used twice.
    /// </summary>
    public CardStatPanelTests() =>
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = PlainSword,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                card_Slot_Type = eCARD_SLOT_TYPE.NORMAL,
            },
            new
            {
                index = SetHelm,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                card_Slot_Type = eCARD_SLOT_TYPE.SET,
            },
            new
            {
                index = WeaponCostume,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                card_Slot_Type = eCARD_SLOT_TYPE.WEAPONCOSTUME,
            },
            new
            {
                index = CommonCard,
                main_Type = eITEM_MAIN_TYPE.CARD,
                rarity = eRARITY.NORMAL,
            },
            new
            {
                index = RareCard,
                main_Type = eITEM_MAIN_TYPE.CARD,
                rarity = eRARITY.RARE,
            },
            new
            {
                index = OtherRareCard,
                main_Type = eITEM_MAIN_TYPE.CARD,
                rarity = eRARITY.RARE,
            }
        );

    /// <summary>
    /// Sockets count from zero, so with 2 opened, sockets 0 and 1 are open and 2 is the first
    /// closed one. A closed socket gives NotExpandableSlot on the sword but DeselectSlot on the set
    /// helm, with or without a card. The last value follows whether a card was given, except for
    /// the costume's socket 3, which gives false despite its card.
    /// </summary>
    [Theory]
    [InlineData(PlainSword, 2, 0, true, Socket.Idle, true)]
    [InlineData(PlainSword, 2, 1, false, Socket.Empty, false)]
    [InlineData(PlainSword, 2, 2, true, Socket.NotExpandableSlot, true)]
    [InlineData(SetHelm, 1, 0, false, Socket.Empty, false)]
    [InlineData(SetHelm, 1, 1, false, Socket.DeselectSlot, false)]
    [InlineData(SetHelm, 1, 2, true, Socket.DeselectSlot, true)]
    [InlineData(WeaponCostume, 3, 3, true, Socket.NotExpandableSlot, false)]
    [InlineData(0, 0, 1, true, Socket.NotExpandableSlot, true)]
    public void ASocketShowsWhatItsPieceAllows(
        int piece,
        int opened,
        int socket,
        bool holdsCard,
        Socket mode,
        bool keeps
    )
    {
        var item = piece == 0 ? null : Worn(piece, opened);
        var card = holdsCard ? Card(RareCard) : null;

        Assert.Equal((mode, keeps), InvenEquipCardStatPopup.SocketOf(socket, card, item));
    }

    [Fact]
    public void TheRarestCardNamesTheSetAndOfEqualsTheLaterOne()
    {
        var first = Card(RareCard);
        var later = Card(OtherRareCard);

        Assert.Same(later, InvenEquipCardStatPopup.RarestCard([first, Card(CommonCard), later]));
        // The rare card stands before the common one here, so an answer that merely took the last
        // card would fail; the null in front must be skipped.
        Assert.Same(first, InvenEquipCardStatPopup.RarestCard([null, first, Card(CommonCard)]));
        Assert.Null(InvenEquipCardStatPopup.RarestCard([null, null, null]));
        Assert.True(InvenEquipCardStatPopup.IsCardNull([null, null, null]));
    }

    /// <summary>
    /// The cards need one rarity, not one id: two of the same rare card and a different rare one
    /// make a whole set. In the third case the cards would do, and the 2 opened sockets alone spoil
    /// it.
    /// </summary>
    [Theory]
    [InlineData(RareCard, RareCard, OtherRareCard, 3, true)]
    [InlineData(RareCard, RareCard, CommonCard, 3, false)]
    [InlineData(RareCard, RareCard, RareCard, 2, false)]
    [InlineData(RareCard, RareCard, 0, 3, false)]
    public void ASetIsWholeWithThreeCardsOfOneRarityInThreeOpenSockets(int a, int b, int c, int opened, bool whole)
    {
        ItemCard?[] cards = [Card(a), Card(b), c == 0 ? null : Card(c)];

        Assert.Equal(whole, InvenEquipCardStatPopup.IsWholeSet(cards, Worn(SetHelm, opened)));
    }

    [Fact]
    public void APanelOfRowsGrowsByARowsHeightAndMatchesThePlainPanelAtThree()
    {
        Assert.Equal(PanelSizes.Plain, PanelSizes.RowsOnly(3));
        Assert.Equal(new PanelSizes(296, 250), PanelSizes.RowsOnly(2));
    }

    [Theory]
    [InlineData(eOPTION_LIST.ability_fire_attack_power, true, "card_icon_fire_002")]
    [InlineData(eOPTION_LIST.ability_water_defence_power, true, "card_icon_water_002")]
    [InlineData(eOPTION_LIST.ability_ground_attack_power, true, "card_icon_ground_002")]
    [InlineData(eOPTION_LIST.ability_wind_defence_power, true, "card_icon_wind_002")]
    [InlineData(eOPTION_LIST.ability_attack_power, false, "unchanged")]
    public void OnlyAnElementsAbilityShowsItsIcon(eOPTION_LIST option, bool isElement, string sprite)
    {
        var line = new GameObject("line").AddComponent<InvenEquipCardStatPopupStat>();
        line.SprIcon = new GameObject("icon").AddComponent<Sprite>();
        // A name that matches no icon shows whether SetStat wrote to the sprite: the plain attack
        // ability must leave it as it was.
        line.SprIcon.SpriteName = "unchanged";
        var ability = new AbilityValue(option, 5, false, true);

        line.SetStat(ability);

        Assert.Equal(isElement, InvenEquipCardStatPopupStat.IsAttributeStat(ability));
        Assert.Equal(isElement, line.SprIcon.GameObject.ActiveSelf);
        Assert.Equal(sprite, line.SprIcon.SpriteName);
    }

    private static ItemUnit Worn(int piece, int opened) =>
        new(new CItemInfo { m_templateID = piece, m_cardSlotCount = opened }, eINVENTORY.ITEM_EQUIP);

    /// <summary>
    /// Callers pass null for an empty socket instead of asking for id 0.
    /// </summary>
    private static ItemCard Card(int id) => new(new CCardInfo { m_templateID = id, m_level = 1 });
}
