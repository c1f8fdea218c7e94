namespace Aldmere.Tools;

/// <summary>
/// Shows the name-tag harness at work: the tables are loaded for its hero, Home is released once its battle screen is
/// up, and Insert after it, so that the hero stands with his tag and a speech bubble.
/// </summary>
public sealed class NameTagTestPreview : HarnessPreview<NameTagTest>
{
    private const int HomeFrame = 3;
    private const int InsertFrame = 6;

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) =>
        [Press(HomeFrame, KeyCode.Home), Press(InsertFrame, KeyCode.Insert)];
}
