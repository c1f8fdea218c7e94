using System.Collections;

namespace Aldmere;

/// <summary>
/// A stand-alone scene for the title's intro without the login: the studio's marks and the rights notice show at
/// once, then the title, the background's fade and swell, the camera's slow pull back, and last the title's tweens,
/// the fire-flies and the bottom line. Nothing in the game opens it.
/// </summary>
public sealed class TitleAnimTest : Behaviour
{
    private const float FadeSeconds = 6.33f;
    private const float SwellShare = 0.05f;
    private const float StartCameraSize = 3.3f;
    private const float EndCameraSize = 3.55f;
    private const float CameraStep = 0.001f;
    private const float RatioTolerance = 0.01f;

    private bool isPullingBack;

    /// <summary>The interface's root, which takes the resolution manager.</summary>
    public GameObject? RootObj { get; set; }

    [Bind]
    public TitleTweenManager? TweenMng { get; set; }

    [Bind]
    public GameObject? go_title { get; set; }

    [Bind]
    public GameObject? FireFlyEffect { get; set; }

    /// <summary>The rights notice.</summary>
    [Bind]
    public GameObject? Copyright { get; set; }

    [Bind]
    public GameObject? BottomUi { get; set; }

    [Bind]
    public GameObject? Ci1 { get; set; }

    [Bind]
    public GameObject? Ci2 { get; set; }

    /// <summary>The background's stretch over the screen.</summary>
    [Bind]
    public Stretch? StretchBg { get; set; }

    [Bind]
    public TweenAlpha? TweenAlphaBg { get; set; }

    [Bind]
    public TweenScale? TweenScaleBg { get; set; }

    /// <summary>The intro under way.</summary>
    public Routine? Intro { get; private set; }

    protected override void Awake()
    {
        if (RootObj != null)
            RootObj.GetOrAddComponent<UIResolutionMng>();
    }

    protected override void Start()
    {
        GameUtility.SetActive(Copyright, true);
        GameUtility.SetActive(Ci1, true);
        GameUtility.SetActive(Ci2, true);
        Intro = StartRoutine(PlayIntro());
    }

    protected override void FixedUpdate()
    {
        if (!isPullingBack || Camera.Main is not { } camera)
            return;

        if (camera.OrthographicSize < EndCameraSize)
            camera.OrthographicSize += CameraStep;
        else
            isPullingBack = false;
    }

    private IEnumerator PlayIntro()
    {
        GameUtility.SetActive(go_title, true);
        FitBackground();
        PullCameraBack();
        var fade = FadeSeconds;
        if (TweenAlphaBg == null)
        {
            yield return new WaitForSeconds(fade);
        }
        else
        {
            if (TweenAlphaBg.GetComponent<Stretch>() is { } stretch)
                stretch.Enabled = true;

            yield return null;
            if (TweenScaleBg != null)
            {
                TweenScaleBg.Duration = fade;
                TweenScaleBg.Enabled = true;
            }

            yield return new WaitForSeconds(fade * SwellShare);
            fade *= 1 - SwellShare;
            TweenAlphaBg.Duration = fade;
            TweenAlphaBg.Enabled = true;
            yield return new WaitForSeconds(fade);
        }

        TweenMng?.Run();
        GameUtility.SetActive(FireFlyEffect, true);
        GameUtility.SetActive(BottomUi, true);
    }

    /// <summary>Over the whole screen at the standard ratio; on a wider one by its width, on a narrower by its height.</summary>
    private void FitBackground()
    {
        if (StretchBg == null)
            return;

        var aspect = Screen.Aspect;
        StretchBg.Style =
            MathF.Abs(aspect - UIResolutionMng.StandardRatio) < RatioTolerance ? StretchStyle.Both
            : UIResolutionMng.StandardRatio < aspect ? StretchStyle.Horizontal
            : StretchStyle.Vertical;
        StretchBg.Enabled = true;
    }

    private void PullCameraBack()
    {
        if (Camera.Main is { } camera)
            camera.OrthographicSize = StartCameraSize;

        isPullingBack = true;
    }
}
