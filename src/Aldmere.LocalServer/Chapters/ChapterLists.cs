using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The chapter lists that the client shows: an episode's (its chapters named within it, as joining the game and the
/// chapter list give them) and the whole ids of a result. Also the reward for every star of an episode.
/// </summary>
public static class ChapterLists
{
    private const int ChaptersPerEpisodeId = 100;
    private const int FullStarRubies = 100;
    private const int FullStarGold = 1000;

    /// <summary>Every open episode as joining the game lists it.</summary>
    public static ScenarioInfoPacket[] EpisodesOf(SqliteTransaction data, int heroId) =>
        [.. ChapterBook.Episodes().Select(episode => EpisodeOf(data, heroId, episode))];

    /// <summary>All the chapters of an episode with whole ids, as a result's reply lists them.</summary>
    public static ChapterArrayPacket[] ChaptersOf(SqliteTransaction data, int heroId, int episodeId)
    {
        if (ChapterBook.Episode(episodeId) is not { } episode)
            return [];

        var records = ChapterProgress.AllOf(data, heroId);
        return
        [
            .. ChapterBook
                .ChaptersOf(episode)
                .Select(chapter =>
                {
                    var record = records.GetValueOrDefault(chapter.chapterIndex);
                    var state = StateOf(data, heroId, episodeId, chapter.chapterIndex, record);
                    return new ChapterArrayPacket
                    {
                        chapter_id = chapter.chapterIndex,
                        // The map shows a chapter unlocked by this flag, so an open chapter counts as entered.
                        is_entered = (record?.Entered ?? false) || state != AldNet.ChapterState.DISABLE,
                        is_cleared = record?.Cleared ?? false,
                        star_result = record?.Stars ?? 0,
                        chapter_state = (int)state,
                        cost_action_point = chapter.action_Point_Cost,
                    };
                }),
        ];
    }

    public static void Episode(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (ChapterBook.Episode(context.Parameters.GetInt("1")) is not { } episode)
        {
            context.Fail(ResultCode.INVALID_EPISODE_ID);
            return;
        }

        context.Reply(new() { ["1"] = EpisodeOf(context.Data, hero.Id, episode) });
    }

    /// <summary>The reward for every star of an episode, once: rubies, gold and as many clear tickets as the map shows.</summary>
    public static void FullStarReward(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var episodeId = context.Parameters.GetInt("1");
        if (ChapterBook.Episode(episodeId) is not { } episode)
        {
            context.Fail(ResultCode.INVALID_EPISODE_ID);
            return;
        }

        if (ChapterProgress.IsEpisodeRewarded(context.Data, hero.Id, episodeId))
        {
            context.Fail(ResultCode.ALREADY_SHOP_BUY);
            return;
        }

        if (StarsOf(context.Data, hero.Id, episode) < episode.perfect_Clear_Reward_Count)
        {
            context.Fail(ResultCode.NOT_ENOUGH_COUNT);
            return;
        }

        ChapterProgress.MarkEpisodeRewarded(context.Data, hero.Id, episodeId);
        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(context.Data, hero, FullStarRubies, update);
        HeroPurse.Reward(update, eREWARD_TYPE.RUBY, 0, FullStarRubies, false);
        HeroPurse.AddGold(context.Data, hero, FullStarGold, update);
        HeroPurse.Reward(update, eREWARD_TYPE.GOLD, 0, FullStarGold, false);
        HeroPurse.RewardItem(context.Data, hero, ClearTickets.Item, episode.perfect_Clear_Reward_Count, update);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    private static ScenarioInfoPacket EpisodeOf(SqliteTransaction data, int heroId, MapEpisodeData episode)
    {
        var chapters = ChaptersOf(data, heroId, episode.index);
        var stars = chapters.Sum(chapter => chapter.star_result);
        return new()
        {
            episode_id = episode.index,
            is_entered = chapters.Any(chapter => chapter.is_entered),
            is_cleard = chapters.Length > 0 && chapters[^1].is_cleared,
            cur_star = stars,
            max_star = chapters.Length * ChapterSettlement.FullStars,
            episode_state = EpisodeStateOf(data, heroId, episode, chapters),
            chapter_info =
            [
                .. chapters.Select(chapter => new ChapterInfoPacket
                {
                    episode_id = episode.index,
                    chapter_id = chapter.chapter_id % ChaptersPerEpisodeId,
                    is_entered = chapter.is_entered,
                    is_cleared = chapter.is_cleared,
                    star_result = chapter.star_result,
                    chapter_state = (AldNet.ChapterState)chapter.chapter_state,
                }),
            ],
        };
    }

    private static AldNet.ChapterState StateOf(
        SqliteTransaction data,
        int heroId,
        int episodeId,
        int chapterId,
        ChapterProgress.Record? record
    ) =>
        // A first clear pays its rewards with the result, so a cleared chapter has nothing left to take.
        record is { Cleared: true }
            ? AldNet.ChapterState.REWARDED
        : ChapterProgress.IsOpen(data, heroId, episodeId, chapterId) ? AldNet.ChapterState.ING
        : AldNet.ChapterState.DISABLE;

    private static EpisodeState EpisodeStateOf(
        SqliteTransaction data,
        int heroId,
        MapEpisodeData episode,
        ChapterArrayPacket[] chapters
    )
    {
        if (ChapterProgress.IsEpisodeRewarded(data, heroId, episode.index))
            return EpisodeState.REWARDED;

        if (chapters.Length > 0 && chapters[^1].is_cleared)
            return EpisodeState.DONE;

        return chapters.Any(chapter => chapter.chapter_state != (int)AldNet.ChapterState.DISABLE)
            ? EpisodeState.ING
            : EpisodeState.DISABLE;
    }

    private static int StarsOf(SqliteTransaction data, int heroId, MapEpisodeData episode) =>
        ChaptersOf(data, heroId, episode.index).Sum(chapter => chapter.star_result);
}
