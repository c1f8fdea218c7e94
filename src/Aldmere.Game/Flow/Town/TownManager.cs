namespace Aldmere;

/// <summary>
/// What the town scene shows around the player: the town map, the raid hall and the PvP waiting room far above it
/// (one of the three at a time), the root of the standing townsfolk, and the player's own hero.
/// </summary>
public sealed partial class TownManager : MonoSingletonWithCreate<TownManager>
{
    private const string NpcRootName = "NpcRoot";
    private static readonly Vector3 FarawayUIPosition = new(0, 1000, 0);

    /// <summary>The parent of every townsfolk object.</summary>
    public Transform? NpcRoot { get; set; }

    /// <summary>Moves the interface out of the town's sight, or back.</summary>
    public static void FarawayUIRoot(bool moving)
    {
        if (UIManager.Instance.PanelVell1.Parent is not { } root)
            return;

        root.Position = moving ? FarawayUIPosition : Vector3.Zero;
    }

    public void Init()
    {
        FarawayUIRoot(true);
        CreateNpcRoot();
    }

    public void CreateNpcRoot()
    {
        if (NpcRoot != null)
            return;

        var root = new GameObject(NpcRootName);
        root.Transform.SetParent(Transform, keepWorldPose: false);
        NpcRoot = root.Transform;
    }

    public void DestroyNpcRoot()
    {
        if (NpcRoot == null)
            return;

        Destroy(NpcRoot.GameObject);
        NpcRoot = null;
    }

    public static void ClearAllUnit()
    {
        GameUnitManager.Instance.RemoveAllCache();
        GameUnitManager.Instance.RemoveAll();
    }

    /// <summary>Takes down the maps, the townsfolk and every unit, as the town is left.</summary>
    public void Clear()
    {
        DestroyMap();
        DestroyNpcRoot();
        ClearAllUnit();
    }

    /// <summary>Makes the player's hero, turns it to a random compass point, and hands it to the town's camera.</summary>
    public IEnumerator CreateAvatar(bool isNetwork)
    {
        var units = GameUnitManager.Instance;
        var id = VData.Instance.UserData.HeroIndex;
        units.AvatarInfo.SetID(id);
        if (VData.Instance.ActorMng.GetActor(id) is { } actor)
            units.CreatePlayer(id, actor, isNetwork, false, GameUnitType.None);

        if (units.Avatar is not { } avatar || avatar == null)
            yield break;

        avatar.SetRotation(Quaternion.Euler(0, GameUtility.GetRandomRotateValue(), 0));
        if (isNetwork)
            avatar.AddNetworkHostEvent();

        while (!TownSubManager.IsValid())
            yield return null;

        TownSubManager.Instance.SetAvatarCamera(avatar.Transform);
    }
}
