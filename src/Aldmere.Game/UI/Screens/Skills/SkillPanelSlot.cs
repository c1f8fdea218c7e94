/*
 * Displays one skill and reports a press on it. Init keeps the slot index and the mode, then
 * passes the remaining values to setters that each update their own part, so a part can also be
 * refreshed alone. Awake ties the child button to OnClickSkill, which sends the kept mode and
 * index as the event OnClickSkillPanelSlot.
 */
namespace Aldmere;

/// <summary>A skill shown on its own: icon, name, level or maximum, the level it needs, and its marks.</summary>
public sealed class SkillPanelSlot : Behaviour
{
    private const int NoSlot = -1;
    private const int ClickSound = 141;
    private const float SoundVolume = 0.8f;

    [Bind]
    public Picture? TexIcon;

    [Bind]
    public Sprite? SprNew;

    [Bind]
    public Sprite? SprDim;

    [Bind]
    public Sprite? SprSelect;

    [Bind]
    public Label? LabelNeedLevel;

    [Bind]
    public Label? LblName;

    [Bind]
    public GameObject? GoLevelFrame;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblMaxLevel;

    /// <summary>
    /// Stays at -1 until Init, which makes OnClickSkill ignore presses on a slot that has not been
    /// filled.
    /// </summary>
    public int SlotIdx { get; private set; } = NoSlot;

    public SkillStateMode mode { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        GetComponentInChildren<VButton>(true)?.SetCallback(OnClickSkill);
    }

    public void Init(
        int slotIdx,
        SkillActiveData? skill,
        bool isDim,
        bool isSelect,
        bool isNewNoti,
        string countStr,
        string limitStr,
        SkillStateMode type,
        string nameStr
    )
    {
        SlotIdx = slotIdx;
        mode = type;
        SetIcon(skill);
        SetNewNoti(isNewNoti);
        SetDim(isDim);
        SetSelect(isSelect);
        SetName(nameStr);
        SetLevel(countStr);
        SetNeedLevel(limitStr);
    }

    public void SetIcon(SkillActiveData? skill)
    {
        // A null skill or an empty icon name clears the texture, so a reused slot does not keep
        // the previous picture.
        var icon = skill?.icon;
        TexIcon?.TexturePath = string.IsNullOrEmpty(icon) ? "" : string.Format(GameUIManager.SkillIconFormat, icon);
    }

    public void SetNewNoti(bool isNew) => GameUtility.SetActive(SprNew, isNew);

    public void SetDim(bool isDim) => GameUtility.SetActive(SprDim, isDim);

    public void SetSelect(bool isSelect) => GameUtility.SetActive(SprSelect, isSelect);

    public void SetName(string name) => LblName?.Text = name;

    /// <summary>A level text shows the level label when it reads "LV", the maximum label when it reads "MAX".</summary>
    public void SetLevel(string countStr)
    {
        // The three parts change together or not at all.
        if (LblLevel == null || LblMaxLevel == null || GoLevelFrame == null)
            return;

        GoLevelFrame.SetActive(!string.IsNullOrEmpty(countStr));
        LblLevel.Text = countStr;
        LblMaxLevel.Text = countStr;
        // Both labels hold the same text and its wording decides which is seen: "Lv.3" shows the
        // level label, "MAX" the maximum label, and a text with neither word hides both inside a
        // visible frame.
        LblLevel.GameObject.SetActive(countStr.Contains("LV", StringComparison.OrdinalIgnoreCase));
        LblMaxLevel.GameObject.SetActive(countStr.Contains("MAX", StringComparison.OrdinalIgnoreCase));
    }

    public void SetNeedLevel(string limitStr) => LabelNeedLevel?.Text = limitStr;

    public void OnClickSkill()
    {
        // Mode None marks a slot that is for display and gives neither sound nor event.
        if (SlotIdx < 0 || mode == SkillStateMode.None)
            return;

        SoundManager.Instance.PlaySFX(ClickSound, SoundVolume);
        UIStateManager.SendEventMessage("OnClickSkillPanelSlot", mode, SlotIdx);
    }
}
