namespace Aldmere;

/// <summary>
/// The stick of the street-stall builder, which moves the own hero about to choose where the stall stands; the arrow
/// keys steer it too.
/// </summary>
public sealed class AlbaTouchInputManager : TouchPad<AlbaTouchInputManager>
{
    /// <summary>Held arrows and the way they push; the first row that matches wins.</summary>
    private static readonly (KeyCode[] Keys, Vector3 Push)[] Arrows =
    [
        ([KeyCode.LeftArrow, KeyCode.UpArrow], new(-1, 0, 1)),
        ([KeyCode.LeftArrow, KeyCode.DownArrow], new(-1, 0, -1)),
        ([KeyCode.RightArrow, KeyCode.UpArrow], new(1, 0, 1)),
        ([KeyCode.RightArrow, KeyCode.DownArrow], new(1, 0, -1)),
        ([KeyCode.LeftArrow], new(-1, 0, 0)),
        ([KeyCode.RightArrow], new(1, 0, 0)),
        ([KeyCode.UpArrow], new(0, 0, 1)),
        ([KeyCode.DownArrow], new(0, 0, -1)),
    ];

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
    }

    /// <summary>The pad at rest; unlike the scenes' stick, the finger stays bound until it lifts.</summary>
    public override void ResetPad()
    {
        SetPadAlpha(false);
        if (_stickImage.OrNull() is { } knob)
            knob.Transform.LocalPosition = _stickImageOriginPos;

        _isTouching = false;
        _dir = Vector3.Zero;
    }

    private void UpdateTouchInput()
    {
        if (Input.TouchCount == 0)
        {
            ResetPad();
            return;
        }

        var covered = IsCoverTouchPad();
        foreach (var touch in Input.Touches)
        {
            if (_beganTouchIndex >= 0 && touch.FingerId != _beganTouchIndex)
                continue;

            switch (touch.Phase)
            {
                case TouchPhase.Ended or TouchPhase.Canceled when touch.FingerId == _beganTouchIndex || covered:
                    _beganTouchIndex = -1;
                    _dir = Vector3.Zero;
                    ResetPad();
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when covered:
                    ResetPad();
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    FollowFinger(touch.Position, touch.FingerId);
                    break;
            }
        }
    }

    private void UpdateKeyboardInput()
    {
        foreach (var (keys, push) in Arrows)
        {
            if (!Array.TrueForAll(keys, Input.GetKey))
                continue;

            _dir = push;
            break;
        }

        if (_dir.LengthSquared() < ZeroSquared)
        {
            ResetPad();
            return;
        }

        _dir = _dir.Length() <= DirectionEpsilon ? Vector3.Zero : _dir / _dir.Length();
        LastInputIsTargeting = false;
    }
}
