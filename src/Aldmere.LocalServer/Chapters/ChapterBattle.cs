namespace Aldmere.LocalServer;

/// <summary>What a running chapter asks: its start, the fallen hero's revival and a potion from a quick slot.</summary>
public static class ChapterBattle
{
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

    /// <summary>A revival in an open run, for the rubies that the defeat popup shows as its price, every time.</summary>
    public static void Revive(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero || ChapterProgress.OpenRun(context.Data, hero.Id) is not { } run)
        {
            context.Fail(ResultCode.INVALID_CHAPTER_ID);
            return;
        }

        var price = BasisType.RevivalCash.GetInt();
        if (hero.Ruby < price)
        {
            context.Fail(ResultCode.NOT_ENOUGH_PAY_CASH);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(context.Data, hero, -price, update);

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
