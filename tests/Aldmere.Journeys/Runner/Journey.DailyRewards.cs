namespace Aldmere.Journeys;

// The town opens the daily rewards on their calendar by itself, on a hero's first entry of a day. A journey about
// something else closes them as a player would, so that they never cover what it goes on to touch; the rewards that a
// journey opens from their button stay.
public sealed partial class Journey
{
    /// <summary>Whether the daily rewards that the town opens by itself stay open, for a journey about them.</summary>
    public bool KeepsDailyRewards { get; set; }

    private void CloseDailyRewards()
    {
        if (KeepsDailyRewards || !UIUtility.IsTownSubState(typeof(ConnectionRewardPopupState)))
            return;

        var town = UIStateManager.Instance.GetCurState() as TownUI_Running;
        var rewards = town?.TownMainState?.FindPopup(typeof(ConnectionRewardPopupState));
        if (rewards is ConnectionRewardPopupState { curBtnType: eATTENDANCE_BTN_TYPE.ATTENDANCE })
            rewards.SelfRemove();
    }
}
