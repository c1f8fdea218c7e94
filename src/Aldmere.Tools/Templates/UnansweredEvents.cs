/*
 * Holds a fixed table from event name to a short explanation, and the path of the source file that
 * contains it. There is no logic here: the table is filled once, when the class is first used, and
 * is exposed through a read-only interface. An entry is a claim about how the game behaves, so it
 * has to be looked at again when a screen begins to answer the event or a button stops raising it.
 */
namespace Aldmere.Tools;

/// <summary>
/// The events that buttons raise and the game leaves unanswered on purpose, each with the reason. The content check
/// lets these through, and says so when one of them is answered after all.
/// </summary>
internal static class UnansweredEvents
{
    /// <summary>
    /// The path is relative to the root of the checkout and uses forward slashes. It is a plain
    /// constant that does not follow the file, so moving or renaming the file means changing it by
    /// hand.
    /// </summary>
    public const string File = "src/Aldmere.Tools/Templates/UnansweredEvents.cs";

    /// <summary>
    /// Keys are matched exactly and with regard to case, so a name such as "OnPassPopopEffectEnd"
    /// must keep its spelling to be found. The index form of the initializer does not throw on a
    /// repeated key: the later entry silently replaces the earlier one, so look for the name before
    /// adding it. Each reason names the place that raises the event, then a colon, then why nothing
    /// answers it. Two events may share a reason, as the card popup's two tabs do.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>
    {
        ["OpenTutorialDungeonSpawn"] =
            "a spawn group's tutorial call: no tutorial of the game plays in a dungeon's spawn",
        ["OnClickCardEvolutionBtn"] = "the card popup's evolution: cards do not evolve from their popup",
        ["OnClickExchangeBuyFromCardPopup"] =
            "the card popup's exchange buy: the exchange buys cards from its own list",
        ["OnClickExchangeBuyFromItemPopup"] = "the item popup's exchange buy: no screen shows that button",
        ["OnClickCardAttributeTab"] =
            "the card popup's inner tabs: the popup shows one page, and a tab changes nothing",
        ["OnClickCardDescriptionTab"] =
            "the card popup's inner tabs: the popup shows one page, and a tab changes nothing",
        ["ChangeAutoJoin"] = "the guild settings' admit-at-once toggle: it is kept until the settings are saved",
        ["OnClickBtnCancel"] = "an exhibition friend request in progress: the request popup leaves it as it is",
        ["OnClickEnterPvPRoom"] = "a team room row: no screen lists team rooms; rooms are entered by matching",
        ["OnClickChoiceQuestItem"] = "a quest reward row: the quest screen offers no reward to choose",
        ["OpenCardEffectDescPopup_2"] = "a single drawn card's slot: the draw opens a card's details from its own list",
        ["OpenShopAccrueChargeListPopup"] = "the cumulative charge frame: no screen of the shop shows it",
        ["OnClickSkillPanelSlot"] = "a skill panel slot: the skill panel acts on its own buttons, not on the slot",
        ["OpenItemDescPopupAndPremint"] = "a town shortcut to pre-mint: no condition of the town leads to it",
        ["RES_PvP3_RoomCreate"] = "a team room made: the room opens on its own join, and nothing waits for this notice",
        ["EndWorldBossDungeon"] =
            "the world boss run's end: the run's result screen follows the server's answer instead",
        ["OpenTutorialCutSceneExit"] =
            "a dungeon's cut-scene exit: no tutorial of the game plays over a dungeon's film",
        ["OpenTutorialDungeon"] = "a dungeon's quest talk: no tutorial of the game starts from it",
        ["RefreshCurr"] = "a mint's goods: the goods on screen follow the update block that the reply applies",
        ["ClosedTitleUI"] = "the title's enter button: the login chain goes on by itself, and nothing waits for this",
        ["UpdateMinigameAddLife"] = "the dodge game's extra lives: the opening shows no life gauges",
        ["OnPassPopopEffectEnd"] = "a victory reveal's end: the frame runs its own follow-up chain",
        ["OpenCustomTopBar"] = "the shop's own top bar: the shop keeps the town's top bar",
        ["IsSameGuildPosName"] = "a guild position name made twice: the field takes back its old name at once",
        ["TutorialSkillUpgradeEnd"] = "a skill's upgrade effect: no tutorial page waits for its end",
        ["TutorialSetLockClosePopupSetting"] = "a mail's reward effect: no tutorial page waits for its end",
        ["TutorialRewardSkip"] = "a reward popup's skip: no tutorial page waits for it",
        ["StartCraftDungeon"] = "the gathering field's start: no tutorial of the game plays in the field",
        ["EndKnightsRaid"] = "a knights raid stage's end: the raid's result follows the server's answer instead",
        ["CardCombineEffectEnd"] = "a card combination's effect: the card lists redraw on the reply already",
        ["TutorialExtractionEffectEnd"] = "an extraction's effect: no tutorial page waits for its end",
        ["EndSkillAnimation"] = "a networked attack's end: no screen waits for a skill's animation to end",
    };
}
