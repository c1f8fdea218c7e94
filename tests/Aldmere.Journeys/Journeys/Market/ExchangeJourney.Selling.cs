namespace Aldmere.Journeys;

// The sell tab: a weapon of the bag listed at the lowest price it may ask, which a resident pays once it has waited,
// its gold collected; a second weapon listed and taken back into the bag, then listed again and, with the bag full,
// not taken back. The weapon is of a higher tier than the one
// bought from a resident before, which the residents would not buy back.
internal static partial class ExchangeJourney
{
    private const int FirstGearWeapon = 100000;
    private const int GearPerClass = 100;
    private const int SellerTier = 2;
    private const int PriceStep = 10;
    private const string CollectNo = "GoCancelBtn";

    /// <summary>A plain card of the starting set's kind, never grown, which the sell tab's card bag offers.</summary>
    private const int SaleCard = 90003;

    /// <summary>The second weapon of the hero's class, which the exchange trades between its lowest and highest price.</summary>
    private static int SellerWeaponOf(eREQUIREMENT_CLASS heroClass) =>
        FirstGearWeapon + ((int)heroClass * GearPerClass) + SellerTier;

    private static void Sell(Journey journey)
    {
        journey.Click("TabSell");
        journey.Until("the sell tab", () => SellTab() is { GameObject.ActiveSelf: true } && SellBagSlots().Any());
        journey.Wait(0.6f).Shot("sell-tab");
        Assert.True(Journey.Shown("SellEmpty") is not null, "the empty sell tab shows listings");
        Assert.Equal($"0/{BasisType.StallSlot.GetInt()}", SellTab()!.LabelSellInvenCount.Text);
        Assert.True(SellTab()!.BtnOff.ActiveSelf, "the collect-all button is on with nothing sold");

        var weapon = SellerWeaponOf(VData.Instance.UserData.GetActor().pClass);
        var lowest = ItemInfoDataManager.Instance.Get(weapon)!.exchange_Price_Min;
        ListWeapon(journey, lowest, refuseFirst: true);
        var row = SellTab()!.ShownRows.Single();
        Assert.Equal(lowest.ToStringWithComma(), row.LabelPrice.Text);
        Assert.StartsWith("23:59:", row.LabelRemainTime.Text);
        journey.Wait(0.4f).Shot("sell-listed");

        journey.AdvanceClocks(LocalServer.ResidentBuyers.Wait + TimeSpan.FromMinutes(1));
        journey.Until(
            "the listing sold",
            () => SellTab()!.ShownRows.SingleOrDefault()?.TradeInventory?.m_sellState == (int)eTRADE_STATE.SOLD_OUT
        );
        Assert.False(SellTab()!.BtnOff.ActiveSelf, "nothing to collect after a sale");
        journey.Wait(0.4f).Shot("sell-sold");

        var gold = VData.Instance.UserData.Gold;
        var net = MarketFees.Earnings(lowest, MarketFees.CommissionOf(isMerchantStall: true));
        journey.Click("CollectAll");
        journey.UntilShown(Routes.AlertYes).Wait(0.3f).Shot("sell-collect");
        journey.Click(CollectNo);
        journey.Until("the question closed", () => Journey.Shown(Routes.AlertYes) is null).Wait(0.5f);
        Assert.Equal(gold, VData.Instance.UserData.Gold);
        Assert.True(SellTab()!.ShownRows.Any(), "No leaves the sold listing to collect");
        journey.Click("CollectAll");
        journey.UntilShown(Routes.AlertYes);
        journey.Click(Routes.AlertYes);
        journey.Until("the earnings", () => VData.Instance.UserData.Gold != gold);
        Assert.Equal(gold + net, VData.Instance.UserData.Gold);
        journey.Until("the sold listing settled", () => !SellTab()!.ShownRows.Any());

        SellCard(journey);
        var held = OwnedOf(weapon);
        ListWeapon(journey, lowest + PriceStep, refuseFirst: false);
        Assert.Equal(held - 1, OwnedOf(weapon));
        journey.Click("SellCancel");
        journey.UntilShown(Routes.AlertYes).Wait(0.3f).Shot("sell-take-back");
        journey.Click(Routes.AlertYes);
        journey.Until("the weapon back", () => OwnedOf(weapon) == held && !SellTab()!.ShownRows.Any());
        journey.Wait(0.4f).Shot("sell-taken-back");

        ListWeapon(journey, lowest + PriceStep, refuseFirst: false);
        RefuseTakingBackIntoAFullBag(journey, weapon);
        journey.Click("TabBuy");
        journey.Until("the buy tab", () => Buy() is { GameObject.ActiveSelf: true });
    }

    /// <summary>
    /// The card tab of the bag: a card chosen there is listed at its lowest price, with its count held at one, leaves
    /// the card bag, and is bought by a resident once it has waited; its gold less the fee is collected.
    /// </summary>
    private static void SellCard(Journey journey)
    {
        var row = ItemInfoDataManager.Instance.Get(SaleCard)!;
        journey.Click("SellTabCard");
        journey.Until("the card bag", () => SellBagCards().Any(IsCard(SaleCard)));
        journey.Wait(0.4f).Shot("sell-cards");
        journey.Click("a card of the bag", () => SellBagCards().First(IsCard(SaleCard)).GameObject);
        journey.UntilShown("CardPopupEquip").Wait(0.4f).Shot("sell-card");
        journey.Click("CardPopupEquip");
        journey.Until("the card's sale popup", () => SalePopup() is not null).Wait(0.5f);
        var popup = SalePopup()!;
        Assert.True(popup.CardSlot!.GameObject.ActiveSelf, "the sale popup shows the card");
        Assert.True(popup.SprPlusBtnDim!.ActiveSelf, "a card is sold one at a time");
        Assert.Equal($"{row.exchange_Price_Min}", popup.LabelPriceFloor!.Text);
        var commission = MarketFees.CommissionOf(isMerchantStall: true);
        AssertFeeAndShareMakeTheTotal(popup, row.exchange_Price_Min);
        journey.Wait(0.3f).Shot("sell-card-popup");
        journey.Click("RegisterSell");
        journey.Until("the card listed", () => SalePopup() is null && SellTab()!.ShownRows.Count() == 1);
        journey.Until("the card gone from the bag", () => !SellBagCards().Any(IsCard(SaleCard)));
        var listed = SellTab()!.ShownRows.Single();
        Assert.True(listed.CardSlot.GameObject.ActiveSelf, "the listing shows the card");
        Assert.Equal(row.item_name.ToText(), listed.LabelName.Text);
        journey.Wait(0.4f).Shot("sell-card-listed");

        journey.AdvanceClocks(LocalServer.ResidentBuyers.Wait + TimeSpan.FromMinutes(1));
        journey.Until(
            "the card sold",
            () => SellTab()!.ShownRows.SingleOrDefault()?.TradeInventory?.m_sellState == (int)eTRADE_STATE.SOLD_OUT
        );
        var gold = VData.Instance.UserData.Gold;
        journey.Click("CollectAll");
        journey.UntilShown(Routes.AlertYes);
        journey.Click(Routes.AlertYes);
        journey.Until("the card's earnings", () => VData.Instance.UserData.Gold != gold);
        Assert.Equal(gold + MarketFees.Earnings(row.exchange_Price_Min, commission), VData.Instance.UserData.Gold);
        journey.Until("the sold card settled", () => !SellTab()!.ShownRows.Any());
        journey.Click("SellTabItem");
        journey.Until("the item bag again", () => SellBagSlots().Any());
    }

    private static Func<CardSlot, bool> IsCard(int card) => slot => slot.CardUt?.TableBaseData?.index == card;

    private static IEnumerable<CardSlot> SellBagCards() =>
        (SellTab()?.GetComponentInChildren<InvenPanelManager>()?.GetComponentsInChildren<CardSlot>() ?? []).Where(
            slot => slot.GameObject.ActiveInHierarchy && slot.CardUt?.TableBaseData is not null
        );

    /// <summary>With every place of the bag taken, a listing is not taken back: the bag's alert says why.</summary>
    private static void RefuseTakingBackIntoAFullBag(Journey journey, int weapon)
    {
        var bag = VData.Instance.AvatarInvenMng;
        var free = bag.GetInvenCount(eINVENTORY.INVEN_ITEM) - bag.GetInvenItemCount(eINVENTORY.INVEN_ITEM);
        var fillers = Enumerable.Range(0, free).Select(_ => HeroStock.InBag(weapon, 1));
        HeroStock.Give(journey, NewHeroJourney.HeroName, gold: null, fillers);
        Open(journey);
        journey.Click("TabSell");
        journey.Until("the listing on sale", () => SellTab()?.ShownRows.Count() == 1).Wait(0.4f);
        var held = OwnedOf(weapon);
        journey.Click("SellCancel");
        journey.Until("the full bag's alert", () => Journey.Shown("AlertPopupInvenPanel") is not null);
        journey.Wait(0.4f).Shot("sell-take-back-full");
        Assert.Equal(held, OwnedOf(weapon));
        Assert.Single(SellTab()!.ShownRows);
        journey.Click("Close");
        journey.Until("the alert closed", () => Journey.Shown("AlertPopupInvenPanel") is null);
    }

    /// <summary>
    /// Lists the first such weapon of the bag at a price; first, when asked, at one above its highest, which the popup
    /// refuses and puts back at the lowest. The fee and what the seller receives follow the market's rule.
    /// </summary>
    private static void ListWeapon(Journey journey, int price, bool refuseFirst)
    {
        var weapon = SellerWeaponOf(VData.Instance.UserData.GetActor().pClass);
        var row = ItemInfoDataManager.Instance.Get(weapon)!;
        journey.Click("a weapon of the bag", () => SellBagSlots().First(IsOf(weapon)).GameObject);
        journey.UntilShown("ExchangeSellBtn").Wait(0.4f).Shot(refuseFirst ? "sell-item" : "sell-item-again");
        journey.Click("ExchangeSellBtn");
        journey.Until("the sale popup", () => SalePopup() is not null).Wait(0.5f);
        Assert.Equal($"{row.exchange_Price_Min}", SalePopup()!.LabelPriceFloor!.Text);
        if (refuseFirst)
        {
            journey.Type("SellPrice", $"{row.exchange_Price_Max + 1}");
            journey.Click("RegisterSell");
            journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("sell-out-of-bounds");
            journey.Click(Routes.AlertOk);
            journey.Until("the lowest price again", () => SalePopup()?.SellPrice == row.exchange_Price_Min);
        }

        journey.Type("SellPrice", $"{price}");
        AssertFeeAndShareMakeTheTotal(SalePopup()!, price);
        journey.Wait(0.3f).Shot(refuseFirst ? "sell-popup" : "sell-popup-again");
        journey.Click("RegisterSell");
        journey.Until("the listing", () => SalePopup() is null && SellTab()!.ShownRows.Count() == 1);
    }

    /// <summary>The fee shown is what the market keeps of the sale, and the share what the server pays: both make the total.</summary>
    private static void AssertFeeAndShareMakeTheTotal(ExchangeSellPopup popup, int price)
    {
        var share = MarketFees.Earnings(price, MarketFees.CommissionOf(isMerchantStall: true));
        Assert.Equal(price.ToStringWithComma(), popup.LabelTotalPrice!.Text);
        Assert.Equal((price - share).ToStringWithComma(), popup.LabelRegisterCommission!.Text);
        Assert.Equal(share.ToStringWithComma(), popup.LabelNetPrice!.Text);
    }

    private static Func<ItemSlot, bool> IsOf(int item) => slot => slot.ItemUt?.TableBaseData?.index == item;

    private static IEnumerable<ItemSlot> SellBagSlots() =>
        (SellTab()?.GetComponentsInChildren<ItemSlot>() ?? []).Where(slot =>
            slot.GameObject.ActiveInHierarchy && slot.ItemUt?.TableBaseData is not null
        );

    private static ExchangeSellPopup? SalePopup() =>
        UIStateManager.Instance.GetCurState()?.FindSubState(typeof(ExchangeSellPopupState))
            is ExchangeSellPopupState state
            ? state.SellPopup
            : null;

    private static ExchangeSellWnd? SellTab() =>
        ExchangeStateManager.IsValid() && Exchange.MainWnd?.SellWnd is { GameObject.ActiveSelf: true } sell
            ? sell
            : null;
}
