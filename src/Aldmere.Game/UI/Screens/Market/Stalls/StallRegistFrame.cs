/*
 * Prepares the set-up frame in two stages: Awake blanks the name and slots, then Init fills them
 * for a new stall or for an edit of the running one. Init records the mode and kind, branches to
 * InitNew or InitEdit, and calls the subclass through AfterInit before it settles the decoration
 * buttons. The licence, chair and prop slots are filled by this class's look methods, which write
 * to the same time label and panels. Name handling keeps the label, the input field and the guide
 * text in step.
 */
namespace Aldmere;

/// <summary>
/// The seller's side of a stall's set-up, which the exhibition and the stall that sells share: the stall's name,
/// licence, chair and prop, its time and commission. What the stall is to hold is each kind's own.
/// </summary>
public abstract partial class StallRegistFrame : Behaviour
{
    private const int CommissionText = 20030011;
    private const int EditTimeText = 40000029;
    private const int DefaultNameText = 30000200;
    private const int NameGuideText = 20030007;
    private const int TicketCommissionSeq = 1;
    private const int MerchantCommissionSeq = 0;

    [Bind]
    public Label? exhibitName;

    [Bind]
    public InputField? NameInput;

    [Bind]
    public Collider? nameInputCollider;

    [Bind]
    public GameObject? nameEditBtn;

    [Bind]
    public Label? InputGuide;

    [Bind]
    public Label? RemainTime;

    [Bind]
    public Label? SlotCount;

    [Bind]
    public Label? Commission;

    [Bind]
    public VButton? btnOpen;

    [Bind]
    public GameObject? OpenBtnDim;

    [Bind]
    public GameObject? guidanceObj;

    [Bind]
    public GameObject? licenseDesc;

    /// <summary>The licence, chair and prop, side by side; a merchant's closes up around what it shows.</summary>
    [Bind]
    public Grid? licenseGrid;

    [Bind]
    public GameObject? registrationList;

    public bool IsEditMode { get; set; }

    public bool IsTicketStall { get; set; } = true;

    public static ExhibitionData exhibitionData => VData.Instance.ExhibitionData;

    public int UsableSlotCount => exhibitionData.AvailableSlotCount;

    /// <summary>The name that the stall opens with.</summary>
    public string StallNameText => NameInput?.Value ?? exhibitName?.Text ?? "";

    protected override void Awake()
    {
        base.Awake();
        // Capping the input here is what holds typed names to the upper bound, since
        // OnStallNameSubmitted tests only the lower one.
        NameInput?.CharacterLimit = BasisType.MaxStallNameLength.GetInt();
        SetItemTicketBtn(false);
        GameUtility.SetActive(OpenBtnDim, false);
        GameUtility.SetActive(guidanceObj, true);
        SetStallName_Description();
        SetStallSlots(false);
    }

    /// <summary>Makes the frame ready for a new stall of a kind, or for an edit of the one that runs.</summary>
    public void Init(bool isNewOpen, bool isTicketStall)
    {
        // Both flags are set before the branches below because SetStallName_Fixed reads
        // IsTicketStall to pick the stored name.
        IsEditMode = !isNewOpen;
        IsTicketStall = isTicketStall;
        var seq = isTicketStall ? TicketCommissionSeq : MerchantCommissionSeq;
        Commission?.Text = Format(CommissionText.ToText(eSTRING_TYPE.UI), BasisType.StallCommision.GetInt(seq));
        // A starting value: an edit replaces it with the time left and a new merchant stall with
        // its duration, while a new ticket stall gets its time when SetLicenseItem runs.
        RemainTime?.Text = "0";
        LabelOpenButton(isNewOpen);
        if (isNewOpen)
            InitNew(isTicketStall);
        else
            InitEdit(isTicketStall);

        GameUtility.SetActive(nameEditBtn, isNewOpen);
        // Runs once the name and time are set, but before the chair and prop buttons and the
        // default look, so an implementation can't count on those, and what it does to them may be
        // overwritten below.
        AfterInit();
        GameUtility.SetActive(chairSelectBtn, isNewOpen && isTicketStall);
        GameUtility.SetActive(propSelectBtn, isNewOpen && isTicketStall);
        if (isNewOpen && isTicketStall)
            SetDefaultLook();

        GameUtility.SetActive(licenseDesc, !isNewOpen);
        // Laid out last, after the buttons have been switched on or off, so that the grid closes
        // up around what is still active.
        if (!isTicketStall)
            licenseGrid?.Reposition();
    }

    public void SetStallName_CharName()
    {
        // The suggested name is built from the current hero's name and put in both the label and
        // the input, so StallNameText gives the same result whichever of them is bound.
        var name = Format(DefaultNameText.ToText(eSTRING_TYPE.UI), VData.Instance.UserData.GetActor().name);
        exhibitName?.Text = name;
        NameInput?.Set(name, notify: false);
        InputGuide?.Text = "";
    }

    public void SetStallName_Fixed()
    {
        var name = IsTicketStall ? exhibitionData.myTicketStallName : exhibitionData.myMerchantStallName;
        exhibitName?.Text = name;
        NameInput?.Set(name, notify: false);
        InputGuide?.Text = "";
    }

    public void SetStallName_Description()
    {
        exhibitName?.Text = "";
        NameInput?.Set("", notify: false);
        InputGuide?.Text = NameGuideText.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>
    /// A name that is blank or under the minimum length is wiped and the guide text returns; spaces
    /// alone count as blank however many there are.
    /// </summary>
    public void OnStallNameSubmitted()
    {
        var name = StallNameText;
        if (string.IsNullOrWhiteSpace(name) || name.Length < BasisType.MinStallNameLength.GetInt())
            SetStallName_Description();
        else
            InputGuide?.Text = "";
    }

    /// <summary>
    /// Only emptiness is tested while typing, because the minimum length would otherwise wipe a
    /// name after its first letters.
    /// </summary>
    public void OnStallNameTyping()
    {
        if (StallNameText.Length == 0)
            InputGuide?.Text = NameGuideText.ToText(eSTRING_TYPE.UI);
        else
            InputGuide?.Text = "";
    }

    /// <summary>What the stall holds, set out from a pending list of its kind.</summary>
    public abstract void SetStallSlots(bool isAddItem);

    public abstract void SetRemainSlotCount();

    /// <summary>The last step of <see cref="Init"/>: what the stall is to hold, and its free slots.</summary>
    protected abstract void AfterInit();

    protected virtual void LabelOpenButton(bool isNewOpen) { }

    /// <summary>
    /// Both bounds are inclusive, and null fails.
    /// </summary>
    public static bool IsValidStallName(string? name) =>
        name is not null
        && name.Length >= BasisType.MinStallNameLength.GetInt()
        && name.Length <= BasisType.MaxStallNameLength.GetInt();

    private void InitNew(bool isTicketStall)
    {
        // A new ticket stall shows the guidance until SetLicenseItem swaps it for the registration
        // list; a merchant stall needs no choice of licence and starts with the list.
        GameUtility.SetActive(registrationList, !isTicketStall);
        GameUtility.SetActive(guidanceObj, isTicketStall);
        SetStallName_CharName();
        GameUtility.SetActive(ticketSelectBtn, true);
        // Must come before SetMerchantLicense, which turns the dim on again for a merchant stall.
        GameUtility.SetActive(OpenLicenseDim, false);
        if (!isTicketStall)
            SetMerchantLicense();
        nameInputCollider?.Enabled = true;
    }

    private void InitEdit(bool isTicketStall)
    {
        GameUtility.SetActive(registrationList, true);
        GameUtility.SetActive(guidanceObj, false);
        SetStallName_Fixed();
        GameUtility.SetActive(ticketSelectBtn, false);
        GameUtility.SetActive(OpenLicenseDim, true);
        var expiry = isTicketStall ? exhibitionData.MyTicketStallExpireDT : exhibitionData.MyMerchantStallExpireDT;
        var left = expiry - ServerTime.UtcNow;
        // A stall already past its expiry shows zero rather than negative hours and minutes.
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        // Total hours are used because the Hours part wraps at a day: 1 day, 2 hours and 5 minutes
        // gives 26 and 5.
        RemainTime?.Text = Format(EditTimeText.ToText(eSTRING_TYPE.UI), (int)left.TotalHours, left.Minutes);
        nameInputCollider?.Enabled = false;
    }

    protected static string Format(string format, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
}
