/*
 * Tests the per-skill switches that limit which skills the automatic battle may use. The switches
 * and the mode flag are static, so the constructor resets the switches before a test, and Dispose
 * turns the mode off and resets them again to keep one test from affecting the next.
 */
namespace Aldmere.Tests.Units.Heroes;

public sealed class AutoSkillSettingsTests : IDisposable
{
    public AutoSkillSettingsTests() => AutoSkillManager.ResetAutoSkillSettings();

    public void Dispose()
    {
        AutoSkillManager.bUseAutoSkillSetting = false;
        AutoSkillManager.ResetAutoSkillSettings();
    }

    [Fact]
    public void Every_settable_skill_starts_allowed_and_a_toggle_flips_only_its_own()
    {
        Assert.Equal(
            [SkillNum.Skill1, SkillNum.Skill2, SkillNum.Skill3, SkillNum.Skill4, SkillNum.Survive, SkillNum.OverDrive],
            AutoSkillManager.AutoSkillSettings.Where(entry => entry.Value).Select(entry => entry.Key).Order()
        );

        AutoSkillManager.ChangeAutoSkillSetting(SkillNum.Skill2);
        // Attack1 has no switch, and toggling it must not create one.
        AutoSkillManager.ChangeAutoSkillSetting(SkillNum.Attack1);
        Assert.False(AutoSkillManager.AutoSkillSettings[SkillNum.Skill2]);
        Assert.False(AutoSkillManager.AutoSkillSettings.ContainsKey(SkillNum.Attack1));
    }

    [Fact]
    public void The_settings_bind_the_automatic_battle_only_while_the_mode_is_on()
    {
        // OverDrive is switched off here, yet stays allowed until the mode is turned on.
        AutoSkillManager.ChangeAutoSkillSetting(SkillNum.OverDrive);
        Assert.True(AutoSkillManager.IsAllowed(SkillNum.OverDrive));
        Assert.True(AutoSkillManager.IsAllowed(SkillNum.Attack1));

        AutoSkillManager.bUseAutoSkillSetting = true;
        Assert.False(AutoSkillManager.IsAllowed(SkillNum.OverDrive));
        // With the mode on, a skill without a switch counts as not allowed, although it was
        // allowed a moment ago with the mode off.
        Assert.False(AutoSkillManager.IsAllowed(SkillNum.Attack1));
        Assert.True(AutoSkillManager.IsAllowed(SkillNum.Skill1));
    }
}
