namespace Aldmere;

// Applying the player's options to the engine.
public sealed partial class ApplicationManager
{
    /// <summary>Frames a second for each step of the frame-rate option.</summary>
    private static readonly int[] FrameRates = [60, 30, 20];

    public void SetGameOption()
    {
        SetStayOn();
        SetBGM();
        SetSoundFx();
        SetFrameRate();
        SetTownCameraFov();
        BundleCache.MaximumBytes = BundleCacheLimit;
    }

    /// <summary>The engine has no shadows, levels of detail or lights to switch off.</summary>
    public void SetQualitySettings() { }

    /// <summary>The window keeps a desktop's screen awake by itself.</summary>
    public void SetStayOn() { }

    /// <summary>The effect pools read this option themselves.</summary>
    public void SetFx() { }

    public void SetBGM()
    {
        var sound = SoundManager.Instance;
        sound.IsPlayBGM = LocalInfo.IsBGM;
        if (LocalInfo.IsBGM)
            sound.PlayBGM();
        else
            sound.StopBGM();
    }

    public void SetSoundFx() => SoundManager.Instance.IsPlaySFX = LocalInfo.IsSoundFx;

    public void SetFrameRate() =>
        Application.TargetFrameRate = FrameRates.ElementAtOrDefault(LocalInfo.FrameDegree) is var rate and > 0
            ? rate
            : FrameRates[0];

    public void SetTownCameraFov() =>
        Camera.Main?.GetComponent<TargetCamera>()?.SetCamera(isTown: !DungeonManager.IsValid(), DungeonType.None);

    public void ChangeLanguage(eLANGUAGE_TYPE lang)
    {
        LocalInfo.SetLanguage(lang);
        LocalAppInfo.SaveLocalAppInfo(LocalInfo);
        RestartApp();
    }
}
