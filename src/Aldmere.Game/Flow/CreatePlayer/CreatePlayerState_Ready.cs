namespace Aldmere;

/// <summary>
/// Waits for the loading screen to cover the old scene, clears its units and moves on to the character screen. From the
/// town it also starts the panel's preload again.
/// </summary>
public sealed class CreatePlayerState_Ready : CreatePlayerState_Base
{
    public const string FromTown = "TownScene";

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (GetParam<string>(0) == FromTown)
            CreatePlayerManager.PreloadEnv();

        WhenCovered(ClearUnits);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        WhenCovered(SetNextState);
    }

    public void SetNextState()
    {
        UIStateManager.Instance.SetNextState(typeof(CreatePlayerUI_Ready));
        Owner.SetNextState(typeof(CreatePlayerState_Running));
    }

    private static void ClearUnits()
    {
        GameUnitManager.Instance.RemoveAllCache();
        GameUnitManager.Instance.RemoveAll();
    }

    // The loading screen runs the step once it is fully shown; without one it runs at once.
    private static void WhenCovered(Method.FunctionVoid step)
    {
        if (UIManager.Instance.LoadingModule is { } module && module != null)
            module.AddActiveCallBack(step);
        else
            step();
    }
}
