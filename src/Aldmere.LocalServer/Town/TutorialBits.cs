namespace Aldmere.LocalServer;

/// <summary>The finished tutorials of a hero or an account, as one bit for each tutorial id.</summary>
public static class TutorialBits
{
    public static long Of(params eTUTORIAL_PROGRESS[] tutorials) =>
        tutorials.Aggregate(0L, (bits, tutorial) => bits | (1L << (int)tutorial));

    public static bool IsFinished(long bits, eTUTORIAL_PROGRESS tutorial) => (bits & Of(tutorial)) != 0;
}
