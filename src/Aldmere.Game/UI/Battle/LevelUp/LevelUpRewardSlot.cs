namespace Aldmere;

/// <summary>One reward of a level-up: its icon with the amount, and its name.</summary>
public sealed class LevelUpRewardSlot : Behaviour
{
    private const int ActionPointName = 50455;
    private const int SkillPointName = 50456;

    [Bind]
    public Label? LabelName;

    [Bind]
    public IconSlot iconSlot = null!;

    public void RenewalActionPoint() => Renewal(IconTexGoodsType.ActionPt, LevelUpUtil.ActionPoint, ActionPointName);

    public void RenewalSkillPoint() => Renewal(IconTexGoodsType.SkillPt, LevelUpUtil.SkillPoint, SkillPointName);

    /// <summary>A skill that the level opened: its picture and its name; a skill without an icon shows none.</summary>
    public void RenewalOpenSkill(SkillActiveData skillData)
    {
        if (skillData.icon.Length > 0)
            iconSlot.SetSkillIcon(skillData.icon);

        LabelName?.Text = skillData.name_string.ToText();
    }

    private void Renewal(IconTexGoodsType goods, int count, int name)
    {
        iconSlot.SetIconSlot(new IconSlotInfo(goods, "", count, makePixel: true, isExchange: true));
        if (LabelName != null)
            LabelName.Text = $"{name.ToText(eSTRING_TYPE.UI)} +{count}";
    }
}
