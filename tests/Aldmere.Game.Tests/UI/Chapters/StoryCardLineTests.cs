namespace Aldmere.Tests.UI.Chapters;

/// <summary>
/// The story's card on the challenge map, from the game's own template: it names every chapter of the story whole at
/// once, its letters made smaller where the name is long, and never cuts it or runs it along its window.
/// </summary>
public sealed class StoryCardLineTests : BuiltContent
{
    private const int UILayer = 15;
    private const string MapTemplate = "Town/Challenge/ChallengeMapPanel_WithWorldBoss";

    /// <summary>Frames past the pause after which a line too long for its window starts to run along it.</summary>
    private const int FramesPastThePause = 300;

    [Fact]
    public void EveryChapterOfTheStoryStandsWholeOnItsCard()
    {
        var root = AddUIRoot();
        var view = UIRoot.Create(UILayer);
        view.Transform.SetParent(root.Transform, keepWorldPose: false);
        var map = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, MapTemplate)!;
        map.Transform.SetParent(view.Transform, keepWorldPose: false);
        var story = map.GetComponentsInChildren<ChallengeMapButton>()
            .First(card => card.BtnType == ChallengeMapButton.ButtonType.Scenario);
        var line = story.lbl_curInfo!;
        var chapters = MapEpisodeDataManager
            .Instance.GetAll()
            .SelectMany(episode => episode.chapter_Group.Select(chapter => (episode.index, chapter.chapterIndex)))
            .ToList();
        Assert.NotEmpty(chapters);

        foreach (var (episode, chapter) in chapters)
        {
            story.ShowInfo(ChallengeMapButton.ScenarioLine(episode, chapter));
            var laid = line.Transform.LocalPosition;
            Frames(FramesPastThePause);

            var name = line.Text.Split('\n')[0];
            Assert.False(line.IsTruncated, $"the story's card cuts \"{name}\"");
            Assert.True(
                line.Transform.LocalPosition == laid,
                $"the story's card runs \"{name}\" along, {line.PrintedSize.X:0} wide, from {laid.X:0} to "
                    + $"{line.Transform.LocalPosition.X:0}"
            );
        }
    }
}
