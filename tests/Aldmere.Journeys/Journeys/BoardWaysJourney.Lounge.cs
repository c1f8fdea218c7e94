namespace Aldmere.Journeys;

// The town's own lounge page and a screen that the player opens while it is on its way.
internal static partial class BoardWaysJourney
{
    /// <summary>How late the server's answers come, so that the player's press falls before the lounge's answer.</summary>
    private static readonly TimeSpan SlowAnswer = TimeSpan.FromMilliseconds(400);

    /// <summary>Game seconds in which the lounge's late answer has come and would have opened its page.</summary>
    private const float LoungeAnswerSeconds = 2;

    /// <summary>
    /// A launch whose town asks for the lounge's page, with the server slow to answer: the player's press on the bag
    /// comes as the page is asked for. The answer neither closes the bag nor opens the centre over it; once the bag is closed,
    /// the page comes over the bare town.
    /// </summary>
    private static void OpenTheBagAsTheLoungeIsAsked(Journey journey)
    {
        HeroStock.Give(journey, NewHeroJourney.HeroName, gold: null, [], alsoWrite: CountLastStepDone);
        ConnectionManager.KillConnection();
        journey.Server.Stop();
        journey.Server.Restart();
        journey.Launch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        WireClient.AddedLatency = SlowAnswer;
        journey.Click("CreateAndStart");
        journey.Until("the lounge to be asked for", () => journey.IsLoungeAsked, 60);
        Assert.True(EventsMoreJourney.Centre() is null, "the lounge's answer came before the bag was pressed");

        // The bag's button was pressed as the queue asked, before the wait for the answer caught presses.
        UIStateManager.SendEventMessage("OpenInventory");
        journey.Wait(LoungeAnswerSeconds);
        WireClient.AddedLatency = TimeSpan.Zero;
        journey.Until("the bag", () => UIStateManager.Instance.TopScreen() is InventoryState, 10);
        journey.Wait(LoungeAnswerSeconds).Shot("board-ways-bag-as-the-lounge-comes");
        Assert.True(
            EventsMoreJourney.Centre() is null,
            "the lounge's page, asked for by the town, opened over the bag that the player had opened"
        );

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the bag to close", () => UIStateManager.Instance.TopScreen() is not InventoryState, 10);
        journey.CloseLoungePage("board-ways-lounge-after-the-bag");
        Assert.True(journey.WasLoungeOpened, "the lounge's page never came once the bag was closed");
    }
}
