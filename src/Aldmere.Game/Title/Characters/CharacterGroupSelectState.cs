namespace Aldmere;

/// <summary>The choice of a class group, that is of a camp, for an account without heroes or on the back key.</summary>
public sealed class CharacterGroupSelectState : ViewObjectState<CharacterGroupSelectManager>
{
    public const string Template = "Prefabs/UI/Title/CharacterGroupSelect";

    protected override GameObject? LoadView() =>
        ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            Template,
            isLocalLoad: true,
            isManaged: true
        );

    protected override void InitManager(CharacterGroupSelectManager manager) => manager.Init();
}
