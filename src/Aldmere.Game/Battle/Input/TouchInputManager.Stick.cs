namespace Aldmere;

// The stick under a finger, the movement keys, and the direction effect over the pad.
public partial class TouchInputManager
{
    /// <summary>Movement keys and the way each pushes the stick; arrows and the letter keys alike.</summary>
    private static readonly (KeyCode Key, Vector3 Push)[] MoveKeys =
    [
        (KeyCode.LeftArrow, new(-1, 0, 0)),
        (KeyCode.A, new(-1, 0, 0)),
        (KeyCode.RightArrow, new(1, 0, 0)),
        (KeyCode.D, new(1, 0, 0)),
        (KeyCode.UpArrow, new(0, 0, 1)),
        (KeyCode.W, new(0, 0, 1)),
        (KeyCode.DownArrow, new(0, 0, -1)),
        (KeyCode.S, new(0, 0, -1)),
    ];

    private bool _isSteeringByKeys;

    private void UpdateTouchInput()
    {
        if (Input.TouchCount == 0)
        {
            if (_isTouching)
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
                case TouchPhase.Ended or TouchPhase.Canceled when touch.FingerId == _beganTouchIndex:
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

    /// <summary>Held movement keys steer over the stick; then the direction is made of length one, or the pad rests.</summary>
    private void UpdateKeyboardInput()
    {
        var pushed = Vector3.Zero;
        foreach (var (key, push) in MoveKeys)
        {
            if (Input.GetKey(key))
                pushed += push;
        }

        // A direction that the keys gave ends with them; one that the stick gives lasts while it is held.
        var isSteering = pushed.LengthSquared() > 0 && !Input.IsTyping;
        if (isSteering)
            _dir = pushed;
        else if (_isSteeringByKeys && !_isTouching)
            _dir = Vector3.Zero;

        _isSteeringByKeys = isSteering;

        if (_dir.LengthSquared() < ZeroSquared)
        {
            ResetPad();
            return;
        }

        _dir = _dir.Length() <= DirectionEpsilon ? Vector3.Zero : _dir / _dir.Length();
        LastInputIsTargeting = false;
    }
}
