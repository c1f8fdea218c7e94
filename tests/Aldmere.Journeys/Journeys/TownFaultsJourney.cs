using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// What goes wrong around a hero in the town: names that the server refuses, each with its message and another try;
/// a connection cut in the town, after which the client joins again by itself; and a server killed and started again,
/// which has lost no hero.
/// </summary>
internal static class TownFaultsJourney
{
    private const string SecondName = "Ashvale";
    private const string SecondCamp = "Join2";
    private const int TakenNameText = 50208;
    private const int ConnectionLostText = 59015;
    private const int UnreachableTextId = 9000025;
    private const int DiskFullText = 710002000;
    private const int ServerBusyText = 710000088;

    private const string TooLongName = "Brightwickshire";

    /// <summary>Names that are refused, each with its message.</summary>
    private static readonly (string Step, string Name)[] RefusedNames = [("name-empty", ""), ("name-banned", "Admin")];

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        journey.ToServerSelection().Click("EnterButton");
        journey.UntilShown("Join1").Wait(1).Click("Join1");
        journey.UntilShown("CreateAndStart").Wait(1);
        foreach (var (step, name) in RefusedNames)
            Refused(journey, step, name);

        TooLong(journey);

        Create(journey, NewHeroJourney.HeroName);
        journey.Click("ChangeCamp").UntilShown(SecondCamp).Wait(0.5f).Click(SecondCamp);
        journey.UntilShown("CreateAndStart").Wait(1);
        Refused(journey, "name-taken", NewHeroJourney.HeroName, TakenNameText.ToText(eSTRING_TYPE.UI));
        Create(journey, SecondName);

        journey.Click("CreateAndStart").SkipOpening();
        journey.ToTown().ReadTownTutorial().Shot("town");
        ConnectionCut(journey);
        StorageFaults(journey);
        IdleWhileHeld(journey);
        ServerKilled(journey);
    }

    // A refused name brings its message; once it is closed, the same button takes another name. The first hero of a
    // camp is asked about before it is sent.
    private static void Refused(Journey journey, string step, string name, string? message = null)
    {
        journey.Type("NameField", name);
        journey.Click("CreateAndStart");
        journey.Until(
            "the refusal",
            () => Journey.Shown(Routes.AlertOk) is not null || Journey.Shown(Routes.AlertYes) is not null
        );
        if (Journey.Shown(Routes.AlertYes) is not null)
            journey.Click(Routes.AlertYes);

        journey.UntilShown(Routes.AlertOk).Wait(0.5f).Shot(step);
        Assert.False(string.IsNullOrWhiteSpace(ShownAlertText), $"The {step} alert says nothing.");
        if (message is not null)
            Assert.Equal(message, ShownAlertText);

        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
    }

    // The field takes no more than the longest name, so that a longer one is cut before it can be sent. The picture
    // waits for the tap's burst on the field to fade.
    private static void TooLong(Journey journey)
    {
        journey.Type("NameField", TooLongName).Wait(TouchEffect.DURATION_TOUCH_EFFECT).Shot("name-too-long");
        var kept = Journey.Shown("NameField")!.GetComponentInChildren<InputField>()!.Value;
        Assert.Equal(TooLongName[..BasisType.CharacterNameMaxCharacters.GetInt()], kept);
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

    // The network drops under the hero: the client logs in and joins the town again by itself. The screen that was
    // open over the town closes, since the server has forgotten whatever it showed along with the connection.
    private static void ConnectionCut(Journey journey)
    {
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is not null).Wait(1).Shot("bag-before-cut");
        ConnectionManager.Instance.sfs2x!.KillConnection();
        journey.Until("the cut to be noticed", () => !ConnectionManager.Instance.IsServerAllReady());
        journey.Shot("connection-cut");
        Assert.Null(Journey.Shown(Routes.AlertOk));
        Assert.Equal("Connecting again…", Journey.TextOf("labelDesc"));
        ToTownAgain(journey);
        journey.Wait(1).Shot("reconnected");
        Assert.Null(Bag());
        TownWalk.ByKeys(journey);
    }

    // The server's disk is full, and then another program holds its database, as a backup does: each time what the
    // hero does is refused where it was pressed, with a word that says why, and changes nothing; the server plays on,
    // and the same press works once the fault has gone.
    private static void StorageFaults(Journey journey)
    {
        RefusedWhile(journey, "disk-full", DiskFullText, () => DiskFull(journey));
        RefusedWhile(journey, "database-held", ServerBusyText, () => DatabaseHeld(journey));
    }

    // Another program holds the database while the hero stands idle, and the game asks the server by itself for the
    // event pet's end: the server answers busy, and the game asks again after its pause, saying nothing, as nobody
    // pressed anything. Once the file is free the request goes through, and no notice was ever shown.
    private static void IdleWhileHeld(Journey journey)
    {
        var before = BusyAnswers(journey);
        var mend = DatabaseHeld(journey);
        var asked = NetworkManager.Instance.RequestLobbyEventPetExpire(false);
        journey.Until("the server to answer busy twice", () => BusyAnswers(journey) >= before + 2).Shot("idle-held");
        Assert.Null(Journey.Shown(Routes.AlertOk));
        Assert.False(asked.IsCompleted, "The request gave up while the server was busy.");
        mend();
        journey.Until("the request to be answered", () => asked.IsCompleted).Wait(1).Shot("idle-after-hold");
        Assert.Null(Journey.Shown(Routes.AlertOk));
        Assert.Equal(TaskStatus.RanToCompletion, asked.Status);
    }

    private static int BusyAnswers(Journey journey) =>
        journey
            .ServerLog()
            .Count(line => line.Contains($"Command {Protocol.LOBBY_EVENT_PET_EXPIRE.Key} ") && line.Contains("busy"));

    private static void RefusedWhile(Journey journey, string step, int text, Func<Action> fault)
    {
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        var mend = fault();
        journey.Click("AutoUnEquip");
        journey.UntilShown(Routes.AlertOk).Wait(0.5f).Shot(step);
        Assert.Equal(text.ToText(), ShownAlertText);
        Assert.EndsWith(".", ShownAlertText);
        Assert.NotNull(Inventory.GetEquipItem(eEQUIP_SLOT.WEAPON));
        mend();
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);

        journey.Click("AutoUnEquip");
        journey.Until("nothing worn", () => Inventory.GetEquipItem(eEQUIP_SLOT.WEAPON) is null);
        journey.Click("AutoEquip");
        journey.Until("the gear worn again", () => Inventory.GetEquipItem(eEQUIP_SLOT.WEAPON) is not null).Wait(1);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the bag to close", () => Bag() is null);
    }

    /// <summary>A folder where the database's journal goes, so that no write can be made; and its removal.</summary>
    private static Action DiskFull(Journey journey)
    {
        var full = Directory.CreateDirectory(journey.Server.DataFile + "-journal");
        return full.Delete;
    }

    /// <summary>Another program's connection that holds the database whole; and its end.</summary>
    private static Action DatabaseHeld(Journey journey)
    {
        var holder = new SqliteConnection($"Data Source={journey.Server.DataFile};Pooling=False");
        holder.Open();
        using var take = holder.CreateCommand();
        take.CommandText = "BEGIN EXCLUSIVE";
        take.ExecuteNonQuery();
        return holder.Dispose;
    }

    // The server dies under the hero: the client fails to join again and says that the connection was lost, as it
    // would anywhere else. Its button starts the game again, which finds no server and says so, trying again while the
    // player may quit; once the server is back, the game goes on by itself, with both heroes there. Another program
    // takes the server's port while it is down, so it comes back on other ports, where the game is told to find it.
    private static void ServerKilled(Journey journey)
    {
        journey.Server.Kill();
        journey.Until("the loss to be noticed", () => !ConnectionManager.Instance.IsServerAllReady());
        journey.Until(
            "the alert to be reachable",
            () => Journey.Shown(Routes.AlertOk) is { } ok && UICamera.IsReachable(ok)
        );
        journey.Wait(0.5f).Shot("server-gone");
        Assert.Equal(ConnectionLostText.ToText(eSTRING_TYPE.APK), ShownAlertText);
        journey.Click(Routes.AlertOk);

        journey.Until("the game to say that its server is out of reach", () => ShownAlertText == UnreachableText);
        journey.Wait(3).Shot("server-unreachable");
        var gone = journey.Server.Address.Port;
        using (var taker = new TcpListener(IPAddress.Loopback, gone))
        {
            taker.Start();
            journey.Server.Restart();
        }

        Assert.NotEqual(gone, journey.Server.Address.Port);

        journey.ToServerSelection().Click("EnterButton");
        journey.UntilShown("CreateAndStart").Wait(1).Shot("heroes-kept");
        var names = VData.Instance.UserData.MyHeroes.Select(hero => hero.name).Order();
        Assert.Equal([SecondName, NewHeroJourney.HeroName], names);
    }

    private static string UnreachableText => UnreachableTextId.ToText(eSTRING_TYPE.APK);

    private static void ToTownAgain(Journey journey) =>
        journey.Until(
            "the town to be joined again",
            () =>
                ConnectionManager.Instance.IsConnected()
                && ConnectionManager.Instance.IsServerAllReady()
                && GameStateManager.Instance.IsCurrentState<TownState_Running>()
        );

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static InventoryState? Bag() => UIStateManager.Instance.GetCurState()?.Popup as InventoryState;

    private static string? ShownAlertText => Journey.TextOf("LabelText");
}
