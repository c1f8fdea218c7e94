namespace Aldmere;

/// <summary>
/// The look of one kind of damage number, kept as a template of the font category: size, weight, colours and
/// outline. A label takes it on in one call.
/// </summary>
public sealed class DamageFont : Behaviour
{
    public int FontSize = 40;

    public bool Bold = true;

    public Color Top = Color.White;

    public Color Bottom = Color.White;

    public Color Outline = Color.Black;

    public float OutlineWidth = 2;

    public void ApplyTo(Label label)
    {
        label.FontSize = FontSize;
        label.Bold = Bold;
        label.ApplyGradient = true;
        label.GradientTop = Top;
        label.GradientBottom = Bottom;
        label.Effect = LabelEffect.Outline;
        label.EffectColor = Outline;
        label.EffectDistance = new Vector2(OutlineWidth, OutlineWidth);
    }
}
