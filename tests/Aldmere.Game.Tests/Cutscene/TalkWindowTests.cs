/*
 * Cuts a window's exit short and shows it again, to check that Next takes touches and the window
 * no longer counts as leaving.
 */
namespace Aldmere.Tests;

public class TalkWindowTests : TalkFixture
{
    [Fact]
    public void AWindowCalledBackWhileLeavingTakesTouchesAgain()
    {
        var window = Cutscenes.GetTalkWindow()!.GetComponent<TalkWindow>()!;
        var next = window.NextBtn!.GetComponent<BoxCollider>()!;
        window.StartRoutine(window.Exit());
        Frames(2);
        // Stopping the exit leaves the collider off, so Show itself must enable it.
        window.StopAllRoutines();
        Assert.False(next.Enabled);

        window.Show();

        Assert.True(next.Enabled);
        Assert.False(window.IsExit());
    }
}
