namespace Aldmere;

/// <summary>The sign board's view: one announcement at a time, fading in, held and fading out.</summary>
public sealed class SignBoard : Behaviour
{
    [Bind]
    public Panel? Panel;

    [Bind]
    public Label? LabelContent;

    public Action? onEnd { get; set; }

    public bool IsShow { get; private set; }

    /// <summary>The board on show; none between boards.</summary>
    public CSignboard? Shown { get; private set; }

    /// <summary>How long a board stays between its fades; one value for every board, set by each that is added.</summary>
    public float ViewDuration { get; set; }

    public void OnEnter(CSignboard data)
    {
        Shown = data;
        Panel?.Alpha = 0;
        LabelContent?.Text = data.m_contents;
        if (ViewDuration <= 0)
            ViewDuration = data.m_durationTime;

        FadeIn();
    }

    private void FadeIn()
    {
        IsShow = true;
        if (Panel is null)
        {
            End();
            return;
        }

        BannerFade.In(Panel, BasisType.SignboardFadeInTime.GetFloat(), FadeOut);
    }

    private void FadeOut()
    {
        if (Panel is null)
        {
            End();
            return;
        }

        BannerFade.Out(Panel, BasisType.SignboardFadeOutTime.GetFloat(), ViewDuration, End);
    }

    /// <summary>Ends the board on show at once, without its fade.</summary>
    public void TakeDown()
    {
        if (Panel?.GetComponent<TweenAlpha>() is { } fade && fade != null)
            EngineObject.DestroyImmediate(fade);

        Panel?.Alpha = 0;
        End();
    }

    private void End()
    {
        Shown = null;
        IsShow = false;
        onEnd?.Invoke();
    }
}
