namespace Aldmere.Tests;

/// <summary>
/// The click that a button plays, heard through the game's own sound rows and pools: a button sounds once for each
/// press, and one that fires every frame while its key is held, as the attack button does, does not sound again.
/// </summary>
public sealed class ButtonSoundTests : GameWidgetTest
{
    private const int ClickSound = 141;
    private const string ClickPath = "UI/click";

    private readonly HeardSound click;

    private int fired;

    public ButtonSoundTests()
    {
        click = new(ClickSound, ClickPath);
        _ = VData.Instance;
    }

    public override void Dispose()
    {
        SoundInfoDataManager.Instance.ClearData();
        base.Dispose();
    }

    /// <summary>Each press of the key is heard once, however many frames it is held and the button fires.</summary>
    [Theory]
    [InlineData(true, 1, 10, 10)]
    [InlineData(true, 3, 4, 12)]
    [InlineData(false, 1, 10, 1)]
    [InlineData(false, 3, 4, 3)]
    public void EachPressOfTheKeyClicksOnce(bool repeats, int presses, int heldFrames, int firedInAll)
    {
        var button = AddButton(
            AddWidget<Sprite>(Root),
            button =>
                (button.btnSoundIdx, button.isTouchDownEvt, button.isRepeatWhileHeld, button.Key) = (
                    ClickSound,
                    true,
                    repeats,
                    KeyCode.Space
                )
        );
        button.SetCallback(() => fired++);
        EngineLoop.Step();

        for (var press = 0; press < presses; press++)
        {
            InputFeed.Key(KeyCode.Space, down: true);
            Frames(heldFrames);
            InputFeed.Key(KeyCode.Space, down: false);
            EngineLoop.Step();
        }

        Assert.Equal((firedInAll, presses), (fired, ClicksHeard()));
    }

    [Fact]
    public void EachTapOfAButtonClicks()
    {
        const int Taps = 3;
        var button = AddButton(AddWidget<Sprite>(Root), button => button.btnSoundIdx = ClickSound);
        button.SetCallback(() => fired++);

        for (var tap = 0; tap < Taps; tap++)
        {
            Touch(button, TouchPhase.Began);
            Touch(button, TouchPhase.Ended);
        }

        Assert.Equal((Taps, Taps), (fired, ClicksHeard()));
    }

    private int ClicksHeard() => click.Heard();
}
