/*
 * Draws one skill slot from the live avatar's state. One of the Init methods must run first, since
 * the slot index and skill pack that it stores decide every later branch. From then on Update
 * polls through Refresh, which redraws the SP cover and then the cool time or overdrive charge.
 * Automatic-battle state comes by another path: the three Update methods for it work out a state,
 * and the property's setter redraws only on a change. Both paths touch the cool-time label, one
 * writing its text and the other switching it on and off.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// One skill button of the battle HUD: the skill's icon, its cool time as an overlay and a number, a cover while
/// the hero lacks SP, a lock for an empty slot and, in automatic battle, whether the battle may use the skill.
/// The last button is the overdrive, whose overlay is the charge gauge.
/// </summary>
public sealed class SkillButton : Behaviour
{
    /// <summary>The last of the six buttons stands for the overdrive, which charges rather than cools.</summary>
    public const int overdriveSkillIndex = 5;

    private const int NotAllowedText = 100001006;
    private const int OverDriveWeaponSlot = 4;
    private const float AutoEffectScale = 1.1764706f;
    private const int AutoEffectDepth = 58;
    private const float HalfOf = 0.5f;

    /// <summary>Whether the automatic battle may use the skill, as the button shows it.</summary>
    public enum AutoSkillState
    {
        None = 0,
        NotUse = 1,
        Disable = 2,
        Enable = 3,
    }

    [Bind]
    public VButton? button;

    [Bind]
    public GameObject? go_invalid;

    [Bind]
    public Picture? TextureIcon;

    [Bind]
    public GameObject? GoLock;

    [Bind]
    public Sprite? SpriteCoolTime;

    [Bind]
    public Label? LabelCoolTime;

    [Bind]
    public GameObject? go_SkillActiveEff;

    [Bind]
    public Sprite? spr_SpDim;

    /// <summary>
    /// Found only when the overdrive slot is set up with a skill; for other slots it stays null
    /// unless such a setup came before.
    /// </summary>
    [NotCloned]
    private TweenAlpha? go_Tween;

    [NotCloned]
    private GameObject? autoEffect;

    public int SkillIndex { get; private set; }

    /// <summary>
    /// Null means an empty slot, which IsUnlocked, the SP cover and the ready effect all test.
    /// </summary>
    public SkillPack? SkillPack { get; private set; }

    /// <summary>
    /// Keeps its former value when an empty slot is taken, whereas Skill below always follows the
    /// index.
    /// </summary>
    public SkillNum SkillNo { get; private set; } = SkillNum.None;

    public int MaxOverDrivePoint { get; private set; }

    /// <summary>
    /// Overdrive charge as a share of its maximum, so 300 points of 1000 give 0.3; the SP cover
    /// shows the rest.
    /// </summary>
    public float TargetFillAmount { get; private set; }

    public AutoSkillState autoSkillState
    {
        get;
        set
        {
            // The state begins as None, so even a first change to NotUse gets past this test and
            // resets the button's dim and text.
            if (field == value)
                return;

            field = value;
            UpdateAutoSkillState();
        }
    }

    public bool IsOverDriveSkill => SkillIndex == overdriveSkillIndex;

    public bool IsUnlocked => SkillPack is not null;

    public static PlayerUnit? PlayerUnit => GameUnitManager.LiveAvatar;

    private SkillNum Skill => SkillNum.Skill1 + SkillIndex;

    protected override void Awake()
    {
        base.Awake();
        if (SpriteCoolTime == null)
            return;

        SpriteCoolTime.Type = SpriteType.Filled;
        SpriteCoolTime.FillDirection = FillDirection.Radial;
    }

    protected override void Update() => Refresh();

    public void InitSkillInfoUI(int idx, SkillPack? skillPack)
    {
        // Must come first: IsOverDriveSkill reads the index stored here, and an empty slot may
        // switch the cool-time label on through the state setter, which the lines below then undo.
        TakeSkill(idx, skillPack);
        GameUtility.SetActive(go_invalid, false);
        LabelCoolTime?.Text = "";
        GameUtility.SetActive(spr_SpDim, false);
        if (IsOverDriveSkill && skillPack is not null)
        {
            // Stays 0 until an overdrive skill is set up, and ShowOverDriveCharge does nothing
            // while it is 0, which avoids a division by zero.
            MaxOverDrivePoint = BasisType.OverDriveSkillMaxPoint.GetInt();
            go_Tween = SpriteCoolTime?.GetComponent<TweenAlpha>();
            go_Tween?.Enabled = false;
        }

        RenewIcon();
        GameUtility.SetActive(GoLock, skillPack is null);
        GameUtility.SetActive(LabelCoolTime, skillPack is not null);
        GameUtility.SetActive(go_SkillActiveEff, IsOverDriveSkill);
        LabelCoolTime?.Text = "";
    }

    public void InitInvalid(int idx, SkillPack? skillPack)
    {
        TakeSkill(idx, skillPack);
        GameUtility.SetActive(go_invalid, true);
        // The path goes with the picture: a picture asked again for the path it still holds would stay empty.
        TextureIcon?.TexturePath = "";
        GameUtility.SetActive(spr_SpDim, true);
        GameUtility.SetActive(GoLock, false);
        LabelCoolTime?.Text = "";
        // Comes after TakeSkill, because a change to NotUse in there shows this label again.
        GameUtility.SetActive(LabelCoolTime, false);
        GameUtility.SetActive(go_SkillActiveEff, false);
    }

    public void InitKnightsRaid(bool isFocusingPlayer, int idx, SkillPack? skillPack)
    {
        if (isFocusingPlayer)
            InitSkillInfoUI(idx, skillPack);
        else
            InitInvalid(idx, skillPack);
    }

    /// <summary>The SP cover, then the cool time; every frame and at each physics step.</summary>
    public void Refresh()
    {
        // The overdrive's cover uses the target share left by the previous pass, as
        // SetCooltimeLabel works out the new one only afterwards.
        SetDimNeedSp();
        SetCooltimeLabel();
    }

    /// <summary>
    /// Takes the control mode from the caller and reads the auto-skill switch itself;
    /// UpdateUseAutoSkillSetting does the reverse.
    /// </summary>
    public void UpdateUIViewControlType(ControlType controlMode) =>
        autoSkillState =
            SkillPack is not null && controlMode == ControlType.AutoBattle && AutoSkillManager.bUseAutoSkillSetting
                ? SettingState()
                : AutoSkillState.NotUse;

    public void UpdateUseAutoSkillSetting(bool bUseAutoSetting) =>
        autoSkillState =
            SkillPack is not null && ShownControlType() == ControlType.AutoBattle && bUseAutoSetting
                ? SettingState()
                : AutoSkillState.NotUse;

    /// <summary>
    /// Takes this skill's own permission from the caller instead of looking it up by SkillNo.
    /// </summary>
    public void UpdateAutoSkillSettings(bool bUseSkillOnAutoSetting) =>
        autoSkillState =
            ShownControlType() == ControlType.AutoBattle && AutoSkillManager.bUseAutoSkillSetting
                ? bUseSkillOnAutoSetting
                    ? AutoSkillState.Enable
                    : AutoSkillState.Disable
                : AutoSkillState.NotUse;

    public void SetDimNeedSp()
    {
        var hero = PlayerUnit;
        if (IsOverDriveSkill)
        {
            var shows = SkillPack is not null && hero is not null;
            GameUtility.SetActive(spr_SpDim, shows);
            // The cover shrinks as the charge grows: a share of 0.3 leaves 0.7 covered, and a full
            // charge leaves none.
            if (shows)
                spr_SpDim?.FillAmount = 1 - TargetFillAmount;

            return;
        }

        // SP equal to the cost is enough, so a skill costing 50 is covered at 49 and clear at 50.
        if (SkillPack is { } pack && hero?.Status is { } status && spr_SpDim != null)
            GameUtility.SetActive(spr_SpDim, status.CurSp < pack.SP);
    }

    public void SetCooltimeLabel()
    {
        if (PlayerUnit is not { } hero)
            return;

        var status = hero.PcStatus;
        // While an answer is awaited the overlay is held full, and the number and ready effect
        // stay as they were.
        if (status.IsWaitingForResponse(Skill))
        {
            SpriteCoolTime?.FillAmount = 1;
            return;
        }

        if (IsOverDriveSkill)
            ShowOverDriveCharge(hero);
        else if (status.SkillCoolTimes.TryGetValue(Skill, out var coolTime))
            ShowCoolTime(coolTime);
    }

    private void TakeSkill(int idx, SkillPack? skillPack)
    {
        SkillPack = skillPack;
        SkillIndex = idx;
        if (skillPack is not null)
            SkillNo = SkillNum.Skill1 + idx;
        else
            autoSkillState = AutoSkillState.NotUse;
    }

    private void ShowCoolTime(CoolTime coolTime)
    {
        // The overlay is what remains of the cool time: a ratio of 0.25 fills 0.75 of it.
        var fill = 1 - coolTime.GetRatio();
        SpriteCoolTime?.FillAmount = fill;
        if (go_SkillActiveEff != null && SkillPack is not null)
        {
            // The effect is switched only when its state differs from the wanted one, since this
            // runs on every refresh.
            if (go_SkillActiveEff.ActiveSelf && fill > 0)
                go_SkillActiveEff.SetActive(false);
            else if (!go_SkillActiveEff.ActiveSelf && fill <= 0)
                go_SkillActiveEff.SetActive(true);
        }

        if (LabelCoolTime == null)
            return;

        // Rounds up, so 2.1 seconds reads 3 and the last fraction of a second still reads 1
        // instead of 0.
        LabelCoolTime.Text = coolTime.IsCool
            ? ""
            : ((int)Math.Ceiling(coolTime.RemainingTime)).ToString(CultureInfo.InvariantCulture);
    }

    // The charge climbs to a higher target gradually and falls to a lower one at once.
    private void ShowOverDriveCharge(PlayerUnit hero)
    {
        if (SpriteCoolTime == null || MaxOverDrivePoint == 0)
            return;

        // The cast keeps the division from being a whole-number one, which would give 0 for any
        // partial charge.
        TargetFillAmount = hero.OverDrivePoint / (float)MaxOverDrivePoint;
        // Rises by half the gauge per second, so going from 0.2 to 0.8 takes 1.2 seconds; Min
        // stops it at the target.
        SpriteCoolTime.FillAmount =
            TargetFillAmount > SpriteCoolTime.FillAmount
                ? Math.Min(SpriteCoolTime.FillAmount + (Time.DeltaTime * HalfOf), TargetFillAmount)
                : TargetFillAmount;
        if (go_SkillActiveEff != null && SkillPack is not null)
            go_Tween?.Enabled = SpriteCoolTime.FillAmount >= 1;
    }

    private void RenewIcon()
    {
        if (TextureIcon == null)
            return;

        // An empty slot still gets a picture, taken from the worn weapon; when no icon name is
        // found the present picture stays.
        var icon = SkillPack?.IconPath ?? SlotIconWithoutSkill();
        if (icon.Length > 0)
            TextureIcon.TexturePath = string.Format(CultureInfo.InvariantCulture, GameUIManager.SkillIconFormat, icon);
    }

    /// <summary>The icon of the skill that the slot would hold with the worn weapon.</summary>
    private string SlotIconWithoutSkill()
    {
        var weapon = VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON);
        if (weapon is not { IsWeapon: true, GetTableData: { } row })
            return "";

        var heroClass = (int)VData.Instance.UserData.GetActor().Class;
        // The worn weapon's type is compared with the hero class's A type; any other type selects
        // the B skills.
        var mode =
            (int)row.weapon_Type == BasisType.AWeaponType.GetInt(heroClass)
                ? SkillStateMode.ActiveA
                : SkillStateMode.ActiveB;
        // The overdrive is button 5 but slot 4 in this lookup; other buttons use their own index.
        var slot = IsOverDriveSkill ? OverDriveWeaponSlot : SkillIndex;
        return SkillStateManager.GetSkillData(mode, slot, null)?.icon ?? "";
    }

    /// <summary>
    /// A skill with no stored setting counts as not allowed and shows as Disable.
    /// </summary>
    private AutoSkillState SettingState() =>
        AutoSkillManager.AutoSkillSettings.GetValueOrDefault(SkillNo) ? AutoSkillState.Enable : AutoSkillState.Disable;

    private static ControlType ShownControlType() =>
        GameUIManager.IsValid() ? GameUIManager.Instance!.uiControlMode : ControlType.Default;

    private void UpdateAutoSkillState()
    {
        // The old effect goes before any new state is drawn, so at most one exists and only Enable
        // leaves one standing.
        if (autoEffect != null)
            ResManager.Destroy(autoEffect);

        autoEffect = null;
        switch (autoSkillState)
        {
            case AutoSkillState.Enable:
                MakeAutoEffect();
                ShowAllowed();
                break;
            case AutoSkillState.Disable:
                button?.SetActiveDim(true);
                button?.SetLabelText(NotAllowedText.ToText());
                // The number gives way to the not-allowed text; later refreshes write the label's
                // text but do not show it again.
                GameUtility.SetActive(LabelCoolTime, false);
                break;
            case AutoSkillState.NotUse:
                ShowAllowed();
                break;
        }
    }

    private void ShowAllowed()
    {
        button?.SetActiveDim(false);
        button?.SetLabelText("");
        GameUtility.SetActive(LabelCoolTime, true);
    }

    private void MakeAutoEffect()
    {
        autoEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, GameUIManager.AutoBattleEffect);
        if (autoEffect == null)
            return;

        // Hangs two levels up, or on the button itself when there is no such ancestor, and takes
        // its pose relative to that parent.
        autoEffect.Transform.SetParent(Transform.Parent?.Parent ?? Transform, keepWorldPose: false);
        GameUtility.SetLayer(autoEffect, GameObject.Layer);
        autoEffect.Transform.LocalScale *= AutoEffectScale;
        if (autoEffect.GetComponent<Sprite>() is { } sprite)
            sprite.Depth = AutoEffectDepth;
    }
}
