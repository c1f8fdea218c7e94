namespace Aldmere.Widgets;

/// <summary>A control that a click switches on and off. Of the active toggles that share a group, one is on.</summary>
public class Toggle : Behaviour, IClickHandler
{
    private static readonly List<Toggle> Active = [];

    private bool isOn;

    [NotCloned]
    private bool hasStarted;

    /// <summary>The toggle whose handlers are running.</summary>
    public static Toggle? Current { get; private set; }

    /// <summary>The group of radio buttons that it belongs to; 0 for none.</summary>
    public int Group { get; set; }

    /// <summary>Whether a click may switch off the one toggle of the group that is on.</summary>
    public bool OptionCanBeNone { get; set; }

    /// <summary>Shown while it is on.</summary>
    public GameObject? ActiveObject { get; set; }

    /// <summary>Shown while it is off.</summary>
    public GameObject? InactiveObject { get; set; }

    /// <summary>Run when the toggle starts, and at every change after that.</summary>
    public List<EventDelegate> ChangeHandlers { get; set; } = [];

    /// <summary>The state; before the toggle has started, the one that it will start in.</summary>
    public bool Value
    {
        get => isOn;
        set => Set(value);
    }

    public void Set(bool value, bool notify = true)
    {
        if (value == isOn)
            return;

        isOn = value;
        if (hasStarted)
            Apply(notify);
    }

    public void OnClick()
    {
        if (Enabled && (!isOn || Group == 0 || OptionCanBeNone))
            Set(!isOn);
    }

    protected override void OnEnable()
    {
        Active.Add(this);
        Show();
    }

    protected override void OnDisable() => Active.Remove(this);

    protected override void Start()
    {
        hasStarted = true;
        Apply(notify: true);
    }

    private void Apply(bool notify)
    {
        if (isOn && Group != 0)
        {
            foreach (Toggle other in Active.FindAll(toggle => toggle != this && toggle.Group == Group))
                other.Set(false, notify);
        }

        Show();
        if (!notify)
            return;

        (Toggle? outer, Current) = (Current, this);
        EventDelegate.Execute(ChangeHandlers);
        Current = outer;
    }

    private void Show()
    {
        ActiveObject.OrNull()?.SetActive(isOn);
        InactiveObject.OrNull()?.SetActive(!isOn);
    }
}
