using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Aldmere;

/// <summary>Base of every state. Its machine creates it on the first request of its type and reuses it.</summary>
/// <typeparam name="T">The owner of the machine, which the state acts on.</typeparam>
public class FiniteState<T>
{
    /// <summary>Whether the machine calls <see cref="OnEnter"/> as the state becomes current.</summary>
    public bool IsOnEnter { get; set; } = true;

    private static readonly ConcurrentDictionary<Type, (bool Late, bool Fixed)> HooksByType = [];

    /// <summary>The positional parameters of the latest request; shared with the caller, never copied.</summary>
    public object?[]? StateParams { get; protected set; }

    public Dictionary<string, object?>? StateKeyParams { get; private set; }

    public FiniteStateMachine<T>? Machine { get; private set; }

    /// <summary>
    /// Override as true in a state whose <see cref="SetParams"/> already takes effect: its <see cref="OnExit"/> then
    /// runs even when the request is cancelled before the state was entered.
    /// </summary>
    public virtual bool ExitsWhenCancelled => false;

    /// <summary>Whether states of a type do something after the frame or at the physics step.</summary>
    internal static (bool Late, bool Fixed) HooksOf(Type type) => HooksByType.GetOrAdd(type, FindHooks);

    private static (bool Late, bool Fixed) FindHooks(Type type)
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public;
        bool Overrides(string name) => type.GetMethod(name, Instance, [])?.DeclaringType != typeof(FiniteState<T>);
        return (Overrides(nameof(OnLateUpdate)), Overrides(nameof(OnFixedUpdate)));
    }

    public virtual void Init(FiniteStateMachine<T> machine) => Machine = machine;

    public virtual void SetParams(params object?[]? stateParams) => StateParams = stateParams;

    public virtual void AddKeyParams(params KeyValuePair<string, object?>[] stateParams)
    {
        foreach (var param in stateParams)
            AddKeyParam(param);
    }

    public virtual string PrintLog() => "";

    /// <summary>Asks this state's own machine for a state.</summary>
    public virtual void SetNextState(Type type, params object?[]? nextParams) =>
        Machine?.SetNextState(type, nextParams);

    public virtual void OnEnter() { }

    /// <summary>Drops the parameters. Overrides call it, so that one visit's never leak into the next.</summary>
    public virtual void OnExit()
    {
        StateParams = null;
        StateKeyParams?.Clear();
        StateKeyParams = null;
    }

    public virtual void OnReset() => IsOnEnter = true;

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnDrawGizmos() { }

    public virtual void OnGUI() { }

    public ChangeStateInfo GenerateChangeStateInfo() => new(StateParams, GetType());

    public void AddKeyParam(KeyValuePair<string, object?> param) => (StateKeyParams ??= [])[param.Key] = param.Value;

    public bool HasParam(int idx) => ParamList.Has(StateParams, idx);

    public bool HasKeyParam(string key) => StateKeyParams?.ContainsKey(key) == true;

    /// <summary>Reads a parameter by position. One that is missing or of another type gives false, silently.</summary>
    public bool TryGetParam<TParam>(int index, out TParam? outParam)
    {
        outParam = default;
        return ParamList.Has(StateParams, index) && ParamList.TryConvert(StateParams[index], out outParam);
    }

    public TParam? GetParam<TParam>(int index) => TryGetParam(index, out TParam? value) ? value : default;

    /// <summary>Finds the first parameter of the given type.</summary>
    public bool TryGetParam<TParam>([MaybeNullWhen(false)] out TParam outParam) =>
        ParamList.TryFind(StateParams, out outParam);

    public TParam? GetParamOrDefault<TParam>() => TryGetParam<TParam>(out var value) ? value : default;

    public bool IsParamType<TParam>(int idx) => ParamList.Is<TParam>(StateParams, idx);

    public bool HasParamType<TParam>() => TryGetParam<TParam>(out _);

    /// <summary>Reads a keyed parameter. Unlike a positional one, a value of another type throws.</summary>
    public bool TryGetKeyParam<TParam>(string key, out TParam? param)
    {
        param = default;
        if (StateKeyParams is null || !StateKeyParams.TryGetValue(key, out var stored))
            return false;

        if (!ParamList.TryConvert(stored, out param))
            throw new InvalidCastException($"The parameter \"{key}\" is not a {typeof(TParam).Name}.");

        return true;
    }

    public TParam? GetKeyParamOrDefault<TParam>(string key) => TryGetKeyParam(key, out TParam? value) ? value : default;

    public bool IsKeyParamType<TParam>(string key) => TryGetKeyParam<TParam>(key, out _);
}

/// <summary>How a state was requested, so that a rollback can request it again.</summary>
public sealed record ChangeStateInfo(object?[]? StateParams, Type StateType);
