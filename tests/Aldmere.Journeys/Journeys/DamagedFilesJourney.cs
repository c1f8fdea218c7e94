namespace Aldmere.Journeys;

/// <summary>
/// A profile whose files are damaged: a device id whose copy is whole signs the same guest in, and one lost with its
/// copy is told to the player, who chooses a new guest instead of finding the heroes gone without a word. Tables lost
/// from the device are fetched again after the login, the percentage beside their count rising with it, and bundles
/// lost from it by the title, which shows their download.
/// </summary>
internal static class DamagedFilesJourney
{
    private const string IdFile = "device-id";
    private const int LostTables = 12;
    private const int LostBundles = 3;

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
        LoseTables(journey);
        LoseBundles(journey);
        CheckWholeBundles(journey);
    }

    // The title checks the game's files and fetches again those that the device lost, showing their download; each
    // count stands apart from its words. Each bundle is kept in a folder of its name, one file for each version.
    private static void LoseBundles(Journey journey)
    {
        var bundles = Directory
            .GetFiles(Path.Combine(journey.Profile, "Cache"), "*", SearchOption.AllDirectories)
            .Order()
            .Take(LostBundles)
            .ToList();
        Assert.Equal(LostBundles, bundles.Count);
        bundles.ForEach(File.Delete);
        var bar = new PatchBarWatch(isCheckShown: true);
        journey.Stepped += bar.Look;
        journey.Relaunch();
        journey.ToServerSelection().Shot("lost-bundles-fetched");
        journey.Stepped -= bar.Look;

        bar.AssertTitleFetched();
        Assert.All(bundles, bundle => Assert.True(File.Exists(bundle), $"{bundle} was not fetched again"));
    }

    // A check of files that fetched nothing tells no share of a download beside its last line.
    private static void CheckWholeBundles(Journey journey)
    {
        var bar = new PatchBarWatch(isCheckShown: true);
        journey.Stepped += bar.Look;
        journey.Relaunch();
        journey.ToServerSelection();
        journey.Stepped -= bar.Look;

        bar.AssertTitleChecked();
    }

    // The title asks before it fetches them, and shows their download on its own loading screen.
    private static void LoseTables(Journey journey)
    {
        var tables = Directory.GetFiles(Path.Combine(journey.Profile, "Data")).Order().Take(LostTables).ToList();
        tables.ForEach(File.Delete);
        journey.Relaunch();
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Shot("lost-tables-question");

        var bar = new PatchBarWatch(isCheckShown: false);
        journey.Stepped += bar.Look;
        journey.Click(Routes.AlertYes);
        journey.ToServerSelection();
        journey.Stepped -= bar.Look;

        bar.AssertAgreed();
        Assert.All(tables, table => Assert.True(File.Exists(table), $"{table} was not fetched again"));
    }
}
