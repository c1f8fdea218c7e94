namespace Aldmere;

/// <summary>Replays the particle effect of its child named "GameObject" over and over, one run after another.</summary>
public sealed class EffectActiveTime : Behaviour
{
    private const string EffectChild = "GameObject";

    [NotCloned]
    public GameObject? go_effect { get; private set; }

    /// <summary>Shows the effect, then every run's length hides and shows it again, which restarts its particles.</summary>
    public IEnumerator StartEffect(float time)
    {
        if (go_effect == null)
            yield break;

        go_effect.SetActive(true);
        yield return new WaitForSeconds(time);
        while (go_effect != null)
        {
            go_effect.SetActive(false);
            go_effect.SetActive(true);
            yield return new WaitForSeconds(time);
        }
    }

    public void Dispose() => go_effect = null;

    // The effect takes the scale of the top of its hierarchy, so it plays at the size of what holds it.
    protected override void Start()
    {
        go_effect = GameUtility.FindChild(Transform, EffectChild)?.GameObject;
        if (go_effect == null)
            return;

        go_effect.Transform.LocalScale = go_effect.Transform.Root.LocalScale;
        var duration = go_effect.GetComponent<ParticleSystem>()?.Duration ?? 0;
        StartRoutine(StartEffect(duration));
    }

    protected override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }
}
