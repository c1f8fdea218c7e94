namespace Aldmere.Tools.Tests;

/// <summary>The constants that name a chapter of the built story, as the character screen and the results read them.</summary>
public sealed class StoryConstantTests : BuiltTablesTest
{
    [Fact]
    public void Further_heroes_open_with_the_named_last_chapter_of_the_easy_story()
    {
        var chapterId = BasisType.CreateUnlockChapter.GetInt();
        var episodeId = chapterId / ChapterNumbering.ChaptersPerEpisodeId;
        var chapter = DataManagerHelper.GetChapterData(episodeId, chapterId);

        Assert.NotEqual(default, chapter);
        Assert.NotEqual("", chapter.chapter_String.ToText());
        var lastEasy = MapEpisodeDataManager
            .Instance.GetAll()
            .Where(episode => episode.select_Level == eSELECT_LEVEL.EASY)
            .MaxBy(episode => episode.index)!;
        Assert.Equal(lastEasy.chapter_Group[^1].chapterIndex, chapterId);
    }
}
