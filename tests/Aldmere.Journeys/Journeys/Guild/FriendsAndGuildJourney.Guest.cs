/*
 * Drives the second game of a two-player journey: a table ties each step's name to a method that
 * plays it on this game's screens and gives back an answer as text. The steps share the running
 * game and its singletons, so each relies on what earlier ones left: the friend must be accepted
 * before his gift or code matters, and the request to join must stand before he can be taken in.
 * Screen steps mostly open what they need from the town, wait for data that the other player or
 * the server causes, check it, and close their screens again. Only the hero's making answers with
 * a value; the others answer with empty text once their checks have passed.
 */
using System.Globalization;

namespace Aldmere.Journeys;

// The second player's side: his friend's request, the gift's mail, asking to join, being taken in, his grade's limits,
// being expelled, and what a relaunch brings back.
internal static partial class FriendsAndGuildJourney
{
    /// <summary>
    /// These four are text ids, not texts. The mail's title is turned into text before it is
    /// compared with a row; the other three are handed to the alert check as ids.
    /// </summary>
    private const int GiftMailTitle = 100300101;
    private const int OfficersOnlyText = 710001353;
    private const int ExpelledText = 100001591;
    private const int NotYetText = 100001589;

    /// <summary>
    /// The keys are the names by which a step is asked for, and the words are its arguments, read
    /// by position: come-back-and-check needs two, the master's id and then the guild's name. Too
    /// few words fail on the index before the step begins.
    /// </summary>
    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>
        {
            ["make-hero"] = (journey, _) => MakeGuest(journey),
            ["accept-friend"] = (journey, _) => AcceptFriend(journey),
            ["see-gift"] = (journey, _) => SeeGift(journey),
            ["name-inviter"] = (journey, words) => NameInviter(journey, words[0]),
            ["leave"] = (journey, _) => Leave(),
            ["come-back"] = (journey, _) => ComeBack(journey),
            ["ask-to-join"] = (journey, words) => AskToJoin(journey, words[0]),
            ["be-taken-in"] = (journey, words) => BeTakenIn(journey, words[0]),
            ["name-a-master"] = (journey, words) =>
                NameAMaster(journey, long.Parse(words[0], CultureInfo.InvariantCulture)),
            ["be-expelled"] = (journey, _) => BeExpelled(journey),
            ["come-back-and-check"] = (journey, words) => ComeBackAndCheck(journey, words[0], words[1]),
        },
        GuestProbes.Standard
    );

    /// <summary>
    /// The answer is the new hero's index as plain digits, which is how the other side can learn
    /// whom to befriend or take in.
    /// </summary>
    private static string MakeGuest(Journey journey)
    {
        NewHeroJourney.MakeHero(journey, GuestName);
        journey.IsListening = true;
        return $"{VData.Instance.UserData.HeroIndex}";
    }

    /// <summary>The friends button's dot says that a request waits; he accepts it on the received tab.</summary>
    private static string AcceptFriend(Journey journey)
    {
        // The request is made in the other game, so it may arrive after this step starts; the dot
        // is awaited before the menu is opened.
        journey.Until(
            "the friend request's dot",
            () => RedDotManager.GetActiveRedDot(ServerRedDotType.FRIEND_REQUEST_RECEIVED)
        );
        journey.Click("TownApps").UntilShown("TownFRIEND").Wait(0.5f).Shot("friend-dot");
        FriendsJourney.Open(journey);
        journey.Click("TabAccept");
        journey.Until("the request", () => FriendsJourney.Rows().Count == 1).Wait(0.5f).Shot("friend-request");
        journey.Click("Accept");
        // Counting to exactly one works because a new hero starts without friends; a guest who
        // already had one would need another condition.
        journey.Until("the new friend", () => FriendDataManager.Instance.FriendList.FriendList.Count == 1);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the friends screen to close", () => !UIUtility.IsTownSubState(typeof(FriendState)));
        return "";
    }

    /// <summary>
    /// Only looks for the gift's mail and leaves it untaken.
    /// </summary>
    private static string SeeGift(Journey journey)
    {
        MailboxJourney.Open(journey);
        journey.Click("FriendTab");
        journey.Until("the gift's mail", () => MailboxJourney.Rows().Exists(IsGiftMail)).Wait(0.5f).Shot("gift-mail");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the mailbox to close", () => !UIUtility.IsTownSubState(typeof(MailState)));
        return "";
    }

    private static bool IsGiftMail(MailWindowItem row) => row.TitleLabel.Text == GiftMailTitle.ToText();

    /// <summary>He names his friend as the one who invited him, by the friend's code; the popup then shows that code.</summary>
    private static string NameInviter(Journey journey, string code)
    {
        FriendsJourney.Open(journey);
        journey.Click("Invite").UntilShown("InviterCode").Wait(0.5f);
        journey.Type("InviterCode", code);
        journey.Click("RegisterInviter").UntilShown(Routes.AlertYes);
        journey.Click(Routes.AlertYes);
        journey.Until("the inviter's code", () => Journey.Shown("InviterCodeShown") is not null).Wait(0.5f);
        journey.Shot("inviter-named");
        // The popup is only known to show some code by now; this compares the client's stored code
        // with the one typed.
        Assert.Equal(code, FriendDataManager.Instance.inviterCode);
        // The popup lies over the friends screen, so it takes two presses, the inner one first,
        // each awaited before the next.
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the invitation popup to close", () => Journey.Shown("InviteCount") is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the friends screen to close", () => !UIUtility.IsTownSubState(typeof(FriendState)));
        return "";
    }

    /// <summary>
    /// Cuts the connection and answers at once, without waiting for any screen; coming back is a
    /// step of its own.
    /// </summary>
    private static string Leave()
    {
        ConnectionManager.KillConnection();
        return "";
    }

    private static string ComeBack(Journey journey)
    {
        GuildSteps.ComeBack(journey);
        journey.IsListening = true;
        return "";
    }

    /// <summary>He finds the guild by its name on the join page, and asks; the guild asks for approval.</summary>
    private static string AskToJoin(Journey journey, string guildName)
    {
        journey.Shot("town-again");
        GuildSteps.Open(journey);
        journey.Click("JoinGuild");
        journey.Until(
            "the guild among the suggestions",
            () => GuildSteps.GuildRows(Found()).Exists(row => row.GuildInfo!.m_guildName == guildName)
        );
        journey.Wait(0.5f).Shot("guild-found");
        var row = GuildSteps.RowOf(Found(), guildName);
        journey.Click($"the row of {guildName}", () => row.GameObject);
        journey.UntilShown("RequestJoin").Wait(0.6f).Shot("guild-information");
        journey.Click("RequestJoin");
        // Comparing with true turns a list that is still null into false, so the wait goes on
        // instead of failing.
        journey.Until(
            "the request to stand",
            () =>
                GuildStateManager.Instance.SearchGuildList?.Exists(entry =>
                    entry.RecvInfo?.m_status == GuildInteractStatusType.RequestJoin
                ) == true
        );
        return "";
    }

    /// <summary>
    /// Looked up afresh on each call, so a wait that polls it finds the list once the page has
    /// built it; null while any link of the chain is missing.
    /// </summary>
    private static GuildFindGuildList? Found() => GuildSteps.JoinPage()?.PanelMng?.tab1List;

    /// <summary>Accepted, his game opens the guild, and his own name tag wears the guild's name.</summary>
    private static string BeTakenIn(Journey journey, string guildName)
    {
        // He presses nothing here: the page has to open by itself once the other player accepts
        // him.
        journey.Until("the guild's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        journey.Wait(0.8f).Shot("taken-in");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the guild screen to close", () => GuildSteps.MainScreen() is null);
        // The guild's button shows only while the apps menu is open. The same button opens and
        // closes that menu, so it is pressed only if the menu is still open.
        if (Journey.Shown("TownGUILD") is not null)
            journey.Click("TownApps").Until("the menu to close", () => Journey.Shown("TownGUILD") is null);

        var own = VData.Instance.UserData.HeroIndex;
        journey.Until("the guild on the name tag", () => GuildOnTag(own) == guildName).Wait(1.5f).Shot("name-tag");
        return "";
    }

    /// <summary>
    /// As sub-master he may pick no grade on the master's row; asked of the server to make himself master, it
    /// refuses him.
    /// </summary>
    private static string NameAMaster(Journey journey, long masterId)
    {
        GuildSteps.Open(journey);
        journey.Until("the guild's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null).Wait(0.8f);
        // The step needs him to have been made sub-master beforehand; as a plain member he would
        // fail here.
        Assert.True(GuildStateManager.Instance.IsSubMaster);
        // Fails unless exactly one shown row carries the master's index.
        var master = Lists()!
            .MemberList.ShownRows<GuildMemberListSlot>()
            .Single(row => row.NetInfo?.m_heroIndex == masterId);
        Assert.False(master.MasterSection.ActiveSelf, "a sub-master may change the master's grade");
        journey.Shot("sub-master-view");
        var own = (int)VData.Instance.UserData.HeroIndex;
        // Sent straight to the server, because the row offers him no way to ask. This tests the
        // server's own refusal and not just the hidden control; the outcome is read from the
        // alert.
        NetworkManager
            .Instance.RequestGuildChangeMemberGrade(own, (int)GuildMemberPositionType.Master)
            .WrapNetworkErrors();
        GuildSteps.ExpectAlert(journey, OfficersOnlyText);
        journey.Shot("master-refused");
        GuildSteps.CloseAlert(journey);
        return "";
    }

    /// <summary>Expelled, he is told so, and the guild will not take his request again yet.</summary>
    private static string BeExpelled(Journey journey)
    {
        GuildSteps.ExpectAlert(journey, ExpelledText);
        journey.Wait(0.3f).Shot("told-expelled");
        GuildSteps.CloseAlert(journey);
        Assert.False(VData.Instance.UserData.GetActor().IsGuild);
        // Once the alert is closed he presses nothing more, so the game itself must take him out
        // of the guild screen.
        journey.Until("the guild screen to close", () => GuildSteps.MainScreen() is null);
        RejoinRefused(journey, GuildName);
        return "";
    }

    /// <summary>
    /// Played both right after the expulsion and after the relaunch. It starts from the town and
    /// ends there, with the guild's information and then the join page closed, so either caller can
    /// go on from the same place.
    /// </summary>
    private static void RejoinRefused(Journey journey, string guildName)
    {
        GuildSteps.Open(journey);
        journey.Click("JoinGuild");
        journey.Until(
            "the guild among the suggestions",
            () => GuildSteps.GuildRows(Found()).Exists(row => row.GuildInfo!.m_guildName == guildName)
        );
        var row = GuildSteps.RowOf(Found(), guildName);
        journey.Click($"the row of {guildName}", () => row.GameObject);
        journey.UntilShown("RequestJoin").Wait(0.5f);
        journey.Click("RequestJoin");
        GuildSteps.ExpectAlert(journey, NotYetText);
        journey.Shot("rejoin-refused");
        GuildSteps.CloseAlert(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the information to close", () => GuildSteps.TownPopup<GuildSearchState_GuildInfo>() is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the join page to close", () => GuildSteps.JoinPage() is null);
    }

    /// <summary>After a relaunch: still the master's friend, in no guild, and still held back from rejoining.</summary>
    private static string ComeBackAndCheck(Journey journey, string masterId, string guildName)
    {
        GuildSteps.ComeBack(journey);
        // The relaunched game holds only what it was given on entering, so this and the friend's
        // row show what the server kept.
        Assert.False(VData.Instance.UserData.GetActor().IsGuild);
        FriendsJourney.Open(journey);
        journey.Until(
            "the friend kept",
            () => FriendsJourney.Rows().Exists(row => $"{row.FriendInfo?.Cid}" == masterId)
        );
        journey.Wait(0.5f).Shot("friend-kept");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the friends screen to close", () => !UIUtility.IsTownSubState(typeof(FriendState)));
        RejoinRefused(journey, guildName);
        return "";
    }
}
