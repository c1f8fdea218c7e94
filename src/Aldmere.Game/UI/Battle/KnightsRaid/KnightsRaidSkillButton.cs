namespace Aldmere;

/// <summary>
/// One raid skill of the knights raid's HUD: its icon, locked while its class line has no member in the group, its
/// cool time counting down over it, and a press that asks the server to use it. The skill that only names knights
/// points is shown but cannot be pressed.
/// </summary>
public sealed class KnightsRaidSkillButton : UIBase
{
    private const float Ready = 0.001f;
    private const float MillisecondsToSeconds = 0.001f;
    private const string IconPath = "Skillicon/{0}.png";

    [Bind]
    public Picture tex_Icon = null!;

    [Bind]
    public GameObject spr_Lock = null!;

    [Bind]
    public Label lbl_CoolTime = null!;

    [Bind]
    public GameObject spr_isActive = null!;

    [Bind]
    public Sprite spr_CoolDim = null!;

    [Bind]
    public BoxCollider? hitArea;

    public KnightsRaidSkillData? data { get; private set; }

    public bool isLock { get; private set; }

    public bool isSetting { get; private set; }

    public float coolMaxTime { get; private set; }

    /// <summary>Seconds left of the cool time.</summary>
    private float coolCurTime;

    public float COOLCURTIME => coolCurTime;

    public bool isActive { get; private set; }

    /// <summary>Whether the button takes a press now.</summary>
    public bool IsPressable => hitArea is { Enabled: true };

    public void Init(KnightsRaidSkillData slotInfo)
    {
        data = slotInfo;
        isLock = KnightsData.RaidSkillActivations.GetValueOrDefault(LineOf(slotInfo.GroupType)) < 1;
        coolCurTime = 0;
        coolMaxTime = slotInfo.CoolTime * MillisecondsToSeconds;
        spr_CoolDim.FillAmount = 0;
        IsActiveCheck();
        UIUtility.LoadPicture(tex_Icon, string.Format(IconPath, slotInfo.IconName));
        SetLock();
        lbl_CoolTime.Text = "";
        SetCollider();
        isSetting = true;
    }

    /// <summary>A line not switched on shows its lock; one switched on shows its cool-time cover instead.</summary>
    public void SetLock()
    {
        spr_Lock.SetActive(isLock);
        spr_CoolDim.GameObject.SetActive(!isLock);
    }

    public void IsActiveCheck()
    {
        isActive = coolCurTime <= Ready;
        spr_isActive.SetActive(isActive && !isLock);
    }

    /// <summary>The press takes hold only while the skill may be pressed at all.</summary>
    public void SetCollider() =>
        EnableCollider(!isLock && data is { SkillType: not KnightsRaidSkillType.KnightsPoint });

    public void EnableCollider(bool isOn) => hitArea?.Enabled = isOn;

    /// <summary>The server's cool time starts: the cover is full and empties as it runs.</summary>
    public void StartCool(float seconds)
    {
        coolCurTime = seconds;
        spr_CoolDim.FillAmount = 1;
        IsActiveCheck();
    }

    protected override void Update()
    {
        base.Update();
        if (isSetting && !(isActive && isLock))
            SetSkillCool();
    }

    public void SetSkillCool()
    {
        coolCurTime -= Time.DeltaTime;
        var share = coolCurTime / coolMaxTime;
        spr_CoolDim.FillAmount = float.IsNaN(share) ? 0 : share;
        IsActiveCheck();
        lbl_CoolTime.Text = isActive ? "" : string.Format("{0}", MathF.Ceiling(coolCurTime));
    }

    /// <summary>Once the raid runs, a ready skill is asked of the server; the button is held until it answers.</summary>
    public void OnClickSkillBtn()
    {
        if (
            !isActive
            || isLock
            || data is null
            || !GameUIManager.IsValid()
            || !GameUIManager.Instance.isKnightsRaidStart
        )
            return;

        EnableCollider(false);
        NetworkManager.Instance.RequestKnightsRaidSkill(data.ID, data, this).WrapNetworkErrors();
    }

    public static eREQUIREMENT_CLASS LineOf(KnightsRaidGroupType group) =>
        group switch
        {
            KnightsRaidGroupType.Warrior => eREQUIREMENT_CLASS.SWORDMAN,
            KnightsRaidGroupType.Thief => eREQUIREMENT_CLASS.THIEF,
            KnightsRaidGroupType.Magic => eREQUIREMENT_CLASS.MAGICIAN,
            KnightsRaidGroupType.Merchant => eREQUIREMENT_CLASS.MERCHANT,
            _ => eREQUIREMENT_CLASS.NONE,
        };
}
