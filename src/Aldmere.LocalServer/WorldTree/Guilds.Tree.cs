namespace Aldmere.LocalServer;

// The guild's world tree: bought and graded up by the officers from the funds, loved once a server day by each member
// and fed with his gear after that, paying each member a reward once a day, and yielding prisms on the server's clock
// that the officers hand out to the members. Every member online hears of the tree's grade, love and prisms; the one
// who acted hears before his answer, so that his screen shows the new state when the answer comes.
public sealed partial class Guilds
{
    private const string TreeKey = "1";
    private const string LoveSecondsKey = "2";
    private const string RewardSecondsKey = "3";
    private const string GiveLoveSecondsKey = "99";
    private const string GiftItemsKey = "1";
    private const string SharesKey = "1";
    private const string ShareHeroKey = "1";
    private const string ShareCountKey = "2";
    private const string TreeGradeKey = "6";
    private const string TreeLevelKey = "7";

    /// <summary>The title of the mail that brings a member his share of the prisms.</summary>
    public const string PrismMailTitle = "{0}<T>100760001";

    private GuildEconomyRules economy = GuildEconomyRules.Default;

    private void RegisterTree(ServerSetup setup)
    {
        economy = GuildEconomyRules.Read(setup.Options.ContentFolder);
        setup.Database.Run(WorldTreeRecords.MoveEarlierDays);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.GUILD_TREE_RECEIVE, context => Joined(context, BuyTree));
        commands.Add(Protocol.GUILD_TREE_STATE, context => Joined(context, TreeState));
        commands.Add(Protocol.GUILD_TREE_GIVE_LOVE, context => Joined(context, GiveLove));
        commands.Add(Protocol.GUILD_TREE_GIVE_ITEM, context => Joined(context, GiveItems));
        commands.Add(Protocol.GUILD_TREE_GRADE_UP, context => Joined(context, GradeUpTree));
        commands.Add(Protocol.GUILD_TREE_MEMBER_REWARD, context => Joined(context, TreeMemberReward));
        commands.Add(Protocol.GUILD_TREE_PRISM_DISTRIBUTE, context => Joined(context, DistributePrisms));
    }

    /// <summary>The guild's tree with the yields due by now; null for a guild without one.</summary>
    private WorldTree? TreeOf(CommandContext context, int guildId)
    {
        if (WorldTreeRecords.Find(context.Data, guildId) is not { } tree)
            return null;

        var ripe = WorldTreeGrowth.Ripened(tree, Now, economy.PrismYieldEvery);
        if (ripe != tree)
            WorldTreeRecords.Save(context.Data, ripe);

        return ripe;
    }

    /// <summary>The grade and level of the guild's tree, as its state gives them; nothing for a guild without one.</summary>
    private void PutTree(CommandContext context, int guildId, WireObject reply)
    {
        if (TreeOf(context, guildId) is not { } tree)
            return;

        reply[TreeGradeKey] = tree.Grade;
        reply[TreeLevelKey] = tree.Level;
    }

    private void BuyTree(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        var price = WorldTreeGrowth.PurchaseRow?.worldtree_gradeup_gold ?? 0;
        var refusal =
            WorldTreeGrowth.PurchaseRow is null ? ResultCode.BAD_REQUEST
            : WorldTreeRecords.Find(context.Data, guild.Id) is not null ? ResultCode.ALREADY_EXISTS
            : guild.Funds < price ? ResultCode.NOT_ENOUGH_GOLD
            : null;
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        GuildRecords.AddFunds(context.Data, guild.Id, -price);
        WorldTreeRecords.Save(context.Data, new(guild.Id, 1, 1, 0, 0, 0, Now + economy.PrismYieldEvery));
        PushGrade(context, guild.Id, 1, price);
        context.Reply(new());
    }

    /// <summary>Any guild's tree; the asker's own timers with it. A guild without a tree answers NOT_EXISTS.</summary>
    private void TreeState(CommandContext context, Hero hero)
    {
        var guildId = context.Parameters.GetInt(TreeKey);
        if (GuildRecords.Find(context.Data, guildId) is null || TreeOf(context, guildId) is not { } tree)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(
            new()
            {
                [TreeKey] = TreePacket(tree),
                [LoveSecondsKey] = SecondsToNextDay(WorldTreeRecords.LovedIn(context.Data, hero.Id, Now)),
                [RewardSecondsKey] = SecondsToNextDay(WorldTreeRecords.RewardedIn(context.Data, hero.Id, Now)),
            }
        );
    }

    /// <summary>The free love: once a server day for each member, below the grade's last level.</summary>
    private void GiveLove(CommandContext context, Hero hero)
    {
        if (OwnTree(context, hero) is not var (guild, tree))
            return;

        if (WorldTreeRecords.LovedIn(context.Data, hero.Id, Now))
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        if (tree.Level >= WorldTreeGrowth.LastLevel)
        {
            context.Fail(ResultCode.ALREADY_MAX);
            return;
        }

        var love = BasisType.WorldTreePointBase.GetInt();
        var until = calendar!.NextMidnight(Now);
        WorldTreeRecords.GaveLove(context.Data, hero.Id, until, calendar.NextWeek(Now), love);
        Grow(context, guild, tree, love);
        context.Reply(new() { [GiveLoveSecondsKey] = SecondsUntil(until) });
    }

    /// <summary>
    /// Up to ten pieces of the hero's own gear from the bag, unlocked and not on show, for their love: only after the
    /// day's free love and below the grade's last level. The pieces leave through the update block.
    /// </summary>
    private void GiveItems(CommandContext context, Hero hero)
    {
        if (OwnTree(context, hero) is not var (guild, tree))
            return;

        var ids = context.Parameters.GetLongArray(GiftItemsKey) ?? [];
        var items = ids.Select(id => HeroBag.Find(context.Data, hero, id)).ToList();
        var refusal =
            !WorldTreeRecords.LovedIn(context.Data, hero.Id, Now) ? ResultCode.NOT_FINISHED
            : tree.Level >= WorldTreeGrowth.LastLevel ? ResultCode.ALREADY_MAX
            : ids.Length is 0 or > WorldTreeGrowth.MostGiftItems || ids.Distinct().Count() != ids.Length
                ? ResultCode.BAD_REQUEST
            : items.Any(item => !IsGiftable(context, item)) ? ResultCode.INVALID_SOURCE_ITEM
            : null;
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        long love = 0;
        foreach (var item in items)
        {
            love += item!.Row!.worldtree_Point_Prey;
            ItemGifts.Take(context.Data, hero, item, item.Count, update);
        }

        WorldTreeRecords.GaveGifts(context.Data, hero.Id, calendar!.NextWeek(Now), love);
        Grow(context, guild, tree, love);
        context.Reply(
            new()
            {
                [GiveLoveSecondsKey] = SecondsToNextDay(WorldTreeRecords.LovedIn(context.Data, hero.Id, Now)),
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    private static bool IsGiftable(CommandContext context, OwnedItem? item) =>
        item
            is {
                Inventory: eINVENTORY.INVEN_ITEM,
                Row: { main_Type: eITEM_MAIN_TYPE.EQUIP, worldtree_Point_Prey: > 0 }
            }
        && !HeroBag.IsLocked(context.Data, item.UniqueId)
        && !StallStore.IsDisplayed(context.Data, item.UniqueId);

    /// <summary>At the grade's last level, the officers raise the tree to the next grade's first for its price.</summary>
    private void GradeUpTree(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        if (TreeOf(context, guild.Id) is not { } tree)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var next = WorldTreeGrowth.RowOf(tree.Grade + 1, 1);
        var refusal =
            tree.Level < WorldTreeGrowth.LastLevel ? ResultCode.BELOW_LEVEL
            : next is null ? ResultCode.ALREADY_MAX
            : guild.Funds < next.worldtree_gradeup_gold ? ResultCode.NOT_ENOUGH_GOLD
            : null;
        if (refusal is not null || next is null)
        {
            context.Fail(refusal ?? ResultCode.BAD_REQUEST);
            return;
        }

        GuildRecords.AddFunds(context.Data, guild.Id, -next.worldtree_gradeup_gold);
        WorldTreeRecords.Save(context.Data, tree with { Grade = next.worldtree_grade, Level = 1 });
        PushGrade(context, guild.Id, next.worldtree_grade, next.worldtree_gradeup_gold);
        context.Reply(new());
    }

    /// <summary>The reward of the tree's row, once a server day for each member, through the update block.</summary>
    private void TreeMemberReward(CommandContext context, Hero hero)
    {
        if (OwnTree(context, hero) is not var (_, tree))
            return;

        if (WorldTreeRecords.RewardedIn(context.Data, hero.Id, Now))
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        foreach (var reward in WorldTreeGrowth.RowOf(tree.Grade, tree.Level)?.guildmember_reward_group ?? [])
            GuildPoints.Pay(context.Data, Heroes.Find(context.Data, hero.Id) ?? hero, reward, update);

        var until = calendar!.NextMidnight(Now);
        WorldTreeRecords.TookReward(context.Data, hero.Id, until);
        context.Reply(new() { ["1"] = (long)(until - Now).TotalMilliseconds, [Response.CharacterUpdateKey] = update });
    }

    /// <summary>
    /// The officers hand out every prism the tree holds: a count of none or more, and no more than the whole, to each
    /// of some members of the guild, once each, adding up to the whole. Each share comes by mail; the tree yields afresh.
    /// </summary>
    private void DistributePrisms(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        if (TreeOf(context, guild.Id) is not { } tree)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var shares = (context.Parameters.GetSFSArray(SharesKey)?.Objects() ?? [])
            .Select(share => (Hero: share.GetInt(ShareHeroKey), Count: share.GetInt(ShareCountKey)))
            .ToList();
        var members = GuildRecords.MembersOf(context.Data, guild.Id).Select(member => member.HeroId).ToHashSet();
        var sum = shares.Sum(share => (long)Math.Max(0, share.Count));
        var refusal =
            tree.Prisms < 1 ? ResultCode.NOT_ENOUGH_COUNT
            : shares.Any(share => share.Count < 0 || share.Count > tree.Prisms || !members.Contains(share.Hero))
                ? ResultCode.BAD_REQUEST
            : shares.DistinctBy(share => share.Hero).Count() != shares.Count ? ResultCode.BAD_REQUEST
            : sum != tree.Prisms ? ResultCode.BAD_REQUEST
            : null;
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        var row = WorldTreeGrowth.RowOf(tree.Grade, tree.Level);
        foreach (var (member, count) in shares.Where(share => share.Count > 0))
        {
            var prisms = new RewardData((byte)(row?.guild_reward_type ?? 0), row?.guild_reward_id ?? 0, count, 0);
            MailBox.Send(
                context.Data,
                member,
                Letter.OfGoods(eMAIL_ROUTE_TYPE.GUILD_TREE, PrismMailTitle, prisms),
                Now
            );
        }

        var wasFull = WorldTreeGrowth.IsFull(tree);
        var nextYield = wasFull && tree.NextYieldAt <= Now ? Now + economy.PrismYieldEvery : tree.NextYieldAt;
        WorldTreeRecords.Save(context.Data, tree with { Prisms = 0, Yields = 0, NextYieldAt = nextYield });
        GuildRecords.AddHistory(context.Data, guild.Id, GuildHistoryKind.PrismsHandedOut, hero.Name, "", 0, Now, sum);
        var handedOut = (int)sum;
        GuildPushes.ToMembers(
            context,
            lobby,
            guild.Id,
            Protocol.NOTI_GUILD_TREE_PRISM_DISTRIBUTE,
            () => new() { ["1"] = handedOut }
        );
        context.Reply(new());
    }

    /// <summary>The hero's guild and its tree; a hero without either is refused.</summary>
    private (Guild Guild, WorldTree Tree)? OwnTree(CommandContext context, Hero hero)
    {
        if (GuildOf(context, hero) is not { } guild)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return null;
        }

        if (TreeOf(context, guild.Id) is not { } tree)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return null;
        }

        return (guild, tree);
    }

    /// <summary>Adds love up to the grade's last level and tells every member, with the level when it rose.</summary>
    private void Grow(CommandContext context, Guild guild, WorldTree tree, long love)
    {
        var total = Math.Min(tree.Love + love, Math.Max(tree.Love, WorldTreeGrowth.TopLoveOf(tree.Grade)));
        var level = WorldTreeGrowth.LevelAt(tree.Grade, total);
        WorldTreeRecords.Save(context.Data, tree with { Love = total, Level = level });
        var rose = level > tree.Level;
        GuildPushes.ToMembers(
            context,
            lobby,
            guild.Id,
            Protocol.NOTI_GUILD_TREE_GIVE_LOVE,
            () =>
            {
                var values = new WireObject { ["1"] = (int)total };
                if (rose)
                    values["2"] = level;

                return values;
            }
        );
    }

    private void PushGrade(CommandContext context, int guildId, int grade, long price) =>
        GuildPushes.ToMembers(
            context,
            lobby,
            guildId,
            Protocol.NOTI_GUILD_TREE_GRADE_UP,
            () => new() { ["1"] = grade, ["2"] = (int)price }
        );

    private GuildTreePacket TreePacket(WorldTree tree) =>
        new()
        {
            TreeGrade = tree.Grade,
            TreeLevel = tree.Level,
            LovePoint = tree.Love,
            TotalPrism = tree.Prisms,
            GetPrismReceiveRemainSec = WorldTreeGrowth.IsFull(tree) ? 0 : SecondsUntil(tree.NextYieldAt),
            PrismReceiveCount = tree.Yields,
        };

    private int SecondsUntil(DateTimeOffset moment) => Math.Max(0, (int)Math.Ceiling((moment - Now).TotalSeconds));

    /// <summary>The seconds until a part of the tree taken once a server day comes again: none while it is not taken.</summary>
    private int SecondsToNextDay(bool isTaken) => isTaken ? SecondsUntil(calendar!.NextMidnight(Now)) : 0;
}
