namespace Aldmere.Tests;

/// <summary>The game's own dialogue window, from its template, under an interface root that a pointer reaches.</summary>
public abstract class DrawnTalkTest : PlayerStateTest
{
    private const int UILayer = 15;
    private const string TalkParent = "Panel_Vell2";

    /// <summary>Game seconds in which a line comes in and is written out.</summary>
    protected const float LineSeconds = 4;

    protected const float Frame = 1 / 60f;

    protected DrawnTalkTest()
    {
        Resources.MountFolder(Path.Combine(Aldmere.BuiltContent.Folder, "assets"));
        ResManager.Instance.Init(false);
        Root = UIRoot.Create(UILayer);
        var parent = new GameObject(TalkParent);
        parent.Transform.SetParent(Root.Transform, keepWorldPose: false);
        _ = CutsceneManager.Instance;
    }

    protected UIRoot Root { get; }

    /// <summary>The story talk that the manager plays, once its state is current.</summary>
    protected static CutsceneTalk Talk()
    {
        EngineLoop.Run(Frame);
        var player = (CutscenePlayer)CutsceneManager.Instance.PlayingPlayers.Values.Single();
        return (CutsceneTalk)player.CurState!;
    }

    protected static void RunUntil(Func<bool> isOver, float seconds)
    {
        for (var waited = 0f; waited < seconds && !isOver(); waited += Frame)
            EngineLoop.Run(Frame);

        Assert.True(isOver(), "the talk did not come as far as the test needs");
    }
}
