namespace Aldmere.Engine;

/// <summary>A half-line; its direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>Whether the ray meets a plane, and how far along.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        float approach = Vector3.Dot(plane.Normal, Direction);
        distance = approach == 0 ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0;
    }
}
