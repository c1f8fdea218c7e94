namespace Aldmere;

/// <summary>The fade of a banner's panel: in to full, then out to nothing after a hold, each step calling back.</summary>
public static class BannerFade
{
    public static void In(Panel panel, float seconds, Action done) => Fade(panel, 1, seconds, hold: 0, done);

    public static void Out(Panel panel, float seconds, float hold, Action done) => Fade(panel, 0, seconds, hold, done);

    /// <summary>Replaces any fade under way, so that one banner's steps never overlap.</summary>
    private static void Fade(Panel panel, float to, float seconds, float hold, Action done)
    {
        if (panel.GetComponent<TweenAlpha>() is { } running && running != null)
            EngineObject.DestroyImmediate(running);

        var fade = TweenAlpha.Begin(panel.GameObject, seconds, to);
        fade.From = panel.Alpha;
        fade.Delay = hold;
        fade.SetOnFinished(done);
    }
}
