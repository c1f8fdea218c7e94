using System.Reflection;

namespace Aldmere.Widgets;

/// <summary>
/// A handler that a template can store: a component and the name of one of its methods, or else a plain callback.
/// The first kind follows its component into a clone.
/// </summary>
[Cloned]
public partial class EventDelegate
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private Component? target;
    private string? methodName;

    public EventDelegate() { }

    public EventDelegate(Action callback) => Set(callback);

    public EventDelegate(Component target, string methodName)
    {
        this.target = target;
        this.methodName = methodName;
    }

    public Component? Target
    {
        get => target;
        set => Bind(value, methodName);
    }

    public string? MethodName
    {
        get => methodName;
        set => Bind(target, value);
    }

    /// <summary>The arguments that the named method is called with.</summary>
    public object?[] Parameters { get; set; } = [];

    /// <summary>Whether the handler leaves its list after running once.</summary>
    public bool OneShot { get; set; }

    /// <summary>Whether the handler is a plain callback rather than a method of a component.</summary>
    public bool IsRaw { get; protected set; }

    public virtual Type ReturnType => typeof(void);

    protected Delegate? CachedCallback { get; set; }

    /// <summary>Runs the handler and gives its result. A handler whose component is gone does nothing.</summary>
    public object? Execute()
    {
        if (!IsRaw && (target == null || string.IsNullOrEmpty(methodName)))
            return null;

        if (!IsRaw && Parameters.Length == 0 && !ReferenceEquals(CachedCallback?.Target, target))
            CachedCallback = CreateDelegate();

        if (CachedCallback is Action action)
        {
            action();
            return null;
        }

        return CachedCallback is { } callback ? Call(callback.Method, callback.Target) : CallByName();
    }

    public virtual void Set(Delegate? call)
    {
        Clear();
        if (call is null)
            return;

        if (call is { Target: Component component, HasSingleTarget: true })
            Bind(component, call.Method.Name);
        else
            IsRaw = true;

        CachedCallback = call;
    }

    public void Clear()
    {
        Bind(null, null);
        Parameters = [];
    }

    /// <summary>Whether this handler runs the given callback.</summary>
    public bool Matches(Delegate? callback) =>
        IsRaw
            ? Equals(CachedCallback, callback)
            : callback is not null && ReferenceEquals(target, callback.Target) && methodName == callback.Method.Name;

    /// <summary>Whether both handlers run the same thing.</summary>
    public bool Matches(EventDelegate other) =>
        other.IsRaw
            ? Matches(other.CachedCallback)
            : ReferenceEquals(target, other.target) && methodName == other.methodName;

    /// <summary>The named method as a callback without arguments, or null when it does not have that shape.</summary>
    protected virtual Delegate? CreateDelegate() => BindAs(typeof(Action));

    protected Delegate? BindAs(Type callbackType) =>
        FindMethod() is { } method
            ? Delegate.CreateDelegate(callbackType, target, method, throwOnBindFailure: false)
            : null;

    private void Bind(Component? component, string? name)
    {
        target = component;
        methodName = name;
        IsRaw = false;
        CachedCallback = null;
    }

    private MethodInfo? FindMethod()
    {
        for (Type? type = target?.GetType(); type is not null; type = type.BaseType)
        {
            foreach (MethodInfo method in type.GetMethods(OwnMethods))
            {
                if (method.Name == methodName && method.GetParameters().Length == Parameters.Length)
                    return method;
            }
        }

        return null;
    }

    private object? CallByName() =>
        FindMethod() is { } method
            ? Call(method, target)
            : throw new MissingMethodException(target?.GetType().Name, methodName);

    private object? Call(MethodInfo method, object? receiver) =>
        method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, Parameters, null);
}
