namespace Aldmere.Journeys;

// The feast's attendance card: a stamp a day from the town's button, each day's reward shown with its own picture.
internal static partial class DailyGiftsJourney
{
    private const string FeastButton = "TownEventStamps";

    /// <summary>Stamps the day on the card: it falls onto its day, its gift goes to the mailbox, the button goes.</summary>
    private static void StampFeastDay(Journey journey, int day, string shot)
    {
        var before = VData.Instance.UserData.EventAttendance?.m_stampCount ?? 0;
        journey.UntilShown(FeastButton).Click(FeastButton);
        journey.Until("the feast's card", () => Card() is { } card && card.GameObject.ActiveSelf);
        journey.Until("the stamp's reward", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length > 0);
        Assert.Equal((before + 1, day), (VData.Instance.UserData.EventAttendance!.m_stampCount, day));
        journey.Wait(0.4f).Shot($"{shot}-stamped");
        journey.Until("the effect to close", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length == 0, 15);
        journey.Wait(0.4f).Shot(shot);
        AssertOwnPictures(Card()!);
        Assert.True(Card()!.AttendanceEventItems[day - 1].SpriteOutlineEffect!.ActiveSelf, "today keeps no outline");
        journey.Click("Close").Until("the town", () => Card() is null);
        journey.Until("the feast's button to go", () => Journey.Shown(FeastButton) is null);
    }

    /// <summary>Every day shows its reward's own picture: only the gold days show gold.</summary>
    private static void AssertOwnPictures(AttendanceEventPopup card)
    {
        foreach (var slot in card.AttendanceEventItems)
        {
            var reward = slot.RewardData!;
            var gold = IconSlotInfo.GetGoldInfo(reward.rewardCount, true);
            var isGold = (eREWARD_TYPE)reward.rewardType == eREWARD_TYPE.GOLD;
            Assert.True(
                isGold == (slot.iconSlotInfo.GoodsType == gold.GoodsType && !slot.iconSlotInfo.IsCategory),
                $"day {slot.EventStampData!.Value.number} shows the wrong picture for {(eREWARD_TYPE)reward.rewardType}"
            );
        }
    }

    private static AttendanceEventPopup? Card() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? (town.FindPopup(typeof(AttendanceEventState)) as AttendanceEventState)?.AttendanceEventObject
            : null;
}
