/*
 * Runs the life of the chapter popup and guards the actions that leave the shown chapter. OnEnter
 * creates the view and fills it from the episode and chapter parameters, and OnExit lets go of it.
 * Between the two, ChapterMng is the shared way to the view, and the click methods return at once
 * when it is null. Paging refills the same view through Init instead of opening a new popup.
 */
using Invenbutton = Aldmere.AlertPopupInvenScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>The popup of one chapter over the map: its information, entry, instant clear and detail popups.</summary>
public sealed partial class ChapterInfoState : UISubState_Base
{
    public const string Template = "/Town/Chapter/ChapterPanel";
    private const int NoTicketText = 90028;

    public ChapterManager? ChapterMng { get; private set; }

    public ChapterManager? CHAPTERMNG => ChapterMng;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public override void OnEnter()
    {
        base.OnEnter();
        if (UIObj == null)
            ChapterMng = CreateUI<ChapterManager>(Template, UIManager.Instance.PanelVell1, addChild: false);

        if (ChapterMng is not { } view)
            return;

        // The opener must pass the episode index first and the chapter index second.
        var episode = GetParam<int>(0);
        var chapter = GetParam<int>(1);
        view.Init(episode, chapter);
        SuddenPackageDataManager.Instance.OnOpenChapter(view.FrameStat, episode, chapter);
    }

    public override void OnExit()
    {
        ChapterMng = null;
        LocalAppInfo.SaveLocalAppInfo(ApplicationManager.Instance.LocalInfo);
        base.OnExit();
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(UIObj, true);
        // The hero's stats may have changed while the popup was inactive, for instance in the
        // inventory it can open, so they are judged again.
        ChapterMng?.RenewalPower();
    }

    public override void OnInactive()
    {
        GameUtility.SetActive(UIObj, false);
        base.OnInactive();
    }

    /// <summary>Opens the choice of instant clears, once tickets, bag room and action points allow one.</summary>
    public void OpenBattlePassClick()
    {
        if (ChapterMng is not { } view)
            return;

        // The checks run in the order ticket, bag room, action points, and the first that fails
        // shows its own message and ends the click.
        if (Inventory.GetInvenCount(eETC_TYPE.CHAPTER_CLEAR_TICKET) < 1)
        {
            UIManager.Instance.AlertPopupState(NoTicketText.ToText(eSTRING_TYPE.UI), isProtectClose: true);
            return;
        }

        if (FullInventory() is { } full)
        {
            UIManager.Instance.AlertPopupInvenState(full);
            return;
        }

        // Compares with the chapter's full cost and not with the view's needAp, which is zero
        // until the first star.
        if (VData.Instance.UserData.ActionPoint < view.ChapterData.action_Point_Cost)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.ACTION_POINT);
            return;
        }

        AddPopup(typeof(BattlePassSelectPopupState), view);
    }

    public void NextChapterClick() => MoveChapter(next: true);

    public void PrevChapterClick() => MoveChapter(next: false);

    /// <summary>
    /// Names the bag that is full, so the alert can offer the matching button: full items with room
    /// for cards gives EQUIP, and null means both have room.
    /// </summary>
    private static Invenbutton? FullInventory()
    {
        var items = Inventory.IsItemFull(0);
        var cards = Inventory.IsCardFull();
        return (items, cards) switch
        {
            (true, true) => Invenbutton.INVENALL,
            (true, false) => Invenbutton.EQUIP,
            (false, true) => Invenbutton.CARD,
            _ => null,
        };
    }

    /// <summary>Shows the neighbouring chapter, turning the map's page when it lies in another episode.</summary>
    private void MoveChapter(bool next)
    {
        if (ChapterMng is not { } view)
            return;

        var episodes = VData.Instance.EpisodeMng;
        var target = next
            ? episodes.GetNextChapterIndexer(view.EpisodeIndex, view.ChapterIndex)
            : episodes.GetPrevChapterIndexer(view.EpisodeIndex, view.ChapterIndex);
        // Only a pair of non-negative indexes is a target; null, another length or a negative
        // number leaves the current chapter shown.
        if (target is not [var episode, var chapter] || episode < 0 || chapter < 0)
            return;

        // Must come before Init, which overwrites EpisodeIndex and would make this comparison
        // equal every time.
        if (episode != view.EpisodeIndex)
            UIStateManager.SendEventMessage(next ? "ScrollPageNext" : "ScrollPagePrev");

        view.Init(episode, chapter);
    }
}
