/*
 * Declares shared delegate signatures, so that code can pass callbacks around under common types;
 * CoroutineManager, for one, takes a FunctionBool as its finish callback.
 */
using System.Collections;

namespace Aldmere;

/// <summary>The callback types of buttons, popups, timers and loads.</summary>
public static class Method
{
    public delegate void FunctionVoid();
    public delegate void FunctionVoidCallback(FunctionVoid? callback);
    public delegate void FunctionBool(bool value);
    public delegate void FunctionInt(int value);
    public delegate void FunctionFloat(float value);
    public delegate void FunctionString(string value);
    public delegate void FunctionObject(object? value);
    public delegate void FunctionTemplate<T>(T value);
    public delegate void FunctionTemplate<T1, T2>(T1 first, T2 second);
    public delegate void FunctionVector3(Vector3 value);
    public delegate void FunctionGameObject(GameObject value);
    /// <summary>
    /// Gives a new routine for the caller to run; an iterator method's body does not start until
    /// the first MoveNext.
    /// </summary>
    public delegate IEnumerator FunctionCoroutine();
}
