using System.Globalization;
using Aldmere.LocalServer;
using AldNet;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// A new hero takes the day's login bonus, which goes to the mailbox: the town's mail button opens it, the bonus
/// waits there with the tab's red dot beside the opening's gift, and receiving each raises the gold by what it carried
/// and at last empties the tab. Receive-all takes a page of
/// two at once; a coupon mail gives its title to the clipboard and is deleted. Tickets past their cap are refused and
/// stay, as does an outfit held already, and receiving all takes the gold beside them, shows it, and then says why the
/// others stay.
/// </summary>
internal static class MailboxJourney
{
    private const int FirstDayGold = 1000;
    private const int TicketsMailed = 5;
    private const string TicketsTitle = "Tickets from the tower's warden";
    private const int GoldMailed = 40;
    private const string GoldTitle = "Gold from the tower's warden";
    private const string OutfitTitle = "An outfit from the tailor";
    private const int RubiesMailed = 7;
    private const string RubiesTitle = "Rubies from the tower's warden";
    private const int MailsKeptText = 799998;
    private const int MailsHeldText = 799999;

    /// <summary>The outfit that every new hero holds from the start.</summary>
    private const int HeldOutfit = 190001;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);

        // The attendance calendar that takes the bonus has its own journey; its request is the one its button sends.
        NetworkManager.Instance.RequestLoginBonus().WrapNetworkErrors();
        journey.Wait(0.5f);
        OpenedWhileTheFileIsHeld(journey);
        ReceiveGiftAndBonus(journey);
        SortAndShopInformation(journey);
        TicketsPastTheirCap(journey);
        EscapeOnTheReceiptAsItGoes(journey);
        EscapeJustAfterTheReceiptWent(journey);
        AFullBagTakesTheGoldAndKeepsTheGear(journey);
        EscapeAfterOneMailAndBack(journey);
    }

    /// <summary>
    /// One Escape on the receipt of one mail received closes the receipt alone, and the mailbox stays under it; a second
    /// Escape goes back to the town.
    /// </summary>
    private static void EscapeAfterOneMailAndBack(Journey journey)
    {
        SendLetters(journey, [(GoldTitle, Gold())]);
        Open(journey);
        journey.Until("the gold's mail", () => RowTitled(GoldTitle) is not null).Wait(0.6f);
        var gold = VData.Instance.UserData.Gold;
        journey.Click("the gold's Receive", () => RowTitled(GoldTitle)?.GetMailBtn);
        journey.Until("the gold received", () => VData.Instance.UserData.Gold == gold + GoldMailed);
        EscapeTheReceipt(journey, "receipt-after-receive");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the second Escape to go back to the town", () => Mailbox() is null, 2).Wait(0.4f);
        journey.Shot("mailbox-left");
    }

    /// <summary>
    /// One Escape on the receipt of what the mail gave, once it has been read, closes the receipt alone: the mailbox
    /// stays under it.
    /// </summary>
    private static void EscapeTheReceipt(Journey journey, string shot)
    {
        journey.UntilShown("Tap").Wait(UIStateManager.ReadingSeconds).Shot(shot);
        Assert.Equal(ReceiptTitle.ToText(eSTRING_TYPE.UI), Receipt()?.labelTitle?.Text);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the receipt to close", () => Journey.Shown("Tap") is null).Wait(0.4f);
        Assert.True(Mailbox() is not null, "one Escape on the receipt of the mail closed the mailbox too");
    }

    /// <summary>"From your mail", the receipt's title.</summary>
    private const int ReceiptTitle = 60033;

    /// <summary>
    /// With the bag full, receiving all of the purchases takes the gold all the same and keeps the gear, which needs a
    /// place, with the notice of mails kept for want of room; the bag stays at its size.
    /// </summary>
    private static void AFullBagTakesTheGoldAndKeepsTheGear(Journey journey)
    {
        // Each letter sent comes with a new launch of the game, which reads the bag afresh.
        static AvatarInventory Bag() => VData.Instance.AvatarInvenMng;
        var free = Bag().GetRemInvenCount(eINVENTORY.INVEN_ITEM);
        var gear = new RewardData((byte)eREWARD_TYPE.ITEM, SpareGear, free, 0);
        SendLetters(journey, [(GearTitle, gear)], kind: eMAIL_TYPE.SHOP_MAIL);
        Open(journey);
        AssertPurchasesMarked(journey);
        journey.Click("ShopTab");
        journey.Until("the gear's purchase", () => RowTitled(GearTitle) is not null).Wait(0.6f);
        journey.Click("ReceiveAll").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the bag to fill", () => Bag().IsItemFull(0));
        EscapeTheReceipt(journey, "receipt-after-receive-all");

        SendLetters(
            journey,
            [(GoldTitle, Gold()), (GearTitle, new RewardData((byte)eREWARD_TYPE.ITEM, SpareGear, 1, 0))],
            kind: eMAIL_TYPE.SHOP_MAIL
        );
        Open(journey);
        journey.Click("ShopTab");
        journey.Until("the gold beside the gear", () => Rows().Count == 2).Wait(0.6f).Shot("full-bag-purchases");
        var gold = VData.Instance.UserData.Gold;
        journey.Click("ReceiveAll").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the gold received into a full bag", () => VData.Instance.UserData.Gold == gold + GoldMailed);
        journey.UntilShown("Tap");
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("full-bag-keeps-the-gear");
        Assert.Equal(MailsKeptText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the notice to close", () => Journey.Shown(Routes.AlertOk) is null).Wait(0.4f);
        Assert.Equal([GearTitle], Rows().Select(row => row.TitleLabel.Text));
        Assert.Equal(Bag().GetInvenCount(eINVENTORY.INVEN_ITEM), Bag().GetInvenItemCount(eINVENTORY.INVEN_ITEM));
    }

    /// <summary>
    /// A purchase waiting in the mailbox marks its tab from the moment the hero is in the town, as the letters tab is
    /// marked by its own page, not only once the next ping has told it.
    /// </summary>
    private static void AssertPurchasesMarked(Journey journey)
    {
        journey.Until("the mailbox's tabs", () => Mailbox()?.MailMng is not null).Wait(0.5f).Shot("purchases-marked");
        var marks = Mailbox()!.MailMng!.shopTab.GoNewIcon ?? [];
        Assert.True(RedDotManager.GetActiveRedDot(ServerRedDotType.SHOP_MAIL), "no red dot for the purchases waiting");
        Assert.True(
            marks.Length > 0 && marks.All(mark => mark.ActiveInHierarchy),
            "the purchases tab shows no mark while a purchase waits in it"
        );
    }

    private const string GearTitle = "A blade from the smithy";

    /// <summary>Gear that does not stack, so that each piece takes a place of its own.</summary>
    private static readonly int SpareGear = LocalServer.StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN);

    /// <summary>
    /// A press made in the moment after the receipt went by itself, while the notice of the mails kept comes in
    /// its place, was meant for the receipt: the notice takes no press made before it could be read, and stays; one
    /// more Escape, once it has been read, closes the notice alone.
    /// </summary>
    private static void EscapeJustAfterTheReceiptWent(Journey journey)
    {
        foreach (var after in SecondsAfterTheReceipt)
        {
            SendLetters(journey, [(GoldTitle, Gold())]);
            Open(journey);
            journey.Until("the gold's mail beside the two kept", () => Rows().Count == 3).Wait(0.6f);
            journey.Click("ReceiveAll").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
            journey.UntilShown("Tap");
            journey.Until("the receipt to go by itself", () => Receipt() is null, 5);
            journey.Wait(after);
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(UIStateManager.ReadingSeconds).Shot($"notice-kept-{after:0.00}");
            Assert.True(
                Journey.Shown(Routes.AlertOk) is not null,
                $"a press made {after:0.00} s after the receipt went closed the notice before it could be read"
            );
            Assert.Equal(BackKeyTaker.Gone, UIStateManager.Instance.LastBackKeyTaker);
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until("the notice to close", () => Journey.Shown(Routes.AlertOk) is null).Wait(0.4f);
            Assert.True(Mailbox() is not null, "the Escape on the notice closed the mailbox too");
            Assert.Equal(2, Rows().Count);
        }
    }

    /// <summary>Game seconds after the receipt went by itself that the press is made, as a player reaching for it.</summary>
    private static readonly float[] SecondsAfterTheReceipt = [0.15f, 0.22f];

    /// <summary>
    /// The count over the list is of every mail of the tab; the mailbox calls "kept" only those that stay for want of
    /// room, so the count must not read as theirs.
    /// </summary>
    private static void AssertCountOfTheTab(int count)
    {
        var shown = Mailbox()!.MailMng!.ownCount.Text;
        Assert.Contains(count.ToString(CultureInfo.CurrentCulture), shown);
        Assert.DoesNotContain("kept", shown, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A press of Escape made on the receipt's last picture and read once it has gone by itself is spent on it, however
    /// the window hands it over: the notice of the mails kept, which came as the receipt went, stands, and one more
    /// Escape closes the notice alone.
    /// </summary>
    private static void EscapeOnTheReceiptAsItGoes(Journey journey)
    {
        foreach (var feed in EscapeAsItGoes.Feeds)
        {
            SendLetters(journey, [(GoldTitle, Gold())]);
            Open(journey);
            journey.Until("the gold's mail beside the two kept", () => Rows().Count == 3).Wait(0.6f);
            AssertCountOfTheTab(3);
            journey.Click("ReceiveAll").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
            journey.UntilShown("Tap");
            EscapeAsItGoes.Press(journey, feed, Receipt);
            journey.Shot($"receipt-gone-{feed}");
            EscapeAsItGoes.AssertSpent(feed, Journey.Shown(Routes.AlertOk) is not null, "the notice of the mails kept");
            Assert.Equal(KeptNotice(), Journey.TextOf("LabelText"));
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until("the notice to close", () => Journey.Shown(Routes.AlertOk) is null).Wait(0.4f);
            Assert.True(
                Mailbox() is not null,
                $"the Escape on the notice, after a press {feed}, closed the mailbox too"
            );
            Assert.Equal(2, Rows().Count);
        }
    }

    private static MailToItemEffect? Receipt() =>
        (UIStateManager.Instance.TopScreen() as RewardMailState)?.RewardEffect;

    /// <summary>
    /// Tower tickets that would carry the account past its 999 are refused with the reason, as gold past its ceiling
    /// is, and the mail stays in its row; so does an outfit that the hero already wears, as the shop would not sell it
    /// twice. Receiving all of the tab then takes the gold mailed beside them and keeps the other two: what came in
    /// shows first, alone, and why the others stay shows once Escape has let it go, and a second Escape closes that.
    /// Receiving all again takes nothing, and says why at once.
    /// </summary>
    private static void TicketsPastTheirCap(Journey journey)
    {
        SendTicketsOutfitAndGold(journey);
        Open(journey);
        journey.Until("the tickets' mail beside the outfit, the gold and the rubies", () => Rows().Count == 4);
        journey.Wait(0.6f);
        journey.Click("the tickets' receive button", () => RowTitled(TicketsTitle)?.GetMailBtn);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("tickets-past-their-cap");
        Assert.Equal(ResultCode.ALREADY_MAX.GetDescription(), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk).Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
        journey.Click("the outfit's receive button", () => RowTitled(OutfitTitle)?.GetMailBtn);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("outfit-held-already");
        Assert.Equal(ResultCode.ALREADY_SHOP_BUY.GetDescription(), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk).Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
        Assert.Equal(4, Rows().Count);
        Assert.Equal(LocalServer.AccountTickets.Most, VData.Instance.UserData.TowerOfChallengeTicket);

        var (goldBefore, rubiesBefore) = (VData.Instance.UserData.Gold, VData.Instance.UserData.Ruby);
        var outfitsBefore = OutfitsHeld();
        journey.Click("ReceiveAll").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the gold received", () => VData.Instance.UserData.Gold == goldBefore + GoldMailed);
        journey.UntilShown("Tap").Wait(0.4f).Shot("receive-all-shows-the-gold-and-rubies-first");
        Assert.Equal(rubiesBefore + RubiesMailed, VData.Instance.UserData.Ruby);
        Assert.Equal(2, ReceiptSlots());
        Assert.Null(Journey.Shown(Routes.AlertOk));
        Assert.True(UIStateManager.Instance.TopScreen() is RewardMailState, "the receipt is not on top");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the receipt to close", () => Journey.Shown("Tap") is null);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("receive-all-keeps-the-tickets-and-the-outfit");
        Assert.Equal(KeptNotice(), Journey.TextOf("LabelText"));
        Assert.Equal(2, Rows().Count);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the notice to close", () => Journey.Shown(Routes.AlertOk) is null).Wait(0.4f);
        journey.Shot("tickets-and-outfit-kept");
        Assert.Equal([OutfitTitle, TicketsTitle], Rows().Select(row => row.TitleLabel.Text).Order());
        Assert.Equal(LocalServer.AccountTickets.Most, VData.Instance.UserData.TowerOfChallengeTicket);
        Assert.Equal(outfitsBefore, OutfitsHeld());

        journey.Click("ReceiveAll").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the alert to go", () => Journey.Shown(Routes.AlertYes) is null);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("receive-all-takes-nothing");
        Assert.Equal(KeptNotice(), Journey.TextOf("LabelText"));
        Assert.Null(Journey.Shown("Tap"));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the notice to close", () => Journey.Shown(Routes.AlertOk) is null);
        Assert.Equal(2, Rows().Count);
    }

    /// <summary>
    /// Tickets to the account's cap with a mail of five more, gold beside them, and a mail of the outfit that every new
    /// hero holds from the start, straight into the server's store.
    /// </summary>
    private static void SendTicketsOutfitAndGold(Journey journey)
    {
        var kind = (int)eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET;
        var tickets = new RewardData((byte)kind, 0, TicketsMailed, 0);
        var outfit = new RewardData((byte)eREWARD_TYPE.ITEM, HeldOutfit, 1, 0);
        var rubies = new RewardData((byte)eREWARD_TYPE.RUBY, 0, RubiesMailed, 0);
        SendLetters(
            journey,
            [(TicketsTitle, tickets), (OutfitTitle, outfit), (GoldTitle, Gold()), (RubiesTitle, rubies)],
            $"""
            INSERT INTO account_tickets (account, kind, count)
            SELECT account, {kind}, {LocalServer.AccountTickets.Most} FROM heroes
            WHERE id NOT IN (SELECT hero FROM resident_heroes)
            """
        );
    }

    private static RewardData Gold() => new((byte)eREWARD_TYPE.GOLD, 0, GoldMailed, 0);

    /// <summary>Mails goods to the journey's hero straight into the server's store, after a change made first.</summary>
    private static void SendLetters(
        Journey journey,
        (string Title, RewardData Goods)[] mails,
        string? before = null,
        eMAIL_TYPE kind = eMAIL_TYPE.USER_MAIL
    )
    {
        var now = journey.ServerNow;
        DefeatJourney.EditServer(
            journey,
            data =>
            {
                using var transaction = data.BeginTransaction();
                if (before is not null)
                    transaction.Execute(before);

                var hero = Convert.ToInt32(
                    transaction.Scalar("SELECT id FROM heroes WHERE id NOT IN (SELECT hero FROM resident_heroes)"),
                    System.Globalization.CultureInfo.InvariantCulture
                );
                foreach (var (title, goods) in mails)
                {
                    var letter = LocalServer.Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, title, goods) with { Kind = kind };
                    LocalServer.MailBox.Send(transaction, hero, letter, now);
                }

                transaction.Commit();
            }
        );
    }

    /// <summary>Why the tickets and the outfit stay: a line for goods past a cap and one for a costume held.</summary>
    private static string KeptNotice() =>
        $"{MailsKeptText.ToText(eSTRING_TYPE.UI)}\n{MailsHeldText.ToText(eSTRING_TYPE.UI)}";

    /// <summary>The goods that the receipt on the screen shows, one slot each.</summary>
    private static int ReceiptSlots() =>
        EngineObject
            .FindObjectOfType<MailToItemEffect>()!
            .Grid.GetComponentsInChildren<IconSlot>()
            .Count(slot => slot.GameObject.ActiveSelf);

    /// <summary>The held outfits of the kind mailed, worn or in the costume bag.</summary>
    private static int OutfitsHeld()
    {
        var bag = VData.Instance.AvatarInvenMng;
        IEnumerable<ItemUnit> costumes =
        [
            .. bag.CostumeInvenList ?? [],
            .. (IEnumerable<ItemUnit>?)bag.ItemEquipDict?.Values ?? [],
        ];
        return costumes.Count(unit => unit.TemplateID == HeldOutfit);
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

    private const int ServerBusyText = 710000088;

    /// <summary>Game seconds after the refusal's alert closed in which the player may still leave the mailbox.</summary>
    private const float MomentToLeave = 1;

    /// <summary>
    /// The mailbox opened while another program holds the server's file is answered that the server is busy: it shows
    /// no rows waiting to be filled, no word that it is empty and no receive-all, and once the file is free it asks
    /// again by itself and shows the opening's gift and the day's bonus, with nothing pressed.
    /// </summary>
    private static void OpenedWhileTheFileIsHeld(Journey journey)
    {
        using (var holder = new SqliteConnection($"Data Source={journey.Server.DataFile};Pooling=False"))
        {
            holder.Open();
            using (var take = holder.CreateCommand())
            {
                take.CommandText = "BEGIN EXCLUSIVE";
                take.ExecuteNonQuery();
            }

            Open(journey);
            journey.UntilShown(Routes.AlertOk).Wait(0.5f).Shot("mailbox-busy");
            Assert.Equal(ServerBusyText.ToText(), Journey.TextOf("LabelText"));
            AssertNothingButWhatCame();
            Assert.True(Mailbox()!.MailMng!.IsAskingAgain, "the refused mailbox will not ask again");
        }

        journey.Click(Routes.AlertOk).Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
        journey.Wait(MomentToLeave).Shot("mailbox-refused");
        AssertNothingButWhatCame();
        Assert.True(
            Mailbox()!.MailMng!.IsAskingAgain,
            "the mailbox asked again as its alert closed, with no moment to go"
        );

        journey.Until("the mailbox to ask again by itself", () => Rows().Count == 2, 15).Wait(0.6f);
        journey.Shot("mailbox-asked-again");
        Assert.Null(Journey.Shown(Routes.AlertOk));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => Mailbox() is null);
    }

    /// <summary>No row stands without its mail, and with none the tab neither says it is empty nor offers receive-all.</summary>
    private static void AssertNothingButWhatCame()
    {
        var view = Mailbox()!.MailMng!;
        var blank = view
            .wrapList.GameObject.GetComponentsInChildren<MailWindowItem>()
            .Count(row => row.GameObject.ActiveInHierarchy && row.Info is null);
        Assert.True(blank == 0, $"{blank} blank rows stand in the refused mailbox, each with its Receive");
        Assert.False(view.emptyMsgAligner.ActiveInHierarchy, "the refused mailbox says that nothing has come");
        Assert.True(view.GoReceiveAllDim.ActiveInHierarchy, "the refused mailbox offers to receive all of nothing");
    }

    /// <summary>Opens the mailbox on the opening's gift and the day's bonus, and receives them one by one.</summary>
    public static void ReceiveGiftAndBonus(Journey journey)
    {
        Open(journey);
        journey.Until("the bonus beside the opening's gift", () => Rows().Count == 2).Wait(0.6f).Shot("mailbox");
        Assert.True(RedDotManager.GetActiveRedDot(ServerRedDotType.USER_MAIL), "the letters tab shows no red dot");
        Assert.Equal(LocalServer.OpeningReward.Title.ToServerText(), Rows()[0].TitleLabel.Text);
        Assert.Equal(LoginBonusTitle(), Rows()[1].TitleLabel.Text);

        DoubleClickTheGiftsReceive(journey);
        Receive(journey, FirstDayGold, "bonus-received");
        journey.Until("the bonus mail gone", () => Rows().Count == 0);
    }

    // A double click on the gift's Receive takes the gift alone. On a busy machine the answer to the first click is
    // read in the same long frame as the second press: the gift's row goes, the bonus moves up into it under the
    // pointer, and the receipt is not yet up over it. The second press, made where the first was, reaches nothing, so
    // the bonus stays in its row and the server has paid one mail.
    private static void DoubleClickTheGiftsReceive(Journey journey)
    {
        var before = VData.Instance.UserData.Gold;
        journey.Until("the gift's Receive", () => Rows()[0].GetMailBtn is { } button && UICamera.IsReachable(button));
        var point = UICamera.ScreenPointOf(Rows()[0].GetMailBtn)!.Value;
        journey.DoubleClickAnsweredBetween(point, () => Rows().Count == 1);
        journey.Wait(AnswerSeconds).Shot("gift-received");
        var gold = VData.Instance.UserData.Gold;
        Assert.True(
            gold == before + OpeningGold(),
            $"a double click on the gift's Receive raised the gold from {before} to {gold}, by more than the gift"
        );
        Assert.Equal([LoginBonusTitle()], Rows().Select(row => row.TitleLabel.Text));
        Assert.Equal(1, MailsOnTheServer(journey));
        journey.Until("the receipt to go", () => Receipt() is null, 10);
    }

    /// <summary>Game seconds for the server to answer a press that it was sent.</summary>
    private const float AnswerSeconds = 1;

    private static long MailsOnTheServer(Journey journey) =>
        journey.Server.Count(
            "SELECT COUNT(*) FROM mails WHERE hero = (SELECT id FROM heroes WHERE id NOT IN (SELECT hero FROM resident_heroes))"
        );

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
