/*
 * Shows the player's current channel above a list of friends' rows and remembers which row is
 * selected. Init stores the list, clears the selection and gives the wrap list its index range;
 * the wrap list then calls OnInitializeItem to bind a row object to a list index. A tap leaves the
 * row as an event message carrying its index, and OnChangeSelectIndex takes that index back,
 * toggles the selection and repaints the rows. OnCreate has to run before Init, because it
 * installs the row callback.
 */
using System.Globalization;
using AldNet.CDungeon;

namespace Aldmere;

/// <summary>The channel popup's view: the player's channel, and a row for each friend in a channel, one selectable.</summary>
public sealed class CollectChannelPopup : UIBase
{
    public const int NoSelection = -1;
    private const int ScrollingRows = 5;
    private const int GroupDigit = 1_000_000;
    /// <summary>
    /// The character code just before 'A': OR-ing in group 1 gives 0x41, 'A', and group 2 gives
    /// 'B'. Groups 1 to 26 yield capital letters.
    /// </summary>
    private const int LetterBase = 0x40;

    [Bind]
    public Label? lbl_CurChannel;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public GameObject? GoNoChannel;

    public int SelectIndex { get; private set; } = NoSelection;

    public List<HeroInfoSimple> ChannelList { get; private set; } = [];

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        SelectIndex = NoSelection;
        if (WrapContent is null)
            return;

        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    /// <summary>A channel as players read it: its group's letter and its number, so 2000015 is B-15.</summary>
    public static string ChannelName(uint channel) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(char)(LetterBase | (int)(channel / GroupDigit))}-{channel % GroupDigit}"
        );

    public void Init(List<HeroInfoSimple>? list)
    {
        if (lbl_CurChannel != null)
            lbl_CurChannel.Text = ChannelName((uint)VData.Instance.Collect.RoomID);

        // The old index pointed into the previous list, so it must not carry over to the new one.
        SelectIndex = NoSelection;
        ChannelList = list ?? [];
        MakeRankingList();
        GameUtility.SetActive(GoNoChannel, ChannelList.Count == 0);
    }

    public void MakeRankingList()
    {
        if (WrapContent is null)
            return;

        if (ScrollView != null)
        {
            // Five friends leave the list fixed; a sixth turns scrolling on.
            ScrollView.Enabled = ChannelList.Count > ScrollingRows;
            ScrollView.ResetPosition();
        }

        // The last valid index. An empty list gives -1, and the range check in OnInitializeItem
        // then hides a row it is called for.
        WrapContent.MaxIndex = ChannelList.Count - 1;
        WrapContent.ResetToStart();
        WrapContent.Refresh();
    }

    /// <summary>Selecting the selected row again clears the selection.</summary>
    public void OnChangeSelectIndex(int index)
    {
        SelectIndex = SelectIndex == index ? NoSelection : index;
        // Each row compares its own index with the new value, so one pass clears the old highlight
        // and sets the new one.
        foreach (var row in GameObject.GetComponentsInChildren<CollectChannelCtrl>())
            row.SetSelect(SelectIndex);
    }

    private void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null)
            return;

        if (row.GetComponent<CollectChannelCtrl>() is not { } ctrl)
        {
            row.SetActive(false);
            return;
        }

        var has = realIndex >= 0 && realIndex < ChannelList.Count;
        row.SetActive(has);
        if (!has)
            return;

        // Init comes first because SetSelect compares against CtrlIdx, which would otherwise still
        // hold the row's earlier index.
        ctrl.Init(realIndex, ChannelList[realIndex]);
        ctrl.SetSelect(SelectIndex);
    }
}

/// <summary>One friend's row: the channel, both camps' head counts against the places, and the friend's name.</summary>
public sealed class CollectChannelCtrl : Behaviour
{
    private const int ChannelText = 34005;
    private const int CountsText = 100101081;

    [Bind]
    public Label? LblChannel;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? lbl_Name;

    [Bind]
    public GameObject? btnBg;

    [Bind]
    public GameObject? go_Select;

    public HeroInfoSimple? data { get; private set; }

    public int CtrlIdx { get; private set; }

    public void Init(int index, HeroInfoSimple? friend)
    {
        data = friend;
        CtrlIdx = index;
        GameObject.SetActive(friend is not null);
        if (friend is null || LblChannel == null)
            return;

        LblChannel.Text = string.Format(
            CultureInfo.InvariantCulture,
            ChannelText.ToText(eSTRING_TYPE.UI),
            CollectChannelPopup.ChannelName(friend.channel_index)
        );
        // Both camps share one maximum, so maxCnt is passed twice, once after each head count.
        if (lbl_Lv != null)
            lbl_Lv.Text = string.Format(
                CultureInfo.InvariantCulture,
                CountsText.ToText(),
                friend.allyCnt,
                friend.maxCnt,
                friend.enemyCnt,
                friend.maxCnt
            );

        if (lbl_Name != null)
            lbl_Name.Text = friend.name;
    }

    /// <summary>
    /// NoSelection is -1 and bound rows have indexes from 0, so clearing the selection turns the
    /// highlight off.
    /// </summary>
    public void SetSelect(int selected) => GameUtility.SetActive(go_Select, CtrlIdx == selected);

    public void OnClickCtrl() => UIStateManager.SendEventMessage("OnClickChannelCtrl", CtrlIdx);
}
