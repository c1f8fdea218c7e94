namespace Aldmere;

/// <summary>The effect that would follow a job change; the skill panel does not offer one.</summary>
public sealed class JobChangeEffect : Behaviour;

/// <summary>The sub state that would hold the job-change effect.</summary>
public sealed class JobChangeEffectState : UISubState_Base;
