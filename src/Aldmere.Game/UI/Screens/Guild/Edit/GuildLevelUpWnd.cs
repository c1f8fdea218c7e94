namespace Aldmere;

/// <summary>The level-up notice's view: the level reached and what it holds.</summary>
public sealed class GuildLevelUpWnd : UIBase
{
    [Bind]
    public GuildLevelDesc Cur = null!;
}
