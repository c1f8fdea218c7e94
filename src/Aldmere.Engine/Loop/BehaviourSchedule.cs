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

    /// <summary>Whether behaviours of a type take a turn at a per-frame hook.</summary>
    internal static bool Takes(Type type, Hook hook) => ListsOf(type).Contains(ListsByHook[hook]);

    private static void SetMembership(LiveList<Behaviour> list, Behaviour behaviour, bool isMember)
    {
        if (isMember)
            list.Add(behaviour);
        else
            list.Remove(behaviour);
    }

    private static LiveList<Behaviour>[] ListsOf(Type type) =>
        ListsByType.TryGetValue(type, out var lists) ? lists : ListsByType[type] = FindOverriddenHooks(type);

    /// <summary>
    /// The lists of the hooks that the type overrides with a body that does something. An empty override, such as one
    /// that only stops a base class's own work, takes no turn in the frames.
    /// </summary>
    private static LiveList<Behaviour>[] FindOverriddenHooks(Type type) =>
        [.. ListsByHook.Where(entry => Answers(type, entry.Key.ToString(), [])).Select(entry => entry.Value)];

    /// <summary>Whether a type overrides one of the behaviour's hooks with a body that does something.</summary>
    internal static bool Answers(Type type, string hook, Type[] parameters)
    {
        const BindingFlags Hooks = BindingFlags.Instance | BindingFlags.NonPublic;
        return type.GetMethod(hook, Hooks, parameters) is { } method
            && method.DeclaringType != typeof(Behaviour)
            && !IsEmpty(method);
    }

    private static bool IsEmpty(MethodInfo method)
    {
        const byte Nop = 0x00;
        const byte Return = 0x2A;
        return method.GetMethodBody()?.GetILAsByteArray() is { } code && code.All(op => op is Nop or Return);
    }
}
