namespace Aldmere.Tools;

/// <summary>How a painted surface is drawn. Each finish of a mesh becomes one material.</summary>
public enum Finish
{
    /// <summary>Two-tone shading with the dark outline of every figure.</summary>
    Toon,

    /// <summary>Toon shading without an outline: eyes, mouths and flat marks, which would blur into their own ink.</summary>
    Flat,

    /// <summary>Full colour whatever the light: glows, gems and flames.</summary>
    Glow,

    /// <summary>Toon shading that shows what lies behind, by the colour's alpha.</summary>
    Clear,
}

/// <summary>A colour and the way it is drawn.</summary>
public readonly record struct Paint(Color Color, Finish Finish = Finish.Toon)
{
    /// <summary>A colour written as the game's content writes them, such as <c>#c8702c</c>, and a finish.</summary>
    public static Paint Of(string color, Finish finish = Finish.Toon) => new(Color.Parse(color), finish);
}
