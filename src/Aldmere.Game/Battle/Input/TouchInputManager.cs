namespace Aldmere;

/// <summary>
/// The on-screen stick, the movement keys and the pointer of the current scene: turns them into the direction the own
/// hero runs, and into the target or ground point it heads for. One is made by the battle scene and one by the town.
/// </summary>
public partial class TouchInputManager : TouchPad<TouchInputManager>
{
    public static bool HasMovementInput => IsValid() && Instance!.Dir.LengthSquared() >= ZeroSquared;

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

    /// <summary>The enable hook: a fresh pad, no finger.</summary>
    public void OnEnable()
    {
        ResetPad();
        _beganTouchIndex = -1;
        _dir = Vector3.Zero;
    }

    public void OnDisable() => ResetPad();
}
