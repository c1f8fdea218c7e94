namespace Aldmere;

/// <summary>A plain object that is created on first use, and created afresh after <see cref="Clear"/>.</summary>
public abstract class SingletonHesper<T>
    where T : SingletonHesper<T>, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();

    public static bool IsValid() => instance is not null;

    public virtual void Clear() => instance = null;
}
