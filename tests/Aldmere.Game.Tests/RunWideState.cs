namespace Aldmere.Tests;

/// <summary>
/// The game's state that outlives the engine's reset: the account, its heroes and camp, the marks, the knights, the
/// server's clock and the first UI root's size.
/// Every test of scenes or tables starts and ends with it put back, so that no test sees what another left behind,
/// in whatever order the runner takes them.
/// </summary>
public static class RunWideState
{
    public static void Reset()
    {
        RedDotManager.UpdateLocalRedDot(LocalRedDotType.All, false);
        RedDotManager.ServerRedDots = ServerRedDotType.NONE;
        RedDotManager.NewEquips.Clear();
        RedDotManager.NewCards.Clear();
        RedDotManager.NewCostumes.Clear();
        RedDotManager.ForgetEventCaches();
        RedDotManager.AdventureEventTabRedDots.Clear();
        RedDotManager.GetAdvrAllRedDots().Clear();
        RedDotManager.GetAdvrLevelRedDots().Clear();
        RedDotManager.GetAdvrScenarioRedDots().Clear();
        KnightsData.Clear();
        KnightsData.GetGroup.IsOpen = false;
        KnightsData.GetGroup.IsRunning = false;
        KnightsData.GetGroup.ShareRewardCoin = 0;
        AdventureEventData.Init();
        AdventureEventData.CurrSchedule = null;
        AdventureEventData.PrevSchedule = null;
        AdventureEventData.CurrScheduleNFT = null;
        AdventureEventData.PrevScheduleNFT = null;
        EpisodeManager.HighestClearedChapterIdInAccount = 0;
        EpisodeManager.ResetLastClearedScenario();
        (EpisodeManager.EasyClearGroup1, EpisodeManager.EasyClearGroup2) = (true, true);
        ServerTime.Forget();
        UIResolutionMng.ForgetInitialSize();
        if (VData.IsValid())
            VData.Instance.Clear();
    }
}
