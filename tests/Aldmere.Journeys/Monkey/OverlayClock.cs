namespace Aldmere.Journeys;

/// <summary>
/// Tells how long the screen has been held by an overlay that waits for the server, or by a loading screen. Either
/// should go within seconds, since the journey's server answers before every frame.
/// </summary>
internal sealed class OverlayClock
{
    public const float LongestSeconds = 60;

    private float heldFor;

    /// <summary>The overlay that has been held for too long, or null.</summary>
    public string? Stayed()
    {
        if (Held() is not { } held)
        {
            heldFor = 0;
            return null;
        }

        heldFor += Time.UnscaledDeltaTime;
        return heldFor > LongestSeconds ? held : null;
    }

    private static string? Held()
    {
        if (UIManager.IsValid() && UIManager.Instance.NetworkBlockHolders.FirstOrDefault() is { } hold)
            return $"waiting for {hold}";

        if (GameStateManager.IsValid() && GameStateManager.Instance.Loading is not null)
            return "of the loading screen";

        return null;
    }
}
