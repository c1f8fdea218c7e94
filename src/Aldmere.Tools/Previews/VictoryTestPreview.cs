namespace Aldmere.Tools;

/// <summary>
/// Shows the victory harness at work: V is released once the battle screen is up, and the screen has laid out its
/// figures and buttons some six seconds later (`--time 6`).
/// </summary>
public sealed class VictoryTestPreview() : RaisedHeroPreview<VictoryTest>(KeyCode.V);
