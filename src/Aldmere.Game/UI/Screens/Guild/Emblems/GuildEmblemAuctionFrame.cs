namespace Aldmere;

/// <summary>The emblem page's frames: the week switch, the guild's own auction and the week's ranking.</summary>
public sealed class GuildEmblemAuctionFrame : Behaviour
{
    [Bind]
    public GuildEmblemCurFrame EmblemCurFrame = null!;

    [Bind]
    public UICommonTabWithMultiText CurBtn = null!;

    [Bind]
    public UICommonTabWithMultiText LastBtn = null!;

    [Bind]
    public GuildBidEmblemList RankingList = null!;

    /// <summary>The refresh button, dimmed while the ranking may not be asked for again.</summary>
    [Bind]
    public Sprite ReflashBtn = null!;

    public void SetToggle(GuildEmblemWeekType type)
    {
        CurBtn.SetEnable(type == GuildEmblemWeekType.Now);
        LastBtn.SetEnable(type == GuildEmblemWeekType.Past);
    }
}
