namespace Aldmere;

/// <summary>
/// Keeps a walk's glowing ring on the screen while the walk asks the player to go to it. Where the ring lies beyond
/// the top of the view, as the first hall's does across the bridge, the follow camera draws back along its line from
/// the hero, no further than it must, so that hero and ring stand in one picture; as the hero comes nearer, and once
/// the walk is over, the camera comes back to its usual distance.
/// </summary>
public static class OpeningRingSight
{
    /// <summary>The least share of the view between the ring's edge and the screen's edge for the ring to be seen.</summary>
    public const float ScreenMargin = 0.05f;

    /// <summary>The share of the view that the camera seeks to keep there, more than the least, to come to it soon.</summary>
    private const float FramedMargin = 0.1f;

    /// <summary>The farthest the camera draws back, as a share of its usual distance from the hero.</summary>
    private const float MostDrawBack = 1.2f;

    /// <summary>Seconds in which the camera covers about two thirds of the way to the distance it seeks.</summary>
    private const float Ease = 0.2f;

    /// <summary>Below this many metres of drawing back the camera stands where it always does.</summary>
    private const float Settled = 0.01f;

    private const int SearchSteps = 16;

    /// <summary>Frames the camera for the ring while the walk lasts, then brings it back and ends.</summary>
    public static IEnumerator Keep(Func<bool> isWalking)
    {
        var camera = Camera.Main;
        var follow = camera?.GetComponent<TargetCamera>();
        while (camera != null && follow != null)
        {
            // A scene that takes the camera over frames what it shows itself, from the usual distance after it.
            if (!follow.Enabled || follow.Target == null)
                break;

            var ring = isWalking() ? Ring() : null;
            var sought = ring is null ? 0 : DrawBackToSee(camera, follow, ring);
            follow.ZoomValue = float.Lerp(follow.ZoomValue, sought, 1 - MathF.Exp(-Time.DeltaTime / Ease));
            if (!isWalking() && follow.ZoomValue < Settled)
                break;

            yield return null;
        }

        follow?.ZoomValue = 0;
    }

    /// <summary>Whether the whole ring as it is drawn stands inside the camera's view, clear of its edges.</summary>
    public static bool IsInView(Camera camera, Transform ring) => IsInView(camera, ring, Vector3.Zero, ScreenMargin);

    /// <summary>The walk's ring, where the guide effect draws it; none while no walk shows one.</summary>
    public static Transform? Ring() =>
        OpeningTutorialManager
            .Instance.GetEffect(OpeningTutorialEffect.MoveGuide)
            ?.Transform.FindDescendant(OpeningTutorialBaseState.GuideRingNode);

    /// <summary>
    /// The least distance that the camera draws back along its line from the hero for the ring to stand in view, found
    /// by halving; the farthest it may when even that leaves the ring out.
    /// </summary>
    private static float DrawBackToSee(Camera camera, TargetCamera follow, Transform ring)
    {
        var line = follow.CameraPosition.Length() < float.Epsilon ? Vector3.Zero : follow.CameraPosition.Normalized;
        var usual = camera.Transform.Position - (line * follow.ZoomValue);
        if (IsInView(camera, ring, usual - camera.Transform.Position, FramedMargin))
            return 0;

        var (near, far) = (0f, follow.CameraPosition.Length() * MostDrawBack);
        for (var step = 0; step < SearchSteps; step++)
        {
            var middle = (near + far) / 2;
            if (IsInView(camera, ring, usual + (line * middle) - camera.Transform.Position, FramedMargin))
                far = middle;
            else
                near = middle;
        }

        return far;
    }

    /// <summary>
    /// Whether the ring's near, far and side edges stand in view of the camera moved by an offset, a share of the view
    /// from its edges.
    /// </summary>
    private static bool IsInView(Camera camera, Transform ring, Vector3 moved, float margin)
    {
        var reach = OpeningTutorialBaseState.GuideRingReach(ring);
        Vector3[] edges = [new(reach, 0, 0), new(-reach, 0, 0), new(0, 0, reach), new(0, 0, -reach)];
        foreach (var edge in edges)
        {
            // The view of a camera moved by an offset is the view of the point moved back by it.
            var seen = camera.WorldToViewportPoint(ring.Position + edge - moved);
            var inside = 1 - margin;
            if (seen.Z <= 0 || seen.X < margin || seen.X > inside || seen.Y < margin || seen.Y > inside)
                return false;
        }

        return true;
    }
}
