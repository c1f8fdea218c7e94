using AldNet;
using AldNet.CDungeon;

namespace Aldmere;

/// <summary>
/// The gathering field as the server runs it: its map and bundles behind the loading screen, the own hero as a unit
/// whose steps go to the channel, then, once the channel has answered the end of loading, the other heroes and the
/// objects to gather, and the objects that the channel spawns later. Leaving asks the channel to let the hero go; the
/// town follows the server's answer.
/// </summary>
public sealed class CollectState_Running : DungeonState_Running
{
    private const float DegreesToRadians = 0.017453292f;
    private const string CollectTutorialEvent = "StartCraftDungeon";
    private static readonly string[] Bundles = ["monstercollect", "effectbackground"];

    public override ContentType loadingType => ContentType.Collect;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(CollectUI_Running));

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.Collect);

    public override void LockAutoPlay() => GameUIManager.LockAutoPlay();

    public override void SetChapterState() { }

    /// <summary>A field's map lies in a folder of its own name: a row with map file X loads X/X.</summary>
    public static string GetMapName(CollectionDungeonData? table) =>
        $"{table?.map_filename ?? ""}/{table?.map_filename ?? ""}";

    public override IEnumerator InitScene()
    {
        var table = VData.Instance.Collect.CDungeonData;
        yield return Owner.StartRoutine(LoadMap(GetMapName(table)));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(table?.collection_dungeon_bg_sound ?? 0));
        while (!Owner.IsCompletedLoading())
            yield return null;

        yield return null;
        SetDungeon();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        NetworkManager.Instance.RequestCDungeonEndLoading().WrapNetworkErrors();
        CutsceneManager.SendEventMessage(CollectTutorialEvent);
    }

    public override IEnumerator LoadBundle()
    {
        yield return ResManager.Instance.AssetBundleMgr.LoadDungeonAssetBundles(Bundles);
    }

    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.CreateStartEffect();
        dungeon.DefaultCacheEffect();
        LockAutoPlay();
        if (!GameMain.IsValid())
            new GameObject(nameof(GameMain)).AddComponent<GameMain>();

        if (GameUIManager.IsValid())
            GameUIManager.Instance?.Init();

        dungeon.CreateAvatar(true);
        if (GameUIManager.IsValid())
            GameUIManager.Instance?.ControlModeChange(ApplicationManager.Instance.LocalInfo.GetGameControlType());

        if (GameUnitManager.LiveAvatar is not { } avatar)
            return;

        var collect = VData.Instance.Collect;
        avatar.SetPosition(collect.AvatarStartPos);
        avatar.Transform.Rotation = Quaternion.Euler(collect.AvatarStartRot);
        avatar.IsInputMode = true;
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "EndBattleConnectProcessing":
                Owner.SetNextState(typeof(TownState_Ready));
                break;
            case "NOTI_ObjectsList":
                NOTI_ObjectsList(msg.Param<List<CBattleHeroInfo>>(0) ?? [], msg.Param<List<ObjectCreated>>(1) ?? []);
                break;
            case "NOTI_ObjectSpawn":
                NOTI_ObjectSpawn(msg.Param<ObjectCreated>(0));
                break;
            case "GoLobby":
                if (DungeonManager.IsValid())
                    DungeonManager.Instance.SetFinish();

                NetworkManager.Instance.RequestCDungeonRoomExit().WrapNetworkErrors();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        VData.Instance.Collect.Init(true);
        if (ScreenEffect.IsValid())
            ScreenEffect.Instance.RemoveGrayscale();

        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();
    }

    /// <summary>The channel's heroes and objects at the end of loading; the loading screen then goes.</summary>
    public void NOTI_ObjectsList(List<CBattleHeroInfo> heroes, List<ObjectCreated> objects)
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance?.InitTodayCollect();

        var collect = VData.Instance.Collect;
        var own = VData.Instance.UserData.HeroIndex;
        foreach (var hero in heroes.Where(hero => hero is not null && hero.m_index != own))
            AddHero(collect, hero);

        foreach (var made in objects.Select(found => CreateCollectObj(found, false)))
            collect.AddObj(made);

        RemoveLoading();
    }

    private static void AddHero(CollectDungeonData collect, CBattleHeroInfo hero)
    {
        if (hero.CreatePvpHeroes() is not { } unit)
            return;

        unit.Transform.Position = hero.m_position;
        unit.Transform.Rotation = Quaternion.Euler(hero.m_dir);
        collect.AddPlayer(hero.m_camp, (int)hero.m_index);
        collect.AddUnit(unit);
        if (
            !GameUnitManager.Instance.IsAvatar(hero.m_index)
            && VData.Instance.ActorMng.GetActor(hero.m_index) is { } actor
        )
            NetworkManager.BringPet(unit, actor);

        if (hero.isInitDead)
            unit.AddCtrlStateImmediately(typeof(CharCtrlState_Death));
    }

    /// <summary>An object that the channel spawned while the field runs, with its spawn effect.</summary>
    public void NOTI_ObjectSpawn(ObjectCreated? obj)
    {
        if (CreateCollectObj(obj, true) is { } made)
            VData.Instance.Collect.AddObj(made);
    }

    /// <summary>The unit of an object of the channel, turned by its angles in degrees, with the hero gathering it.</summary>
    public static CollectionUnit? CreateCollectObj(ObjectCreated? obj, bool isSpawnEffect)
    {
        if (obj is null || !GameUnitManager.IsValid())
            return null;

        var rotation = Quaternion.CreateFromYawPitchRoll(
            obj.rotation.Y * DegreesToRadians,
            obj.rotation.X * DegreesToRadians,
            obj.rotation.Z * DegreesToRadians
        );
        var unit = GameUnitManager.Instance.CreateCollectionObject(
            obj.index,
            obj.tidx,
            obj.position,
            rotation,
            isSpawnEffect
        );
        unit?.SetCollector(obj.hero_index);
        return unit;
    }
}
