/*
 * Gives a figure one shadow object of its own: Awake loads it, enabling and disabling switch it
 * along with the figure, and destruction hands it back to ResManager. The shadow property doubles
 * as the mark that one exists, so InitShadow and RemoveShadow may be called repeatedly, and a
 * failed load leaves it null for a later try.
 */
namespace Aldmere;

/// <summary>The shadow under a stall's figure, which lives, shows and goes with the figure.</summary>
public partial class StallNpcController : Behaviour
{
    private const string ShadowCategory = "Shadow";
    private const string ShadowTemplate = "Shadow";
    private const int ShadowLayer = 13;

    public static readonly Vector3 shadowPositionOffset = Vector3.UnitY * 0.1f;

    public static readonly Vector3 shadowLocalScale = new(0.8f, 1, 0.8f);

    public GameObject? shadow { get; private set; }

    public List<Renderer> shadowRenderers { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        InitShadow();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (shadow is { ActiveSelf: false })
            shadow.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        shadow?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        RemoveShadow();
        base.OnDestroy();
    }

    public void InitShadow()
    {
        if (shadow is not null)
            return;

        if (ResManager.LoadAndInstantiate(ShadowCategory, ShadowTemplate) is not { } made)
            return;

        shadow = made;
        shadowRenderers.AddRange(made.GetComponentsInChildren<Renderer>(includeInactive: true));
        // The world position is set before parenting, which keeps it, so the shadow sits 0.1 above
        // the figure's origin. The scale follows the parenting because it is meant relative to the
        // figure.
        made.Transform.Position = Transform.Position + shadowPositionOffset;
        made.Transform.SetParent(Transform, keepWorldPose: true);
        made.Transform.LocalScale = shadowLocalScale;
        made.SetLayerRecursively(ShadowLayer);
    }

    public void RemoveShadow()
    {
        if (shadow is null)
            return;

        shadowRenderers.Clear();
        ResManager.Destroy(shadow);
        shadow = null;
    }
}
