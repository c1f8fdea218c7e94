namespace Aldmere;

/// <summary>Enters the daily dungeon: the battle scene loads behind the loading screen, then the run begins.</summary>
public sealed class DailyDungeonState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.Daily;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(DailyDungeonUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(DailyDungeonState_Running));
}
