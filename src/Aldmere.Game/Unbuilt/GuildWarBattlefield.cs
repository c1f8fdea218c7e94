namespace Aldmere;

// The guild war's battlefield, which its map enters, and the battlefield's result that its end opens.
public sealed class GuildWarState_Ready : GameState_Base
{
    public override void OnEnter() => Unbuilt.Reached();
}

public sealed class GuildWarsMapResultState : UnbuiltScreen;
