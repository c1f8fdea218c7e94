namespace Aldmere;

/// <summary>
/// Repeated play of a dungeon: whether it is on, the tally of clears, defeats, revivals and gains since it was
/// switched on, the sleep mode, and the clear flags that decide where it may be used. Lives across scene loads.
/// </summary>
public partial class DungeonAutoPlayManager : MonoSingletonWithCreateDontDestroy<DungeonAutoPlayManager>
{
    private const int SleepFrameDegree = 2;

    public bool IsAutoPlay { get; set; }

    public int AutoPlayClearCount { get; set; }

    public int AutoPlayDefeatCount { get; set; }

    public int AutoPlayResurrectionCount { get; set; }

    public List<ItemUnit>? AutoPlayingGetItemList { get; private set; }

    public List<ItemCard>? AutoPlayingGetCardList { get; private set; }

    public int AutoPlayingGetGold { get; set; }

    public int AutoPlayingGetCash { get; set; }

    public bool IsSleepMode { get; set; }

    /// <summary>The settings saved on entering sleep mode, to be given back on leaving it.</summary>
    public LocalAppInfo? LocalInfo { get; private set; }

    public int OptionFrameLate { get; private set; }

    public bool OptionIsGameFX { get; private set; }

    /// <summary>Revive by itself after a defeat; kept in the local settings.</summary>
    public bool IsResurrection
    {
        get => LocalAppInfo.GetCurLocalAppInfo().GetIsAutoPlayRevive();
        set => Store(info => info.SetIsAutoPlayRevive(value));
    }

    /// <summary>End repeated play at a defeat; kept in the local settings.</summary>
    public bool IsEndOfDefeat
    {
        get => LocalAppInfo.GetCurLocalAppInfo().GetIsAutoPlayEndOfDefeat();
        set => Store(info => info.SetIsAutoPlayEndOfDefeat(value));
    }

    public void ResetGained()
    {
        AutoPlayClearCount = 0;
        AutoPlayDefeatCount = 0;
        AutoPlayResurrectionCount = 0;
        AutoPlayingGetGold = 0;
        AutoPlayingGetCash = 0;
        (AutoPlayingGetItemList ??= []).Clear();
        (AutoPlayingGetCardList ??= []).Clear();
    }

    /// <summary>Sleep mode runs at 20 frames a second without effects; waking gives the saved options back.</summary>
    public void SetOption(bool isSleepMode)
    {
        var info = LocalAppInfo.GetCurLocalAppInfo();
        if (isSleepMode)
        {
            LocalInfo = info;
            OptionFrameLate = info.FrameDegree;
            OptionIsGameFX = info.IsFx;
            info.FrameDegree = SleepFrameDegree;
            info.IsFx = false;
        }
        else if (LocalInfo is { } saved)
        {
            saved.FrameDegree = OptionFrameLate;
            saved.IsFx = OptionIsGameFX;
        }

        if (ApplicationManager.IsValid())
        {
            ApplicationManager.Instance.SetFrameRate();
            ApplicationManager.Instance.SetFx();
        }
    }

    /// <summary>Ends repeated play: everything is forgotten, and the next use makes a fresh manager.</summary>
    public void AutoPlayDataInit()
    {
        IsAutoPlay = false;
        ResetGained();
        SetOption(false);
        LocalInfo = null;
        if (GameUIManager.IsValid() && GameUIManager.Instance.AutoPlayFrame.OrNull() is { } frame)
            frame.OnReset();

        Destroy(GameObject);
    }

    private static void Store(Action<LocalAppInfo> change)
    {
        var info = LocalAppInfo.GetCurLocalAppInfo();
        change(info);
        LocalAppInfo.SaveLocalAppInfo(info);
    }
}
