using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// A stall that sells, between two games on one server. The first builds a stall, fills it on the stall's own screen
/// with two weapons priced in the listing popup and opens it. The second sees the stall appear, opens its store and
/// buys one weapon, which waits in its trade mail until received into the bag; then it buys a resident's listing at
/// the resident's stall. The first finds the earnings waiting in its store, collects them once and recalls the
/// weapon that did not sell. The sale screens open by their state, as no screen of the town opens them.
/// </summary>
internal static partial class MarketSaleJourney
{
    private const int DayLicence = 70201;
    private const int StallLevel = 5;
    private const int FirstGearWeapon = 100000;
    private const int GearPerClass = 100;
    private const int PlainTier = 1;
    private const int SoldPrice = 100;
    private const int UnsoldPrice = 120;
    private const long BuyerGold = 20_000;

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        guest.Start("make-hero");
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;
        journey.Until("the second hero to be made", () => !guest.IsBusy, 120);
        var weapon = WeaponOf(VData.Instance.UserData.GetActor().pClass);
        DefeatJourney.EditServer(journey, data => Stock(data, weapon));
        guest.Do("back");

        Build(journey);
        Fill(journey, weapon);
        Open(journey);
        var account = VData.Instance.UserData.AccountIndex;
        guest.Do("buy", $"{-account}");
        guest.Do("receive");
        guest.Do("buy-resident");
        CollectAndRecall(journey, weapon);
        ListInTheCompactLayout(journey, weapon);
    }

    /// <summary>
    /// With the build's compact market layout, the stall's screen lists the unit price of each pending listing, and
    /// the listing popup shows no fee and puts the listing straight onto the pending list. The screen is left unopened.
    /// </summary>
    private static void ListInTheCompactLayout(Journey journey, int weapon)
    {
        using var compact = new CompactMarket();
        Town()!.SetPopup(typeof(StallInventoryState), false, true);
        journey.Until("the compact stall's screen", () => Popup<StallInventoryState>() is { InvenPanel: not null });
        var listed = Panel()!.tempRegisteredList.Count;
        journey.Click("a weapon of the bag", () => NextWeapon(weapon)?.GameObject);
        journey.Until("the compact listing popup", () => Listing() is ItemRegistrationPopup_kr).Wait(0.5f);
        journey.Type("ListingPrice", $"{UnsoldPrice}");
        Assert.Null(Journey.Shown("ListingFeeRow"));
        Assert.Equal(UnsoldPrice.ToString("N0", CultureInfo.InvariantCulture), Listing()!.totalPrice.Text);
        journey.Wait(0.3f).Shot("sale-listing-compact");
        journey.Click("ListingRegister");
        journey.Until("the listing pending", () => Panel()?.tempRegisteredList.Count == listed + 1);
        var row = EngineObject.FindObjectsOfType<ItemSellInfo_kr>().Single(info => info.isActiveSlot);
        Assert.Equal(UnsoldPrice.ToString("n0", CultureInfo.CurrentCulture), row.UnitPriceLabel.Text);
        journey.Wait(0.4f).Shot("sale-stall-compact");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the stall's screen closed", () => Popup<StallInventoryState>() is null);
    }

    private static int WeaponOf(eREQUIREMENT_CLASS heroClass) =>
        FirstGearWeapon + ((int)heroClass * GearPerClass) + PlainTier;

    /// <summary>The seller's level, licence and two weapons; the buyer's gold.</summary>
    private static void Stock(SqliteConnection data, int weapon)
    {
        Run(data, "UPDATE heroes SET level = $a WHERE name = $b", StallLevel, NewHeroJourney.HeroName);
        Run(data, "UPDATE heroes SET gold = $a WHERE name = $b", BuyerGold, GuestName);
        foreach (var item in new[] { DayLicence, weapon, weapon })
        {
            Run(
                data,
                "INSERT INTO hero_items (hero, item_id, count, slot) SELECT id, $a, 1, -1 FROM heroes WHERE name = $b",
                item,
                NewHeroJourney.HeroName
            );
        }
    }

    private static void Run(SqliteConnection data, string sql, object a, object b)
    {
        using var command = data.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$a", a);
        command.Parameters.AddWithValue("$b", b);
        command.ExecuteNonQuery();
    }

    /// <summary>The stall's spot is held from the build mode, and its own screen opens over the town's set-up.</summary>
    private static void Build(Journey journey)
    {
        if (Journey.Shown("TownOPEN_TICKET_STALL") is null)
            journey.Click("TownApps");
        journey.Click("TownOPEN_TICKET_STALL");
        journey.Until("the build mode", () => Popup<AlbaBuildState>() is { PanelMng: not null }).Wait(1);
        journey.Click("StallBuild");
        journey.Until("the spot held", () => Popup<ExhibitInventoryState>() is not null).Wait(0.5f);
        // The town's set-up is for an exhibition: it gives way to the sale stall's screen and keeps the spot held,
        // which the sale screen marks as being set up again.
        Exhibition.State = ExhibitionState.ClosedTicket;
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the set-up closed", () => Popup<ExhibitInventoryState>() is null);
        Town()!.SetPopup(typeof(StallInventoryState), true, true);
        journey.Until("the stall's screen", () => Popup<StallInventoryState>() is { InvenPanel: not null });
        journey.Wait(0.8f).Shot("sale-stall-new");
        Assert.True(Exhibition.State.HasFlag(ExhibitionState.PreparingTicket), "the stall is not being set up");

        journey.Click("StallLicence");
        journey.UntilShown("LicenceSelect").Wait(0.4f).Shot("sale-licences");
        journey.Click("the licence held", HeldLicence);
        journey.Until("the licence chosen", () => Panel()?.TicketItemSlot?.ItemUt?.TemplateID == DayLicence);
        Assert.True(Panel()!.IsSelectAll, "the stall lacks its licence, chair or prop");
    }

    /// <summary>Both weapons listed in the listing popup, whose total, fee and rest follow the market's rule.</summary>
    private static void Fill(Journey journey, int weapon)
    {
        foreach (var (price, shot) in new[] { (SoldPrice, "sale-listing"), (UnsoldPrice, "") })
        {
            var listed = Panel()!.tempRegisteredList.Count;
            journey.Click("a weapon of the bag", () => NextWeapon(weapon)?.GameObject);
            journey.Until("the listing popup", () => Listing() is not null).Wait(0.5f);
            journey.Type("ListingPrice", $"{price}");
            var commission = MarketFees.CommissionOf(isMerchantStall: false);
            Assert.Equal(price.ToString("N0", CultureInfo.InvariantCulture), Listing()!.totalPrice.Text);
            Assert.Equal($"{MarketFees.Fee(price, commission)}", Listing()!.lbl_sellFee.Text);
            Assert.Equal($"{MarketFees.Earnings(price, commission)}", Listing()!.afterTax.Text);
            if (shot.Length > 0)
                journey.Wait(0.3f).Shot(shot);
            journey.Click("ListingRegister");
            journey.Until("the listing pending", () => Panel()?.tempRegisteredList.Count == listed + 1);
        }

        journey.Wait(0.4f).Shot("sale-stall-filled");
    }

    private static void Open(Journey journey)
    {
        journey.Click("StallOpen");
        journey.UntilShown(Routes.AlertYes).Wait(0.3f).Shot("sale-open-confirm");
        journey.Click(Routes.AlertYes);
        journey.Until("the stall open", () => Exhibition.State.HasFlag(ExhibitionState.WorkingTicket));
        journey.Until("the stall's screen closed", () => Popup<StallInventoryState>() is null);
        journey.Until("the stall's sign", () => TagOf(-VData.Instance.UserData.AccountIndex) is not null);
        journey.Wait(1).Shot("sale-stall-in-town");
    }

    /// <summary>The owner's store: the earnings of the sale wait, are collected once, and the rest comes back.</summary>
    private static void CollectAndRecall(Journey journey, int weapon)
    {
        var user = VData.Instance.UserData;
        Town()!.SetPopup(typeof(StallStorePopupState), -user.AccountIndex, (long)user.HeroIndex);
        var net = MarketFees.Earnings(SoldPrice, MarketFees.CommissionOf(isMerchantStall: false));
        journey.Until("the earnings", () => Store()?.earningValue == net);
        journey.Wait(0.8f).Shot("sale-own-store");
        SoldMarkKeepsClearOfTheName();
        var gold = user.Gold;
        journey.Click("StoreCollect");
        journey.Until("the earnings collected", () => user.Gold == gold + net && Store()?.earningValue == 0);
        journey.Click("StoreCollect");
        journey.Wait(0.5f);
        Assert.Equal(gold + net, user.Gold);
        var held = Owned(weapon);
        journey.Click("StoreRecall");
        journey.Until("the unsold weapon back", () => Owned(weapon) == held + 1);
        journey.Wait(0.5f).Shot("sale-recalled");
    }

    /// <summary>A sold product's mark stands in the buttons' place and covers none of its name.</summary>
    private static void SoldMarkKeepsClearOfTheName()
    {
        var sold = Store()!.Products.Single(product => product.SoldOut.ActiveInHierarchy);
        var mark = WorldBox(sold.SoldOut.GetComponent<Label>()!);
        var name = WorldBox(sold.ItemName);
        Assert.False(
            mark.Overlaps(name),
            $"The Sold mark at {mark} covers the name \"{sold.ItemName.Text}\" at {name}."
        );
    }

    private static Box WorldBox(Widget widget) => widget.LocalBox.Transformed(widget.Transform.LocalToWorld);

    private static ItemSlot? NextWeapon(int weapon) =>
        (
            Popup<StallInventoryState>()?.InvenPanel?.PnListItem?.GetComponentsInChildren<ItemSlot>() ?? []
        ).FirstOrDefault(slot =>
            slot.GameObject.ActiveInHierarchy
            && slot.ItemUt is { TableBaseData.index: var index, ItemInfo: { } record }
            && index == weapon
            && Panel()!.tempRegisteredList.All(pending => pending.itemUID != record.m_uniqueID)
        );

    /// <summary>The select button of the licence that the bag holds, whose row is not dimmed.</summary>
    private static GameObject? HeldLicence() =>
        EngineObject
            .FindObjectsOfType<LicenseItemInfo>()
            .Where(row => row.GameObject.ActiveInHierarchy && row.Slot.ItemUt?.TemplateID == DayLicence)
            .Select(row => row.goBtn)
            .FirstOrDefault(UICamera.IsReachable);

    private static int Owned(int item) => VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(item)?.Count ?? 0;

    private static ExhibitionData Exhibition => VData.Instance.ExhibitionData;

    private static StallItemRegistManager? Panel() => StallItemRegistManager.Instance;

    private static ItemRegistrationPopup? Listing() =>
        Popup<StallInventoryState>()?.FindSubPopup(typeof(ItemRegistrationPopupState))
            is ItemRegistrationPopupState state
            ? state.RegistrationPopup
            : null;

    private static StallStorePopup? Store() => Popup<StallStorePopupState>()?.StorePopup;

    private static StallTag? TagOf(long uid) =>
        EngineObject
            .FindObjectsOfType<StallTag>()
            .FirstOrDefault(tag => tag.UID == uid && tag.GameObject.ActiveInHierarchy);

    private static TownMainState? Town() =>
        UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? town.TownMainState
            : null;

    private static T? Popup<T>()
        where T : UISubState_Base =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.FindSubState(typeof(T)) as T : null;
}
