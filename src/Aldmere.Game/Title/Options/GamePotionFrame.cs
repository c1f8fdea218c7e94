/*
 * Links three potion lines to the saved thresholds of the current hero's class. Awake prepares the
 * dictionary and gives each line its value; a line later calls SetValue, which writes into that
 * same dictionary and announces the change.
 */
namespace Aldmere;

/// <summary>The automatic potion tab. It edits the settings record's own dictionary, per hero class and potion kind.</summary>
public sealed class GamePotionFrame : Behaviour
{
    [Bind]
    public GamePotionLine? HpLine;

    [Bind]
    public GamePotionLine? SpLine;

    [Bind]
    public GamePotionLine? HpSpLine;

    public Dictionary<eREQUIREMENT_CLASS, Dictionary<eOPTION_LIST, float>> LocalPotionValue { get; private set; } = [];

    public eREQUIREMENT_CLASS LoginType { get; private set; }

    /// <summary>
    /// All or nothing: if one line is unbound the result is null, and the callers then loop over no
    /// lines.
    /// </summary>
    private GamePotionLine[]? Lines =>
        HpLine != null && SpLine != null && HpSpLine != null ? [HpLine, SpLine, HpSpLine] : null;

    protected override void Awake()
    {
        base.Awake();
        Initialize();
        foreach (var line in Lines ?? [])
        {
            line.Frame = this;
            line.Initialize(LocalPotionValue[LoginType][line.PotionType]);
        }
    }

    public void Initialize()
    {
        LocalPotionValue = ApplicationManager.Instance.LocalInfo.UsePotionValue;
        if (VData.IsValid() && VData.Instance.UserData.TryGetActor(out var hero))
            LoginType = hero.Class;

        var values = LocalPotionValue.TryGetValue(LoginType, out var held) ? held : LocalPotionValue[LoginType] = [];
        // Adds zero only for kinds with no entry, so saved values survive and the lookup in Awake
        // finds its key.
        foreach (var line in Lines ?? [])
            values.TryAdd(line.PotionType, 0);
    }

    public void SetValue(eOPTION_LIST type, float value)
    {
        Initialize();
        LocalPotionValue[LoginType][type] = value;
        UIStateManager.SendEventMessage("SetPotionValue");
    }
}
