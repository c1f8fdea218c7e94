using System.Collections.Concurrent;
using System.Reflection;

namespace Aldmere.Engine;

public sealed partial class ValueReader
{
    private const char ReferenceMark = '@';

    private static readonly ConcurrentDictionary<Type, (MethodInfo Info, int Parameters)[]> Methods = [];

    /// <summary>
    /// What a member of the given type gets of an object: itself, or the first such component on or under it.
    /// </summary>
    public static object Pick(GameObject source, Type type) =>
        type.IsInstanceOfType(source)
            ? source
            : Array.Find(source.GetComponentsInChildren<Component>(includeInactive: true), type.IsInstanceOfType)
                ?? throw new TemplateException($"there is no {type.Name} on or under '{source.Name}'");

    private static object LoadAsset(string name, Type type)
    {
        var isOfTemplate = type.IsAssignableTo(typeof(Component));
        var asset =
            Assets.Find(name, isOfTemplate ? typeof(GameObject) : type)
            ?? throw TemplateException.Unknown(
                $"{type.Name} asset (an object of this template is written @Name)",
                name,
                Assets.Names.Select(file => Path.ChangeExtension(file, null))
            );
        return isOfTemplate ? Pick((GameObject)asset, type) : asset;
    }

    /// <summary>
    /// The nearest script that has a method, or for <c>@Name.Method</c> the script on that object. A method that the
    /// caller does not allow is passed over for the next script's.
    /// </summary>
    public (Component Target, MethodInfo Method) FindMethod(
        string text,
        int parameterCount,
        Func<Component, MethodInfo, bool>? isAllowed = null
    )
    {
        var dot = text.StartsWith(ReferenceMark) ? text.LastIndexOf('.') : -1;
        var scripts =
            dot > 1
                ? node.Find(text[1..dot], scope).Components
                : node.ScriptsInReach(scope).Select(one => one.Component);
        var name = text[(dot + 1)..];
        var methods = MethodsInReach(scripts, parameterCount, isAllowed);
        foreach (var found in methods)
        {
            if (found.Method.Name == name)
                return found;
        }

        throw TemplateException.Unknown("method", name, methods.Select(found => found.Method.Name));
    }

    /// <summary>The methods with that many parameters of each script in turn, those that the caller allows.</summary>
    private static IEnumerable<(Component Target, MethodInfo Method)> MethodsInReach(
        IEnumerable<Component> scripts,
        int parameterCount,
        Func<Component, MethodInfo, bool>? isAllowed
    ) =>
        from script in scripts
        from method in MethodsOf(script.GetType())
        where method.Parameters == parameterCount
        where isAllowed?.Invoke(script, method.Info) != false
        select (Target: script, Method: method.Info);

    /// <summary>
    /// A script type's own methods and those it inherits from scripts, nearest first, with how many parameters each
    /// takes, kept for each type: a large template looks up a handler for many of its buttons.
    /// </summary>
    private static (MethodInfo Info, int Parameters)[] MethodsOf(Type type) =>
        Methods.GetOrAdd(
            type,
            static type =>
                [
                    .. DeclaredMethods(type)
                        .Where(method => !method.IsSpecialName)
                        .Select(method => (method, method.GetParameters().Length)),
                ]
        );

    private static IEnumerable<MethodInfo> DeclaredMethods(Type type)
    {
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type == typeof(Component) ? [] : type.GetMethods(declared).Concat(DeclaredMethods(type.BaseType!));
    }

    private object? ReadReference(string text, Type type)
    {
        if (type.IsSubclassOf(typeof(Delegate)))
        {
            var (target, method) = FindMethod(text, type.GetMethod("Invoke")!.GetParameters().Length);
            return Delegate.CreateDelegate(type, target, method, throwOnBindFailure: false)
                ?? throw new TemplateException($"{method.Name} does not have the shape of {type.Name}");
        }

        return text.StartsWith(ReferenceMark) ? Pick(node.Find(text[1..], scope), type) : null;
    }
}
