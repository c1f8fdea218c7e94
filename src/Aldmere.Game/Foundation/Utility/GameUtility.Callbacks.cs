/*
 * Delays callbacks by handing iterators to CoroutineManager: each void method only starts the
 * matching iterator, which does the waiting and then calls back.
 */
namespace Aldmere;

public static partial class GameUtility
{
    public static void WaitUntilCheckFunctionOnCoroutine(Func<bool>? checkFunction, Method.FunctionVoid? callback) =>
        CoroutineManager.StartCoroutineOnManager(CoroutineWaitUntilCheckFunction(checkFunction, callback));

    public static IEnumerator CoroutineWaitUntilCheckFunction(Func<bool>? checkFunction, Method.FunctionVoid? callback)
    {
        // Without a condition there is nothing to wait for, so the callback runs on the first
        // step.
        if (checkFunction is not null)
            yield return new WaitUntil(checkFunction);

        callback?.Invoke();
    }

    public static void RunCallbackOneFrameLater(Method.FunctionVoid? callback) =>
        CoroutineManager.StartCoroutineOnManager(CoroutineRunCallbackOneFrameLater(callback));

    public static IEnumerator CoroutineRunCallbackOneFrameLater(Method.FunctionVoid? callback)
    {
        // This yield makes the delay; without it the callback would run in the coroutine's first
        // step.
        yield return null;
        callback?.Invoke();
    }

    /// <summary>The seconds are game time.</summary>
    public static void RunCallbackAfterSeconds(float seconds, Method.FunctionVoid? callback) =>
        CoroutineManager.StartCoroutineOnManager(CoroutineRunCallbackAfterSeconds(seconds, callback));

    public static IEnumerator CoroutineRunCallbackAfterSeconds(float seconds, Method.FunctionVoid? callback)
    {
        yield return new WaitForSeconds(seconds);
        callback?.Invoke();
    }

    /// <summary>Calls back now, and then once a frame until the callback gives false.</summary>
    public static void RunCallbackEveryFrame(Func<bool>? callback) =>
        CoroutineManager.StartCoroutineOnManager(CoroutineRunCallbackEveryFrame(callback));

    public static IEnumerator CoroutineRunCallbackEveryFrame(Func<bool>? callback)
    {
        // A null callback yields null, which is not true, so the loop ends at once. Answers of
        // true, true, false make three calls with two yields between them.
        while (callback?.Invoke() == true)
            yield return null;
    }
}
