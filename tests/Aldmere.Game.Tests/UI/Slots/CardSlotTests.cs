/*
 * Builds a CardSlot, sets it up through Init and reads its widgets to see what each state mode
 * shows. The constructor puts one card template into the item table, and Card makes an owned card
 * of a given level that refers to it by template id. CardUtil's element cycle and its answers for
 * keys without a picture are checked without a slot.
 */
namespace Aldmere.Tests.UI.Slots;

public class CardSlotTests : PlayerStateTest
{
    private const int CardId = 30;
    /// <summary>
    /// Marks a card that lies on no quick slot.
    /// </summary>
    private const int Unplaced = -1;

    public CardSlotTests()
    {
        Constants((BasisType.CardGrowthLevelMax, DataUnit.Integer, "6"));
        // The template is sellable, so with no quick slot taken, sell mode has no reason to cover
        // the card.
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = CardId,
                main_Type = eITEM_MAIN_TYPE.CARD,
                card_Type = eCARD_TYPE.WEAPON_CARD,
                element = eELEMENT.WIND,
                rarity = eRARITY.RARE,
                sell_bool = true,
            }
        );
    }

    [Fact]
    public void ACardShowsExactlyAsManyStarsAsItsLevel()
    {
        var slot = SlotParts.Build<CardSlot>();
        // Lighting every star first makes Init turn the surplus ones off, as a slot that showed a
        // higher card before would need.
        foreach (var star in slot.go_Stars)
            star.SetActive(true);

        slot.Init(Card(level: 3), CardSlot.StateMode.Idle, small: true, InvenPanelManager.TapState.None);

        Assert.Equal([true, true, true, false, false, false], slot.go_Stars.Select(star => star.ActiveSelf));
        Assert.Equal("icon_type_wind_001", slot.spr_Element.SpriteName);
        Assert.Equal("icon_card_atk", slot.spr_EquipType.SpriteName);
        Assert.False(slot.lbl_Name.GameObject.ActiveSelf);
    }

    [Fact]
    public void InSellModeOnlyASellableCardOffTheQuickSlotsStaysUncovered()
    {
        var slot = SlotParts.Build<CardSlot>();
        slot.Init(Card(level: 1), CardSlot.StateMode.Sell, small: true, InvenPanelManager.TapState.None);
        Assert.False(slot.spr_Dim.GameObject.ActiveSelf);

        slot.Init(Card(level: 1), CardSlot.StateMode.Dim, small: true, InvenPanelManager.TapState.None);
        Assert.True(slot.spr_Dim.GameObject.ActiveSelf);
        Assert.True(slot.spr_Dim.GetComponent<BoxCollider>()!.Enabled);

        // The same slot is used again, so Init must also switch off the collider that Dim mode
        // left on.
        slot.Init(Card(level: 1), CardSlot.StateMode.CombineTarget, small: true, InvenPanelManager.TapState.None);
        Assert.False(slot.spr_Dim.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void PickingACardForAnItemRaisesItsListIndexWithoutASound()
    {
        var slot = SlotParts.Build<CardSlot>();
        slot.Init(Card(level: 1), CardSlot.StateMode.SelectCard, small: true, InvenPanelManager.TapState.None);
        slot.Index = 4;

        // The whole list that Hear returns is compared, so a click may yield this entry and
        // nothing more.
        Assert.Equal(["RequestEquipCardToItem"], Hear(slot.OnClickCard));
        Assert.Equal(["OpenCardEffectDescPopup"], Hear(slot.OnClickCardEffect));
    }

    [Fact]
    public void ElementsBeatEachOtherInACycleAndUnknownKeysGiveNothing()
    {
        eELEMENT[] cycle = [eELEMENT.FIRE, eELEMENT.GROUND, eELEMENT.WIND, eELEMENT.WATER];
        for (var i = 0; i < cycle.Length; i++)
        {
            // The remainder closes the cycle: at i = 3 it gives place 0, so water beats fire.
            var next = cycle[(i + 1) % cycle.Length];
            Assert.Equal(next, CardUtil.GetStrengthElement(cycle[i]));
            // The weakness lookup must be the exact inverse of the strength lookup.
            Assert.Equal(cycle[i], CardUtil.GetWeaknessElement(next));
        }

        Assert.Equal(eELEMENT.NONE, CardUtil.GetStrengthElement(eELEMENT.NONE));
        Assert.Equal("", CardUtil.GetCardRaritySpriteName(eRARITY.NFT_NORMAL));
        // NFT_NORMAL has no sprite name, yet it does have a color, the one of NORMAL.
        Assert.Equal(CardUtil.GetCardRarityColor(eRARITY.NORMAL), CardUtil.GetCardRarityColor(eRARITY.NFT_NORMAL));
        Assert.Equal("", CardUtil.GetCardBattleSpriteName(eCARD_TYPE.COSTUM_CARD));
    }

    private static ItemCard Card(int level) =>
        new(
            new CCardInfo
            {
                m_templateID = CardId,
                m_level = level,
                m_uniqueID = 77,
                m_quickslot_index1 = Unplaced,
                m_quickslot_index2 = Unplaced,
                m_quickslot_index3 = Unplaced,
                m_quickslot_index4 = Unplaced,
            }
        );
}
