namespace Aldmere;

// The parts of the HUD that only other kinds of battle show: their food buffs, counters, tools and party panels. Each
// is hidden outside its own kind, so a story battle draws none of them.
public sealed partial class GameUIManager
{
    /// <summary>The food buffs of a one-against-one match.</summary>
    [Bind]
    public DungeonFoodBuffFrame? pvpFoodBuffFrame;

    [Bind]
    public DungeonFoodBuffFrame? GuildWarFoodBuffFrame;

    /// <summary>The survivors and kills of a scuffle.</summary>
    [Bind]
    public GameObject? GoScufflesTool;

    [Bind]
    public Label? LabelScufflesSurvivor;

    [Bind]
    public Label? LabelScufflesKillCnt;

    [Bind]
    public GameObject? tool_GuildWars;

    /// <summary>The world boss's damage so far.</summary>
    [Bind]
    public WorldBossScoreBoard? WorldBossScoreBoard;

    [Bind]
    public GameObject? go_collectBottom;

    [Bind]
    public GameObject? go_KnightsRaidSkill;

    [Bind]
    public GuildWarsPlayerInfoManager? GuildWarPlayerInfoMng;

    /// <summary>The tower's continuous climb, which the controller module carries.</summary>
    public ChallengeTowerContinuousFrame? FrameChllengeTowerContinuous { get; private set; }

    public CollectionPvPButton? CollectionPvPBtn { get; private set; }

    /// <summary>The guild war's intrude button and its dim, which the controller module carries.</summary>
    public GameObject? GoJoinBtn { get; private set; }

    public GameObject? go_JoinBtnDim { get; private set; }

    /// <summary>The other players' panels by slot, shared by a raid and a match.</summary>
    public RaidPlayerInfo?[] RaidPlayersInfo { get; set; } = [];

    /// <summary>The other players' panels by their hero index written as text.</summary>
    public Dictionary<string, RaidPlayerInfo> RaidPlayerMap { get; } = [];

    public RaidPlayerInfo?[] PvPPlayersInfo
    {
        get => RaidPlayersInfo;
        set => RaidPlayersInfo = value;
    }

    public Dictionary<string, RaidPlayerInfo> PvPPlayerDict => RaidPlayerMap;

    /// <summary>Fills the food buffs beside the hero's panel of this kind of battle, and hides the other two.</summary>
    public void InitFoodBuffFrame()
    {
        var shown =
            Is(DungeonType.PvP) && !IsTeamPvP() ? pvpFoodBuffFrame
            : Is(DungeonType.GuildWar) ? GuildWarFoodBuffFrame
            : FoodBuffFrame;
        foreach (var frame in new[] { FoodBuffFrame, pvpFoodBuffFrame, GuildWarFoodBuffFrame })
            GameUtility.SetActive(frame, frame == shown);

        shown?.Init();
    }

    /// <summary>Removes every other player's panel, as the HUD goes with its battle.</summary>
    public void DestroyRaidPlayersInfo()
    {
        foreach (var panel in RaidPlayersInfo)
        {
            if (panel != null)
                ResManager.Destroy(panel.GameObject);
        }

        RaidPlayerMap.Clear();
        RaidPlayersInfo = [];
    }

    private void ControllerModuleModeParts(GameUIManager_ControllerModule module)
    {
        FrameChllengeTowerContinuous = module.FrameChallengeTowerContinuous;
        CollectionPvPBtn = module.CollectionPvPBtn;
        GoJoinBtn = module.GoJoinBtn;
        go_JoinBtnDim = module.GoJoinBtnDim;
    }

    private void InitTowerContinuousFrame()
    {
        if (FrameChllengeTowerContinuous == null)
            return;

        FrameChllengeTowerContinuous.DestroyControlModeEffect();
        GameUtility.SetActive(FrameChllengeTowerContinuous, Is(DungeonType.ChallengeTower));
        if (VData.Instance.ChallengeTower.IsContinuousStage)
            FrameChllengeTowerContinuous.MakeControlModeEffect();
    }

    private void InitModeFrames()
    {
        GameUtility.SetActive(go_collectBottom, Is(DungeonType.Collect));
        GameUtility.SetActive(go_collectTools, Is(DungeonType.Collect));
        GameUtility.SetActive(GoScufflesTool, Is(DungeonType.Scuffles));
        GameUtility.SetActive(ScoreBoard, Is(DungeonType.PvP));
        GameUtility.SetActive(WorldBossScoreBoard, Is(DungeonType.WorldBoss));
    }

    private void InitGuildWarPlayerInfo()
    {
        GameUtility.SetActive(GuildWarPlayerInfoMng, Is(DungeonType.GuildWar));
        GameUtility.SetActive(GuildWarsMiniMapMng, Is(DungeonType.GuildWar));
        GameUtility.SetActive(GuildWarPlayerInfo, false);
    }
}
