/*
 * Receives the animator's calls and sends each one out by two routes: a stream for its kind, and
 * the Fired event that covers all kinds. Each evt_ handler only chooses the kind; Fire reads the
 * event's data, publishes it to the stream and then raises Fired. Streams exist from construction
 * until Destroy, after which the onEvent properties give a shared ended stream, so callers never
 * get null. Clip events are made with the strings in FunctionNames, so those strings and the
 * handler names must stay equal.
 */
namespace Aldmere;

/// <summary>
/// The clip-event relay on a character's object: the animator calls it by each kind's function name, and it hands
/// the event on with its kind.
/// </summary>
public sealed class AniClipEvent : Behaviour
{
    /// <summary>The function name that each kind of clip event is fired under; kinds without one never fire.</summary>
    public static readonly IReadOnlyDictionary<AnimEvent, string> FunctionNames = new Dictionary<AnimEvent, string>
    {
        [AnimEvent.onEnter] = "evt_AniStart",
        [AnimEvent.onEnd] = "evt_AniEnd",
        [AnimEvent.onCtrlLockStart] = "evt_CtrlLockStart",
        [AnimEvent.onCtrlLockEnd] = "evt_CtrlLockEnd",
        [AnimEvent.onSuperArmorStart] = "evt_SuperArmorStart",
        [AnimEvent.onSuperArmorEnd] = "evt_SuperArmorEnd",
        [AnimEvent.onCamaraShakeStart] = "evt_CamaraShakeStart",
        [AnimEvent.onSkillMoveStart] = "evt_SkillMoveStart",
        [AnimEvent.onSkillMoveEnd] = "evt_SkillMoveEnd",
        [AnimEvent.onHit] = "evt_Hit",
        [AnimEvent.onFx] = "evt_FxStart",
        [AnimEvent.onNotCollisionStart] = "evt_NotCollisonStart",
        [AnimEvent.onNotCollisionEnd] = "evt_NotCollisonEnd",
        [AnimEvent.onInvisibleStart] = "evt_InvisibleStart",
        [AnimEvent.onInvisibleEnd] = "evt_InvisibleEnd",
        [AnimEvent.onSlowStart] = "evt_SlowStart",
        [AnimEvent.onSlowEnd] = "evt_SlowEnd",
        [AnimEvent.onSlowSound] = "evt_Sound",
        [AnimEvent.onBlackOutStart] = "evt_BlackOutStart",
        [AnimEvent.onBlackOutEnd] = "evt_BlackOutEnd",
    };

    /// <summary>Every fired clip event, with the kind under which the unit passes it on.</summary>
    public event Action<AniClipEventData, AnimEvent>? Fired;

    /// <summary>
    /// Null once Destroy has run; Fire and Stream both test for that. It is filled for all kinds at
    /// once, so a stream keeps its identity however often its property is read.
    /// </summary>
    [NotCloned]
    private Dictionary<AnimEvent, AniClipEventStream>? streams = NewStreams();

    /// <summary>
    /// These properties only look up the stream, so reading one neither creates nor subscribes
    /// anything.
    /// </summary>
    public AniClipEventStream onEventEnter => Stream(AnimEvent.onEnter);
    public AniClipEventStream onEventEnd => Stream(AnimEvent.onEnd);
    public AniClipEventStream onEventSqAttackStart => Stream(AnimEvent.onSqAttackStart);
    public AniClipEventStream onEventSqAttackEnd => Stream(AnimEvent.onSqAttackEnd);
    public AniClipEventStream onEventCtrlLockStart => Stream(AnimEvent.onCtrlLockStart);
    public AniClipEventStream onEventCtrlLockEnd => Stream(AnimEvent.onCtrlLockEnd);
    public AniClipEventStream onEventSuperArmorStart => Stream(AnimEvent.onSuperArmorStart);
    public AniClipEventStream onEventSuperArmorEnd => Stream(AnimEvent.onSuperArmorEnd);
    public AniClipEventStream onEventCamaraShakeStart => Stream(AnimEvent.onCamaraShakeStart);
    public AniClipEventStream onEventCamaraShakeEnd => Stream(AnimEvent.onCamaraShakeEnd);
    public AniClipEventStream onEventSkillMoveStart => Stream(AnimEvent.onSkillMoveStart);
    /// <summary>
    /// Despite its name, this is the stream for the end of the skill move.
    /// </summary>
    public AniClipEventStream onEventSkillMoveSubject => Stream(AnimEvent.onSkillMoveEnd);
    public AniClipEventStream onEventHit => Stream(AnimEvent.onHit);
    public AniClipEventStream onEventFx => Stream(AnimEvent.onFx);
    public AniClipEventStream onEventNotCollisonStart => Stream(AnimEvent.onNotCollisionStart);
    public AniClipEventStream onEventNotCollisonEnd => Stream(AnimEvent.onNotCollisionEnd);
    public AniClipEventStream onEventInvisibleStart => Stream(AnimEvent.onInvisibleStart);
    public AniClipEventStream onEventInvisibleEnd => Stream(AnimEvent.onInvisibleEnd);
    public AniClipEventStream onEventSlowStart => Stream(AnimEvent.onSlowStart);
    public AniClipEventStream onEventSlowEnd => Stream(AnimEvent.onSlowEnd);
    public AniClipEventStream onEventSound => Stream(AnimEvent.onSound);
    public AniClipEventStream onEventBlackOutStart => Stream(AnimEvent.onBlackOutStart);
    public AniClipEventStream onEventBlackOutEnd => Stream(AnimEvent.onBlackOutEnd);

    /// <summary>Ends every stream; what subscribed hears nothing more.</summary>
    public void Destroy()
    {
        // Ending each stream first matters for callers that kept a reference: their stream then
        // drops its subscribers and refuses new ones, which clearing the field alone would not do.
        // A second Destroy finds null and loops over nothing.
        foreach (var stream in streams?.Values.ToArray() ?? [])
            stream.End();

        // From here on, Stream hands out the shared ended stream.
        streams = null;
    }

    /// <summary>
    /// A kind without an entry gives "" where an indexer would throw, so a caller must expect an
    /// event with an empty function name.
    /// </summary>
    public static string FunctionName(AnimEvent kind) => FunctionNames.GetValueOrDefault(kind, "");

    private void evt_SqAttackStart(AnimationEvent evt) => Fire(evt, AnimEvent.onSqAttackStart);

    private void evt_SqAttackEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onSqAttackEnd);

    private void evt_CamaraShakeEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onCamaraShakeEnd);

    private void evt_AniStart(AnimationEvent evt) => Fire(evt, AnimEvent.onEnter);

    private void evt_AniEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onEnd);

    private void evt_CtrlLockStart(AnimationEvent evt) => Fire(evt, AnimEvent.onCtrlLockStart);

    private void evt_CtrlLockEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onCtrlLockEnd);

    private void evt_SuperArmorStart(AnimationEvent evt) => Fire(evt, AnimEvent.onSuperArmorStart);

    private void evt_SuperArmorEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onSuperArmorEnd);

    private void evt_CamaraShakeStart(AnimationEvent evt) => Fire(evt, AnimEvent.onCamaraShakeStart);

    private void evt_SkillMoveStart(AnimationEvent evt) => Fire(evt, AnimEvent.onSkillMoveStart);

    private void evt_SkillMoveEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onSkillMoveEnd);

    private void evt_Hit(AnimationEvent evt) => Fire(evt, AnimEvent.onHit);

    private void evt_FxStart(AnimationEvent evt) => Fire(evt, AnimEvent.onFx);

    /// <summary>
    /// The spelling of this name matches its string in FunctionNames; correcting only one of them
    /// would cut the animator's call off from the handler.
    /// </summary>
    private void evt_NotCollisonStart(AnimationEvent evt) => Fire(evt, AnimEvent.onNotCollisionStart);

    private void evt_NotCollisonEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onNotCollisionEnd);

    private void evt_InvisibleStart(AnimationEvent evt) => Fire(evt, AnimEvent.onInvisibleStart);

    private void evt_InvisibleEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onInvisibleEnd);

    private void evt_SlowStart(AnimationEvent evt) => Fire(evt, AnimEvent.onSlowStart);

    private void evt_SlowEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onSlowEnd);

    private void evt_Sound(AnimationEvent evt) => Fire(evt, AnimEvent.onSound);

    private void evt_BlackOutStart(AnimationEvent evt) => Fire(evt, AnimEvent.onBlackOutStart);

    private void evt_BlackOutEnd(AnimationEvent evt) => Fire(evt, AnimEvent.onBlackOutEnd);

    /// <summary>
    /// Stream subscribers hear the event before those of Fired. An exception from a subscriber
    /// leaves the later ones, and Fired, untold. After Destroy the stream step is skipped, while
    /// Fired is still raised.
    /// </summary>
    private void Fire(AnimationEvent evt, AnimEvent kind)
    {
        // The data is cached per AnimationEvent, so repeated firings share one object, and values
        // changed on the event after its first firing are not seen.
        var data = AniClipEventData.Of(evt);
        streams?.GetValueOrDefault(kind)?.Publish(data);
        Fired?.Invoke(data, kind);
    }

    /// <summary>
    /// The ended stream answers in two cases: after Destroy, and for a negative kind, which
    /// NewStreams leaves out.
    /// </summary>
    private AniClipEventStream Stream(AnimEvent kind) => streams?.GetValueOrDefault(kind) ?? AniClipEventStream.Ended;

    /// <summary>
    /// Negative kinds get no stream. The remaining values must be distinct, since two enum names
    /// with one value would make ToDictionary throw on the duplicate key.
    /// </summary>
    private static Dictionary<AnimEvent, AniClipEventStream> NewStreams() =>
        Enum.GetValues<AnimEvent>().Where(kind => kind >= 0).ToDictionary(kind => kind, _ => new AniClipEventStream());
}

/// <summary>One kind of clip event, handed at once to every subscriber in the order they came.</summary>
public sealed class AniClipEventStream
{
    /// <summary>
    /// Kept in order of subscription; a delegate added twice is told twice.
    /// </summary>
    private readonly List<Action<AniClipEventData>> subscribers = [];

    /// <summary>A stream that has ended already.</summary>
    public static AniClipEventStream Ended { get; } = EndedStream();

    /// <summary>
    /// Goes from false to true in End and is never set back.
    /// </summary>
    public bool IsEnded { get; private set; }

    /// <summary>
    /// On an ended stream this does nothing, which lets one Ended object be shared without
    /// gathering subscribers.
    /// </summary>
    public void Subscribe(Action<AniClipEventData> subscriber)
    {
        if (!IsEnded)
            subscribers.Add(subscriber);
    }

    /// <summary>
    /// Removes the first match only, so a delegate that subscribed twice stays once; an unknown one
    /// is ignored.
    /// </summary>
    public void Unsubscribe(Action<AniClipEventData> subscriber) => subscribers.Remove(subscriber);

    internal void Publish(AniClipEventData data)
    {
        // A subscriber may subscribe or leave while it is told.
        using var told = ScratchList<Action<AniClipEventData>>.Rent();
        // The copy fixes who is told. With A and B subscribed, if A removes B and adds C, B still
        // hears this event and C hears only the next; looping over the live list would throw
        // instead.
        told.AddRange(subscribers);
        foreach (var subscriber in told)
            subscriber(data);
    }

    /// <summary>
    /// When called from within a Publish, the copy already taken is still told to its end.
    /// </summary>
    internal void End()
    {
        IsEnded = true;
        subscribers.Clear();
    }

    private static AniClipEventStream EndedStream()
    {
        var stream = new AniClipEventStream();
        stream.End();
        return stream;
    }
}
