namespace Aldmere.LocalServer;

/// <summary>The opening's reward, which its tutorial row gives like any other's, under a title of its own.</summary>
public static class OpeningReward
{
    /// <summary>The mail's title: the text that the client shows with the opening's reward.</summary>
    public const string Title = "{0}<T>100015003";

    /// <summary>Whether the hero has finished the opening, and so has had its reward.</summary>
    public static bool IsPaid(Hero hero) => (hero.TutorialIndex & TutorialBits.Of(eTUTORIAL_PROGRESS.OPENING)) != 0;
}
