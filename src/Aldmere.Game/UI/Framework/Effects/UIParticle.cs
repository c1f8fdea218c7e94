/*
 * Gives the effects' materials a render queue relative to the base widget's draw call, and
 * switches the effects on or off by its alpha. Enabling the component or calling UpdateRenderQueue
 * starts a routine that waits for the draw call, then applies both once. After SetData or a change
 * of alpha, UpdateRenderQueue has to run again for the effects to follow.
 */
namespace Aldmere;

/// <summary>Keeps effects that sit among widgets drawn just above one of them, and visible only while it is.</summary>
public class UIParticle : Behaviour
{
    /// <summary>The effect, when <see cref="goTargets"/> is empty.</summary>
    public GameObject? goTarget;

    public GameObject[] goTargets = [];
    public Widget? baseWidget;
    public int addDepth;

    /// <summary>The widget's alpha from which the effects are visible.</summary>
    public float targetAlpha;

    private Routine? cr;

    /// <summary>
    /// A filled goTargets replaces goTarget entirely; null entries are skipped.
    /// </summary>
    private IEnumerable<GameObject> Targets =>
        (goTargets.Length > 0 ? goTargets : [goTarget!]).Where(target => target != null);

    public void UpdateRenderQueue()
    {
        if (baseWidget == null || !GameObject.ActiveInHierarchy)
            return;

        // Stopping the earlier routine keeps two from waiting at once.
        StopRoutine(cr);
        cr = StartRoutine(FollowBaseWidget());
    }

    public void SetData(Widget aBase, int aAdd)
    {
        baseWidget = aBase;
        addDepth = aAdd;
        goTargets = Array.ConvertAll(
            GetComponentsInChildren<Transform>(includeInactive: true),
            node => node.GameObject
        );
    }

    public void SetRenderQueue(GameObject target)
    {
        if (baseWidget?.DrawCall is not { } drawCall)
            return;

        foreach (
            var material in target
                .GetComponentsInChildren<Renderer>(includeInactive: true)
                .SelectMany(renderer => renderer.Materials)
        )
            material.RenderQueue = drawCall.RenderQueue + addDepth;
    }

    /// <summary>
    /// Without a base widget the comparison with null is false, so the target is hidden.
    /// </summary>
    public void SetActive(GameObject target) => target.SetActive(baseWidget?.Alpha >= targetAlpha);

    /// <summary>Fades the effects; a negative <paramref name="fromAlpha"/> starts from where they are.</summary>
    public void SetTweenAlpha(float duration, float alpha, float fromAlpha = -1)
    {
        // Targets can be nested, as SetData lists whole branches, so one renderer may turn up
        // several times.
        foreach (var renderer in Targets.SelectMany(target => target.GetComponentsInChildren<Renderer>()).Distinct())
        {
            // A material without a colour cannot fade, so its renderer switches at once.
            if (renderer.SharedMaterial?.HasProperty(ShaderProperty.Color) != true)
            {
                renderer.Enabled = alpha > 0;
                continue;
            }

            var fade = TweenAlpha.Begin(renderer.GameObject, duration, alpha);
            if (fromAlpha >= 0)
                fade.From = fromAlpha;
        }
    }

    protected override void OnEnable() => UpdateRenderQueue();

    private IEnumerator FollowBaseWidget()
    {
        // Waits a frame at a time until the widget has a draw call, and gives up if the widget
        // goes away.
        while (baseWidget != null && baseWidget.DrawCall is null)
            yield return null;

        if (baseWidget == null)
            yield break;

        foreach (var target in Targets)
        {
            SetRenderQueue(target);
            SetActive(target);
        }
    }
}
