namespace Aldmere.Engine;

/// <summary>While enabled, drains the colour from the picture of the camera on the same object.</summary>
public sealed class GreyFilter : Behaviour
{
    public const string ShaderName = "Hidden/GrayscaleEffect_v";

    /// <summary>The filter does nothing without its shader.</summary>
    public Shader? Shader { get; set; } = Shader.Find(ShaderName);
}

/// <summary>While enabled, blurs the picture of the camera on the same object.</summary>
public sealed class BlurFilter : Behaviour
{
    /// <summary>How often the blur is repeated.</summary>
    public int Iterations { get; set; } = 2;
}
