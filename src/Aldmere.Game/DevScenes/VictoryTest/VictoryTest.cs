namespace Aldmere;

/// <summary>
/// A stand-alone scene for the victory screen: a second chapter of the first episode is taken as won with three stars,
/// its first clear's reward, a gain of 350 experience and a run of six minutes, on a second-level character; V shows the victory screen and L
/// the level-up popup over it. Nothing in the game opens it.
/// </summary>
public sealed class VictoryTest : Behaviour
{
    private const int EpisodeId = 1001;
    private const int ChapterId = 100102;
    private const int Stars = 3;
    private const int Yes = 1;

    /// <summary>The run's length in hundredths of a second, as a chapter's result gives it: 6 minutes 19.76 seconds.</summary>
    private const int PlayHundredths = 37976;
    private const int PlayGold = 83;

    protected override void Awake()
    {
        VData.Instance.Init();
        LevelUpTest.RaiseCurrentCharacter();
        var dungeon = VData.Instance.Dungeon;
        dungeon.SetDungeon("", EpisodeId, ChapterId);
        dungeon.reward = new CRewardChapter
        {
            m_star_result = Stars,
            m_bChapterFirstReward = Yes,
            m_bClear = Yes,
            m_playTime = PlayHundredths,
            m_reward_Exp = (int)LevelUpTest.ExpGain,
            m_play_Gold = PlayGold,
            m_first_reward_list = new CRewardList(),
        };
        DungeonManager.Instance.Init(DungeonType.Scenario);
        UIStateManager.Instance.SetNextState(typeof(DungeonUI_Running));
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.V))
            UIStateManager.Instance.SetNextState(typeof(DungeonUI_ResultSucceed));

        if (Input.GetKeyUp(KeyCode.L))
            UIStateManager.SendEventMessage("OpenLevelUpPopup", LevelUpTest.ExpGain);
    }
}
