using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// Two players: the first finds the second by his friend code and befriends him, gifts him once, founds a guild that
/// asks for approval, takes him in, names him sub-master and expels him; the second sees each of it in his own game,
/// is refused where his grade or his leaving holds him back, and both find all of it again after a relaunch.
/// </summary>
internal static partial class FriendsAndGuildJourney
{
    public const string GuestJourney = "friends-and-guild-guest";
    private const string HostName = "Halvard";
    private const string GuestName = "Brisen";
    private const string GuildName = "Stonewake";
    private const string TakenName = "Hearthfire";
    private const int BadCodeText = 100008818;
    private const int NoGuildText = 100008356;
    private const int OwnCodeText = 140000089;
    private const int NameTakenText = 100001592;
    private const int KeepChangesText = 100001534;
    private const string AlertNo = "GoCancelBtn";
    private const string Notice = "Stone by stone.";

    /// <summary>Longer than any wait of the second player's, so that his own failure is the one told.</summary>
    private const float GuestSeconds = 300;

    /// <summary>Heights over a hero's feet that lie on its body, from its middle out, for a tap on it.</summary>
    private static readonly float[] BodyHeights = [0.9f, 0.5f, 1.3f];

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        guest.Start("make-hero");
        NewHeroJourney.MakeHero(journey, HostName);
        journey.IsListening = true;
        var hostId = VData.Instance.UserData.HeroIndex;
        journey.Until("the second hero", () => !guest.IsBusy);
        var guestId = long.Parse(guest.Answer, CultureInfo.InvariantCulture);

        Befriend(journey, guest, guestId);
        GiftOnce(journey, guest);
        ExploreTheFriend(journey, guestId);
        guest.Do("name-inviter", MathUtils.CidToHexCode((int)hostId));
        SeeTheInvitation(journey, atTheGoal: 0);

        guest.Do("leave");
        GuildSteps.Grow(journey, HostName, GuestName);
        GuildSteps.ComeBack(journey);
        guest.Do("come-back");
        SeeTheInvitation(journey, atTheGoal: 1);

        FoundGuild(journey);
        AskForApproval(journey);
        guest.Start("ask-to-join", GuildName);
        journey.Until("the request to be sent", () => !guest.IsBusy, GuestSeconds);
        TakeIn(journey, guest, guestId);

        Promote(journey, guestId);
        guest.Do("name-a-master", $"{hostId}");
        guest.Start("be-expelled");
        Expel(journey, guestId);
        journey.Until("the second player to be told and refused", () => !guest.IsBusy, GuestSeconds);

        guest.Do("leave");
        journey.Relaunch();
        GuildSteps.ComeBack(journey);
        guest.Do("come-back-and-check", $"{hostId}", GuildName);
        Kept(journey, guestId);
        guest.Finish();
    }

    /// <summary>The search refuses a code of seven letters and the hero's own; the second player's code finds him.</summary>
    private static void Befriend(Journey journey, PeerPlayer guest, long guestId)
    {
        FriendsJourney.Open(journey);
        journey.Click("TabSearch");
        journey.UntilShown("SearchCode");
        FriendsJourney.SearchRefused(journey, "ABCDEFG", BadCodeText);
        FriendsJourney.SearchRefused(journey, MathUtils.CidToHexCode(VData.Instance.UserData.CID), OwnCodeText);
        guest.Start("accept-friend");
        journey.Type("SearchCode", MathUtils.CidToHexCode((int)guestId));
        journey.Click("Batch");
        journey
            .Until("the second player found", () => FriendsJourney.Rows().Count == 1)
            .Wait(0.5f)
            .Shot("found-by-code");
        Assert.Equal(NoGuildText.ToText(), FriendsJourney.Rows()[0].LabelGuild.Text);
        journey.Click("Request");
        journey.Until("the request sent", () => FriendDataManager.Instance.FriendReqSendList.Contain(guestId));
        journey.Until("the second player to accept", () => !guest.IsBusy, GuestSeconds);
        journey.Until("the new friend", () => FriendDataManager.Instance.FriendList.Contain(guestId));
    }

    /// <summary>One gift goes and covers its button for the day; the mail reaches the friend.</summary>
    private static void GiftOnce(Journey journey, PeerPlayer guest)
    {
        journey.Click("TabFriend");
        journey.Until("the friend's row", () => FriendsJourney.Rows().Count == 1);
        journey.Click("Gift").UntilShown(Routes.AlertYes);
        journey.Click(Routes.AlertYes).UntilShown(Routes.AlertOk);
        GuildSteps.CloseAlert(journey);
        journey.Until("the gift's cover", () => Journey.Shown("GiftDim") is not null).Wait(0.5f).Shot("gift-covered");
        Assert.False(UICamera.IsReachable(Journey.Shown("Gift")!), "the gift button takes a second gift");
        guest.Do("see-gift");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the friends screen to close", () => !UIUtility.IsTownSubState(typeof(FriendState)));
    }

    /// <summary>
    /// A tap on the friend's hero in the town opens the menu of what the two may do: look and whisper. A town pet that
    /// wanders in front of him would take a tap on his body itself, so the tap goes where he shows.
    /// </summary>
    private static void ExploreTheFriend(Journey journey, long guestId)
    {
        if (Journey.Shown("TownFRIEND") is not null)
            journey.Click("TownApps").Until("the menu to close", () => Journey.Shown("TownFRIEND") is null);

        journey.Until("the friend in the town", () => GuestProbes.UnitOf(guestId) is not null);
        var unit = GuestProbes.UnitOf(guestId)!;
        PetWalksInFront(journey, unit);
        Vector2? clear = null;
        journey.Until("the friend clear of the town's pets and signs", () => (clear = BodyPointOf(unit)) is not null);
        InputFeed.Click(clear!.Value);
        journey.Until("the menu over the friend", () => FriendExplorePopup.IgnoreButtonsCount > 0).Wait(0.5f);
        journey.Shot("friend-explore");
        var shown = GuildSteps.TownPopup<FriendExploreState>()!.FriendExploreInfo.ButtonMask;
        Assert.True(
            shown.HasFlag(FriendExploreButtonFlag.Whisper) && !shown.HasFlag(FriendExploreButtonFlag.FriendRequest)
        );
        Assert.Equal(2, FriendExplorePopup.IgnoreButtonsCount);
        LookAtTheFriend(journey, guestId);
        Assert.Equal(0, FriendExplorePopup.IgnoreButtonsCount);
    }

    /// <summary>
    /// A point of the screen on the hero's body that a tap would reach: a wild pet that walks in front of him, or a
    /// sign that hangs there, takes the tap itself, so a player taps where the hero shows, or waits until it does.
    /// </summary>
    private static Vector2? BodyPointOf(GameUnit unit)
    {
        foreach (var height in BodyHeights)
        {
            var body = unit.Transform.Position + new Vector3(0, height, 0);
            var point = Camera.Main!.WorldToScreenPoint(body).AsVector2();
            if (UIManager.WorldTapAt(point).Player == unit)
                return point;
        }

        return null;
    }

    /// <summary>
    /// The menu's first action closes the menu and shows the friend's hero as the server has it: its name and level,
    /// what it wears with its preview, and its full figures in the preview's place; Escape closes it.
    /// </summary>
    private static void LookAtTheFriend(Journey journey, long guestId)
    {
        journey.Click(
            "the menu's information button",
            () =>
                GuildSteps
                    .TownPopup<FriendExploreState>()
                    ?.FriendExploreObject?.SocialButtonList.FirstOrDefault()
                    ?.GameObject
        );
        journey.Until("the friend's information", () => Information()?.FriendMng is not null).Wait(1);
        journey.Shot("friend-information");
        var shown = Information()!;
        var page = shown.FriendMng!.EquipFrame!;
        Assert.Equal(guestId, shown.FriendData!.m_index);
        Assert.Equal(GuestName, page.InfoFrame!.LabelName!.Text);
        Assert.NotNull(page.CharacterFrame!.DisplayUnit);
        var worn = shown.FriendData.m_itemEquip.Keys.Select(position => (int)position).ToList();
        Assert.NotEmpty(worn);
        Assert.All(worn, position => Assert.NotNull(page.SlotFrame!.ItemSlots[position].ItemUt));

        journey.Click("FriendStats").Until("the full figures", () => page.IsOpenDetailStatFrame).Wait(0.5f);
        journey.Shot("friend-information-figures");
        Assert.False(page.CharacterFrame.GameObject.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(page.DetailStatFrame!.LabelAtk!.Text));
        journey.Click("InventoryStatsClose").Until("the preview again", () => !page.IsOpenDetailStatFrame);

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the information to close", () => Information() is null);
    }

    /// <summary>What the ruby counters of the top bars that show now say.</summary>
    private static List<string?> TopBarRubies() =>
        [
            .. EngineObject
                .FindObjectsOfType<TownMenuRuby>()
                .Where(counter => counter.GameObject.ActiveInHierarchy)
                .Select(counter => counter.LabelCount?.Text),
        ];

    private static FriendInformationState? Information() => GuildSteps.TownPopup<FriendInformationState>();

    /// <summary>
    /// The invitation popup counts the friend who named this player as his inviter, and, once he is at the goal's
    /// level, pays its first milestone once: the rubies rise by its reward and the milestone shows as taken.
    /// </summary>
    private static void SeeTheInvitation(Journey journey, int atTheGoal)
    {
        var friends = FriendDataManager.Instance;
        FriendsJourney.Open(journey);
        journey.Click("Invite").UntilShown("InviteCount");
        journey.Until("the invitation counts", () => friends.InviteCount == 1).Wait(0.5f);
        journey.Shot(atTheGoal == 0 ? "invitation-waiting" : "invitation-ready");
        Assert.Equal($"{atTheGoal} / 1", Journey.Shown("InviteCount")!.GetComponent<Label>()!.Text);
        Assert.Equal(atTheGoal, friends.ClearCount);
        if (atTheGoal > 0)
        {
            var rubies = VData.Instance.UserData.Ruby;
            var reward = FriendInviteRewards.All()[0].Reward.rewardCount;
            journey.Click("ReceiveInviteRewards");
            journey.Until("the milestone taken", () => friends.receivedIdxInviteReward == atTheGoal);
            var counted = (rubies + reward).ToStringWithComma();
            journey.Until("the top bar to count the rubies", () => TopBarRubies().Contains(counted)).Wait(0.5f);
            journey.Shot("invitation-taken");
            Assert.Equal(rubies + reward, VData.Instance.UserData.Ruby);
            Assert.False(friends.CanReceiveReward);
            Assert.NotNull(Journey.Shown("MilestoneTaken"));
        }

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the invitation popup to close", () => Journey.Shown("InviteCount") is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the friends screen to close", () => !UIUtility.IsTownSubState(typeof(FriendState)));
    }

    /// <summary>A resident's guild name is refused; the hero's own costs the founding's rubies.</summary>
    private static void FoundGuild(Journey journey)
    {
        GuildSteps.Open(journey);
        journey.Click("CreateGuild").UntilShown("NewGuildName").Wait(0.5f);
        journey.Type("NewGuildName", TakenName);
        journey.Click("ConfirmCreate");
        GuildSteps.ExpectAlert(journey, NameTakenText);
        journey.Shot("guild-name-taken");
        GuildSteps.CloseAlert(journey);

        var rubies = VData.Instance.UserData.Ruby;
        journey.Type("NewGuildName", GuildName).Wait(0.3f).Shot("found-guild");
        GuildSteps.Found(journey, GuildName, isTapped: true);
        Assert.Equal(rubies - BasisType.GuildMakeRuby.GetInt(), VData.Instance.UserData.Ruby);
        Assert.Equal(GuildName, GuildStateManager.Instance.GuildName);
        journey.Wait(1).Shot("guild-founded");
        SeeOtherTabs(journey);
    }

    /// <summary>The guild's contents, and the other guilds as a member finds them.</summary>
    private static void SeeOtherTabs(Journey journey)
    {
        journey.Click("TabGuildContents");
        journey.Until("the contents", () => GuildSteps.TownPopup<GuildContentsState>() is not null);
        journey.UntilShown("ContentsFrame").Wait(0.6f).Shot("guild-contents");
        journey.Click("TabGuildSearch");
        journey.Until(
            "the other guilds",
            () =>
                GuildSteps.GuildRows(GuildStateManager.Instance.MainWnd?.ListFrames.ListFrame.FindNormalGuildList).Count
                >= 3
        );
        journey.Wait(0.6f).Shot("guild-search");
        journey.Click("TabGuildInfo");
        journey.Until("the member's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null).Wait(0.5f);
    }

    /// <summary>
    /// The master opens the guild's management: leaving it with an unsaved change asks, and after either answer the
    /// guild page is back and the management opens again; the new guild asks for approval, and its notice is saved.
    /// </summary>
    private static void AskForApproval(Journey journey)
    {
        OpenManagement(journey);
        journey.Click("SettingTabOff").UntilShown("EditNotice").Wait(0.5f).Shot("guild-setting");
        journey.Type("EditNotice", "Gone with the wind.");
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(AlertNo);
        Assert.Equal(KeepChangesText.ToText(), Journey.TextOf("LabelText"));
        journey.Click(AlertNo);
        journey.Until(
            "the management to close",
            () => Journey.Shown("SettingFrame") is null && Journey.Shown("LevelFrame") is null
        );
        Assert.Null(GuildSteps.TownPopup<GuildEditPopupState>());

        OpenManagement(journey);
        journey.Click("SettingTabOff").UntilShown("AutoJoin");
        var edit = GuildSteps.TownPopup<GuildEditPopupState>()!.popup!;
        Assert.False(edit.AutoJoin.value, "a new guild admits at once");
        journey.Type("EditNotice", Notice);
        journey.Click("SaveSetting");
        journey.Until(
            "the notice saved",
            () => GuildStateManager.Instance.InGuildInfo?.m_guildSetting.m_guildNotice == Notice
        );
        Assert.False(GuildStateManager.Instance.InGuildInfo!.m_guildSetting.m_isAutoJoin);
        journey.Wait(0.3f).Shot("asks-approval");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the management to close", () => GuildSteps.TownPopup<GuildEditPopupState>() is null);
    }

    private static void OpenManagement(Journey journey)
    {
        journey.Click("EditGuild");
        journey.Until("the guild's management", () => Journey.Shown("LevelFrame") is not null).Wait(0.5f);
        journey.Shot("guild-management");
        AssertCountsInColumn();
    }

    /// <summary>Each level's card writes its counts one under another, all ending at the same right edge.</summary>
    private static void AssertCountsInColumn()
    {
        var cards = Journey.Shown("LevelFrame")!.GetComponentsInChildren<GuildLevelDesc>();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            var counts = new[] { card.MaxMemNum, card.SubMasterNum, card.EliteNum, card.HardNum };
            var rights = counts.Select(count => Journey.ScreenBox(count!).Right).ToList();
            Assert.True(rights.Max() - rights.Min() < 1, $"the counts end at {string.Join(", ", rights)}");
        }
    }

    /// <summary>The master opens the requests, accepts the second player, and sees him among the members.</summary>
    private static void TakeIn(Journey journey, PeerPlayer guest, long guestId)
    {
        journey.Click("RequestsOff");
        journey.Until("the request", () => RequestRows().Count == 1).Wait(0.5f).Shot("join-request");
        guest.Start("be-taken-in", GuildName);
        journey.Click("Accept");
        journey.Until("the new member", () => MemberOf(guestId) is not null);
        journey.Until("the second player to see the guild", () => !guest.IsBusy, GuestSeconds);
        journey.Until("the new member's name tag", () => GuildOnTag(guestId) == GuildName);
        journey.Click("MembersOff");
        journey.Until("the member's row", () => MemberRow(guestId) is not null).Wait(0.5f).Shot("new-member");
    }

    /// <summary>
    /// The master picks sub-master for the new member, and says yes at once, while the grades still fade: the row
    /// shows the new grade where it stood.
    /// </summary>
    private static void Promote(Journey journey, long guestId)
    {
        var row = MemberRow(guestId)!;
        var top = RowTop(guestId);
        journey.Click("the member's grade", () => row.PositionPicker.GameObject);
        journey.Until("the grades", () => Entry(row, GuildMemberPositionType.SubMaster) is { ActiveInHierarchy: true });
        journey.Wait(0.3f).Shot("grade-picker");
        journey.Click("sub-master", () => Entry(row, GuildMemberPositionType.SubMaster));
        journey.UntilShown(Routes.AlertYes).Shot("promote-question");
        journey.Click(Routes.AlertYes);
        journey.Until(
            "the new sub-master",
            () => MemberOf(guestId)?.m_guildGrade == (int)GuildMemberPositionType.SubMaster
        );
        journey.Wait(0.5f).Shot("sub-master");
        Assert.True(Math.Abs(RowTop(guestId) - top) < 1, $"the member's row moved from {top} to {RowTop(guestId)}");
    }

    private static float RowTop(long guestId) => Journey.ScreenBox(MemberRow(guestId)!.GetComponent<UIRect>()!).Top;

    private static void Expel(Journey journey, long guestId)
    {
        var row = MemberRow(guestId)!;
        journey.Click("the member's expulsion", () => row.transformOf("Expel"));
        journey.UntilShown(Routes.AlertYes).Wait(0.4f).Shot("expel-question");
        journey.Click(Routes.AlertYes);
        journey.Until("the member gone", () => MemberOf(guestId) is null);
        journey.Until("the page again", () => GuildSteps.TownPopup<GuildJoinedState>() is not null).Wait(0.8f);
        journey.Shot("expelled");
    }

    /// <summary>After a relaunch the master's guild, its history and the friendship are all still there.</summary>
    private static void Kept(Journey journey, long guestId)
    {
        Assert.Equal(GuildName, VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildName);
        GuildSteps.Open(journey);
        journey.Until("the guild's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null).Wait(0.8f);
        Assert.Null(MemberOf(guestId));
        journey.Shot("guild-kept");
        journey.Click("TabGuildHistory");
        journey.Until("the history", () => HistoryRows().Count >= 2).Wait(0.5f).Shot("guild-history");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the guild screen to close", () => GuildSteps.MainScreen() is null);
        FriendsJourney.Open(journey);
        journey.Until("the friend kept", () => FriendsJourney.Rows().Count == 1).Wait(0.5f).Shot("friend-kept");
    }

    private static AldNet.CGuildHeroInfo? MemberOf(long heroId) =>
        GuildStateManager.Instance.InGuildInfo?.m_guildMembers?.Find(member => member.m_heroIndex == heroId);

    private static GuildListFrame? Lists() => GuildStateManager.Instance.MainWnd?.ListFrames.ListFrame;

    private static GuildMemberListSlot? MemberRow(long heroId) =>
        Lists()?.MemberList.ShownRows<GuildMemberListSlot>().FirstOrDefault(row => row.NetInfo?.m_heroIndex == heroId);

    private static List<GuildReqJoinListSlot> RequestRows() =>
        [.. Lists()?.ReqJoinList.ShownRows<GuildReqJoinListSlot>().Where(row => row.NetInfo is not null) ?? []];

    private static List<GuildHistoryListSlot> HistoryRows() =>
        [.. Lists()?.HistoryList.ShownRows<GuildHistoryListSlot>() ?? []];

    private static GameObject? Entry(GuildMemberListSlot row, GuildMemberPositionType grade) =>
        row.PositionPicker.ComponentList.Find(label => label.Name == $"{grade}")?.GameObject;

    private static GameObject? transformOf(this GuildMemberListSlot row, string name) =>
        GameUtility.FindChild(row.Transform, name)?.GameObject;

    /// <summary>The guild that a hero's name tag shows in this game; none without a tag.</summary>
    internal static string? GuildOnTag(long heroId) =>
        NameTagManager.IsValid() && NameTagManager.Instance!.NameTagDic.TryGetValue(heroId, out var tag)
            ? tag.GoNameTag?.GetComponentInChildren<NameTag>()?.LabelGuildName?.Text
            : null;
}
