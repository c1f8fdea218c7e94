namespace Aldmere.Tools;

/// <summary>
/// Shows a harness scene at work: the checkout's tables are loaded for it, a copy is staged, and the harness is then
/// driven as a developer would drive it by hand, each step on its frame once the harness has readied its scene.
/// </summary>
/// <typeparam name="THarness">The scene component that makes a scene one of this preview's.</typeparam>
public abstract class HarnessPreview<THarness> : IPreviewKind
    where THarness : Component
{
    public GameObject? TryStage(GameObject template)
    {
        if (!Shows(template))
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        var steps = staged.AddComponent<HarnessSteps>();
        steps.Ready = Ready;
        steps.Steps = [.. Steps(staged)];
        return staged;
    }

    /// <summary>Whether the template is a scene of this preview's.</summary>
    protected virtual bool Shows(GameObject template) =>
        template.GetComponentInChildren<THarness>(includeInactive: true) is not null;

    /// <summary>What is stood in once the harness has readied its fresh data, before the first step; nothing unless told.</summary>
    protected virtual void Ready() { }

    /// <summary>What is done to the staged harness, each on its frame.</summary>
    protected abstract IEnumerable<HarnessStep> Steps(GameObject staged);

    /// <summary>A key pressed and released from its frame on.</summary>
    protected static HarnessStep Press(int frame, KeyCode key) => new(frame, () => InputFeed.PressKey(key));
}

/// <summary>One thing done to a harness, on a frame counted from the first after it was staged.</summary>
public readonly record struct HarnessStep(int Frame, Action Take);

/// <summary>Takes a staged harness's steps, each on its frame.</summary>
internal sealed class HarnessSteps : Behaviour
{
    private int frame;

    public Action? Ready { get; set; }

    public HarnessStep[] Steps { get; set; } = [];

    protected override void Start() => Ready?.Invoke();

    protected override void Update()
    {
        frame++;
        foreach (var step in Steps)
        {
            if (step.Frame == frame)
                step.Take();
        }
    }
}
