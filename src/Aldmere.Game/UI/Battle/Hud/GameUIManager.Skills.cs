namespace Aldmere;

// The attack, skill and potion buttons: filled for the hero's skills, and their presses turned into the hero's input.
public sealed partial class GameUIManager
{
    public const string SkillIconFormat = "Skillicon/{0}";

    // The first attack of the combo; its icon stands for the whole combo on the attack button.
    private const int FirstComboPack = (int)SkillNum.Attack1;
    private const int NoClickSound = -1;

    /// <summary>Fills the buttons for the skills of the player's current hero.</summary>
    public void SetSkillUI()
    {
        var skills = VData.Instance.UserData.GetActorOrNull()?.SkillMng;
        for (var slot = 0; slot < SkillButtons.Length; slot++)
            SkillButtons[slot].InitSkillInfoUI(slot, skills?.GetSkillPackForSkill(slot));

        if (skills?.GetSkillPackForCombo(FirstComboPack) is { } combo)
            SetAttackIcon(combo.IconPath);

        SilenceButtons();
        AutoSkillManager.bUseAutoSkillSetting = AutoSkillManager.bUseAutoSkillSetting;
    }

    /// <summary>Fills the buttons for the selected knight, or empties them when none is selected.</summary>
    public void SetSkillUI_KnightsRaid(PlayerUnit? playerUnit)
    {
        var skills = playerUnit?.PcStatus.Actor?.SkillMng;
        for (var slot = 0; slot < SkillButtons.Length; slot++)
            SkillButtons[slot].InitKnightsRaid(playerUnit != null, slot, skills?.GetSkillPackForSkill(slot));

        SetNormalAttackBtn(skills?.GetSkillPackForCombo(FirstComboPack));
        SilenceButtons();
        AutoSkillManager.bUseAutoSkillSetting = AutoSkillManager.bUseAutoSkillSetting;
    }

    public void SetNormalAttackBtn(SkillPack? skillPack)
    {
        var icon = skillPack?.IconPath ?? "";
        GameUtility.SetActive(go_normalAttackInvalid, skillPack is null);
        if (icon.Length > 0)
            SetAttackIcon(icon);
        else
            TextureAttack?.TexturePath = "";
    }

    public void InitExpandBtn()
    {
        expandBtn1?.Init(eEQUIP_SLOT.EXPEND_1);
        expandBtn2?.Init(eEQUIP_SLOT.EXPEND_2);
    }

    public void SetCoolTimeTextExpandBtn(eEQUIP_SLOT slotType)
    {
        var slot = slotType switch
        {
            eEQUIP_SLOT.EXPEND_1 => expandBtn1,
            eEQUIP_SLOT.EXPEND_2 => expandBtn2,
            _ => null,
        };
        slot?.SetCoolTimeText();
    }

    public void UpdateSkillCoolTime()
    {
        foreach (var button in SkillButtons)
            button.Refresh();
    }

    /// <summary>Shows the setting mode on the controller module and on every skill button, in index order.</summary>
    public void UpdateUseAutoSkillSetting(bool use)
    {
        ControllerModule?.UpdateUseAutoSkillSetting(use);
        foreach (var button in SkillButtons)
            button.UpdateUseAutoSkillSetting(use);
    }

    /// <summary>Shows one skill's setting on the first skill button that carries the skill.</summary>
    public void UpdateAutoSkillSettings(SkillNum num, bool use) =>
        SkillButtons.FirstOrDefault(button => button.SkillNo == num)?.UpdateAutoSkillSettings(use);

    public void OnPressAttackBtn()
    {
        if (!GameUnitManager.IsValid() || Hero() is not { IsInput: true } hero)
            return;

        if (GameStateManager.IsValid() && TextureAttack != null && !TextureAttack.GameObject.ActiveInHierarchy)
            return;

        hero.AddEvent(typeof(PlayerComboSkillInputEvent));
    }

    public void OnPressSkill(int index)
    {
        if (!GameUnitManager.IsValid() || Hero() is not { IsInput: true } hero)
            return;

        if (index < 0 || index >= SkillButtons.Length || !SkillButtons[index].GameObject.ActiveInHierarchy)
            return;

        if (index == SkillButton.overdriveSkillIndex && !hero.IsFullOverDrivePoint())
            return;

        hero.AddEvent(typeof(PlayerNormalSkillInputEvent), index, (Method.FunctionInt)CallbackUseSkill);
    }

    /// <summary>The skill event's answer; the buttons show the cool time by themselves.</summary>
    public void CallbackUseSkill(int index) { }

    public bool IsAblePotion() => Hero() is { } hero && !hero.IsDied();

    public bool OnPressHpPotion() => IsAblePotion();

    public bool OnPressSpPotion() => IsAblePotion();

    private void SetAttackIcon(string icon) => TextureAttack?.TexturePath = string.Format(SkillIconFormat, icon);

    private void SilenceButtons()
    {
        if (TextureAttack?.GetComponent<VButton>() is { } attack)
            attack.btnSoundIdx = NoClickSound;

        foreach (var button in SkillButtons)
        {
            if (button.GetComponent<VButton>() is { } press)
                press.btnSoundIdx = NoClickSound;
        }
    }
}
