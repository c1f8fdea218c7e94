namespace Aldmere;

public static partial class GameUtility
{
    private const int NoArc = -1;
    private const float UnitsPerRadius = 0.01f;

    /// <summary>A point at a distance from the hero in a direction that nothing blocks; zero when there is none.</summary>
    /// <param name="radius">In hundredths of a unit.</param>
    public static Vector3 GetRandomSpawnPosition(Transform? heroTransform, float radius, int mask)
    {
        var distance = radius * UnitsPerRadius;
        if (
            heroTransform == null
            || GetPossibleMobSpawnDegree(heroTransform, distance, mask) is not { Count: > 0 } arcs
        )
            return Vector3.Zero;

        // A lone arc without width is the one free direction straight ahead.
        var freeOffsets = arcs.SelectMany(arc => Enumerable.Range((int)arc.X, (int)(arc.Y - arc.X)))
            .DefaultIfEmpty(FullTurn)
            .ToList();
        var yaw = heroTransform.LocalEulerAngles.Y + freeOffsets[Rng.Range(0, freeOffsets.Count)];
        return heroTransform.Position + RotateY(Vector3.Forward, yaw) * distance;
    }

    /// <summary>The arcs around the hero that are free, as (start, end) in degrees from its facing.</summary>
    public static List<Vector2>? GetPossibleMobSpawnDegree(Transform? heroTransform, float radius, int mask)
    {
        if (heroTransform == null)
            return null;

        List<Vector2> arcs = [];
        var start = NoArc;
        for (var offset = 1; offset <= FullTurn; offset++)
        {
            var ray = new Ray(
                heroTransform.Position + Vector3.Up,
                RotateY(Vector3.Forward, heroTransform.EulerAngles.Y + offset)
            );
            var isBlocked = Physics.Raycast(ray, radius, mask);
            if (isBlocked && start != NoArc)
            {
                arcs.Add(new Vector2(start, offset));
                start = NoArc;
            }
            else if (!isBlocked && start == NoArc)
            {
                start = offset;
            }
        }

        if (start != NoArc)
            arcs.Add(new Vector2(start, FullTurn));

        return arcs;
    }
}
