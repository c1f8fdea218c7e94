namespace Aldmere;

/// <summary>Loads the next scene behind the logo, and lets it in once the start-up has confirmed.</summary>
public sealed class LogoState_Running : LogoState_Base
{
    /// <summary>A stored opening progress above this has seen the opening, and starts at the title.</summary>
    public const float OpeningPassed = 100;

    public SceneLoadState? SceneLoader { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (!ApplicationManager.IsValid())
            ApplicationManager.Instance.Init();

        var progress = ApplicationManager.Instance.LocalInfo.ApproachProgress;
        var next = progress > OpeningPassed ? GameConf.TitleSceneName : GameConf.OpenSceneName;
        SceneLoader = Owner.AddSubState<SceneLoadState>(next);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsCompleted())
            RemoveSceneLoader();
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveSceneLoader();
    }

    public bool IsCompleted() =>
        SceneLoader is { IsLoad: true }
        && LogoScene.Instance is { IsCompleted: true, IsLogoShown: true } scene
        && scene != null;

    /// <summary>Removing the loader lets its scene in, and the new scene's own manager takes the game on.</summary>
    public void RemoveSceneLoader()
    {
        if (SceneLoader is null)
            return;

        Owner.RemoveSubState(SceneLoader);
        SceneLoader = null;
    }
}
