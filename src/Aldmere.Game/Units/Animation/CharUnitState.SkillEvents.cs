/*
 * Turns a skill's data into timed events on its clip. RegisterSkillEvents finds the skill from the
 * row's state code, SetSkillEvent walks through its timings, and Add builds each event and hands
 * it to AddClipEvent. Table values in hundredths are scaled to seconds here, while the pack's own
 * move, hit and window times are passed on as they are.
 */
namespace Aldmere;

public partial class CharUnitState
{
    /// <summary>
    /// A table time of 35 becomes 0.35 seconds.
    /// </summary>
    private const float SecondsPerHundredth = 0.01f;
    /// <summary>
    /// The distance from this code is cast to SkillNum, so ATTACK1 + 2 means skill number 2. Both
    /// enums must therefore keep the same order over this range.
    /// </summary>
    private const int FirstSkillCode = (int)estateCode.ATTACK1;
    private const int LastSkillCode = (int)estateCode.KnightsOverDrive;

    /// <summary>The skill whose clip this is, when the row plays one of the owner's skills.</summary>
    private SkillPack? SkillPackOf(AniDataData row) =>
        row.statecode is >= FirstSkillCode and <= LastSkillCode
            ? Owner?.GetSkillPack((SkillNum)(row.statecode - FirstSkillCode))
            : null;

    /// <summary>
    /// A row outside the skill range, or one whose skill the owner lacks, gets no skill events.
    /// </summary>
    private void RegisterSkillEvents(AnimationClip clip, AniDataData row)
    {
        if (SkillPackOf(row) is { } pack)
            SetSkillEvent(clip, pack, row);
    }

    /// <summary>Puts a skill's timing on its clip: control windows, hits, movement, armour, passing and slow motion.</summary>
    public void SetSkillEvent(AnimationClip clip, SkillPack pack, AniDataData row)
    {
        var code = (estateCode)row.statecode;
        // A negative start means no skip window; 0 is a valid start.
        foreach (var skip in pack.SkillSkips.Where(skip => skip.skipTimeStart >= 0))
        {
            Add(clip, AnimEvent.onCtrlLockStart, skip.skipTimeStart * SecondsPerHundredth, code);
            Add(clip, AnimEvent.onCtrlLockEnd, skip.skipTimeEnd * SecondsPerHundredth, code);
        }

        for (var index = 0; index < pack.Hits.Count; index++)
            AddHit(clip, pack.Hits[index], index, code);

        if (pack.moveStart >= 0)
        {
            Add(clip, AnimEvent.onSkillMoveStart, pack.moveStart, code);
            Add(clip, AnimEvent.onSkillMoveEnd, pack.moveEnd, code);
        }

        // Unlike the skips and the move, a start of 0 here means no super armour.
        if (GetSuperArmorStart(row) > 0)
        {
            Add(clip, AnimEvent.onSuperArmorStart, GetSuperArmorStart(row), code);
            Add(clip, AnimEvent.onSuperArmorEnd, GetSuperArmorEnd(row), code);
        }

        AddWindow(clip, AnimEvent.onNotCollisionStart, pack.NotCollisionStart, pack.NotCollisionEnd, code);
        AddWindow(clip, AnimEvent.onInvisibleStart, pack.InvisibleStart, pack.InvisibleEnd, code);
        // Slow motion and black-out exist only in the active skill's data, so this return must
        // stay below the steps that need the pack alone.
        if (pack.SkillActive is not { } skill)
            return;

        foreach (var slow in skill.slow_data.Where(slow => slow.slowStartTime < slow.slowEndTime))
        {
            var start = slow.slowStartTime * SecondsPerHundredth;
            // A slowValue of 30 travels as 0.3 and becomes the parameter of OnSlowEvent.
            Add(clip, AnimEvent.onSlowStart, start, code, value: slow.slowValue * SecondsPerHundredth);
            Add(clip, AnimEvent.onSlowEnd, slow.slowEndTime * SecondsPerHundredth, code);
        }

        // Equal times, such as 0 and 0, mean no black-out.
        if (skill.blackout_strat_time < skill.blackout_end_time)
        {
            var fade = skill.black_out_fade_speed * SecondsPerHundredth;
            Add(clip, AnimEvent.onBlackOutStart, skill.blackout_strat_time * SecondsPerHundredth, code, value: fade);
            Add(clip, AnimEvent.onBlackOutEnd, skill.blackout_end_time * SecondsPerHundredth, code);
        }
    }

    private void AddHit(AnimationClip clip, HitBox hit, int index, estateCode code)
    {
        // A negative time leaves out the hit event only; the shake below is still considered.
        if (hit.Time >= 0)
            Add(clip, AnimEvent.onHit, hit.Time, code, index);

        var shake = hit.HitData.skill_camera_shake;
        var length = shake.skillCameraShakeEndTime - shake.skillCameraShakeStartTime;
        if (shake == default || shake.skillCameraShakeStartTime < 0 || length <= 0)
            return;

        var start = shake.skillCameraShakeStartTime * SecondsPerHundredth;
        // The length stays in hundredths: a shake from 20 to 50 gives an event at 0.2 seconds with
        // a float value of 30. The index ties it to its hit.
        Add(clip, AnimEvent.onCamaraShakeStart, start, code, index, shake.skillCameraShakeValue, length);
    }

    private void AddWindow(AnimationClip clip, AnimEvent startKind, float start, float end, estateCode code)
    {
        // An empty or reversed window adds neither event, so a start never stands without its end.
        if (start >= end)
            return;

        Add(clip, startKind, start, code);
        // Relies on AnimEvent declaring each end kind directly after its start kind; a value
        // inserted between them would register the wrong event.
        Add(clip, startKind + 1, end, code);
    }

    private void Add(
        AnimationClip clip,
        AnimEvent kind,
        float time,
        estateCode code,
        int index = 0,
        int number = 0,
        float value = 0
    )
    {
        // The name decides which relay handler the animator calls, while the kind itself goes only
        // to the owner's record.
        var name = AniClipEvent.FunctionName(kind);
        var evt = AniClipAddEvent.addOnAniEvent(time, name, code, "", index, false, number, value);
        AddClipEvent(kind, clip, evt);
    }
}
