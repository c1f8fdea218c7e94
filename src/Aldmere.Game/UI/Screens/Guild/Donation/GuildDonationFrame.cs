/*
 * Shows the player's donations and the ranking of donators, using data held by GuildStateManager.
 * Awake builds the two boxes and hooks the buttons; Init then ranks the members and opens a tab
 * through SetTab. SetInnerDonationTab turns the remaining seconds into points in server time, and
 * LateUpdate compares these with the clock each frame to dim the buttons and count down the week.
 * A press on a donation button sends a request or offers the shop, and changes no count here. The
 * other part of the class plays the box that _isNormal selects.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The donation popup's view. The donation tab has a button for each kind of donation, dimmed while its count for
/// the day is used up, and the week's progress with its box; the donators' tab ranks the members by all they gave.
/// </summary>
public sealed partial class GuildDonationFrame : UIBase
{
    /// <summary>The donations of a week that open its box.</summary>
    public const int WeeklyGoal = 15;

    /// <summary>
    /// Kinds run from 0 to 2. The arrays below, the handlers in Awake and the counts in
    /// SetInnerDonationTab all follow this number and must change with it.
    /// </summary>
    public const int KindCount = 3;

    private const string NormalBoxPath = "UI/loby/FX_UI_loby_Guildbox_normal";
    private const string OpenBoxPath = "UI/loby/FX_UI_loby_Guildbox_open";
    private const int BoxLayer = 16;
    private const int TitleText = 100001541;
    private const int DonatorsText = 100001542;
    private const int ProgressTitleText = 100001552;
    private const int ProgressDescText = 100001374;
    private const int HintText = 100001583;
    private const int RankColumnText = 100007566;
    private const int NameColumnText = 130000161;
    private const int AmountColumnText = 100001564;
    private const int ProgressText = 100033006;
    private const TimeFlag WeekUnits = TimeFlag.Day | TimeFlag.Hour | TimeFlag.Minute;

    [Bind]
    public Label popupTitle = null!;

    [Bind]
    public VButton donationTab = null!;

    [Bind]
    public VButton showDonatorsTab = null!;

    [Bind]
    public GameObject donatingObjects = null!;

    [Bind]
    public GameObject printingDonatorsObjects = null!;

    [Bind]
    public Transform bosPosition = null!;

    [Bind]
    public Label remainTime = null!;

    [Bind]
    public Label progressTitle = null!;

    [Bind]
    public Label progressDesc = null!;

    [Bind]
    public ProgressBar progressBar = null!;

    [Bind]
    public Label progressLabel = null!;

    [Bind]
    public Label hint = null!;

    [Bind]
    public VButton[] donateButtons = [];

    [Bind]
    public Label colRank = null!;

    [Bind]
    public Label colName = null!;

    [Bind]
    public Label colAmount = null!;

    [Bind]
    public ScrollView donatorScrollView = null!;

    [Bind]
    public WrapList donatorWrapContent = null!;

    /// <summary>
    /// Selects ActiveBox: true for the normal box, false for the opened one. SetBoxAnimation sets
    /// it together with the boxes' visibility.
    /// </summary>
    public bool _isNormal;

    public Panel? thisPanel;

    public GameObject? GoBoxNormalEffect;

    public GameObject? GoBoxOpenEffect;

    /// <summary>
    /// Filled by Init alone, so ranks and row order hold until the next Init; the rows read their
    /// members through it by index.
    /// </summary>
    public readonly List<(int Rank, CGuildHeroInfo Member)> donators = [];

    public bool IsDonateTab { get; private set; }

    public DateTime endOfWeek;

    /// <summary>
    /// The daily limit less the donations made; zero or below means that the kind is used up.
    /// </summary>
    public readonly int[] buttonRemainCount = new int[KindCount];

    /// <summary>
    /// Written just when a kind is used up. Otherwise it keeps an older value, which does no harm
    /// because the dimming also asks for a count of zero or below.
    /// </summary>
    public readonly DateTime[] buttonResetTime = new DateTime[KindCount];

    private static GuildStateManager Guild => GuildStateManager.Instance;

    private static CGuildHeroDonateInfo? Counts => Guild.GuildDonationInfo?.m_memberInfo.m_weekDonateInfo;

    protected override void Awake()
    {
        base.Awake();
        // Must be found before the boxes are made, since MakeBox takes its render queue from this
        // panel.
        thisPanel = GetComponent<Panel>() ?? GetComponentInParent<Panel>();
        SetTexts();
        donationTab.SetCallback(OnClickDonationTab);
        showDonatorsTab.SetCallback(OnClickShowDonatorsTab);
        Action[] donations = [OnClickDonation0, OnClickDonation1, OnClickDonation2];
        // Bounded by both numbers, so a layout with fewer bound buttons than kinds still works.
        for (var kind = 0; kind < donateButtons.Length && kind < KindCount; kind++)
        {
            donateButtons[kind].SetCallback(donations[kind]);
            donateButtons[kind]
                .SetLabelText(BasisType.DonationGoldPerButton.GetInt(kind).ToString(CultureInfo.InvariantCulture));
        }

        // Set before MakeBox runs, because each box copies its layer from this transform.
        GameUtility.SetLayer(bosPosition.GameObject, BoxLayer);
        GoBoxNormalEffect = MakeBox(NormalBoxPath);
        GoBoxOpenEffect = MakeBox(OpenBoxPath);
        donatorWrapContent.MinIndex = 0;
        donatorWrapContent.OnInitializeItem = OnInitializeDonator;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A box that is active when the popup is enabled again appears finished instead of playing
        // anew. On the first enabling both are still inactive, so nothing happens.
        foreach (var box in new[] { GoBoxNormalEffect, GoBoxOpenEffect })
        {
            if (box != null && box.ActiveSelf)
                SetFixedCompleteParticle(box);
        }
    }

    protected override void OnDestroy()
    {
        ResManager.Destroy(GoBoxNormalEffect);
        ResManager.Destroy(GoBoxOpenEffect);
        base.OnDestroy();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!IsDonateTab)
            return;

        var now = ServerTime.UtcNow;
        // Time alone lifts the dimming: with none left and a reset 3600 seconds ahead, the button
        // is dimmed for an hour and then lights up, although the stored count is still 0.
        for (var kind = 0; kind < donateButtons.Length && kind < KindCount; kind++)
            donateButtons[kind].SetActiveDim(buttonRemainCount[kind] <= 0 && now < buttonResetTime[kind]);

        remainTime.Text = UIUtility.GetTimeName(endOfWeek - now, WeekUnits);
    }

    private void SetTexts()
    {
        popupTitle.Text = TitleText.ToText();
        donationTab.SetLabelText(TitleText.ToText());
        showDonatorsTab.SetLabelText(DonatorsText.ToText());
        progressTitle.Text = ProgressTitleText.ToText();
        progressDesc.Text = ProgressDescText.ToText();
        hint.Text = HintText.ToText();
        colRank.Text = RankColumnText.ToText();
        colName.Text = NameColumnText.ToText();
        colAmount.Text = AmountColumnText.ToText();
    }

    private GameObject? MakeBox(string path)
    {
        var box = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, path);
        if (box == null)
            return null;

        GameUtility.AddChild(box.Transform, bosPosition);
        GameUtility.SetLayer(box, bosPosition.GameObject.Layer);
        // One step above the panel's first render queue, so the effect draws after what the panel
        // draws there; without a panel the base is 0.
        GameUtility.SetRenderInfo(box, (thisPanel?.StartingRenderQueue ?? 0) + 1, update: true);
        // Both boxes start hidden until SetBoxAnimation picks one.
        box.SetActive(false);
        return box;
    }

    /// <summary>Ranks the members afresh and opens a tab.</summary>
    public void Init(bool isDonateTab)
    {
        donators.Clear();
        donators.AddRange(RankDonators(Guild.GuildInfo?.m_guildMembers ?? []));
        // Never below 0: an empty list would give -1. Index 0 then has no member, and
        // OnInitializeDonator hides its row.
        donatorWrapContent.MaxIndex = Math.Max(donators.Count - 1, 0);
        donatorWrapContent.ResetToStart();
        donatorScrollView.ResetPosition();
        donatorWrapContent.Refresh();
        donatorScrollView.DisableDragIfFits = true;
        SetTab(isDonateTab, true);
    }

    /// <summary>
    /// The members by all they gave, the most first, those who gave as much in the list's order; equal totals share a
    /// rank and the next total takes its own place.
    /// </summary>
    public static List<(int Rank, CGuildHeroInfo Member)> RankDonators(IEnumerable<CGuildHeroInfo> members)
    {
        var ranked = new List<(int Rank, CGuildHeroInfo Member)>();
        // OrderByDescending is a stable sort, which is what keeps equal givers in the order of the
        // list.
        foreach (var member in members.OrderByDescending(member => member.m_totalDonate))
        {
            // Totals of 500, 300, 300 and 100 get ranks 1, 2, 2 and 4: the second 300 copies the
            // rank before it, and 100 takes the three rows already placed plus one.
            var rank =
                ranked.Count == 0 ? 1
                : ranked[^1].Member.m_totalDonate == member.m_totalDonate ? ranked[^1].Rank
                : ranked.Count + 1;
            ranked.Add((rank, member));
        }

        return ranked;
    }

    /// <summary>
    /// With isInit the opened tab is filled from the guild's data. The tab buttons pass false:
    /// going back to the donation tab then keeps the counts already worked out and just sets the
    /// box to its finished state.
    /// </summary>
    public void SetTab(bool isDonateTab, bool isInit)
    {
        IsDonateTab = isDonateTab;
        donatingObjects.SetActive(isDonateTab);
        printingDonatorsObjects.SetActive(!isDonateTab);
        // The dimmed look marks the tab that is open.
        donationTab.SetActiveDim(isDonateTab);
        showDonatorsTab.SetActiveDim(!isDonateTab);
        if (isInit)
        {
            if (isDonateTab)
                SetInnerDonationTab();
            else
                SetInnerDonatorsTab();
            return;
        }

        if (isDonateTab && ActiveBox is { } box)
            SetFixedCompleteParticle(box);

        // The rows keep the order of the opening, but show what each member has given by now.
        if (!isDonateTab)
            SetInnerDonatorsTab();
    }

    /// <summary>What is left of each kind today, when a used-up kind starts again, and the week's progress.</summary>
    public void SetInnerDonationTab()
    {
        // Read once, so that all reset times and the week's end count from the same moment.
        var now = ServerTime.UtcNow;
        // Without donation info a blank record stands in, so the tab can still be drawn.
        var counts = Counts ?? new CGuildHeroDonateInfo();
        (int Count, double ResetSec)[] kinds =
        [
            (counts.m_dayDonateCount_1, counts.m_dayDonateRemainSec_1),
            (counts.m_dayDonateCount_2, counts.m_dayDonateRemainSec_2),
            (counts.m_dayDonateCount_3, counts.m_dayDonateRemainSec_3),
        ];
        for (var kind = 0; kind < KindCount; kind++)
        {
            // With a limit of 3, three donations made and 7200 seconds to wait, this leaves 0 and
            // sets the reset two hours from now.
            buttonRemainCount[kind] = BasisType.MaxGuildDonationPerButton.GetInt(kind) - kinds[kind].Count;
            if (buttonRemainCount[kind] <= 0)
                buttonResetTime[kind] = now.AddSeconds(kinds[kind].ResetSec);
        }

        endOfWeek = now.AddSeconds(counts.m_weekDonateRemainSec);
        SetProgress(counts.m_weekDonateCount);
    }

    public void SetInnerDonatorsTab() => donatorWrapContent.Refresh();

    public void SetProgress(int value)
    {
        progressLabel.Text = string.Format(
            ProgressText.ToText(),
            value.ToString(CultureInfo.InvariantCulture),
            WeeklyGoal.ToString(CultureInfo.InvariantCulture)
        );
        // The bar stops at full while the label shows the true count: 6 donations fill 0.4, and 18
        // read as 18 with the bar at 1. The cast keeps the division from being done in whole
        // numbers.
        progressBar.Value = Math.Clamp(value, 0, WeeklyGoal) / (float)WeeklyGoal;
    }

    /// <summary>Gives one donation of a kind when the player holds its gold; else offers the shop.</summary>
    public void RequestDonation(int buttonIndex)
    {
        // Holding exactly the price is enough.
        if (VData.Instance.UserData.Gold >= BasisType.DonationGoldPerButton.GetInt(buttonIndex))
        {
            NetworkManager.Instance.RequestGuildMemberDonate(buttonIndex).WrapNetworkErrors();
            return;
        }

        UIManager.Instance.AlertPopupState(
            string.Format(NotEnoughText.ToText(), GoldText.ToText()),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => UIStateManager.SendEventMessage("OpenShop_GuildDonation"),
            ToShopText.ToText(),
            NotNowText.ToText()
        );
    }

    private const int NotEnoughText = 100050284;
    private const int GoldText = 100001311;
    private const int ToShopText = 100010220;
    private const int NotNowText = 100010219;

    public void OnClickDonation0() => RequestDonation(0);

    public void OnClickDonation1() => RequestDonation(1);

    public void OnClickDonation2() => RequestDonation(2);

    public void OnClickDonationTab() => SetTab(true, false);

    /// <summary>
    /// Passing false keeps the ranking made by Init; the rows are just drawn again.
    /// </summary>
    public void OnClickShowDonatorsTab() => SetTab(false, false);

    /// <summary>What the week's box may hold, when the item draws have its row.</summary>
    public void OnClickHelp()
    {
        // Without that row the press does nothing.
        if (ItemGachaInfoDataManager.Instance.Get(GuildJoinedState_Donation.WeeklyBoxInfoRow) is { } row)
            UIStateManager.SendEventMessage("OnClickRandomBoxInfo", row);
    }

    private void OnInitializeDonator(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null)
            return;

        // The list reuses its row objects, so a row hidden for an index without a member must be
        // switched on again when it gets a valid one.
        var has = realIndex >= 0 && realIndex < donators.Count;
        row.SetActive(has);
        if (has && row.GetComponent<GuildDonationListSlot>() is { } slot)
            slot.Init(donators[realIndex].Member, donators[realIndex].Rank);
    }
}
