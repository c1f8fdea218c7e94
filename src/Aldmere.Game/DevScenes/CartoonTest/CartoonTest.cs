namespace Aldmere;

/// <summary>
/// A stand-alone scene for a cartoon look of a hero's parts: two magicians are dressed by hand side by side, the
/// first in the usual parts and the second in the test parts of the cartoon folder, each with a wand and the
/// magician's clips. Nothing in the game opens it.
/// </summary>
public sealed class CartoonTest : Behaviour
{
    public const string UsualName = "Player01";
    public const string TestName = "Player02";

    private const string WeaponSlot = "WEAPON";
    private const string WeaponPath = "Stick\\WEAPON_WAND_001";
    private const string ControllerPath = "Magician\\Magician_Female_Weapon_A";

    /// <summary>Where the second hero stands; the first stays where it was made.</summary>
    private static readonly Vector3 TestPlace = new(-1, 0, 0);

    /// <summary>Each slot's part, the usual one and the test one, in the order they are put on.</summary>
    private static readonly (string Slot, string Usual, string Test)[] Parts =
    [
        (PlayerUnitSkin.FACE, "Face\\Magician_Female_Face_000", "CartoonTest\\Magician_Female_Face_000_Test"),
        (PlayerUnitSkin.HAIR, "Hair\\Magician_Female_Hair_000", "CartoonTest\\Magician_Female_Hair_000_Test"),
        ("UPPER", "Chest\\Magician_Female_Chest_001", "CartoonTest\\Magician_Female_Chest_001_Test"),
        ("PANTS", "Leg\\Magician_Female_Leg_001", "CartoonTest\\Magician_Female_Leg_001_Test"),
        ("GLOVE", "Hand\\Magician_Female_Hand_001", "CartoonTest\\Magician_Female_Hand_001_Test"),
        ("BOOTS", "Foot\\Magician_Female_Foot_001", "CartoonTest\\Magician_Female_Foot_001_Test"),
    ];

    protected override void Awake()
    {
        VData.Instance.Init();
        Dress(UsualName, isTest: false);
        Dress(TestName, isTest: true).SetPosition(TestPlace);
    }

    /// <summary>Reads Home, as the scene always has; it drives nothing.</summary>
    protected override void Update() => _ = Input.GetKeyUp(KeyCode.Home);

    private static PlayerUnit Dress(string name, bool isTest)
    {
        var unit = new GameObject(name).AddComponent<PlayerUnit>();
        unit.SetSkin(async: false, isNetwork: false);
        var skin = unit.PcSkin!;
        if (skin.SetShadow(false) is { } shadow)
            EngineObject.Destroy(shadow);

        foreach (var (slot, usual, test) in Parts)
            skin.SetPermanentParts(unit, slot, isTest ? test : usual, isNetwork: false, onLoadComplete: null);

        skin.ChangeWeapon(unit, WeaponSlot, 0, WeaponPath);
        unit.SetAnimatorController(ControllerPath, useUnscaledTime: false);
        return unit;
    }
}
