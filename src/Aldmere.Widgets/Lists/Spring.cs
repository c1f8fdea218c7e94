namespace Aldmere.Widgets;

/// <summary>
/// Eases its object toward a local position. On a clipping panel it moves the content and leaves the view.
/// </summary>
public class Spring : Behaviour
{
    private const float ArrivalDistance = 0.1f;

    public Vector3 Target { get; set; }

    /// <summary>How quickly it closes in: the distance falls to about a third this many times a second.</summary>
    public float Strength { get; set; } = 10f;

    /// <summary>Told once, on arrival.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Starts the object's spring, or a new one, toward a position. An earlier callback is dropped.</summary>
    public static Spring Begin(GameObject moved, Vector3 target, float strength)
    {
        Spring spring = moved.GetOrAddComponent<Spring>();
        spring.Target = target;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.Enabled = true;
        return spring;
    }

    protected override void Update()
    {
        var next = Vector3.LerpUnclamped(
            Target,
            Transform.LocalPosition,
            MathF.Exp(-Strength * Time.UnscaledDeltaTime)
        );
        bool hasArrived = Vector3.Distance(next, Target) < ArrivalDistance;
        Enabled = !hasArrived;
        MoveTo(hasArrived ? Target : next);
        if (hasArrived)
            OnFinished?.Invoke();
    }

    private void MoveTo(Vector3 position)
    {
        if (GetComponent<ScrollView>() is { } scrollView)
            scrollView.MoveRelative(position - Transform.LocalPosition);
        else if (GetComponent<Panel>() is { Clipping: not PanelClipping.None } panel)
            panel.MoveContentTo(position);
        else
            Transform.LocalPosition = position;
    }
}
