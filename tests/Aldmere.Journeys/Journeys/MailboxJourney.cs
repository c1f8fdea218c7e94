using Aldmere.LocalServer;
using AldNet;

namespace Aldmere.Journeys;

/// <summary>
/// A new hero takes the day's login bonus, which goes to the mailbox: the town's mail button opens it, the bonus
/// waits there with the tab's red dot beside the opening's gift, and receiving each raises the gold by what it carried
/// and at last empties the tab. Receive-all takes a page of
/// two at once; a coupon mail gives its title to the clipboard and is deleted. Tickets past their cap are refused and
/// stay, and receiving all takes the gold beside them and keeps the tickets.
/// </summary>
internal static class MailboxJourney
{
    private const int FirstDayGold = 1000;
    private const int TicketsMailed = 5;
    private const string TicketsTitle = "Tickets from the tower's warden";
    private const int GoldMailed = 40;
    private const string GoldTitle = "Gold from the tower's warden";
    private const int MailsKeptText = 799998;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);

        // The attendance calendar that takes the bonus has its own journey; its request is the one its button sends.
        NetworkManager.Instance.RequestLoginBonus().WrapNetworkErrors();
        journey.Wait(0.5f);
        ReceiveGiftAndBonus(journey);
        SortAndShopInformation(journey);
        TicketsPastTheirCap(journey);
    }

    /// <summary>
    /// Tower tickets that would carry the account past its 999 are refused with the reason, as gold past its ceiling
    /// is, and the mail stays in its row. Receiving all of the tab then takes the gold mailed beside them and keeps the
    /// tickets, and says why they are still there.
    /// </summary>
    private static void TicketsPastTheirCap(Journey journey)
    {
        var now = journey.ServerNow;
        DefeatJourney.EditServer(
            journey,
            data =>
            {
                using var transaction = data.BeginTransaction();
                var kind = (int)eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET;
                transaction.Execute(
                    $"""
                    INSERT INTO account_tickets (account, kind, count)
                    SELECT account, {kind}, {LocalServer.AccountTickets.Most} FROM heroes
                    WHERE id NOT IN (SELECT hero FROM resident_heroes)
                    """
                );
                var hero = Convert.ToInt32(
                    transaction.Scalar("SELECT id FROM heroes WHERE id NOT IN (SELECT hero FROM resident_heroes)"),
                    System.Globalization.CultureInfo.InvariantCulture
                );
                var tickets = new RewardData((byte)kind, 0, TicketsMailed, 0);
                var letter = LocalServer.Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, TicketsTitle, tickets);
                LocalServer.MailBox.Send(transaction, hero, letter, now);
                var gold = new RewardData((byte)eREWARD_TYPE.GOLD, 0, GoldMailed, 0);
                LocalServer.MailBox.Send(
                    transaction,
                    hero,
                    LocalServer.Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, GoldTitle, gold),
                    now
                );
                transaction.Commit();
            }
        );
        Open(journey);
        journey.Until("the tickets' mail beside the gold", () => Rows().Count == 2).Wait(0.6f);
        journey.Click("the tickets' receive button", () => RowTitled(TicketsTitle)?.GetMailBtn);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("tickets-past-their-cap");
        Assert.Equal(ResultCode.ALREADY_MAX.GetDescription(), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk).Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
        Assert.Equal(2, Rows().Count);
        Assert.Equal(LocalServer.AccountTickets.Most, VData.Instance.UserData.TowerOfChallengeTicket);

        var goldBefore = VData.Instance.UserData.Gold;
        journey.Click("ReceiveAll").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the gold received", () => VData.Instance.UserData.Gold == goldBefore + GoldMailed);
        journey.Until(
            "the tickets kept, and why",
            () => Journey.Shown(Routes.AlertOk) is not null && Rows().Count == 1
        );
        journey.Wait(0.6f).Shot("receive-all-keeps-the-tickets");
        Assert.Equal(MailsKeptText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk).Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
        var receipt = () => EngineObject.FindObjectOfType<MailToItemEffect>()?.go_Notice;
        journey.ClickOver("the receipt of the gold", () => Journey.Shown("Tap"), receipt);
        journey.Until("the receipt to close", () => Journey.Shown("Tap") is null).Wait(0.4f).Shot("tickets-kept");
        Assert.Equal(TicketsTitle, Assert.Single(Rows()).TitleLabel.Text);
        Assert.Equal(LocalServer.AccountTickets.Most, VData.Instance.UserData.TowerOfChallengeTicket);
    }

    private static MailWindowItem? RowTitled(string title) =>
        Rows().FirstOrDefault(row => row.TitleLabel.Text == title);

    /// <summary>A sort box marks its category, and the shop tab's information button opens the shop mails' notes.</summary>
    private static void SortAndShopInformation(Journey journey)
    {
        var sorter = Mailbox()!.MailMng!.mailSorter;
        journey.Click("SortMirel_Ruby");
        journey.Until("the coins first", () => sorter.CurrentMailSortType == MailSorter.MailSortType.Point);
        journey.Wait(0.4f).Shot("mail-sorted-by-coins");
        Assert.Null(Journey.Shown("ShopMailInfo"));
        AssertAgeMarked(sorter);
        var other =
            sorter.CurrentMailRecentSortType == MailSorter.MailRecentSortType.NewMail
                ? MailSorter.MailRecentSortType.OldMail
                : MailSorter.MailRecentSortType.NewMail;
        journey.Click(other == MailSorter.MailRecentSortType.NewMail ? "NewestFirst" : "OldestFirst");
        journey
            .Until("the other order", () => sorter.CurrentMailRecentSortType == other)
            .Wait(0.4f)
            .Shot("mail-other-order");
        AssertAgeMarked(sorter);

        journey.Click("ShopTab");
        journey.Until("the shop tab", () => Mailbox()!.MailMng!.MailTabType == MailTabType.Shop);
        journey.Click("ShopMailInfo");
        journey.UntilShown("SubscriptionInfo").Wait(0.4f).Shot("shop-mail-information");
        AssertMailboxDimmed(Journey.Shown("SubscriptionInfo")!);
        journey.Click("SubscriptionInfoClose");
        journey.Until("the information to close", () => Journey.Shown("SubscriptionInfo") is null);
    }

    /// <summary>Of the two orders by age, the one in force is marked, as the chosen sort box is, and the other is not.</summary>
    private static void AssertAgeMarked(MailSorter sorter)
    {
        var isNewest = sorter.CurrentMailRecentSortType == MailSorter.MailRecentSortType.NewMail;
        var chosen = Journey.Shown(isNewest ? "NewestFirst" : "OldestFirst")!.GetComponent<Sprite>()!;
        var other = Journey.Shown(isNewest ? "OldestFirst" : "NewestFirst")!.GetComponent<Sprite>()!;
        var box = Journey.Shown("SortMirel_Ruby")!.GetComponent<Sprite>()!;
        Assert.True(
            chosen.SpriteName == box.SpriteName && other.SpriteName != box.SpriteName,
            $"the order in force reads {chosen.SpriteName}, the other {other.SpriteName}, the chosen box {box.SpriteName}"
        );
    }

    /// <summary>The shop mails' notes stand on the kit's dim, as large as the window, so the mailbox lies under it.</summary>
    private static void AssertMailboxDimmed(GameObject notes)
    {
        var dim = notes.GetComponentInChildren<PopupDim>()?.GetComponent<Widget>();
        Assert.True(dim is { IsVisible: true }, "the shop mails' notes have no dim under them");
        var window = dim.GetComponentInParent<UIRoot>()!.ActiveSize;
        Assert.True(dim.Width >= window.X && dim.Height >= window.Y, $"the dim is {dim.Width}x{dim.Height}");
    }

    /// <summary>Opens the mailbox on the opening's gift and the day's bonus, and receives them one by one.</summary>
    public static void ReceiveGiftAndBonus(Journey journey)
    {
        Open(journey);
        journey.Until("the bonus beside the opening's gift", () => Rows().Count == 2).Wait(0.6f).Shot("mailbox");
        Assert.True(RedDotManager.GetActiveRedDot(ServerRedDotType.USER_MAIL), "the letters tab shows no red dot");
        Assert.Equal(LocalServer.OpeningReward.Title.ToServerText(), Rows()[0].TitleLabel.Text);
        Assert.Equal(LoginBonusTitle(), Rows()[1].TitleLabel.Text);

        Receive(journey, OpeningGold(), "gift-received");
        journey.Until("the gift gone", () => Rows().Count == 1);
        Receive(journey, FirstDayGold, "bonus-received");
        journey.Until("the bonus mail gone", () => Rows().Count == 0);
    }

    // The first row's button receives it, and the gold rises by what it carried.
    private static void Receive(Journey journey, int gold, string shot)
    {
        var before = VData.Instance.UserData.Gold;
        journey.Click("ReceiveMail");
        journey.Until("the gold to rise", () => VData.Instance.UserData.Gold == before + gold);
        journey.Wait(0.6f).Shot(shot);
        AssertToldOnABand();
    }

    // What was received is told on a dark band of its own, which reaches past the words on both sides, so that they
    // read over the busy screen under them.
    private static void AssertToldOnABand()
    {
        var effect = EngineObject.FindObjectsOfType<MailToItemEffect>().Single();
        var band = effect.Transform.FindDescendant("Band")?.GetComponent<UIRect>();
        Assert.True(band is { GameObject.ActiveInHierarchy: true }, "the notice has no band under it");
        var (words, under) = (Journey.ScreenSpan(effect.labelText!), Journey.ScreenSpan(band!));
        Assert.True(
            under.Left < words.Left && under.Right > words.Right,
            $"the band ({under.Left:0}..{under.Right:0}) does not hold the words ({words.Left:0}..{words.Right:0})"
        );
    }

    private static int OpeningGold() =>
        TutorialDataManager.Instance.Get((int)eTUTORIAL_PROGRESS.OPENING)?.reward_count ?? 0;

    internal static void Open(Journey journey)
    {
        if (Journey.Shown("TownMAIL") is null)
            journey.Click("TownApps").UntilShown("TownMAIL");

        journey.Click("TownMAIL");
        journey.Until("the mailbox", () => UIUtility.IsTownSubState(typeof(MailState)));
    }

    private static string LoginBonusTitle() => LocalServer.ConnectionRewards.BonusTitle.ToServerText();

    private static MailState? Mailbox() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? town.FindPopup(typeof(MailState)) as MailState
            : null;

    internal static List<MailWindowItem> Rows() => [.. Mailbox()?.MailMng?.ShownRows ?? []];
}
