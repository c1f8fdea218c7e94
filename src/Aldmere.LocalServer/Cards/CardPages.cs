/*
 * Refuses a request without a joined hero or with a page out of range before HeroCards stores the
 * choice, so a failure writes nothing.
 */
namespace Aldmere.LocalServer;

/// <summary>Choosing which of the four quick-slot pages of cards the hero plays with.</summary>
public static class CardPages
{
    private const string PageKey = "1";

    public static void Choose(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var page = context.Parameters.GetInt(PageKey);
        // HeroCards.Describe indexes a four-element array by the stored page minus one, so a saved
        // 5 would overrun it.
        if (page is < HeroCards.FirstPage or > HeroCards.LastPage)
        {
            context.Fail(ResultCode.INVALID_SOURCE_INDEX);
            return;
        }

        HeroCards.ChoosePage(context.Data, hero, page);
        context.Reply(new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key });
    }
}
