namespace Aldmere.Host.Tests;

/// <summary>
/// The window that all window tests draw in. Opening and closing a window for every test makes the window library fail
/// to start now and then, which ends the whole test process.
/// </summary>
public sealed class OneWindow : IDisposable
{
    public GameWindow Window { get; } = new(new(Width: 640, Height: 360) { IsHidden = true, Multisample = false });

    public void Dispose() => Window.Dispose();
}
