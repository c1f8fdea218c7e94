namespace Aldmere.Tools;

/// <summary>
/// Shows the path-movement harness at work: the tables are loaded for the town, and S is held while P is released
/// once the hero stands there, so that he sets off for a spawn place with the marker shown at it.
/// </summary>
public sealed class NavigationTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<NavigationTest>(includeInactive: true) is null)
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        staged.AddComponent<KeysLater>();
        return staged;
    }

    /// <summary>Holds S from the first frame and releases P on a later one.</summary>
    private sealed class KeysLater : Behaviour
    {
        private const int MoveFrame = 3;

        private int frame;

        protected override void Update()
        {
            frame++;
            if (frame == 1)
                InputFeed.Key(KeyCode.S, down: true);
            else if (frame == MoveFrame)
                InputFeed.PressKey(KeyCode.P);
        }
    }
}
