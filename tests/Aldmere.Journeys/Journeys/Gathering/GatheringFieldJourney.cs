using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The gathering field with two players of the two camps. Both enter from the town's challenge map; each walks up to
/// an object, sees its collect button and gathers it, and the day's count and the bag rise once. The host opens the
/// field's map, then walks up to the guest and fells it; the guest gives up, picks a start zone on the map and gets
/// up there. The host gathers up to the day's limit, and one more is refused on the screen. A relaunch shows the
/// day's count that the server kept.
/// </summary>
internal static partial class GatheringFieldJourney
{
    private const int FieldLevel = 15;
    private const int OtherChannel = 2_000_015;
    private const int DailyLimit = 3;
    private const float GatherSeconds = 30;
    private const float FightSeconds = 90;

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        var guestId = GuestOpening.MakeBothHeroes(journey, guest);
        GuestOpening.EditServer(journey, guest, ReadyForTheField);

        guest.Start("enter");
        Enter(journey, shots: true);
        journey.Until("the guest in the field", () => !guest.IsBusy, 60);
        journey.Until("the guest's hero in the field", () => UnitOf(guestId) is not null, 20).Wait(1);
        journey.Shot("both-in-field");
        AssertOneChatButton();
        PauseInTheField(journey);
        Assert.Equal(eCAMP.HELHEIM, CampOf(guestId));

        GatherOne(journey, shots: true);
        Assert.Equal("1", guest.Do("gather"));
        OpenMap(journey);
        FellTheGuest(journey, guest, guestId);
        TakeTheMidland(journey);

        while (VData.Instance.Collect.TodayCollect.DailyCount < DailyLimit)
            GatherOne(journey, shots: false);

        RefusedAtTheLimit(journey);
        FollowTheGuestToItsChannel(journey, guest);
        guest.Finish();

        journey.Relaunch();
        HeroStock.EnterTown(journey);
        Assert.Equal(DailyLimit, (int)VData.Instance.Collect.TodayCollect.DailyCount);
    }

    /// <summary>
    /// The field's pause stops no clock, so it offers Leave alone, closed up with no gap where Continue would stand;
    /// the back key takes it away.
    /// </summary>
    private static void PauseInTheField(Journey journey)
    {
        journey.Click("btn_Option").UntilShown("LeaveButton", 10).Wait(0.5f).Shot("field-pause");
        Assert.False(EngineObject.FindObjectOfType<PausePopup>()!.goContinue!.ActiveSelf);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the pause to close", () => Journey.Shown("LeaveButton") is null).Wait(0.3f);
    }

    /// <summary>The field's channel button beside the chat's wears a picture of its own, not a second chat's.</summary>
    private static void AssertOneChatButton()
    {
        var hud = GameUIManager.Instance!;
        Assert.True(hud.btn_Channer!.ActiveInHierarchy, "the field shows no channel button");
        Assert.NotEqual(IconOf(hud.btn_Chat), IconOf(hud.btn_Channer));

        static string IconOf(GameObject? button) =>
            button?.Transform.FindDescendant("Icon")?.GetComponent<Sprite>()?.SpriteName ?? "";
    }

    /// <summary>From the town through the challenge map's midland button into a channel of the field.</summary>
    public static void Enter(Journey journey, bool shots)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnCollect").Wait(0.6f);
        if (shots)
            journey.Shot("challenge-map");

        journey.Click("BtnCollect").UntilShown(Routes.AlertYes).Wait(0.5f);
        journey.Click(Routes.AlertYes);
        journey.Until("the field to load", IsInField, 60);
        journey.Until("the field's objects", () => VData.Instance.Collect.ObjList.Count > 0, 20).WaitFitting(1);
        if (shots)
            journey.Shot("field");

        AssertObjectsStandWhereTheirRowsPlaceThem();
    }

    /// <summary>
    /// Every object that the field's map marks is drawn in the field, at one of the places that its kind's spawn row
    /// gives, and no further from it than a step.
    /// </summary>
    private static void AssertObjectsStandWhereTheirRowsPlaceThem()
    {
        const float Step = 0.5f;
        foreach (var unit in VData.Instance.Collect.ObjList)
        {
            var kind = unit.TableInfo?.id ?? 0;
            var places = CollectionDungeonObjSpawnDataManager
                .Instance.EntireItems.Where(row => row.obj_codename == kind)
                .SelectMany(PlacesOf)
                .ToList();
            var at = unit.Transform.Position;
            Assert.True(
                places.Any(place => new Vector2(place.X - at.X, place.Z - at.Z).Length() < Step),
                $"object {kind} stands at {at}, at no place of its spawn rows"
            );
            Assert.True(
                unit.GetComponentsInChildren<Renderer>().Any(figure => figure.IsActiveAndEnabled),
                $"object {kind} at {at} is not drawn"
            );
        }
    }

    private static Vector3[] PlacesOf(CollectionDungeonObjSpawnData row) =>
        [
            row.spawn_pos_1,
            row.spawn_pos_2,
            row.spawn_pos_3,
            row.spawn_pos_4,
            row.spawn_pos_5,
            row.spawn_pos_6,
            row.spawn_pos_7,
            row.spawn_pos_8,
            row.spawn_pos_9,
            row.spawn_pos_10,
        ];

    public static bool IsInField() =>
        GameStateManager.Instance.IsCurrentState<CollectState_Running>()
        && DungeonManager.IsValid()
        && DungeonManager.Instance.IsLoadingComplete
        && GameUnitManager.LiveAvatar is { IsInputMode: true };

    /// <summary>Walks up to the nearest free object, taps its collect button and waits for what it pays.</summary>
    public static int GatherOne(Journey journey, bool shots)
    {
        var today = VData.Instance.Collect.TodayCollect.DailyCount;
        var target = NearestFree() ?? throw new JourneyFailure("The field shows no object to gather.");
        var item = target.TableInfo?.reward_codename ?? 0;
        var bag = BagCount(item);
        WalkUpTo(journey, target);
        if (shots)
            journey.Shot("collect-button");

        journey.Click("CollectButton");
        journey.Until("the collect bar", () => target.CollectorIndex == VData.Instance.UserData.HeroIndex, 5);
        if (shots)
            journey.Wait(0.5f).Shot("gathering");

        journey.Until(
            "the day's count to rise",
            () => VData.Instance.Collect.TodayCollect.DailyCount > today,
            GatherSeconds
        );
        if (shots)
            journey.Wait(0.3f).Shot("gathered");

        journey.Wait(2.5f);
        Assert.Equal(today + 1, (int)VData.Instance.Collect.TodayCollect.DailyCount);
        Assert.True(BagCount(item) > bag, "the gathered item is in the bag");
        return VData.Instance.Collect.TodayCollect.DailyCount;
    }

    /// <summary>Walks up to an object until its collect button shows.</summary>
    private static void WalkUpTo(Journey journey, CollectionUnit target)
    {
        FieldWalk.Until(
            journey,
            "the object's collect button",
            () => target.Transform.Position,
            _ => Journey.Shown("CollectButton") is not null
        );
        journey.Wait(0.3f);
    }

    private static void OpenMap(Journey journey)
    {
        journey.Click("FieldMapButton").UntilShown("FieldMap").Wait(0.8f).Shot("field-map");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the map to close", () => Journey.Shown("FieldMap") is null, 5);
    }

    /// <summary>The combo's strikes with a skill between them now and then.</summary>
    private static readonly KeyCode[] Blows =
    [
        KeyCode.Space,
        KeyCode.Space,
        KeyCode.Alpha1,
        KeyCode.Space,
        KeyCode.Space,
        KeyCode.Alpha2,
        KeyCode.Space,
        KeyCode.Space,
        KeyCode.Alpha3,
        KeyCode.Space,
        KeyCode.Space,
        KeyCode.Alpha4,
    ];

    /// <summary>Walks up to the guest and strikes until it falls; the guest gets up at its chosen start zone.</summary>
    private static void FellTheGuest(Journey journey, PeerPlayer guest, long guestId)
    {
        guest.Start("fall");
        var blows = 0;
        FieldWalk.To(journey, "the guest within reach", () => UnitOf(guestId)?.GetPosition(), 1.5f);
        journey.Wait(0.3f).Shot("face-guest");
        journey.Until(
            "the guest to fall",
            () =>
            {
                if (UnitOf(guestId) is not { } other)
                    return false;

                if (other.IsDied())
                {
                    HandFight.Walk(Vector2.Zero);
                    return true;
                }

                var offset = other.GetPosition() - GameUnitManager.LiveAvatar!.GetPosition();
                var flat = new Vector2(offset.X, offset.Z);
                if (flat.Length() > 1.5f)
                {
                    HandFight.Walk(FieldWalk.OnScreen(flat));
                    return false;
                }

                if (!InputFeed.IsEmpty)
                    return false;

                HandFight.Walk(Vector2.Zero);
                InputFeed.PressKey(Blows[blows++ % Blows.Length]);
                return false;
            },
            FightSeconds
        );
        journey.Wait(0.5f).Shot("guest-fell");
        journey.Until("the guest to get up", () => !guest.IsBusy, 60);
        var place = UnitOf(guestId)?.GetPosition() ?? Vector3.Zero;
        var away = StartPlaces(2).Min(start => Vector2.Distance(new(place.X, place.Z), new(start.X, start.Z)));
        Console.WriteLine(
            $"gathering-field: the guest got up {away:0.00} from start zone 2; guest says {guest.Answer}"
        );
        Assert.True(away < 3, $"the guest got up at start zone 2, not {away:0.00} away from it");
    }

    private static void RefusedAtTheLimit(Journey journey)
    {
        var target = NearestFree() ?? throw new JourneyFailure("The field shows no object to gather.");
        WalkUpTo(journey, target);
        journey.Click("CollectButton").Wait(0.3f);
        Assert.Equal(ResultCode.COLLECTIONDUNGEON_ERROR_1.GetDescription(), Journey.TextOf("CollectMessage"));
        journey.Shot("gathered-enough");
        journey.Wait(1);
        Assert.Equal(0L, target.CollectorIndex);
    }

    /// <summary>
    /// The host alone stands in the midland: its camp counts down, then holds the midland, and the panel says so.
    /// </summary>
    private static void TakeTheMidland(Journey journey)
    {
        var own = VData.Instance.UserData.Camp;
        Assert.NotEqual(own, VData.Instance.Collect.CurrOwner);
        FieldWalk.To(journey, "the midland's middle", () => Midland, 2);
        journey.UntilShown("TakingSeconds", 20).Wait(0.2f).Shot("midland-count");
        journey.Until("the midland to change hands", () => VData.Instance.Collect.CurrOwner == own, 20);
        journey.UntilShown("MidlandNotice", 5).WaitFitting(0.6f).Shot("midland-held");
        Assert.Equal($"{own.ToText()} holds the midland!", Journey.TextOf("MidlandNotice"));
        AssertMidlandWordsClear();
    }

    /// <summary>The banner keeps off the bar over the hero, and the count's last word off the line above it.</summary>
    private static void AssertMidlandWordsClear()
    {
        var notice = Journey.Shown("MidlandNotice")!.GetComponent<Label>()!;
        var status = GameUnitManager.LiveAvatar?.Status as PlayerStatus;
        var bar = status?.StatusInfo?.HpSlider?.Transform.Parent?.GetComponent<Widget>();
        Assert.True(bar is not null, "the hero has no bar over it");
        Assert.False(
            Journey.Overlap(notice, bar!),
            $"the banner at {Journey.ScreenBox(notice)} covers the hero's bar at {Journey.ScreenBox(bar!)}"
        );

        var word = Journey.Shown(CountWord)?.GetComponentInChildren<Label>();
        var line = Journey.Shown("TakingLine")?.GetComponent<Label>();
        Assert.True(word is not null && line is not null, "the count's last word and its line were not both shown");
        Assert.False(
            Journey.Overlap(word!, line!),
            $"the word \"{word!.Text}\" at {Journey.ScreenBox(word)} covers \"{line!.Text}\" at {Journey.ScreenBox(line)}"
        );
    }

    /// <summary>The effect that ends a count-down with the word that starts the fight.</summary>
    private const string CountWord = "FX_UI_loby_raidstart_1_0";

    /// <summary>The middle of the midland, the field's third safe area.</summary>
    private static Vector3 Midland => VData.Instance.Collect.CDungeonData!.player_safetyzone_3_position;

    /// <summary>
    /// The guest moves to channel B-15; the host's channel popup lists it there, and a move follows it, after which
    /// the popup shows the host in B-15 too.
    /// </summary>
    private static void FollowTheGuestToItsChannel(Journey journey, PeerPlayer guest)
    {
        guest.Do("move-channel");
        journey.Click("ChannelButton").UntilShown("ChannelRowName", 10).Wait(0.8f).Shot("channels");
        Assert.Equal("Channel B-15", Journey.TextOf("ChannelRowName"));
        Assert.Equal("A-1", Journey.TextOf("CurrentChannel"));
        journey.Click("ChannelRow").Wait(0.3f).Click("MoveChannel");
        journey.Until(
            "the field of channel B-15",
            () => IsInField() && VData.Instance.Collect.RoomID == OtherChannel,
            60
        );
        journey.Wait(1).Shot("field-b15");
        journey.Click("ChannelButton").UntilShown("CurrentChannel", 10).Wait(0.8f).Shot("channels-b15");
        Assert.Equal("B-15", Journey.TextOf("CurrentChannel"));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the channels to close", () => Journey.Shown("CurrentChannel") is null, 5);
    }

    public static CollectionUnit? NearestFree()
    {
        if (GameUnitManager.LiveAvatar is not { } hero)
            return null;

        return VData
            .Instance.Collect.ObjList.Where(unit => unit.OrNull() is not null && !unit.HasCollector())
            .MinBy(unit => Vector3.DistanceSquared(unit.Transform.Position, hero.GetPosition()));
    }

    public static int BagCount(int item) => VData.Instance.AvatarInvenMng.GetInvenCount(item, checkLinked: false);

    public static PlayerUnit? UnitOf(long heroId) =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(heroId) as PlayerUnit : null;

    private static eCAMP CampOf(long heroId) =>
        VData.Instance.Collect.IsEnemy(heroId)
            ? CollectDungeonData.Opponent(VData.Instance.UserData.Camp)
            : VData.Instance.UserData.Camp;

    /// <summary>The places of a start zone, any of which a hero that gets up there may be put at.</summary>
    public static Vector3[] StartPlaces(int zone)
    {
        var row = VData.Instance.Collect.CDungeonData!;
        var id = zone switch
        {
            1 => row.player_start1_spawn,
            2 => row.player_start2_spawn,
            _ => row.player_start3_spawn,
        };
        if (CollectionDungeonPcSpawnDataManager.Instance.Get(id) is not { } spawn)
            return [Vector3.Zero];

        Vector3[] places = [spawn.spawn1_pos, spawn.spawn2_pos, spawn.spawn3_pos, spawn.spawn4_pos, spawn.spawn5_pos];
        return [.. places.Where(place => place != Vector3.Zero).DefaultIfEmpty(spawn.spawn1_pos)];
    }

    // The field's level reached by both heroes, as a while of play would leave them.
    private static void ReadyForTheField(SqliteConnection data)
    {
        using var command = data.CreateCommand();
        command.CommandText = "UPDATE heroes SET level = $level WHERE name IN ($host, $guest)";
        command.Parameters.AddWithValue("$level", FieldLevel);
        command.Parameters.AddWithValue("$host", NewHeroJourney.HeroName);
        command.Parameters.AddWithValue("$guest", GuestName);
        command.ExecuteNonQuery();
        command.CommandText = """
            INSERT INTO friends (hero, friend, since)
            SELECT one.id, other.id, 0 FROM heroes one, heroes other
            WHERE one.name IN ($host, $guest) AND other.name IN ($host, $guest) AND one.id <> other.id
            """;
        command.ExecuteNonQuery();
    }
}
