namespace Aldmere.Tools;

/// <summary>Shows the talk harness at work: the tables are loaded for its lines, and its button is pressed once.</summary>
public sealed class TalkTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<TalkTest>(includeInactive: true) is null)
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        staged.AddComponent<PressLater>();
        return staged;
    }

    /// <summary>Presses the harness's button once the interface has laid itself out.</summary>
    private sealed class PressLater : Behaviour
    {
        private const int PressFrame = 3;

        private int frame;

        protected override void Update()
        {
            frame++;
            if (frame == PressFrame)
                GetComponentInChildren<TalkTest>()?.OnSimulation();
        }
    }
}
