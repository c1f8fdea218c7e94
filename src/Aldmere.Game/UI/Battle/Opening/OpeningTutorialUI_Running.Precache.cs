/*
 * Gathers category and path pairs for the opening and requests a preload for those that
 * PrecacheManager reports as shipped. The class-bound entries are built from a class word put into
 * name patterns, whose remaining place takes the piece's number. A class without a word adds no
 * entries of its own, and the shared ones are still requested.
 */
namespace Aldmere;

// What the opening preloads: its walls and talk, the class's start scene and effects, and the battle's scenes.
public sealed partial class OpeningTutorialUI_Running
{
    /// <summary>
    /// Taken with nameof, so renaming the enum member carries over to this string.
    /// </summary>
    private const string LocalCategory = nameof(eResourcePathCategoryTypes.LocalResource);
    private const string UICategory = nameof(eResourcePathCategoryTypes.UI);
    private const string OpeningCategory = "Opening";
    private const string EffectCategory = "Effect";
    private const string PrefabSuffix = ".prefab";
    private const string StartCutEffectFormat = "Opening/CutScene/{0}.prefab";
    /// <summary>
    /// Bounds both the start scene loop and the effect loop, so a change here alters the two
    /// together.
    /// </summary>
    private const int StartCutPieces = 4;
    /// <summary>
    /// The numbered effects start at this piece, so their loop runs over 2, 3 and 4.
    /// </summary>
    private const int FirstLaterEffect = 2;

    private static readonly string[] OpeningScenes =
    [
        "Monster_Intro_Cutscene_Camera_1.prefab",
        "Monster_Intro_Cutscene_Camera_2.prefab",
        "Boss_Intro_Cutscene_Camera_1.prefab",
        "Boss_Intro_Cutscene_Camera_2.prefab",
        "Closing_Cutscene_Camera_1.prefab",
        "Closing_Cutscene_Camera_2.prefab",
        "Closing_Cutscene_gate_01.prefab",
    ];

    private static readonly string[] OpeningEffects =
    [
        "Opening/FX_Opening_lastdoor1.prefab",
        "Opening/FX_Opening_movepoint.prefab",
        "Opening/FX_Opening_portal.prefab",
        "Opening/FX_Opening_portal_closs.prefab",
        "Opening/FX_Opening_summon1.prefab",
        "Opening/FX_Opening_summon2.prefab",
        "Opening/FX_Opening_summon3.prefab",
        "Opening/FX_Opening_Woodunkeu_summon1.prefab",
        "Opening/FX_Opening_Woodunkeu_summon2.prefab",
        "Opening/FX_Opening_Woodunkeu_summon3.prefab",
    ];

    /// <summary>
    /// Does not call the base method, so this list and DamageFontCache make up what the override
    /// asks for.
    /// </summary>
    public override void OnPrecache()
    {
        var heroClass = VData.Instance.UserData.GetActor().pClass;
        List<(string Category, string Path)> wanted =
        [
            (LocalCategory, "Collider/SectorCollider"),
            (UICategory, "/Common/TalkPanel.prefab"),
            .. StartCutScenes(heroClass),
            .. StartCutEffects(heroClass),
            .. OpeningScenes.Select(path => (OpeningCategory, path)),
            .. OpeningEffects.Select(path => (EffectCategory, path)),
        ];
        var precache = PrecacheManager.Instance;
        // Paths that are not shipped are dropped without a message, so a mistyped name would show
        // up only as a preload that does not happen.
        foreach (var (category, path) in wanted.Where(entry => PrecacheManager.IsShipped(entry.Category, entry.Path)))
            precache.ReqPreload(category, path);

        DamageFontCache();
    }

    /// <summary>The names of the class's start scene and of its camera, with a place for the piece's number.</summary>
    public static bool TryGetStartCutNames(eREQUIREMENT_CLASS heroClass, out string unitName, out string cameraName)
    {
        var word = ClassWordOf(heroClass);
        // The doubled braces leave a literal {0} for the caller to fill: THIEF gives
        // "Start_Cut_Scene_Thief_0{0}", and piece 3 makes it "Start_Cut_Scene_Thief_03". A caller
        // must check the result first, since both names are empty for a class without a word.
        unitName = word.Length == 0 ? "" : $"Start_Cut_Scene_{word}_0{{0}}";
        cameraName = word.Length == 0 ? "" : $"Start_Cut_Scene_{word}_Cam_0{{0}}";
        return word.Length > 0;
    }

    /// <summary>
    /// Returns a pattern that still holds {0} for the piece's number, or an empty string for a
    /// class without a word.
    /// </summary>
    public static string GetStartCutEffectName(eREQUIREMENT_CLASS heroClass)
    {
        var word = ClassWordOf(heroClass);
        return word.Length == 0 ? "" : $"FX_Opening_CutScene_{word}{{0}}";
    }

    /// <summary>The word of the three lines whose heroes have a start scene of their own.</summary>
    public static string ClassWordOf(eREQUIREMENT_CLASS heroClass) =>
        heroClass switch
        {
            eREQUIREMENT_CLASS.SWORDMAN => "Swordman",
            eREQUIREMENT_CLASS.THIEF => "Thief",
            eREQUIREMENT_CLASS.MAGICIAN => "Magician",
            _ => "",
        };

    private static IEnumerable<(string, string)> StartCutScenes(eREQUIREMENT_CLASS heroClass)
    {
        if (!TryGetStartCutNames(heroClass, out var unitName, out var cameraName))
            yield break;

        // Each piece yields its scene and then its camera, eight paths in all. The suffix is added
        // after formatting, so the patterns stay usable as bare names.
        for (var piece = 1; piece <= StartCutPieces; piece++)
        {
            yield return (OpeningCategory, string.Format(unitName, piece) + PrefabSuffix);
            yield return (OpeningCategory, string.Format(cameraName, piece) + PrefabSuffix);
        }
    }

    private static IEnumerable<(string, string)> StartCutEffects(eREQUIREMENT_CLASS heroClass)
    {
        var name = GetStartCutEffectName(heroClass);
        if (name.Length == 0)
            yield break;

        yield return (EffectCategory, string.Format(StartCutEffectFormat, name));
        // The inner format fills in the number and the outer one adds folder and suffix: piece 2
        // for THIEF becomes "Opening/CutScene/FX_Opening_CutScene_Thief2.prefab".
        for (var piece = FirstLaterEffect; piece <= StartCutPieces; piece++)
            yield return (EffectCategory, string.Format(StartCutEffectFormat, string.Format(name, piece)));
    }
}
