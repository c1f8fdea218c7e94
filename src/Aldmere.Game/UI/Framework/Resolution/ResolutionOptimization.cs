/*
 * Fits a subtree to the aspect of the camera that FindCamera returns. Awake collects the stretches
 * once, so those added later are not resized. Update looks for a camera while there is none, and
 * otherwise calls UpdateAspectRatio when the aspect differs from the cached one.
 */
namespace Aldmere;

/// <summary>
/// Shrinks a subtree on screens narrower than 16:9, and lets its stretched widgets grow to make up for it.
/// </summary>
public class ResolutionOptimization : Behaviour
{
    private const string OpeningRootName = "OpeningMain";

    /// <summary>Backgrounds reach a little past the screen's edge; text does not.</summary>
    private const float BackgroundOverscan = 1.1f;

    public bool isUIStretchOnly = true;
    public bool isReturnOriginScale;
    private Camera? uiMainCam;
    private float cachedAspect;
    private Stretch[] stretchs = [];

    public void UpdateAspectRatio()
    {
        if (uiMainCam == null)
            return;

        cachedAspect = uiMainCam.Aspect;
        // At 4:3 this is 0.75: the scale becomes 0.75, or 1.333 to cancel such a shrink higher up,
        // and a background's stretch gets 1.1 / 0.75, about 1.467. From 16:9 upward it stays 1.
        var shrink = MathF.Min(cachedAspect / UIResolutionMng.StandardRatio, 1);
        if (!isUIStretchOnly)
            Transform.LocalScale = new Vector3(isReturnOriginScale ? 1 / shrink : shrink);

        foreach (var stretch in stretchs.Where(stretch => stretch != null))
        {
            var overscan = stretch.GetComponent<Label>() == null ? BackgroundOverscan : 1;
            stretch.RelativeSize = new Vector2(overscan / shrink);
            stretch.InitialSize = stretch.RelativeSize;
        }
    }

    protected override void Awake()
    {
        stretchs = GetComponentsInChildren<Stretch>(includeInactive: true);
        uiMainCam = FindCamera();
        UpdateAspectRatio();
    }

    protected override void Update()
    {
        if (uiMainCam == null)
            uiMainCam = FindCamera();
        else if (uiMainCam.Aspect != cachedAspect)
            UpdateAspectRatio();
    }

    private static Camera? FindCamera()
    {
        if (GameObject.Find(OpeningRootName) is { } opening)
            return opening.GetComponentInChildren<Panel>()?.GetComponentInChildren<Camera>();

        return UIManager.IsValid() ? UIManager.Instance.VellCamera1 : null;
    }
}
