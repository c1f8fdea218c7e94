namespace Aldmere;

/// <summary>A scrolling list of the knights screen, as the guild panel's lists are, with eight rows kept.</summary>
public abstract class KnightListBase : GuildListBase
{
    public override int InitMinCount => 8;
}
