/*
 * Lights the title's lamps one after another, then hides the change from the dimmed screen to the
 * flower behind a flash of the front widget. The login chain awaits TitleSoundAfterEffect before
 * it starts on the tables, so a longer effect delays them. Run is independent of it and plays the
 * three tween arrays forwards.
 */
namespace Aldmere;

/// <summary>Plays the title's entrance tweens, and the run of lights after a successful login.</summary>
public sealed class TitleTweenManager : Behaviour
{
    private const float StepSeconds = 0.1f;
    private const int FadeSteps = 3;

    public TweenPosition[] TwPositionArr = [];

    public TweenScale[] TwScaleArr = [];

    public TweenAlpha[] TwAlphaArr = [];

    [Bind]
    public GameObject? dim80;

    [Bind]
    public GameObject? darkColo;

    [Bind]
    public GameObject[] lights = [];

    [Bind]
    public Widget? lightFront;

    [Bind]
    public GameObject? flower;

    /// <summary>
    /// Takes 0.1 s a light, 0.1 s for the flash and 0.3 s for its fade: five lights make 0.9 s.
    /// </summary>
    public async Task TitleSoundAfterEffect()
    {
        GameUtility.SetActive(dim80, true);
        GameUtility.SetActive(darkColo, false);
        lights.SetActive(false);
        if (lightFront != null)
            lightFront.Alpha = 0;

        GameUtility.SetActive(flower, false);
        GameUtility.SetActive(darkColo, true);
        foreach (var light in lights)
        {
            GameUtility.SetActive(light, true);
            await Await.Delay(StepSeconds);
            GameUtility.SetActive(light, false);
        }

        FadeFront(1, StepSeconds);
        // Waits until the front is fully opaque, so that the swap below happens unseen.
        await Await.Delay(StepSeconds);

        GameUtility.SetActive(dim80, false);
        GameUtility.SetActive(darkColo, false);
        GameUtility.SetActive(flower, true);
        FadeFront(0, FadeSteps * StepSeconds);
        await Await.Delay(FadeSteps * StepSeconds);
    }

    public void Run()
    {
        foreach (var tween in TwPositionArr.Concat<Tweener>(TwScaleArr).Concat(TwAlphaArr))
        {
            if (tween == null)
                continue;

            // The object is activated first, since a tween on an inactive object would not
            // advance.
            tween.GameObject.SetActive(true);
            tween.Enabled = true;
            tween.PlayForward();
        }
    }

    private void FadeFront(float to, float seconds)
    {
        if (lightFront == null)
            return;

        GameUtility.SetActive(lightFront, true);
        TweenAlpha.Begin(lightFront.GameObject, seconds, to);
    }
}
