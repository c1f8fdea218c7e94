using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a tutorial's row gives: mailed to the hero the first time it finishes that tutorial, played through or
/// skipped, and never again. An account has one hero of each class, so the opening pays once for each class.
/// </summary>
public static class TutorialReward
{
    /// <summary>The mail's title of every tutorial but the opening, whose title the client shows with its reward.</summary>
    public const string Title = "{0}<T>100749501";

    /// <summary>Mails the row's goods unless the hero has finished the tutorial before.</summary>
    public static void PayOnce(SqliteTransaction data, Hero hero, eTUTORIAL_PROGRESS tutorial, DateTimeOffset now)
    {
        if ((hero.TutorialIndex & TutorialBits.Of(tutorial)) != 0 || GoodsOf(tutorial) is not { } goods)
            return;

        var title = tutorial == eTUTORIAL_PROGRESS.OPENING ? OpeningReward.Title : Title;
        MailBox.Send(data, hero.Id, Letter.OfGoods(eMAIL_ROUTE_TYPE.TUTORIAL, title, goods), now);
    }

    /// <summary>The goods that the tutorial's row gives, or none when it gives nothing.</summary>
    public static RewardData? GoodsOf(eTUTORIAL_PROGRESS tutorial)
    {
        if (TutorialDataManager.Instance.Get((int)tutorial) is not { reward_count: > 0 } row)
            return null;

        return new RewardData((eREWARD_TYPE)row.reward_type, row.reward_codename, row.reward_count, 0);
    }
}
