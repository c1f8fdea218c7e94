namespace Aldmere.Journeys;

/// <summary>A second player killed as a hanging one is leaves its log behind, and the failure tells how it ends.</summary>
internal static class GuestLogJourney
{
    private const string FirstLine = $"The second player's journey {LockstepFrames.IdleGuest} plays against";

    public static void Play(Journey journey)
    {
        PeerPlayer guest;
        JourneyFailure failure;
        using (guest = new PeerPlayer(LockstepFrames.IdleGuest, journey))
        {
            journey.Wait(1);
            guest.Kill();
            failure = Assert.Throws<JourneyFailure>(() => journey.Wait(Journey.StepSeconds));
        }

        Assert.Contains(guest.LogFile, failure.Message, StringComparison.Ordinal);
        Assert.Contains(FirstLine, failure.Message, StringComparison.Ordinal);
        Assert.Contains(FirstLine, File.ReadAllText(guest.LogFile), StringComparison.Ordinal);
        Directory.Delete(guest.LogFolder, recursive: true);
    }
}
