/*
 * Drives the client's request methods against a server that belongs to the running test, and
 * checks both the client state they leave and the events they raise. The constructor signs the
 * client in with Hear as the listener, which keeps the watched event names in the static heard
 * list; a test clears that list before the request it examines. Lockstep.Finish carries a request
 * to its end, while Until and Step let a test look at the state in between. The client's state
 * sits in singletons, so Dispose clears the tables that the constructor filled.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The client's account and hero requests, against a real local server, without a window.</summary>
public sealed partial class AccountRequestTests : FreshProfile
{
    /// <summary>
    /// Keeps the names in order of arrival. Assertions often compare the whole list, so an
    /// unexpected watched event fails a test just as a missing one does.
    /// </summary>
    private static readonly List<string> heard = [];

    /// <summary>The events that these requests raise; the player state raises others of its own.</summary>
    private static readonly HashSet<string> Watched =
    [
        "GoNextScene",
        "GoChacterSelectScene",
        "ReqSend",
        "RES_HeroCreate",
        "RES_HeroCreate_Reduplication",
        "OpenAlertPopup",
        "EndBattleConnectProcessing",
        "SetWhisperName",
        "OnCallbackCardUpgrade",
    ];

    /// <summary>The first parameter of the last card growth that the client announced.</summary>
    private static object? grownCardPlace;

    /// <summary>
    /// A field initializer runs before the constructor's body, so the address is there for the
    /// sign-in. xUnit builds a new instance for each test case, which gives each case its own
    /// server.
    /// </summary>
    private readonly ServerFixture server = new();

    public AccountRequestTests()
    {
        // The list is static and still holds the names of the test before. It is not cleared again
        // after the sign-in, so a watched event raised there would show in a test that compares
        // the list at once.
        heard.Clear();
        SignedInClient.SignIn(server.Address, Hear);
        // The refused name "Grubson" contains this word in another case.
        NicknameFilterDataManager.Instance.LoadInEditor(new() { ID = 1, BanWord = "grub" });
        KitRows.Load();
    }

    private static NetworkManager Requests => NetworkManager.Instance;

    private static UserData Account => VData.Instance.UserData;

    public override void Dispose()
    {
        NicknameFilterDataManager.Instance.ClearData();
        KitRows.Clear();
        // The switch is static and would otherwise stay on after this test.
        WireClient.IsLockstep = false;
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void AnAccountWithoutHeroesIsLoadedAndMovesOn()
    {
        // Set to true first, so that the false expected below can only come from loading the
        // account.
        EpisodeManager.EasyClearGroup1 = true;

        Lockstep.Finish(Requests.RequestUserInfo());

        Assert.Equal(["GoNextScene"], heard);
        Assert.Empty(VData.Instance.ActorMng.GetAllActorData(containMyActor: true) ?? []);
        Assert.False(EpisodeManager.EasyClearGroup1);
        Assert.Equal(0, KnightsData.KnightsRank);
        Assert.Equal("", Account.PavoUID);
        Assert.True(ServerTime.IsInitialize);
    }

    [Fact]
    public void ACreatedHeroIsRegisteredAndListedOnTheNextEntry()
    {
        Lockstep.Finish(Requests.RequestCharacterCreate("Edda", (int)eREQUIREMENT_CLASS.THIEF, 2));

        Assert.Equal(["ReqSend", "RES_HeroCreate"], heard);
        // The client must take the created hero as its own from the creation's reply, before it
        // loads the account again.
        var created = Account.HeroIndex;
        Assert.NotEqual(0, created);
        Assert.Equal("Edda", VData.Instance.ActorMng.GetActor(created)!.name);

        heard.Clear();
        Lockstep.Finish(Requests.RequestUserInfo());

        Assert.Equal(["GoNextScene"], heard);
        Assert.Equal(created, Account.HeroIndex);
        Assert.Equal(created, Account.GetMyHeroIndex(eREQUIREMENT_CLASS.THIEF));
        Assert.True(Account.AccountIndex > 0);
    }

    /// <summary>
    /// The rows are an empty name, one of twenty characters, one with the banned word, and one
    /// already taken. Only the taken name is answered by an event of its own instead of the alert.
    /// </summary>
    [Theory]
    [InlineData("", "OpenAlertPopup")]
    [InlineData("Much-too-long-a-name", "OpenAlertPopup")]
    [InlineData("Grubson", "OpenAlertPopup")]
    [InlineData("EDDA", "RES_HeroCreate_Reduplication")]
    public void ARefusedNameReleasesTheScreenAndSaysWhy(string name, string answer)
    {
        // Takes the name that the "EDDA" row then meets in other letters. The later requests use
        // another class, so this hero does not stand in their way.
        Lockstep.Finish(Requests.RequestCharacterCreate("Edda", (int)eREQUIREMENT_CLASS.THIEF, 2));
        heard.Clear();

        Lockstep.Finish(Requests.RequestCharacterCreate(name, (int)eREQUIREMENT_CLASS.MAGICIAN, 1));
        Assert.Equal(["ReqSend", answer], heard);
        Assert.Null(Account.GetMyHeroActorOrNull(eREQUIREMENT_CLASS.MAGICIAN));

        // A good name right after the refusal must go through with the usual two events, which
        // shows that the refusal left no request pending and the class free.
        heard.Clear();
        Lockstep.Finish(Requests.RequestCharacterCreate("Wenna", (int)eREQUIREMENT_CLASS.MAGICIAN, 1));
        Assert.Equal(["ReqSend", "RES_HeroCreate"], heard);
    }

    [Fact]
    public void AJoinInstallsTheHeroAndFinishesOnceTheTownHasAskedForItsEpisodes()
    {
        Lockstep.Finish(Requests.RequestCharacterCreate("Edda", (int)eREQUIREMENT_CLASS.THIEF, 2));
        var hero = (int)Account.HeroIndex;
        heard.Clear();

        // Not run with Finish, because the join completes only after the town runs and its
        // episodes are loaded, and here the test itself supplies both.
        var join = Requests.RequestJoinGame(hero);
        Lockstep.Until(() => heard.Contains("EndBattleConnectProcessing"));
        Assert.Equal(Lobby.RoomCount, Account.BattleRoomInfo!.m_roomCount);
        Assert.Equal(0L, TutorialManager.Instance.TutorialIndex);
        Assert.Equal("Edda", Account.GetActorOrNull()!.name);
        Assert.Single(VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(StartingKit.PotionItemId) ?? []);

        // The running town alone must not complete the join: two steps pass and it is still open.
        // Only the flag set after them lets it finish.
        GameStateManager.Instance.SetNextStateImmediately(typeof(TownState_Running));
        Lockstep.Step();
        Lockstep.Step();
        Assert.False(join.IsCompleted);
        VData.Instance.EpisodeMng.IsLoadComplete = true;
        Lockstep.Finish(join);

        Assert.Equal(hero, Account.HeroIndex);
        Assert.Equal(-1, NetworkManager.LoadEpisode);
        Assert.True(MissionStateManager.IsLoadMission);
        Assert.NotEqual(DAILY.NONE, VData.Instance.DailyDungeon.SelectDay);
        Assert.Equal(0, (int)VData.Instance.ExhibitionData.State);
    }

    [Fact]
    public void TheJoinedHeroFindsTheRoomsPlayersAndItsStepsAndLinesReachThem()
    {
        // Wenna enters first, so that she is already in the room when Edda asks for its heroes.
        using var wenna = new TownPlayer(server.Address, "device-wenna");
        var wennaHero = wenna.EnterTown("Wenna", eREQUIREMENT_CLASS.MAGICIAN);
        JoinTown("Edda");

        Lockstep.Finish(Requests.InitHeroList());
        Lockstep.Step();
        Assert.Equal("Wenna", VData.Instance.ActorMng.GetActor(wennaHero)?.name);

        var position = new Vector3(10.1f, 3f, -4.7f);
        Requests.SendHeroMove(
            false,
            position,
            position + Vector3.UnitX,
            Vector3.UnitX,
            new Vector3(5f, 0, 0),
            100000003
        );
        Lockstep.Step();
        wenna.WaitFor(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM);
        var step = wenna.Received(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM).Single();
        Assert.Equal((int)Account.HeroIndex, step.GetInt("cid"));
        Assert.Equal(100000003, step.GetInt("i"));
        // Only X and Z travel, in that order. Comparing the bits demands the very same floats,
        // which a rounded 10.1 or -4.7 would fail.
        Assert.Equal(
            [BitConverter.SingleToInt32Bits(position.X), BitConverter.SingleToInt32Bits(position.Z)],
            step.GetFloatArray("1")!.Select(BitConverter.SingleToInt32Bits)
        );

        Requests.RequestChannelChatMSG(ChatType.Normal, "Well met");
        Lockstep.Step();
        wenna.WaitFor(Protocol.CHANNEL_CHAT_MSG);
        var line = wenna.Received(Protocol.CHANNEL_CHAT_MSG).Single();
        Assert.Equal("Well met", line.GetUtfString("3"));
        Assert.Equal("Edda", line.GetUtfString("2"));

        // While this flag is set a move is not sent, so Wenna's count stays at the one step from
        // before. It is lowered again because it sits on the shared manager.
        Requests.isSendCharacterChange = true;
        Requests.SendHeroMove(true, position, position, Vector3.UnitX, Vector3.Zero, 100000004);
        Requests.isSendCharacterChange = false;
        Lockstep.Step();
        Assert.Single(wenna.Received(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM));
    }

    [Fact]
    public void AWhisperReachesAJoinedHeroAndOneToAnAbsentHeroOrToOneselfWarns()
    {
        using var wenna = new TownPlayer(server.Address, "device-wenna");
        var wennaHero = wenna.EnterTown("Wenna", eREQUIREMENT_CLASS.MAGICIAN);
        JoinTown("Edda");
        // A function, so that each use reads the messages anew.
        var whispers = () => ChatManager.Instance.GetMsgList(ChatType.Whisper) ?? [];

        Lockstep.Finish(Requests.RequestChatWhisperMSG(wennaHero, "Psst", " "));
        wenna.WaitFor(Protocol.NOTI_CHAT_WHISPER_MSG);
        var heardByWenna = wenna.Received(Protocol.NOTI_CHAT_WHISPER_MSG).Single();
        Assert.Equal(("Edda", "Psst"), (heardByWenna.GetUtfString("2"), heardByWenna.GetUtfString("3")));
        Assert.Contains("SetWhisperName", heard);
        Assert.Equal("Psst", whispers().Last().Msg);

        // Olaf has a hero but never enters the town, so his id is known yet absent. The next
        // whisper goes to an id a hundred higher, and the last to the sender's own hero.
        using var olaf = new TownPlayer(server.Address, "device-olaf");
        var away = olaf.Create("Olaf");
        Lockstep.Finish(Requests.RequestChatWhisperMSG(away, "Still there?", "Olaf"));
        Lockstep.Finish(Requests.RequestChatWhisperMSG(away + 100, "Anyone?", ""));
        Lockstep.Finish(Requests.RequestChatWhisperMSG((int)Account.HeroIndex, "Me?", ""));
        // Each of the three last lines must be a warning, and three distinct texts mean that each
        // cause has its own. The type check runs only when the count below walks the sequence.
        var warnings = whispers().TakeLast(3).Select(line => Assert.IsType<ChatManager.ChatWarningInfo>(line).Msg);
        Assert.Equal(3, warnings.Distinct().Count());
    }

    [Fact]
    public void CredentialsKeepTheLargestOfEachKindAndAKeyWithoutAListCountsAsEmpty()
    {
        var episodes = VData.Instance.EpisodeMng;
        var listed = new WireObject();
        // 1203 and 2203 share the key 3, where the larger stays; 105 goes under 5. A negative
        // value keeps its sign in the key, as C#'s remainder does, so -7 is found under -7.
        listed.PutLongArray("cer", [1203, 2203, 105, -7]);
        NetworkManager.ApplyCredentials(new Response(listed));
        Assert.Equal(2203, episodes.dic_Credential[3]);
        Assert.Equal(105, episodes.dic_Credential[5]);
        Assert.Equal(-7, episodes.dic_Credential[-7]);

        // The key is present but holds a string. That counts as an empty list and replaces the
        // earlier credentials instead of leaving them.
        NetworkManager.ApplyCredentials(new Response(new WireObject { ["cer"] = "not a list" }));
        Assert.Empty(episodes.dic_Credential);
        Assert.Empty(episodes.arr_Credential!);
    }

    [Fact]
    public void ACommandThatAwaitsNoReplyHoldsNoOverlay()
    {
        var overlay = new GameObject("NetworkBlock").AddComponent<NetworkBlock>();
        overlay.GameObject.AddComponent<BoxCollider>();
        UIManager.Instance.NetBlockObject = overlay;

        ConnectionManager.Instance.AsyncSendRequest(Protocol.REQUEST_SEND_EMOTICION, new WireObject { ["1"] = 4 });
        Lockstep.Step();

        // The protocol does ask for an indicator, so the empty holders are due to no reply being
        // awaited, not to this flag.
        Assert.True(Protocol.REQUEST_SEND_EMOTICION.isIndicator);
        Assert.Empty(UIManager.Instance.NetworkBlockHolders);
    }

    [Fact]
    public void AServerMoveThatBreaksOffStillLowersItsOverlay()
    {
        Lockstep.Finish(Requests.RequestCharacterCreate("Edda", (int)eREQUIREMENT_CLASS.THIEF, 2));
        var overlay = new GameObject("NetworkBlock").AddComponent<NetworkBlock>();
        overlay.GameObject.AddComponent<BoxCollider>();
        UIManager.Instance.NetBlockObject = overlay;
        // The move leads back to the same server, so the client can connect and get as far as
        // joining.
        var move = new WireObject
        {
            ["1"] = server.Address.Host,
            ["2"] = server.Address.Port,
            ["3"] = GameServer.UpdateKey,
            ["4"] = GameServer.ServerKey,
        };

        var moving = Requests.MoveServer(move, new WireObject());
        // Also ends if the move completes early, so that such a failure shows in the next
        // assertion instead of in an endless wait.
        Lockstep.Until(() =>
            ConnectionManager.Instance.PendingKeys.Contains(Protocol.JOIN_GAME.Key) || moving.IsCompleted
        );
        Assert.Contains(NetworkManager.ChangeServerHold, UIManager.Instance.NetworkBlockHolders);
        // Cuts the connection while the join's reply is outstanding. The move must then end with
        // an exception and still release its hold.
        ConnectionManager.KillConnection();
        Lockstep.Until(() => moving.IsCompleted);

        Assert.NotNull(moving.Exception);
        Assert.DoesNotContain(NetworkManager.ChangeServerHold, UIManager.Instance.NetworkBlockHolders);
    }

    /// <summary>Creates a hero and joins the game with it, standing in for the town's loading.</summary>
    /// <summary>
    /// The growth's reply names where the card lies, and the client passes that on as the card's place, not as an
    /// inventory: a loose card of the bag is announced as lying in the bag.
    /// </summary>
    [Fact]
    public void AGrownCardIsAnnouncedWithThePlaceThatTheServerNames()
    {
        BasisDataManager.Instance.LoadData(
            TableFile.Write([
                [BasisType.CardGrowthLevelMax.Key, (int)DataUnit.Integer, "6"],
            ])
        );
        BasisDataManager.Instance.Initialize();
        try
        {
            JoinTown("Edda");
            var cards = VData.Instance.AvatarInvenMng.CurCardInvenList!;
            var (target, material) = (cards[0].CardInfo.m_uniqueID, cards[1].CardInfo.m_uniqueID);
            // The field is static; emptied here, it cannot pass the assertion with a value from an
            // earlier announcement.
            grownCardPlace = null;

            Lockstep.Finish(NetworkManager.RequestCardGrowth(eINVENTORY.INVEN_CARD, target, [material]));

            // The request named an eINVENTORY, but the announcement must carry a CardInventory.
            // Both are compared as objects, so the other enum would fail even with an equal
            // number.
            Assert.Equal(CardInventory.Inventory, grownCardPlace);
        }
        finally
        {
            BasisDataManager.Instance.ClearData();
        }
    }

    /// <summary>
    /// Events heard while joining stay in the list, so a test that compares it whole clears it
    /// afterwards.
    /// </summary>
    private static void JoinTown(string name) => SignedInClient.JoinTown(name, heard.Contains);

    private static void Hear(EventMessage msg)
    {
        if (Watched.Contains(msg.Msg))
            heard.Add(msg.Msg);

        // Null when the event brings no parameters.
        if (msg.Msg == "OnCallbackCardUpgrade")
            grownCardPlace = msg.Params?.FirstOrDefault();
    }
}
