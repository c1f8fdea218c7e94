/*
 * Shows the episode's name and decides which neighbour arrows and reward marks appear. OnEnter
 * copies the shown episode from QuestStateManager, and the clicks use that copy to ask the server
 * for the neighbour's quest list. The marks come from IsRewardOnTheWay, which follows the table's
 * before or after links to the end of the chain, not just one step.
 */
namespace Aldmere;

/// <summary>The episode's name, and the arrows to the episodes before and after it, marked while one holds a reward.</summary>
public sealed class QuestTitleFrame : Behaviour
{
    /// <summary>
    /// Sent with the list request to tell its direction; the values are part of that call, so they
    /// cannot be renumbered here alone.
    /// </summary>
    private const int PreviousPage = 2;
    private const int NextPage = 1;

    [Bind]
    public Label? title;

    [Bind]
    public GameObject? GoPrev;

    [Bind]
    public GameObject? GoNext;

    [Bind]
    public GameObject? SpritePrevNew;

    [Bind]
    public GameObject? SpriteNextNew;

    public MapEpisodeData? TableMapEpisodeData { get; private set; }

    public void OnEnter()
    {
        TableMapEpisodeData = QuestStateManager.Instance.TableMapEpisodeData;
        var episode = TableMapEpisodeData;
        var episodes = MapEpisodeDataManager.Instance;
        title?.Text = episode is null ? "" : episode.episode_string.ToText();
        var hasPrevious = episode is not null && episodes.Get(episode.before_Episode_Codename) is not null;
        GameUtility.SetActive(GoPrev, hasPrevious);
        GameUtility.SetActive(SpritePrevNew, hasPrevious && IsPrevQuestReward(episode!));
        var hasNext = episode is not null && episodes.Get(episode.after_Episode_Codename) is not null;
        // The next episode must exist and the shown one must lie below the last open index: with 5
        // as the last open, episode 4 gets the arrow and episode 5 does not.
        var isNextOpen = hasNext && episode!.index < VData.Instance.EpisodeMng.GetLastOpenEpisodeIndex();
        GameUtility.SetActive(GoNext, isNextOpen);
        GameUtility.SetActive(SpriteNextNew, isNextOpen && IsNextQuestReward(episode!));
    }

    /// <summary>Whether an episode before this one holds a quest whose reward waits; the episode itself is not asked.</summary>
    public static bool IsPrevQuestReward(MapEpisodeData episode) =>
        IsRewardOnTheWay(episode, row => row.before_Episode_Codename);

    /// <summary>Whether an episode after this one holds a quest whose reward waits.</summary>
    public static bool IsNextQuestReward(MapEpisodeData episode) =>
        IsRewardOnTheWay(episode, row => row.after_Episode_Codename);

    public void OnPrevClick() => Ask(TableMapEpisodeData?.before_Episode_Codename, PreviousPage);

    public void OnNextClick() => Ask(TableMapEpisodeData?.after_Episode_Codename, NextPage);

    /// <summary>
    /// The id is null until OnEnter has found an episode, and then a click sends nothing.
    /// </summary>
    private static void Ask(int? episode, int page)
    {
        if (episode is { } id)
            NetworkManager.Instance.RequestQuestList(id, page, 0).WrapNetworkErrors();
    }

    private static bool IsRewardOnTheWay(MapEpisodeData episode, Func<MapEpisodeData, int> step)
    {
        var rows = MapEpisodeDataManager.Instance;
        var seen = new HashSet<int> { episode.index };
        // Each index is added to the seen set before its episode is asked, so links that form a
        // loop end the walk instead of running forever. From episode 3 with links to 2 and 1, it
        // asks 2, then 1, and stops when no row follows. An episode the player has no data for
        // counts as holding no reward, and the walk goes on.
        for (var next = rows.Get(step(episode)); next is not null && seen.Add(next.index); next = rows.Get(step(next)))
        {
            if (VData.Instance.EpisodeMng.GetEpisode(next.index)?.IsQuestDone() == true)
                return true;
        }

        return false;
    }
}
