/*
 * Walks in one run through the event pages that lead out of the event centre or open a help over
 * themselves. While the centre stays open, the next page is reached with Choose alone; after a
 * shortcut to crafting, AssertCraftOpens ends in the town and Open has to come first. The helps
 * are found as sub-popups of the centre's current popup, so the same lookup tells both that one
 * has opened and that it has closed. The run starts and ends in the town.
 */
namespace Aldmere.Journeys;

// The pages that send the player elsewhere: the lounge's boards, the town pets with their help, the festival with its
// help and its way to crafting, the opening exchange's way to the crafting exchange, and the guild dungeon's way to
// the guild; after each way out the centre opens again and works.
internal static partial class EventsMoreJourney
{
    /// <summary>
    /// Turned into words by ToText for the comparison, so the check follows the text table instead
    /// of a copied sentence.
    /// </summary>
    private const int GuildLockedText = 161000078;

    private static void VisitTheElsewherePages(Journey journey)
    {
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.LOUNGE);
        journey.Until(
            "the lounge",
            () => Page<LoungeEventState, LoungeEventWnd>()?.leftSlot?.GameObject.ActiveSelf == true
        );
        journey.Wait(0.6f).Shot("more-lounge");
        // Has to run before the next Choose, because it captures the window's picture and looks
        // for a home board that is active in it.
        AssertTheHomeBoardsNameReads(journey);
        Assert.NotEmpty(Page<LoungeEventState, LoungeEventWnd>()!.menuList);

        Choose(journey, eEVENT_UX_TYPE.LOBBY_EVENT);
        // A page that isn't there yet gives null, which is not true, so the wait goes on until the
        // slots hold their data.
        journey.Until(
            "the pets",
            () => Page<LobbyEventState, LobbyEventWnd>()?.arr_EventSlot.All(slot => slot.Data is not null) == true
        );
        journey.Wait(1.2f).Shot("more-lobby");
        journey.Click("LobbyHelp");
        journey
            .Until(
                "the pets' help",
                () => Centre()?.GetCurrentPopup()?.FindSubPopup(typeof(LobbyEventHelpState)) is not null
            )
            .Wait(0.5f);
        journey.Shot("more-lobby-help");
        // The back key must take away the help alone: the page under it is asserted to be still
        // there afterwards. The festival's help below is closed by a click on its dim instead, so
        // both ways out are walked.
        InputFeed.PressKey(KeyCode.Escape);
        journey
            .Wait(0.3f)
            .Until(
                "the help closed",
                () => Centre()?.GetCurrentPopup()?.FindSubPopup(typeof(LobbyEventHelpState)) is null
            );
        Assert.NotNull(Page<LobbyEventState, LobbyEventWnd>());

        Choose(journey, eEVENT_UX_TYPE.MAIN_EVENT);
        journey
            .Until("the festival", () => Page<MainEventState, MainEventWnd>() is not null)
            .Wait(0.6f)
            .Shot("more-main");
        journey.Click("MainEventHelp");
        journey.Until(
            "the festival's help",
            () => Centre()?.GetCurrentPopup()?.FindSubPopup(typeof(MainEventHelpState)) is not null
        );
        journey.Wait(0.6f).Shot("more-main-help");
        journey.Click("Dim");
        journey.Until(
            "the help closed",
            () => Centre()?.GetCurrentPopup()?.FindSubPopup(typeof(MainEventHelpState)) is null
        );
        journey.Click("ToCraft");
        AssertCraftOpens(journey, "more-main-to-craft");

        // The shortcut closed the centre, so it is opened anew before another page can be chosen.
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.OPEN_27);
        journey.Until("the exchange's page", () => Page<OpenEventState, OpenEventWnd>() is not null).Wait(0.5f);
        journey.Shot("more-open");
        journey.Click("ToExchange");
        AssertCraftOpens(journey, "more-open-to-exchange");

        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.GUILD_DUNGEON_EVENT);
        journey.Until(
            "the guild dungeon's page",
            () => Page<GuildDungeonEventState, GuildDungeonEventWnd>() is not null
        );
        journey.Wait(0.5f).Shot("more-guild-dungeon");
        // Unlike the crafting shortcuts, this button answers with an alert and leaves the centre
        // open, which is why no Open stands before the next Choose.
        journey.Click("ToGuild").UntilShown(Routes.AlertOk).Wait(0.3f).Shot("more-guild-locked");
        Assert.Equal(GuildLockedText.ToText(), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        // Reaching another page shows that the centre still takes clicks once the alert is gone.
        Choose(journey, eEVENT_UX_TYPE.STAMP_DAILY);
        journey.Until("the centre still working", () => Page<StampDailyEventState, StampDailyEventWnd>() is not null);
        Close(journey);
    }

    /// <summary>The shortcut closes the centre and opens crafting; the back key then leads back to the town.</summary>
    private static void AssertCraftOpens(Journey journey, string shot)
    {
        // The centre gets no wait of its own: by the time crafting is the town's sub-state,
        // Centre() must already be null.
        journey.Until("the crafting screen", () => UIUtility.IsTownSubState(typeof(ItemCraftState)));
        Assert.Null(Centre());
        journey.Wait(0.6f).Shot(shot);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(0.3f).Until("the town", () => !UIUtility.IsTownSubState(typeof(ItemCraftState)));
    }
}
