namespace Aldmere;

/// <summary>
/// A stand-alone scene for the level-up popup over a battle's results: the current character is put at level 2, and
/// each release of Home opens the popup for a gain of 350 that brought him there from level 1. Nothing in the game
/// opens it.
/// </summary>
public sealed class LevelUpTest : Behaviour
{
    public const int StartingLevel = 2;
    public const long ExpGain = 350;

    /// <summary>
    /// The experience of a hero who began the level below with none and gained <see cref="ExpGain"/>: the popup tells
    /// the level before from the experience less the gain, so the stats it shows grow from that level to this one.
    /// </summary>
    public static long StartingExp => BasisType.NeedExp.GetInt(StartingLevel - 1) + ExpGain;

    protected override void Awake()
    {
        VData.Instance.Init();
        RaiseCurrentCharacter();
        UIStateManager.Instance.SetNextState(typeof(DungeonUI_ResultSucceed));
    }

    /// <summary>Puts the current character at the level and experience from which the harnesses' gain is shown.</summary>
    public static void RaiseCurrentCharacter()
    {
        var actor = VData.Instance.UserData.GetActor();
        actor.setExp(StartingExp);
        actor.setLevel(StartingLevel);
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Home))
            UIStateManager.SendEventMessage("OpenLevelUpPopup", ExpGain);
    }
}
