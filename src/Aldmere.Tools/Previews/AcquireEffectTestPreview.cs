namespace Aldmere.Tools;

/// <summary>Shows the reward harness at work: Home is released once the town's screen is up.</summary>
public sealed class AcquireEffectTestPreview() : RaisedHeroPreview<AcquireEffectTest>(KeyCode.Home);
