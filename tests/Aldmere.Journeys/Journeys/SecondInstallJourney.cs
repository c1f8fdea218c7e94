namespace Aldmere.Journeys;

/// <summary>
/// A fresh install after another in the same process, as the bench plays its areas: the first reaches the server list
/// and so downloads its tables; the second must start as a new process would, and its first clicks, whose sounds lie in
/// bundles that it has not downloaded yet, must not reach for what the first game had.
/// </summary>
internal static class SecondInstallJourney
{
    public static void Play(Journey journey)
    {
        using (var earlier = new Journey("earlier-install"))
        {
            earlier.Launch();
            earlier.ToTitle().Click("GuestButton");
            earlier.ToServerSelection();
            earlier.Finish();
        }

        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        journey.ToServerSelection().Shot("server-selection");
    }
}
