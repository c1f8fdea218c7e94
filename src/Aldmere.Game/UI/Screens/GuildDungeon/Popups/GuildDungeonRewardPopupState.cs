namespace Aldmere;

/// <summary>The season's reward, shown once when the season after it first lists the dungeons: the rank, the
/// guild's share that went into its funds and the member's own reward by mail.</summary>
public sealed class GuildDungeonRewardPopupState : UISubState_Base
{
    public const string Template = "/Town/GuildDungeon/GuildDungeonRewardPopup";

    /// <summary>What the popup shows: the rank the guild ended the season on and the two rewards.</summary>
    public sealed class Param
    {
        public int Rank;
        public RewardData? GuildReward;
        public RewardData? PersonalReward;
    }

    public GuildDungeonRewardPopup? popup { get; private set; }

    /// <summary>The bracket of the season's rewards that a rank falls in: the first, by rank, that reaches it.</summary>
    public static GuildDungeonRankRewardData? BracketOf(int rank) =>
        GuildDungeonRankRewardDataManager
            .Instance.EntireItems.OfType<GuildDungeonRankRewardData>()
            .OrderBy(row => row.guild_dungeon_rank)
            .FirstOrDefault(row => row.guild_dungeon_rank >= rank);

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildDungeonRewardPopup>(Template, UIManager.Instance.PanelVell2);
        if (GetParam<Param>(0) is { } param)
            popup?.Init(param);
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }
}
