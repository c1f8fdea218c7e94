namespace Aldmere.Journeys;

/// <summary>
/// A profile whose files are damaged: a device id whose copy is whole signs the same guest in, and one lost with its
/// copy is told to the player, who chooses a new guest instead of finding the heroes gone without a word.
/// </summary>
internal static class DamagedFilesJourney
{
    private const string IdFile = "device-id";

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        journey.ToServerSelection();
        var guest = LoginManager.Instance.GetAccountKey();

        journey.Expect(IdFile);
        File.WriteAllText(Path.Combine(journey.Profile, IdFile), "\0torn");
        journey.Relaunch();
        journey.ToServerSelection().Shot("device-id-restored");
        Assert.Equal(guest, LoginManager.Instance.GetAccountKey());

        File.WriteAllText(Path.Combine(journey.Profile, IdFile), "\0torn");
        File.WriteAllText(Path.Combine(journey.Profile, IdFile + KeptFile.CopySuffix), "\0torn too");
        journey.Relaunch();
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Shot("device-id-lost");
        Assert.True(Device.IsIdentityLost, "the lost id was replaced before the player was asked");
        journey.Click(Routes.AlertYes);
        journey.ToServerSelection().Shot("new-guest");

        Assert.NotEqual(guest, LoginManager.Instance.GetAccountKey());
        Assert.True(File.Exists(Path.Combine(journey.Profile, IdFile + ".damaged")));
    }
}
