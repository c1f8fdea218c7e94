using System.Globalization;

namespace Aldmere.Journeys;

// The daily rewards: the town opens them by itself on the calendar when the day's bonus has come, and their button
// opens them on the time online; today's stamp falls when the bonus is received, and the bonus goes to the mailbox.
internal static partial class DailyLoopJourney
{
    /// <summary>The day's pushes open the calendar from the town's queue; receiving stamps today and dims the button.</summary>
    internal static void ReceiveBonusFromQueue(Journey journey, string shot)
    {
        journey.Until("the calendar that the town opens", () => Calendar() is { } calendar && IsReady(calendar), 30);
        journey.Wait(0.6f).Shot($"{shot}-calendar");
        ReceiveToday(journey, shot, letGo: EscapeTheReward);
    }

    /// <summary>
    /// The town's button opens the rewards on the time online; the menu leads to the trees, whose resource tree may be
    /// harvested on the way, and to the calendar.
    /// </summary>
    /// <param name="closesAsItStamps">The rewards are closed by one press of their close button while today's stamp
    /// falls, rather than after its reward.</param>
    private static void ReceiveBonusFromButton(
        Journey journey,
        string shot,
        bool harvests = false,
        bool closesAsItStamps = false
    )
    {
        journey.Click("TownATTEND");
        journey.Until("the time online", () => Popup()?.onlineTotalTimePopup?.go_Objects?.ActiveSelf == true);
        journey.Wait(0.6f).Shot($"{shot}-online");
        journey.Click("TreeMenu");
        journey.Until("the trees", () => Popup()?.onOfflineTotalTimePopup?.go_Objects?.ActiveSelf == true);
        journey.Wait(0.6f).Shot($"{shot}-trees");
        if (harvests)
            HarvestResourceTree(journey, shot);
        journey.Click("AttendanceMenu");
        journey.Until("the calendar", () => Calendar() is { } calendar && IsReady(calendar));
        if (closesAsItStamps)
            CloseAsTodayStamps(journey, shot);
        else
            ReceiveToday(journey, shot, letGo: TapTheReward);
    }

    /// <summary>
    /// One press of the close button while today's stamp falls closes the rewards, once the stamp has landed; the
    /// day's reward then shows over the town and says that it went to the mailbox.
    /// </summary>
    private static void CloseAsTodayStamps(Journey journey, string shot)
    {
        var user = VData.Instance.UserData;
        var today = user.LoginBonusCount;
        journey.Click("ReceiveAttendance");

        // A machine starved of time draws a frame or two a second: the close goes down while the stamp falls and
        // comes up, when the button fires, once it has landed.
        journey.FrameSeconds = Time.MaximumDeltaTime;
        journey.Until(
            "today's stamp to fall",
            () =>
                user.IsLoginBonusRewarded
                && Stamp(today).GameObject.ActiveSelf
                && Stamp(today).Transform.LocalScale.X > StampFalling
        );
        journey.Shot($"{shot}-close-as-it-stamps").Click("Close");
        journey.Until("the rewards to close at the one press", () => Popup() is null, StampLandSeconds);
        journey.FrameSeconds = Journey.StepSeconds;
        journey.Until("the day's reward over the town", () => Journey.Shown(RewardTap) is not null);
        journey.Wait(0.6f).Shot($"{shot}-reward-over-the-town");
        Assert.Equal(
            MailToItemEffect.DescText(CommonRewardPopupDescType.RecvMail),
            EngineObject.FindObjectOfType<MailToItemEffect>()?.labelText?.Text
        );
        TapTheReward(journey);
        journey.Until("the day's reward to go", () => Journey.Shown(RewardTap) is null);
        Assert.True(user.IsLoginBonusRewarded, "today's bonus was not taken");
    }

    /// <summary>The stamp's scale while it still falls onto its day, from two and a half times its size.</summary>
    private const float StampFalling = 1.5f;

    /// <summary>Game seconds in which a falling stamp lands, with a frame or two to spare.</summary>
    private const float StampLandSeconds = 1;

    /// <summary>
    /// The resource tree's help shows what it draws; its harvest brings that many draws of goods into the bag, and the
    /// tree starts growing again from nothing.
    /// </summary>
    private static void HarvestResourceTree(Journey journey, string shot)
    {
        // The trees grow from the account's first look at them: left alone for their whole cap, they are full.
        journey.AdvanceClocks(TimeSpan.FromSeconds(BasisType.ConnectOnOfflineMaxTime.GetInt())).Wait(1.2f);
        var user = VData.Instance.UserData;
        var draws = user.GetItemRewardCount();
        Assert.True(draws > 0, "the resource tree has grown nothing to harvest");
        journey.Click("DrawContents");
        journey.Until("the tree's draw", () => DrawContents() is not null).Wait(0.6f);
        journey.Shot($"{shot}-tree-draw");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the trees again", () => DrawContents() is null && Popup() is not null);

        var carried = BagCount();
        journey.Click("HarvestDraws");
        journey.Until("the harvest", () => UIUtility.IsTownSubState(typeof(CommonRewardEffectState)));
        journey.Wait(1.2f).Shot($"{shot}-harvest");
        Assert.Equal(carried + draws, BagCount());
        Assert.Equal(0, user.GetItemRewardCount());
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the harvest to close", () => !UIUtility.IsTownSubState(typeof(CommonRewardEffectState)));
        journey.Until(
            "the tree harvested",
            () => Popup()?.onOfflineTotalTimePopup?.spr_GetRewardDim_Item?.ActiveSelf == true
        );
        journey.Wait(0.4f).Shot($"{shot}-tree-harvested");
    }

    /// <summary>Everything that the bag holds, stacks counted by their items.</summary>
    private static int BagCount() =>
        VData.Instance.AvatarInvenMng.ItemInvenList?.Sum(item => item.ItemInfo?.m_count ?? 0) ?? 0;

    private static void TapTheReward(Journey journey) => journey.Click(RewardTap);

    // The back key lets the day's reward go as a tap does, at its first press.
    private static void EscapeTheReward(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the day's reward to go at the back key", () => Journey.Shown(RewardTap) is null, 2);
        Assert.True(Calendar() is not null, "the back key closed the calendar under the day's reward");
    }

    private static void ReceiveToday(Journey journey, string shot, Action<Journey> letGo)
    {
        var user = VData.Instance.UserData;
        var today = user.LoginBonusCount;
        Assert.False(user.IsLoginBonusRewarded, "today's bonus was taken before its button was pressed");
        Assert.False(
            Calendar()!.AttendanceItemList[today].iconSlot!.spr_Complete.GameObject.ActiveSelf,
            "today is stamped already"
        );
        AssertToday(today + 1);
        journey.Click("ReceiveAttendance");
        journey.Until("today's stamp", () => user.IsLoginBonusRewarded && Stamp(today).GameObject.ActiveSelf);
        AssertToday(today + 1);
        journey.Until("the stamp to land", () => Stamp(today).Transform.LocalScale.X <= 1.01f);
        journey.Until("the reward's effect", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length > 0);
        journey.Wait(0.4f).Shot($"{shot}-stamped");

        // The day's reward outlasts the time that other rewards fade out after, and goes on a tap.
        journey.Wait(RewardHeldSeconds);
        Assert.True(Journey.Shown(RewardTap) is not null, "the day's reward went away with no tap");
        letGo(journey);
        CloseRewards(journey);
        Assert.True(Calendar()!.btnRewardDim!.ActiveSelf, "the receive button is not dimmed after the bonus");
        journey.Click("Close");
        journey.Until("the town", () => Popup() is null);
    }

    /// <summary>The calendar names today by the number of today's slot, before its stamp and after.</summary>
    private static void AssertToday(int day)
    {
        var expected = string.Format(CultureInfo.CurrentCulture, DayText.ToText(eSTRING_TYPE.UI), day);
        Assert.Equal(expected, Calendar()!.LabelDay!.Text);
    }

    private const int DayText = 8100;

    /// <summary>Game seconds past a reward's fade-in, hold and fade-out together.</summary>
    private const float RewardHeldSeconds = 4;

    private const string RewardTap = "Tap";

    private static bool IsReady(AttendancePopup calendar) =>
        calendar.go_Objects?.ActiveSelf == true && Popup()?.go_loading?.ActiveSelf == false;

    private static Sprite Stamp(int day) => Calendar()!.AttendanceItemList[day].iconSlot!.spr_Complete;

    private static ConnectionRewardPopup? Popup() => Rewards()?.popupObj;

    private static ConnectionRewardPopupState? Rewards() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? town.FindPopup(typeof(ConnectionRewardPopupState)) as ConnectionRewardPopupState
            : null;

    private static UISubState_Base? DrawContents() => Rewards()?.FindSubPopup(typeof(ShopGachaInfoPopupState));

    private static AttendancePopup? Calendar() =>
        Popup()?.attendancePopup is { } calendar && calendar.GameObject.ActiveSelf ? calendar : null;
}
