using AldNet;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// The mails that the day does not pay at once: a coupon's code is copied from its title and the mail deleted, and a
// piece of gear that finds no room in a full bag is refused and stays in the mailbox.
internal static partial class DailyLoopJourney
{
    private const string CouponCode = "HARVEST-7K2Q";
    private const string GearTitle = "A blade from the quartermaster";
    private const int WeeklyLevels = 203;
    private const int WeeklyLevelsCount = 3;
    private const int PurseGold = 10;
    private const string PurseTitle = "A purse from the treasurer";
    private const int CardBag = LocalServer.HeroCards.InCardBag;

    /// <summary>A full bag, a coupon mail and a mail of gear, as the server would have them after a long day.</summary>
    private static void FillBagAndSendCouponAndGear(Journey journey)
    {
        var now = journey.ServerNow;
        DefeatJourney.EditServer(
            journey,
            data =>
            {
                DefeatJourney.FillBag(data);
                using var transaction = data.BeginTransaction();
                var hero = OwnHero(transaction);
                var gear = new RewardData(
                    (byte)eREWARD_TYPE.ITEM,
                    LocalServer.StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN),
                    1,
                    0
                );
                LocalServer.MailBox.Send(transaction, hero, LocalServer.Letter.Coupon(CouponCode), now);
                LocalServer.MailBox.Send(
                    transaction,
                    hero,
                    LocalServer.Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, GearTitle, gear),
                    now
                );
                transaction.Commit();
            }
        );
    }

    /// <summary>The gear's receive is refused for the full bag and the mail stays; the coupon is copied and deleted.</summary>
    private static void RefuseGearAndDeleteCoupon(Journey journey)
    {
        MailboxJourney.Open(journey);
        journey.Until("the gear's mail", () => MailboxJourney.Rows().Count == 1).Wait(0.6f).Shot("gear-mail");
        // The refusal offers the bag, to make room, or to go on without it.
        var confirm = DefeatJourney.FullBagConfirm;
        journey.Click("ReceiveMail").UntilShown(confirm).Wait(0.6f).Shot("full-bag-refused");
        journey.Click(confirm).Until("the alert to close", () => Journey.Shown(confirm) is null);
        journey.Wait(0.6f);
        Assert.Equal(GearTitle, Assert.Single(MailboxJourney.Rows()).TitleLabel.Text);
        Assert.False(MailboxJourney.Rows()[0].IsAlreadyClicked, "the refused mail's row stays dead");

        journey.Click("CouponTab").Until("the coupon", () => MailboxJourney.Rows() is [{ } row] && IsCoupon(row));
        journey.Wait(0.6f).Shot("coupon-mail");
        journey.Click("CopyTitle");
        Assert.Equal(CouponCode, Input.Clipboard);
        journey.Wait(0.4f).Shot("coupon-copied").Wait(2);
        journey.Click("DeleteMail").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the coupon deleted", () => MailboxJourney.Rows().Count == 0);
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("coupon-deleted").Click(Routes.AlertOk);

        journey
            .Click("UserTab")
            .Until("the gear kept", () => MailboxJourney.Rows() is [{ TitleLabel.Text: GearTitle }]);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }

    /// <summary>
    /// The week's mission of levels pays a card, which a full card bag has no room for, so it would come by mail; with
    /// the letters tab full as well, the server refuses the claim, and the mission screen offers the mailbox.
    /// </summary>
    private static void FullMailboxHoldsBackAMissionsCard(Journey journey)
    {
        var (held, now) = (LocalServer.MailLimits.Default.LettersHeld, journey.ServerNow);
        DefeatJourney.EditServer(journey, data => FillCardBagAndLetters(data, held, now));
        Assert.True(VData.Instance.AvatarInvenMng.IsCardFull(), "the card bag is not full");

        OpenMissions(journey);
        journey.Click("WeekTab", () => Panel()!.tabButtonsControl.Tabs[1].OffButton?.GameObject);
        journey.Until("the week's levels done", () => WeekStateOf(WeeklyLevels) == MissionProgress.DONE).Wait(0.6f);
        journey.Click("MissionButton", () => ButtonOf(WeeklyLevels));
        journey.UntilShown(Routes.AlertYes).Wait(0.6f).Shot("mailbox-full");
        Assert.Equal(MissionProgress.DONE, WeekStateOf(WeeklyLevels));

        journey.Click(Routes.AlertYes);
        journey.Until("the mailbox", () => UIUtility.IsTownSubState(typeof(MailState)));
        journey.Until("its letters", () => MailboxJourney.Rows().Count > 0).Wait(0.6f).Shot("mailbox-full-opened");
        Assert.Equal(held, MailDataManager.MailOwnCount);
    }

    /// <summary>Every place of the card bag taken, the letters tab filled with purses, and the week's levels risen.</summary>
    private static void FillCardBagAndLetters(SqliteConnection data, int letters, DateTimeOffset now)
    {
        using var transaction = data.BeginTransaction();
        var hero = OwnHero(transaction);
        using (var cards = data.CreateCommand())
        {
            cards.Transaction = transaction;
            cards.CommandText = """
                WITH RECURSIVE places(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM places WHERE n < $free)
                INSERT INTO hero_items (hero, item_id, count, slot) SELECT $hero, $card, 1, $bag FROM places
                """;
            var taken = LocalServer.HeroCards.CountIn(
                transaction,
                LocalServer.Heroes.Find(transaction, hero)!,
                eINVENTORY.INVEN_CARD
            );
            cards.Parameters.AddWithValue("$free", LocalServer.BagSizes.Cards - taken);
            cards.Parameters.AddWithValue("$hero", hero);
            cards.Parameters.AddWithValue("$card", LocalServer.StartingKit.StarterCards[0]);
            cards.Parameters.AddWithValue("$bag", CardBag);
            cards.ExecuteNonQuery();
        }

        using (var levels = data.CreateCommand())
        {
            // The week's count of levels, in the period that the week's logins are counted in.
            levels.Transaction = transaction;
            levels.CommandText = """
                INSERT INTO hero_mission_counts (hero, kind, condition, period, count)
                SELECT hero, kind, $levels, period, $count FROM hero_mission_counts
                WHERE hero = $hero AND kind = $week AND condition = $login
                ON CONFLICT (hero, kind, condition) DO UPDATE SET period = excluded.period, count = excluded.count
                """;
            levels.Parameters.AddWithValue("$levels", (int)eCONDITION.LEVEL_UP);
            levels.Parameters.AddWithValue("$login", (int)eCONDITION.ENTER_GAME);
            levels.Parameters.AddWithValue("$week", (int)Missions.Week);
            levels.Parameters.AddWithValue("$hero", hero);
            levels.Parameters.AddWithValue("$count", WeeklyLevelsCount);
            levels.ExecuteNonQuery();
        }

        var purse = new RewardData((byte)eREWARD_TYPE.GOLD, 0, PurseGold, 0);
        var gold = LocalServer.Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, PurseTitle, purse);
        var waiting = LocalServer.MailBox.CountOf(transaction, hero, eMAIL_TYPE.USER_MAIL, now);
        foreach (var _ in Enumerable.Range(0, letters - waiting))
            LocalServer.MailBox.Send(transaction, hero, gold, now);

        transaction.Commit();
    }

    private static MissionProgress? WeekStateOf(int id) =>
        MissionStateManager.Instance.WeekMissionList?.Find(mission => mission.m_templateID == id)?.m_missionState;

    private static bool IsCoupon(MailWindowItem row) =>
        row.Info?.mailGeneralType == MailGeneralType.COUPON_MAIL && row.TitleLabel.Text == CouponCode;

    private static int OwnHero(SqliteTransaction data)
    {
        using var command = data.Connection!.CreateCommand();
        command.Transaction = data;
        command.CommandText = "SELECT id FROM heroes WHERE id NOT IN (SELECT hero FROM resident_heroes)";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
