namespace Aldmere.Tests;

/// <summary>
/// A talker's name plate, from the game's own dialogue window: the plate comes in with its name, and never stands
/// empty while the name fades in.
/// </summary>
public sealed class TalkNamePlateTests : PlayerStateTest
{
    private const int UILayer = 15;
    private const string TalkTemplate = "Common/TalkPanel";

    /// <summary>Frames well past the name's fade.</summary>
    private const int FramesToName = 60;

    private readonly GameObject root;

    public TalkNamePlateTests()
    {
        Resources.MountFolder(Path.Combine(Aldmere.BuiltContent.Folder, "assets"));
        ResManager.Instance.Init(false);
        root = UIRoot.Create(UILayer).GameObject;
    }

    [Fact]
    public void APlateComesInWithItsNameAndNeverStandsEmpty()
    {
        var placed = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, TalkTemplate)!;
        placed.Transform.SetParent(root.Transform, keepWorldPose: false);
        var window = placed.GetComponent<TalkWindow>()!;
        var plate = window.TextBox!.LName!;
        var name = plate.Name!;

        window.StartRoutine(window.NameAppear("Captain of the watch\nBrenna Vale", left: true));
        for (var frame = 0; frame < FramesToName && !plate.IsAppear; frame++)
        {
            Assert.False(
                plate.SpriteBG!.Alpha > name.Alpha,
                $"the plate stood at {plate.SpriteBG.Alpha:0.00} with its name at {name.Alpha:0.00} in frame {frame}"
            );
            Frames(1);
        }

        Assert.True(plate.IsAppear, "the name never came");
        Assert.Equal("Brenna Vale", name.Text);
        Assert.Equal(1, plate.SpriteBG!.Alpha);
        Assert.Equal(1, name.Alpha);
    }
}
