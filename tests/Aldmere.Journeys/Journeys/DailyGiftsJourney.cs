using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The town's daily gifts beside the calendar. The feast's button stamps today on the event's card, whose new stamp
/// falls as it opens and whose gift goes to the mailbox; the button is gone until the next midnight. The crown opens
/// the VIP popup: a new hero has no grade and is told how to earn one; once a pack of rubies has been bought in the
/// store it stands at its grade, pages through the others' gifts, takes its own, which goes to the mailbox, and waits
/// for the next midnight, when the gift may be taken again, as the feast's next stamp may.
/// </summary>
internal static partial class DailyGiftsJourney
{
    /// <summary>The store's sack of 330 rubies, which reaches the second grade.</summary>
    private const int RubySack = 412;

    private const int SackGrade = 2;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        StampFeastDay(journey, 1, "feast-first-day");
        Open(journey);
        Assert.Equal(0, Popup()!.myLevel);
        Assert.True(Journey.Shown("VipNoGrade") is not null, "a player of no grade is not told how to earn one");
        Assert.True(Journey.Shown("VipPreviousDim") is not null, "the previous page is open below no grade");
        journey.Shot("vip-no-grade");
        journey.Click("VipHelp").UntilShown("VipHelpPanel").Wait(0.3f).Shot("vip-help");
        journey.Click("VipHelpClose").Until("the help to close", () => Journey.Shown("VipHelpPanel") is null);
        journey.Click("Close").Until("the town", () => Popup() is null);

        DefeatJourney.EditServer(journey, BuySackOfRubies);
        Open(journey);
        Assert.Equal(SackGrade, Popup()!.myLevel);
        journey.Until("the gift ready", () => Popup()!.lbl_Reward?.Text == 100001255.ToText());
        journey.Wait(0.4f).Shot("vip-gift-ready");

        journey.Click("VipNext").Until("the next grade's gift", () => Popup()!.rewardLevel == SackGrade + 1);
        Assert.Null(Journey.Shown("VipClaim"));
        journey.Wait(0.3f).Shot("vip-next-grade");

        // The line that names the grade for the gift is read at the size of its style, not squeezed to a sliver.
        var line = Popup()!.lbl_NotReward!;
        Assert.True(line.FinalFontSize == line.FontSize, $"\"{line.Text}\" shrank to {line.FinalFontSize}.");
        journey.Click("VipPrevious").Until("the own grade", () => Journey.Shown("VipClaim") is not null);

        journey.Click("VipClaim");
        journey.Until("the gift's effect", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length > 0);
        journey.Until("the wait", () => Popup()!.lbl_Reward?.Text.Contains(':', StringComparison.Ordinal) == true);
        journey.Wait(0.6f).Shot("vip-gift-taken");
        journey.Until("the effect to close", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length == 0, 15);
        Assert.True(Popup()!.btn_Reward!.IsDimActive, "the claim button is lit while the gift waits for tomorrow");
        journey.Click("Close").Until("the town", () => Popup() is null);

        MailboxJourney.Open(journey);
        journey.Until("the gift's mail", () => MailboxJourney.Rows().Exists(IsGift)).Wait(0.6f).Shot("vip-gift-mail");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => !UIUtility.IsTownSubState(typeof(MailState)));

        journey.AdvanceClocksToMidnight();
        Open(journey);
        journey.Until("the next day's gift", () => Popup()!.lbl_Reward?.Text == 100001255.ToText());
        journey.Wait(0.4f).Shot("vip-next-day");
        journey.Click("Close").Until("the town", () => Popup() is null);
        StampFeastDay(journey, 2, "feast-second-day");
    }

    private static void Open(Journey journey)
    {
        journey.UntilShown("TownVIP").Click("TownVIP");
        journey.Until("the VIP popup", () => Popup() is { } popup && popup.GameObject.ActiveSelf).Wait(0.6f);
    }

    private static bool IsGift(MailWindowItem row) =>
        row.TitleLabel.Text == LocalServer.VipGrades.RewardTitle.ToServerText();

    private static void BuySackOfRubies(SqliteConnection data)
    {
        using var command = data.CreateCommand();
        command.CommandText = """
            INSERT INTO store_receipts (transaction_id, account, hero, shop_id, granted_at)
            SELECT 'journey-sack-' || id, account, id, $shop, 0 FROM heroes
            WHERE id NOT IN (SELECT hero FROM resident_heroes)
            """;
        command.Parameters.AddWithValue("$shop", RubySack);
        command.ExecuteNonQuery();
    }

    private static VipPopup? Popup() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? (town.FindPopup(typeof(VipPopupState)) as VipPopupState)?.popup
            : null;
}
