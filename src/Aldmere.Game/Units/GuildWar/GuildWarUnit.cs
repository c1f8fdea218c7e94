namespace Aldmere;

/// <summary>
/// A fixed object of the guild war, such as a tower: a monster that never moves or attacks, whose HP the server
/// sets, and whose states only show it standing, damaged, falling and destroyed.
/// </summary>
public class GuildWarUnit : MonsterUnit
{
    private static readonly Dictionary<Type, Type> OwnCtrlStates = new()
    {
        [typeof(CharCtrlState_Ready)] = typeof(GuildWarUnitCtrlState_Ready),
        [typeof(CharCtrlState_Death)] = typeof(GuildWarUnitCtrlState_Death),
        [typeof(CharCtrlState_Death_Loop)] = typeof(GuildWarUnitCtrlState_Death_Loop),
    };

    /// <summary>Unlike a monster, it stands in view from the start.</summary>
    public override void PostSetStatus(bool async, bool isNetwork)
    {
        base.PostSetStatus(async, isNetwork);
        SetVisible(true);
    }

    public override Type GetMappingCtrlState(Type cur, object?[]? nextParams) =>
        OwnCtrlStates.GetValueOrDefault(cur, cur);

    /// <summary>At or below half of its full HP.</summary>
    public bool IsHalfHp() => Status is { } status && status.CurHp <= status.MaxHp * 0.5f;
}
