/*
 * Runs the second game's side of the stall sale as a table of named steps that the seller's game
 * calls one at a time. The seller stocks the server between "make-hero" and "back", so the order
 * of the steps matters: the purchase needs the gold set there, and the mail steps need the
 * purchases made before them. Each step leaves the town clear of popups for the next one and
 * returns a string as its reply. The store and popup lookups are shared with the seller's half of
 * the class.
 */
using System.Globalization;

namespace Aldmere.Journeys;

// The buyer: sees the seller's stall appear, buys at it into the trade mail, receives the weapon into the bag, and
// buys a resident's listing at the resident's own stall.
internal static partial class MarketSaleJourney
{
    public const string GuestJourney = "market-sale-guest";
    /// <summary>
    /// The seller's Stock finds this hero's row by the name to set its gold, so the hero must be
    /// made under the same name.
    /// </summary>
    private const string GuestName = "Marwen";
    private const int GuestClass = 1;

    /// <summary>
    /// Words after the step's name are its arguments. "buy" takes the stall's UID, the seller's
    /// account index negated, so account 7 arrives as "-7".
    /// </summary>
    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>
        {
            ["make-hero"] = (journey, _) => MakeGuestHero(journey),
            ["back"] = (journey, _) => BackToTown(journey),
            ["buy"] = (journey, words) => BuyAtStall(journey, long.Parse(words[0], CultureInfo.InvariantCulture)),
            ["receive"] = (journey, _) => ReceiveTradeMail(journey),
            ["buy-resident"] = (journey, _) => BuyAtResidentsStall(journey),
        },
        new Dictionary<string, Func<string[], string>>(GuestProbes.Standard)
    );

    private static string MakeGuestHero(Journey journey)
    {
        NewHeroJourney.MakeHero(journey, GuestName, heroClass: GuestClass);
        journey.IsListening = true;
        return "";
    }

    /// <summary>
    /// Comes after the seller's edit of the server's data; the relaunched game enters the town with
    /// the new gold.
    /// </summary>
    private static string BackToTown(Journey journey)
    {
        journey.Relaunch();
        HeroStock.EnterTown(journey);
        journey.IsListening = true;
        return "";
    }

    /// <summary>The seller's booth appears in the town; its store lists both weapons, and one is bought.</summary>
    private static string BuyAtStall(Journey journey, long stall)
    {
        journey.Until("the seller's booth", () => TagOf(stall) is not null, 30).Wait(1).Shot("guest-booth");
        Town()!.SetPopup(typeof(StallStorePopupState), stall, 0L);
        journey.Until("the seller's store", () => Store()?.showList.Count == 2).Wait(0.8f).Shot("guest-store");
        Assert.False(Store()!.IsMine, "the buyer owns the seller's stall");
        Buy(journey, "guest-buy");
        // The count falls from 2 to 1 because Buy takes a whole listing.
        journey.Until("the sold weapon gone", () => Store()?.showList.Count == 1);
        Assert.True(RedDotManager.GetActiveRedDot(ServerRedDotType.TRADE_MAIL), "no trade mail waits");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => Popup<StallStorePopupState>() is null);
        return "";
    }

    /// <summary>The bought weapon waits in the stalls' tab of the mailbox and comes into the bag, the mail gone.</summary>
    private static string ReceiveTradeMail(Journey journey)
    {
        MailboxJourney.Open(journey);
        journey.Click("StallTab");
        journey.Until("the trade mail", () => MailboxJourney.Rows().Count == 1).Wait(0.6f).Shot("guest-trade-mail");
        // The item's id is read while the mail still stands, as its row goes once it is received.
        var weapon = (int)MailboxJourney.Rows()[0].Info!.m_itemID;
        var held = Owned(weapon);
        journey.Click("ReceiveMail");
        journey.Until("the weapon in the bag", () => Owned(weapon) == held + 1);
        journey.Until("the trade mail gone", () => MailboxJourney.Rows().Count == 0);
        journey.Wait(0.6f).Shot("guest-received");
        CloseMailbox(journey);
        return "";
    }

    /// <summary>A resident's keeper sells at its stall too: one of its listings is bought there.</summary>
    private static string BuyAtResidentsStall(Journey journey)
    {
        var account = VData.Instance.UserData.AccountIndex;
        // A stall's UID is its owner's account index negated, so the absolute value is compared to
        // pass over the buyer's own.
        var resident = EngineObject
            .FindObjectsOfType<StallTag>()
            .First(tag => tag.GameObject.ActiveInHierarchy && Math.Abs(tag.UID) != account && tag.UID < 0);
        var trades = MailDataManager.MailOwnCount;
        // The layout must be in force when the store opens, since it decides which popup and
        // product rows are built.
        using (new CompactMarket())
        {
            Town()!.SetPopup(typeof(StallStorePopupState), resident.UID, resident.merchantCID);
            journey.Until("the resident's store", () => Store()?.showList.Count > 0, 30).Wait(0.8f);
            journey.Shot("guest-resident-store");
            Assert.IsType<StallStorePopup_kr>(Store());
            var first = Store()!.Products.OfType<StallProduct_kr>().First();
            Assert.Equal(
                Store()!.showList[0].unitPrice.ToString("n0", CultureInfo.CurrentCulture),
                first.UnitPrice.Text
            );
            Buy(journey, "guest-resident-buy");
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until("the town", () => Popup<StallStorePopupState>() is null);
        }

        MailboxJourney.Open(journey);
        journey.Click("StallTab");
        // Exactly one row is expected because the "receive" step emptied this tab.
        journey.Until("the resident's goods in the trade mail", () => MailboxJourney.Rows().Count == 1);
        journey.Wait(0.6f).Shot("guest-resident-mail");
        CloseMailbox(journey);
        return $"{trades}";
    }

    /// <summary>The back key takes the receipt's effect away, then the mailbox.</summary>
    private static void CloseMailbox(Journey journey)
    {
        // One press may only remove the effect, so the presses repeat until the mailbox closes, up
        // to the limit; the wait below then settles the result.
        for (var press = 0; press < MostBackPresses && Popup<MailState>() is not null; press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.6f);
        }

        journey.Until("the town", () => Popup<MailState>() is null);
    }

    private const int MostBackPresses = 4;

    /// <summary>The first listing's buy button, the purchase popup, and the gold that the purchase takes.</summary>
    private static void Buy(Journey journey, string shot)
    {
        // Taken before the click, as the list shrinks with the purchase. At the seller's stall
        // this has to be the weapon at 100, whose earnings the seller later expects.
        var listing = Store()!.showList[0];
        var gold = VData.Instance.UserData.Gold;
        journey.Click("ProductBuy");
        journey.Until("the purchase popup", () => Journey.Shown("ConfirmStallBuy") is not null).Wait(0.5f).Shot(shot);
        journey.Click("ConfirmStallBuy");
        // The gold must fall by exactly the listing's total: 20,000 becomes 19,900 for one weapon
        // at 100. The cast makes the product 64-bit.
        journey.Until(
            "the purchase",
            () => VData.Instance.UserData.Gold == gold - ((long)listing.unitPrice * listing.count)
        );
        // The callers press Escape next, which is meant for the store and not for this popup.
        journey.Until("the purchase popup closed", () => Journey.Shown("ConfirmStallBuy") is null);
    }
}
