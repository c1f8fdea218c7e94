using System.Globalization;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// A chat text such as "ch 3" moves the player to that channel instead of being sent. Only "ch" followed by a
/// number is a command, so an ordinary message that begins with those letters, such as "cheers", is still chat.
/// </summary>
public static class ChannelCommand
{
    private const string Keyword = "ch";
    private const int ChannelPiece = 1;

    public static bool TryParse(string? text, out int channel)
    {
        channel = 0;
        if (string.IsNullOrEmpty(text) || !text.StartsWith(Keyword, StringComparison.OrdinalIgnoreCase))
            return false;

        var pieces = text.Split(' ');
        return pieces[0].Equals(Keyword, StringComparison.OrdinalIgnoreCase)
            && pieces.Length > ChannelPiece
            && int.TryParse(pieces[ChannelPiece], NumberStyles.Integer, CultureInfo.InvariantCulture, out channel);
    }

    /// <summary>Moves to the channel without waiting; on the collect server that is a new dungeon entrance.</summary>
    public static void Run(int channel)
    {
        var network = NetworkManager.Instance;
        var move = network.IsSameServer(ServerMode.ServerMode_Collect)
            ? network.RequestCDungeonEntrance(channel)
            : network.RequestChangeRoom(channel, 0);
        move.WrapNetworkErrors();
    }
}
