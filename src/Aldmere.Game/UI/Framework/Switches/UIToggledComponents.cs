namespace Aldmere;

/// <summary>Something that follows the toggle on its object.</summary>
public abstract class UIToggledBase : Behaviour
{
    /// <summary>The one thing to switch, when no lists are given.</summary>
    public EngineObject? target;

    public bool inverse;

    public void Toggle() => SetToggle(Widgets.Toggle.Current);

    public virtual void SetToggle(Toggle? toggle) { }

    protected override void Awake()
    {
        if (GetComponent<Toggle>() is { } toggle)
            EventDelegate.Add(toggle.ChangeHandlers, Toggle);
    }
}

/// <summary>Enables some components while the toggle on its object is on, and others while it is off.</summary>
public class UIToggledComponents : UIToggledBase
{
    public List<Behaviour> activate = [];
    public List<Behaviour> deactivate = [];

    public override void SetToggle(Toggle? toggle)
    {
        if (!Enabled || toggle == null)
            return;

        activate.ForEach(component => component.OrNull()?.Enabled = toggle.Value);
        deactivate.ForEach(component => component.OrNull()?.Enabled = !toggle.Value);
    }

    protected override void Awake()
    {
        if (activate.Count + deactivate.Count > 0)
            target = null;
        else if (target.OrNull() is Behaviour component)
            (inverse ? deactivate : activate).Add(component);

        base.Awake();
    }
}
