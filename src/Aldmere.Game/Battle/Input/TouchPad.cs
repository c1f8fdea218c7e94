using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>
/// An on-screen stick: the knob follows the finger that took it within its radius, and gives a direction of length one
/// or zero, turned by the camera's yaw. The scenes' touch input and the stall builder's are both one.
/// </summary>
public abstract class TouchPad<T> : SingletonDontCreate<T>
    where T : TouchPad<T>
{
    protected const float DirectionEpsilon = 0.00001f;
    protected const float ZeroSquared = 9.9999994e-11f;
    private const float HeldAlpha = 1;
    private const float IdleAlpha = 0.78f;
    private const string FixObjName = "fixObj";

    protected Vector3 _dir;
    protected int _beganTouchIndex = -1;
    protected bool _isTouching;
    protected Sprite? _stickImage;
    private Sprite? _stickBG;
    private Widget? _stickEff;
    protected Vector3 _stickImageOriginPos;
    private Vector3 _fixRot;
    private Transform? _fixTrans;

    /// <summary>How far the knob may move from its rest, in the pad's own units.</summary>
    public float PadPointMoveRadius { get; } = 46;

    /// <summary>What the ground position is when there is none.</summary>
    public Vector3 AndromedaPos { get; } = new(50000, 50000, 50000);

    public bool IsUpdate { get; private set; } = true;

    /// <summary>The hero's last target came from a targeting input; any stick or key input clears it.</summary>
    public bool LastInputIsTargeting { get; set; }

    /// <summary>The interface camera that shows the knob.</summary>
    public Camera? UiCam => _stickImage.OrNull() is { } knob ? UICamera.FindCameraFor(knob.GameObject) : null;

    /// <summary>The run direction in the world: the stick turned by the camera's yaw, of length 1 or 0.</summary>
    public Vector3 Dir
    {
        get
        {
            if (_fixTrans.OrNull() is null)
                return Vector3.Zero;

            var turned = Vector3.Transform(_dir, Quaternion.Euler(0, _fixRot.Y, 0));
            return turned.Length() > DirectionEpsilon ? turned / turned.Length() : Vector3.Zero;
        }
        set => _dir = value;
    }

    public void SetUI(Sprite? stickImage, Sprite? stickBG, Widget? stickEff)
    {
        _stickImage = stickImage;
        _stickBG = stickBG;
        _stickEff = stickEff;
        _stickImageOriginPos = stickImage.OrNull()?.Transform.LocalPosition ?? Vector3.Zero;
        _dir = Vector3.Zero;
        SetPadAlpha(_isTouching);
    }

    /// <summary>Takes the camera's rotation, so that pushing the stick up runs away from the camera.</summary>
    public void SetFixedRotate(Vector3 rot)
    {
        _fixRot = rot;
        _fixTrans = new GameObject(FixObjName).Transform;
    }

    public void SetUpdate(bool isUpdate)
    {
        IsUpdate = isUpdate;
        if (!isUpdate)
            ResetPad();
    }

    /// <summary>Points the stick at a place, so that the hero runs straight to it.</summary>
    public void SetMovingDir(Vector3 targetPos, Vector3 avatarPos)
    {
        var toward = Vector3.Transform(targetPos - avatarPos, Quaternion.Euler(0, -_fixRot.Y, 0));
        _dir = toward.Length() > DirectionEpsilon ? toward / toward.Length() : Vector3.Zero;
    }

    /// <summary>The angle of a flat vector clockwise from up, from 0 to 360.</summary>
    public static float GetStickEffectAngle(Vector2 v)
    {
        var angle = MathF.Atan2(v.X, v.Y) * Mathf.Rad2Deg;
        return v.X < 0 ? angle + 360 : angle;
    }

    public void SetPadAlpha(bool isTouching)
    {
        var alpha = isTouching ? HeldAlpha : IdleAlpha;
        if (_stickBG.OrNull() is { } background)
            background.Alpha = alpha;

        if (_stickImage.OrNull() is { } knob)
            knob.Alpha = alpha;

        if (_stickEff.OrNull() is { } effect)
            effect.Alpha = isTouching ? 1 : 0;
    }

    public virtual void ResetPad()
    {
        SetPadAlpha(false);
        if (_stickImage.OrNull() is { } knob)
        {
            knob.Transform.LocalPosition = _stickImageOriginPos;
            knob.MarkAsChanged();
        }

        _isTouching = false;
        _beganTouchIndex = -1;
        _dir = Vector3.Zero;
    }

    /// <summary>A window lies over the pad, so the stick must let go.</summary>
    public bool IsCoverTouchPad()
    {
        if (IsTutorialPlaying() || UiCam is not { } camera || _stickBG.OrNull() is not { } background)
            return false;

        var centre = camera.WorldToScreenPoint(background.Transform.Position);
        var hit = UICamera.Raycast(new Vector2(centre.X, centre.Y));
        return hit.Target.OrNull() is { } cover
            && !IsPartOfPad(cover)
            && UICamera.DrawLayerOf(cover) is layer_Ui2 or layer_Ui3;
    }

    public bool IsTouchInPadArea(Vector2 screenPosition)
    {
        if (UiCam is null)
            return false;

        var hit = UICamera.Raycast(screenPosition).Target.OrNull();
        if (hit is null || IsEmoticonPopup(hit))
            return false;

        return IsPartOfPad(hit);
    }

    public override void Clear()
    {
        if (_fixTrans.OrNull() is { } fix)
            EngineObject.Destroy(fix.GameObject);

        base.Clear();
    }

    private bool IsPartOfPad(GameObject hit) =>
        _stickBG.OrNull() is { } background
        && (hit == background.GameObject || hit.Transform.IsChildOf(background.Transform));

    private static bool IsEmoticonPopup(GameObject hit) =>
        TownSubManager.IsValid()
        && TownSubManager.Instance.GoEmoticonPopup.OrNull() is { } popup
        && (hit == popup || hit.Transform.IsChildOf(popup.Transform));

    /// <summary>A tutorial talk is up: the last direction keeps driving the hero meanwhile.</summary>
    protected static bool IsTalkShown() =>
        TutorialManager.IsValid()
        && TutorialManager.Instance.TutorialTalk is { } talk
        && (talk.TalkWnd.OrNull() is not { } window || window.GameObject.ActiveSelf);

    private static bool IsTutorialPlaying() => TutorialManager.IsValid() && TutorialManager.Instance.IsPlaying();

    /// <summary>Once grabbed, the stick follows its finger anywhere, with the knob kept within its radius.</summary>
    protected void FollowFinger(Vector2 screenPosition, int fingerId)
    {
        if (UiCam is not { } camera || _stickBG.OrNull() is not { } background || _stickImage.OrNull() is not { } knob)
            return;

        if (!_isTouching && !IsTouchInPadArea(screenPosition))
            return;

        var world = camera.ScreenToWorldPoint(new Vector3(screenPosition, 0));
        _isTouching = true;
        _beganTouchIndex = fingerId;
        var d = world - background.Transform.Position;
        var n = d.Length() <= DirectionEpsilon ? Vector3.Zero : d / d.Length();
        _dir = new Vector3(n.X, 0, n.Y);
        knob.Transform.Position = world;
        var fromCentre = knob.Transform.LocalPosition - background.Transform.LocalPosition;
        if (fromCentre.Length() > PadPointMoveRadius)
            knob.Transform.LocalPosition = _stickImageOriginPos + (n * PadPointMoveRadius);

        SetPadAlpha(true);
    }

    /// <summary>Turns the effect over the pad to point where the stick points.</summary>
    protected void UpdatePadDIrection()
    {
        if (_stickEff.OrNull() is not { } effect)
            return;

        var up = new Vector3(_dir.X, _dir.Z, 0);
        if (up.LengthSquared() < ZeroSquared)
            return;

        effect.Transform.Rotation = Quaternion.Euler(0, 0, -GetStickEffectAngle(new Vector2(_dir.X, _dir.Z)));
    }
}
