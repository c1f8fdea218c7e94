namespace Aldmere.LocalServer;

/// <summary>What a running chapter asks: its start, the fallen hero's revival and a potion from a quick slot.</summary>
public static class ChapterBattle
{
    /// <summary>The battle has begun; from here the server's clock times the run.</summary>
    public static void Start(CommandContext context, Lobby lobby, TimeProvider clock)
    {
        if (OpenRun(context, lobby) is not { } run)
        {
            context.Fail(ResultCode.INVALID_CHAPTER_ID);
            return;
        }

        RunBook.MarkStarted(context.Data, clock, run.Token);
        context.Reply(new());
    }

    /// <summary>The most gold that a kill in a chapter's run can drop: that of a monster of the chapter, else none.</summary>
    public static int MostGoldOfKill(JudgedRun run, int monsterId) =>
        MapChapterDataManager.Instance.Get(run.Place) is { } chapter ? ChapterRoster.MostGoldOf(chapter, monsterId) : 0;

    /// <summary>A revival in an open run, for the rubies that the defeat popup shows as its price, every time.</summary>
    public static void Revive(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero || OpenRun(context, lobby) is not { } run)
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

        RunBook.CountRevival(context.Data, run.Token);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Takes one potion of the stack that a quick slot wears; the answer is a push with the new stack.</summary>
    public static void UsePotion(CommandContext context, Lobby lobby, BattleRooms rooms)
    {
        var uniqueId = context.Parameters.GetLong("2");
        var update = new CharacterUpdateDataPacket();
        var hero = lobby.JoinedHero(context);
        var potion = hero is null ? null : HeroBag.Find(context.Data, hero, uniqueId);
        var fight = rooms.Of(context.Session);
        var isHeld = fight is { } room && !room.Room.CanDrink(room.Fighter);
        if (hero is null || potion is null || isHeld || !HeroPurse.TakeOne(context.Data, hero, uniqueId, update))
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
        if (fight is { } played && ItemInfoDataManager.Instance.Get(potion.ItemId) is { } row)
            played.Room.Drink(played.Fighter, row);
    }

    private static JudgedRun? OpenRun(CommandContext context, Lobby lobby) =>
        lobby.JoinedHero(context) is { } hero ? RunBook.OpenRunOf(context.Data, hero.Id, RunModes.Chapter) : null;
}
