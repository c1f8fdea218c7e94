namespace Aldmere.LocalServer;

/// <summary>
/// The offers of a level up. A hero that comes back to the town at a higher level than it last entered at is offered
/// every level-up row whose level range holds its new level; the client rolls each row's chance and shows the offer
/// in the town. The level is kept for each joined hero, so a new join starts from the level it joins at.
/// </summary>
public static class LevelUpOffers
{
    public const string ReplyKey = "cp";

    /// <summary>The rows to offer to a hero entering the town, and the level to remember for it.</summary>
    public static int[] OnEntering(Lobby.Member member, int level)
    {
        var rose = member.LevelSeen is { } seen && level > seen;
        member.LevelSeen = level;
        return rose ? RowsFor(level) : [];
    }

    public static int[] RowsFor(int level) =>
        [
            .. PopupInfoDataManager
                .Instance.EntireItems.Where(row =>
                    row.popup_Type == ePOPUP_TYPE.NEXT_LEVEL_UP && IsInRange(row, level) && row.rate_Popup > 0
                )
                .Select(row => row.index),
        ];

    /// <summary>A row with both bounds above 0 holds the levels between them, both included; any other holds every level.</summary>
    private static bool IsInRange(PopupInfoData row, int level) =>
        row.condition_Value_1 <= 0
        || row.condition_Value_2 <= 0
        || (level >= row.condition_Value_1 && level <= row.condition_Value_2);
}
