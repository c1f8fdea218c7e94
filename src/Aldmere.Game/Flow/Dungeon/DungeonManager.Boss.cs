namespace Aldmere;

// A scenario boss's entrance; the first time a chapter's boss comes, the game stops to ask for a fight by hand.
public sealed partial class DungeonManager
{
    /// <summary>"Beat this one by hand" under the boss's entrance.</summary>
    private const int ManualBattleGuideText = 50412;

    private const int BossChapterStep = 5;
    private const int FirstEpisodeMiddleBoss = 100105;
    private const int FirstEpisodeLastBoss = 100110;

    private static readonly Method.FunctionVoid resumeAfterGuide = ResumeAfterGuide;

    public void OnStartBossBattle(MapSpawnGroupData spawnInfo, MonsterUnit unit)
    {
        Method.FunctionVoid? endCallback = null;
        if (DungeonType == DungeonType.Scenario && IsUnclearedBossChapter(out var chapter))
        {
            if (chapter == FirstEpisodeLastBoss)
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_BOSS_STAGE_1_10);
            else if (chapter == FirstEpisodeMiddleBoss)
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_BOSS_STAGE_1_5);

            endCallback = ShowManualBattleGuide;
            LockSpeedUpAndAutoPlay();
        }

        UIManager.Instance.bossSpawnCameraStart(spawnInfo, unit, endCallback);
    }

    /// <summary>Stops the game under an alert that asks to beat the boss by hand.</summary>
    public void ShowManualBattleGuide()
    {
        SetTimeScale(0);
        UIManager.Instance.AlertPopupState(
            ManualBattleGuideText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.OK,
            resumeAfterGuide
        );
    }

    private static void ResumeAfterGuide()
    {
        SetTimeScale(1);
        if (DungeonTimeScaleManager.IsValid())
        {
            var speed = DungeonTimeScaleManager.Instance;
            speed.OnChangeSpeedUp(speed.IsSpeedUpMode, false);
        }
    }

    private static void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        NetworkManager.Instance.SendTimeScale(scale).WrapNetworkErrors();
    }

    // Every fifth chapter ends with a boss; it asks for the guide only until the chapter is cleared with stars.
    private static bool IsUnclearedBossChapter(out int chapter)
    {
        var episodes = VData.Instance.EpisodeMng;
        chapter = episodes.RecentlyChapterIdx;
        if (chapter % BossChapterStep != 0)
            return false;

        var record = episodes.GetChapterEnterInfo(episodes.RecentlyEpisodeIdx, chapter);
        return record is not { m_bClear: 1, m_star_result: > 0 };
    }
}
