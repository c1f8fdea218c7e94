using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The opening's reward: the goods of the opening's tutorial row, mailed once to each hero, so once for each class of
/// an account, whether the opening was played through or skipped.
/// </summary>
public static class OpeningReward
{
    /// <summary>The mail's title: the text that the client shows with the opening's reward.</summary>
    public const string Title = "{0}<T>100015003";

    /// <summary>Whether the hero has finished the opening, and so has had its reward.</summary>
    public static bool IsPaid(Hero hero) => (hero.TutorialIndex & TutorialBits.Of(eTUTORIAL_PROGRESS.OPENING)) != 0;

    /// <summary>Mails the row's goods to a hero that finishes the opening for the first time.</summary>
    public static void PayOnce(SqliteTransaction data, Hero hero, DateTimeOffset now)
    {
        if (IsPaid(hero) || GoodsOf(hero.ClassId) is not { } goods)
            return;

        MailBox.Send(data, hero.Id, Letter.OfGoods(eMAIL_ROUTE_TYPE.TUTORIAL, Title, goods), now);
    }

    /// <summary>The goods that the row gives, or none when it gives nothing.</summary>
    public static RewardData? GoodsOf(eREQUIREMENT_CLASS heroClass)
    {
        if (TutorialDataManager.Instance.Get((int)eTUTORIAL_PROGRESS.OPENING) is not { reward_count: > 0 } row)
            return null;

        return new RewardData((eREWARD_TYPE)row.reward_type, row.reward_codename, row.reward_count, 0);
    }
}
