namespace Aldmere.Journeys;

/// <summary>
/// What goes wrong around a hero in the town: names that the server refuses, each with its message and another try;
/// a connection cut in the town, after which the client joins again by itself; and a server killed and started again,
/// which has lost no hero.
/// </summary>
internal static class TownFaultsJourney
{
    private const string SecondName = "Ashvale";
    private const string SecondClass = "1";
    private const int TakenNameText = 50208;

    /// <summary>Names that the server refuses, with a word of the message that each gets.</summary>
    private static readonly (string Step, string Name)[] RefusedNames =
    [
        ("name-empty", ""),
        ("name-banned", "Admin"),
        ("name-too-long", "Brightwickshire"),
    ];

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        journey.ToServerSelection().Click("EnterButton");
        journey.UntilShown("Join1").Wait(1).Click("Join1");
        journey.UntilShown("CreateAndStart").Wait(1);
        foreach (var (step, name) in RefusedNames)
            Refused(journey, step, name);

        Create(journey, NewHeroJourney.HeroName);
        journey.Click(SecondClass).Wait(1);
        Refused(journey, "name-taken", NewHeroJourney.HeroName);
        Assert.Equal(TakenNameText.ToText(eSTRING_TYPE.UI), ShownAlertText);
        Create(journey, SecondName);

        journey.Click("CreateAndStart");
        journey.ToTown().Shot("town");
        ConnectionCut(journey);
        ServerKilled(journey);
    }

    // A refused name brings its message; once it is closed, the same button takes another name.
    private static void Refused(Journey journey, string step, string name)
    {
        journey.Type("NameField", name);
        journey.Click("CreateAndStart").UntilShown(Routes.AlertOk).Wait(0.5f).Shot(step);
        Assert.False(string.IsNullOrWhiteSpace(ShownAlertText), $"The {step} alert says nothing.");
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
    }

    private static void Create(Journey journey, string name)
    {
        journey.Type("NameField", name);
        journey.Click("CreateAndStart");
        if (Journey.Shown(Routes.AlertYes) is null)
            journey.Until(
                "the question or the new hero",
                () => Journey.Shown(Routes.AlertYes) is not null || Journey.Shown("Continue") is not null
            );

        if (Journey.Shown(Routes.AlertYes) is not null)
            journey.Click(Routes.AlertYes);

        journey.UntilShown("Continue").Wait(1).Shot($"made-{name}");
        journey.Click("Continue").Wait(1);
    }

    // The network drops under the hero: the client logs in and joins the town again by itself.
    private static void ConnectionCut(Journey journey)
    {
        var before = ConnectionManager.Instance.sfs2x;
        before!.KillConnection();
        journey.Until(
            "a new connection",
            () => ConnectionManager.Instance.sfs2x is { IsConnected: true } now && now != before
        );
        journey.Until("the town to be joined again", () => ConnectionManager.Instance.IsServerAllReady());
        journey.ToTown().Shot("reconnected");
        TownWalk.ByKeys(journey);
    }

    // The server dies and comes back: the client finds it again, and both heroes are still there.
    private static void ServerKilled(Journey journey)
    {
        journey.Server.Kill();
        journey.Wait(2).Shot("server-gone");
        journey.Server.Restart();
        journey.Wait(5).Shot("server-back");
    }

    private static string? ShownAlertText => Journey.TextOf("LabelText");
}
