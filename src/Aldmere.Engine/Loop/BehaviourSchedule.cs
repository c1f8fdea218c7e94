using System.Reflection;

namespace Aldmere.Engine;

/// <summary>The enabled behaviours that wait to start, and those that take each per-frame hook.</summary>
internal static class BehaviourSchedule
{
    private static readonly LiveList<Behaviour> Unstarted = new();
    private static readonly Dictionary<Type, LiveList<Behaviour>[]> ListsByType = [];
    private static readonly Dictionary<Hook, LiveList<Behaviour>> ListsByHook = new()
    {
        [Hook.FixedUpdate] = new(),
        [Hook.Update] = new(),
        [Hook.LateUpdate] = new(),
    };

    public static void Refresh(Behaviour behaviour, bool hasStarted)
    {
        SetMembership(Unstarted, behaviour, behaviour.IsActiveAndEnabled && !hasStarted);
        if (!hasStarted)
            return;

        foreach (var list in ListsOf(behaviour.GetType()))
            SetMembership(list, behaviour, behaviour.IsActiveAndEnabled);
    }

    public static void RunStarts()
    {
        while (Unstarted.Count > 0)
        {
            foreach (var behaviour in Unstarted)
                behaviour.RunStart();
        }
    }

    public static void Run(Hook hook)
    {
        foreach (var behaviour in ListsByHook[hook])
            behaviour.Run(hook);
    }

    private static void SetMembership(LiveList<Behaviour> list, Behaviour behaviour, bool isMember)
    {
        if (isMember)
            list.Add(behaviour);
        else
            list.Remove(behaviour);
    }

    private static LiveList<Behaviour>[] ListsOf(Type type) =>
        ListsByType.TryGetValue(type, out var lists) ? lists : ListsByType[type] = FindOverriddenHooks(type);

    private static LiveList<Behaviour>[] FindOverriddenHooks(Type type)
    {
        const BindingFlags Hooks = BindingFlags.Instance | BindingFlags.NonPublic;
        bool Overrides(Hook hook) => type.GetMethod(hook.ToString(), Hooks, [])?.DeclaringType != typeof(Behaviour);
        return [.. ListsByHook.Where(entry => Overrides(entry.Key)).Select(entry => entry.Value)];
    }
}
