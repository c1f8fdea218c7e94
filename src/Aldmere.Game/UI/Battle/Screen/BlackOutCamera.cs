namespace Aldmere;

/// <summary>
/// A black plane in front of the main camera, drawn by a camera of its own, that some skills fade in to darken the
/// scene while they play.
/// </summary>
public sealed class BlackOutCamera : Behaviour
{
    public const string ColorProperty = "_Color";

    [Bind]
    public Renderer? PlaneRanderer;

    [Bind]
    public Camera? BlackCamera;

    /// <summary>The darkness reached so far, from 0 to just above 1.</summary>
    public float Alpha { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        BlackCamera?.Enabled = false;
        GameUtility.SetActive(PlaneRanderer, false);
    }

    /// <summary>Darkens by the fixed step times the speed each frame, whatever the frame's length.</summary>
    public void StartFadeOut(float speed) => StartRoutine(FadeOut(speed));

    public void ResetBlackOut()
    {
        if (BlackCamera is not { Enabled: true })
            return;

        GameUtility.SetActive(PlaneRanderer, false);
        BlackCamera.Enabled = false;
        StopAllRoutines();
        SetAlpha(0);
    }

    protected override void Update()
    {
        if (Camera.Main is { } main && BlackCamera != null)
            BlackCamera.FieldOfView = main.FieldOfView;
    }

    private IEnumerator FadeOut(float speed)
    {
        BlackCamera?.Enabled = true;
        GameUtility.SetActive(PlaneRanderer, true);
        SetAlpha(0);
        var alpha = 0f;
        while (alpha <= 1)
        {
            alpha += Time.FixedDeltaTime * speed;
            SetAlpha(alpha);
            yield return null;
        }
    }

    private void SetAlpha(float alpha)
    {
        Alpha = alpha;
        PlaneRanderer?.Material.SetColor(ColorProperty, new Color(0, 0, 0, alpha));
    }
}
