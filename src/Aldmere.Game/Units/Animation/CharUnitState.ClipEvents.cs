/*
 * Links the clips with the unit's event machine in both directions. When a clip is loaded,
 * SetRegisterClipEvent puts its enter, end, skill and effect events on it through AddClipEvent,
 * which also records them with the owner. When the clip plays, AniEventReceiver takes each fired
 * event and sets a flag, adds or removes a unit event, or drives the black-out. EventList
 * remembers what this state added, so that RemoveAllEvent can take it back when the state exits.
 */
namespace Aldmere;

public partial class CharUnitState
{
    /// <summary>
    /// A unit whose status has this ID starts neither slow motion nor a black-out, even in a
    /// single-play dungeon.
    /// </summary>
    private const string PreviewAvatarId = "SkillPanelAvatar";

    /// <summary>
    /// One array serves all states, so it must not be written to. It gives an event a parameter
    /// list of length one even without clip data.
    /// </summary>
    private static readonly object?[] NoData = [null];

    /// <summary>The dungeons played alone, where clips may slow the game down or black the screen out.</summary>
    private static readonly DungeonType[] SinglePlayDungeons =
    [
        DungeonType.Scenario,
        DungeonType.ChallengeTower,
        DungeonType.Daily,
        DungeonType.Opening,
        DungeonType.WorldBoss,
        DungeonType.GuildDungeon,
        DungeonType.KnightsRaid,
    ];

    public static bool IsSinglePlay() => SinglePlayDungeons.Contains(DungeonManager.DungeonType);

    /// <summary>
    /// Marks the hit without running the event itself; other kinds change nothing.
    /// </summary>
    public void SetPreEventState(AnimEvent kind)
    {
        if (kind == AnimEvent.onHit)
            IsHit = true;
    }

    /// <summary>Adds a unit event that leaves with this state.</summary>
    public GameUnitEvent? AddEvent(Type type, params object?[]? nextParams)
    {
        // Without an owner the result is null and is still listed, which is why the searches
        // through EventList allow for null entries.
        var added = Owner?.AddEvent(type, nextParams);
        EventList.Add(added);
        return added;
    }

    public void RemoveEvent(Type type) => RemoveAdded(type, endTimeOnly: false);

    public void RemoveEndTimeEvent(Type type) => RemoveAdded(type, endTimeOnly: true);

    /// <summary>
    /// Compares the exact type, so an event of a derived type does not count.
    /// </summary>
    public bool IsHasEvent(Type type) => EventList.Exists(added => added?.GetType() == type);

    /// <summary>Ends the clip's invisibility and slow motion.</summary>
    public void ClearEvent()
    {
        RemoveEvent(typeof(OnInvisibleEvent));
        RemoveEvent(typeof(OnSlowEvent));
    }

    public void RemoveAllEvent()
    {
        // Runs first so that these two kinds have left the list before the loop and are not
        // removed from the owner twice.
        ClearEvent();
        // Nothing called in this loop may add to or remove from EventList, or the enumeration
        // throws; the list is therefore cleared only afterwards.
        foreach (var added in EventList)
            Owner.OrNull()?.RemoveEvent(added, isWarning: false);

        EventList.Clear();
    }

    /// <summary>
    /// Lets a derived state refuse kinds; a refused kind skips the whole switch in
    /// AniEventReceiver.
    /// </summary>
    public virtual bool IsAcceptableEvent(AnimEvent kind) => true;

    /// <summary>
    /// The flag comes from the row's unbeatable_state_bool, packed by SetRegisterClipEvent; without
    /// data nothing is added.
    /// </summary>
    public virtual void OnAniStart(AniClipEventData? data)
    {
        if (data is { ParamBool: true })
            AddEvent(typeof(OnInvincibleEvent));
    }

    public virtual void OnAniEnd() { }

    /// <summary>Turns a clip event into what it means for the unit.</summary>
    public void AniEventReceiver(AniClipEventData? data, AnimEvent kind)
    {
        // Set before the acceptance test, so a hit that the state refuses still counts as having
        // happened.
        if (kind == AnimEvent.onHit)
            IsHit = true;

        if (!IsAcceptableEvent(kind))
            return;

        // Kinds without a case, such as the camera shake, change nothing here, and neither does
        // one whose guard fails.
        switch (kind)
        {
            case AnimEvent.onEnter:
                OnAniStart(data);
                break;
            case AnimEvent.onEnd:
                OnAniEnd();
                break;
            case AnimEvent.onCtrlLockStart:
                // The start of this window frees control and its end locks it again. The flag does
                // not count windows, so where two overlap, the first end already locks.
                IsCtrlLock = false;
                break;
            case AnimEvent.onCtrlLockEnd:
                IsCtrlLock = true;
                break;
            case AnimEvent.onSuperArmorStart:
                IsAniSuperArmor = true;
                break;
            case AnimEvent.onSuperArmorEnd:
                IsAniSuperArmor = false;
                break;
            case AnimEvent.onSkillMoveStart:
                AddEvent(typeof(OnSkillMoveEvent), Args(data));
                break;
            case AnimEvent.onSkillMoveEnd:
                RemoveEvent(typeof(OnSkillMoveEvent));
                break;
            case AnimEvent.onHit:
                AddEvent(typeof(OnHitEvent), Args(data));
                break;
            case AnimEvent.onFx:
                Restart(typeof(OnFxEvent), data);
                break;
            // The relay reports a sound as onSound, while FunctionNames lists its function under
            // onSlowSound; both lead here.
            case AnimEvent.onSound or AnimEvent.onSlowSound:
                Restart(typeof(OnSfxEvent), data);
                break;
            case AnimEvent.onNotCollisionStart:
                AddEvent(typeof(OnNotCollisionEvent));
                break;
            case AnimEvent.onNotCollisionEnd:
                RemoveEvent(typeof(OnNotCollisionEvent));
                break;
            case AnimEvent.onInvisibleStart:
                AddEvent(typeof(OnInvisibleEvent));
                break;
            case AnimEvent.onInvisibleEnd:
                RemoveEvent(typeof(OnInvisibleEvent));
                break;
            case AnimEvent.onSlowStart when IsSinglePlay() && !IsPreviewAvatar():
                // The float is the speed value that SetSkillEvent put on the clip; without data it
                // is 1.
                AddEvent(typeof(OnSlowEvent), data?.ParamFloat ?? 1);
                break;
            // Needs no preview test: if no slow event was added, the removal finds nothing.
            case AnimEvent.onSlowEnd when IsSinglePlay():
                RemoveEvent(typeof(OnSlowEvent));
                break;
            case AnimEvent.onBlackOutStart when IsSinglePlay() && !IsPreviewAvatar() && BlackOutManager.IsValid():
                BlackOutManager.Instance.StartFadeOut(data?.ParamFloat ?? 1);
                break;
            case AnimEvent.onBlackOutEnd when IsSinglePlay() && BlackOutManager.IsValid():
                BlackOutManager.Instance.ResetBlackOut();
                break;
        }
    }

    /// <summary>Registers the events of a newly loaded clip from its animation row.</summary>
    public virtual void SetRegisterClipEvent(AnimationClip clip, AniDataData row)
    {
        var code = (estateCode)row.statecode;
        var enter = AniClipAddEvent.addOnAniEvent(
            0,
            AniClipEvent.FunctionName(AnimEvent.onEnter),
            code,
            "",
            0,
            row.unbeatable_state_bool,
            0,
            0
        );
        AddClipEvent(AnimEvent.onEnter, clip, enter);
        // The cast to int selects the plain form. The state code thus travels in ParamInt, and
        // StateCode of this event reads as -1.
        var end = AniClipAddEvent.addOnAniEvent(clip.Length, AniClipEvent.FunctionName(AnimEvent.onEnd), (int)code);
        AddClipEvent(AnimEvent.onEnd, clip, end);
        RegisterSkillEvents(clip, row);
        RegisterEffects(clip, row);
    }

    /// <summary>Records the event's values with the unit, and adds it to the clip unless the clip already has it.</summary>
    public void AddClipEvent(AnimEvent kind, AnimationClip clip, AnimationEvent evt)
    {
        // Done even when the clip already has the event, as a clip may keep its events from an
        // earlier registration while the owner still needs the values.
        Owner?.SetAniClipEventData(kind, evt);
        // Only function name and exact time are compared; an event that differs in its other
        // values alone counts as present.
        var present = clip.Events.Any(held => held.FunctionName == evt.FunctionName && held.Time == evt.Time);
        if (!present)
            clip.AddEvent(evt);
    }

    public void RemoveClipEvent(AnimationClip? clip, AnimEvent kind)
    {
        if (clip is null)
            return;

        Owner?.RemoveAniClipEventData(kind);
        var name = AniClipEvent.FunctionName(kind);
        // Assigns a new array without this kind's events, at whatever time they stand, and drops
        // null entries too.
        clip.Events = [.. clip.Events.Where(held => held is not null && held.FunctionName != name)];
    }

    private bool IsPreviewAvatar() => Owner?.Status?.ID == PreviewAvatarId;

    /// <summary>
    /// Clears only those earlier events of the type that report EndTimeEvent, so others keep
    /// running beside the new one.
    /// </summary>
    private void Restart(Type type, AniClipEventData? data)
    {
        RemoveEndTimeEvent(type);
        AddEvent(type, Args(data));
    }

    /// <summary>The clip event as the one parameter of the event it adds, or a lone null.</summary>
    private static object?[] Args(AniClipEventData? data) => data?.AsStateArgs ?? NoData;

    private void RemoveAdded(Type type, bool endTimeOnly)
    {
        // Runs backwards because RemoveAt shifts the later entries. Removing Fx from [Fx, Sfx, Fx]
        // takes index 2, passes 1 and takes 0, leaving [Sfx]. An entry leaves the list even when
        // the owner is gone.
        for (var index = EventList.Count - 1; index >= 0; index--)
        {
            var added = EventList[index];
            if (added?.GetType() != type || (endTimeOnly && !added.EndTimeEvent()))
                continue;

            Owner.OrNull()?.RemoveEvent(added);
            EventList.RemoveAt(index);
        }
    }
}
