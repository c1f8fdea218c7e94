/*
 * Runs the hero information screen as a sub-state of the UI. OnEnter builds the panel if there is
 * none and sets the title and top menu, OnActive refreshes what may have changed, OnEvent passes
 * on messages from the equipment panel, and OnExit removes the preview hero. Equipment is
 * refreshed before stats, since the panel is initialised in the first step and its stats are
 * written in the second.
 */
namespace Aldmere;

/// <summary>The hero's information: the hero with what he wears and his final stats, and the way to bag and skills.</summary>
public sealed class UserProfileState : UISubState_Base
{
    public const string Template = "Town/UserProfile/UserProfilePopup";
    public const string PreviewUnitId = "InfoAvatar";
    private const int TitleText = 10106;

    public UserProfileManager? UserProfileMng { get; private set; }

    public string TitleStr { get; private set; } = "";

    public override void OnEnter()
    {
        base.OnEnter();
        // The skill button's lock is set only when the panel is built, while the new mark is also
        // refreshed in OnActive.
        if (UIObj == null)
        {
            UserProfileMng = CreateUI<UserProfileManager>(Template, UIManager.Instance.PanelVell1);
            RefreshEquipment();
            RefreshStats();
            UserProfileMng?.SetDim();
            UserProfileMng?.SetNew();
        }

        TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
        SetTitle(TitleStr);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.USERINFO);
    }

    public override void OnActive()
    {
        base.OnActive();
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.USERINFO);

        RefreshEquipment();
        RefreshStats();
        UserProfileMng?.SetNew();
        // The title is empty until OnEnter has read it, and an empty one is not set.
        if (TitleStr.Length > 0)
            SetTitle(TitleStr);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // The popup needs the item slot as first parameter, so a message without parameters is
        // passed over.
        if (msg.Msg == "OpenItemDescPopup2" && msg.Params is not null)
            AddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.FriendInfo, msg.Param<ItemSlot>(0));

        // The equipment panel's information button shows the detailed stats here as it does in the bag.
        if (msg.Msg == "OnClickOpenStatFrame")
            UserProfileMng?.ItemPanel?.OnClickOpenStatFrame();
    }

    public override void OnExit()
    {
        base.OnExit();
        // The preview hero is registered with the unit manager under its own id, so it is removed
        // there by that id, if it was ever made.
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(PreviewUnitId) is not null)
            GameUnitManager.Instance.Remove(PreviewUnitId);

        // With the panel forgotten, a later event or refresh finds no ItemPanel and leaves it
        // alone.
        UserProfileMng = null;
    }

    /// <summary>
    /// The goods message and the avatar reset go out even when there is no panel; only the rest
    /// needs one.
    /// </summary>
    private void RefreshEquipment()
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        GameUnitManager.ResetEquipAvatar();
        if (UserProfileMng?.ItemPanel is not { } panel)
            return;

        if (panel.InfoAvatar is { } preview)
        {
            preview.SetEquipment(false);
            GameUtility.SetLayer(preview.GameObject, preview.GameObject.Layer);
        }

        panel.Init(isEnable: true, isInfoPopup: true, needChangeTitle: true, isCostumeTap: false);
    }

    private void RefreshStats()
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        GameUnitManager.Instance.UpdateInfoAvatar();
        if (UserProfileMng?.ItemPanel is not { } panel)
            return;

        // The preview is optional, but the stats are written without it too.
        panel.InfoAvatar?.UpdateInfo();
        panel.SetStat();
    }
}
