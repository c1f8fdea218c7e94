namespace Aldmere.Engine;

/// <summary>The ways in which a surface can be drawn.</summary>
public enum ShaderKind
{
    /// <summary>Two tones of light, a rim, and a dark outline.</summary>
    Toon,
    Unlit,

    /// <summary>Unlit, and added to what lies behind.</summary>
    Additive,
    UI,
    Sky,

    /// <summary>Draws nothing, but keeps the fill that follows off the figure itself.</summary>
    OutlineMask,

    /// <summary>A coloured outline around whatever was masked.</summary>
    OutlineFill,
}

/// <summary>Which pixels of a surface are drawn, by their depth against what is there.</summary>
public enum DepthTest
{
    LessOrEqual = 4,
    Greater = 5,
    Always = 8,
}

/// <summary>The usual render queues. Lower queues are drawn first.</summary>
public static class RenderQueues
{
    public const int Sky = 1000;
    public const int Geometry = 2000;

    /// <summary>After the scenery, so that a silhouette can be drawn between the two.</summary>
    public const int Figures = 2100;

    /// <summary>Queues up to this one are solid, and are ordered for speed instead of from back to front.</summary>
    public const int LastSolid = 2500;
    public const int Transparent = 3000;
}
