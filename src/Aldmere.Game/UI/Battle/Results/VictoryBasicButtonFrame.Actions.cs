/*
 * Carries out the presses on the result's buttons and the moves made without a press. Town,
 * chapter map and retry first pass AfterDownloadGate, which asks about a download still running.
 * Entering a chapter then takes checks for a weapon and action points before EnterChapter sends
 * the request, while the other moves go out as events to the state managers. IsClickBtn is the
 * shared latch: once a move has raised it, the handlers that test it ignore further presses, so a
 * refused move has to lower it again or leave it down.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;
using InvenAlert = Aldmere.AlertPopupInvenScript.BUTTONTYPE;

namespace Aldmere;

// What the result's buttons do, and the moves that the basic frame makes by itself.
public sealed partial class VictoryBasicButtonFrame
{
    private const int DownloadStopText = 205;
    private const int WeaponNeededText = 20004;
    private const int NoActionPointText = 67000;
    private const int AutoPlayNoActionPointText = 7109;
    private const int NoNextChapterText = 7114;
    private const int AutoNextNoActionPointText = 7115;
    private const float BackTownSeconds = 5f;

    public void OnTownClick() => AfterDownloadGate(OnTown, isDelayed: false);

    public void OnChapterMapClick() => AfterDownloadGate(OnChapterMap, isDelayed: true);

    public void OnRetryClick() => AfterDownloadGate(OnRetry, isDelayed: false);

    public void OnTown()
    {
        // Tested here rather than in OnTownClick, because the download question may be answered
        // long after the press, when another move has already been made.
        if (IsClickBtn)
            return;

        GameStateManager.SendEventMessage("GoLobby");
        IsClickBtn = true;
        IsLeaving = true;
        DungeonAutoPlayManager.Instance.AutoPlayDataInit();
    }

    public void OnChapterMap()
    {
        if (IsClickBtn)
            return;

        // Without a victory record the map is asked to open at episode 0.
        UIStateManager.SendEventMessage("OpenChaptermap", VictoryInfo?.EpisodeID ?? 0);
        IsClickBtn = true;
        IsLeaving = true;
        DungeonAutoPlayManager.Instance.AutoPlayDataInit();
    }

    public void BackTown() => GameStateManager.SendEventMessage("GoLobby");

    public void OnPassConfirmButtonClick() => UIStateManager.SendEventMessage("ClosePopup");

    public void OnRetry()
    {
        // A full bag returns before the latch is raised, so the button still works once room has
        // been made.
        if (IsClickBtn || IsInventoryFull())
            return;

        // Raised before the checks, so a second press cannot start another retry; a refusal by
        // popup hands over PlayCancle as its callback.
        IsClickBtn = true;
        CheckReplay(ChapterRetry);
    }

    /// <summary>
    /// Tests neither the latch nor the bag, unlike the button's own handler.
    /// </summary>
    public void AutoRetry() => CheckReplay(ChapterRetry);

    /// <summary>Goes on only when the hero holds a weapon; otherwise says so, and lets the buttons work again.</summary>
    public void CheckReplay(Method.FunctionVoid? okCallback)
    {
        // Only the weapon slot is looked at. The callback runs at once, within this call, when it
        // is filled.
        if (VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) is null)
        {
            UIManager.Instance.AlertPopupState(WeaponNeededText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK, PlayCancle);
            return;
        }

        okCallback?.Invoke();
    }

    public void ChapterRetry()
    {
        if (VictoryInfo is null)
            return;

        var episodes = VData.Instance.EpisodeMng;
        if (episodes.GetChapterEnterInfo(VictoryInfo.EpisodeID, VictoryInfo.ChapterID) is not { } chapter)
            return;

        // Points are checked before the weapon, so a player short of both is told about the
        // points.
        if (!HasActionPoints(chapter))
        {
            RefuseForActionPoints();
            return;
        }

        if (GameUtility.CheckWeaponEquippedAndShowWarning())
            EnterChapter(episodes.RecentlyEpisodeIdx, episodes.RecentlyChapterIdx, this);
    }

    public void OnNextChapterClick()
    {
        if (IsClickBtn)
            return;

        var chapter = VData.Instance.EpisodeMng.GetChapterEnterInfo(NextEpisodeIdx, NextChapterIdx);
        if (!AvatarInventory.CheckEnterSingleChapter(chapter) || chapter is null)
        {
            IsClickBtn = false;
            return;
        }

        if (HasActionPoints(chapter))
        {
            // ChapterNext runs inside this call and raises the latch itself once its weapon check
            // passes; the auto-play data is therefore reset after the entry has been asked for.
            CheckReplay(ChapterNext);
            DungeonAutoPlayManager.Instance.AutoPlayDataInit();
            return;
        }

        UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.ACTION_POINT);
        IsClickBtn = false;
    }

    public void ChapterNext()
    {
        // Returns before the latch is raised, so the next chapter can be pressed again after the
        // warning.
        if (!GameUtility.CheckWeaponEquippedAndShowWarning())
            return;

        IsClickBtn = true;
        EnterChapter(NextEpisodeIdx, NextChapterIdx, this);
    }

    /// <summary>
    /// The countdown of the basic frame has ended: on to the next chapter, or back to town when there is none. Town
    /// pressed while the entry is asked for still goes home.
    /// </summary>
    public void AutoChapterNext()
    {
        var chapter = VData.Instance.EpisodeMng.GetChapterEnterInfo(NextEpisodeIdx, NextChapterIdx);
        if (!AvatarInventory.CheckEnterSingleChapter(chapter))
            return;

        if (chapter is null)
        {
            // The notice has no button to press; the trip back to town starts by itself 5 seconds
            // later.
            UIManager.Instance.AlertPopupState(NoNextChapterText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.NONE);
            AutoCallback(BackTown);
            return;
        }

        if (!HasActionPoints(chapter))
        {
            UIManager.Instance.AlertPopupState(AutoNextNoActionPointText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.NONE);
            var reason = AutoPlayNoActionPointText.ToText(eSTRING_TYPE.UI);
            // The reason is also sent to the sleep mode popup as its subtitle, apart from the
            // alert above.
            GameStateManager.SendEventMessage("SetSleepModePopupSubTitle", false, reason);
            AutoCallback(BackTown);
            return;
        }

        if (!GameUtility.CheckWeaponEquippedAndShowWarning())
            return;

        // Raised after every check has passed and just before the request. IsClickBtn is left
        // alone, which is why OnTown still accepts a press while the entry is pending.
        isAutoEntering = true;
        EnterChapter(NextEpisodeIdx, NextChapterIdx, this);
    }

    public void OnRaidExitClick()
    {
        if (IsClickBtn)
            return;

        GameStateManager.SendEventMessage("GoLobby");
        IsClickBtn = true;
    }

    public void OnRaidRetryClick()
    {
        if (IsClickBtn || IsInventoryFull())
            return;

        CheckReplay(RaidRetry);
        IsClickBtn = true;
    }

    public void RaidRetry() => GameStateManager.SendEventMessage("GoRetry");

    public void OnDailyRetryClick()
    {
        if (!IsInventoryFull())
            CheckReplay(DailyRetry);
    }

    public void DailyRetry() => UIStateManager.SendEventMessage("EnterDailyDungeon");

    /// <summary>May be pressed again and again; each press asks once more.</summary>
    public void WorldBossRetry()
    {
        if (!IsClickBtn)
            UIStateManager.SendEventMessage("GoWorldBossRetry");
    }

    public void ScufflesRetry()
    {
        // Reads the latch without raising it, so each press sends the event until some other move
        // raises it.
        if (!IsClickBtn)
            UIStateManager.SendEventMessage("GoScufflesRetry");
    }

    /// <summary>
    /// The wait runs as a routine of this frame, so stopping the frame's routines also cancels the
    /// move.
    /// </summary>
    public void AutoCallback(Method.FunctionVoid callback) => StartRoutine(CouAutoCallback(callback, BackTownSeconds));

    public IEnumerator CouAutoCallback(Method.FunctionVoid callback, float timer)
    {
        yield return new WaitForSeconds(timer);
        callback();
    }

    /// <summary>
    /// Having exactly the cost is enough: 10 points enter a chapter that costs 10, and 9 do not.
    /// </summary>
    private static bool HasActionPoints(CChapterEnterInfo chapter) =>
        VData.Instance.UserData.ActionPoint >= chapter.m_cost_action_point;

    /// <summary>
    /// Sends the request and returns without waiting for the answer, so callers set their flags
    /// before calling it.
    /// </summary>
    private static void EnterChapter(int episode, int chapter, VictoryBasicButtonFrame? frame) =>
        NetworkManager.Instance.EnterSingleChapter(episode, chapter, frame).WrapNetworkErrors();

    // A refused download leaves the screen as it was; an accepted stop of it goes on, the chapter map a frame later.
    private void AfterDownloadGate(Action next, bool isDelayed)
    {
        // With the download complete the move runs at once, and isDelayed has no effect.
        if (ResManager.Instance.IsPatchComplete)
        {
            next();
            return;
        }

        UIManager.Instance.AlertPopupState(
            DownloadStopText.ToText(eSTRING_TYPE.UI),
            BUTTONTYPE.YESORNO,
            () =>
            {
                // The answer comes at some later time, so the manager is checked again before it
                // is used.
                if (ResManager.IsValid())
                    ResManager.Instance.StopPatch();

                if (isDelayed)
                    StartRoutine(NextFrame(next));
                else
                    next();
            }
        );
    }

    private static IEnumerator NextFrame(Action next)
    {
        yield return null;
        next();
    }

    private void RefuseForActionPoints()
    {
        // Auto-play ends through an event that carries the reason, and the latch is lowered here.
        // Otherwise the popup gets PlayCancle as its callback.
        if (DungeonAutoPlayManager.Instance.IsAutoPlay)
        {
            UIStateManager.SendEventMessage("AutoPlayEnd", AutoPlayNoActionPointText.ToText(eSTRING_TYPE.UI));
            IsClickBtn = false;
            return;
        }

        UIManager.Instance.AlertPopupState(NoActionPointText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK, PlayCancle);
    }

    // The bag alert of the kind that is full; nothing is sent then.
    private static bool IsInventoryFull()
    {
        var bag = VData.Instance.AvatarInvenMng;
        var (itemFull, cardFull) = (bag.IsItemFull(0), bag.IsCardFull());
        if (!itemFull && !cardFull)
            return false;

        // Both full is tested first, or it would be reported as equipment alone. Full items with
        // room for cards give EQUIP; the last case can only be full cards, as neither full has
        // already returned.
        var kind =
            itemFull && cardFull ? InvenAlert.INVENALL
            : itemFull ? InvenAlert.EQUIP
            : InvenAlert.CARD;
        UIManager.Instance.AlertPopupInvenState(kind);
        return true;
    }
}
