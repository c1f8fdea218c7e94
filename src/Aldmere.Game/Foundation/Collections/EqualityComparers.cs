namespace Aldmere;

/// <summary>A shared comparer that leaves equality and hashing to the values themselves.</summary>
public abstract class SharedEqualityComparer<TSelf, T> : IEqualityComparer<T>
    where TSelf : new()
    where T : notnull
{
    public static TSelf Default { get; } = new();

    public virtual bool Equals(T? x, T? y) => EqualityComparer<T>.Default.Equals(x, y);

    public virtual int GetHashCode(T obj) => obj.GetHashCode();
}

/// <summary>Compares flags.</summary>
public sealed class BoolEqualityComparer : SharedEqualityComparer<BoolEqualityComparer, bool>;

/// <summary>Compares 32-bit integers.</summary>
public sealed class IntEqualityComparer : SharedEqualityComparer<IntEqualityComparer, int>;

/// <summary>Compares 64-bit integers.</summary>
public sealed class LongEqualityComparer : SharedEqualityComparer<LongEqualityComparer, long>;

/// <summary>Compares transforms by identity.</summary>
public sealed class TransformEqualityComparer : SharedEqualityComparer<TransformEqualityComparer, Transform>;

/// <summary>Compares types.</summary>
public sealed class TypeEqualityComparer : SharedEqualityComparer<TypeEqualityComparer, Type>;

/// <summary>Compares colours with a tolerance. The hash is exact, so equal colours may hash differently.</summary>
public sealed class ColorEqualityComparer : SharedEqualityComparer<ColorEqualityComparer, Color>
{
    private const float SquaredTolerance = 9.99999944e-11f;

    public override bool Equals(Color x, Color y) =>
        Square(x.R - y.R) + Square(x.G - y.G) + Square(x.B - y.B) + Square(x.A - y.A) < SquaredTolerance;

    public override int GetHashCode(Color obj) =>
        obj.R.GetHashCode() ^ (obj.G.GetHashCode() << 2) ^ (obj.B.GetHashCode() >> 2) ^ (obj.A.GetHashCode() >> 1);

    private static float Square(float value) => value * value;
}

/// <summary>Compares vectors exactly.</summary>
public sealed class Vector3EqualityComparer : SharedEqualityComparer<Vector3EqualityComparer, Vector3>
{
    public override bool Equals(Vector3 x, Vector3 y) => x.X == y.X && x.Y == y.Y && x.Z == y.Z;

    public override int GetHashCode(Vector3 obj) =>
        obj.X.GetHashCode() ^ (obj.Y.GetHashCode() << 2) ^ (obj.Z.GetHashCode() >> 2);
}
