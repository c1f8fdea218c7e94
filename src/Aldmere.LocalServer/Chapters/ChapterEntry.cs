using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Entering a chapter: it must be open, the bag must have room and the hero must have the action points, which are
/// then taken; a chapter that has no star yet is entered free, as its information popup tells. The reply carries the
/// whole hero and the token of the run, which its result must bring back.
/// </summary>
public static class ChapterEntry
{
    public static void Enter(CommandContext context, Lobby lobby, TimeProvider clock)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var episodeId = context.Parameters.GetInt("1");
        var chapterId = context.Parameters.GetInt("2");
        if (ChapterBook.Chapter(episodeId, chapterId) is not { } chapter)
        {
            context.Fail(ResultCode.INVALID_CHAPTER_ID);
            return;
        }

        if (!ChapterProgress.IsOpen(context.Data, hero.Id, episodeId, chapterId))
        {
            context.Fail(ResultCode.NOT_OPEN_CHAPTER);
            return;
        }

        if (HeroPurse.IsBagFull(context.Data, hero))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var cost = CostOf(context.Data, hero, chapter);
        if (!ActionPoints.TrySpend(context.Data, hero, clock, cost))
        {
            context.Fail(ResultCode.NOT_ENOUGH_ACTION_POINT);
            return;
        }

        ChapterProgress.MarkEntered(context.Data, hero.Id, chapterId);
        var token = RunBook.Open(context.Data, clock, hero.Id, RunModes.Chapter, episodeId, chapterId);
        context.Reply(
            new()
            {
                ["1"] = hero.Id,
                ["2"] = new DungeonInfoPacket
                {
                    entered = true,
                    heroPacket = WholeHero(context.Data, hero, clock),
                    statsPacket = new FullCharacterInfoPacket { index = hero.Id, level = hero.Level },
                    episode_id = episodeId,
                    chapter_id = chapterId,
                    chapterPacket = ChapterPacket(episodeId, chapter),
                    decrease_action_point = cost,
                },
                ["3"] = token,
            }
        );
    }

    /// <summary>The chapter's action points once it has a star; until then the hero may try it for nothing.</summary>
    public static int CostOf(SqliteTransaction data, Hero hero, ChapterData chapter) =>
        ChapterProgress.Of(data, hero.Id, chapter.chapterIndex) is { Stars: > 0 } ? chapter.action_Point_Cost : 0;

    /// <summary>The hero as the story's replies give it, with everything it wears, carries and has learnt.</summary>
    public static MyBattleCharacterInfoPacket WholeHero(SqliteTransaction data, Hero hero, TimeProvider clock)
    {
        var now = Heroes.Find(data, hero.Id) ?? hero;
        var items = Heroes.ItemsOf(data, hero.Id);
        var (points, toNext) = ActionPoints.Of(data, now, clock);
        return new()
        {
            index = now.Id,
            accountIndex = now.AccountId,
            name = now.Name,
            templateID = now.ClassId,
            face = now.Face,
            level = now.Level,
            exp = now.Exp,
            skillPoint = SkillPoints.Of(data, now),
            action_point = points,
            chargeTime = toNext,
            ruby = now.Ruby,
            gold = now.Gold,
            tutorialIndex = now.TutorialIndex,
            didPlayOpening = OpeningReward.IsPaid(now),
            currentCardQuickSlot = HeroCards.CurrentPage(data, now),
            isCostumeSkin = CostumeLooks.Of(data, now.Id).ShowsOutfit,
            isCardSkin = CostumeLooks.Of(data, now.Id).ShowsWeaponLook,
            skillPackets = [.. Heroes.SkillsOf(data, hero.Id)],
            equippedPackets = [.. items.Where(IsWorn)],
            inventoryPackets = [.. items.Where(item => !IsWorn(item))],
        };
    }

    /// <summary>
    /// Worn gear and the cards that the page in force sets into it: the client takes its worn cards from among the
    /// worn things only, and the chapter is fought with what the hero wears here.
    /// </summary>
    private static bool IsWorn(CharacterItemPacket item) =>
        item.type == eINVENTORY.ITEM_EQUIP || HeroCards.IsPage(item.type);

    private static DungeonChapterPacket ChapterPacket(int episodeId, ChapterData chapter)
    {
        var row = MapChapterDataManager.Instance.Get(chapter.chapterIndex);
        return new()
        {
            index = chapter.chapterIndex,
            episodeIndex = episodeId,
            action_point_Cost = chapter.action_Point_Cost,
            before_Chapter_index = row?.before_chapter_id ?? 0,
            after_Chapter_index = row?.after_chapter_id ?? 0,
        };
    }
}
