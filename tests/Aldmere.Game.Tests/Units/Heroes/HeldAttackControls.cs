namespace Aldmere.Tests.Units.Heroes;

/// <summary>
/// The battle's attack button on the Space key, which fires every frame while held, and the first skill's button on
/// the 1 key, on an interface of their own, as the battle's controls lay them out.
/// </summary>
internal static class HeldAttackControls
{
    public static GameUIManager_ControllerModule Build()
    {
        var root = UIRoot.Create(15).GameObject;
        var controls = WidgetTools.AddChild<Widget>(root).GameObject.AddComponent<GameUIManager_ControllerModule>();
        controls.AttackButton = Button(
            root,
            KeyCode.Space,
            x: 0,
            controls.OnPressAttackBtn,
            button => button.isRepeatWhileHeld = true
        );
        var skill = Button(root, KeyCode.Alpha1, x: 200, controls.OnPressSkill1);
        controls.SkillButtons = [skill.GameObject.AddComponent<SkillButton>()];
        return controls;
    }

    private static VButton Button(GameObject root, KeyCode key, float x, Action onPress, Action<VButton>? setUp = null)
    {
        const int Size = 100;
        var face = WidgetTools.AddWidget<Sprite>(root);
        face.SetDimensions(Size, Size);
        face.Transform.LocalPosition = new Vector3(x, 0, 0);
        face.FitCollider = true;
        face.GameObject.SetActive(false);
        var button = face.GameObject.AddComponent<VButton>();
        (button.btnSoundIdx, button.isTouchDownEvt, button.Key) = (0, true, key);
        setUp?.Invoke(button);
        button.SetCallback(onPress);
        face.GameObject.SetActive(true);
        return button;
    }
}
