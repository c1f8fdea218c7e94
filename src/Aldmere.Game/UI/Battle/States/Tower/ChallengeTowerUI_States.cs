namespace Aldmere;

/// <summary>The tower's loading: the dungeon's own.</summary>
public sealed class ChallengeTowerUI_Ready : DungeonUI_Ready;

/// <summary>A floor's fight: the dungeon's HUD, with the tower's continuous-climb control.</summary>
public sealed class ChallengeTowerUI_Running : DungeonUI_Running
{
    public const string ScreenName = "ChallengeTower";

    public override void OnEnter()
    {
        base.OnEnter();
        ApplicationManager.Instance.LogScreen(ScreenName);
    }
}

/// <summary>A lost floor: the grow-stronger guide offers what helps in the tower.</summary>
public sealed class ChallengeTowerUI_ResultFalied : DungeonUI_ResultFalied
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        GlowStrongPopupManager.Instance.SetDungeonResult(ePOPUP_TYPE.DEFEAT_TOWER_OF_CHALLENGE);
    }
}
