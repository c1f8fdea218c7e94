/*
 * Gathers the values that the client shares: feature switches, scene and model node names, camera
 * and timing figures, and upper limits. The const values are compiled into the code that uses
 * them, so an assembly built against an old value keeps it until it is rebuilt, while the static
 * readonly ones are read at run time. DefineLayers walks the public fields of this class and
 * registers each int constant whose name starts with layer_, so that prefix must stay reserved for
 * layers; a static readonly field bearing it would make the reflection call throw.
 */
namespace Aldmere;

/// <summary>The client's fixed constants.</summary>
public static partial class GameConf
{
    /// <summary>
    /// Names the copy of the patch list on the device. After a rename LoadLocalPatchInfo no longer
    /// finds the old copy, and the next merge then counts the list as changed and writes it again.
    /// </summary>
    public const string PatchFileName_Android = "PatchInfo_Android.json";
    /// <summary>
    /// Seconds without data that PatchDownloadHandler allows; it times out only above this value,
    /// not at it.
    /// </summary>
    public const float BundleWaitTime = 30f;

    // Feature switches. They are not constants, so that the compiler keeps checking the code behind each.
    public static readonly bool IsOpenPvP = true;
    public static readonly bool IsOpenCollect = true;
    public static readonly bool IsAutoBattle = true;
    public static readonly bool IsHideAdvancedJob = false;
    public static readonly bool IsMouseTargeting = false;
    public static readonly bool BuildUseImmutable = true;
    public static readonly bool UseTownMonster = true;

    public const string LogoSceneName = "LogoScene";
    public const string TitleSceneName = "TitleScene";
    public const string TownSceneName = "TownScene";
    public const string DungeonSceneName = "DungeonScene";
    public const string CharacterCreateSceneName = "CharacterCreateScene";
    public const string OpenSceneName = "OpeningScene";

    // Attachment nodes in character models.
    public const string PIVOT_LEFTHAND = "FX_Weapon_Left";
    public const string PIVOT_RIGHTHAND = "FX_Weapon_Right";
    public const string PIVOT_HEAD = "FX_Head";
    public const string PIVOT_PELVIS = "Bip001 Pelvis";
    public const string PIVOT_ROOT = "FX_Root";
    /// <summary>
    /// Spelled Fx where its neighbours have FX; keep the case when searching for the node by exact
    /// name.
    /// </summary>
    public const string PIVOT_WEAPONCARD = "Fx_Weapon_Card";

    public const float DungeonFOV = 45f;
    public const float KnightsRaidFOV = 65f;
    public const float TownFOV = 35f;
    public const float CameraDelayFlowSpeed = 2f;

    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    public const int DefaultFrame = 30;
    public const int FPS = 60;
    public const int Tic = 300;

    // Timings, in seconds.
    public const float AniBlendTime = 0.01f;
    public const float PlayerReactionTime = 1f;
    public const float DamageWaitTime = 0.02f;
    public const float RegenerationTime = 5f;
    public const float DamageEffectTime = 0.225f;
    public const float AttackHalfAutoTime = 0.05f;
    public const float NetWorkMovingHalfAutoTime = 0.1f;
    public const float ScenarioCutSceneAutoCloseTime = 30f;
    public const float ScenarioResultPopupAutoCloseTime = 5f;

    public const float SectorColliderHeight = 2f;
    public const float DefaultOutlineThickness = 0.00125f;
    public const float HeroScale = 0.85f;

    public const int SellMaxCount = 10;
    public const int SellCardMaxCount = 10;
    public const int UpgradeCardMaxCount = 10;
    public const int ExtractionMaxCount = 10;
    public const int ExpandableMaxCount_Normal = 2;
    public const int ExpandableMaxCount_Set = 3;
    public const int ExpandableMaxCount_Costume = 3;

    /// <summary>
    /// Needs long, since int ends at 2,147,483,647. Code that adds to gold must do its sums in long
    /// too.
    /// </summary>
    public const long MaxGold = 999_999_999_999;
    /// <summary>
    /// Fits an int with room for one addition: two full amounts make 1,999,999,998, but three would
    /// overflow.
    /// </summary>
    public const int MaxRuby = 999_999_999;
    public const int MaxBlueMirel = 999_999_999;
    public const int MaxDiamond = 999_999_999;
    public const int MaxTicketCount = 9999;

    /// <summary>
    /// Only EASY and NORMAL have entries here and in the gradient table below, and the indexer
    /// throws for a level without one, so a new level needs an entry in both. The colours are
    /// looked up while the class initialises; an exception from GetColor would surface as a
    /// TypeInitializationException at the first use of a static field, though not of a constant.
    /// </summary>
    public static readonly IReadOnlyDictionary<eSELECT_LEVEL, Color> TextOutlineColorByDifficulty = new Dictionary<
        eSELECT_LEVEL,
        Color
    >
    {
        [eSELECT_LEVEL.EASY] = GameUtility.GetColor(eUICOLOR.EasyOutline),
        [eSELECT_LEVEL.NORMAL] = GameUtility.GetColor(eUICOLOR.NormalOutline),
    };

    /// <summary>Three colours each, from top to bottom.</summary>
    public static readonly IReadOnlyDictionary<eSELECT_LEVEL, Color[]> GradientColorsByDifficulty = new Dictionary<
        eSELECT_LEVEL,
        Color[]
    >
    {
        [eSELECT_LEVEL.EASY] = [Color.Parse("#2660A8E6"), Color.Parse("#2660A8E6"), Color.Parse("#09284DE6")],
        [eSELECT_LEVEL.NORMAL] = [Color.Parse("#4E1594E6"), Color.Parse("#491D80E6"), Color.Parse("#09284DE6")],
    };

    /// <summary>The screen's aspect relative to the design's; 0 until the UI root starts.</summary>
    public static float ScreenResizing { get; set; }
}
