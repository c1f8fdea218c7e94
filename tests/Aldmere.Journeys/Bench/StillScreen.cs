namespace Aldmere.Journeys;

/// <summary>
/// What the game costs while it shows a screen on which nothing moves: the terms of a first launch, played in real
/// time at the game's own rate. A frame that would show what the screen shows already is not drawn again, so the
/// share stays far below the one of a screen that is drawn every frame.
/// </summary>
internal static class StillScreen
{
    private const double SettleSeconds = 5;
    private const double MeasuredSeconds = 5;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        using var journey = new Journey("bench-still") { IsAlwaysDrawn = true };
        journey.Launch();
        journey.ToAgreements();

        // The runtime compiles the methods of a screen's frames anew once they run often, for a few seconds.
        journey.PlayAtOwnPace(SettleSeconds);
        var share = journey.PlayAtOwnPace(MeasuredSeconds);
        journey.Shot("terms");
        journey.Finish();
        return [("core_share", share)];
    }
}
