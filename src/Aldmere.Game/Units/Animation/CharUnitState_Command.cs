namespace Aldmere;

/// <summary>The animation state that control states ask for: a state code to play and its cross-fade.</summary>
public class CharUnitState_Command : CharUnitState
{
    private const float DefaultFade = 0.01f;

    /// <summary>Clip events that shared battles leave to the server.</summary>
    private static readonly AnimEvent[] ServerDecided =
    [
        AnimEvent.onSuperArmorStart,
        AnimEvent.onSuperArmorEnd,
        AnimEvent.onSkillMoveStart,
        AnimEvent.onSkillMoveEnd,
        AnimEvent.onHit,
        AnimEvent.onSlowStart,
        AnimEvent.onSlowEnd,
        AnimEvent.onBlackOutStart,
        AnimEvent.onBlackOutEnd,
    ];

    private static readonly DungeonType[] SharedBattles =
    [
        DungeonType.Raid,
        DungeonType.PvP,
        DungeonType.Collect,
        DungeonType.GuildWar,
        DungeonType.Scuffles,
    ];

    public estateCode StateName { get; private set; }

    public float FadeTime { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (TryGetParam(0, out estateCode code))
            StateName = code;

        if (TryGetParam(1, out float fade))
            FadeTime = fade;
    }

    /// <summary>Changes what is commanded without a new request, as the hero's idle emotes do.</summary>
    protected void SetStateName(estateCode code) => StateName = code;

    public override float GetFadeTime() => FadeTime <= 0 ? DefaultFade : FadeTime;

    public override estateCode GetStateName() => StateName;

    public override bool IsAcceptableEvent(AnimEvent kind) =>
        !SharedBattles.Contains(DungeonManager.DungeonType) || !ServerDecided.Contains(kind);
}
