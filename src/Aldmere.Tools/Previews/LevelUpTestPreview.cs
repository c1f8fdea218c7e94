namespace Aldmere.Tools;

/// <summary>Shows the level-up harness at work: Home is released once the results screen is up.</summary>
public sealed class LevelUpTestPreview() : RaisedHeroPreview<LevelUpTest>(KeyCode.Home);
