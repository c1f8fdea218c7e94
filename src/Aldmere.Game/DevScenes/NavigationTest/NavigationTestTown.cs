namespace Aldmere;

/// <summary>
/// The town that the path-movement harness moves its hero through: the town's map with its paths, a swordsman, the
/// current character and so the avatar, at one of the town's spawn places, and the town's camera following him.
/// </summary>
public sealed class NavigationTestTown : Behaviour
{
    private const string TownMap = TownManager.TownMapName + "/" + TownManager.TownMapName;
    private const long HeroIndex = 1;
    private const string HeroName = "Wayfarer";

    public MapManager Map { get; } = new();

    public PlayerUnit? Hero { get; private set; }

    protected override void Awake()
    {
        ApplicationManager.Instance.Init();
        VData.Instance.Init();
        Map.LoadMap(TownMap, isCreateScene: false);
        Map.SetRenderSettings();
        NavGraph.Active?.Scan();

        var record = new P_UserData
        {
            m_index = HeroIndex,
            m_name = HeroName,
            m_templateID = eREQUIREMENT_CLASS.SWORDMAN,
        };
        VData.Instance.ActorMng.SetActor(record, new P_PozData(), isNetwork: false);
        VData.Instance.UserData.HeroIndex = HeroIndex;
        GameUnitManager.Instance.AvatarInfo.SetID(HeroIndex);
        var look = ActorManager.GetAvatarActor(eREQUIREMENT_CLASS.SWORDMAN, isNetwork: false);
        if (look is null)
            return;

        Hero = GameUnitManager.Instance.CreatePlayer(HeroIndex, look, false, false, GameUnitType.None);
        if (Hero is null)
            return;

        Hero.SetPosition(TownSpawnDataManager.Instance.RandomPos());
        if (Camera.Main is not { } camera)
            return;

        var rig = camera.GameObject.GetComponent<TargetCamera>() ?? camera.GameObject.AddComponent<TargetCamera>();
        rig.Target = Hero.Transform;
        rig.SetCamera(isTown: true, DungeonType.None);
    }
}
