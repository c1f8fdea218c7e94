namespace Aldmere.LocalServer;

/// <summary>
/// The grow-stronger advice after a defeat. A chapter, a tower floor or a daily dungeon that a hero leaves without
/// its clear is kept as the hero's last defeat; when the hero next enters a town room, the rows of the popup table
/// for that defeat whose level range holds the hero's level are named in the room's reply, beside the level-up
/// offers, and the defeat is forgotten. The client shows the first that the player has not hidden.
/// </summary>
public static class DefeatAdvice
{
    /// <summary>Keeps a defeat of the hero of this connection, if it has joined.</summary>
    public static void Keep(Lobby lobby, CommandContext context, ePOPUP_TYPE defeat)
    {
        if (lobby.Find(context.Session.AccountId) is { } member && member.Session == context.Session)
            member.Defeat = defeat;
    }

    /// <summary>The rows to name to a hero entering a town room, which forget its defeat.</summary>
    public static int[] OnEntering(Lobby.Member member, int level)
    {
        if (member.Defeat is not { } defeat)
            return [];

        member.Defeat = null;
        return RowsFor(defeat, level);
    }

    public static int[] RowsFor(ePOPUP_TYPE defeat, int level) =>
        [
            .. PopupInfoDataManager
                .Instance.EntireItems.Where(row =>
                    row.popup_Type == defeat
                    && row.rate_Popup > 0
                    && level >= row.condition_Value_1
                    && level <= row.condition_Value_2
                )
                .Select(row => row.index),
        ];
}
