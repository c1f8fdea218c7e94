using System.Globalization;

namespace Aldmere.Journeys;

// The second player of the field: a hero of the other camp, who enters, gathers once, and then stands where it
// gathered until the host fells it; it gives up, picks the second start zone on the map and gets up there.
internal static partial class GatheringFieldJourney
{
    public const string GuestJourney = "gathering-field-guest";
    private const string GuestName = "Thornley";
    private const int GuestCamp = 2;

    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>(GuestOpening.Steps(GuestName, camp: GuestCamp))
        {
            ["enter"] = (journey, _) => EnterAsGuest(journey),
            ["gather"] = (journey, _) => $"{GatherOne(journey, shots: false)}",
            ["fall"] = (journey, _) => FallAndGetUp(journey),
            ["move-channel"] = (journey, _) => MoveToChannelB15(journey),
        },
        new Dictionary<string, Func<string[], string>>(GuestProbes.Standard)
    );

    private static string EnterAsGuest(Journey journey)
    {
        Enter(journey, shots: false);
        return "";
    }

    // The chat's channel command, "ch 2000015", moves the guest to channel B-15.
    private static string MoveToChannelB15(Journey journey)
    {
        ChannelCommand.Run(OtherChannel);
        journey.Until(
            "the field of channel B-15",
            () => IsInField() && VData.Instance.Collect.RoomID == OtherChannel,
            60
        );
        journey.Wait(1).Shot("guest-b15");
        return "";
    }

    /// <summary>The revive's panel tells how to get up, rather than asking the subtitle's question again.</summary>
    private static void AssertDefeatSaysEachLineOnce()
    {
        var defeat = EngineObject.FindObjectOfType<DefeatPopup>()!;
        var told = defeat.ReviveCollectCtrl!.Desc!.Text;
        Assert.NotEqual(defeat.lbl_bot_SubTitle!.Text, told);
    }

    private static string FallAndGetUp(Journey journey)
    {
        journey.Until("the fall", () => GameUnitManager.LiveAvatar?.IsDied() == true, FightSeconds);
        journey.UntilShown("BtnGiveUp", 10).Wait(1).Shot("guest-defeat");
        AssertDefeatSaysEachLineOnce();
        journey.Click("BtnGiveUp");
        journey.UntilShown("StartZone2", 5).Wait(0.8f).Shot("guest-revive-map");
        journey.Click("StartZone2");
        journey.Until("getting up", () => GameUnitManager.LiveAvatar is { } hero && !hero.IsDied(), 30);
        journey.Wait(0.5f).Shot("guest-up-under-map");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the map to close", () => Journey.Shown("FieldMap") is null, 10).Wait(1).Shot("guest-got-up");
        var place = GameUnitManager.LiveAvatar!.GetPosition();
        return string.Create(CultureInfo.InvariantCulture, $"{place.X:0.00},{place.Z:0.00}");
    }
}
