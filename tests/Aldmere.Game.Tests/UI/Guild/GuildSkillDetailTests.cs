using AldNet;

namespace Aldmere.Tests;

/// <summary>The guild skills page's detail of the chosen skill, as built from the guild panel.</summary>
public sealed class GuildSkillDetailTests : BuiltContent
{
    private const string Template = "Town/Guild/GuildPanel";

    public GuildSkillDetailTests() => AddUIRoot();

    /// <summary>A skill at its last level hides the next level; choosing one with a further level shows it again.</summary>
    [Fact]
    public void TheNextLevelComesBackForASkillThatHasOne()
    {
        var group = SkillGroupDataManager.Instance.EntireItems.First(group => group.SkillType == SkillType.GuildSkill);
        var levels = group.skill_group.Where(id => id > 0).ToList();
        var guild = GuildStateManager.Instance;
        guild.GuildInfo = new CGuildInfo { m_guildID = 1, m_guildLevel = 1 };
        guild.GuildSkillList = [new CGuildSkillInfo { m_skillGroupID = group.id, m_guildSkillID = levels[^1] }];
        var panel = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<GuildMainWnd>()!
            .InfoFrames.skillFrame.guildSkillPanel;
        var detail = panel.SkillRightFrame;

        detail.Init(GuildSkillDataManager.Instance.Get(levels[^1])!, panel, 0);
        Assert.False(detail.go_NextInfo.ActiveSelf);
        Assert.True(detail.LblMax.GameObject.ActiveSelf);
        Assert.True(detail.GoDimLearnBtn.ActiveSelf);

        detail.Init(GuildSkillDataManager.Instance.Get(levels[0])!, panel, 0);
        Assert.True(detail.go_NextInfo.ActiveSelf);
        Assert.Equal(levels[1], detail.NextGuildSkillData?.id);
    }

    /// <summary>The banner of a raise lies over the list of skills, which is a panel of its own, and not under it.</summary>
    [Fact]
    public void TheRaisedBannerLiesOverTheSkillList()
    {
        var panel = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<GuildMainWnd>()!
            .InfoFrames.skillFrame.guildSkillPanel;
        var list = panel.SkillCenterFrame.ScrollView.GameObject.GetComponent<Panel>()!;
        var banner = panel.EffectPopup!.GameObject.GetComponent<Panel>()!;

        Assert.True(banner.Depth > list.Depth, $"the banner's depth {banner.Depth} is under the list's {list.Depth}");
    }
}
