namespace Aldmere;

/// <summary>
/// Scales its object, all alike, with a screen taller than the design's, so that a picture whose room grows with the
/// window (a hero's preview) fills it instead of keeping its size in the middle of empty room.
/// </summary>
public class GrowWithTallScreen : Behaviour
{
    /// <summary>At most this scale, however tall the screen.</summary>
    public float MaxScale { get; set; } = 1.4f;

    [NotCloned]
    private UIRoot? root;

    private float laidOutFor;

    /// <summary>The scale for a screen of this many interface units high.</summary>
    public static float ScaleFor(float screenHeight, float maxScale) =>
        Math.Clamp(screenHeight / UIRoot.DesignHeight, 1f, Math.Max(maxScale, 1f));

    protected override void OnEnable() => FollowScreen();

    protected override void LateUpdate() => FollowScreen();

    protected override void OnTransformParentChanged() => root = null;

    private void FollowScreen()
    {
        root ??= GetComponentInParent<UIRoot>();
        if (root == null)
            return;

        var height = MathF.Round(root.ActiveSize.Y);
        if (height == laidOutFor)
            return;

        laidOutFor = height;
        Transform.LocalScale = new Vector3(ScaleFor(height, MaxScale));
    }
}
