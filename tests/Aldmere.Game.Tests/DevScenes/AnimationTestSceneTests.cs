/*
 * Checks how the animation viewer maps clip names to skill slots, and how its message fades while
 * the engine loop is stepped by hand.
 */
namespace Aldmere.Tests.DevScenes;

public class AnimationTestSceneTests : SceneTest
{
    /// <summary>
    /// Case is ignored, but the underscore before the number is required, so "Attack01" gives None.
    /// </summary>
    [Theory]
    [InlineData("Idle_Attack_2", SkillNum.Attack2)]
    [InlineData("SKILL_4_cast", SkillNum.Skill4)]
    [InlineData("Survival", SkillNum.Survive)]
    [InlineData("Walk", SkillNum.None)]
    [InlineData("Attack01", SkillNum.None)]
    public void AClipNamedForAnAttackOrSkillPlaysThatSlot(string clip, SkillNum slot) =>
        Assert.Equal(slot, AnimationTestSceneManager.GetSkillType(clip));

    [Fact]
    public void AMessageFadesOutInTwoSecondsAndTheCameraStaysPlainWithoutAUnit()
    {
        var scene = new GameObject("Viewer");
        var log = new GameObject("Log", scene.Transform).AddComponent<Label>();
        var manager = scene.AddComponent<AnimationTestSceneManager>();
        manager.LblErrLog = log;

        manager.OnClickResetCam();
        Assert.Equal(AnimationTestSceneManager.CamModeType.Default, manager.CamMode);
        Assert.Equal(1, log.Alpha);
        EngineLoop.Run(1);
        // The fade is gradual: halfway through its two seconds about half remains.
        Assert.InRange(log.Alpha, 0.4f, 0.6f);
        EngineLoop.Run(1.1f);
        Assert.Equal(0, log.Alpha);
    }
}
