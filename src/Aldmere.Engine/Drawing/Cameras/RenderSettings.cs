namespace Aldmere.Engine;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>The light and air of the present scene, as perspective cameras see it.</summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        Reset();
        EngineLoop.Resetting += Reset;
    }

    public static bool Fog { get; set; }

    public static FogMode FogMode { get; set; }

    public static Color FogColor { get; set; }

    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    public static float FogDensity { get; set; }

    /// <summary>Tints every lit surface.</summary>
    public static Color AmbientLight { get; set; }

    public static float AmbientIntensity { get; set; }

    /// <summary>A material of the sky shader, drawn behind everything by cameras that clear to the sky.</summary>
    public static Material? Sky { get; set; }

    /// <summary>Goes back to white light and clear air, which is how the engine starts.</summary>
    public static void Reset()
    {
        Fog = false;
        FogMode = FogMode.Linear;
        FogColor = Color.White;
        FogStart = 0;
        FogEnd = 300;
        FogDensity = 0.01f;
        AmbientLight = Color.White;
        AmbientIntensity = 1;
        Sky = null;
    }
}
