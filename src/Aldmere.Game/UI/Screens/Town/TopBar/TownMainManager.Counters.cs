/*
 * Holds the top bar's counters and the handlers of their add buttons. Which counter is visible is
 * not decided here: SetTopMenu switches them by type through TownMainMenuHelper. The handlers lead
 * to the shop, except that the PvP one sends a message to move to the lobby, and the action point
 * one first looks for a raid room.
 */
namespace Aldmere;

// The counters that the top bar holds, each in one of the roots of arr_Menu.
public sealed partial class TownMainManager
{
    [Bind]
    public TownMenuChallengeTowerTicket? MenuChallengeTicket;

    [Bind]
    public TownMenuDailyDungeonTicket? MenuDailyDungeonTicket;

    [Bind]
    public TownMenuWorldBossTicket? MenuWorldBossTicket;

    [Bind]
    public TownMenuActionPoint? MenuActionPoint;

    [Bind]
    public TownMenuPvPEnterPoint? MenuPvPEnterPoint;

    [Bind]
    public TownMenuGDungeonEnterPoint? MenuGDungeonEnterPoint;

    [Bind]
    public TownMenuScufflesEnterPoint? MenuScufflesEnterPoint;

    [Bind]
    public TownMenuRankPoint1? MenuRankPoint1;

    [Bind]
    public TownMenuGold? MenuGold;

    [Bind]
    public TownMenuRankPoint2? MenuRankPoint2;

    [Bind]
    public TownMenuRuby? MenuRuby;

    [Bind]
    public TownMenuDiamond? MenuDiamond;

    [Bind]
    public TownMenuStonePoint? MenuStonePoint;

    [Bind]
    public TownMenuGuildGold? MenuGuildGold;

    [Bind]
    public TownMenuBlueMirel? MenuBlueMirel;

    [Bind]
    public TownMenuBlueMirel_4? MenuBlueMirel_4;

    [Bind]
    public TownMenuSkillPoint? MenuSkillPoint;

    /// <summary>
    /// Takes its place beside the skill points on the skill screens, where ruby and diamond are not
    /// switched on.
    /// </summary>
    [Bind]
    public TownMenuStonePoint_2? MenuStonePoint_2;

    [Bind]
    public TownMenuActionPoint_2? MenuActionPoint_2;

    [Bind]
    public TownMenuKnightsPoint? MenuKnightsPoint;

    [Bind]
    public TownMenuGuildPoint? MenuGuildPoint;

    [Bind]
    public TownMenuPavoPoint? MenuPavoPoint;

    /// <summary>A held merchant stall keeps the hero at the stall; PvP would take him away.</summary>
    public void OnAddPvPRankPointButtonClick()
    {
        var exhibition = VData.Instance.ExhibitionData;
        if (exhibition.HasMerchantStall())
            exhibition.HavingMerchantStallAlert();
        else
            UIStateManager.SendEventMessage("MoveToPvPLobbyPanel");
    }

    /// <summary>In a raid room the room's own shop sells action points.</summary>
    public void OnAddActionPointButtonClick()
    {
        // The room is sought exactly two popups below the current state. If any step is null or
        // another state is there, the general shop opens.
        var top = UIStateManager.Instance.GetCurState()?.Popup;
        if (top?.Popup is RaidInRoomState)
            UIStateManager.SendEventMessage("OnClickRaidRoomOpenShop", true);
        else
            ShopStateManager.Instance.OpenShopActionPoint();
    }

    public void OnAddGoldPointButtonClick()
    {
        const int GoldSubTab = 2;
        // The shop is opened on its currency tab first, as the sub tab is then picked within it.
        ShopStateManager.Instance.OpenShop(eDISPLAY_TAB.Currency, -1);
        ShopStateManager.Instance.OnClickSubTab(GoldSubTab);
    }

    /// <summary>
    /// Opens the ruby page, whatever the handler's name suggests.
    /// </summary>
    public void OnAddJamButtonClick() => ShopStateManager.Instance.OpenShopRuby();

    public void OnAddDiamondButtonClick() => ShopStateManager.Instance.OpenShopDiamond();
}
