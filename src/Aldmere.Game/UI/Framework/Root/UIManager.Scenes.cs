namespace Aldmere;

public partial class UIManager
{
    private const int NoReserveParam = -1;

    private Type? ReserveState;
    private int ReserveStateParam = NoReserveParam;

    /// <summary>The screen that the town goes back to once it has loaded.</summary>
    public Type? GetReserveState => ReserveState;

    /// <summary>That screen's parameter, or -1.</summary>
    public int GetReserveStateParam => ReserveStateParam;

    public SCENE_ORDER GetCurrentScene =>
        Scenes.Active.Name switch
        {
            GameConf.LogoSceneName => SCENE_ORDER.LOGO,
            GameConf.TitleSceneName => SCENE_ORDER.TITLE,
            GameConf.TownSceneName => SCENE_ORDER.TOWN,
            GameConf.DungeonSceneName => SCENE_ORDER.DUNGEON,
            GameConf.CharacterCreateSceneName => SCENE_ORDER.CHARACTERCREATE,
            GameConf.OpenSceneName => SCENE_ORDER.OPENING,
            _ => SCENE_ORDER.NONE,
        };

    /// <summary>Notes the screen to open after the next scene load. The game flow loads the scene itself.</summary>
    public void LoadScene(SCENE_ORDER scene, Type? reserveState, int reserveStateParam = NoReserveParam)
    {
        ReserveState = reserveState;
        ReserveStateParam = reserveStateParam;
    }

    /// <summary>Changes the reserved screen. Null also forgets its parameter.</summary>
    public void InitReserveStateInfo(Type? reserveState)
    {
        ReserveState = reserveState;
        if (reserveState is null)
            ReserveStateParam = NoReserveParam;
    }

    /// <summary>Shows or hides the battle interface around a staged camera move.</summary>
    public void DungeonDirectionMode(bool active) => UIStateManager.SendEventMessage("SetDungeonPanelEnable", active);
}

/// <summary>The game's scenes.</summary>
public enum SCENE_ORDER
{
    NONE = -1,
    LOGO,
    TITLE,
    TOWN,
    DUNGEON,
    CHARACTERCREATE,
    OPENING,
    OPENINGTUTORIAL,
}
