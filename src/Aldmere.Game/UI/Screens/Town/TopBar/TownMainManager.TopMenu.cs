/*
 * Fits the top bar to a screen type. SetTopMenu first picks the shortcut buttons, then the
 * currency roots, then the entry and guild roots, and lays out the grid last. Of the five roots in
 * arr_Menu, 0 holds the entry counters, 1 to 3 the currencies and 4 the knights and guild points;
 * showing root 4 hides root 0. A new screen type falls into the default branches unless it is
 * added to the switches.
 */
using static Aldmere.eSUB_MENU_TYPE;

namespace Aldmere;

// What the top bar shows for each screen: its shortcut buttons and the counters of its five roots.
public sealed partial class TownMainManager
{
    /// <summary>
    /// Positions in arr_Menu, which must match the order of the roots there; SetCurrencyRoots
    /// covers 1 to 3 between them.
    /// </summary>
    private const int EntryRoot = 0;
    private const int GuildRoot = 4;

    public void SetTopMenu(eSUB_MENU_TYPE type)
    {
        SetShortcutButtons(type);
        SetCurrencyRoots(type);
        SetPointRoots(type);
        // Comes last because the steps before it change which roots are active.
        grid_Menu?.Reposition();
    }

    /// <summary>
    /// The cast picks the overload below; without it the method would call itself without end.
    /// </summary>
    public void SetButtonEnable(TownSubButton? button, bool enable) => SetButtonEnable((BaseTownButton?)button, enable);

    public void SetButtonEnable(BaseTownButton? button, bool enable)
    {
        if (button == null)
            return;

        GameUtility.SetActive(button, enable);
        // Set along with the visibility, so that a shown shortcut can also be pressed; a button
        // without a Button component is only shown or hidden.
        button.Button?.IsEnabled = enable;
    }

    /// <summary>Hides every shortcut, then shows those given.</summary>
    public void SetButtonsEnable(params BaseTownButton?[] shown)
    {
        // Clearing first is what removes the previous screen's shortcuts. One missing from this
        // list would stay on when the screen changes.
        foreach (
            var button in (BaseTownButton?[])
                [btn_Chat, btn_Mail, btn_Equip, btn_Skill, btn_Shop, btn_setting, btn_KnightsShop]
        )
            SetButtonEnable(button, false);

        foreach (var button in shown)
            SetButtonEnable(button, true);

        grid_TopRight?.Reposition();
    }

    public void SetActiveMainRedDot(params TownMainButton?[] mainButtons)
    {
        // OfType drops null entries, so buttons that the bar lacks can be passed without a check.
        foreach (var button in mainButtons.OfType<TownMainButton>())
            button.ChangeNewIconActive(RedDotManager.GetActiveRedDot(button.buttonType));
    }

    public void SetActiveSubRedDot(params TownSubButton?[]? subButtons)
    {
        if (subButtons is not { Length: > 0 })
            return;

        foreach (var button in subButtons.OfType<TownSubButton>())
            button.ChangeNewIconActive(RedDotManager.GetActiveRedDot(button.buttonType));
    }

    public void SetButtonsDim()
    {
        // Only a visible skill button is updated, so this must run after the shortcuts have been
        // set.
        if (btn_Skill != null && btn_Skill.GameObject.ActiveSelf)
            btn_Skill.SetBtnDimAndEventTag();
    }

    private void SetShortcutButtons(eSUB_MENU_TYPE type)
    {
        switch (type)
        {
            case NONE or TOWN or PVPROOM_READY or DUNGEONSKILL or KNIGHT_GUILD_DUNGEONSKILL or PVPROOM_SHOP:
            case PVPROOM_EQUIP or RAIDINROOM_SHOP or RAIDINROOM_EQUIP or RAIDINROOM_READY or DUNGEON_SHOP:
                // With no arguments nothing is shown again, so these screens have no shortcuts at
                // all.
                SetButtonsEnable();
                break;
            case RAID or PVPLOBBY or GUILD_WAR or GUILD_JOIN or WORLD_BOSS or DAILY_DUNGEON or CHALLENGE_TOWER:
            case SCUFFLES:
                ShowShortcuts([btn_Chat, btn_Skill, btn_Equip]);
                break;
            case RAIDINROOM or MAIL:
                ShowShortcuts([btn_Chat, btn_Equip]);
                break;
            case INVENTORY:
                ShowShortcuts([btn_Chat, btn_Mail]);
                break;
            case PVPROOM:
                ShowShortcuts([btn_Chat, btn_Shop, btn_Equip]);
                break;
            case KNIGHTS:
                // Equip is shown here, but only chat and mail have their marks refreshed.
                ShowShortcuts([btn_Chat, btn_Mail, btn_Equip], [btn_Chat, btn_Mail]);
                break;
            case KNIGHTS_RAID:
                ShowShortcuts([btn_Chat, btn_Skill, btn_Equip], [btn_Chat, btn_Skill]);
                break;
            case CHALLENGEMAP or CHAPTERMAP or WORLDMAP:
                // The setting button is a main button, so it cannot go through ShowShortcuts,
                // which takes sub buttons.
                SetButtonsEnable(btn_setting);
                SetActiveMainRedDot(btn_setting);
                break;
            default:
                ShowShortcuts([btn_Chat, btn_Mail, btn_Equip]);
                break;
        }

        SetButtonsDim();
    }

    /// <summary>
    /// The marks follow the shown buttons unless a separate list is given. The array is passed on
    /// as the whole params list, one button per element.
    /// </summary>
    private void ShowShortcuts(TownSubButton?[] shown, TownSubButton?[]? marked = null)
    {
        SetButtonsEnable(shown);
        SetActiveSubRedDot(marked ?? shown);
    }

    private void SetCurrencyRoots(eSUB_MENU_TYPE type)
    {
        // In these rooms roots 1 to 3 go dark and the method ends, leaving the counters inside
        // them as they were. PVPROOM, for example, turns off 1, 2 and 3 and never reaches the
        // gold.
        var isRoom = type is RAIDINROOM or PVPROOM or PVPROOM_READY or RAIDINROOM_READY;
        for (var root = 1; root <= 3; root++)
            GameUtility.SetActive(CounterRoot(root), !isRoom);

        if (isRoom)
            return;

        TownMainMenuHelper.OnSwitch<TownMenuGold>(true);
        // Gold stays on both kinds of screen; the other two counters are skill and stone points on
        // skill screens, ruby and diamond elsewhere.
        if (type is SKILL or DUNGEONSKILL)
        {
            TownMainMenuHelper.OnSwitch<TownMenuSkillPoint>(false);
            TownMainMenuHelper.OnSwitch<TownMenuStonePoint_2>(false);
        }
        else
        {
            TownMainMenuHelper.OnSwitch<TownMenuRuby>(false);
            TownMainMenuHelper.OnSwitch<TownMenuDiamond>(false);
        }
    }

    private void SetPointRoots(eSUB_MENU_TYPE type)
    {
        // These types are finished here, since ShowPointRoot sets both roots; the code below would
        // hide the guild root again.
        switch (type)
        {
            case KNIGHT_GUILD_SKILL or KNIGHT_GUILD_DUNGEONSKILL or KNIGHTS or KNIGHTS_RAID or RANKING:
                ShowPointRoot<TownMenuKnightsPoint>();
                return;
            case GUILD:
                ShowPointRoot<TownMenuGuildPoint>();
                return;
        }

        GameUtility.SetActive(CounterRoot(GuildRoot), false);
        switch (type)
        {
            case TOWN or SHOP or RAID or RAIDINROOM or PVPROOM_SHOP or RAIDINROOM_SHOP or CHALLENGEMAP or CHAPTERMAP:
            case WORLDMAP or DUNGEON_SHOP:
                ShowEntryRoot<TownMenuActionPoint>(false);
                break;
            case RAIDINROOM_READY:
                // Differs from RAIDINROOM only in the flag handed to OnSwitch.
                ShowEntryRoot<TownMenuActionPoint>(true);
                break;
            case PVPLOBBY or PVPROOM or PVPROOM_READY:
                ShowEntryRoot<TownMenuPvPEnterPoint>(false);
                break;
            case WORLD_BOSS:
                ShowEntryRoot<TownMenuWorldBossTicket>(false);
                break;
            case DAILY_DUNGEON:
                ShowEntryRoot<TownMenuDailyDungeonTicket>(false);
                break;
            case CHALLENGE_TOWER:
                ShowEntryRoot<TownMenuChallengeTowerTicket>(false);
                break;
            case SCUFFLES:
                TownMainMenuHelper.OnSwitch<TownMenuScufflesEnterPoint>(false);
                break;
            default:
                // Screens without an entry counter, such as MAIL, keep just the currency roots.
                GameUtility.SetActive(CounterRoot(EntryRoot), false);
                break;
        }
    }

    /// <summary>
    /// The counterpart of ShowEntryRoot: it turns root 4 on and root 0 off, while ShowEntryRoot
    /// relies on its caller having hidden root 4 already.
    /// </summary>
    private void ShowPointRoot<T>()
        where T : BaseTownMainMenu
    {
        GameUtility.SetActive(CounterRoot(GuildRoot), true);
        TownMainMenuHelper.OnSwitch<T>(true);
        GameUtility.SetActive(CounterRoot(EntryRoot), false);
    }

    private void ShowEntryRoot<T>(bool activeAddDim)
        where T : BaseTownMainMenu
    {
        TownMainMenuHelper.OnSwitch<T>(activeAddDim);
        GameUtility.SetActive(CounterRoot(EntryRoot), true);
    }

    /// <summary>
    /// A bar with fewer roots yields null instead of an exception: with four entries, index 4 gives
    /// null.
    /// </summary>
    private GameObject? CounterRoot(int index) => index < arr_Menu.Length ? arr_Menu[index] : null;
}
