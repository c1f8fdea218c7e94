namespace Aldmere.Host.Tests;

/// <summary>
/// The window that all window tests draw in. Opening and closing a window again and again makes the window library
/// fail to start now and then, which ends the whole test process; so the process opens one, and shows it.
/// </summary>
public sealed class OneWindow : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    public GameWindow Window { get; } = new(new(Width: Width, Height: Height) { Multisample = false });

    public void Dispose() => Window.Dispose();
}

/// <summary>The tests that share <see cref="OneWindow"/>.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<OneWindow>
{
    public const string Name = "One window";
}
