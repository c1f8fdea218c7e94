namespace Aldmere;

/// <summary>A hero falls as every character does.</summary>
public class PlayerCtrlState_Death : CharCtrlState_Death;

/// <summary>A hero dies where it lay.</summary>
public class PlayerCtrlState_Down_Death : CharCtrlState_Down_Death;

/// <summary>A dead hero lies in the field, still registered, until a revival moves it on.</summary>
public class PlayerCtrlState_Death_Loop : CharCtrlState_Death_Loop
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        HeroDeath.TellStoryDungeon();
    }

    public override void OnDestroy() { }
}

/// <summary>A hero killed while down lies in the field, still registered, until a revival.</summary>
public class PlayerCtrlState_Down_Death_Loop : CharCtrlState_Down_Death_Loop
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        HeroDeath.TellStoryDungeon();
    }

    public override void OnDestroy() { }
}

internal static class HeroDeath
{
    public const string DiedAvatarEvent = "DiedAvatar";

    /// <summary>A story dungeon offers a revival when its hero lies dead.</summary>
    public static void TellStoryDungeon()
    {
        if (DungeonManager.IsDungeon(DungeonType.Scenario))
            GameStateManager.SendEventMessage(DiedAvatarEvent);
    }
}
