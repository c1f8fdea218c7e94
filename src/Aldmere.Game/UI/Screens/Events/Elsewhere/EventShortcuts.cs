namespace Aldmere;

/// <summary>
/// The gates of the shortcuts that event pages offer: a screen opens only once its tutorial has started or finished
/// and the hero has the level that its tutorial row asks; otherwise an alert says why.
/// </summary>
public static class EventShortcuts
{
    public const int CraftTutorial = 51;
    public const int GuildTutorial = 52;
    private const int CraftLockedText = 140000080;
    private const int GuildLockedText = 161000078;
    private const int GuildTab = 7;

    public static bool IsOpen(int tutorial)
    {
        var isBegun =
            TutorialManager.IsFinishedTutorial(tutorial)
            || (TutorialManager.IsValid() && TutorialManager.Instance.IsStartedTutorial(tutorial));
        var level = TutorialDataManager.Instance.Get(tutorial)?.tutorial_conditon_count ?? 0;
        return isBegun && VData.Instance.UserData.GetActor().level >= level;
    }

    /// <summary>Closes the town's popups and opens a crafting category, or says that crafting is not open yet.</summary>
    public static void GoCraft(params object[] category)
    {
        if (!IsOpen(CraftTutorial))
        {
            UIManager.Instance.AlertPopupState(CraftLockedText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenCraftPanel", category);
    }

    /// <summary>Closes the town's popups and opens the event missions.</summary>
    public static void GoMission()
    {
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenMission", MissionTabType.Event);
    }

    /// <summary>Closes the town's popups and asks for the guild's dungeon tab, for a member of a guild of its level.</summary>
    public static void GoGuild()
    {
        if (!IsOpen(GuildTutorial) || !VData.Instance.UserData.GetActor().IsGuild)
        {
            UIManager.Instance.AlertPopupState(GuildLockedText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("REQ_GuildState", GuildTab);
    }
}
