/*
 * Runs one showing of a bubble as a routine. Set writes the line and StartBubble restarts Play,
 * which ends by handing the parent SpeechBubble, not just this look, back to the manager. Awake
 * records the pose that OnEnable restores for each reuse.
 */
using System.Collections;

namespace Aldmere;

/// <summary>One look of a speech bubble: it fades in, holds its line, fades out and gives the bubble back.</summary>
public class BaseSpeechBubbleType : Behaviour
{
    [Bind]
    public Label? Text;

    [Bind]
    public UICutInOutSmoother? Smoother;

    public float WaitTime { get; protected set; } = 1;

    public Vector3 OrgPos { get; private set; }

    public Vector3 OrgRot { get; private set; }

    public Vector3 OrgScale { get; private set; } = Vector3.One;

    public virtual void Set(string text)
    {
        // Written first, because an override of StartBubble may measure the label.
        Text?.Text = text;
        StartBubble();
    }

    public virtual void StartBubble()
    {
        // Ends an earlier Play, which would otherwise release the bubble partway through the new
        // line.
        StopAllRoutines();
        StartRoutine(Play());
    }

    protected override void Awake()
    {
        base.Awake();
        OrgPos = Transform.LocalPosition;
        OrgRot = Transform.LocalEulerAngles;
        OrgScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Transform.LocalPosition = OrgPos;
        Transform.LocalEulerAngles = OrgRot;
        Transform.LocalScale = OrgScale;
    }

    private IEnumerator Play()
    {
        if (Smoother != null)
            yield return Smoother.OnStart(GameObject);

        yield return new WaitForSeconds(WaitTime);
        if (Smoother != null)
            yield return Smoother.OnEnd();

        if (SpeechBubbleManager.IsValid() && GetComponentInParent<SpeechBubble>() is { } root)
            SpeechBubbleManager.Instance.ReleaseObject(root.GameObject);
    }
}
