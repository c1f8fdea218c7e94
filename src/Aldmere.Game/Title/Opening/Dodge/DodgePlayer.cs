namespace Aldmere;

/// <summary>The character of the dodge game: it walks where the pad points, bobbing faster and higher as it goes.</summary>
public sealed class DodgePlayer : Behaviour
{
    public const float InitialSpeed = 275;
    public const float AccelRatio = 0.2f;
    public const int MaxAdditionalLife = 4;
    public const float initialTweenDuration = 0.4f;
    public const float initialTweenHeight = 10;

    /// <summary>The lowest extra-life count stored: the hit that ends a run takes it there.</summary>
    public const int LeastAdditionalLife = -1;

    /// <summary>A run's walking speed, scaled to the design width.</summary>
    public const float RunSpeed = InitialSpeed * DodgeBullet.ScreenScale;

    /// <summary>What one speed item adds to the walking speed.</summary>
    public const float SpeedStep = AccelRatio * RunSpeed;

    public const string LifeChangedEvent = "UpdateMinigameAddLife";

    [NotCloned]
    public DodgeManager? manager;

    [Bind]
    public Sprite? texture;

    public float Speed;

    private int _additionalLife;

    [Bind]
    public TweenScale? scaler;

    [Bind]
    public TweenPosition? jumper;

    /// <summary>Extra lives: from -1 to four; any other value is ignored.</summary>
    public int AdditionalLife
    {
        get => _additionalLife;
        set
        {
            if (value < LeastAdditionalLife || value > MaxAdditionalLife || manager == null)
                return;

            _additionalLife = value;
            UIStateManager.SendEventMessage(LifeChangedEvent);
            manager.UpdateMinigameAddLife();
        }
    }

    public void MoveCharacter(Vector2 input, float deltaTime)
    {
        AdjustTween(input);
        if (manager == null || input.LengthSquared() < float.Epsilon)
            return;

        var position = Transform.LocalPosition;
        var step = input * Speed * deltaTime;
        var (halfWidth, halfHeight) = manager.HalfArea;
        var x = Math.Clamp(position.X + step.X, -halfWidth, halfWidth);
        var y = Math.Clamp(position.Y + step.Y, -halfHeight, halfHeight);
        Transform.LocalPosition = new Vector3(x, y, 0);
        texture?.Flip = input.X > 0 ? SpriteFlip.Horizontal : SpriteFlip.None;
    }

    /// <summary>The idle bounce grows faster and higher with the pad's push.</summary>
    public void AdjustTween(Vector2 input)
    {
        var push = input.Length() + 1;
        var duration = initialTweenDuration / push;
        scaler?.Duration = duration;
        if (jumper == null)
            return;

        jumper.Duration = duration;
        jumper.To = jumper.From + new Vector3(0, push * initialTweenHeight, 0);
    }
}
