/*
 * Carries a won battle's rewards onto the result screen. The OnEnter methods share one path: store
 * a fresh CBasicVictoryInfo in VictoryStateManager, let ShowOnly leave a single frame active, then
 * enter that frame, so code that runs on entry already finds the new result. The challenge tower
 * differs by storing nothing and reading its rewards from VData. ShowOnly also hides the menu
 * buttons, and they return only when a frame calls the ShowMenuButtonFrame callback it was given.
 * OnSkipClick picks its frame from the dungeon type, so its choices have to agree with those of
 * the OnEnter methods.
 */
using AldNet;
using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

/// <summary>
/// The root of the victory panel: it fills the shared result, shows the frame of its kind, starts its reveal, and
/// warns when part of the reward went to the mailbox.
/// </summary>
public sealed class VictoryManager : Behaviour
{
    public const string Template = "/Common/VictoryPopup/VictoryPanel";

    // The results of these modes reveal themselves in one go.
    private const DungeonType Skipless =
        DungeonType.Scuffles | DungeonType.GuildDungeon | DungeonType.WorldBoss | DungeonType.KnightsRaid;

    [Bind]
    public VictoryBasicFrame? BasicFrame;

    [Bind]
    public VictoryChallengeFrame? ChallengeFrame;

    [Bind]
    public VictoryDailyFrame? DailyFrame;

    [Bind]
    public VictoryWorldBossFrame? WorldBossFrame;

    [Bind]
    public VictoryScufflesFrame? ScufflesFrame;

    [Bind]
    public VictoryKnightsRaidFrame? KnightsRaidFrame;

    [Bind]
    public GuildDungeonResultPopup? GDungeonFrame;

    [Bind]
    public VictoryMenuButtonFrame? MenuButtonFrame;

    /// <summary>Says that part of the reward went to the mailbox.</summary>
    [Bind]
    public GameObject? WarningBox;

    private static VictoryStateManager States => VictoryStateManager.Instance;

    /// <summary>
    /// The menu buttons are handed over as a callback instead of being shown here, so the frame
    /// decides when they appear. The mailbox check reads the same reward list that was stored for
    /// the frame.
    /// </summary>
    public void OnEnterChapter(CRewardChapter rewardChapter)
    {
        var info = new CBasicVictoryInfo(rewardChapter)
        {
            RewardList = rewardChapter.m_reward_list,
            VictoryType = VictoryType.Chapter,
        };
        States.BasicVictoryInfo = info;
        RenewalChapterFrame();
        BasicFrame?.OnEnter();
        BasicFrame?.OnEffect(ShowMenuButtonFrame);
        CheckSendMailReward(rewardChapter.m_reward_list);
    }

    /// <summary>Chapters cleared at once with tickets: one result for all of them, and no menu buttons after it.</summary>
    public void OnEnterPass(List<CRewardChapter> rewardChapterList, int episodeId, int chapterId, int count)
    {
        var info = new CBasicVictoryInfo(rewardChapterList);
        // The first chapter's list object is reused to carry the merged rewards. When there is no
        // chapter, or the first has no list, RewardList stays null and the mailbox check does
        // nothing.
        var firstList = rewardChapterList.FirstOrDefault()?.m_reward_list;
        info.RewardList = firstList;
        // This overwrites the first chapter's own entries. The merged list is complete before the
        // assignment, so reading from the list being replaced does no harm. With chapters of 2, 3
        // and 1 entries the first ends up holding 6; merging the same chapters again would count
        // the later ones twice and give 10, so call this once per received list.
        if (firstList is not null)
            firstList.m_lstReward = GetEnterPassRewardList(rewardChapterList).m_lstReward;

        info.VictoryType = VictoryType.Pass;
        info.EpisodeID = episodeId;
        info.ChapterID = chapterId;
        info.PassClearCount = count;
        States.BasicVictoryInfo = info;
        RenewalPassFrame();
        BasicFrame?.OnEnter();
        BasicFrame?.OnEffect(null);
        CheckSendMailReward(firstList);
    }

    public void OnEnterRaid(CRewardRaid rewardRaid)
    {
        var info = new CBasicVictoryInfo(rewardRaid)
        {
            RewardList = rewardRaid.m_reward_list,
            VictoryType = VictoryType.Raid,
        };
        States.BasicVictoryInfo = info;
        RenewalRaidFrame();
        BasicFrame?.OnEnter();
        BasicFrame?.OnEffect(ShowMenuButtonFrame);
        CheckSendMailReward(rewardRaid.m_reward_list);
    }

    /// <summary>A floor of the tower: the tower's own record tells the result, so the last one stays.</summary>
    public void OnEnterChallenge()
    {
        RenewalChallengeFrame();
        ChallengeFrame?.OnEnter();
        ChallengeFrame?.OnEffect(ShowMenuButtonFrame);
        CheckSendMailReward(VData.Instance.ChallengeTower.RewardList);
    }

    public void OnEnterDaily(CRewardList? rewardList)
    {
        // A null list still stores a new info, so the previous battle's result does not linger. In
        // that case there is nothing to build from and the type is set here.
        States.BasicVictoryInfo = rewardList is null
            ? new CBasicVictoryInfo { VictoryType = VictoryType.Daily }
            : new CBasicVictoryInfo(rewardList);
        RenewalDailyFrame();
        DailyFrame?.OnEnter();
        DailyFrame?.OnEffect(ShowMenuButtonFrame);
        CheckSendMailReward(rewardList);
    }

    /// <summary>The world boss's frame shows the menu buttons itself, part-way through its reveal.</summary>
    public void OnEnterWorldBoss()
    {
        States.BasicVictoryInfo = new CBasicVictoryInfo { VictoryType = VictoryType.WorldBoss };
        RenewalWorldBossFrame();
        WorldBossFrame?.OnEnter(ShowMenuButtonFrame);
    }

    public void OnEnterScuffles()
    {
        States.BasicVictoryInfo = new CBasicVictoryInfo { VictoryType = VictoryType.Scuffles };
        RenewalScufflesFrame();
        // No callback is passed, so this class does not bring back the menu buttons that ShowOnly
        // has just hidden.
        ScufflesFrame?.OnEnter();
    }

    public void OnEnterKnightsRaid()
    {
        States.BasicVictoryInfo = new CBasicVictoryInfo { VictoryType = VictoryType.KnightsRaid };
        RenewalKnightsRaidFrame();
        KnightsRaidFrame?.OnEnter();
    }

    public void OnEnterGDungeon()
    {
        States.BasicVictoryInfo = new CBasicVictoryInfo { VictoryType = VictoryType.GDungeon };
        RenewalGDungeonFrame();
        GDungeonFrame?.Init();
    }

    /// <summary>The reward entries of every chapter, chapter by chapter.</summary>
    public static CRewardList GetEnterPassRewardList(List<CRewardChapter> rewardChapterList) =>
        new() { m_lstReward = [.. rewardChapterList.SelectMany(chapter => chapter?.m_reward_list?.m_lstReward ?? [])] };

    /// <summary>The panel's skip control: the frame on screen jumps to its end.</summary>
    public void OnSkipClick()
    {
        // Without this return these modes would fall through to the last branch and skip
        // BasicFrame, which is hidden while their own frames are shown.
        if (DungeonManager.IsDungeon(Skipless))
            return;

        // Chapters, ticket passes and raids share BasicFrame and so end in the last branch. A new
        // mode with a frame of its own needs a branch here or a place in Skipless.
        if (DungeonManager.IsDungeon(DungeonType.ChallengeTower))
            ChallengeFrame?.OnSkip();
        else if (DungeonManager.IsDungeon(DungeonType.Daily))
            DailyFrame?.OnSkip();
        else
            BasicFrame?.OnSkip();
    }

    /// <summary>
    /// A new frame must join this array, or it would stay visible beneath the next result. The menu
    /// buttons are listed too, so each result starts without them.
    /// </summary>
    public void InitFrame()
    {
        Behaviour?[] frames =
        [
            BasicFrame,
            ChallengeFrame,
            DailyFrame,
            WorldBossFrame,
            ScufflesFrame,
            GDungeonFrame,
            KnightsRaidFrame,
            MenuButtonFrame,
        ];
        foreach (var frame in frames)
            GameUtility.SetActive(frame, false);
    }

    public void RenewalChapterFrame() => ShowOnly(BasicFrame);

    public void RenewalPassFrame() => ShowOnly(BasicFrame);

    public void RenewalRaidFrame() => ShowOnly(BasicFrame);

    public void RenewalChallengeFrame() => ShowOnly(ChallengeFrame);

    public void RenewalDailyFrame() => ShowOnly(DailyFrame);

    public void RenewalWorldBossFrame() => ShowOnly(WorldBossFrame);

    public void RenewalScufflesFrame() => ShowOnly(ScufflesFrame);

    public void RenewalKnightsRaidFrame() => ShowOnly(KnightsRaidFrame);

    public void RenewalGDungeonFrame() => ShowOnly(GDungeonFrame);

    public void ShowMenuButtonFrame() => GameUtility.SetActive(MenuButtonFrame, true);

    public void CheckSendMailReward(CRewardList? rewardList)
    {
        // One mailed entry is enough. A null reward list and null entries count as not mailed.
        if (rewardList?.m_lstReward.Any(reward => reward?.m_bSendMail == true) == true)
            GameUtility.SetActive(WarningBox, true);
    }

    /// <summary>
    /// Hiding comes first because InitFrame also hides the frame about to be shown; in the reverse
    /// order nothing would stay visible.
    /// </summary>
    private void ShowOnly(Behaviour? frame)
    {
        InitFrame();
        GameUtility.SetActive(frame, true);
    }
}
