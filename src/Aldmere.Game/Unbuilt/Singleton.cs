/*
 * Creates one instance per closed type on first use, through T's public parameterless constructor.
 */
namespace Aldmere;

public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static T Instance => field ??= new T();

    /// <summary>
    /// Every concrete subclass must supply this; nothing here calls it.
    /// </summary>
    public abstract void OnTitle();
}
