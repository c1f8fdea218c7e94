using AldNet;

namespace Aldmere.Tests;

/// <summary>
/// The centre's small views: the festival's help shows its page without a guide picture that cannot be had, and a
/// line of stamp slots shows from its start only the slots that the card has rewards for.
/// </summary>
public sealed class MainEventHelpTests : FreshProfile
{
    private const int PictureCondition = 16;

    [Fact]
    public void TheHelpShowsItsPageWithoutAGuidePictureThatCannotBeHad()
    {
        var help = new GameObject("MainHelp").AddComponent<MainEventHelpPopup>();
        help.go_Loading = new GameObject("GuideLoading");
        var row = new EventMainData { id = 1, event_ux_type = (int)eEVENT_UX_TYPE.MAIN_EVENT };
        row.event_condition.AddRange(Enumerable.Repeat(default(ConditionGroup), PictureCondition + 1));

        help.Init(row);
        Assert.True(help.go_Loading.ActiveSelf, "the loading mark does not show while the picture comes");
        Frames.Until(() => !help.go_Loading.ActiveSelf);

        Assert.Null(help.guideImage?.Texture);
    }

    [Fact]
    public void ALineShowsFromItsStartOnlyTheSlotsThatHaveARewardAndLeavesTheOthers()
    {
        var line = new GameObject("Line").AddComponent<EventRewardSlotLine>();
        line.slots =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(place => new GameObject($"Day{place}").AddComponent<EventMainStampListItem>()),
        ];
        line.slots[0].GameObject.SetActive(false);
        List<EventRewardData> rewards = [new() { id = 1 }, new() { id = 2 }, new() { id = 3 }];

        line.Init(0, 0, EvenPlanRewardState.Unreceivable, rewards, startIndex: 1, "");

        Assert.Equal(4, line.nSlotsPerLine);
        Assert.Equal([false, true, true, false], line.slots.Select(slot => slot.GameObject.ActiveSelf));
    }
}
