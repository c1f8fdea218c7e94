namespace Aldmere.Tools;

/// <summary>Shows the buy-list harness at work: Space is pressed once the list has laid itself out.</summary>
public sealed class ExchangeItemSetTestPreview : HarnessPreview<ExchangeItemSetTest>
{
    private const int FillFrame = 3;

    protected override void Ready() => HarnessHero.Store();

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) => [Press(FillFrame, KeyCode.Space)];
}
