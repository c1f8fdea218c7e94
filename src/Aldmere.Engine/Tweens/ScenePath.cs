namespace Aldmere.Engine;

/// <summary>
/// A named path laid out in a scene: its child objects, in order, are the points it passes. Objects are moved along
/// it by the share of its length.
/// </summary>
public sealed class ScenePath : Behaviour
{
    /// <summary>The name that movers look the path up by.</summary>
    public string PathName { get; set; } = "";

    /// <summary>The active path of that name in the loaded scenes, or null.</summary>
    public static ScenePath? Find(string pathName) =>
        FindObjectsOfType<ScenePath>().FirstOrDefault(path => path.PathName == pathName);

    /// <summary>The points, in world space.</summary>
    public Vector3[] Points =>
        [.. Enumerable.Range(0, Transform.ChildCount).Select(i => Transform.GetChild(i).Position)];

    /// <summary>The point at a share of the way along, measured by length; the first point before, the last after.</summary>
    public Vector3 PointAt(float share)
    {
        var points = Points;
        if (points.Length == 0)
            return Transform.Position;

        var total = 0f;
        for (var i = 1; i < points.Length; i++)
            total += Vector3.Distance(points[i - 1], points[i]);

        var left = Math.Clamp(share, 0, 1) * total;
        for (var i = 1; i < points.Length; i++)
        {
            var length = Vector3.Distance(points[i - 1], points[i]);
            if (left <= length && length > 0)
                return Vector3.Lerp(points[i - 1], points[i], left / length);

            left -= length;
        }

        return points[^1];
    }
}
