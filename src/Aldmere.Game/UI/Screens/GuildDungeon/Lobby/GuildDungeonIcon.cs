/*
 * Draws one dungeon of an episode page and turns a touch on it into an event message. Init pairs
 * the static row with the guild's progress summary, keeps both for later touches, and passes the
 * states to SetUI. OnClickInfo reads the kept pair and sends either a reward request or an
 * information request, which GuildDungeonMainState handles. Init must have run with a summary
 * before a touch does anything.
 */
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>
/// A dungeon on its episode's page: its chapter, dimmed until the guild reaches it, marked once its boss fell, with a
/// chest that opens while one of its rewards waits. A touch claims a waiting reward, or opens the dungeon's information.
/// </summary>
public sealed class GuildDungeonIcon : Behaviour
{
    public const string WaitingChest = "guild_dungeon_reward_001_b";
    public const string TakenChest = "guild_dungeon_reward_001_a";
    private const byte NotReachedAlpha = 133;

    [Bind]
    public Sprite? SprBg;

    [Bind]
    public Label? LblStage;

    [Bind]
    public Sprite? SprCleared;

    [Bind]
    public Sprite? SprReward;

    public GuildDungeonData? GuildDungeonData { get; private set; }

    public GuildDungeonNutshell? DungeonInfo { get; private set; }

    public void Init(GuildDungeonData? row, GuildDungeonNutshell? summary)
    {
        if (row is null)
        {
            GameObject.SetActive(false);
            return;
        }

        GuildDungeonData = row;
        DungeonInfo = summary;
        GameObject.SetActive(true);
        var name = row.chapter_string.ToText();
        // A dungeon with no summary is drawn as not opened, and OnClickInfo ignores touches on it
        // because DungeonInfo is null.
        if (summary is null)
            SetUI(DungeonOpenState.NotOpened, name, RewardStatus.NoReward, RewardStatus.NoReward);
        else
            SetUI(summary.DungeonOpenStatus, name, summary.ClearRewardStatus, summary.RankRewardStatus);
    }

    public void SetUI(
        DungeonOpenState openState,
        string stageName,
        RewardStatus clearRewardStatus,
        RewardStatus rankRewardStatus
    )
    {
        SprBg?.Color =
            openState == DungeonOpenState.NotOpened ? Color.FromBytes(255, 255, 255, NotReachedAlpha) : Color.White;
        var isCleared = openState == DungeonOpenState.Cleared;
        GameUtility.SetActive(SprCleared, isCleared);
        GameUtility.SetActive(SprReward, isCleared);
        // One claimable reward is enough: clear GotReward with rank CanGetReward gives the waiting
        // chest, while GotReward for both gives the taken one.
        SprReward?.SpriteName = HasWaitingReward(clearRewardStatus, rankRewardStatus) ? WaitingChest : TakenChest;
        LblStage?.Text = stageName;
    }

    public static bool HasWaitingReward(RewardStatus clear, RewardStatus rank) =>
        clear == RewardStatus.CanGetReward || rank == RewardStatus.CanGetReward;

    public void OnClickInfo()
    {
        if (DungeonInfo is not { } summary || GuildDungeonData is not { } row)
            return;

        if (summary.DungeonOpenStatus == DungeonOpenState.NotOpened)
            return;

        if (
            summary.DungeonOpenStatus == DungeonOpenState.Cleared
            && HasWaitingReward(summary.ClearRewardStatus, summary.RankRewardStatus)
        )
        {
            // The row is stored before the message goes out, so whatever handles the reward can
            // already read which dungeon it belongs to.
            VData.Instance.GuildDungeon.CurrentDungeonData = row;
            UIStateManager.SendEventMessage("REQ_GuildDungeonGetReward", row.id);
            return;
        }

        UIStateManager.SendEventMessage("OnClickDungeonMapBtn", row.id);
    }

    /// <summary>
    /// Gives -1 until Init has stored a row.
    /// </summary>
    public int GetIndex() => GuildDungeonData?.id ?? -1;
}
