/*
 * Runs the guild's world tree screen by answering event messages with server requests, popups or
 * panel refreshes. The panel and the tree record live in WorldTreeStateManager: OnEnter has the
 * panel made, OnInactive only hides it, and OnExit destroys it and clears the record. Buying the
 * tree and raising its grade both end in PayFromFunds, which compares the price with the guild's
 * gold before a request goes out. After a grade-up the effect plays first, and AfterGradeUp then
 * sends the message that refreshes the panel.
 */
namespace Aldmere;

/// <summary>
/// The world tree screen of a guild, over the guild screen: it routes the tree's buttons to their requests and popups
/// and refreshes the panel when the tree changes.
/// </summary>
public sealed class WorldTreeState : UISubState_Base
{
    private const int TitleText = 1493;
    private const int PurchaseText = 1512;
    private const int PurchaseNoteText = 1513;
    private const int PurchaseYesText = 1497;
    private const int PurchaseTitleText = 1511;
    private const int NotEnoughFundsText = 1376;
    private const int GradeUpAskText = 1524;
    private const int GradeUpPointText = 1588;
    private const int GradeUpTitleText = 1498;
    private const int MemberGradeUpText = 1531;
    private const int MemberGradeUpNoteText = 1549;
    private const int GiftOffTitleText = 1517;
    private const int LastLevelText = 1532;
    private const int HarvestTitleText = 1500;
    private const int NoPrismsText = 1520;
    private const int OfficersOnlyText = 1519;
    private const float GradeUpRefreshSeconds = 1.5f;

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    /// <summary>
    /// Null before CreateObject has made the panel and after DestroyObject, so calls through it use
    /// ?. and do nothing while there is no panel.
    /// </summary>
    private WorldTreePanel? Panel => Tree.TreeWnd;

    public override void OnEnter()
    {
        base.OnEnter();
        // Must come before the panel's OnEnter: with no panel yet, that call would be skipped
        // silently. CreateObject returns at once when a panel already exists.
        Tree.CreateObject();
        Panel?.OnEnter();
        SetTreeTitle();
    }

    public override void SetOpen(params object?[]? ps)
    {
        base.SetOpen(ps);
        Panel?.OnEnter();
    }

    public override void OnActive()
    {
        base.OnActive();
        Panel?.GameObject.SetActive(true);
        SetTreeTitle();
    }

    /// <summary>
    /// Hides the panel but keeps it and the tree record, so OnActive can show it again without
    /// building it anew.
    /// </summary>
    public override void OnInactive()
    {
        base.OnInactive();
        Panel?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        Tree.DestroyObject();
        // With the record gone, the next one assigned is compared with null, so entering another
        // tree does not read as a level-up or a gift.
        Tree.ResetInfo();
        if (TownMainManager.IsValid())
            TownMainManager.Instance.GameObject.SetActive(true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnRenewalWorldTree":
                Panel?.OnEnter();
                break;
            case "OnWorldTreePurchaseClick":
                Purchase();
                break;
            case "OnGradeUpClick":
                GradeUpClick();
                break;
            // The answer to a question asked elsewhere, so it goes straight to the funds check
            // without the popup of GradeUpClick.
            case "OnWorldTreeUpgradeConfirm":
                GradeUpConfirm();
                break;
            case "OnFreeGiftOffClick":
            case "OnItemGiftOffClick":
            case "OnGradeUpOffClick":
                GiftOffClick();
                break;
            case "OnFreeGiftClick":
                NetworkManager.Instance.RequestGuildTreeGiveLove().WrapNetworkErrors();
                break;
            case "OnItemGiftClick":
                AddSinglePopup(typeof(WorldTreeInvenState));
                break;
            case "OnWorldTreeHarvestClick":
                HarvestClick();
                break;
            case "OnWorldTreeDayRewardClick":
                NetworkManager.Instance.RequestGuildTreeMemberReward().WrapNetworkErrors();
                break;
            case "OnWorldTreeHelpClick":
                AddSinglePopup(typeof(WorldTreeHelpState));
                break;
            case "OnWorldTreeDayRewardOffClick":
                AddSinglePopup(typeof(WorldTreeHelpState));
                UIStateManager.SendEventMessage("OnDayRewardClick");
                break;
            case "OnClickWorldTreeLoveList":
                NetworkManager.Instance.RequestGuildState(true, true, 0).WrapNetworkErrors();
                break;
            case "OpenWorldTreeWeeklyLoveList":
                CloseAddPopup(typeof(WorldTreeWeeklyLoveListState), typeof(WorldTreeWeeklyLoveListState));
                break;
            case "ShowGradeUpEffect":
                // The effect gets AfterGradeUp as a callback, while the new record is stored at
                // once below. Storing it runs the WorldTreeInfo setter, which compares old and
                // new: level 3 to 4 sets LevelUp. A message without a tree as its first parameter
                // leaves the old record in place.
                Panel?.EffectFrame.ShowGradeUpEffect(AfterGradeUp);
                if (msg.Params is [AldNet.CGuildTree tree, ..])
                    Tree.WorldTreeInfo = tree;
                break;
            case "ShowGiftEffect":
                Panel?.EffectFrame.ShowGiftEffect();
                break;
            case "SetRedDotGUILD_TREE_DAILY_REWARD":
            case "SetRedDotGUILD_TREE_GIVE_LOVE":
                Panel?.InfoFrame.SetButtons();
                break;
        }
    }

    /// <summary>Once the grade-up's light has begun, the screen shows the new grade and its name rises.</summary>
    private IEnumerator AfterGradeUp()
    {
        yield return new WaitForSeconds(GradeUpRefreshSeconds);

        // OnEvent answers this message with the panel's OnEnter, which is how the new record
        // reaches the screen; the name effect is started after it.
        UIStateManager.SendEventMessage("OnRenewalWorldTree");
        Panel?.EffectFrame.ShowGradeUpTextEffect();
    }

    private void SetTreeTitle()
    {
        SetTitle(TitleText);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.WORLDTREE);
    }

    /// <summary>
    /// The price comes from the row with key 1; without that row no popup opens.
    /// </summary>
    private static void Purchase()
    {
        if (WorldtreeInfoDataManager.Instance.Get(1) is not { } row)
            return;

        // Held in a local that the Yes callback captures, so the amount shown and the amount
        // checked are the same.
        var price = row.worldtree_gradeup_gold;
        UIManager.Instance.AlertPopupStateWithPrice(
            $"{PurchaseText.ToText(eSTRING_TYPE.UI)}\n{PurchaseNoteText.ToText(eSTRING_TYPE.UI)}",
            eREWARD_TYPE.GUILD_GOLD,
            price,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => PayFromFunds(price, () => NetworkManager.Instance.RequestGuildTreeReceive()),
            PurchaseYesText.ToText(eSTRING_TYPE.UI),
            title: PurchaseTitleText.ToText(eSTRING_TYPE.UI)
        );
    }

    /// <summary>
    /// Needs a tree record, since NextTableWorldTreeData reads it. At grade 2, level 4 the next row
    /// is grade 2, level 5; at grade 2, level 10 it is grade 3, level 1. Without a next row the
    /// click does nothing, whatever the viewer's role.
    /// </summary>
    private static void GradeUpClick()
    {
        if (Tree.NextTableWorldTreeData is not { } next)
            return;

        if (!Tree.IsAdministratorWorldTree)
        {
            UIManager.Instance.AlertPopupStateWithSubDesc(
                MemberGradeUpText.ToText(eSTRING_TYPE.UI),
                MemberGradeUpNoteText.ToText(eSTRING_TYPE.UI)
            );
            return;
        }

        UIManager.Instance.AlertPopupStateWithPoint(
            GradeUpAskText.ToText(eSTRING_TYPE.UI),
            GradeUpPointText.ToText(eSTRING_TYPE.UI),
            PointPopupParam.ePointType.GuildCoin,
            next.worldtree_gradeup_gold,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            GradeUpConfirm,
            title: GradeUpTitleText.ToText(eSTRING_TYPE.UI)
        );
    }

    /// <summary>
    /// Reads the next row again instead of taking the popup's price, so a record replaced while the
    /// question was open is priced by its own next row.
    /// </summary>
    private static void GradeUpConfirm()
    {
        if (Tree.NextTableWorldTreeData is { } next)
            PayFromFunds(next.worldtree_gradeup_gold, () => NetworkManager.Instance.RequestGuildTreeGradeUp());
    }

    /// <summary>Sends the request when the funds hold the price; otherwise says that they do not.</summary>
    private static void PayFromFunds(long price, Func<Task> request)
    {
        // Funds equal to the price are enough: 500 gold pays a price of 500. The request comes as
        // a function so that nothing is sent until this test passes.
        if (GuildStateManager.Instance.GuildGold >= price)
            request().WrapNetworkErrors();
        else
            UIManager.Instance.AlertPopupState(NotEnoughFundsText.ToText(eSTRING_TYPE.UI));
    }

    /// <summary>
    /// Shared by the three greyed-out buttons; it only explains, and sends no request.
    /// </summary>
    private static void GiftOffClick()
    {
        var next = Tree.NextTableWorldTreeData;
        var level = Tree.WorldTreeInfo?.m_treeLevel ?? 0;
        // Silent while a next row exists and the viewer is an officer of this guild or the level
        // is under 10. A plain member at grade 2, level 9 sees nothing, and at level 10 sees the
        // member text. With no next row everyone gets the last-level text.
        if (next is not null && (Tree.IsAdministratorWorldTree || level < WorldTreeStateManager.MAX_WORLDTREE_LEVEL))
            return;

        var text = next is null ? LastLevelText : MemberGradeUpText;
        UIManager.Instance.AlertPopupState(
            text.ToText(eSTRING_TYPE.UI),
            title: GiftOffTitleText.ToText(eSTRING_TYPE.UI)
        );
    }

    private void HarvestClick()
    {
        var guild = GuildStateManager.Instance;
        var title = HarvestTitleText.ToText(eSTRING_TYPE.UI);
        // Role is tested before prisms, so a plain member reads the officers-only text even when
        // the tree holds none.
        if (!guild.IsMaster && !guild.IsSubMaster)
        {
            UIManager.Instance.AlertPopupState(OfficersOnlyText.ToText(eSTRING_TYPE.UI), title: title);
            return;
        }

        // A missing record counts as zero prisms and ends in the no-prisms popup.
        if ((Tree.WorldTreeInfo?.m_totalPrism ?? 0) >= 1)
            AddSinglePopup(typeof(WorldTreeDistributionState));
        else
            UIManager.Instance.AlertPopupState(NoPrismsText.ToText(eSTRING_TYPE.UI), title: title);
    }
}
