namespace Aldmere.Tools;

/// <summary>Shows the buy-list harness at work: Space is pressed once the list has laid itself out.</summary>
public sealed class ExchangeItemSetTestPreview : IPreviewKind
{
    private const int FillFrame = 3;

    public GameObject? TryStage(GameObject template) =>
        template.GetComponentInChildren<ExchangeItemSetTest>(includeInactive: true) is null
            ? null
            : KeysLater.Stage(template, (FillFrame, KeyCode.Space));
}
