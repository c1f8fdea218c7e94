using System.Reflection;

namespace Aldmere;

/// <summary>Runs routines for owner objects, by name. A null owner always means the manager's own object.</summary>
public class CoroutineManager : MonoSingletonWithCreateDontDestroy<CoroutineManager>
{
    private readonly Dictionary<GameObject, Dictionary<string, List<CoroutineController>>> m_dicCoroutine = [];

    /// <summary>Starts a routine, after stopping the owner's others of that name if asked to.</summary>
    /// <returns>Null without a routine, and while the application quits.</returns>
    public static CoroutineController? StartCoroutine(
        GameObject? owner,
        IEnumerator? routine,
        bool stopExisting = false,
        Method.FunctionBool? finishCallBack = null
    )
    {
        var name = CoroutineController.GetCoroutineMethodName(routine);
        if (IsQuit || routine is null || name == "")
            return null;

        var manager = Instance;
        owner ??= manager.GameObject;
        if (stopExisting && !TryStopExisting(owner, routine))
            return null;

        var controller = new CoroutineController(owner);
        manager.Register(owner, name, controller);
        controller.Coroutine = manager.StartRoutine(controller.CoroutineInternalRoutine(routine));
        controller.FinishCallBack = finishCallBack;
        return controller;
    }

    public static CoroutineController? StartCoroutineOnManager(
        IEnumerator? routine,
        bool stopExisting = false,
        Method.FunctionBool? finishCallBack = null
    ) => StartCoroutine(null, routine, stopExisting, finishCallBack);

    /// <summary>
    /// Stops one routine or, without a controller, all of the owner's that have the routine's name. A controller given
    /// without its routine is found under whatever name it runs.
    /// </summary>
    public static void StopCoroutine(GameObject? owner, IEnumerator? routine, CoroutineController? controller = null)
    {
        var name =
            routine is null && controller is not null
                ? NameOf(owner, controller)
                : CoroutineController.GetCoroutineMethodName(routine);
        foreach (var running in RoutinesOf(owner)?.GetValueOrDefault(name)?.ToArray() ?? [])
        {
            if (controller is not null && running != controller)
                continue;

            running.IsStopped = true;
            Retire(owner ?? Instance.GameObject, name, running);
        }
    }

    public static void StopCoroutineOnManager(IEnumerator? routine, CoroutineController? controller = null) =>
        StopCoroutine(null, routine, controller);

    /// <summary>Stops every routine of an owner, and says whether it had an entry.</summary>
    public static bool StopCoroutine(GameObject? owner, bool remove)
    {
        if (RoutinesOf(owner) is not { } routines)
            return false;

        // End callbacks may start new routines, so the registry is put in order before the first one runs.
        var manager = Instance;
        var stopping = routines.Values.SelectMany(controllers => controllers).ToArray();
        routines.Clear();
        if (remove)
            manager.m_dicCoroutine.Remove(owner ?? manager.GameObject);

        foreach (var controller in stopping)
        {
            controller.IsStopped = true;
            manager.StopCoroutineInternalRoutine(controller);
        }

        return true;
    }

    public static void StopAllCoroutinesOnManager()
    {
        if (!IsValid())
            return;

        foreach (var owner in Instance.m_dicCoroutine.Keys.ToArray())
            StopCoroutine(owner, remove: true);
    }

    public static bool IsRunningCoroutine(GameObject? owner, IEnumerator? routine) =>
        IsRunningCoroutine(owner, CoroutineController.GetCoroutineMethodName(routine));

    public static bool IsRunningCoroutine(GameObject? owner, string name) =>
        RoutinesOf(owner)?.ContainsKey(name) == true;

    /// <summary>Ends the engine's routine, and tells the end callback whether it had run to its end.</summary>
    public void StopCoroutineInternalRoutine(CoroutineController? controller)
    {
        if (controller?.Coroutine is null)
            return;

        StopRoutine(controller.Coroutine);
        controller.FinishCoroutine(!controller.IsStopped);
    }

    /// <summary>Takes a routine out of the registry and ends it; nothing when that has been done already.</summary>
    internal static void Retire(GameObject owner, string name, CoroutineController controller)
    {
        var routines = RoutinesOf(owner);
        if (routines is null || !routines.TryGetValue(name, out var controllers) || !controllers.Remove(controller))
            return;

        if (controllers.Count == 0)
            routines.Remove(name);

        if (routines.Count == 0)
            Instance.m_dicCoroutine.Remove(owner);

        Instance.StopCoroutineInternalRoutine(controller);
    }

    protected override void OnDestroy()
    {
        StopAllCoroutinesOnManager();
        base.OnDestroy();
    }

    private static string NameOf(GameObject? owner, CoroutineController controller) =>
        RoutinesOf(owner)?.FirstOrDefault(named => named.Value.Contains(controller)).Key ?? "";

    private static Dictionary<string, List<CoroutineController>>? RoutinesOf(GameObject? owner) =>
        IsValid() ? Instance.m_dicCoroutine.GetValueOrDefault(owner ?? Instance.GameObject) : null;

    private static bool TryStopExisting(GameObject owner, IEnumerator routine)
    {
        try
        {
            StopCoroutine(owner, routine);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or TargetException or TargetParameterCountException)
        {
            Faults.Report(error, "the end callback of a routine");
            return false;
        }
    }

    /// <summary>Lists the controller under its owner and name, making an owner's or a name's list only when it has none.</summary>
    private void Register(GameObject owner, string name, CoroutineController controller)
    {
        if (!m_dicCoroutine.TryGetValue(owner, out var routines))
            m_dicCoroutine[owner] = routines = [];

        if (!routines.TryGetValue(name, out var controllers))
            routines[name] = controllers = [];

        controllers.Add(controller);
    }
}
