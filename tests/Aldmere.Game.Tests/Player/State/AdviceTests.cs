/*
 * Checks the advice and refusals the inventory gives before the player acts: the best piece for a
 * slot, whether a weapon may be sold, whether a chapter may be entered with the bags as they are,
 * and where a reward would land. Refusals are seen through UI events, which the tests either
 * collect with Hear or catch in a small sub state of their own.
 */
namespace Aldmere.Tests;

public sealed class AdviceTests : HeroFixture
{
    private const int OtherHelm = 1199;
    private const string AlertEvent = "OpenAlertPopup";

    public AdviceTests() => JoinGame();

    [Fact]
    public void TheBestPieceIsTheFirstOfTheStrongestAndNeverOneOnDisplayOrWorthNothing()
    {
        Fill(
            ItemInfoDataManager.Instance,
            Piece(Helm, 40),
            Piece(OtherHelm, 40),
            Piece(Vest, 0),
            Piece(Sword, 90, eEQUIP_SLOT.WEAPON)
        );
        Bag.SetItemInvenList([
            Owned(21, Helm),
            Owned(22, OtherHelm),
            Owned(23, Vest),
            new CItemInfo
            {
                m_uniqueID = 24,
                m_templateID = Sword,
                m_isDisplay = true,
            },
        ]);

        // Items 21 and 22 tie at 40 and the earlier one in the bag wins. The sword is worth 90 but
        // is on display, so the weapon slot gets no entry at all.
        var best = Bag.GetBestInvenItems();

        Assert.Equal([eEQUIP_SLOT.HEAD], best.Keys);
        Assert.Equal(21, best[eEQUIP_SLOT.HEAD].ItemInfo!.m_uniqueID);
    }

    [Fact]
    public void TheLastUsableWeaponCannotBeSold()
    {
        var axe = Bag.GetInvenItem(AxeId)!;
        var sword = Bag.GetEquipItem(eEQUIP_SLOT.WEAPON)!;

        // The axe may go because the worn sword remains. Selling both would leave no weapon, and
        // once the axe is removed the sword alone is refused too.
        Assert.True(Bag.IsPossibleSell(axe));
        Assert.True(Bag.IsPossibleSell([axe]));
        var heard = Hear(() => Assert.False(Bag.IsPossibleSell([axe, sword])));
        Bag.RemoveInvenItem(AxeId);
        heard.AddRange(Hear(() => Assert.False(Bag.IsPossibleSell(sword))));

        // Each refusal raises exactly one alert, and the permitted checks before them are not
        // recorded.
        Assert.Equal([AlertEvent, AlertEvent], heard);
    }

    /// <summary>
    /// The item bag holds 100. Being over that names the equipment bag, 200 cards name the card
    /// bag, and both together give a single combined popup. With 99 items one place is left, which
    /// is too little for a chapter not yet cleared but enough for one that is.
    /// </summary>
    [Theory]
    [InlineData(200, 200, 0, false, "INVENALL")]
    [InlineData(101, 0, 0, false, "EQUIP")]
    [InlineData(0, 200, 0, false, "CARD")]
    [InlineData(99, 0, 0, false, "INVENALL_CheckClearResult")]
    [InlineData(99, 0, 1, true, "")]
    public void AChapterIsRefusedWhileABagIsFull(int items, int cards, int cleared, bool enters, string full)
    {
        Bag.SetItemInvenList([.. Enumerable.Range(100, items).Select(id => Owned(id, Helm))]);
        Bag.SetCardInvenList([
            .. Enumerable.Range(100, cards).Select(id => new CCardInfo { m_uniqueID = id, m_templateID = FireCard }),
        ]);
        // The sub state must be running before the check, or the popup event would go unheard. One
        // frame lets it start, and the static list is then emptied of what earlier cases left in
        // it.
        UIStateManager.Instance.AddSubState(typeof(FullBags));
        Frames(1);
        FullBags.Shown.Clear();

        // Passing m_bClear as 0 asks for the first-clear room as well; 1 skips that demand.
        Assert.Equal(enters, AvatarInventory.CheckEnterSingleChapter(new() { m_bClear = cleared }));

        Assert.Equal(full, string.Join(" ", FullBags.Shown));
    }

    [Fact]
    public void DrawsAreFlattenedToWhatTheyHoldInOrder()
    {
        // Two draws nested in a third hold 1 to 4, and a plain reward of 5 follows. Flattening
        // goes depth first and rewrites the list it was given, so a caller's own list is changed.
        var list = new CRewardList { m_lstReward = [Draw(Draw(Gold(1), Gold(2)), Draw(Gold(3), Gold(4))), Gold(5)] };

        var flat = AvatarInventory.GetUnpackedGachaReward(list);

        Assert.Same(list, flat);
        Assert.Equal([1, 2, 3, 4, 5], flat.m_lstReward.Select(reward => reward.m_reward_Count));
    }

    /// <summary>
    /// For a plain item the template decides: a fire card goes to the card bag and not to the item
    /// bag. Gold needs no place in a bag, while an item draw counts against the item bag even with
    /// no template named.
    /// </summary>
    [Theory]
    [InlineData(eINVENTORY.INVEN_CARD, eREWARD_TYPE.ITEM, FireCard, true)]
    [InlineData(eINVENTORY.INVEN_ITEM, eREWARD_TYPE.ITEM, FireCard, false)]
    [InlineData(eINVENTORY.INVEN_ITEM, eREWARD_TYPE.GOLD, 0, false)]
    [InlineData(eINVENTORY.INVEN_ITEM, eREWARD_TYPE.ITEM_GACHA, 0, true)]
    public void ARewardLandsInTheInventoryOfItsKind(eINVENTORY bag, eREWARD_TYPE type, int item, bool lands) =>
        Assert.Equal(lands, AvatarInventory.IsDemandInvenByType(bag, type, item));

    /// <summary>
    /// The UI manager is given this type and not an instance, so the popups it sees are kept in a
    /// static list the test can reach.
    /// </summary>
    private sealed class FullBags : UISubState_Base
    {
        public static List<AlertPopupInvenScript.BUTTONTYPE> Shown { get; } = [];

        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            if (msg.Msg == "OpenAlertPopupInven")
                Shown.Add(msg.Param<AlertPopupInvenScript.BUTTONTYPE>(0));
        }
    }

    private static CItemInfo Owned(long uniqueId, int template) =>
        new() { m_uniqueID = uniqueId, m_templateID = template };

    private static CRewardData Gold(int count) => new() { m_reward_Type = eREWARD_TYPE.GOLD, m_reward_Count = count };

    private static CRewardData Draw(params CRewardData[] contents) => new() { m_gacha = [.. contents] };

    /// <summary>
    /// The slot is HEAD unless the caller names another. The value is written as defence power, the
    /// ability by which these pieces are compared.
    /// </summary>
    private static object Piece(int index, int value, eEQUIP_SLOT slot = eEQUIP_SLOT.HEAD) =>
        new
        {
            index,
            main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
            equip_Slot = (int)slot,
            requirement_Class = (int)eREQUIREMENT_CLASS.ALL,
            ability_1_type = (int)eOPTION_LIST.ability_defence_power,
            ability_1_value = value,
        };
}
