namespace Aldmere;

/// <summary>The monsters of the opening, by their row in the monster table.</summary>
public enum OpeningMonster
{
    DaireElemental = 100,
    Dullahan = 101,
    FireGaint = 102,
    Muspelian = 103,
    FlameHound = 104,
    Nightmare = 105,
    Woodenkeu = 106,
    PaganFemale = 107,
    PaganMale = 108,
}

/// <summary>The opening's music and sounds, by their row in the sound table.</summary>
public enum OpeningTutorialSound
{
    BGM_WOODENKEU_SEAL_READY = 1800,
    BGM_WOODENKEU_SEAL_BREAK = 1801,
    SFX_WOODENKEU_SEAL_READY = 1802,
    SFX_WOODENKEU_SEAL_BREAK = 1803,
    BGM_WOODENKEU_DAMAGE = 1804,
    SFX_WOODENKEU_DAMAGE = 1805,
    BGM_PORTAL_BREAK = 1808,
    SFX_PORTAL_BREAK = 1809,
    BGM_OPENING_START = 1812,
    SFX_OPENING_START = 1813,
    BGM_CROSS_BRIDGE = 1816,
    SFX_CROSS_BRIDGE = 1817,
    BGM_OPENING_BASIC = 1818,
}

/// <summary>The effects that the opening's pages place, at most one of each kind at a time.</summary>
public enum OpeningTutorialEffect
{
    None = 0,
    StartBattle_2 = 1,
    StartBattle_3 = 2,
    StartBattle_4 = 3,
    FireGaint_1_Hand_Left = 4,
    FireGaint_1_Foot_Left = 5,
    FireGaint_1_Hand_Right = 6,
    FireGaint_1_Foot_Right = 7,
    FireGaint_2_Hand_Left = 8,
    FireGaint_2_Foot_Left = 9,
    FireGaint_2_Hand_Right = 10,
    FireGaint_2_Foot_Right = 11,
    MoveGuide = 12,
    PortalLoop = 13,
    PortalBroken = 14,
    SealLoop = 15,
    SealBreakReady = 16,
    SealBreak = 17,
    BreakFollow_1 = 18,
    BreakFollow_2 = 19,
    BreakFollow_3 = 20,
    GateBroken = 21,
}
