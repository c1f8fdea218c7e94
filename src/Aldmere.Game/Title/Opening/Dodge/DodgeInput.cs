/*
 * Turns a finger or the arrow keys into dir, the heading that DodgeManager reads through Dir on
 * each step of a run. SetUpdate opens it for a run and closes it again; while it is closed, each
 * frame puts the pad back to rest. While it is open, each frame reads the touches first, then the
 * keys, then turns the arrow. That order matters: a frame without touches clears dir before the
 * keys set it, and keys held during a drag replace the finger's heading.
 */
namespace Aldmere;

/// <summary>
/// The dodge game's stick: a finger dragged from the pad, or the arrow keys, give the direction that the character
/// walks; the thumb follows the finger within its reach and an arrow turns towards it.
/// </summary>
public sealed class DodgeInput : Behaviour
{
    public const float padPointMoveRadius = 120;
    private const float IdleAlpha = 0.78f;
    private const float HeldAlpha = 1;
    private const float ShortestLength = 0.00001f;
    private const float ZeroSquared = 1e-10f;
    private const float Diagonal = 0.70710677f;

    /// <summary>
    /// Components of about 0.7071 give these a length of one, the same as the straight headings.
    /// </summary>
    public static readonly Vector3 leftUp = new(-Diagonal, Diagonal, 0);
    public static readonly Vector3 leftDown = new(-Diagonal, -Diagonal, 0);
    public static readonly Vector3 rightUp = new(Diagonal, Diagonal, 0);
    public static readonly Vector3 rightDown = new(Diagonal, -Diagonal, 0);

    [Bind]
    public Sprite? stick;

    [Bind]
    public Sprite? pad;

    [Bind]
    public GameObject? effect;

    [NotCloned]
    public Vector3 stickOriginPos;

    [NotCloned]
    private Camera? cachedUiCam;

    [NotCloned]
    public bool isUpdate;

    [NotCloned]
    public bool isTouching;

    /// <summary>
    /// The FingerId of the finger that took the stick, -1 at first and again once that finger is
    /// lifted; other fingers are skipped while it is set.
    /// </summary>
    [NotCloned]
    public int touchStartIndex = -1;

    [NotCloned]
    private Vector3 dir;

    public Vector3 Dir => dir;

    public Camera? UICam =>
        cachedUiCam ??= stick.OrNull() is { } thumb ? UICamera.FindCameraFor(thumb.GameObject) : null;

    protected override void Start() => stickOriginPos = stick?.Transform.LocalPosition ?? Vector3.Zero;

    protected override void Update()
    {
        if (!isUpdate)
        {
            ResetPad();
            return;
        }

        UpdateTouchInput();
        UpdateKeyboardInput();
        UpdateStickEffect();
    }

    public void SetUpdate(bool update)
    {
        isUpdate = update;
        if (!update)
            ResetPad();
    }

    public void ResetPad()
    {
        SetPadAlpha(false);
        stick?.Transform.LocalPosition = stickOriginPos;
        isTouching = false;
        dir = Vector3.Zero;
    }

    public void SetPadAlpha(bool touching)
    {
        var alpha = touching ? HeldAlpha : IdleAlpha;
        stick?.Alpha = alpha;
        pad?.Alpha = alpha;
        GameUtility.SetActive(effect, touching);
    }

    public bool IsTouchInPadArea(Vector2 inputPos)
    {
        if (UICam is null || pad.OrNull() is not { } area)
            return false;

        var hit = UICamera.Raycast(inputPos).Target.OrNull();
        return hit is not null && (hit == area.GameObject || hit.Transform.IsChildOf(area.Transform));
    }

    public void UpdateTouchInput()
    {
        if (Input.TouchCount == 0)
        {
            ResetPad();
            return;
        }

        foreach (var touch in Input.Touches)
        {
            if (touchStartIndex >= 0 && touch.FingerId != touchStartIndex)
                continue;

            switch (touch.Phase)
            {
                // The pad test only decides which finger takes the stick; after that isTouching
                // lets it slide off the pad and still steer. A new press is taken on the first
                // frame that reports it as Moved or Stationary.
                case TouchPhase.Moved or TouchPhase.Stationary when isTouching || IsTouchInPadArea(touch.Position):
                    FollowFinger(touch);
                    break;
                case TouchPhase.Ended when touch.FingerId == touchStartIndex:
                    touchStartIndex = -1;
                    ResetPad();
                    break;
            }
        }
    }

    private void FollowFinger(Touch touch)
    {
        if (UICam is not { } camera || pad.OrNull() is not { } area)
            return;

        isTouching = true;
        touchStartIndex = touch.FingerId;
        var world = camera.ScreenToWorldPoint(new Vector3(touch.Position, 0));
        var apart = world - area.Transform.Position;
        // A finger on the pad's centre has no heading, and dividing by a length near zero would
        // give a useless one, so dir becomes zero.
        dir = apart.Length() <= ShortestLength ? Vector3.Zero : apart / apart.Length();
        if (stick.OrNull() is { } thumb)
        {
            thumb.Transform.Position = world;
            var reach = thumb.Transform.LocalPosition - area.Transform.LocalPosition;
            // Compares squares to spare a root: a thumb 200 units right of the pad gives 40000
            // against 14400, so it is put 120 units right of its resting place.
            if (reach.LengthSquared() > padPointMoveRadius * padPointMoveRadius)
                thumb.Transform.LocalPosition = stickOriginPos + (dir * padPointMoveRadius);
        }

        SetPadAlpha(true);
    }

    /// <summary>
    /// Left wins over right, and up over down, when both are held. With no arrow held, dir keeps
    /// what the touches left in it.
    /// </summary>
    public void UpdateKeyboardInput()
    {
        var up = Input.GetKey(KeyCode.UpArrow);
        var down = Input.GetKey(KeyCode.DownArrow);
        if (Input.GetKey(KeyCode.LeftArrow))
            dir =
                up ? leftUp
                : down ? leftDown
                : -Vector3.UnitX;
        else if (Input.GetKey(KeyCode.RightArrow))
            dir =
                up ? rightUp
                : down ? rightDown
                : Vector3.UnitX;
        else if (up)
            dir = Vector3.UnitY;
        else if (down)
            dir = -Vector3.UnitY;

        // Zero here means neither a key nor a finger gives a heading. The reset also hides the
        // arrow, so UpdateStickEffect has no zero direction to turn it to.
        if (dir.LengthSquared() < ZeroSquared)
            ResetPad();
    }

    /// <summary>The arrow over the pad looks where the stick points.</summary>
    public void UpdateStickEffect()
    {
        if (effect.OrNull() is not { ActiveSelf: true } shown)
            return;

        shown.Transform.Rotation = Quaternion.LookRotation(Vector3.UnitZ, dir);
    }
}
