using System.Collections;
using System.Reflection;

namespace Aldmere.Engine;

/// <summary>Calls methods by name, for messages, delayed calls and clip events.</summary>
public static class NamedMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Owner, string Name, Type? Argument), Method?> Cache = [];

    /// <summary>Calls the target's method that takes the argument, or else the one that takes nothing.</summary>
    /// <remarks>An exception is reported as a fault. A behaviour's iterator method is started as a routine.</remarks>
    /// <returns>Whether there is such a method.</returns>
    public static bool Call(object target, string name, object? argument = null)
    {
        if (Find(target.GetType(), name, argument) is not { } method)
            return false;

        Call(target, method, name, argument);
        return true;
    }

    /// <summary>Calls a method found before, as <see cref="Call(object, string, object?)"/> would.</summary>
    internal static void Call(object target, Method method, string name, object? argument)
    {
        try
        {
            if (method.Invoke(target, argument) is IEnumerator steps && target is Behaviour host)
                host.StartRoutine(steps);
        }
        catch (Exception exception)
        {
            Faults.Report(exception, $"{name} of {target}");
        }
    }

    internal static bool CallEach(List<Component> receivers, string name, object? argument)
    {
        bool received = false;
        foreach (var receiver in receivers)
            received |= receiver.IsAlive && Call(receiver, name, argument);

        return received;
    }

    internal static Method? Find(Type owner, string name, object? argument)
    {
        var key = (owner, name, argument?.GetType());
        if (!Cache.TryGetValue(key, out var method))
            Cache[key] = method = Search(owner, name, argument?.GetType());

        return method;
    }

    private static Method? Search(Type owner, string name, Type? argument)
    {
        List<MethodInfo> named = [];
        for (Type? type = owner; type is not null; type = type.BaseType)
            named.AddRange(type.GetMethods(Declared).Where(method => method.Name == name && !method.IsGenericMethod));

        var plain = named.Find(method => method.GetParameters().Length == 0);
        var taking = named.Find(method => method.GetParameters() is [var only] && Accepts(only, argument));
        var chosen = argument is null ? plain ?? taking : taking ?? plain;
        return chosen is null ? null : new Method(MethodInvoker.Create(chosen), chosen == taking);
    }

    private static bool Accepts(ParameterInfo parameter, Type? argument) =>
        argument is null ? !parameter.ParameterType.IsValueType : parameter.ParameterType.IsAssignableFrom(argument);

    /// <summary>A method that has been found by name.</summary>
    internal sealed record Method(MethodInvoker Invoker, bool TakesArgument)
    {
        public object? Invoke(object target, object? argument) =>
            TakesArgument ? Invoker.Invoke(target, argument) : Invoker.Invoke(target);
    }
}
