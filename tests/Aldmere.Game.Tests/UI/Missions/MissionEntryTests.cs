using AldNet;

namespace Aldmere.Tests;

/// <summary>
/// A mission's entry as built: the server counts a condition for every mission that asks for it, so a short mission's
/// count runs past its target, and the entry stops it there, in the description and on the gauge alike; an event
/// mission's time left stands clear of its title and its button.
/// </summary>
public sealed class MissionEntryTests : BuiltContent
{
    private const string Template = "Town/Mission/MissionEntry";
    private const string Panel = "Town/Mission/MissionPanel";
    private const int DailyChapter = 102;

    public MissionEntryTests() => AddUIRoot();

    [Theory]
    [InlineData(2, 1, "(1/1)", "1 / 1", 1f)]
    [InlineData(0, 1, "(0/1)", "0 / 1", 0f)]
    [InlineData(-3, 1, "(0/1)", "0 / 1", 0f)]
    public void TheCountShownStopsAtTheTarget(int count, int target, string ending, string gauge, float bar)
    {
        var entry = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<MissionWindowItem>()!;

        entry.Init(
            new CUserMission
            {
                m_templateID = DailyChapter,
                m_condition_count = count,
                m_condition_count_max = target,
                m_missionState = count >= target ? MissionProgress.DONE : MissionProgress.ING,
            }
        );

        Assert.EndsWith(ending, entry.LblDesc.Text, StringComparison.Ordinal);
        Assert.Equal((gauge, bar), (entry.LabelGauge.Text, entry.Progress.Value));
    }

    [Fact]
    public void AnEventMissionsTimeLeftStandsClearOfItsTitleAndButton()
    {
        var entry = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Panel)!
            .GetComponentsInChildren<MissionWindowItem>(true)[0];

        entry.Init(
            new CUserEventMission
            {
                m_title = "The festival gate",
                m_startSec = Time.RealtimeSinceStartup,
                m_endSec = SixDays,
                m_limitValue = 1,
            }
        );
        Frames(2);

        Assert.True(entry.timeObject.ActiveSelf, "an event mission shows its time left");
        var time = BoxOf(entry.LblEventEndTime, entry);
        Assert.True(time.Size.X > 0, $"the time left {time} has no room");
        foreach (
            var (name, widget) in new (string, Widget)[] { ("title", entry.LblTitle), ("button", entry.SprRewardBtn) }
        )
        {
            var other = BoxOf(widget, entry);
            Assert.False(time.Overlaps(other), $"the time left {time} lies over the {name} {other}");
        }

        Assert.True(
            BoxOf(entry.LblTitle, entry).Size.X > time.Size.X * 2,
            "the title gave up its width to the time left"
        );
    }

    private const long SixDays = 6 * 24 * 3600;

    private static Box BoxOf(Widget widget, MissionWindowItem entry) =>
        WidgetBounds.RectangleOf(widget.Transform, entry.Transform);
}
