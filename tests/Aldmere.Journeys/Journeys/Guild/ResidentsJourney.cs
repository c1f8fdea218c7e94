/*
 * Drives two game clients against one local server: Play runs the hero's side and steers a second
 * player through the named steps of the Guest script. Play uses Do for a step it needs finished at
 * once, and Start followed by a wait on IsBusy for a step that runs alongside its own. The guest
 * must have made its hero and left before both heroes are grown, and must come back before it asks
 * for a guild. Waits poll the client's own state and lists, and server time is moved forward only
 * once a request is known to stand.
 */
namespace Aldmere.Journeys;

/// <summary>
/// A lone hero finds the world full: residents among his friend suggestions, one of whom befriends him, and the
/// residents' guilds on the join page. The full guild refuses him; the slow one's master takes him in after a minute
/// of server time; and a hero of another account joins the guild that admits at once, at once.
/// </summary>
internal static class ResidentsJourney
{
    public const string GuestJourney = "residents-guest";
    private const string HeroName = "Wendrel";
    private const string GuestName = "Osric";
    /// <summary>
    /// The text id of the alert that must follow the request to the full guild.
    /// </summary>
    private const int GuildFullText = 100001366;

    /// <summary>
    /// Each step's returned string becomes the guest's Answer on Play's side; steps with nothing to
    /// report return an empty one.
    /// </summary>
    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>
        {
            ["make-hero"] = (journey, _) => MakeGuest(journey),
            ["leave"] = (journey, _) => Leave(),
            ["join-at-once"] = (journey, _) => JoinAtOnce(journey),
        },
        GuestProbes.Standard
    );

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        guest.Start("make-hero");
        NewHeroJourney.MakeHero(journey, HeroName);
        BefriendAResident(journey);
        // The guest has been making its hero since before this one was made, so this wait covers
        // only what is left of that work.
        journey.Until("the other account's hero", () => !guest.IsBusy);

        // The guest drops its connection before Grow runs on both heroes; each side then comes
        // back on its own, the guest as the first act of join-at-once.
        guest.Do("leave");
        GuildSteps.Grow(journey, HeroName, GuestName);
        GuildSteps.ComeBack(journey);
        guest.Start("join-at-once");

        GuildSteps.Open(journey);
        journey.Wait(0.6f).Shot("guild-map");
        journey.Click("JoinGuild");
        journey.Until("the suggested guilds", () => GuildSteps.GuildRows(Suggestions()).Count >= 3);
        journey.Wait(0.6f).Shot("guild-suggestions");

        GuildSteps.AskToJoin(
            journey,
            Suggestions(),
            LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.FullGuild].Name
        );
        GuildSteps.ExpectAlert(journey, GuildFullText);
        journey.Wait(0.3f).Shot("full-guild-refuses");
        GuildSteps.CloseAlert(journey);

        var slow = LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.SlowGuild].Name;
        journey.Type("JoinSearchName", slow);
        journey.Click("JoinSearch");
        // Search results land in the same list as the suggestions, so the count falling from three
        // or more to exactly one shows that the search has answered.
        journey.Until("the guild found by its name", () => GuildSteps.GuildRows(Suggestions()).Count == 1);
        journey.Wait(0.5f).Shot("guild-by-name");
        GuildSteps.AskToJoin(journey, Suggestions(), slow);
        // The request has to stand before the clock moves below, or the skipped time would pass
        // without it.
        journey.Until("the request to stand", () => GuildStateManager.Instance.SearchGuildList!.Exists(IsAsked));
        journey.Click("TabRequest");
        journey.Until("the request among the hero's own", () => GuildSteps.GuildRows(Requests()).Count == 1);
        journey.Wait(0.6f).Shot("guild-request");

        // Moves the server's clock by the slow guild's whole acceptance time, so the journey need
        // not sit through it.
        journey.AdvanceServer(LocalServer.ResidentRoster.SlowAcceptance);
        journey.Until("the slow guild to take the hero", () => GuildSteps.MainScreen() is not null);
        journey.Until("the member's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        Assert.Equal(slow, VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildName);
        journey.Wait(1).Shot("guild-joined");
        LookAtAFellowMember(journey);

        journey.Until("the other account to join at once", () => !guest.IsBusy);
        // The guest's answer is the guild name its own client shows after joining, which
        // JoinAtOnce returns.
        Assert.Equal(LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.OpenGuild].Name, guest.Answer);
        guest.Finish();
    }

    /// <summary>A fellow member's information button shows that member's hero, over the guild's screen.</summary>
    private static void LookAtAFellowMember(Journey journey)
    {
        // The hero's own row is in the member list too, so its index is needed to pass over it.
        var own = VData.Instance.UserData.HeroIndex;
        journey.Click(
            "a fellow member's information button",
            () => FellowRow(own)?.Transform.FindDescendant("MemberInfo")?.GameObject
        );
        journey.Until("the member's information", () => Information()?.FriendMng is not null).Wait(1);
        journey.Shot("member-information");
        var fellow = Information()!.FriendData!;
        Assert.NotEqual(own, fellow.m_index);
        Assert.Equal(fellow.m_name, Information()!.FriendMng!.EquipFrame!.InfoFrame!.LabelName!.Text);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the information to close", () => Information() is null);
        // Escape must close only the information; the guild's screen beneath it has to be still
        // open.
        Assert.NotNull(GuildSteps.TownPopup<GuildJoinedState>());
    }

    /// <summary>
    /// Gives null while the guild's window or its list is missing, and skips rows that have no
    /// member data yet.
    /// </summary>
    private static GuildMemberListSlot? FellowRow(long own) =>
        GuildStateManager
            .Instance.MainWnd?.ListFrames.ListFrame?.MemberList.ShownRows<GuildMemberListSlot>()
            .FirstOrDefault(row => row.NetInfo is { } member && member.m_heroIndex != own);

    private static FriendInformationState? Information() => GuildSteps.TownPopup<FriendInformationState>();

    private static bool IsAsked(RecvGuildSearchInfo entry) =>
        entry.RecvInfo?.m_status == GuildInteractStatusType.RequestJoin;

    /// <summary>
    /// The join page's first tab, which holds the suggestions or the search's results; null while
    /// the page is not open.
    /// </summary>
    private static GuildFindGuildList? Suggestions() => GuildSteps.JoinPage()?.PanelMng?.tab1List;

    private static GuildFindGuildList? Requests() => GuildSteps.JoinPage()?.PanelMng?.tab2List;

    /// <summary>A resident among the suggestions accepts the hero's request a few seconds of server time later.</summary>
    private static void BefriendAResident(Journey journey)
    {
        FriendsJourney.Open(journey);
        journey.Click("TabRecommend");
        journey.Until("the suggestions", () => FriendsJourney.Rows().Count > 0).Wait(0.6f).Shot("friend-suggestions");
        // The wait above accepts any row, and First fails the journey if none of those shown is
        // named in the residents' roster.
        var row = FriendsJourney.Rows().First(row => IsResident(row.FriendInfo!.FriendName));
        var resident = row.FriendInfo!;
        journey.Click($"the request to {resident.FriendName}", () => row.ButtonRequest.GameObject);
        // The answer time may be skipped only once the client lists the request as sent.
        journey.Until(
            "the request to be sent",
            () => FriendDataManager.Instance.FriendReqSendList.Contain(resident.Cid)
        );
        journey.AdvanceServer(LocalServer.Friends.ResidentAnswerTime);
        journey.Until("the resident to accept", () => FriendDataManager.Instance.FriendList.Contain(resident.Cid));
        journey.Click("TabFriend");
        // The new hero has no other friend, so exactly one row means the resident.
        journey.Until("the resident among the friends", () => FriendsJourney.Rows().Count == 1).Wait(0.6f);
        journey.Shot("resident-friend");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the friends screen to close", () => !UIUtility.IsTownSubState(typeof(FriendState)));
    }

    private static bool IsResident(string name) =>
        LocalServer.ResidentRoster.Heroes.Any(resident => resident.Name == name);

    private static string MakeGuest(Journey journey)
    {
        NewHeroJourney.MakeHero(journey, GuestName);
        journey.IsListening = true;
        return "";
    }

    private static string Leave()
    {
        ConnectionManager.KillConnection();
        return "";
    }

    /// <summary>The other account's hero asks the guild that admits at once, from its page of suggestions.</summary>
    private static string JoinAtOnce(Journey journey)
    {
        GuildSteps.ComeBack(journey);
        GuildSteps.Open(journey);
        journey.Click("JoinGuild");
        journey.Until("the suggested guilds", () => GuildSteps.GuildRows(Suggestions()).Count >= 3);
        var open = LocalServer.ResidentRoster.Guilds[LocalServer.ResidentRoster.OpenGuild].Name;
        GuildSteps.AskToJoin(journey, Suggestions(), open);
        // No server time is advanced here, unlike for the slow guild: the member's page has to
        // come from the request alone.
        journey.Until("the guild's own screen", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        journey.Wait(1).Shot("joined-at-once");
        return VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildName ?? "";
    }
}
