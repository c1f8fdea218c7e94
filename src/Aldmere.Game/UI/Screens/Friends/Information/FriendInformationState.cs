/*
 * Runs the view of another player's hero as a sub state. SetParams stores the record and the buff
 * lists, OnEnter builds the panel from them, and OnEvent turns the view's messages into popups or
 * calls on the panel's frames. A record has to arrive through SetParams before OnEnter, or the
 * state removes itself. The preview unit is created by FriendInformationEquipFrame but removed
 * here in OnExit, by the id that both use.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// Another player's hero, as the server described it: name, guild, main stats, what it wears with its cards, a turnable
/// preview and the full figures. It opens over the town or a fight when the server answers an information request.
/// </summary>
public sealed class FriendInformationState : UISubState_Base
{
    public const string Template = "Common/Friend/FriendInfomationPanel";
    private const int TitleText = 12013;

    public GameObject? StateObj => UIObj;

    public FriendInformationManager? FriendMng { get; private set; }

    public CBattleHeroInfo? FriendData { get; private set; }

    public List<int> PremiumBuffIDs { get; private set; } = [];

    public List<int> CostumeBuffIDs { get; private set; } = [];

    public List<int> FoodBuffIDs { get; private set; } = [];

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Parameters go by position: the record, then the premium, costume and food buff ids. When
        // the first is not a record, the values stored earlier stay.
        if (stateParams is not [CBattleHeroInfo hero, ..])
            return;

        FriendData = hero;
        // A list that is missing or of another type becomes an empty one: given only the hero and
        // the premium ids, costume and food are both empty.
        PremiumBuffIDs = stateParams.ElementAtOrDefault(1) as List<int> ?? [];
        CostumeBuffIDs = stateParams.ElementAtOrDefault(2) as List<int> ?? [];
        FoodBuffIDs = stateParams.ElementAtOrDefault(3) as List<int> ?? [];
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (FriendData is null)
        {
            SelfRemove();
            return;
        }

        FriendMng = CreateUI<FriendInformationManager>(Template, UIManager.Instance.PanelVell1);

        // The town or the fight adds the popup over the one in front, which stays shown: the friends screen's list
        // would draw over it.
        LiftViewAbove(UIStateManager.Instance.GetCurState()?.Popup);
        FriendMng?.OnEnter(FriendData, PremiumBuffIDs, CostumeBuffIDs, FoodBuffIDs);
        SetTitle(TitleText);
        SetUserInfoTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        // The top menu belongs to the town manager and not to this state, so it is set at each
        // activation as well as on entry.
        SetUserInfoTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        // Takes down the item and card descriptions that OnEvent opens, so they do not outlast the
        // active view.
        RecursiveRemovePopup(typeof(ItemDescriptionPopupState));
        RecursiveRemovePopup(typeof(CardDescriptionPopupState));
    }

    public override void OnExit()
    {
        base.OnExit();
        FriendMng = null;
        // The unit is held by GameUnitManager under its id, so dropping the panel's reference does
        // not remove it.
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.Remove(FriendInformationEquipFrame.PreviewUnitId);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            // Both messages open the same popup. The record goes along with the slot, since the
            // item belongs to this hero and not to the player.
            case "OpenItemDescPopup" or "OpenItemDescPopup2":
                AddPopup(
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.FriendInfo,
                    msg.Param<ItemSlot>(0),
                    FriendData
                );
                break;
            case "OpenCardDescPopup":
                AddPopup(typeof(CardDescriptionPopupState), CardDescPopupAppear.FriendInfo, msg.Param<CardSlot>(0));
                break;
            case "OnClickOpenStatFrame":
                FriendMng?.EquipFrame?.ToggleDetailStatFrame();
                break;
            case "OnClickCardInfoArrow":
                // The row to unfold comes with the message; without it the click is ignored.
                if (msg.Param<FriendInformationCardFrameItem>(0) is { } row)
                    FriendMng?.CardFrame?.OnClickCardDetailStat(row);
                break;
            case "OnClickCardInfoArrowClose":
                FriendMng?.CardFrame?.OnClickCardDetailStatClose();
                break;
            case "OnClickCardSetInfoGuide":
                AddPopup(typeof(InvenCardSetGuidePopupState));
                break;
        }
    }

    private static void SetUserInfoTopMenu()
    {
        // Over a fight there may be no town manager, and then the menu is left alone.
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.USERINFO);
    }
}
