/*
 * Puts the built battle screen under the UI root, turns the boss's bar on, raises a board and
 * compares the two rectangles in absolute space.
 */
namespace Aldmere.Tests;

/// <summary>The sign board over a battle's screen as built: a boss's phase words go up below the boss's bar.</summary>
public sealed class SignBoardPlaceTests : BuiltContent
{
    [Fact]
    public void ABossPhaseBoardStandsBelowTheBossBar()
    {
        AddUIRoot();
        var hud = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, DungeonUI_Running_Basic.PanelTemplate)!;
        GameUtility.SetInstancingObject(hud, UIManager.Instance.PanelVell1);
        var game = hud.GetComponentInChildren<GameUIManager>(true)!;
        game.bossInfo!.GameObject.SetActive(true);

        SignBoardManager.Instance.AddSignBoard(new CSignboard { m_contents = "The wyrm's scales blaze!" }, 3);
        EngineLoop.Run(seconds: 0.5f);

        var banner = WidgetBounds.Absolute(SignBoardManager.Instance.SignBoard!.LabelContent!.Transform.Parent!);
        var bossBar = WidgetBounds.Absolute(game.bossInfo.Transform);
        // Y grows upwards, so the banner's top edge may touch the bar's bottom edge but not pass
        // it.
        Assert.True(banner.Max.Y <= bossBar.Min.Y, $"the board {banner} covers the boss's bar {bossBar}");
    }
}
