namespace Aldmere.LocalServer;

/// <summary>The tutorials of a hero or an account, as one bit for each tutorial id: bit 0 is tutorial 1.</summary>
public static class TutorialBits
{
    /// <summary>The last tutorial that the server keeps; the game keeps those after it itself.</summary>
    public const int LastRecorded = 49;

    public static long Of(params eTUTORIAL_PROGRESS[] tutorials) =>
        tutorials.Aggregate(0L, (bits, tutorial) => bits | (1L << ((int)tutorial - 1)));

    public static bool IsFinished(long bits, eTUTORIAL_PROGRESS tutorial) => (bits & Of(tutorial)) != 0;
}
