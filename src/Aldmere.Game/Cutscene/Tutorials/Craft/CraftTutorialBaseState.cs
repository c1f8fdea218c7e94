namespace Aldmere;

/// <summary>
/// The crafting tutorial: from a scenario victory or the town to the town's craft button, then through the crafting
/// screen's menu tabs, category tabs, recipe list, three pictures of a craft's outcomes and its craft button. It is
/// finished on the client alone; at its end the bag's sub popups close, its lists are drawn again, and the town's
/// menu that it unfolded folds, so that it stands behind no later tutorial.
/// </summary>
public class CraftTutorialBaseState : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompleteCraftTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.CRAFT;

    public override void OnEvent(EventMessage msg)
    {
        if (msg.Msg is "SkipTutorial" or "CompleteTutorial")
            RefrashInven();

        base.OnEvent(msg);
    }

    /// <summary>Closes the bag's sub popups and draws its equipped cards and card list again.</summary>
    public static void RefrashInven()
    {
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("RefreshEquipCardList");
        UIStateManager.SendEventMessage("RefreshCardInvenList");
    }

    /// <summary>The open crafting screen; null, having given the tutorial up, without it.</summary>
    protected static ItemCraftManager? CraftScreen(TutorialBaseState page)
    {
        var screen = OpenScreen();
        return page.IsNullOrStop(screen) ? null : screen;
    }

    /// <summary>A part of the open crafting screen, for a line that names it; null without the screen or the part.</summary>
    protected static Transform? Part(Func<ItemCraftManager, Component?> part) =>
        OpenScreen() is { } screen ? part(screen).OrNull()?.Transform : null;

    /// <summary>A part of the open crafting screen, for a line that names it; null without the screen or the part.</summary>
    protected static Transform? Part(Func<ItemCraftManager, GameObject?> part) =>
        OpenScreen() is { } screen ? part(screen).OrNull()?.Transform : null;

    private static ItemCraftManager? OpenScreen() =>
        TutorialPages.ViewUnder<ItemCraftManager>(UIManager.IsValid() ? UIManager.Instance.Transform : null);

    /// <summary>A widget of the crafting screen; null, having given the tutorial up, without it or the screen.</summary>
    protected static Transform? CraftWidget(TutorialBaseState page, Func<ItemCraftManager, GameObject?> widget)
    {
        var screen = CraftScreen(page);
        if (screen is null)
            return null;

        var found = widget(screen);
        return page.IsNullOrStop(found) ? null : found!.Transform;
    }
}
