using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Lets a value serve as the equality comparer of its own kind.</summary>
public interface ISelfComparer<T> : IEqualityComparer<T>
    where T : struct, IEquatable<T>
{
    bool IEqualityComparer<T>.Equals(T x, T y) => x.Equals(y);

    int IEqualityComparer<T>.GetHashCode([DisallowNull] T obj) => obj.GetHashCode();
}
