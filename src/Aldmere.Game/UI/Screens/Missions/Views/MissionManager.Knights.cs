/*
 * Fills the knights tab of the mission panel and decides which of the two row lists is on screen.
 * RenewalUI calls ShownList first, which switches the containers and sets the row range, and then
 * SetKnightsInfo for the header. The row list calls OnInitializeKnightsMissionItem for each row it
 * fills. Whether the player has an order comes from KnightsData.CanEnter, which selects one of two
 * header layouts.
 */
using AldNet;

namespace Aldmere;

// The knights tab: its missions one to a row under a header that shows the player's order, or the coins gathered
// towards founding one.
public sealed partial class MissionManager
{
    private const string MarkFolder = "Popup/";
    private const string MarkExtension = ".png";
    private const int OrderMark = 1;
    private const string OrderMarkBackground = "deco_pattern_012";
    private const string OrderMarkPicture = "knights_mark_001";

    [Bind]
    public GameObject go_KnightsMissionInfo = null!;

    [Bind]
    public ScrollView KnightsScrollView = null!;

    [Bind]
    public WrapList KnightsWrapContent = null!;

    [Bind]
    public GameObject go_hasKnightsInfo = null!;

    [Bind]
    public Picture tex_MarkBg = null!;

    [Bind]
    public Picture tex_Mark = null!;

    [Bind]
    public GameObject[] spr_Stars = [];

    [Bind]
    public Label lbl_KnightsName = null!;

    [Bind]
    public GameObject go_UnhasKnightsInfo = null!;

    [Bind]
    public GameObject go_KnightsShortcut = null!;

    [Bind]
    public GameObject go_UnhasKnightsNoti = null!;

    [Bind]
    public Sprite[] spr_culKnightsCoins = [];

    [Bind]
    public GameObject go_UnHasKnightsBgDim = null!;

    [Bind]
    public Picture tex_UnHasMarkBg = null!;

    [Bind]
    public Picture tex_UnHasMark = null!;

    /// <summary>
    /// Both types count, as they are the same tab before and after an order exists.
    /// </summary>
    private bool IsKnightsTab => TabType is MissionTabType.Knights_BeforeCreate or MissionTabType.Knights_AfterCreate;

    /// <summary>The order's mark, grade and name; without an order, the coins gathered towards founding one.</summary>
    public void SetKnightsInfo()
    {
        var hasOrder = KnightsData.CanEnter;
        go_hasKnightsInfo.SetActive(hasOrder);
        go_UnhasKnightsInfo.SetActive(!hasOrder);
        if (hasOrder)
        {
            SetKnightsMarkBg(OrderMark, tex_MarkBg);
            SetKnightsMark(OrderMark, tex_Mark);
            SetKnightsGrade();
            lbl_KnightsName.Text = KnightsData.KnightsName;
            return;
        }

        SetKnightsMarkBg(OrderMark, tex_UnHasMarkBg);
        SetKnightsMark(OrderMark, tex_UnHasMark);
        // One sprite lights up for each point: with 3 points, sprites 0 to 2 show and the rest are
        // hidden. Points beyond the number of sprites change nothing more here.
        var points = KnightsData.KnightsPoint;
        for (var coin = 0; coin < spr_culKnightsCoins.Length; coin++)
            spr_culKnightsCoins[coin].GameObject.SetActive(coin < points);

        // Reaching the foundation cost exactly is enough. The shortcut and the notice with its
        // dimmed background exclude each other.
        var canFound = points >= BasisType.KnightsFoundationCost.GetInt();
        go_KnightsShortcut.SetActive(canFound);
        go_UnhasKnightsNoti.SetActive(!canFound);
        go_UnHasKnightsBgDim.SetActive(!canFound);
    }

    /// <summary>One star for each grade of the order, as far as there are stars.</summary>
    public void SetKnightsGrade()
    {
        // Every star is switched off first, so a lower grade than the last one drawn leaves none
        // behind.
        foreach (var star in spr_Stars)
            star.SetActive(false);

        // The limit keeps the index inside the array: grade 7 with 5 stars lights 5, and grade 0
        // lights none.
        var shown = Math.Min(KnightsData.KnightsRank, spr_Stars.Length);
        for (var star = 0; star < shown; star++)
            spr_Stars[star].SetActive(true);
    }

    public void SetKnightsMarkBg(int index, Picture? texture) =>
        PutMark(texture, index == OrderMark ? OrderMarkBackground : "");

    public void SetKnightsMark(int index, Picture? texture) =>
        PutMark(texture, index == OrderMark ? OrderMarkPicture : "");

    /// <summary>Leads to the knights, where an order is founded once enough coins are gathered.</summary>
    public void OnClickKnightsShortcut()
    {
        // Popups are closed before the knights are opened, so the closing message cannot reach
        // what the second one opens.
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenKnights");
    }

    public void OnInitializeKnightsMissionItem(GameObject? go, int wrapIndex, int realIndex)
    {
        // The callback stays attached whichever tab shows, so a call outside the knights tab is
        // dropped before it can read another tab's missions.
        if (go?.GetComponent<MissionSlotLine>() is not { } line || !IsKnightsTab)
            return;

        // With one mission to a row, the row number is the list position. A negative or too large
        // number gives null, which hides the row.
        var entry = realIndex >= 0 ? GetEventMissionList(TabType)?.ElementAtOrDefault(realIndex) : null;
        go.SetActive(entry is not null);
        line.InitKnights(entry);
    }

    /// <summary>Shows the knights list and hides the two-column one, or the reverse.</summary>
    private WrapList ShownList()
    {
        go_MissionInfo.SetActive(!IsKnightsTab);
        go_KnightsMissionInfo.SetActive(IsKnightsTab);
        if (IsKnightsTab)
        {
            // Highest row number, not a count, and never below 0. An empty list therefore still
            // has row 0, which the row callback hides.
            KnightsWrapContent.MaxIndex = Math.Max(EntryCount() - 1, 0);
            return KnightsWrapContent;
        }

        // Rounds up so that an odd last mission gets its own row: 5 missions make 3 rows and a
        // MaxIndex of 2. The 2 must agree with the nSlots that OnInitializeItem multiplies by.
        var rows = (EntryCount() + 1) / 2;
        WrapContent.MaxIndex = Math.Max(rows - 1, 0);
        return WrapContent;
    }

    /// <summary>
    /// The name goes between folder and extension, as in Popup/knights_mark_001.png.
    /// </summary>
    private static void PutMark(Picture? texture, string name) =>
        UIUtility.LoadPicture(texture, MarkFolder + name + MarkExtension);
}
