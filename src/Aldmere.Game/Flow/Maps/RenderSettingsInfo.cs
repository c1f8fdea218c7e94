namespace Aldmere;

/// <summary>The light and air that a map asks for, put into effect while it is shown.</summary>
public sealed class RenderSettingsInfo : Behaviour
{
    public bool FogEnable = true;
    public FogMode FogMode = FogMode.Linear;
    public Color FogColor = new(154 / 255f, 195 / 255f, 214 / 255f, 1);
    public float FogStart = 17;
    public float FogEnd = 30;
    public float FogDensity = 1;
    public Color CameraBgColor = new(162 / 255f, 197 / 255f, 218 / 255f, 1);
    public Color AmbientColor = Color.White;
    public float AmbientIntensity = 1;
    public Material? SkyBox;

    public void SetOutSettings()
    {
        RenderSettings.Fog = FogEnable;
        RenderSettings.FogMode = FogMode;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.AmbientLight = AmbientColor;
        RenderSettings.AmbientIntensity = AmbientIntensity;
        if (Camera.Main is { } camera)
            camera.BackgroundColor = CameraBgColor;

        if (SkyBox != null)
            RenderSettings.Sky = SkyBox;
    }

    /// <summary>Takes the settings in effect now, for whoever authors a map.</summary>
    public void SetInSettings()
    {
        FogEnable = RenderSettings.Fog;
        FogMode = RenderSettings.FogMode;
        FogColor = RenderSettings.FogColor;
        FogStart = RenderSettings.FogStart;
        FogEnd = RenderSettings.FogEnd;
        FogDensity = RenderSettings.FogDensity;
        AmbientColor = RenderSettings.AmbientLight;
        AmbientIntensity = RenderSettings.AmbientIntensity;
        if (Camera.Main is { } camera)
            CameraBgColor = camera.BackgroundColor;

        if (RenderSettings.Sky != null)
            SkyBox = RenderSettings.Sky;
    }
}

/// <summary>A map's own fog, which its render settings may override.</summary>
public sealed class FogInfo : Behaviour
{
    public Color Color;
    public FogMode FogMode = FogMode.Linear;
    public float StartDistince;
    public float EndDistince;
}

/// <summary>Which baked light a piece of a map takes, and where in that picture it lies.</summary>
public sealed class LightmapParam : Behaviour
{
    public int lightmapIndex;
    public Vector4 lightmapScaleOffset;
}
