namespace Aldmere;

/// <summary>
/// The tower's continuous climb: on, the tower goes on to the next floor by itself after each victory, fought on
/// automatic battle; a glow shows it. The battle's HUD and the tower's victory both carry it.
/// </summary>
public sealed class ChallengeTowerContinuousFrame : Behaviour
{
    public const string GlowEffect = "UI/FX_UI_ContinueBtnEff";

    public GameObject? AutoBtnEffect { get; private set; }

    private static ChallengeTowerData Tower => VData.Instance.ChallengeTower;

    protected override void Start()
    {
        if (Tower.IsContinuousStage)
            MakeControlModeEffect();
    }

    /// <summary>Switches the climb. Off, the game's time runs at the battle's speed again.</summary>
    public void OnClickContinuous()
    {
        if (Tower.IsContinuousStage)
        {
            DisableTimeScale();
            OffContinuousStage();
            EnableTimeScale();
            return;
        }

        VictoryStateManager.SetNextContinue(true);
        Tower.IsContinuousStage = true;
        if (GameUIManager.IsValid())
            GameUIManager.Instance.SetControlModeChange(ControlType.AutoBattle, false);

        MakeControlModeEffect();
    }

    public void MakeControlModeEffect()
    {
        DestroyControlModeEffect();
        AutoBtnEffect = GameUIManager.AttachEffect(GlowEffect, GameObject);
    }

    public void DestroyControlModeEffect()
    {
        if (AutoBtnEffect != null)
            ResManager.Destroy(AutoBtnEffect);

        AutoBtnEffect = null;
    }

    public static void DisableTimeScale()
    {
        Time.TimeScale = 0;
        NetworkManager.Instance.SendTimeScale(0).WrapNetworkErrors();
    }

    public static void EnableTimeScale()
    {
        Time.TimeScale = 1;
        NetworkManager.Instance.SendTimeScale(1).WrapNetworkErrors();
        if (DungeonTimeScaleManager.IsValid())
            DungeonTimeScaleManager.Instance.SetGameSpeed(true);
    }

    public void OffContinuousStage()
    {
        EnableTimeScale();
        Tower.IsContinuousStage = false;
        DestroyControlModeEffect();
    }
}
