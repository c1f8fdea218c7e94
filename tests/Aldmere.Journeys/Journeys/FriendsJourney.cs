namespace Aldmere.Journeys;

/// <summary>
/// A lone hero opens the friends screen from the town's menu, finds the residents among the suggestions, asks one, and
/// is its friend once the resident has answered a few seconds of server time later; a gift goes once and covers its
/// button, and the search refuses a code of seven letters and the hero's own code.
/// </summary>
internal static class FriendsJourney
{
    private const int BadCodeText = 100008818;
    private const int OwnCodeText = 140000089;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        Open(journey);
        journey.Wait(0.6f).Shot("friends-empty");
        Assert.Empty(Rows());

        journey.Click("TabRecommend");
        journey.Until("the suggestions", () => Rows().Count > 0).Wait(0.6f).Shot("suggestions");
        var resident = Rows()[0].FriendInfo!;
        journey.Click("Request");
        journey.Until(
            "the request to be sent",
            () => FriendDataManager.Instance.FriendReqSendList.Contain(resident.Cid)
        );

        journey.AdvanceServer(LocalServer.Friends.ResidentAnswerTime);
        journey.Until("the resident to accept", () => FriendDataManager.Instance.FriendList.Contain(resident.Cid));
        journey.Click("TabFriend");
        journey.Until("the new friend", () => Rows().Count == 1).Wait(0.6f).Shot("friend-made");

        journey.Click("Gift");
        journey.UntilShown(Routes.AlertYes).Shot("gift-question");
        journey.Click(Routes.AlertYes);
        journey.UntilShown(Routes.AlertOk);
        journey.Click(Routes.AlertOk);
        journey.Until("the gift's cover", () => Journey.Shown("GiftDim") is not null).Wait(0.6f).Shot("gift-sent");
        Assert.Equal(1, FriendDataManager.Instance.FriendGiftDailyCount);
        Information(journey);

        journey.Click("TabSearch");
        journey.UntilShown("SearchCode");
        SearchRefused(journey, "ABCDEFG", BadCodeText);
        var ownCode = MathUtils.CidToHexCode(VData.Instance.UserData.CID);
        SearchRefused(journey, ownCode, OwnCodeText);
        journey.Wait(0.3f).Shot("search");
    }

    // The friend's information stands alone: no row of the list is drawn over its stats or its whisper button, and
    // the back key brings the list back.
    private static void Information(Journey journey)
    {
        journey.Click("Information");
        journey.Until("the friend's information", () => UIUtility.IsTownSubState(typeof(FriendInformationState)));
        journey.UntilShown("FriendWhisper").Wait(0.6f).Shot("friend-information");
        var info = Journey.Shown("FriendWhisper")!.GetComponentInParent<Panel>()!;
        var row = Journey.Shown("FriendRow")!.GetComponentInParent<Panel>()!;
        Assert.True(
            info.Depth > row.Depth,
            $"The friend's row ({row.Depth}) is drawn over the information ({info.Depth})."
        );
        Assert.True(UICamera.IsReachable(Journey.Shown("btn_back")!), "The information covers the town's top bar.");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the information to close", () => !UIUtility.IsTownSubState(typeof(FriendInformationState)));
        journey.Until("the list again", () => Journey.Shown("FriendRow") is not null).Wait(0.6f);
    }

    internal static void SearchRefused(Journey journey, string code, int text)
    {
        journey.Type("SearchCode", code);
        journey.Click("Batch");
        journey.UntilShown(Routes.AlertOk);
        Assert.Equal(text.ToText(), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);

        // The notice opened at the click on the search, so the next press there within a double click's time is spent.
        journey.Wait(UICamera.DoubleClickSeconds);
    }

    internal static void Open(Journey journey)
    {
        if (Journey.Shown("TownFRIEND") is null)
            journey.Click("TownApps").UntilShown("TownFRIEND");

        journey.Click("TownFRIEND");
        journey.Until("the friends screen", () => UIUtility.IsTownSubState(typeof(FriendState)));
    }

    private static FriendState? Screen() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? town.FindPopup(typeof(FriendState)) as FriendState
            : null;

    internal static List<FriendItem> Rows() => [.. Screen()?.FriendMng?.ShownRows ?? []];
}
