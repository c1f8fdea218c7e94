namespace Aldmere.Tools;

/// <summary>
/// Shows the card-pack harness at work: the opening is put under the interface's second panel, as the game's openings
/// are, and Home is released once the town's screen is up.
/// </summary>
public sealed class CardGachaEffTestPreview : IPreviewKind
{
    private const int HomeFrame = 3;

    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<CardGachaEffTest>(includeInactive: true) is null)
            return null;

        var staged = KeysLater.Stage(template, (HomeFrame, KeyCode.Home));
        staged.AddComponent<UnderPanel>();
        return staged;
    }

    /// <summary>Gives the harness the interface's second panel to open under, once the interface stands.</summary>
    private sealed class UnderPanel : Behaviour
    {
        protected override void Update()
        {
            if (GetComponentInChildren<CardGachaEffTest>() is { Parent: null } harness && UIManager.IsValid())
                harness.Parent = UIManager.Instance.PanelVell2.GameObject;
        }
    }
}
