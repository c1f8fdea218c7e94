namespace Aldmere;

/// <summary>
/// Runs camera behaviours side by side on the main camera. Each adds what it wants this frame to sums kept here;
/// after the frame the sums are applied, at once or through a short eased tween, and cleared. A sum that stays zero
/// asks for nothing, so the camera keeps what it has.
/// </summary>
public sealed class CameraStateManager : MonoSingletonWithCreate<CameraStateManager>
{
    public const float DefaultFadeTime = 0.15f;

    private const float SameSquared = 1e-10f;

    private Vector3 twPosTarget;
    private Vector3 twRotTarget;
    private float twFovTarget;

    public Transform? Root { get; private set; }

    public Camera? MainCam { get; private set; }

    /// <summary>The sum of the positions asked for this frame, in the world.</summary>
    public Vector3 PosOffset { get; set; }

    public Vector3 ShakeOffset { get; set; }

    /// <summary>The sum of the local turns asked for this frame, in degrees.</summary>
    public Vector3 RotOffset { get; set; }

    /// <summary>The sum of the fields of view asked for this frame, in degrees.</summary>
    public float Fov { get; set; }

    public bool IsFadePos { get; set; }

    public bool IsFadeRot { get; set; }

    public bool IsFadeFov { get; set; }

    public float RotFadetime { get; set; } = DefaultFadeTime;

    public float PosFadetime { get; set; } = DefaultFadeTime;

    public float FovFadetime { get; set; } = DefaultFadeTime;

    public Tween? TwPos { get; private set; }

    public Tween? TwRot { get; private set; }

    public Tween? TwMainFov { get; private set; }

    /// <summary>A second slot for a field-of-view tween; nothing uses it.</summary>
    public Tween? TwEffFov { get; private set; }

    public MultiFiniteStateMachine<CameraStateManager>? CamFSM { get; private set; }

    /// <summary>Requests a state, which joins the running ones at the next frame.</summary>
    public T? AddState<T>(params object?[]? nextParams)
        where T : CamState => CamFSM?.SetNextState(typeof(T), nextParams) as T;

    /// <summary>Requests a state in place of every running or waiting one of exactly that type.</summary>
    public T? AddStateWithRemove<T>(params object?[]? nextParams)
        where T : CamState
    {
        CamFSM?.SetRemoveState(typeof(T), isWarnning: false);
        return AddState<T>(nextParams);
    }

    public void RemoveState(CamState? state) => CamFSM?.SetRemoveState(state);

    public void ResetFadetime()
    {
        RotFadetime = DefaultFadeTime;
        PosFadetime = DefaultFadeTime;
        FovFadetime = DefaultFadeTime;
    }

    public Vector3 GetCamPos() => Root.OrNull()?.Position ?? Vector3.Zero;

    protected override void Awake()
    {
        base.Awake();
        ResetFadetime();
        MainCam = Camera.Main;
        Root = MainCam.OrNull()?.Transform;
        (IsFadePos, IsFadeRot, IsFadeFov) = (false, false, false);
        CamFSM = new MultiFiniteStateMachine<CameraStateManager>(this);
    }

    protected override void Update() => CamFSM?.Update();

    protected override void LateUpdate()
    {
        CamFSM?.LateUpdate();
        SetFov();
        SetPos();
        SetShake();
        SetRot();
        (IsFadeFov, IsFadePos, IsFadeRot) = (true, true, true);
    }

    protected override void OnDestroy()
    {
        CamFSM?.Clear();
        base.OnDestroy();
    }

    private static bool Running(Tween? tween) => tween is { IsActive: true };

    private void SetFov()
    {
        var wanted = Fov;
        Fov = 0;
        if (MainCam.OrNull() is not { } camera || wanted == 0 || camera.FieldOfView == wanted)
            return;

        if (Running(TwMainFov) && twFovTarget == wanted)
            return;

        TwMainFov?.Kill();
        if (!IsFadeFov)
        {
            camera.FieldOfView = wanted;
            return;
        }

        twFovTarget = wanted;
        TwMainFov = Tweens
            .To(() => camera.FieldOfView, value => camera.FieldOfView = value, wanted, FovFadetime)
            .SetEase(Ease.OutQuad);
    }

    private void SetPos()
    {
        var wanted = PosOffset;
        PosOffset = Vector3.Zero;
        if (Root.OrNull() is not { } root || IsZero(wanted) || Same(root.Position, wanted))
            return;

        if (Running(TwPos) && Same(twPosTarget, wanted))
            return;

        TwPos?.Kill();
        if (!IsFadePos)
        {
            root.Position = wanted;
            return;
        }

        twPosTarget = wanted;
        TwPos = Tweens
            .To(() => root.Position, value => root.Position = value, wanted, PosFadetime)
            .SetEase(Ease.OutQuad);
    }

    private void SetShake()
    {
        if (Root.OrNull() is { } root)
            root.Position += ShakeOffset;

        ShakeOffset = Vector3.Zero;
    }

    private void SetRot()
    {
        var wanted = RotOffset;
        RotOffset = Vector3.Zero;
        if (Root.OrNull() is not { } root || IsZero(wanted) || Same(Wrapped(root.LocalEulerAngles), wanted))
            return;

        if (Running(TwRot) && Same(twRotTarget, wanted))
            return;

        TwRot?.Kill();
        var turn = Quaternion.Euler(wanted);
        if (!IsFadeRot)
        {
            root.LocalRotation = turn;
            return;
        }

        twRotTarget = wanted;
        var from = root.LocalRotation;
        TwRot = Tweens
            .Value(0, 1, RotFadetime, share => root.LocalRotation = Quaternion.SlerpClamped(from, turn, share))
            .SetEase(Ease.OutQuad);
    }

    private static bool IsZero(Vector3 value) => value.LengthSquared() < SameSquared;

    private static bool Same(Vector3 left, Vector3 right) => (left - right).LengthSquared() < SameSquared;

    private static Vector3 Wrapped(Vector3 degrees) =>
        new(((degrees.X % 360) + 360) % 360, ((degrees.Y % 360) + 360) % 360, ((degrees.Z % 360) + 360) % 360);
}
