namespace Aldmere.Engine;

/// <summary>A film made of still pictures, each shown for the same time.</summary>
public sealed class VideoClip : EngineObject
{
    public Texture2D[] Stills { get; set; } = [];

    /// <summary>In seconds.</summary>
    public float Length { get; set; } = 1;

    public int Width => Stills is [var first, ..] ? first.Width : 0;

    public int Height => Stills is [var first, ..] ? first.Height : 0;

    /// <summary>The still shown at a moment of the clip.</summary>
    public Texture2D? StillAt(float time) =>
        Stills.Length == 0 ? null : Stills[Math.Clamp((int)(time / Length * Stills.Length), 0, Stills.Length - 1)];
}

/// <summary>How a video is sized in a texture of another shape.</summary>
public enum VideoAspectRatio
{
    NoScaling,
    FitVertically,
    FitHorizontally,
    FitInside,
    FitOutside,
    Stretch,
}
