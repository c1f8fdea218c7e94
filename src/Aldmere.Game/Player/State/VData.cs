namespace Aldmere;

/// <summary>
/// The root of everything the client knows about the signed-in player: the account, the characters, the bag and one
/// holder per game mode. It is filled by <see cref="Init"/>, forgotten by <see cref="SingletonHesper{T}.Clear"/>.
/// </summary>
public sealed partial class VData : SingletonHesper<VData>
{
    public ServerInfoManager? ServerData { get; set; }

    public DungeonData Dungeon { get; set; } = new();

    public RaidDataInfo Raid { get; set; } = new();

    public ChallengeTowerData ChallengeTower { get; set; } = new();

    public PvPData PvP { get; set; } = new();

    public CollectDungeonData Collect { get; set; } = new();

    public DailyDungeonDataInfo DailyDungeon { get; set; } = new();

    public GuildWarData GuildWar { get; set; } = new();

    public WorldBossData WorldBoss { get; set; } = new();

    public ScufflesData Scuffles { get; set; } = new();

    public GuildDungeonDataInfo GuildDungeon { get; set; } = new();

    public KnightsRaidData KnightsRaid { get; set; } = new();

    public PetManager PetMng { get; set; } = new();

    public CostumeClosetData CostumeCloset { get; set; } = new();

    public UserData UserData { get; set; } = new();

    public ActorManager ActorMng { get; set; } = new();

    public PartTimerManager PartTimerMng { get; set; } = new();

    public InvenManager InvenMng { get; set; } = new();

    public AvatarInventory AvatarInvenMng { get; set; } = new();

    public EpisodeManager EpisodeMng { get; set; } = new();

    public LevelRewardData LevelUpPackageData { get; set; } = new();

    public ExhibitionData ExhibitionData { get; set; } = new();

    public StallData StallData { get; set; } = new();

    public CraftRecordData CraftRecordData { get; set; } = new();

    /// <summary>The current trading order: its id, and the number of rewards it aims at.</summary>
    public (int OrderId, int TargetRewardCount) TradingOrder { get; set; }

    public List<EventBannerData>? event_MovingBannerData { get; set; }

    public EventBannerData? event_StoppedBannerData { get; set; }

    /// <summary>Whether the holders were built for a login; an empty root only knows the server list.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>Builds every holder afresh, in the order in which they may read each other.</summary>
    public void Init()
    {
        UserData = new();
        Dungeon = new();
        Raid = new();
        ChallengeTower = new();
        PvP = new();
        DailyDungeon = new();
        DailyDungeon.InitDay();
        WorldBoss = new();
        GuildWar = new();
        GuildWar.Init();
        ActorMng = new();
        PartTimerMng = new();
        GuildDungeon = new();
        Scuffles = new();
        InvenMng = new();
        AvatarInvenMng = new();
        KnightsRaid = new();
        PetMng = new();
        CostumeCloset = new();
        Collect = new();
        Collect.Init(false);
        EpisodeMng = new();
        EpisodeMng.Init();
        LevelUpPackageData = new();
        LevelUpPackageData.Init();
        ExhibitionData = new();
        StallData = new();
        CraftRecordData = new();
        AdventureEventData.Init();
        EventData.Init();
        TradingOrder = (0, 0);
        IsFilled = true;
    }

    /// <summary>Reads the episodes again, for another world.</summary>
    public void SetWorld(int index) => EpisodeMng.Init();

    /// <summary>Starts a new server list that holds the entry server of the market configuration.</summary>
    public void SetEntryServer()
    {
        if (!FrontWebManager.IsValid() || FrontWebManager.Instance.GetMarketConfig() is null)
            return;

        ServerData = new ServerInfoManager();
        ServerData.add(eServerType.Entry, GetEntryServerIP(), GetEntryServerPort());
    }

    public static string GetEntryServerIP() =>
        (FrontWebManager.IsValid() ? FrontWebManager.Instance.GetMarketConfig()?.ServerIP : null) ?? "";

    public static ushort GetEntryServerPort() =>
        FrontWebManager.IsValid() ? FrontWebManager.Instance.GetMarketConfig()?.ServerPort ?? 0 : (ushort)0;
}
