/*
 * Checks how the running town treats a screen reserved by LoadScene while the entry queue may
 * still hold openers. Each test sets the reservation and the queue on shared managers, calls
 * OpenReserveState and listens for the events it sends. A chapter map goes ahead of the queue,
 * while a daily dungeon comes after it.
 */
namespace Aldmere.Tests;

public class TownReserveTests : PlayerStateTest
{
    private const int ChapterParameter = 7;

    /// <summary>
    /// The reservation lives on the shared UIManager and would otherwise carry over into the next
    /// test.
    /// </summary>
    public override void Dispose()
    {
        UIManager.Instance.InitReserveStateInfo(null);
        base.Dispose();
    }

    [Fact]
    public void AReservedChapterMapOpensAtOnceAndEmptiesTheQueue()
    {
        UIManager.Instance.LoadScene(SCENE_ORDER.TOWN, typeof(ChapterMapState), ChapterParameter);
        var queue = TownFloatingPopupManager.Instance;

        var heard = Hear(() => new TownUI_Running().OpenReserveState());

        Assert.Equal(["OpenChallengMapPopup", "OpenChaptermap"], heard);
        Assert.False(queue.IsNextOpen);
        Assert.Null(UIManager.Instance.GetReserveState);
        // Opening the map uses up the reservation: the type goes back to null and the parameter
        // from 7 to -1.
        Assert.Equal(-1, UIManager.Instance.GetReserveStateParam);
    }

    [Fact]
    public void WithNothingReservedAndNothingQueuedNothingHappens()
    {
        // The queue can hold entry openers of its own, so it is emptied to make sure that nothing
        // is waiting.
        TownFloatingPopupManager.Instance.Clear();

        var heard = Hear(() =>
        {
            new TownUI_Running().OpenReserveState();
            Frames(2);
        });

        Assert.DoesNotContain(heard, name => name.StartsWith("Open", StringComparison.Ordinal));
    }

    [Fact]
    public void AReservedDailyDungeonWaitsUntilTheQueueHasRunItsLastOpener()
    {
        UIManager.Instance.LoadScene(SCENE_ORDER.TOWN, typeof(DailyDungeonPanelState));
        var queue = TownFloatingPopupManager.Instance;
        queue.Clear();
        queue.AddFuncInFirst(() => true);
        queue.AddFuncInFirst(() => true);
        var town = new TownUI_Running();

        // The queue shows one thing at a time: the second call comes once the first opener has run.
        var first = Hear(town.OpenReserveState);
        Frames(2);
        var second = Hear(town.OpenReserveState);

        Assert.Empty(first);
        Assert.Equal(["OpenChallengMapPopup"], second);
        Assert.Null(UIManager.Instance.GetReserveState);
    }
}
