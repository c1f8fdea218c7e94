namespace Aldmere.Tools;

/// <summary>Shows the sandbox at work: the tables are loaded for its heroes, and F1 brings a monster once he stands.</summary>
public sealed class CodeTestPreview : HarnessPreview<CodeTest>
{
    private const int MonsterFrame = 3;

    protected override void Ready() => HarnessHero.Store();

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) => [Press(MonsterFrame, KeyCode.F1)];
}
