namespace Aldmere.LocalServer;

/// <summary>What a running chapter asks: its start, the fallen hero's revival and a potion from a quick slot.</summary>
public static class ChapterBattle
{
    /// <summary>Rubies that a revival costs; the first of a run is free.</summary>
    private const int RevivalRubies = 10;

    public static void Start(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero || ChapterProgress.OpenRun(context.Data, hero.Id) is not { } run)
        {
            context.Fail(ResultCode.INVALID_CHAPTER_ID);
            return;
        }

        ChapterProgress.MarkStarted(context.Data, run.Token);
        context.Reply(new());
    }

    /// <summary>A revival in an open run; after the first, it costs rubies.</summary>
    public static void Revive(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero || ChapterProgress.OpenRun(context.Data, hero.Id) is not { } run)
        {
            context.Fail(ResultCode.INVALID_CHAPTER_ID);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var isFree = ChapterProgress.Revived(context.Data, run.Token) == 0;
        if (!isFree && hero.Ruby < RevivalRubies)
        {
            context.Fail(ResultCode.NOT_ENOUGH_PAY_CASH);
            return;
        }

        if (!isFree)
            HeroPurse.AddRuby(context.Data, hero, -RevivalRubies, update);

        ChapterProgress.CountRevival(context.Data, run.Token);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Takes one potion of the stack that a quick slot wears; the answer is a push with the new stack.</summary>
    public static void UsePotion(CommandContext context, Lobby lobby)
    {
        var uniqueId = context.Parameters.GetLong("2");
        var update = new CharacterUpdateDataPacket();
        if (lobby.JoinedHero(context) is not { } hero || !HeroPurse.TakeOne(context.Data, hero, uniqueId, update))
        {
            context.Push(
                context.Peer,
                Protocol.USE_POTION,
                new() { [Response.ResultCodeKey] = ResultCode.NOT_ENOUGH_COUNT.Key }
            );
            return;
        }

        context.Push(
            context.Peer,
            Protocol.USE_POTION,
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }
}
