using AldNet;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// The mails that the day does not pay at once: a coupon's code is copied from its title and the mail deleted, and a
// piece of gear that finds no room in a full bag is refused and stays in the mailbox.
internal static partial class DailyLoopJourney
{
    private const string CouponCode = "HARVEST-7K2Q";
    private const string GearTitle = "A blade from the quartermaster";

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
