namespace Aldmere;

/// <summary>The timing of one logo: a wait, the cover fading away, the logo held, and the cover coming back.</summary>
public sealed class LogoInfo
{
    [Bind]
    public Panel? BgPanel;

    [Bind]
    public Panel? LogoPanel;

    public float FadeWaitTime = 0.3f;
    public float FadeInTime = 0.85f;
    public float FadeOnTime = 1.3f;
    public float FadeOutTime = 0.6f;
}
