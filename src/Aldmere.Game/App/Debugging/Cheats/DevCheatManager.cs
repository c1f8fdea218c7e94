namespace Aldmere;

/// <summary>
/// Holds the developer console and the cheat groups. Four fingers on the screen open and close it, and so does the key
/// left of 1 on a desktop, which has no such touches.
/// </summary>
public sealed class DevCheatManager : MonoSingletonWithCreateDontDestroy<DevCheatManager>
{
    private const int FingersToToggle = 4;

    public DevConsole Console { get; private set; } = null!;

    public static T? GetCheat<T>()
        where T : CheatBase => IsValid() ? Instance.GetComponent<T>() : null;

    protected override void Awake()
    {
        base.Awake();
        Console = GameObject.AddComponent<DevConsole>();
        GameObject.AddComponent<CheatCombat>();
        GameObject.AddComponent<CheatAvatar>();
        GameObject.AddComponent<CheatGoods>();
        GameObject.AddComponent<CheatHotKey>();
        GameObject.AddComponent<CheatRaid>();
        GameObject.AddComponent<CheatGuild>();
        GameObject.AddComponent<CheatSystem>();
    }

    protected override void Update()
    {
        var isFourthFingerDown =
            Input.TouchCount >= FingersToToggle && Input.GetTouch(FingersToToggle - 1).Phase == TouchPhase.Began;
        if (isFourthFingerDown || Input.GetKeyDown(KeyCode.BackQuote))
            Console.Toggle();
    }
}
