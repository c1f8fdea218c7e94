/*
 * Settles what follows from a character's class. SetRace stores the class and reads the avatar and
 * animator paths, weapon types, and starting and bare items from BasisType, while a preview only
 * builds its paths from the class name. InitUserData calls it before the Init methods create the
 * equipment and card models, so the weapon types are known before anything is worn. The aniCtrl
 * getter works out the full controller path on each read from the stored path, the scene and the
 * worn weapon.
 */
namespace Aldmere;

// What a character's class decides: its model and animation paths, weapon types, starting and bare items.
public sealed partial class ActorData
{
    private const char PathSeparator = '\\';
    private const string OpeningPrefix = "\\Opening\\Opening_";
    private const string TownSuffix = "_Town";
    private const string WeaponSuffix = "_Weapon_A";
    private const string PreviewPrefix = "Preview\\Preview_";
    private const string Female = "Female";
    private const string Male = "Male";

    public void SetRace(ref int classIndex, bool isPreview)
    {
        pClass = (eREQUIREMENT_CLASS)classIndex;
        if (isPreview)
        {
            // A preview stops after its paths: weapon types, starting items and bare item rows
            // keep the values they had, which on a new object are the defaults.
            avatar = GetAvatarPath(pClass);
            aniCtrl_path = PreviewGetAniCtrlPath(pClass);
            _aniCtrl = LastPart(aniCtrl_path);
            return;
        }

        avatar = BasisType.AvatarName.GetString(classIndex);
        aniCtrl_path = BasisType.AniControllerName.GetString(classIndex);
        _aniCtrl = LastPart(aniCtrl_path);
        weapon_Type1 = (eWEAPON_TYPE)BasisType.AWeaponType.GetInt(classIndex);
        weapon_Type2 = (eWEAPON_TYPE)BasisType.BWeaponType.GetInt(classIndex);
        weapon = BasisType.StartWeaponBItem.GetInt(classIndex);
        head = BasisType.StartArmorHeadItem.GetInt(classIndex);
        upper = BasisType.StartArmorUpperItem.GetInt(classIndex);
        pants = BasisType.StartArmorPantsItem.GetInt(classIndex);
        glove = BasisType.StartArmorGloveItem.GetInt(classIndex);
        boots = BasisType.StartArmorBootsItem.GetInt(classIndex);
        nudePcArmorHeadItem = ItemRow(BasisType.NudePcArmorHeadItem, classIndex);
        nudePcArmorUpperItem = ItemRow(BasisType.NudePcArmorUpperItem, classIndex);
        nudePcArmorPantsItem = ItemRow(BasisType.NudePcArmorPantsItem, classIndex);
        nudePcArmorGloveItem = ItemRow(BasisType.NudePcArmorGloveItem, classIndex);
        nudePcArmorBootsItem = ItemRow(BasisType.NudePcArmorBootsItem, classIndex);
    }

    /// <summary>The animator controller that the character's unit loads.</summary>
    public string aniCtrl
    {
        get
        {
            // The opening is tested first and bypasses aniCtrl_path: SWORDMAN gives
            // \Opening\Opening_Swordman_Weapon_A, with neither gender nor town suffix.
            if (IsInOpeningTutorial() && pClass is not (eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL))
                return OpeningPrefix + TitleCase(pClass) + WeaponSuffix;

            var path = aniCtrl_path;
            // The town suffix must precede the weapon suffix: a stored path P becomes
            // P_Town_Weapon_A in town and P_Weapon_A elsewhere.
            if (UsesTownAnimations())
                path += TownSuffix;
            return path + WeaponSuffix;
        }
    }

    public static string GetAvatarPath(eREQUIREMENT_CLASS heroClass) =>
        IsPlayable(heroClass) ? $"{TitleCase(heroClass)}_{Gender(heroClass)}" : "";

    public static string GetAniCtrlPath(eREQUIREMENT_CLASS heroClass) =>
        IsPlayable(heroClass) ? $"{TitleCase(heroClass)}{PathSeparator}{GetAvatarPath(heroClass)}" : "";

    public static string PreviewGetAniCtrlPath(eREQUIREMENT_CLASS heroClass) =>
        IsPlayable(heroClass) ? PreviewPrefix + TitleCase(heroClass) : "";

    /// <summary>
    /// Compares enum values, so the order of the enum matters; a class outside the range gets an
    /// empty string from the three path methods above.
    /// </summary>
    private static bool IsPlayable(eREQUIREMENT_CLASS heroClass) =>
        heroClass is >= eREQUIREMENT_CLASS.SWORDMAN and <= eREQUIREMENT_CLASS.CREATOR;

    private static string Gender(eREQUIREMENT_CLASS heroClass) => heroClass.IsFemale() ? Female : Male;

    private static string TitleCase(eREQUIREMENT_CLASS heroClass)
    {
        var name = heroClass.ToString().ToLowerInvariant();
        return char.ToUpperInvariant(name[0]) + name[1..];
    }

    /// <summary>
    /// Without a separator LastIndexOf gives -1, so the slice starts at 0 and returns the whole
    /// path; Preview\Preview_Swordman gives Preview_Swordman.
    /// </summary>
    private static string LastPart(string path) => path[(path.LastIndexOf(PathSeparator) + 1)..];

    private static ItemInfoData? ItemRow(BasisType constant, int classIndex) =>
        ItemInfoDataManager.Instance.Get(constant.GetInt(classIndex));

    private static bool IsInOpeningTutorial() =>
        GameStateManager.IsValid() && GameStateManager.Instance.IsCurMainState(typeof(OpeningTutorialState_Running));

    private bool UsesTownAnimations()
    {
        if (!UIManager.IsValid())
            return false;

        var scene = UIManager.Instance.GetCurrentScene;
        // In character creation only an unarmed character uses the town animations, and a missing
        // equipment model counts as unarmed.
        return scene == SCENE_ORDER.TOWN
            || (scene == SCENE_ORDER.CHARACTERCREATE && EquipMng?.GetEquip(eEQUIP_SLOT.WEAPON) is null);
    }
}
