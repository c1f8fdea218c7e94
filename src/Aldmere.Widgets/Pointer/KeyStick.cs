namespace Aldmere.Widgets;

/// <summary>
/// Lets WASD and the arrow keys work an on-screen stick: they put a finger of their own on the widget of this object
/// and hold it toward their direction. The keys do nothing while something covers the widget or a field is typed in.
/// </summary>
public class KeyStick : Behaviour
{
    /// <summary>The finger that the keys are.</summary>
    public const int FingerId = 9;

    [NotCloned]
    private Vector2? finger;

    /// <summary>How far from the middle the finger is held, as a share of the widget's half size.</summary>
    public float Reach { get; set; } = 0.6f;

    protected override void Update()
    {
        Vector2 direction = Input.IsTyping
            ? Vector2.Zero
            : new Vector2(
                Held(KeyCode.D, KeyCode.RightArrow) - Held(KeyCode.A, KeyCode.LeftArrow),
                Held(KeyCode.W, KeyCode.UpArrow) - Held(KeyCode.S, KeyCode.DownArrow)
            );

        if (!direction.Equals(Vector2.Zero) && !IsCovered() && ScreenPointToward(direction.Normalized) is { } point)
            PutFinger(point);
        else
            LiftFinger();
    }

    protected override void OnDisable() => LiftFinger();

    private static float Held(KeyCode letter, KeyCode arrow) => Input.GetKey(letter) || Input.GetKey(arrow) ? 1f : 0f;

    private bool IsCovered() => GetComponent<BoxCollider>() is not null && !UICamera.IsReachable(GameObject);

    private Vector2? ScreenPointToward(Vector2 direction)
    {
        if (GetComponent<Widget>() is not { Panel: { } panel } pad)
            return null;

        Vector2 local = pad.LocalBox.Center + (direction * pad.LocalBox.Size * (Reach / 2f));
        Vector3 world = Transform.TransformPoint(new Vector3(local, 0f));
        return UICamera.FindCameraForLayer(panel.DrawLayer)?.WorldToScreenPoint(world).AsVector2();
    }

    private void PutFinger(Vector2 point)
    {
        if (!point.Equals(finger))
            InputFeed.Touch(FingerId, finger is null ? TouchPhase.Began : TouchPhase.Moved, point);

        finger = point;
    }

    private void LiftFinger()
    {
        if (finger is { } point)
            InputFeed.Touch(FingerId, TouchPhase.Ended, point);

        finger = null;
    }
}
