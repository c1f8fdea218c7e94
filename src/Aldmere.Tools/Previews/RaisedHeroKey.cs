namespace Aldmere.Tools;

/// <summary>
/// Stands in the second-level character that the results harnesses set up, once the harness has readied fresh data
/// (which holds no character of its own), and releases the harness's key once its screen is up.
/// </summary>
internal sealed class RaisedHeroKey : Behaviour
{
    private const int KeyFrame = 3;

    private int frame;

    /// <summary>The key released.</summary>
    public KeyCode Key { get; set; }

    /// <summary>Loads the tables for the screen and stages the harness with the key to come.</summary>
    public static GameObject Stage(GameObject template, KeyCode key)
    {
        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        staged.AddComponent<RaisedHeroKey>().Key = key;
        return staged;
    }

    protected override void Start() => HarnessHero.Store(LevelUpTest.StartingLevel, LevelUpTest.StartingExp);

    protected override void Update()
    {
        frame++;
        if (frame == KeyFrame)
            InputFeed.PressKey(Key);
    }
}
