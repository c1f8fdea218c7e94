namespace Aldmere;

/// <summary>What a key of the keyboard does in the game.</summary>
public enum eKEY_TYPE
{
    MOVE = 0,
    ATTACK = 1,
    SKILL_1 = 2,
    SKILL_2 = 3,
    SKILL_3 = 4,
    SKILL_4 = 5,
    OVERDRIVE = 6,
    DODGE = 7,
    POTION_1 = 8,
    POTION_2 = 9,
    AUTO_BATTLE = 10,
    BACK = 11,
}

/// <summary>The key controls tab of the town's options: one line for each thing a key does. Its template says it all.</summary>
public sealed class GameControlsFrame : Behaviour;

/// <summary>One line of the key controls: what is done, and the key that does it.</summary>
public sealed class GameControlsLine : Behaviour
{
    public eKEY_TYPE KeyType;

    [Bind]
    public Sprite? SprBg;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblKey;
}
