using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>The steps that the guild journeys share: heroes grown old enough for guilds, and the guild screens.</summary>
internal static class GuildSteps
{
    /// <summary>The level from which the town's guild button opens.</summary>
    public const int GuildLevel = 20;

    /// <summary>
    /// Grows heroes to the guild's level on the server, with the guild's tutorial behind them, as a long play would
    /// have: the game leaves, the server stops for the change and starts again.
    /// </summary>
    public static void Grow(Journey journey, params string[] heroNames) => Grow(journey, gold: null, heroNames);

    /// <summary>Grows heroes as <see cref="Grow(Journey, string[])"/> does, each with that much gold.</summary>
    public static void Grow(Journey journey, long? gold, params string[] heroNames)
    {
        ConnectionManager.KillConnection();
        journey.Server.Stop();
        using (var connection = new SqliteConnection($"Data Source={journey.Server.DataFile}"))
        {
            connection.Open();
            foreach (var name in heroNames)
            {
                using var command = connection.CreateCommand();
                command.CommandText =
                    "UPDATE heroes SET level = $level, exp = $exp, tutorial_index = tutorial_index | $guild WHERE name = $name";
                command.Parameters.AddWithValue("$level", GuildLevel);
                command.Parameters.AddWithValue("$exp", BasisType.NeedExp.GetInt(GuildLevel));
                command.Parameters.AddWithValue("$guild", LocalServer.TutorialBits.Of(eTUTORIAL_PROGRESS.GUILD));
                command.Parameters.AddWithValue("$name", name);
                Assert.Equal(1, command.ExecuteNonQuery());
                if (gold is { } purse)
                    Change(connection, "UPDATE heroes SET gold = $value WHERE name = $name", purse, name);
            }
        }

        journey.Server.Restart();
    }

    /// <summary>Changes the server's records as a long play would have, with the server stopped for it.</summary>
    public static void ChangeRecords(Journey journey, params (string Sql, long Value, string Name)[] changes)
    {
        ConnectionManager.KillConnection();
        journey.Server.Stop();
        using (var connection = new SqliteConnection($"Data Source={journey.Server.DataFile}"))
        {
            connection.Open();
            foreach (var (sql, value, name) in changes)
                Change(connection, sql, value, name);
        }

        journey.Server.Restart();
    }

    private static void Change(SqliteConnection connection, string sql, long value, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$value", value);
        command.Parameters.AddWithValue("$name", name);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>Starts the game again and walks into the town with the account's hero.</summary>
    public static void ComeBack(Journey journey)
    {
        journey.Launch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
    }

    /// <summary>The town's guild button: the map for a hero without a guild, the guild screen for a member.</summary>
    public static void Open(Journey journey)
    {
        if (Journey.Shown("TownGUILD") is null)
            journey.Click("TownApps").UntilShown("TownGUILD");

        journey.Click("TownGUILD");
        journey.Until(
            "the guild screen",
            () => UIUtility.IsTownSubState(typeof(GuildMapState)) || UIUtility.IsTownSubState(typeof(GuildMainState))
        );
    }

    /// <summary>
    /// Founds the guild named in the open founding popup: its founding shows the guild's banner and name over the popup,
    /// held its time untouched, or let go by a tap while it holds, and then the new guild's page comes.
    /// </summary>
    public static void Found(Journey journey, string guildName, bool isTapped = false)
    {
        journey.Click("ConfirmCreate");
        journey.UntilShown("GuildCreateEffectPanel");
        var cameAt = Time.Scaled;
        var effect = EngineObject.FindObjectOfType<GuildCreateEffectWnd>()!;
        Assert.Equal(guildName, effect.LblGuildName!.Text);
        Assert.NotNull(effect.TexEmblem!.Texture);
        journey.Wait(FoundingShownSeconds).Shot("guild-founding");
        if (isTapped)
            journey.Click("GuildCreateEffectDim");

        journey.Until("the new guild's page", () => TownPopup<GuildJoinedState>() is not null);
        var stood = Time.Scaled - cameAt;
        var heldTime = BasisType.AcquireEffectDurationTime.GetFloat();
        Assert.True(isTapped ? stood < heldTime : stood >= heldTime, $"the founding stood {stood:0.00} s");
        journey.Until("the founding to go", () => Journey.Shown("GuildCreateEffectPanel") is null);
    }

    /// <summary>Game seconds after which the founding has come in whole, and still holds.</summary>
    private const float FoundingShownSeconds = 0.8f;

    public static GuildMainState? MainScreen() => TownPopup<GuildMainState>();

    public static GuildJoinState? JoinPage() => TownPopup<GuildJoinState>();

    public static T? TownPopup<T>()
        where T : UISubState_Base =>
        UIStateManager.Instance.GetCurState() is TownUI_Running town ? town.FindSubState(typeof(T)) as T : null;

    /// <summary>The rows of a list that show a guild now.</summary>
    public static List<GuildFindGuildListSlot> GuildRows(GuildFindGuildList? list) =>
        [.. list?.ShownRows<GuildFindGuildListSlot>().Where(row => row.GuildInfo is not null) ?? []];

    public static GuildFindGuildListSlot RowOf(GuildFindGuildList? list, string guildName) =>
        GuildRows(list).FirstOrDefault(row => row.GuildInfo!.m_guildName == guildName)
        ?? throw new InvalidOperationException($"No row of {guildName} is shown.");

    /// <summary>Opens a guild's information from its row, and asks to join it.</summary>
    public static void AskToJoin(Journey journey, GuildFindGuildList? list, string guildName)
    {
        var row = RowOf(list, guildName);
        journey.Click($"the row of {guildName}", () => row.GameObject);
        journey.UntilShown("RequestJoin").Wait(0.5f);
        journey.Click("RequestJoin");
    }

    public static void CloseAlert(Journey journey)
    {
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
    }

    public static void ExpectAlert(Journey journey, int text)
    {
        journey.UntilShown(Routes.AlertOk);
        Assert.Equal(text.ToText(), Journey.TextOf("LabelText"));
    }
}
