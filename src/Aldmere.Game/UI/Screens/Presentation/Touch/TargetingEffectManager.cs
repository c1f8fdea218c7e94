/*
 * Keeps one ground marker that is loaded once, when the manager wakes, and then moved, shown and
 * hidden rather than created for each order. Take stores the marker and its particle systems,
 * whichever way the load delivers it. Until then Show and Hide do nothing, and a Show that came
 * too early is not repeated.
 */
namespace Aldmere;

/// <summary>The marker on the ground where the player has sent the hero.</summary>
public sealed class TargetingEffectManager : MonoSingletonWithCreate<TargetingEffectManager>
{
    private const string MarkerPath = "Background/FX_Moving_Point_01";
    private const float GroundHeight = 0.01f;

    public GameObject? GoEffect { get; private set; }

    public ParticleSystem[] Particles { get; private set; } = [];

    protected override void Awake()
    {
        base.Awake();
        var marker = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            MarkerPath,
            isLocalLoad: false,
            isManaged: true,
            loadCallBack: Take
        );
        if (marker != null)
            Take(marker);
    }

    /// <summary>Shows the marker on the ground below a point; with <paramref name="isGen"/> its burst starts again.</summary>
    public void Show(Vector3 pos, bool isGen)
    {
        if (GoEffect == null)
            return;

        // The height of the given point is ignored: (3, 5, 7) puts the marker at (3, 0.01, 7),
        // just above zero.
        GoEffect.Transform.Position = new(pos.X, GroundHeight, pos.Z);
        GoEffect.SetActive(true);
        if (isGen)
            RunGenerateParticle();
    }

    public void RunGenerateParticle()
    {
        foreach (var particles in Particles.Where(particles => particles != null))
        {
            // Stopping first matters, because Play alone does not restart a system that is still
            // playing.
            particles.Stop();
            particles.Play();
        }
    }

    public void Hide()
    {
        if (GoEffect != null)
            GoEffect.SetActive(false);
    }

    protected override void OnDestroy()
    {
        ResManager.Destroy(GoEffect);
        base.OnDestroy();
    }

    private void Take(GameObject marker)
    {
        GoEffect = marker;
        GameUtility.SetInstancingObject(marker, Transform, isSameParentLayer: false);
        // Inactive children are included, so that systems switched off in the template restart as
        // well.
        Particles = marker.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        marker.SetActive(false);
    }
}
