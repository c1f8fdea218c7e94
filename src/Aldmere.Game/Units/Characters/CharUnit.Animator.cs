namespace Aldmere;

public partial class CharUnit
{
    /// <summary>The animation controller component of the unit or of its model.</summary>
    public Animator? GetAnimator(bool useUnscaledTime = false)
    {
        var animator = GetComponentInChildren<Animator>(includeInactive: true).OrNull();
        animator?.UseUnscaledTime = useUnscaledTime;
        return animator;
    }

    /// <summary>
    /// Gives the animator a controller and maps its clips to their animation rows, so that the current animation
    /// state can register each clip's events.
    /// </summary>
    public void SetAnimatorController(AnimatorController controller, string path, bool useUnscaledTime = false)
    {
        AniEventDic = [];
        if (GetAnimator(useUnscaledTime) is not { } animator)
            return;

        animator.Controller = controller;
        CurPathAniCtrl = path;
        AttachClipEventRelay(animator);
        MapClips(controller);
    }

    /// <summary>Lets go of the controller, so that the next one set is taken afresh.</summary>
    public void DisposeAnimator() => CurPathAniCtrl = "";

    public string GetAnimationStateName(estateCode state) =>
        AniClipDic.TryGetValue(state, out var clip) ? clip.Name : "";

    public int GetAniTime(estateCode state) => AniTableDic.TryGetValue(state, out var row) ? row.ani_time : 0;

    /// <summary>The clip's length in seconds, when the state has a row.</summary>
    public float GetRealAniTime(estateCode state) =>
        AniTableDic.ContainsKey(state) && AniClipDic.TryGetValue(state, out var clip) ? clip.Length : 0;

    public AniDataData? GetAniData(estateCode state) => AniTableDic.GetValueOrDefault(state);

    /// <summary>Remembers a clip event's values; one registered without a state gives way to its newer twin.</summary>
    public void SetAniClipEventData(AnimEvent type, AnimationEvent evt)
    {
        if (!AniEventDic.TryGetValue(type, out var list))
            AniEventDic[type] = list = [];

        var data = new AniClipEventData(evt);
        var noState = AniClipEventData.GetStateCodeFromAnimationEvent(evt) == estateCode.NONE;
        var twin = list.FindIndex(entry =>
            entry.EventTime == data.EventTime
            && entry.FuncName == data.FuncName
            && noState
            && entry.StateCode == estateCode.NONE
        );
        if (twin >= 0)
            list[twin] = data;
        else
            list.Add(data);
    }

    public void RemoveAniClipEventData(AnimEvent type) => AniEventDic.Remove(type);

    /// <summary>Hands a fired clip event, with the values its state registered, to the current animation state.</summary>
    public void AniEventReceiver(AniClipEventData data, AnimEvent evtType)
    {
        if (GetCurrentState() is not { } state)
            return;

        if (AniEventDic.TryGetValue(evtType, out var list))
        {
            var stored = list.Find(entry =>
                entry.StateCode == data.StateCode
                && entry.FuncName == data.FuncName
                && entry.EventTime == data.EventTime
            );
            data = stored ?? data;
        }

        state.AniEventReceiver(data, evtType);
    }

    private void AttachClipEventRelay(Animator animator)
    {
        if (AniClipEventCallee.OrNull() is { } old)
        {
            old.Fired -= AniEventReceiver;
            DestroyImmediate(old);
        }

        AniClipEventCallee = animator.GameObject.AddComponent<AniClipEvent>();
        AniClipEventCallee.Fired += AniEventReceiver;
    }

    private void MapClips(AnimatorController controller)
    {
        var state = GetCurrentState() ?? MakeIdleState();
        AniClipDic.Clear();
        AniTableDic.Clear();
        if (Status is not CharStatus status)
            return;

        var controllerName = status.GetAniCtrlName().Trim();
        foreach (var clip in controller.Clips)
        {
            if (!AniDataDataManager.Instance.TryGetValue(controllerName, clip.Name.Trim(), out var row))
                continue;

            var code = (estateCode)row.statecode;
            if (!AniClipDic.TryAdd(code, clip))
                continue;

            AniTableDic[code] = row;
            state.SetRegisterClipEvent(clip, row);
        }
    }

    /// <summary>A state that only registers clip events, for a unit that has none yet.</summary>
    private CharUnitState MakeIdleState()
    {
        var state = new CharUnitState();
        if (StateFSM is not null)
            state.Init(StateFSM);

        return state;
    }
}
