using AldNet;

namespace Aldmere;

/// <summary>A guild found by a search or suggested, with the real time at which it arrived.</summary>
public sealed class RecvGuildSearchInfo
{
    public CGuildSearchInfo? RecvInfo { get; set; }

    public float RecvTime { get; set; }
}
