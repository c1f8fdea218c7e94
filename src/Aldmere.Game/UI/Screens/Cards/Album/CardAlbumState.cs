/*
 * Runs the album screen: it creates the CardAlbumManager view, sets the town's title and top menu,
 * and hides a menu group while the album is in front. OnEvent turns button and server messages
 * into calls on the view or into requests. The chosen tabs and the paid pages live in
 * CardAlbumStateManager, and the view is redrawn from there. DeactivateGroup on entering or
 * returning is paired with SetActive on leaving or hiding, through deactivatedMenu.
 */
namespace Aldmere;

/// <summary>
/// The card album over the town: every card of the game by element and rarity, six to a line, each opening its details
/// with the places where its album's cards drop.
/// </summary>
public sealed class CardAlbumState : HeldViewState
{
    public const string Template = "Town/CardAlbum/CardAlbumPanel";

    private const int TitleText = 98312;
    private const int SentToMailboxText = 100001;
    private const int HiddenMenuGroup = 1;

    /// <summary>
    /// The values are the keys of the element pages and must match ElementIndices in
    /// CardAlbumManager, since a tab lights only when its Index equals the value passed to
    /// OnTapClick.
    /// </summary>
    private static readonly Dictionary<string, int> ElementTabs = new()
    {
        ["OnFireTabClick"] = 1000,
        ["OnWaterTabClick"] = 2000,
        ["OnWindTabClick"] = 3000,
        ["OnGroundTabClick"] = 4000,
    };

    private static readonly Dictionary<string, eRARITY> RarityTabs = new()
    {
        ["OnNormalClick"] = eRARITY.NORMAL,
        ["OnRareClick"] = eRARITY.RARE,
        ["OnSuperRareClick"] = eRARITY.SUPER_RARE,
        ["OnSuperSpecialRareClick"] = eRARITY.SUPER_SPECIAL_RARE,
        ["OnUltraRareClick"] = eRARITY.ULTRA_RARE,
        ["OnEpicClick"] = eRARITY.EPIC,
    };

    /// <summary>
    /// What DeactivateGroup returned, kept so that OnExit and OnInactive can hand it back to
    /// SetActive.
    /// </summary>
    private Type? deactivatedMenu;

    public CardAlbumManager? CardAlbumMng { get; private set; }

    public string TitleStr { get; private set; } = "";

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObject();
        SetTopMenu();
        deactivatedMenu = TownMainMenuHelper.DeactivateGroup(HiddenMenuGroup);
    }

    public void CreateObject()
    {
        CardAlbumMng = CreateUI<CardAlbumManager>(Template, UIManager.Instance.PanelVell1, addChild: false);
        // The view draws before the reward list is asked for, so the claim first shows what
        // CardAlbumStateManager already holds; ResCardAlbumRewardList then draws it again.
        CardAlbumMng?.OnEnter();
        NetworkManager.Instance.RequestCardAlbumRewardList().WrapNetworkErrors();
        TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);
    }

    public override void OnExit()
    {
        base.OnExit();
        // From here OnEvent stops after the base call, so a late reply touches no view.
        CardAlbumMng = null;
        TownMainMenuHelper.SetActive(true, deactivatedMenu);
    }

    public override void OnActive()
    {
        base.OnActive();
        // Redraws the view on the element and rarity still held by CardAlbumStateManager.
        CardAlbumMng?.OnEnter();
        if (TitleStr.Length > 0)
            UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);

        SetTopMenu();
        deactivatedMenu = TownMainMenuHelper.DeactivateGroup(HiddenMenuGroup);
    }

    private static void SetTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.CARDALBUM);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        TownMainMenuHelper.SetActive(true, deactivatedMenu);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (CardAlbumMng is not { } view)
            return;

        if (ElementTabs.TryGetValue(msg.Msg, out var element))
            view.OnTapClick(element);
        else if (RarityTabs.TryGetValue(msg.Msg, out var rarity))
            view.OnTapClick(rarity);
        else if (msg.Msg == "OpenCardDescPopup")
            CloseAddPopup(typeof(CardDescriptionPopupState), typeof(CardDescriptionPopupState), msg.Params);
        else if (msg.Msg == "OnClickAlbumReward" && view.CurrentCardAlbumData is { } page)
            NetworkManager.Instance.RequestCardAlbumReward(page.index).WrapNetworkErrors();
        else if (msg.Msg == "ResCardAlbumRewardList")
            view.RenewalReward();
        else if (msg.Msg == "ResCardAlbumReward")
            OnRewarded(view, msg.Param<int>(0));
    }

    /// <summary>The page is marked paid, and the player told that its rewards wait in the mailbox.</summary>
    private static void OnRewarded(CardAlbumManager view, int albumIndex)
    {
        // Marking comes first because RenewalReward reads IsRewarded; the other order could leave
        // the claim open on the page just paid.
        CardAlbumStateManager.Instance.MarkRewarded(albumIndex);
        view.RenewalReward();
        UIManager.Instance.AlertPopupState(SentToMailboxText.ToText(eSTRING_TYPE.UI));
    }
}
