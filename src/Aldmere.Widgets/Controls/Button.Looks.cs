namespace Aldmere.Widgets;

public partial class Button
{
    private Color? defaultColor;
    private Color fadeStart;
    private float fadeProgress = 1f;
    private string? shownSprite;
    private Label? greyedLabel;
    private Color greyedLabelColor;

    /// <summary>The widget that shows the states; by default the one on the button's object.</summary>
    public Widget? Target
    {
        get => field.OrNull() ?? GetComponent<Widget>();
        set;
    }

    public ButtonState State { get; private set; }

    /// <summary>The target's colour in the normal state. The colours of the other states tint it.</summary>
    public Color DefaultColor
    {
        get => IsAtRest ? Target?.Color ?? Color.White : defaultColor ?? Color.White;
        set
        {
            defaultColor = value;
            ShowColor(1f);
        }
    }

    /// <summary>While this is white and there is no hover sprite, a hovered image is drawn bright instead.</summary>
    public Color HoverColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The colour of the button's first label while it is disabled; null leaves the label alone.</summary>
    public Color? DisabledLabelColor { get; set; }

    /// <summary>The sprite in the normal state; by default the one that the target shows.</summary>
    public string NormalSprite
    {
        get;
        set
        {
            field = value;
            if (isInitialized && Target is Sprite sprite && value.Length > 0)
                ShowSprite(sprite);
        }
    } = "";

    public string HoverSprite { get; set; } = "";

    public string PressedSprite { get; set; } = "";

    public string DisabledSprite { get; set; } = "";

    /// <summary>The seconds that a change of colour takes.</summary>
    public float Duration { get; set; } = 0.1f;

    private bool IsAtRest => State == ButtonState.Normal && fadeProgress >= 1f;

    private string StateSprite =>
        State switch
        {
            ButtonState.Hover => HoverSprite,
            ButtonState.Pressed => PressedSprite,
            ButtonState.Disabled => DisabledSprite,
            _ => "",
        };

    /// <summary>A state that has a sprite of its own is not tinted as well.</summary>
    private Color StateTint =>
        State switch
        {
            _ when StateSprite.Length > 0 => Color.White,
            ButtonState.Hover => HoverColor,
            ButtonState.Pressed => PressedColor,
            ButtonState.Disabled => DisabledColor,
            _ => Color.White,
        };

    /// <summary>Shows the look of a state. It does not enable or disable the button.</summary>
    public virtual void SetState(ButtonState state, bool immediate)
    {
        if (state != State)
            Enter(state);

        if (!IsAtRest && (immediate || !IsActiveAndEnabled))
            ShowColor(1f);

        if (immediate)
            fadeProgress = 1f;
    }

    private void Enter(ButtonState state)
    {
        // Code recolours a button and swaps its sprite as it likes; what it left is what the button comes back to.
        defaultColor = DefaultColor;
        RememberNormalLook();
        bool wasHovered = State == ButtonState.Hover;
        State = state;
        fadeStart = Target?.Color ?? Color.White;
        fadeProgress = 0f;

        if (Target is Sprite sprite)
            ShowSprite(sprite);

        if (
            Target is ImageWidget image
            && HoverSprite.Length == 0
            && HoverColor == Color.White
            && (wasHovered || state == ButtonState.Hover)
        )
            image.IsBrightScale = state == ButtonState.Hover;

        ShowLabelColor();
    }

    private void RememberNormalLook()
    {
        if (Target is not Sprite sprite)
            return;

        if (shownSprite is null && NormalSprite.Length > 0)
            ShowSprite(sprite);
        else if (sprite.SpriteName != shownSprite)
            NormalSprite = shownSprite = sprite.SpriteName;
    }

    private void ShowSprite(Sprite sprite) =>
        sprite.SpriteName = shownSprite = StateSprite.Length > 0 ? StateSprite : NormalSprite;

    private void ShowLabelColor()
    {
        greyedLabel.OrNull()?.Color = greyedLabelColor;
        greyedLabel = null;
        if (
            State == ButtonState.Disabled
            && DisabledLabelColor is { } grey
            && GetComponentInChildren<Label>() is { } label
        )
        {
            (greyedLabel, greyedLabelColor) = (label, label.Color);
            label.Color = grey;
        }
    }

    private void Fade()
    {
        if (fadeProgress < 1f)
            ShowColor(Duration > 0f ? fadeProgress + (Time.UnscaledDeltaTime / Duration) : 1f);
    }

    /// <summary>The alpha is left to whatever fades the widget, unless a state's tint asks for another.</summary>
    private void ShowColor(float progress)
    {
        fadeProgress = progress;
        if (Target is not { } target || defaultColor is not { } normal)
            return;

        Color color = Color.Lerp(fadeStart, normal * StateTint, progress);
        target.Color = HoverColor.A * PressedColor.A * DisabledColor.A == 1f ? color.WithAlpha(target.Alpha) : color;
    }
}
