using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The one way that a friend's gift reaches its receiver: a mail on the friends' tab that pays a few action points,
/// and ages away with the friend route's mail life.
/// </summary>
public static class FriendGiftMail
{
    /// <summary>The mail's title: the text of a friend's gift.</summary>
    public const string Title = "{0}<T>100300101";

    /// <summary>The action points that one gift carries.</summary>
    public const int ActionPoints = 5;

    public static void Send(SqliteTransaction data, int toHeroId, DateTimeOffset at)
    {
        var goods = new RewardData(eREWARD_TYPE.ACTION_POINT, 0, ActionPoints, 0);
        var letter = new Letter(
            eMAIL_TYPE.FRIEND_GIFT_MAIL,
            MailGeneralType.NORMAL,
            eMAIL_ROUTE_TYPE.FRIEND,
            Title,
            goods
        );
        MailBox.Send(data, toHeroId, letter, at);
    }
}
