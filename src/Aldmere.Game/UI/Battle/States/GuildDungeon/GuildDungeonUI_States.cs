namespace Aldmere;

/// <summary>The guild dungeon's loading: the dungeon's own.</summary>
public sealed class GuildDungeonUI_Ready : DungeonUI_Ready;

/// <summary>A guild dungeon run's fight: the dungeon's HUD, with the boss's health and the run's clock.</summary>
public sealed class GuildDungeonUI_Running : DungeonUI_Running
{
    private const string ScreenName = "GuildDungeon";
    private const int CountLayer = 16;

    public override void OnEnter()
    {
        base.OnEnter();
        ApplicationManager.Instance.LogScreen(ScreenName);
    }

    /// <summary>A synchronised start: the count-down's figures, and the start itself below one.</summary>
    public void OnStartSync(EventMessage message)
    {
        if (message.Params is not { Length: > 0 })
            return;

        var count = message.Param<int>(0);
        if (count < 1)
            NetworkManager.Instance.RequestGuildDungeonStart();
        else
            UIManager.Instance.ShowCountEffect(count, CountLayer);
    }
}
