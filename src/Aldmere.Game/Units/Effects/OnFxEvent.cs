namespace Aldmere;

/// <summary>Plays a particle effect on the unit at an effect event of its clip.</summary>
public class OnFxEvent : CharEvent
{
    /// <summary>Effects of units this far from the player's hero, or farther, are not played.</summary>
    public const float DISTANCE_FX_VISIBLE_FROM_AVATAR = 37.0f;

    /// <summary>The object named so is the skill panel's preview, which always shows its effects.</summary>
    public const string SkillPanelPreviewName = "SkillPanelPlayer";

    /// <summary>Such an event counts as ended this many times its clip time after it started.</summary>
    private const float LifeFactor = 2;

    public ParticleEffectGripper? EffectGripper { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        EffectGripper = null;
        if (stateParams is not [AniClipEventData data, ..])
            return;

        endTime = Time.RealtimeSinceStartup + (LifeFactor * data.EventTime);
        if (Owner is not { } owner)
            return;

        if (owner.UnitType == GameUnitType.Player && !IsHaveFXEvent(owner, data))
            return;

        if (!IsVisibleFromAvatar(owner))
            return;

        var gripper = owner.AddParticle(data.ParamInt, isAutoRemove: !data.ParamBool);
        if (data.ParamBool)
            EffectGripper = gripper;
    }

    public override void OnExit()
    {
        base.OnExit();
        Owner?.RemoveParticle(EffectGripper);
        EffectGripper = null;
    }

    public override bool EndTimeEvent() => endTime < Time.RealtimeSinceStartup;

    /// <summary>Whether a hero's skill clip plays this effect at the skill's present level and weapon element.</summary>
    public static bool IsHaveFXEvent(CharUnit owner, AniClipEventData data)
    {
        if (data.StateCode is < estateCode.SKILL1 or > estateCode.SKILL4)
            return true;

        if (owner.GetSkillPack((SkillNum)(data.StateCode - estateCode.ATTACK1)) is not { } pack)
            return false;

        var row = owner.GetAniData(data.StateCode);
        var level = pack.SkillActive?.level ?? 0;
        var entries = LevelledEntries(row, level) ?? row?.fx ?? [];
        var element = owner.Status is PlayerStatus hero ? hero.GetWeaponElementFxType() : eELEMENT.NONE;
        return entries.Exists(entry =>
            CharUnitState.GetWeaponElementFxCode(entry, element) is var id && id >= 1 && id == data.ParamInt
        );
    }

    /// <summary>The effects of the level range that a skill above level 1 falls in; null when none holds it.</summary>
    private static List<FxList>? LevelledEntries(AniDataData? row, int level)
    {
        if (row is null || level <= 1)
            return null;

        var inRange = row.skill.Exists(range => range.checkSkillLevelMin <= level && level <= range.checkSkillLevelMax);
        return inRange ? DataManagerHelper.GetConvertedSkillFxList(row.skill, level) : null;
    }

    private static bool IsVisibleFromAvatar(CharUnit owner)
    {
        if (!DungeonManager.IsValid() || !GameUnitManager.IsValid())
            return true;

        if (GameUnitManager.Instance.Avatar.OrNull() is not { } avatar || owner.Name == SkillPanelPreviewName)
            return true;

        return Vector3.Distance(owner.GetPosition(), avatar.GetPosition()) < DISTANCE_FX_VISIBLE_FROM_AVATAR;
    }
}
