namespace Aldmere;

/// <summary>What the level gives: more action points and skill points, one slot each.</summary>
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
        Grid.Reposition();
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

    /// <summary>Opened skills would have slots of their own; nothing lists them yet.</summary>
    public void CreateSkill() { }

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
