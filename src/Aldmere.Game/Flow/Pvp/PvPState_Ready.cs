/*
 * Clears what an earlier match left in the shared PvP data, then chooses the way into
 * PvPState_Running by the entrance type in parameter 0. A rematch first respawns the listed
 * enemies and takes the old map down; any other entrance goes straight on and is passed as None.
 */
namespace Aldmere;

/// <summary>Enters a match: the battle scene loads behind the match's loading screen, then the fight's map.</summary>
public sealed class PvPState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.PvP;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        var pvp = VData.Instance.PvP;
        pvp.RemoveRoomList();
        pvp.ClearOutHeroList();
        // While this flag stands, the running and result states refuse to ask for the room exit,
        // so a new match must begin with it lowered.
        pvp.IsReqPvPInOut = false;
    }

    public override void SetLoading(ContentType contentType, float ratio, params object?[] loadingParams) =>
        PvPState_Running.ShowLoading(this, GetParam<PvPEntranceType>(0), contentType, ratio, loadingParams);

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(PvPUI_Ready));

    public override void SetNextState()
    {
        if (GetParam<PvPEntranceType>(0) != PvPEntranceType.Rematch)
        {
            Owner.SetNextState(typeof(PvPState_Running), PvPEntranceType.None);
            return;
        }

        foreach (var enemy in (VData.Instance.PvP.EnemyHeroes ?? []).OfType<CBattleHeroInfo>())
            RespawnWithPet(enemy);

        // The running state loads its map on every entrance, so the old one goes first.
        Owner.RemoveMap();
        Owner.SetNextState(typeof(PvPState_Running), PvPEntranceType.Rematch);
    }

    private static void RespawnWithPet(CBattleHeroInfo enemy)
    {
        enemy.CreatePvpHeroes();
        if (GameUnitManager.IsAvatar(enemy))
            return;

        if (GameUnitManager.Instance.FindUnit(enemy.m_index) is PlayerUnit unit && unit.PcStatus.Actor is { } actor)
            NetworkManager.BringPet(unit, actor);
    }
}
