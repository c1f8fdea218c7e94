namespace Aldmere;

/// <summary>
/// Makes the units of the other heroes in the town one after another, each once the one before has all its parts,
/// so that a crowded town does not stall; and keeps street-stall objects active only while the camera sees them.
/// </summary>
public sealed class TownUnitLoadmanager : MonoSingletonWithCreate<TownUnitLoadmanager>
{
    private const float CullingInterval = 0.5f;

    private static readonly Vector3 StallBox = new(3);

    private readonly Queue<ActorData> ActorQueue = [];

    [NotCloned]
    private PlayerUnit? LoadingUnit;

    [NotCloned]
    private Routine? CorCreatePlayerUnit;

    /// <summary>No hero waits for its unit; asking does not make the loader.</summary>
    public static bool IsLoadAllUnit => WaitLoadUnitCount == 0;

    public static int WaitLoadUnitCount => IsValid() ? Instance.ActorQueue.Count : 0;

    /// <summary>Queues a hero of another player, in the town only.</summary>
    public static void AddActor(ActorData actor)
    {
        if (!GameStateManager.IsTownState())
            return;

        var loader = Instance;
        loader.ActorQueue.Enqueue(actor);
        if (loader.CorCreatePlayerUnit is not null)
            return;

        // The routine's first step runs at once and may already end it.
        var routine = loader.StartRoutine(loader.LoadUnits());
        loader.CorCreatePlayerUnit = routine.IsDone ? null : routine;
    }

    /// <summary>One step: makes the next unit once none is loading; answers whether to go on.</summary>
    public bool CreatePlayerUnit()
    {
        if (!GameStateManager.IsTownState() || ActorQueue.Count == 0)
            return false;

        if (LoadingUnit.OrNull() is null)
            LoadingUnit = NetworkManager.CreatePlayer(ActorQueue.Dequeue(), isNetwork: false);

        if (LoadingUnit.OrNull() is not { } loading)
            return true;

        loading.AddEvent(typeof(OnNotCollisionEvent));
        if (loading.PcSkin?.IsAsyncLoadAll() != false)
            LoadingUnit = null;

        return true;
    }

    /// <summary>Shows the stall objects whose 3 m box the main camera sees, and hides the others.</summary>
    public void RefreshNpcVisibility()
    {
        if (!VData.IsValid() || Camera.Main is not { } camera)
            return;

        var view = Frustum.Of(camera);
        foreach (var stall in VData.Instance.StallData.GetCullingObjects())
        {
            if (stall.OrNull() is not { } alive)
                continue;

            var seen = view.Intersects(new Bounds(alive.Transform.Position, StallBox));
            if (seen != alive.ActiveSelf)
                alive.SetActive(seen);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        StartRoutine(CorRefreshNpcVisibility());
    }

    private IEnumerator LoadUnits()
    {
        while (ActorQueue.Count > 0 && CreatePlayerUnit())
            yield return null;

        CorCreatePlayerUnit = null;
    }

    private IEnumerator CorRefreshNpcVisibility()
    {
        var wait = new WaitForSeconds(CullingInterval);
        while (true)
        {
            yield return wait;
            RefreshNpcVisibility();
        }
    }
}
