/*
 * Draws one row of the kingdom requests' group list and runs its countdown. Init fills the row
 * from the saved group and works out when the errand ends; LateUpdate then compares that end with
 * the server's clock on each frame while the dispatching overlay is active. The two share
 * dispatchEndTime and canChangeDimText, so Init has to run again whenever the group's errand or
 * start time changes. Every row reads the same saved group, and only the row at index 0 can be
 * open.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// One knights group of the kingdom requests: its number, level and experience bonus, the lock of a group that the
/// grade has not opened, and while it is away the errand and a countdown that stops once at its end.
/// </summary>
public sealed class KingdomRequestGroupItem : UIBase
{
    private const int LevelTitleText = 140000115;
    private const int HintTitleText = 161000045;
    private const int HintText = 161000046;
    private const int AwayText = 140000142;
    private const int UnlockText = 151000181;
    private const int BonusText = 140000118;
    private const int BackText = 151000197;
    private const string NoTime = "00:00";
    /// <summary>
    /// Must equal the length of Dots, since the remainder by it is used as the index.
    /// </summary>
    private const int DotKinds = 4;
    private static readonly string[] Dots = ["   ", ".  ", ".. ", "..."];

    [Bind]
    public Label lbl_LevelTitle = null!;

    [Bind]
    public Label lbl_Level = null!;

    [Bind]
    public Label lbl_ExpBonus = null!;

    [Bind]
    public GameObject btn_Hint = null!;

    [Bind]
    public Label lbl_GroupNumber = null!;

    [Bind]
    public KingdomRequestGroupMemberSlot[] memberSlots = [];

    [Bind]
    public GameObject go_Highlight = null!;

    [Bind]
    public GameObject go_Locked = null!;

    [Bind]
    public Label lbl_Unlock = null!;

    [Bind]
    public GameObject go_Dispatching = null!;

    [Bind]
    public Label lbl_DispatchDesc = null!;

    [Bind]
    public Label lbl_Dots = null!;

    [Bind]
    public Label lbl_DispatchTime = null!;

    public KnightsData.Group? group { get; private set; }

    /// <summary>
    /// The errand's start plus the stage's play time in milliseconds: a play time of 600000 ends
    /// ten minutes after the start. Without a stage it equals the start.
    /// </summary>
    public DateTime dispatchEndTime { get; private set; }

    /// <summary>
    /// True once LateUpdate has seen time remaining, and cleared when the end text is written. It
    /// makes that text appear once, after a running countdown, instead of on each frame past the
    /// end.
    /// </summary>
    public bool canChangeDimText { get; private set; }

    /// <summary>A level for each of the group's five places, made with the row; nothing reads or fills it.</summary>
    public int[] memberLevels { get; } = new int[KnightsData.Group.SlotCount];

    protected override void Awake()
    {
        base.Awake();
        lbl_LevelTitle.Text = LevelTitleText.ToText();
    }

    public void OnClickHint() =>
        UIManager.Instance.AlertPopupState(
            HintText.ToText(),
            AlertPopupScript.BUTTONTYPE.OK,
            title: HintTitleText.ToText()
        );

    public void Init(int index, int selectedIndex)
    {
        lbl_GroupNumber.Text = (index + 1).ToString(CultureInfo.CurrentCulture);
        group = KnightsData.GetGroup;
        // Rows after the first stay locked whatever the group's state, and show the grade that
        // unlocks their number.
        var isOpen = group.IsOpen && index == 0;
        go_Locked.SetActive(!isOpen);
        btn_Hint.SetActive(isOpen);
        var stage = KingdomRequestInfoDataManager.Instance.Get(group.KingdomRequestId);
        if (isOpen)
        {
            go_Dispatching.SetActive(stage is not null);
            if (stage is not null)
            {
                lbl_DispatchDesc.Text = string.Format(AwayText.ToText(), stage.StageNameId.ToText());
                // Only a starting value; while time remains, LateUpdate overwrites it with the
                // minutes and seconds left.
                lbl_DispatchTime.Text = NoTime;
            }
        }
        else
        {
            go_Dispatching.SetActive(false);
            lbl_Unlock.Text = string.Format(UnlockText.ToText(), UnlockRankOf(index + 1));
        }

        var members = group.GetMember();
        for (var place = 0; place < memberSlots.Length; place++)
        {
            memberSlots[place].GameObject.SetActive(isOpen);
            // The row may have more slots than the group has places; a slot past the end is
            // treated like an empty place.
            var member = place < members.Length ? members[place] : null;
            memberSlots[place].Init(member is null ? null : VData.Instance.ActorMng.GetActor(member.cid));
        }

        dispatchEndTime = group.KingdomRequestStartTime.AddMilliseconds(stage?.StagePlayTime ?? 0);
        lbl_Level.Text = group.GroupLevel.ToString(CultureInfo.CurrentCulture);
        var bonus = NetworkManager.ExpBuffRatio(index);
        // The ratio is a fraction that P0 turns into a whole percentage, so 0.15 reads as 15
        // percent.
        lbl_ExpBonus.Text = string.Format(BonusText.ToText(), bonus.ToString("P0", CultureInfo.CurrentCulture));
        go_Highlight.SetActive(isOpen && index == selectedIndex);
        // Cleared so that a row set up again for a new errand does not inherit the running state
        // of the last one.
        canChangeDimText = false;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // The overlay's own active state is the switch here: locked rows and groups without an
        // errand have it off, so they skip the countdown.
        if (group is null || !go_Dispatching.ActiveSelf)
            return;

        var remaining = dispatchEndTime - ServerTime.UtcNow;
        if (remaining > TimeSpan.Zero)
        {
            canChangeDimText = true;
            lbl_DispatchTime.Text = KingdomTimes.MinutesSeconds(remaining);
            // The dots step once a second through four strings: at second 6 the remainder is 2,
            // which gives two dots. The strings are padded to the same number of characters.
            lbl_Dots.Text = Dots[ServerTime.UtcNow.Second % DotKinds];
            return;
        }

        if (!canChangeDimText)
            return;

        canChangeDimText = false;
        lbl_DispatchDesc.Text = BackText.ToText();
        lbl_Dots.Text = Dots[^1];
        lbl_DispatchTime.Text = NoTime;
    }

    /// <summary>The last grade of the table whose group count is this group's number; 0 when none.</summary>
    private static int UnlockRankOf(int number) =>
        KnightsRankDataManager.Instance.EntireItems.LastOrDefault(row => row.GroupCountPerLevel == number)?.Rank ?? 0;
}
