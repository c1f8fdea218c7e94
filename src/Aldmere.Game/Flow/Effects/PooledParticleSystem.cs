/*
 * Runs one effect instance from activation to destruction. Adding the component switches its
 * object off; onPoolCreate switches it on again and starts the system. A non-looping system then
 * ends through the ie_destroy routine, a looping one only when clear is called from outside.
 */
namespace Aldmere;

/// <summary>One instance made by the effect registry: it plays for its duration and then destroys itself.</summary>
public sealed class PooledParticleSystem : Behaviour
{
    /// <summary>
    /// Set just before the routine calls clear, so that clear does not stop the routine it is
    /// running in.
    /// </summary>
    [NotCloned]
    private bool fired;

    [NotCloned]
    private Routine? destruction;

    public string Path { get; private set; } = "";

    /// <summary>The first child, which carries the particle system.</summary>
    public Transform? Root { get; private set; }

    public float Duration { get; private set; }

    private ParticleSystem? System => Root.OrNull()?.GetComponent<ParticleSystem>();

    public void onPoolCreate(string path)
    {
        Root ??= Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        Path = path;
        fired = false;
        GameObject.SetActive(true);
        // Without a system no routine starts, and the instance stays until clear is called.
        if (System is not { } system)
            return;

        system.Enabled = true;
        system.Time = 0;
        system.Clear(withChildren: true);
        system.Play(withChildren: true);
        Duration = system.Duration;
        if (!system.Loop)
            destruction = StartRoutine(ie_destroy(Duration));
    }

    public IEnumerator ie_destroy(float Duration)
    {
        yield return new WaitForSeconds(Duration);
        fired = true;
        clear();
    }

    public void onPoolRelease()
    {
        GameObject.SetActive(false);
        if (System is not { } system)
            return;

        system.Stop(withChildren: true);
        system.Time = 0;
        system.Clear(withChildren: true);
        system.Enabled = false;
    }

    public void clear()
    {
        if (!fired && destruction is { } pending)
            StopRoutine(pending);

        // Must come before Root is nulled, since System is looked up through it.
        onPoolRelease();
        if (Root != null)
            Destroy(Root.GameObject);

        Destroy(this);
        Root = null;
        Path = "";
    }

    protected override void Awake() => GameObject.SetActive(false);

    /// <summary>
    /// Destroying the component takes the whole object along, so clear need not destroy it itself.
    /// </summary>
    protected override void OnDestroy() => ResManager.Destroy(GameObject);
}
