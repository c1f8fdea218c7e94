/*
 * Steps through the scenario by chapter and by episode, and looks up select levels. EpisodeList
 * decides which episode follows which, while the map episode table decides the order of chapters
 * inside one. The chapter steps locate their start with TryFindChapter and return a pair of
 * episode and chapter ids, which EnterInfoOf turns into the player's own record. Until SetEpisode
 * has filled EpisodeList, the steps give -1 or null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

public partial class EpisodeManager
{
    /// <summary>
    /// Handed out only as a fresh copy, since a caller that wrote into the shared array would
    /// change the answer for everyone.
    /// </summary>
    private static readonly int[] NoChapter = [-1, -1];

    /// <summary>The chapter after this one, in the next listed episode after an episode's last; [-1, -1] when none.</summary>
    public int[] GetNextChapterIndexer(int curEpisodeIdx, int curChapterIdx)
    {
        if (!TryFindChapter(curEpisodeIdx, curChapterIdx, out var position, out var row, out var chapter))
            return [.. NoChapter];

        if (chapter < row.chapter_Group.Count - 1)
            return [row.index, row.chapter_Group[chapter + 1].chapterIndex];

        if (position == EpisodeList!.Count - 1)
            return [.. NoChapter];

        // The neighbour is taken by list position, not by id + 1, so gaps between episode ids do
        // no harm.
        var next = MapEpisodeDataManager.Instance.Get(EpisodeList[position + 1].EpisodeId);
        return next is null ? [.. NoChapter] : [next.index, next.chapter_Group[0].chapterIndex];
    }

    /// <summary>The chapter before this one, in the previous listed episode before a first; [-1, -1] when none.</summary>
    public int[] GetPrevChapterIndexer(int curEpisodeIdx, int curChapterIdx)
    {
        if (!TryFindChapter(curEpisodeIdx, curChapterIdx, out var position, out var row, out var chapter))
            return [.. NoChapter];

        if (chapter > 0)
            return [row.index, row.chapter_Group[chapter - 1].chapterIndex];

        if (position == 0)
            return [.. NoChapter];

        var previous = MapEpisodeDataManager.Instance.Get(EpisodeList![position - 1].EpisodeId);
        return previous is null ? [.. NoChapter] : [previous.index, previous.chapter_Group[^1].chapterIndex];
    }

    public CChapterEnterInfo? GetNextChapterEnterInfo(int episodeIndex, int chapterIndex) =>
        EnterInfoOf(GetNextChapterIndexer(episodeIndex, chapterIndex));

    public CChapterEnterInfo? GetPrevChapterEnterInfo(int episodeIndex, int chapterIndex) =>
        EnterInfoOf(GetPrevChapterIndexer(episodeIndex, chapterIndex));

    /// <summary>The episode listed after this one; an id not listed gives the first.</summary>
    public int GetNextEpisodeIndex(int curIdx) => EpisodeIdAt(GetEpisodeListIndex(curIdx) + 1);

    /// <summary>
    /// Gives -1 both for the first episode and for an id not listed, whose position -1 becomes -2;
    /// there is no wrap to the last.
    /// </summary>
    public int GetPrevEpisodeIndex(int curIdx) => EpisodeIdAt(GetEpisodeListIndex(curIdx) - 1);

    public int GetLastChapterIndexInEpisode(int episodeidx) =>
        MapEpisodeDataManager.Instance.Get(episodeidx)?.chapter_Group.LastOrDefault().chapterIndex ?? 0;

    public int GetEpisodeCount(eSELECT_LEVEL selectLevel) =>
        EpisodeList?.Count(episode => GetSelectLevelWithIndex(episode.EpisodeId) == selectLevel) ?? 0;

    public static eSELECT_LEVEL GetSelectLevelWithIndex(int idx) =>
        MapEpisodeDataManager.Instance.Get(idx)?.select_Level ?? eSELECT_LEVEL.NONE;

    public eSELECT_LEVEL GetSelectLevelWithListIndex(int idx) =>
        EpisodeList is { } list && idx >= 0 && idx < list.Count
            ? GetSelectLevelWithIndex(list[idx].EpisodeId)
            : eSELECT_LEVEL.NONE;

    /// <summary>
    /// Reads the level out of the chapter id by integer division, without a table lookup, so an id
    /// of no real chapter still yields a value.
    /// </summary>
    public static eSELECT_LEVEL GetSelectLevelWithChapterIndex(int idx) =>
        (eSELECT_LEVEL)(idx / ChapterNumbering.DifficultyOfChapterId);

    /// <summary>
    /// An episode must be in EpisodeList as well as in the table, so one that is not open counts as
    /// not found. On success, position indexes EpisodeList and chapter indexes chapter_Group;
    /// neither is an id. Success also proves EpisodeList is not null, which the callers rely on.
    /// </summary>
    private bool TryFindChapter(
        int episodeId,
        int chapterId,
        out int position,
        [NotNullWhen(true)] out MapEpisodeData? row,
        out int chapter
    )
    {
        position = GetEpisodeListIndex(episodeId);
        row = position < 0 ? null : MapEpisodeDataManager.Instance.Get(episodeId);
        chapter = row?.chapter_Group.FindIndex(entry => entry.chapterIndex == chapterId) ?? -1;
        return chapter >= 0;
    }

    private CChapterEnterInfo? EnterInfoOf(int[] indexer) =>
        indexer[0] < 0 || indexer[1] < 0 ? null : GetChapterEnterInfo(indexer[0], indexer[1]);

    private int EpisodeIdAt(int position) =>
        EpisodeList is { } list && position >= 0 && position < list.Count ? list[position].EpisodeId : -1;
}
