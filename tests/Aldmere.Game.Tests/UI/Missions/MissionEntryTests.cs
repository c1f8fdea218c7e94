using AldNet;

namespace Aldmere.Tests;

/// <summary>
/// A mission's entry as built: the server counts a condition for every mission that asks for it, so a short mission's
/// count runs past its target, and the entry stops it there, in the description and on the gauge alike.
/// </summary>
public sealed class MissionEntryTests : BuiltContent
{
    private const string Template = "Town/Mission/MissionEntry";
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
}
