namespace Aldmere;

public partial class CharUnit
{
    private const string AnimatorCategory = "Animator";
    private const string AvatarCategory = "Avatar";
    private const string ControllerSuffix = ".controller";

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

    /// <summary>The avatar template last set; it is set once for a unit.</summary>
    [NotCloned]
    public string? CurPathAvatar { get; set; }

    /// <summary>Loads a controller by its path, unless it is the one the animator has.</summary>
    public virtual void SetAnimatorController(string pathAniCtrl, bool useUnscaledTime)
    {
        AniEventDic = [];
        if (GetAnimator(useUnscaledTime) is not { } animator)
            return;

        if (animator.Controller is not null && (CurPathAniCtrl is null || CurPathAniCtrl == pathAniCtrl))
        {
            SetAnimatorController(animator.Controller, pathAniCtrl, useUnscaledTime);
            return;
        }

        var controller = ResManager.Load<AnimatorController>(
            AnimatorCategory,
            pathAniCtrl + ControllerSuffix,
            loadCallBack: Arrived
        );
        if (controller is null)
        {
            InIsLoading = true;
            return;
        }

        SetAnimatorController(controller, pathAniCtrl, useUnscaledTime);

        void Arrived(AnimatorController? late)
        {
            // A unit whose row names no avatar has nothing else to wait for.
            if (GetAnimator(useUnscaledTime) is { } animator && (animator.Avatar is not null || !WantsAvatar()))
                InIsLoading = false;

            if (late is not null)
                SetAnimatorController(late, pathAniCtrl, useUnscaledTime);
        }
    }

    private bool WantsAvatar() => Status is CharStatus status && !string.IsNullOrEmpty(status.GetAniAvatarName());

    /// <summary>Takes the avatar of a template once; later calls change nothing.</summary>
    public void SetAnimatorAvatar(string? pathAvatar, bool useUnscaledTime)
    {
        if (!string.IsNullOrEmpty(CurPathAvatar) || string.IsNullOrEmpty(pathAvatar))
            return;

        CurPathAvatar = pathAvatar;
        var picker = ResManager.Load<GameObject>(
            AvatarCategory,
            pathAvatar + ResManager.TemplateSuffix,
            loadCallBack: Arrived
        );
        if (picker is null)
        {
            InIsLoading = true;
            return;
        }

        TakeAvatar(picker);

        void Arrived(GameObject? late)
        {
            if (GetAnimator(useUnscaledTime) is { Controller: not null })
                InIsLoading = false;

            if (late is not null)
                TakeAvatar(late);
        }

        void TakeAvatar(GameObject template)
        {
            if (
                template.GetComponent<AvatarPicker>()?.avatar is { } avatar
                && GetAnimator(useUnscaledTime) is { } animator
            )
                animator.Avatar = avatar;
        }
    }

    public bool IsCurAniCtrl(string? pathAniCtrl) =>
        !string.IsNullOrEmpty(CurPathAniCtrl)
        && !string.IsNullOrEmpty(pathAniCtrl)
        && string.Equals(CurPathAniCtrl, pathAniCtrl, StringComparison.OrdinalIgnoreCase);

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
            data = Registered(list, data) ?? data;

        state.AniEventReceiver(data, evtType);
    }

    /// <summary>The values a state registered for the fired event; looked up without a closure, at every event.</summary>
    private static AniClipEventData? Registered(List<AniClipEventData> list, AniClipEventData fired)
    {
        foreach (var entry in list)
        {
            var same =
                entry.StateCode == fired.StateCode
                && entry.FuncName == fired.FuncName
                && entry.EventTime == fired.EventTime;
            if (same)
                return entry;
        }

        return null;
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
