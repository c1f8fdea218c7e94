using System.Runtime;

namespace Aldmere;

/// <summary>The one application object: owns the build information and the local settings for the whole run.</summary>
public sealed partial class ApplicationManager : MonoSingletonWithCreateDontDestroy<ApplicationManager>
{
    private const long BundleCacheLimit = 2L * 1024 * 1024 * 1024;
    private const string MainCameraTag = "MainCamera";

    private Camera? MainCam;

    /// <summary>Whether the town has shown the event banner of this run.</summary>
    public static bool ShowHomeBanner { get; set; }

    /// <summary>Whether the town has offered, by itself, to found a knights order in this run.</summary>
    public static bool ShowKnightsFounding { get; set; }

    public string DeviceID { get; set; } = "";

    public string DeviceModelInfo { get; set; } = "";

    public string DeviceOSInfo { get; set; } = "";

    public long DeviceServerID { get; set; }

    public string Language { get; set; } = "";

    public string Country { get; set; } = "";

    /// <summary>
    /// The local settings: the defaults until <see cref="Init"/> has read the stored ones, which no save writes.
    /// </summary>
    public LocalAppInfo LocalInfo { get; set; } = new();

    public AppInfo? BuildInfo { get; set; }

    public static void Quit() => Application.Quit();

    public static void ForceGarbageCollect() => GC.Collect(0);

    /// <summary>
    /// Behind a loading screen, once the scene before is gone: collects everything, the large pictures and downloads
    /// that loading left behind included, and gives the memory that they held back to the system.
    /// </summary>
    public static void ReturnFreeMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Runs at every start, and again after each restart.</summary>
    public void Init()
    {
        PushMessagingManager.Instance.Init();
        SetQualitySettings();
        SetBuildInfo();
        SetDeviceInfo();
        SetLocalInfo();
        SetGameOption();
        SetISOCode();
        GameLogFilter.Instance.Init();
        ExceptionLogHandler.Install();

        // A developer's build carries the command console; a player's build has none.
        if (Debug.isDebugBuild)
            _ = DevCheatManager.Instance;
    }

    public void SetBuildInfo() => BuildInfo = AppInfo.GetCurAppInfo();

    public void SetLocalInfo() => LocalInfo = LocalAppInfo.GetCurLocalAppInfo();

    public void SetDeviceInfo()
    {
        DeviceID = StableHash(Device.UniqueIdentifier).ToString();
        DeviceModelInfo = Device.Model;
        DeviceOSInfo = Device.OperatingSystem;
        DeviceServerID = 0;
        Debug.Log($"DeviceID : {DeviceID}");
    }

    public void SetISOCode() => (Language, Country) = (Platform.Locale.Language, Platform.Locale.Country);

    /// <summary>A hook for showing a line on the screen, which this build leaves empty.</summary>
    public void LogScreen(string text) { }

    /// <summary>The device id names files on the content server, so this hash must never change.</summary>
    internal static int StableHash(string text)
    {
        const int Seed = 5381;
        const int Multiplier = 33;
        const int OddWeight = 1566083941;

        Span<int> sums = [Seed, Seed];
        for (var index = 0; index < text.Length && text[index] != '\0'; index++)
            sums[index % 2] = unchecked(sums[index % 2] * Multiplier) ^ text[index];

        return unchecked(sums[0] + sums[1] * OddWeight);
    }

    protected override void Awake()
    {
        base.Awake();
        MainCam = Camera.Main;
        ShowHomeBanner = false;
        ShowKnightsFounding = false;
        Scenes.Loaded += OnSceneLoaded;
        AdjustManager.CheckPlayTime().Forget();
    }

    protected override void Start() => StartRoutine(Tick());

    protected override void OnDestroy()
    {
        Scenes.Loaded -= OnSceneLoaded;
        base.OnDestroy();
    }

    protected override void OnApplicationFocus(bool hasFocus) => ForceGarbageCollect();

    protected override void OnApplicationPause(bool isPause)
    {
        ForceGarbageCollect();
        TellServerOfPause(isPause);
        if (isPause)
            GameStateManager.SendEventMessage("OnApplicationPause");
    }

    protected override void OnApplicationQuit()
    {
        SaveForExit();
        AdjustManager.ApplicationQuit();
        base.OnApplicationQuit();
    }

    private void SaveForExit()
    {
        DungeonAutoPlayManager.ClearDungeonClearFlags();
        LocalAppInfo.SaveLocalAppInfo(LocalInfo);
    }

    /// <summary>A paused game stops the server's clock of a single-player dungeon; a resumed one restarts it.</summary>
    private static void TellServerOfPause(bool isPause)
    {
        if (!ConnectionManager.IsGameServerReadyUDP())
            return;

        if (!isPause)
            Protocol.SEND_UDP_PING.SendAsync().WrapNetworkErrors();

        NetworkManager.Instance.SendTimeScale(isPause ? 0 : Time.TimeScale).WrapNetworkErrors();
    }

    /// <summary>A main camera that was carried over from the last scene gives way to the new scene's own.</summary>
    private void OnSceneLoaded(Scene scene)
    {
        if (MainCam != null && Camera.All.Count(camera => camera.GameObject.Tag == MainCameraTag) > 1)
            DestroyImmediate(MainCam.GameObject);

        MainCam = Camera.Main;
    }
}
