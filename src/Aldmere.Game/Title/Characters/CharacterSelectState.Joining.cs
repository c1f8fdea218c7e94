/*
 * Takes the player from the character screen into the game. OnEvent calls CreateLockTimer and then
 * SelectHero, which remembers the class and sends the join request. When the connection is ready,
 * OnJoined lifts the lock and chooses between the opening tutorial and the town. LockTimer tells
 * whether the join lock is still pending, and the ranking cache kept here is shared with
 * OnSelectClass.
 */
using AldNet.Launcher;

namespace Aldmere;

// Entering the game with a hero: the join request under a lock that gives way after a few seconds.
public sealed partial class CharacterSelectState
{
    private const string JoinBlock = "ConnectBattle";
    private const float JoinLockSeconds = 5;
    private const int OpeningTutorial = 1;

    /// <summary>
    /// Not null while a join lock waits to be lifted. Both ways of lifting it, the answer and the
    /// timeout, set it back to null.
    /// </summary>
    private Routine? LockTimer;
    /// <summary>
    /// A class with an entry is shown from here without a new request. OnEnter starts an empty
    /// cache, and creating a hero removes that class's entry.
    /// </summary>
    private Dictionary<eREQUIREMENT_CLASS, (CRankInfo? Own, List<CRankInfo> Rows)> cachedRankData = [];

    public static bool IsClearOpeningTutorial_ByAccount() => TutorialManager.IsFinishedTutorial(OpeningTutorial);

    public void SelectHero(eREQUIREMENT_CLASS heroClass)
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        // Saved before the join is answered, so SetDefaultSelectClass offers this class first next
        // time even if the join fails.
        settings.SetLastConnectClass(heroClass);
        LocalAppInfo.SaveLocalAppInfo(settings);
        NetworkManager.Instance.RequestJoinGame((int)User.GetMyHeroIndex(heroClass)).WrapNetworkErrors();
    }

    public void CreateLockTimer()
    {
        // An older timer must not lift the new lock early: with calls at 0 and 3 seconds, the
        // first would end it at 5 instead of 8.
        RemoveLockTimer();
        UIManager.Instance.SetNetworkBlock(true, JoinBlock, 0);
        LockTimer = UIStateManager.Instance.StartRoutine(NetworkLockTimer(JoinLockSeconds));
    }

    public void RemoveLockTimer()
    {
        if (LockTimer is null)
            return;

        LockTimer.Stop();
        UIManager.Instance.SetNetworkBlock(false, JoinBlock, BlockReleaseDelay);
        LockTimer = null;
    }

    /// <summary>
    /// Lifts the lock if no answer came in time. It clears LockTimer itself, so a later
    /// RemoveLockTimer finds nothing to do.
    /// </summary>
    public IEnumerator NetworkLockTimer(float time)
    {
        yield return new WaitForSeconds(time);
        UIManager.Instance.SetNetworkBlock(false, JoinBlock, BlockReleaseDelay);
        LockTimer = null;
    }

    public void OnCallbackOpeningTutorialSkip()
    {
        AdjustManager.TrackEvent(AdjustEventType.ADJUST_COMBAT_TUTORIAL_START);
        // Away from the battle server no tutorial request is made and the town comes at once;
        // otherwise OnTutorialStarted leads there after the reply.
        if (!NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
        {
            GameStateManager.Instance.SetNextState(typeof(TownState_Ready));
            return;
        }

        NetworkManager.Instance.RequestTutorialStart(eTUTORIAL_PROGRESS.OPENING, OnTutorialStarted).WrapNetworkErrors();
    }

    public void OnCallbackOpeningTutorialRunning()
    {
        AdjustManager.TrackEvent(AdjustEventType.ADJUST_COMBAT_TUTORIAL_START);
        GameStateManager.Instance.SetNextState(typeof(OpeningTutorialState_Ready));
    }

    public void CacheRankData(eREQUIREMENT_CLASS heroClass, CRankInfo? own, List<CRankInfo> rows) =>
        cachedRankData[heroClass] = (own, rows);

    public void RefreshRankList(CRankInfo? own, List<CRankInfo> rows) =>
        CharacterSelectLeftUI?.RefreshRankList(own, rows);

    private void OnJoined()
    {
        RemoveLockTimer();
        // An uncleared opening is played when the title marks it as due. A cleared one leads to
        // the town, and an uncleared one that is not due takes the skip path.
        if (IsOpeningDue())
            GameStateManager.Instance.SetNextState(typeof(OpeningTutorialState_Ready));
        else if (IsClearOpeningTutorial_ByAccount())
            GameStateManager.Instance.SetNextState(typeof(TownState_Ready));
        else
            OnCallbackOpeningTutorialSkip();
    }

    /// <summary>The opening is played by a hero that has not cleared it, never again at a later join.</summary>
    public static bool IsOpeningDue() =>
        TitleManager.IsValid() && TitleManager.Instance.IsOpening && !IsClearOpeningTutorial_ByAccount();

    private static void OnTutorialStarted(bool isStarted)
    {
        var hasOpening = DataManagerHelper.GetTutorialDataByType(eTUTORIAL_TYPE.OPENING) is not null;
        // The finish is requested only for a tutorial that started, is not yet cleared and exists
        // in the data. The town follows in every case.
        if (isStarted && !IsClearOpeningTutorial_ByAccount() && hasOpening)
        {
            TutorialManager.Instance.IsSkip = true;
            NetworkManager.Instance.RequestTutorialFinish(eTUTORIAL_PROGRESS.OPENING, false).WrapNetworkErrors();
        }

        GameStateManager.Instance.SetNextState(typeof(TownState_Ready));
    }
}
