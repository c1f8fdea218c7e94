namespace Aldmere.Tools;

/// <summary>Shows the damage harness at work: Home is released once its battle screen is up.</summary>
public sealed class DamageFloatingTestPreview : HarnessPreview<DamageFloatingTest>
{
    private const int HomeFrame = 3;

    protected override void Ready() => HarnessHero.Store();

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) => [Press(HomeFrame, KeyCode.Home)];
}
