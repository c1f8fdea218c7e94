using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>
/// The on-screen stick, the movement keys and the pointer of the current scene: turns them into the direction the own
/// hero runs, and into the target or ground point it heads for. One is made by the battle scene and one by the town.
/// </summary>
public partial class TouchInputManager : SingletonDontCreate<TouchInputManager>
{
    private const float DirectionEpsilon = 0.00001f;
    private const float ZeroSquared = 9.9999994e-11f;
    private const float HeldAlpha = 1;
    private const float IdleAlpha = 0.78f;
    private const string FixObjName = "fixObj";

    private Vector3 _dir;
    private int _beganTouchIndex = -1;
    private bool _isTouching;
    private Sprite? _stickImage;
    private Sprite? _stickBG;
    private Widget? _stickEff;
    private Vector3 _stickImageOriginPos;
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
    public Camera? UiCam =>
        _stickImage.OrNull() is { } knob ? UICamera.FindCameraForLayer(knob.GameObject.Layer) : null;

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

    public static bool HasMovementInput => IsValid() && Instance!.Dir.LengthSquared() >= ZeroSquared;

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

    /// <summary>The step after every frame.</summary>
    public void Update()
    {
        if (IsTalkShown())
            return;

        if (!IsUpdate)
        {
            ResetPad();
            return;
        }

        UpdateTouchInput();
        UpdateKeyboardInput();
        UpdatePadDIrection();
        UpdatePointer();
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

    public void ResetPad()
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
        return hit.Target.OrNull() is { } cover && !IsPartOfPad(cover) && cover.Layer is layer_Ui2 or layer_Ui3;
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

    /// <summary>The enable hook: a fresh pad, no finger.</summary>
    public void OnEnable()
    {
        ResetPad();
        _beganTouchIndex = -1;
        _dir = Vector3.Zero;
    }

    public void OnDisable() => ResetPad();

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
    private static bool IsTalkShown() =>
        TutorialManager.IsValid()
        && TutorialManager.Instance.TutorialTalk is { } talk
        && (talk.TalkWnd.OrNull() is not { } window || window.ActiveSelf);

    private static bool IsTutorialPlaying() => TutorialManager.IsValid() && TutorialManager.Instance.IsPlaying;
}
