using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// A new hero's first town offers to found a knights order once the opening's reward is taken, in a popup that the
/// knights' two lines first play over and that the back key does not close; its missions button leaves for the
/// missions, and the town goes on to its tutorial. The next entry of the town offers the founding again: a name of one
/// letter is refused on the spot, a good one founds the order, and the knights screen opens on its group, where the
/// order's hints lead as they lead a player: a rune, the group filled and applied through the day's free share, the
/// raid, an errand, and back to the town's adventure board. Then the errand is collected, sending the hero back leaves
/// changes unapplied and closing with them asks first; then the other tabs.
/// </summary>
internal static partial class KnightsJourney
{
    private const string OrderName = "Ironvow";
    private const int NameTooShortText = 51000144;
    private const int FreeShareText = 51000233;
    private const int LeaveQuestionText = 151000092;

    public static void Play(Journey journey)
    {
        FoundTheOrder(journey);
        FollowRaidHint(journey);
        KnightsRaidJourney.Enter(journey);
        KnightsRaidJourney.PlayOut(journey);
        AssertNoErrandHintBelowTheRequestsLevel(journey);
        var requestsLevel = BasisType.KingdomRequestUnlockLevel.GetInt();
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            gold: null,
            [],
            level: requestsLevel,
            exp: BasisType.NeedExp.GetInt(requestsLevel)
        );
        FollowErrandHint(journey);
        FollowBoardHint(journey);
        CollectErrand(journey);
        journey.Click("TabKnightsInfo").UntilShown("QuickSlot2").Wait(0.4f);
        PressALockedQuickSlot(journey);
        SendHeroBack(journey);
        LeaveWithChanges(journey);

        OpenFromTown(journey);
        journey.Until("the knights screen", () => IsKnightsScreen() || IsFounding());
        Assert.False(IsFounding(), "the town offered to found a second order");
        journey.UntilShown("Place3").Wait(0.4f).Shot("knights-from-town");
        Assert.Equal(
            KnightsData.GetGroup.GroupLevel.ToString(CultureInfo.CurrentCulture),
            Journey.TextOf("GroupLevel")
        );
        PlayTabs(journey);
    }

    /// <summary>From a new hero to an order whose group holds the hero, applied, and its screen open again.</summary>
    public static void FoundTheOrder(Journey journey)
    {
        journey.OffersKnights = true;
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.ToTown().TakeOpeningReward().CloseLoungePage();
        journey.Until("the founding popup", IsFounding);
        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS);
        TalkOverTheTown.Watch(journey, () => journey.Wait(1).Shot("knights-tutorial").PassTutorial(skips: false));
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS));
        journey.Wait(0.6f).Shot("knights-create");
        Assert.False(KnightsData.CanEnter);

        // The back key closes the founding popup on its first press, as its close button does; the town's knights tab
        // opens it again.
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the back key to close the founding popup", () => !IsFounding(), 1);
        OpenFromTown(journey);
        journey.Until("the founding popup", IsFounding).Wait(0.6f);

        journey.Click("KnightsMission");
        journey.Until("the missions", () => UIUtility.IsTownSubState(typeof(MissionState)));
        journey.Wait(0.6f).Shot("knights-missions");
        Assert.False(IsFounding());
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the missions to close", () => !UIUtility.IsTownSubState(typeof(MissionState)));
        // The walk's lost fight brings the grow-stronger advice back to the town, which the founding would cover.
        journey.OffersKnights = false;
        journey.ReadTownTutorial(isRewardTaken: true);
        TalkClear.AssertMet<ScenarioTutorialStatePage11>();
        journey.OffersKnights = true;

        // The town offers the founding by itself once a run; after that its button opens it.
        journey.Wait(2);
        if (!IsFounding())
            OpenFromTown(journey);

        journey.Until("the founding popup", IsFounding).Wait(0.6f);

        // The popup's close button leaves it too; the town's knights tab opens it again.
        journey.Click("Close");
        journey.Until("the founding popup to close", () => !IsFounding()).Wait(0.5f).Shot("knights-create-closed");
        OpenFromTown(journey);
        journey.Until("the founding popup", IsFounding).Wait(0.6f);
        journey.Type("KnightsName", "I").Click("CreateKnights");
        journey.UntilShown(Routes.AlertOk).Wait(0.6f).Shot("knights-name-short");
        Assert.Equal(NameTooShortText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);

        journey.Type("KnightsName", OrderName).Click("CreateKnights");
        journey.Until("the order to stand", () => KnightsData.CanEnter && !IsFounding());
        journey.Until("the knights screen", IsKnightsScreen).Wait(0.6f).Shot("knights-founded");
        Assert.Equal((OrderName, 1), (KnightsData.KnightsName, KnightsData.KnightsRank));
        Assert.Equal(OrderName, Journey.TextOf("KnightsName"));
        Assert.True(KnightsData.GetGroup.GetMember().All(member => member is null), "a new order has an empty group");

        FollowRuneHint(journey);
        FollowGroupHint(journey);
    }

    /// <summary>The group asked for is applied through the day's free share, the player's hero in it.</summary>
    private static void AcceptFreeShare(Journey journey)
    {
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("knights-free-share");
        Assert.Equal(FreeShareText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        journey.Until("the group to be saved", () => OwnPlace() >= 0);
        journey.UntilShown("Saved").Wait(0.4f).Shot("knights-group-saved");
        Assert.True(KnightsData.GetGroup.ShareRemainSec > 0, "the free share did not start the share time");

        // A share of a day reads in hours, minutes and seconds, not in some fourteen hundred minutes.
        Assert.Matches(@"^(2[0-4]|[01]\d):[0-5]\d:[0-5]\d$", Journey.TextOf("ShareTimeLeft"));
    }

    /// <summary>The place of the saved group that the player's own hero holds, or -1.</summary>
    private static int OwnPlace() =>
        Array.FindIndex(KnightsData.GetGroup.GetMember(), member => member?.uid == VData.Instance.UserData.UID);

    /// <summary>The order keeps one group: its quick slot is lit and numbered, and a locked one does nothing.</summary>
    private static void PressALockedQuickSlot(Journey journey)
    {
        var quick = Journey.Shown("KnightsInfo")!.GetComponent<Knights_Info>()!.btn_QuickSlot;
        Assert.Equal(KnightsQuickSlot.SelectedFace, quick[0].spr_Bg.SpriteName);
        Assert.Equal(("1", true), (quick[0].lbl_Index.Text, quick[0].lbl_Index.GameObject.ActiveSelf));
        Assert.True(quick[1].spr_Lock.ActiveSelf, "a second group's quick slot is not locked");
        var members = KnightsData.GetGroup.GetMember().Select(member => member?.cid).ToArray();
        journey.Click("QuickSlot2").Wait(0.3f);
        Assert.True(Journey.Shown("Saved") is not null, "a locked quick slot changed the group on screen");
        Assert.Equal(members, KnightsData.GetGroup.GetMember().Select(member => member?.cid).ToArray());
    }

    /// <summary>Sending the hero back leaves the group changed but not applied; the recruits' roster is for beginners.</summary>
    private static void SendHeroBack(Journey journey)
    {
        var place = OwnPlace();
        journey.Click($"Place{place + 1}");
        journey.Until("the place to empty", () => Journey.Shown("Unsaved") is not null);
        Assert.Equal("0", Journey.TextOf("GroupLevel"));
        journey.Click("TabRecruits").UntilShown("EmptyRoster").Wait(0.3f).Shot("knights-recruits");
        AssertRosterTabs(ThreeTabWidth);
        Assert.NotNull(Journey.Shown("Unsaved"));
        Assert.Equal(place, OwnPlace());
    }

    /// <summary>Closing with unapplied changes asks first; dropping them closes the screen and keeps the saved group.</summary>
    private static void LeaveWithChanges(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes).Wait(0.4f).Shot("knights-leave-question");
        Assert.Equal(LeaveQuestionText.ToText(), Journey.TextOf("LabelText"));
        journey.Click("GoCancelBtn");
        journey.Until("the knights screen to close", () => !IsKnightsScreen());
        Assert.True(OwnPlace() >= 0, "dropping the changes lost the saved group");
    }

    /// <summary>The town panel's knights tab, which the knights' hints in the town point at.</summary>
    public static void OpenFromTown(Journey journey) => journey.Click("TabKnights");

    private static bool IsKnightsScreen() => UIUtility.IsTownSubState(typeof(KnightsState));

    private static bool IsFounding() => UIUtility.IsTownSubState(typeof(KnightsCreateState));
}
