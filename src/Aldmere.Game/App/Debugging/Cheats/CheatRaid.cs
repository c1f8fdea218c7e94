/*
 * Holds the raid test settings, which other code reads through the properties, and registers the
 * commands that change them. Entering a raid is the one switch that also sends the UI an event, as
 * a screen may already show the old state. Clearing the raid changes nothing here and only sends a
 * chat line.
 */
using AldNet.Launcher;

namespace Aldmere;

/// <summary>Switches for testing raids, and a command that has the server clear the raid.</summary>
public sealed class CheatRaid : CheatBase
{
    private const int DefaultTracingCount = 5;
    private const string ClearCommand = "/raid clear";

    public int MoveTracingCount { get; private set; }

    public bool IsInputHack { get; private set; }

    public bool IsDrawGeometry { get; private set; }

    public bool IsEnterHack { get; private set; }

    public void SetMoveTracing(string text)
    {
        // A positive number is taken as it is. Without one the command works as a switch: 0
        // becomes 5, and the next call turns 5 back to 0. Unreadable and negative numbers count as
        // none.
        var count = ToInt(GetParams(text), 0);
        MoveTracingCount =
            count > 0 ? count
            : MoveTracingCount < 1 ? DefaultTracingCount
            : 0;
    }

    public void ToggleInputHack(string text) => IsInputHack = !IsInputHack;

    public void ToggleDrawGeometry(string text) => IsDrawGeometry = !IsDrawGeometry;

    public void ToggleRaidEnterHack(string text)
    {
        IsEnterHack = !IsEnterHack;
        UIStateManager.SendEventMessage("RefeshRaidType");
    }

    /// <summary>The server takes this party line as a command.</summary>
    public void RaidClear()
    {
        if (NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Raid))
            NetworkManager.Instance.RequestChannelChatMSG(ChatType.Party, ClearCommand);
    }

    protected override void Start()
    {
        AddCommand(SetMoveTracing);
        AddCommand(ToggleInputHack);
        AddCommand(ToggleDrawGeometry);
        AddCommand(ToggleRaidEnterHack);
        AddCommand(RaidClear);
    }
}
