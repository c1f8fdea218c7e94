namespace Aldmere;

/// <summary>The opening scene's object: starts the opening's game states, also when the scene is started alone.</summary>
public sealed class OpeningManager : MonoSingletonWithCreate<OpeningManager>
{
    protected override void Awake()
    {
        base.Awake();
        if (!ApplicationManager.IsValid())
            ApplicationManager.Instance.Init();

        GameStateManager.Instance.SetNextState(typeof(OpeningState_Ready));
    }
}
