namespace Aldmere;

/// <summary>A vertical gradient through three colours, made of two stacked sprites.</summary>
public class GradientRuntimeModifier : Behaviour
{
    public Sprite? Upper;
    public Sprite? Lower;
    public Color Top;
    public Color Middle;
    public Color Bottom;
    public float Ratio;

    public void ModifyColor(Color top, Color middle, Color bottom)
    {
        if (Upper != null)
            (Upper.GradientTop, Upper.GradientBottom) = (top, middle);

        if (Lower != null)
            (Lower.GradientTop, Lower.GradientBottom) = (middle, bottom);
    }

    /// <summary>Gives the upper sprite a share of this object's widget, and the lower one the rest.</summary>
    public void ModifyRatio(float ratio)
    {
        var height = GetComponent<Widget>()?.Height ?? 0;
        var upperHeight = Mathf.FloorToInt(height * ratio);
        Upper.OrNull()?.Height = upperHeight;
        Lower.OrNull()?.Height = height - upperHeight;
    }
}

/// <summary>The three-colour gradient under the name that header templates use.</summary>
public class GradientModifier : GradientRuntimeModifier;
