namespace Aldmere.Tools;

/// <summary>
/// Presses a harness's keys on the frames given, once the harness has readied its scene, with the checkout's tables
/// loaded for it and the current character stood in after the harness's fresh data.
/// </summary>
internal sealed class KeysLater : Behaviour
{
    private int frame;

    /// <summary>The level of the character stood in.</summary>
    public int HeroLevel { get; set; } = 1;

    /// <summary>The keys, each pressed and released from its frame on.</summary>
    public (int Frame, KeyCode Key)[] Keys { get; set; } = [];

    /// <summary>Loads the tables and stages the harness with its keys to come.</summary>
    public static GameObject Stage(GameObject template, params (int Frame, KeyCode Key)[] keys)
    {
        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        staged.AddComponent<KeysLater>().Keys = keys;
        return staged;
    }

    protected override void Start() => HarnessHero.Store(HeroLevel);

    protected override void Update()
    {
        frame++;
        foreach (var (at, key) in Keys)
        {
            if (at == frame)
                InputFeed.PressKey(key);
        }
    }
}
