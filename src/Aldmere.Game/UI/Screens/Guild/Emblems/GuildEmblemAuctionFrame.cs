namespace Aldmere;

/// <summary>The emblem page's frames: the week switch, the guild's own auction and the week's ranking.</summary>
public sealed class GuildEmblemAuctionFrame : Behaviour
{
    [Bind]
    public GuildEmblemCurFrame EmblemCurFrame = null!;

    [Bind]
    public UICommonTabWithMultiText? CurBtn;

    [Bind]
    public UICommonTabWithMultiText? LastBtn;

    [Bind]
    public GuildBidEmblemList RankingList = null!;

    /// <summary>The refresh button, dimmed while the ranking may not be asked for again.</summary>
    [Bind]
    public Sprite ReflashBtn = null!;

    /// <summary>Each week's switch is on exactly when the state is on and the type names it.</summary>
    public void SetToggle(GuildLeftBtnType type, bool state)
    {
        CurBtn?.SetEnable(state && type.HasFlag(GuildLeftBtnType.CurBtn));
        LastBtn?.SetEnable(state && type.HasFlag(GuildLeftBtnType.LastBtn));
    }
}
