/*
 * Drives the hall of a market stall through the game's own screens: the player's hall, a
 * resident's hall, then the stop that closes the player's stall. The three visits share no fields;
 * they read live client state through Hall() and the accessors of the class, and act through named
 * clicks and raw input. Order counts, because the first and last visits need the player's stall
 * open with one sword on show. Each visit begins and ends in the town with the hall shut.
 */
namespace Aldmere.Journeys;

// The halls: the player's own with its one sword, a resident's with its three pieces, a like and a friend request,
// and the player's stall stopped and closed from its hall.
internal static partial class MarketStallsJourney
{
    private static void VisitOwnHall(Journey journey)
    {
        OpenStallButton(journey);
        // The count is part of the wait, so the checks below run on a filled list. A missing hall
        // or panel fails the pattern without throwing.
        journey.Until("the own hall", () => Hall() is { hallPanel.showList.Count: 1, hallPanel.IsMine: true });
        journey.Wait(0.8f).Shot("own-hall");
        var panel = Hall()!.hallPanel!;
        Assert.Equal($"{panel.showList[0].display_score}", panel.totalScore!.Text);
        // The time left runs on while the test works, so only its shape is checked: "0d 23h 59m
        // left" passes.
        Assert.Matches(@"^\d+d \d+h \d+m left$", panel.remainTime!.Text);
        Assert.True(panel.onSaleGroup!.ActiveSelf, "the open stall shows as stopped");

        // The edit starts from what the stall shows; left unchanged, it closes without asking.
        journey.Click("HallEdit");
        journey.Until("the edit", () => Frame() is { IsEditMode: true }).Wait(0.6f).Shot("exhibit-edit");
        Assert.Single(Frame()!.tempRegisteredList);
        Assert.False(Frame()!.HasChange, "an edit just opened has changes");
        Assert.Equal(StallName, Frame()!.StallNameText);
        journey.Click("ExhibitOpen");
        journey.Until("the town again", () => Inventory() is null && Hall() is null);
    }

    private static void VisitResident(Journey journey)
    {
        // Marigold's keeper works for a resident of the hero's own camp, whose owner the hero may befriend.
        var resident = EngineObject
            .FindObjectsOfType<StallTag>()
            .First(tag => tag.lbl_StallName?.Text == ResidentStall && tag.GameObject.ActiveInHierarchy);
        // The bubble is clicked by position: its world centre goes through the camera that draws
        // it to give a screen point.
        var bubble = resident.speechBubble!;
        var point = CoveredSign.DrawnBy(bubble.GameObject)!.WorldToScreenPoint(bubble.WorldCenter).AsVector2();
        InputFeed.Click(point);
        journey.Until("a resident's hall", () => Hall() is { hallPanel.showList.Count: 3, hallPanel.IsMine: false });
        journey.Wait(0.8f).Shot("resident-hall");

        // Read before the like, because the client's own count is what changes.
        var likes = Exhibition.LikeCountRemain;
        journey.Click("HallLike");
        journey.UntilShown(Routes.RewardTouch).Wait(0.6f).Shot("like-cheer");
        Assert.True(PeriodBuffManager.Instance.FoodBuffDict.Count > 0, "the like brought no buff");
        journey.Click(Routes.RewardTouch);
        journey.Until("the like counted", () => Hall()?.hallPanel?.likeCount?.Text == "Likes 1");
        // Assumes no like was spent earlier in the day: with five a day, four must remain. The
        // next check proves that the number moved, since the first would also hold if it had stood
        // at four from the start.
        Assert.Equal(BasisType.DisplayLikeCountPerDay.GetInt() - 1, Exhibition.LikeCountRemain);
        Assert.NotEqual(likes, Exhibition.LikeCountRemain);
        journey.Wait(0.3f).Shot("liked");
        // While the hall is open the town's title carries the name of the stall visited, looked up
        // here by the hall's own uid.
        var stallName = VData.Instance.PartTimerMng.GetStallInfo(Hall()!.stallUID)!.Name;
        Assert.Equal(stallName, EngineObject.FindObjectOfType<TownMainManager>()!.LabelTitle!.Text);

        // The wait below asks for exactly one sent request, so the hero must come here with none.
        journey.Click("HallFriend");
        journey.Until("the owner's heroes", () => Hall()?.FindSubPopup(typeof(ExhibitFriendRequestState)) is not null);
        journey.Wait(0.5f).Shot("owner-heroes");
        journey.Click("OwnerHeroAsk");
        journey.Until("the request sent", () => FriendDataManager.Instance.FriendReqSendList.FriendList.Count == 1);
        journey.Click("Close");
        journey.Until("the heroes closed", () => Hall()?.FindSubPopup(typeof(ExhibitFriendRequestState)) is null);

        journey.Click("the first exhibit", () => FirstExhibit()?.GameObject);
        journey.Until("the exhibit's detail", () => Popup<ExhibitHallDetailState>() is { detailPanel: not null });
        journey.Wait(0.8f).Shot("exhibit-detail");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until(
            "the hall again",
            () => Popup<ExhibitHallDetailState>() is null && Hall() is { hallPanel: not null }
        );
        // The wait before asks only for a panel, which may still have an empty list. Escape is
        // pressed once all three pieces are back.
        journey.Until("the hall listed again", () => Hall()?.hallPanel?.showList.Count == 3);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Hall() is null);
    }

    /// <summary>
    /// Needs the stall open with one piece; sword is the item's table id, not its unique id.
    /// </summary>
    private static void StopAndClose(Journey journey, int sword)
    {
        OpenStallButton(journey);
        journey.Until("the own hall", () => Hall() is { hallPanel.showList.Count: 1 }).Wait(0.5f);
        journey.Click("HallStop");
        journey.UntilShown(Routes.AlertYes).Wait(0.3f).Shot("stop-confirm");
        journey.Click(Routes.AlertYes);
        journey.Until("the stall stopped", () => Exhibition.State.HasFlag(ExhibitionState.StoppedTicket));
        Assert.Null(TagOf(-Account));
        // A sword that can't be found counts as on show, so losing it fails the check too.
        Assert.False(SwordOf(sword)?.ItemInfo?.m_isDisplay ?? true, "the sword is still on show");
        // The stop asks for the own list again, which finds the stall stopped with nothing left, and closes it.
        journey.Until("the stall closed", () => Hall() is null && ((int)Exhibition.State & TicketHalf) == 0);
        // The stall must leave the stall list as well; its sign was already gone when it stopped.
        Assert.Null(VData.Instance.PartTimerMng.GetStallInfo(-Account));
        journey.Wait(1).Shot("town-after-close");
    }

    /// <summary>
    /// Mask for the low four bits of the exhibition state. The stall counts as closed when none is
    /// set, whatever the higher bits hold: 0x30 &amp; 0x0F is 0, but 0x12 &amp; 0x0F is 2.
    /// </summary>
    private const int TicketHalf = 0x0F;
    private const string ResidentStall = "Marigold's Remedies";

    /// <summary>
    /// Slots without an item or hidden in the hierarchy are passed over. Null when the hall, its
    /// list or a filled slot is missing.
    /// </summary>
    private static ExhibitSlot? FirstExhibit() =>
        Hall()
            ?.hallPanel?.WrapContent?.GetComponentsInChildren<ExhibitSlot>()
            .FirstOrDefault(slot => slot.ItemUt is not null && slot.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Looked up afresh on each call, so a wait built on it sees the hall open and close.
    /// </summary>
    private static ExhibitHallState? Hall() => Popup<ExhibitHallState>();
}
