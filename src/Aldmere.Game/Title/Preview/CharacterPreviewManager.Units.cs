/*
 * Makes the preview heroes and shows their skills. createrUnitObject loads a class's figure and
 * passes it to setPlayerUnit, which files it in classDictionary; SelectClass takes the hero from
 * there into selectClassUnit, and OnSelectSkill acts on that hero. A hero must therefore be made
 * before its class is selected. The camera is shared by all of this: a skill may hang it on the
 * hero and a passive skill switches it off, so each selection puts it back first.
 */
namespace Aldmere;

// The heroes of the preview, made once a class, and the skills that the one on show plays.
public sealed partial class CharacterPreviewManager
{
    private const int Percent = 100;
    private const string PreviewFigureFolder = "Prefabs/PreViewCharacter/";

    /// <summary>The classes whose moving skills carry the camera along with the hero, by skill.</summary>
    private static readonly Dictionary<int, eREQUIREMENT_CLASS[]> cameraFollows = new()
    {
        [0] = [eREQUIREMENT_CLASS.STALKER],
        [2] = [eREQUIREMENT_CLASS.STALKER, eREQUIREMENT_CLASS.MAGICIAN],
        [4] = [eREQUIREMENT_CLASS.STALKER, eREQUIREMENT_CLASS.THIEF],
    };

    /// <summary>
    /// Indexed by the button's position, so index 4 plays OverDrive. The order must match the
    /// buttons, and ActiveSkillCount must not exceed the length.
    /// </summary>
    private static readonly SkillNum[] activeSkills =
    [
        SkillNum.Skill1,
        SkillNum.Skill2,
        SkillNum.Skill3,
        SkillNum.Skill4,
        SkillNum.OverDrive,
    ];

    /// <summary>The unit id of a preview hero: the class's own name, apart from the character screen's heroes.</summary>
    public static string PreviewUnitId(eREQUIREMENT_CLASS playerClass) => $"Preview{playerClass}";

    /// <summary>
    /// A class's hero from its built-in figure, dressed in the class's look and moved by the preview's controller, so
    /// that it stands before anything has been downloaded; none when the class has no figure.
    /// </summary>
    public GameObject? createrUnitObject(eREQUIREMENT_CLASS playerClass)
    {
        var name = PreviewFigureName(playerClass);
        if (name.Length == 0)
            return null;

        var go = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            PreviewFigureFolder + name,
            isLocalLoad: true
        );
        // A figure without a PlayerUnit can't be previewed, so it is destroyed rather than left
        // standing in the scene.
        if (go?.GetComponent<PlayerUnit>() is not { } unit)
        {
            ResManager.Destroy(go);
            return null;
        }

        GameUnitManager.Instance.RegisterUnit(PreviewUnitId(playerClass), unit);
        unit.SetStatus();
        unit.InitPlayerLayer();
        unit.SetPlayerInfo(PreviewUnitId(playerClass), ActorManager.GetPreviewActor(playerClass), isPreview: true);
        unit.SetTargetingCollider();
        return setPlayerUnit(go, playerClass)?.GameObject;
    }

    /// <summary>The name of a class's built-in figure: the class in title case, empty for no class.</summary>
    public static string PreviewFigureName(eREQUIREMENT_CLASS playerClass)
    {
        // The range test leans on the order of the enum: a class counts as playable only if it
        // lies between SWORDMAN and CREATOR.
        if (playerClass is < eREQUIREMENT_CLASS.SWORDMAN or > eREQUIREMENT_CLASS.CREATOR)
            return "";

        var name = playerClass.ToString().ToLowerInvariant();
        return char.ToUpperInvariant(name[0]) + name[1..];
    }

    public PlayerUnit? setPlayerUnit(GameObject go, eREQUIREMENT_CLASS playerClass)
    {
        var unit = go.GetComponent<PlayerUnit>();
        if (unit == null)
            return null;

        unit.Status?.PreviewSetHpSp(unit, Percent, Percent);
        unit.SetAnimator(false);
        setPlayerLayer(unit);
        // The first hero made for a class stays in the dictionary; a later one does not replace
        // it.
        classDictionary.TryAdd(playerClass, unit);
        if (unitParent != null)
            go.Transform.SetParent(unitParent.Transform, false);

        // Position and rotation are set after parenting, as they are measured from the parent.
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = HeroFacing;
        return unit;
    }

    public void setPlayerLayer(PlayerUnit unit)
    {
        if (unitParent != null)
            unit.ChangeLayer(unitParent.Layer);
    }

    public void SelectClass(eREQUIREMENT_CLASS eRequirement_class)
    {
        // Set before the buttons are filled, because setSkillBtnList reads it.
        selectClass = eRequirement_class;
        foreach (var button in classDataAry)
            button.SelectClass(eRequirement_class);

        // ShowPassive may have switched the camera off for the class shown before.
        GameUtility.SetActive(cameraObject, true);
        setSkillBtnList();
        // A class without a hero still gets its buttons, but selectClassUnit stays as it was.
        if (classDictionary.GetValueOrDefault(eRequirement_class) is not { } unit)
            return;

        selectClassUnit = unit;
        unit.Transform.LocalPosition = Vector3.Zero;
        unit.Transform.LocalRotation = HeroFacing;
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));
        resetCameraPos();
        DestroyUnitEffects();
    }

    public void setSkillBtnList()
    {
        for (var i = 0; i < skillListButtons.Count; i++)
        {
            var button = skillListButtons[i];
            // Active skills come first, then passive ones counted from zero again. With 5 active
            // and 2 passive, buttons 0 to 4 are active, 5 and 6 are passive skills 0 and 1, and
            // the rest are hidden.
            var isActive = i < ActiveSkillCount;
            var isPassive = !isActive && i < ActiveSkillCount + PassiveSkillCount;
            GameUtility.SetActive(button, isActive || isPassive);
            if (isActive)
                button.PreviewInit(selectClass, i, i, ActiveType);
            else if (isPassive)
                button.PreviewInit(selectClass, i, i - ActiveSkillCount, PassiveType);
        }
    }

    public void OnSelectSkill(int selectIdx)
    {
        StopAndDestroyEffect();
        if (selectClassUnit is not { } unit)
            return;

        // Hidden buttons are left out, since setSkillBtnList gives them no new index and an old
        // one could match.
        var shown = skillListButtons.Where(button => button.GameObject.ActiveSelf).ToList();
        foreach (var button in shown)
            button.SetSelect(button.ButtonIndex == selectIdx);

        var chosen = shown.FirstOrDefault(button => button.ButtonIndex == selectIdx);
        lbl_skillName?.Text = chosen?.SkillName ?? "";
        var isPassive = chosen?.IsPassive ?? false;
        lbl_skillDesc?.Text = SkillDescriptionText(selectClass, selectIdx, isPassive).ToText();

        // The skill before may have moved the hero and taken the camera along, so both go back to
        // the start before the next one plays.
        resetCameraPos();
        unit.Transform.LocalPosition = Vector3.Zero;
        unit.Transform.LocalRotation = HeroFacing;
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));
        GameUtility.SetActive(Tex_PassiveSkillPreviewImage, false);
        // Indexes past the active and passive skills play nothing.
        if (selectIdx < ActiveSkillCount)
            PlaySkill(unit, selectIdx);
        else if (selectIdx < ActiveSkillCount + PassiveSkillCount)
            ShowPassive();
    }

    private void PlaySkill(PlayerUnit unit, int selectIdx)
    {
        GameUtility.SetActive(cameraObject, true);
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Attack), activeSkills[selectIdx]);
        // A skill with no entry is followed for no class. For skill 2 the camera goes with a
        // STALKER or MAGICIAN, but not with a THIEF.
        var follows = cameraFollows.GetValueOrDefault(selectIdx) ?? [];
        if (cameraObject != null && follows.Contains(selectClass))
            cameraObject.Transform.SetParent(unit.Transform, true);
    }

    private void ShowPassive()
    {
        GameUtility.SetActive(cameraObject, false);
        GameUtility.SetActive(Tex_PassiveSkillPreviewImage, true);
    }

    /// <summary>Stops every effect out in the pools, so that a new skill or class starts clean.</summary>
    public static void StopAndDestroyEffect()
    {
        // Each manager is asked whether it is valid before its instance is touched, so a pool that
        // isn't there is passed over.
        if (ParticleEffectManager.IsValid())
        {
            // The true argument takes in inactive objects too, which a plain search would miss.
            foreach (
                var effect in ParticleEffectManager.Instance.GetComponentsInChildren<ParticleAutoReturnObject>(true)
            )
            {
                if (effect.Gripper is not { } gripper)
                    continue;

                gripper.IsAutoRelease = false;
                gripper.ReleaseGripper();
            }
        }

        if (BattlePoolManager.IsValid())
        {
            foreach (var hit in BattlePoolManager.Instance.GetComponentsInChildren<SkillHitInfo1>(true))
                hit.StopAndDestroyEffect();
        }
    }

    protected override void OnDisable() => DestroyUnitEffects();

    private void DestroyUnitEffects()
    {
        if (selectClassUnit == null)
            return;

        foreach (var particle in selectClassUnit.GetComponentsInChildren<ParticleSystem>(true))
        {
            // The parent is destroyed, not just the particle system, so an effect must hang under
            // a holder of its own: whatever else shares that parent goes with it.
            if (particle.Transform.Parent?.GameObject is { } holder)
                GameObject.Destroy(holder);
        }
    }
}
