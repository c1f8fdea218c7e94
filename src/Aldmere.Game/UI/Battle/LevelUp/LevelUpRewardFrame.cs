namespace Aldmere;

/// <summary>
/// What the level gives: more action points, skill points and the skills it opened, one slot each, all within the frame.
/// </summary>
public sealed class LevelUpRewardFrame : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public Grid Grid = null!;

    /// <summary>The slot template, kept hidden.</summary>
    [Bind]
    public LevelUpRewardSlot LevelUpSlot = null!;

    public void OnEnter()
    {
        if (ScrollView != null)
            ScrollView.Enabled = false;

        OnRenewal();
    }

    public void OnRenewal()
    {
        CreateActionPoint();
        CreateSkillPoint();
        CreateSkill();
        GridFit.IntoHolder(Grid);
    }

    public void CreateActionPoint()
    {
        if (LevelUpUtil.ActionPoint > 0)
            CreateSlot()?.RenewalActionPoint();
    }

    public void CreateSkillPoint()
    {
        if (LevelUpUtil.SkillPoint <= 0)
            return;

        CreateSlot()?.RenewalSkillPoint();
        VData.Instance.UserData.SkillPoint += LevelUpUtil.SkillPointsToAdd(LevelUpUtil.SkillPoint);
    }

    /// <summary>Not read: the slots are laid out by the grid.</summary>
    public int CurrentIndex { get; set; }

    /// <summary>A slot for each skill that the level opened and that has a skill to show.</summary>
    public void CreateSkill()
    {
        foreach (var groupId in LevelUpUtil.OpenSkillIndexes.Where(id => id > 0))
        {
            if (SkillGroupDataManager.Instance.Get(groupId)?.skill_group is not [> 0 and var skillId, ..])
                continue;

            if (SkillActiveDataManager.Instance.Get(skillId) is { } skill)
                CreateSlot()?.RenewalOpenSkill(skill);
        }
    }

    public LevelUpRewardSlot? CreateSlot()
    {
        var slot = GameUtility.Instantiate<LevelUpRewardSlot>(LevelUpSlot.GameObject, Grid.Transform);
        if (slot == null)
            return null;

        slot.Transform.LocalPosition = Vector3.Zero;
        slot.GameObject.SetActive(true);
        return slot;
    }
}
