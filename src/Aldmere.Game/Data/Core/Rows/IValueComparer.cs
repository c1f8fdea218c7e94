namespace Aldmere;

/// <summary>Lets a small value record serve as its own equality comparer.</summary>
public interface IValueComparer<T> : IEqualityComparer<T>
    where T : struct, IEquatable<T>
{
    bool IEqualityComparer<T>.Equals(T x, T y) => x.Equals(y);

    int IEqualityComparer<T>.GetHashCode(T value) => value.GetHashCode();
}
