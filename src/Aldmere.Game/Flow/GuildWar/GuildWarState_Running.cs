/*
 * InitScene loads the map, bundles and music, sets up the player's own hero and the walls, and
 * then tells the server that loading is complete. The loading screen stays up until
 * NOTI_ObjectsList has placed the listed heroes and towers. From then on OnEvent turns server
 * messages into heroes entering, falling and leaving, and into the state changes that end the
 * fight. Heroes and towers are mirrored in the shared guild war data, the minimap and the player
 * panel, so a change to how a unit is added has to keep these in step.
 */
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// A guild war's battlefield, fought as the server runs it: the battlefield's map behind the loading screen, both
/// camps' safety walls, the heroes of both guilds and the defender's towers once the server lists them, heroes who
/// come, fall and leave, and the way back to the war's map; leaving the war's room returns to the town.
/// </summary>
public sealed partial class GuildWarState_Running : DungeonState_Running
{
    private const string MonsterBundle = "monsterguildwar";
    private const string ClipBundle = "aniguildwar";
    private const string BackgroundBundle = "effectbackground";

    /// <summary>The enemy's heroes stand on the monsters' layer, so that the hero's attacks look for them there.</summary>
    private const int EnemyLayer = GameConf.layer_Monster;

    /// <summary>The safety walls of both camps; none before the set-up has raised them, nor after the state has gone.</summary>
    public GuildWarObjectManager? ObjectMng { get; private set; }

    public override ContentType loadingType => ContentType.GuildWar;

    private static GuildWarData War => VData.Instance.GuildWar;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(GuildWarUI_Running));

    public override void LockAutoPlay() => GameUIManager.LockAutoPlay();

    /// <summary>
    /// The walls may be missing if the state is left before InitScene reached them, hence the null
    /// check. The effect managers are touched only while they exist, as asking for them otherwise
    /// could fail during a shutdown.
    /// </summary>
    public override void OnExit()
    {
        base.OnExit();
        War.InitBF();
        if (ScreenEffect.IsValid())
            ScreenEffect.Instance.RemoveGrayscale();

        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();

        Owner.RemoveMap();
        ObjectMng?.RemoveObjects();
        ObjectMng = null;
    }

    /// <summary>
    /// The order matters: the hero and walls need the loaded map, and the server is told last,
    /// because its list of heroes and towers is placed into this scene as soon as it arrives.
    /// Without a table row the map name is empty and the music is 0. RemoveLoading is not called
    /// here but in NOTI_ObjectsList.
    /// </summary>
    public override IEnumerator InitScene()
    {
        var row = War.GetGuildWarMapTableData(War.GuildWarEnterIndex);
        yield return Owner.StartRoutine(LoadMap(GetMapName(row)));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(row?.bg_sound ?? 0));
        while (!Owner.IsCompletedLoading())
            yield return null;

        yield return null;
        SetDungeon();
        War.InitBF();
        ObjectMng = new GuildWarObjectManager();
        ObjectMng.Init();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        NetworkManager.Instance.RequestBattleFieldLoadingComplete().WrapNetworkErrors();
    }

    /// <summary>
    /// The same three bundles serve every battlefield; only the map and music depend on the field's
    /// table row.
    /// </summary>
    public override IEnumerator LoadBundle()
    {
        yield return ResManager.Instance.AssetBundleMgr.LoadDungeonAssetBundles(
            MonsterBundle,
            ClipBundle,
            BackgroundBundle
        );
    }

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.GuildWar);

    /// <summary>
    /// The game UI is initialised before the hero is made, since the minimap that receives the
    /// hero's icon is reached through it. Only a player gets a hero; an observer gets none, and is
    /// given a camera target once the heroes are listed.
    /// </summary>
    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.CreateStartEffect();
        dungeon.DefaultCacheEffect();
        EnsureBattleScene();
        LockAutoPlay();
        if (GameUIManager.IsValid())
            GameUIManager.Instance.Init();

        if (War.CurrentPlayType == GuildWarData.Play.PLAYER)
        {
            dungeon.CreateAvatar(true);
            if (GameUnitManager.LiveAvatar is { } avatar)
            {
                PutAtStart(avatar);
                MiniMap?.SetMyPlayerIcon();
            }
        }

        if (GameUIManager.IsValid())
            GameUIManager.Instance.ControlModeChange(ApplicationManager.Instance.LocalInfo.GetGameControlType());
    }

    public override void OnEvent(EventMessage msg)
    {
        // Read once for the whole message, so every case below sees the avatar as it was when the
        // message came in.
        var avatar = GameUnitManager.LiveAvatar;
        switch (msg.Msg)
        {
            case "NOTI_ObjectsList":
                NOTI_ObjectsList(msg);
                break;
            case "InGuildWarHero":
                OnInHero(msg.Param<PlayerUnit>(0), msg.Param<CBattleHeroInfo>(1));
                break;
            case "NOTI_BattleFieldExit":
                OnOutHero(msg);
                break;
            case "NOTI_BF_Dead":
                OnDeadHero(msg);
                break;
            // Without a live avatar this case does not match and the message is ignored.
            case "GuildWarResetPosition" when avatar is not null:
                PutAtStart(avatar);
                break;
            // A live avatar is sent back to the start with its input on; with none, a new one is
            // created.
            case "RES_BattleFieldIntrude":
                if (avatar is null)
                    DungeonManager.Instance.CreateAvatar(true);
                else
                    PutAtStart(avatar);
                break;
            case "NOTI_BattleFieldEnd" or "NOTI_GuildWarEndResult":
                avatar?.SetInput(false);
                break;
            // Leaving takes two steps: the fight is marked finished and the server is asked, but
            // the state changes only when RES_BattleFieldExit answers.
            case "GoLobby":
                if (DungeonManager.IsValid())
                    DungeonManager.Instance.SetFinish();
                NetworkManager.Instance.RequestGuildWarBattleFieldExit().WrapNetworkErrors();
                break;
            // Leads back to the war's lobby only while the room is still running. Once the room
            // has reached END the answer is ignored here, and the field is left by another
            // message, such as EndBattleConnectProcessing.
            case "RES_BattleFieldExit" when GuildWarsStateManager.Instance.GuildWarRoomState != RoomState.END:
                Owner.SetNextState(typeof(GuildWarLobbyState_Ready), true);
                break;
            case "EndBattleConnectProcessing":
                Owner.SetNextState(typeof(TownState_Ready));
                break;
        }
    }

    public static string GetMapName(GuildwarMapData? mapInfo) => mapInfo?.map_filename ?? "";

    /// <summary>Leaves the war: the battle's period buffs go, the connection serves the battle server again, the town follows.</summary>
    public static void GoLobby()
    {
        PeriodBuffBattleManager.Instance.ClearPeriodBuffInfo();
        NetworkManager.Instance.ConnectBattle();
        GameStateManager.Instance.SetNextState(typeof(TownState_Ready));
    }

    /// <summary>Only the game server's switch to the war's server; nothing asks for it.</summary>
    public void RES_ChannelChange(EventMessage msg) => NetworkManager.Instance.ConnectGuildWar();

    /// <summary>Whether a hero fights for the player's guild.</summary>
    public static bool IsAlly(CBattleHeroInfo hero) =>
        (hero.m_shortGuildInfo?.m_guildID ?? 0) == (VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0);

    /// <summary>Stands a hero where the server put it, with the health bar and name tag of its side.</summary>
    public static void SetGuildWarUnitPosition(CBattleHeroInfo? heroInfo, bool isAlly)
    {
        if (heroInfo is null)
            return;

        // The unit must already exist under the hero's index; if it is not found, only the name
        // tag's colour is changed.
        if (GameUnitManager.Instance.FindUnit(heroInfo.m_index) is { } unit)
        {
            unit.Transform.Position = heroInfo.m_position;
            unit.Transform.Rotation = Quaternion.Euler(heroInfo.m_dir);
            RebuildHud(unit, isAlly);
        }

        if (NameTagManager.IsValid())
            NameTagManager.Instance.ChangeNameTagColor(heroInfo.m_index, isAlly);
    }

    /// <summary>
    /// Null while the game UI does not exist, so callers use it with a null check and the icon is
    /// then skipped. PlayerPanel follows the same rule.
    /// </summary>
    private static GuildWarsMiniMapManager? MiniMap =>
        GameUIManager.IsValid() ? GameUIManager.Instance.GuildWarsMiniMapMng : null;

    private static GuildWarsPlayerInfoManager? PlayerPanel =>
        GameUIManager.IsValid() ? GameUIManager.Instance.GuildWarPlayerInfoMng : null;

    /// <summary>
    /// Only the position is reset; the hero keeps its facing. Input is switched on again because
    /// the end of a battlefield switches it off.
    /// </summary>
    private static void PutAtStart(PlayerUnit avatar)
    {
        avatar.Transform.Position = War.StartPos;
        avatar.SetInput(true);
    }

    /// <summary>
    /// The old bar is destroyed before a new one is made, so that a unit never carries two. The
    /// side's colour is applied after InitHUD, as it belongs to the new bar.
    /// </summary>
    private static void RebuildHud(GameUnit unit, bool isAlly)
    {
        unit.Status?.DestroyHUD();
        unit.Status?.InitHUD(unit);
        unit.Status?.SetHUDColor(isAlly);
        unit.Status?.ShowHUD(true);
    }

    /// <summary>The battlefield's heroes and towers, sent once its scene stands; they lift the loading screen.</summary>
    private void NOTI_ObjectsList(EventMessage msg)
    {
        // Heroes go first, as the observer's camera below picks its target from the allies that
        // this loop registers.
        foreach (var hero in msg.Param<List<CBattleHeroInfo>>(0) ?? [])
            AddListedHero(hero);

        var ownGuild = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        // Every listed object belongs to the defence, so one test colours them all: if the
        // defending guild's index is 7, members of guild 7 see the towers as allies and the rest
        // see them as enemies. Without a room they show as enemies.
        var isDefender = War.GuildWarRoomInfo?.defence_guild_title.index == ownGuild;
        foreach (var obj in msg.Param<List<ObjectCreated>>(1) ?? [])
        {
            // The server's record is kept even when no unit can be made from it; AddObj below
            // registers only the units that were created.
            War.ObjList.Add(obj);
            if (CreateGuildObject(obj) is not { } unit)
                continue;

            unit.Transform.Position = obj.position;
            unit.Transform.Rotation = Quaternion.Euler(obj.rotation);
            RebuildHud(unit, isDefender);
            unit.AddNetworkEvent();
            War.AddObj(unit);
        }

        MiniMap?.SetPlayerIcon();
        RemoveLoading();
        // An observer has no hero to follow, so the camera starts on the first ally; with no
        // allies listed it is left as it is.
        if (War.CurrentPlayType == GuildWarData.Play.OBSERVER && War.AllyHeroes is [var first, ..])
            PlayerPanel?.InitTargetCamera(first.m_index);

        static MonsterUnit? CreateGuildObject(ObjectCreated obj) =>
            GameUnitManager.Instance.CreateGuildWarObject(
                obj.index,
                obj.template_index,
                obj.hp,
                obj.position,
                Quaternion.Euler(obj.rotation)
            );
    }

    /// <summary>
    /// The player's own hero is skipped, since SetDungeon has already made it. The unit is created
    /// before it is positioned, because SetGuildWarUnitPosition looks it up by index; if creation
    /// fails, the hero gets no icon, panel entry or record either.
    /// </summary>
    private static void AddListedHero(CBattleHeroInfo? hero)
    {
        if (hero is null || hero.m_index == VData.Instance.UserData.HeroIndex)
            return;

        if (hero.CreateHeroes() is not { } unit)
            return;

        var isAlly = IsAlly(hero);
        MiniMap?.AddPlayerIcon(hero, isAlly);
        SetGuildWarUnitPosition(hero, isAlly);
        War.AddHero(hero);
        PlayerPanel?.AddPlayer(hero, isAlly);
        if (!isAlly)
            unit.SetOriginLayer(EnemyLayer);

        if (!GameUnitManager.Instance.IsAvatar(hero.m_index) && unit.PcStatus.Actor is { } actor)
            NetworkManager.BringPet(unit, actor);
    }

    /// <summary>A hero who came onto the field after the list; none is placed before the loading screen has gone.</summary>
    private void OnInHero(PlayerUnit? unit, CBattleHeroInfo? hero)
    {
        // A hero arriving while the loading screen is still unfinished is dropped here, without
        // being queued. The unit itself comes ready-made with the message, so this only gives it
        // its side, place and icon.
        if (hero is null || (Loading is { } loading && !loading.IsCompleted()))
            return;

        var isAlly = IsAlly(hero);
        PlayerPanel?.AddPlayer(hero, isAlly);
        if (!isAlly)
            unit?.SetOriginLayer(EnemyLayer);

        SetGuildWarUnitPosition(hero, isAlly);
        MiniMap?.AddPlayerIcon(hero, isAlly);
    }

    /// <summary>
    /// The message's first value is the index of the hero who left, the same key the units are
    /// found by.
    /// </summary>
    private static void OnOutHero(EventMessage msg) => GameUnitManager.Instance.Remove(msg.Param<long>(0));

    /// <summary>
    /// Only the death of the player's own avatar is passed on to the UI, along with the message's
    /// second value; for other heroes nothing happens here.
    /// </summary>
    private static void OnDeadHero(EventMessage msg)
    {
        var dead = msg.Param<long>(0);
        if (GameUnitManager.Instance.FindUnit(dead) is CharUnit { IsAvatar: true })
            UIStateManager.SendEventMessage("NOTI_BF_Dead", msg.Param<long>(1));
    }
}
