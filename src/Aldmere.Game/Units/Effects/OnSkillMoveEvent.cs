/*
 * Hands the skill pack picked by the clip event's state code to the owner's current attack state,
 * and clears it with null on exit; a unit in any other control state is left alone.
 */
namespace Aldmere;

/// <summary>Slides the unit along its attack's skill movement between the clip's move events.</summary>
public class OnSkillMoveEvent : CharEvent
{
    private const float SecondsPerHundredth = 0.01f;

    /// <summary>The strength of the flash that a survival move shows.</summary>
    private const float SurviveGlarePower = 0.75f;

    public static readonly Color32 white = new(255, 255, 255, 255);

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner is not { } owner || owner.GetCurrentCtrlState() is not CharCtrlState_Attack attack)
            return;

        if (stateParams is not [AniClipEventData data, ..])
            return;

        // The code's distance from ATTACK1 is the skill number, so ATTACK1 itself gives 0.
        var pack = owner.GetSkillPack((SkillNum)(data.StateCode - estateCode.ATTACK1));
        attack.SetSkillMove(pack);
        if (data.StateCode != estateCode.SURVIVE || pack?.SkillActive is not { } row)
            return;

        // A start below 1, or an end not after the start, shows no flash.
        if (row.move_start_time >= 1 && row.move_start_time < row.move_end_time)
        {
            // A move from 20 to 70 flashes for 0.5 seconds.
            var glareTime = (row.move_end_time - row.move_start_time) * SecondsPerHundredth;
            HitEffect.Flash(owner, glareTime, white, SurviveGlarePower);
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        if (Owner?.GetCurrentCtrlState() is CharCtrlState_Attack attack)
            attack.SetSkillMove(null);
    }
}
