/*
 * Lets an event list hold handlers that return a T, keeping each callback typed as ReturnCallback
 * while the base class does the storing. The static methods wrap a callback in such a handler and
 * pass it to the base class's Add; adding to a null list does nothing. A handler is held either as
 * a callback or as a target with a method name, and a copy keeps the form that it had.
 */
namespace Aldmere;

/// <summary>An event delegate whose execution yields a value.</summary>
public class ReturnEventDelegate<T> : EventDelegate
{
    public delegate T ReturnCallback();

    public ReturnEventDelegate() { }

    public ReturnEventDelegate(ReturnCallback? call) => Set(call);

    public ReturnEventDelegate(Component target, string methodName)
        : base(target, methodName) { }

    public override Type ReturnType => typeof(T);

    /// <summary>Makes the callback the list's only handler.</summary>
    public static EventDelegate? Set(List<EventDelegate>? list, ReturnCallback callback)
    {
        list?.Clear();
        return Add(list, callback);
    }

    public static EventDelegate? Add(List<EventDelegate>? list, ReturnCallback? callback, bool oneShot = false) =>
        list is null ? null : EventDelegate.Add(list, new ReturnEventDelegate<T>(callback) { OneShot = oneShot });

    public static void Add(List<EventDelegate>? list, ReturnEventDelegate<T> ev) => Add(list, ev, ev.OneShot);

    /// <summary>Adds a copy of a handler, unless the list has an equal one.</summary>
    public static void Add(List<EventDelegate>? list, ReturnEventDelegate<T> ev, bool oneShot)
    {
        // With no target and name to copy, the delegate itself is passed on. The other branch
        // gives the copy its own parameter collection.
        if (ev.IsRaw || ev.Target == null || string.IsNullOrEmpty(ev.MethodName))
            Add(list, ev.CachedCallback as ReturnCallback, oneShot);
        else if (list is not null)
            EventDelegate.Add(
                list,
                new ReturnEventDelegate<T>(ev.Target, ev.MethodName)
                {
                    OneShot = oneShot,
                    Parameters = [.. ev.Parameters],
                }
            );
    }

    public static bool Remove(List<EventDelegate>? list, ReturnCallback callback) => RemoveFirst(list, callback);

    /// <summary>
    /// A delegate of another type, such as a Func&lt;T&gt;, is rebound to the same target and
    /// method as a ReturnCallback. A signature that does not fit gives null instead of an
    /// exception.
    /// </summary>
    public override void Set(Delegate? call) =>
        base.Set(
            call is null or ReturnCallback
                ? call
                : Delegate.CreateDelegate(typeof(ReturnCallback), call.Target, call.Method, throwOnBindFailure: false)
        );

    protected override Delegate? CreateDelegate() => BindAs(typeof(ReturnCallback));
}

/// <summary>The form of <see cref="ReturnEventDelegate{T}"/> that a template can name.</summary>
public class ReturnObjectEventDelegate : ReturnEventDelegate<object>;
