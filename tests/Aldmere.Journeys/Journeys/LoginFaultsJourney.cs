namespace Aldmere.Journeys;

/// <summary>
/// Four ways for a login to go wrong, each ending in the alert that says so or in a repair, and never in a bar that
/// waits for ever: the server is absent, the stored login is refused, the connection is cut during the table
/// download, and a table on disk is damaged.
/// </summary>
internal static class LoginFaultsJourney
{
    private const string AlertOk = "GoCenterBtn";
    private const string AlertYes = "spr_ConfirmBtn";

    public static void Play(Journey journey)
    {
        // The cut download is reported as it is offered again.
        journey.Expect("the table download").Launch();
        journey.ToTitle();
        ServerAbsent(journey);
        LoginRefused(journey);
        DamagedTable(journey);
        CutDuringDownload(journey);
    }

    // The server has gone when the player logs in: an alert says so, and its OK starts the game again.
    private static void ServerAbsent(Journey journey)
    {
        journey.Server.Stop();
        journey.Click("GuestButton");
        journey.UntilShown(AlertOk).Wait(0.5f).Shot("server-absent");
        journey.Server.Restart();
        journey.Click(AlertOk);
        journey.Until("the title again", () => Scenes.Active.Name == Routes.Title).UntilShown("GuestButton");
        journey.Click("GuestButton");
        journey.ToServerSelection();
    }

    // The server has forgotten the passport's session: the stored login is dropped and the buttons come back.
    private static void LoginRefused(Journey journey)
    {
        journey.Click("LogoutButton");
        journey.UntilShown("PassportButton").Click("PassportButton");
        journey.ToServerSelection();
        journey.Server.Wipe();
        journey.Relaunch();
        journey.UntilShown("PassportButton").Wait(0.5f).Shot("login-refused");
        Assert.True(ApplicationManager.Instance.LocalInfo.IsFirstLogin());
        journey.Click("GuestButton");
        journey.ToServerSelection();
    }

    // The connection drops while the tables download: the bar goes, and the player is offered to try again or quit.
    // Trying again logs in anew and asks for the download again, which then reaches the server list.
    private static void CutDuringDownload(Journey journey)
    {
        File.Delete(StoredTables().First());
        journey.Relaunch();
        journey.UntilShown(AlertYes).Wait(0.5f).Shot("download-question");
        journey.Server.Stop();
        journey.Click(AlertYes);
        journey.Until("the offer to try again", () => Journey.TextOf("LabelText")?.Contains("Try again") == true);
        journey.Wait(0.5f).Shot("download-cut");
        Assert.Null(Journey.Shown("LoadingUIModule"));
        journey.Server.Restart();
        journey.Click(AlertYes);
        journey.Until("the download offered again", () => Journey.TextOf("LabelText")?.Contains("download") == true);
        journey.Click(AlertYes);
        journey.ToServerSelection().Shot("download-retried");
    }

    // A stored table no longer matches its checksum: it is downloaded again before the tables load.
    private static void DamagedTable(Journey journey)
    {
        var table = StoredTables().First();
        var damaged = File.ReadAllBytes(table);
        damaged[^1] ^= 0xff;
        File.WriteAllBytes(table, damaged);
        journey.Relaunch();
        journey.UntilShown(AlertYes).Wait(0.5f).Shot("damaged-table");
        journey.Click(AlertYes);
        journey.ToServerSelection().Shot("repaired");
        Assert.NotEqual(damaged, File.ReadAllBytes(table));
    }

    internal static IEnumerable<string> StoredTables() =>
        Directory.EnumerateFiles(ResourceVersion.Folder).Where(file => Path.GetExtension(file) == "").Order();
}
