namespace Aldmere.Engine;

/// <summary>A component with a life cycle. Only the per-frame hooks that a class overrides cost anything.</summary>
/// <remarks>An exception in a hook is reported as a fault and does not stop the frame.</remarks>
public abstract partial class Behaviour : Component
{
    private bool isAwake;
    private bool hasStarted;

    /// <summary>The component's own switch. A disabled component still wakes, and its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (GameObject is not null)
            {
                Transform.MarkChanged();
                RefreshState();
            }
        }
    } = true;

    /// <summary>True from just before <see cref="OnEnable"/> until just before <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Runs whichever hooks bring the component in line with its own switch and its object's.</summary>
    internal void RefreshState()
    {
        if (!isAwake && GameObject.ActiveInHierarchy && !IsDying)
        {
            isAwake = true;
            Run(Hook.Awake);
        }

        bool shouldRun = Enabled && GameObject.ActiveInHierarchy && !IsDying;
        if (shouldRun != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = shouldRun;
            BehaviourSchedule.Refresh(this, hasStarted);
            Run(shouldRun ? Hook.Enable : Hook.Disable);
        }

        if (!GameObject.ActiveInHierarchy)
            StopAllRoutines();
    }

    internal void RunStart()
    {
        hasStarted = true;
        BehaviourSchedule.Refresh(this, hasStarted);
        Run(Hook.Start);
    }

    internal void AnnounceDestruction()
    {
        if (IsDying)
            return;

        IsDying = true;
        RefreshState();
        StopAllRoutines();
        if (isAwake)
            Run(Hook.Destroy);
    }

    internal override void DestroyNow()
    {
        AnnounceDestruction();
        base.DestroyNow();
    }

    internal void Run(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Faults.Report(exception, $"{hook} of {this}");
        }
    }

    /// <summary>Runs after a template or a clone has filled every field of the tree, before anything wakes.</summary>
    protected virtual void OnBuilt() { }

    /// <summary>Runs once the object is active: inside the call that adds, clones or activates it.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, some time after the first <see cref="OnEnable"/> and before any per-frame hook.</summary>
    protected virtual void Start() { }

    /// <summary>Runs at each physics step, before triggers are tested.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>Runs each frame after all updates, routines and animators.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs for a component that has woken, before its object's children are destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs once every override of <see cref="OnDestroy"/> has, for a base class's last clean-up.</summary>
    protected virtual void AfterDestroy() { }

    /// <summary>Runs when this object, or one above it, has been given another parent.</summary>
    protected virtual void OnTransformParentChanged() { }

    /// <summary>Runs when this object has been put on another layer; its children tell their own.</summary>
    protected virtual void OnLayerChanged() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Built:
                OnBuilt();
                break;
            case Hook.Awake:
                Awake();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Start:
                Start();
                break;
            case Hook.FixedUpdate:
                FixedUpdate();
                break;
            case Hook.Update:
                Update();
                break;
            case Hook.LateUpdate:
                LateUpdate();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                AfterDestroy();
                break;
            case Hook.ParentChanged when isAwake:
                OnTransformParentChanged();
                break;
            case Hook.LayerChanged when isAwake:
                OnLayerChanged();
                break;
            case Hook.Pause:
                OnApplicationPause(Application.IsPaused);
                break;
            case Hook.Focus:
                OnApplicationFocus(Application.IsFocused);
                break;
            case Hook.Quit:
                OnApplicationQuit();
                break;
        }
    }
}

/// <summary>Names one of a behaviour's life-cycle hooks.</summary>
internal enum Hook
{
    Built,
    Awake,
    Enable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    ParentChanged,
    LayerChanged,
    Pause,
    Focus,
    Quit,
}
