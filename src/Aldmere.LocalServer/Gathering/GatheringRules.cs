namespace Aldmere.LocalServer;

/// <summary>
/// The rules of the gathering field that only the server keeps, in the content where a designer tunes them: how many
/// channels there are and how many heroes of a camp each holds, how the midland is won, and how far a gatherer may
/// stray. A missing or unreadable value keeps its default.
/// </summary>
public sealed record GatheringRules(
    int ChannelGroups,
    int ChannelsPerGroup,
    int CampSize,
    double DominationGain,
    int DominationCountdown,
    float LeaveSlack
)
{
    public const string FileName = "server/gathering.csv";

    /// <summary>A channel's id is its group times this plus its number.</summary>
    public const int GroupStep = 1_000_000;

    /// <summary>The highest group that a channel id may name: one digit.</summary>
    public const int MostGroups = 9;

    public static readonly GatheringRules Default = new(2, 20, 10, 1, 10, 0.5f);

    public static GatheringRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        if (values.Count == 0)
            return Default;

        int Positive(string name, int fallback) =>
            values.GetValueOrDefault(name) is > 0 and <= int.MaxValue and var value ? (int)value : fallback;
        return new(
            Math.Min(Positive("channel_groups", Default.ChannelGroups), MostGroups),
            Math.Min(Positive("channels_per_group", Default.ChannelsPerGroup), GroupStep - 1),
            Positive("channel_camp_size", Default.CampSize),
            Positive("domination_gain", (int)Default.DominationGain),
            Positive("domination_countdown_seconds", Default.DominationCountdown),
            Math.Min(values.GetValueOrDefault("collect_leave_slack", 50), int.MaxValue) * 0.01f
        );
    }

    /// <summary>Whether a channel id names one of the server's channels.</summary>
    public bool IsChannel(long id) =>
        id / GroupStep is var group
        && group >= 1
        && group <= ChannelGroups
        && id % GroupStep is var number
        && number >= 1
        && number <= ChannelsPerGroup;

    /// <summary>Every channel id, in order: the first group's numbers, then the next group's.</summary>
    public IEnumerable<int> ChannelIds() =>
        Enumerable
            .Range(1, ChannelGroups)
            .SelectMany(group => Enumerable.Range(1, ChannelsPerGroup).Select(number => (group * GroupStep) + number));
}
