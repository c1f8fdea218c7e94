namespace Aldmere;

/// <summary>
/// Runs the single-player battles at about double speed when the player chooses it: the choice, its lock during a
/// boss's guide, whether a battle runs, the stored preference, and the time scale that the server is told.
/// </summary>
public sealed class DungeonTimeScaleManager : MonoSingletonWithCreate<DungeonTimeScaleManager>
{
    /// <summary>The battles that offer speed-up.</summary>
    public const DungeonType accelableDungeons = DungeonType.Scenario | DungeonType.ChallengeTower | DungeonType.Daily;

    private const float LowestFastSpeed = 2;

    /// <summary>The fastest that speed-up runs a battle; the server bounds a run's play time by it.</summary>
    public const float HighestFastSpeed = 2.01f;

    /// <summary>How near the fast speed a time scale counts as still fast when the battle ends.</summary>
    private const float FastSpeedTolerance = 0.1f;

    /// <summary>The time scale that speed-up last used.</summary>
    public float FasterSpeed { get; private set; }

    public bool IsOnBattle { get; private set; }

    public bool IsSpeedUpLocked { get; private set; }

    public bool IsSpeedUpMode { get; private set; }

    public static bool IsUsableDungeon => (DungeonManager.DungeonType & accelableDungeons) != 0;

    private static LocalAppInfo Settings => ApplicationManager.Instance.LocalInfo;

    /// <summary>Locking turns speed-up off; unlocking turns it on, without storing the choice.</summary>
    public static void LockSpeedUp(bool isLock)
    {
        if (!IsValid())
            return;

        Instance.IsSpeedUpLocked = isLock;
        Instance.OnChangeSpeedUp(!isLock, false);
    }

    public void OnStartBattle()
    {
        IsOnBattle = true;
        if (GameUIManager.IsValid())
            OnChangeControlMode(GameUIManager.Instance.uiControlMode);
    }

    public void OnEndBattle()
    {
        IsOnBattle = false;
        if (IsUsableDungeon && IsSpeedUpMode != Settings.IsDungeonSpeedUp)
            StoreChoice();

        if (MathF.Abs(Time.TimeScale - FasterSpeed) < FastSpeedTolerance)
            SendTimeScale(1);
    }

    public void OnChangeSpeedUp(bool isUp, bool saveInfo)
    {
        if (!GameUIManager.IsValid())
            return;

        IsSpeedUpMode = isUp && !IsSpeedUpLocked;
        if (IsUsableDungeon && Settings.IsDungeonSpeedUp != IsSpeedUpMode && saveInfo)
            StoreChoice();

        var hud = GameUIManager.Instance;
        OnChangeControlMode(hud.uiControlMode);
        hud.ControllerModule.OrNull()?.SetGameSpeedLabel();
    }

    /// <summary>Applies the current choice again.</summary>
    public void SetGameSpeed(bool saveInfo) => OnChangeSpeedUp(IsSpeedUpMode, saveInfo);

    public void OnClickSpeedToggle()
    {
        if (IsOnBattle && !IsSpeedUpLocked)
            OnChangeSpeedUp(!IsSpeedUpMode, true);
    }

    /// <summary>The scenario speeds up in every control mode; the daily dungeon and the tower in automatic battle only.</summary>
    public void OnChangeControlMode(ControlType type)
    {
        if (!IsOnBattle || !IsUsableDungeon || !GameUIManager.IsValid())
            return;

        var isAutoBattle = GameUIManager.Instance.uiControlMode == ControlType.AutoBattle;
        SetDungeonTimeScale(IsSpeedUpMode && (DungeonManager.IsDungeon(DungeonType.Scenario) || isAutoBattle));
    }

    /// <summary>Slowing down leaves a time scale alone that something else has set, such as a pause.</summary>
    public void SetDungeonTimeScale(bool isUp)
    {
        if (isUp)
        {
            FasterSpeed = Rng.Range(LowestFastSpeed, HighestFastSpeed);
            SendTimeScale(FasterSpeed);
        }
        else if (Time.TimeScale == FasterSpeed)
        {
            SendTimeScale(1);
        }
    }

    /// <summary>Leaves the battle for the shop's packages.</summary>
    public void GetOutDungeonForPremiumBuying() =>
        GameStateManager.SendEventMessage("GoLobby", typeof(ShopPanelState), eDISPLAY_TAB.Package);

    // Every battle starts with speed-up chosen; the toggle changes it for the rest of that battle.
    protected override void Awake()
    {
        base.Awake();
        Settings.IsDungeonSpeedUp = true;
        LocalAppInfo.SaveLocalAppInfo(Settings);
        LockSpeedUp(false);
        IsSpeedUpMode = Settings.IsDungeonSpeedUp;
    }

    private static void SendTimeScale(float scale)
    {
        Time.TimeScale = scale;
        NetworkManager.Instance.SendTimeScale(scale).WrapNetworkErrors();
    }

    private void StoreChoice()
    {
        Settings.IsDungeonSpeedUp = IsSpeedUpMode;
        LocalAppInfo.SaveLocalAppInfo(Settings);
    }
}
