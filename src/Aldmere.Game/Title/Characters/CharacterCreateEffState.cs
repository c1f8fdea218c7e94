namespace Aldmere;

/// <summary>The light and the welcome that follow a hero's creation.</summary>
public sealed class CharacterCreateEffState : ViewObjectState<CharacterCreateEffManager>
{
    public const string Template = "/CreatePlayer/CharacterCreateEff";

    protected override GameObject? LoadView() =>
        ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template, false, true);

    protected override void InitManager(CharacterCreateEffManager manager) => manager.Init();
}
