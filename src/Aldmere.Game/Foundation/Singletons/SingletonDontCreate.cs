using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>A plain object that its owner constructs; the first one registers itself until it is cleared.</summary>
public abstract class SingletonDontCreate<T>
    where T : SingletonDontCreate<T>
{
    protected SingletonDontCreate() => Instance ??= (T)this;

    public static T? Instance { get; private set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsValid() => Instance is not null;

    public virtual void Clear() => Instance = null;
}
