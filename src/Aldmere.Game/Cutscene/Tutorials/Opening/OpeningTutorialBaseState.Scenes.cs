using System.Globalization;

namespace Aldmere;

// What the scene pages share: a camera scene placed under the opening's parent, the boss and the clips the figures
// play by name, and the groups that the fights take on.
public partial class OpeningTutorialBaseState
{
    private const string OpeningCategory = "Opening";
    protected const float SceneFieldOfView = 26;

    /// <summary>
    /// A camera scene of the opening, made under the opening's parent, which is placed in the parent's own space;
    /// the scene itself stands at the parent, unturned and at its size. Not started yet.
    /// </summary>
    protected static OpeningTutorialCamAnimator? LoadCamScene(string path, Vector3 parentPos, Vector3 parentRot)
    {
        var scene = LoadUnderParent(path);
        var parent = Director.ParentTrans;
        parent.LocalPosition = parentPos;
        parent.LocalRotation = Quaternion.Euler(parentRot);
        return scene?.GetComponent<OpeningTutorialCamAnimator>();
    }

    /// <summary>An object of the opening's scenes, made under the opening's parent, unturned and at its size.</summary>
    protected static GameObject? LoadUnderParent(string path)
    {
        var scene = OpeningTutorialManager.LoadAndInstantiate(path)?.GameObject;
        if (scene is null)
            return null;

        scene.Transform.SetParent(Director.ParentTrans, false);
        scene.Transform.LocalPosition = Vector3.Zero;
        scene.Transform.LocalRotation = Quaternion.Identity;
        scene.Transform.LocalScale = Vector3.One;
        return scene;
    }

    /// <summary>Starts a camera scene and widens or narrows the main camera to the scene's view.</summary>
    protected static void PlayCamScene(OpeningTutorialCamAnimator? scene, float fieldOfView)
    {
        Director.PlayCamAnimation(scene);
        SetFieldOfView(fieldOfView);
    }

    protected static void SetFieldOfView(float fieldOfView)
    {
        if (Camera.Main is { } camera)
            camera.FieldOfView = fieldOfView;
    }

    /// <summary>The current group's first monster of a kind, or none.</summary>
    protected static MonsterUnit? FirstOf(OpeningMonster kind, int nth = 0) =>
        Director.GetCurMonsterList(kind)?.ElementAtOrDefault(nth);

    /// <summary>The wooden giant of the boss group.</summary>
    protected static MonsterUnit? WoodenGiant() => FirstOf(OpeningMonster.Woodenkeu);

    /// <summary>Plays a clip by its name in the figure's current animation, without a fade; a missing one plays none.</summary>
    protected static void PlayClip(GameUnit? unit, string clipName) =>
        (unit?.GetCurrentState() as CharUnitState)?.PlayAnimation(clipName, 0);

    /// <summary>The state code of what the figure plays now.</summary>
    protected static estateCode StateOf(GameUnit? unit) =>
        (unit?.GetCurrentState() as CharUnitState)?.GetStateName() ?? estateCode.NONE;

    /// <summary>The current group takes the field with its HUD and fights by itself.</summary>
    protected static void SpawnFightingGroup()
    {
        Director.SetSpawnCurrentMonsterGroup(true);
        Director.SetAutoCurGroupMonster(true);
    }

    /// <summary>The current group joins the fight of the group before it, with its HUD, and fights by itself.</summary>
    protected static void AddFightingGroup()
    {
        Director.AddSpawnCurrentMonsterGroup(true);
        Director.SetAutoCurGroupMonster(true);
    }

    /// <summary>The closing clip of the hero's line, as "Closing_Swordman_Act_1"; none for a hero of no class.</summary>
    public static string ClosingClipOf(eREQUIREMENT_CLASS heroClass, int act)
    {
        if (heroClass is eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL)
            return "";

        var lower = heroClass.ToString().ToLower(CultureInfo.CurrentCulture);
        var title = CultureInfo.CurrentCulture.TextInfo.ToTitleCase(lower);
        return $"Closing_{title}_Act_{act}";
    }
}
