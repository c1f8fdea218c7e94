namespace Aldmere;

/// <summary>The popup that would change a hero's first job; the skill panel does not offer it.</summary>
public sealed class JobChangePopup : Behaviour;

/// <summary>One side of the first job-change popup.</summary>
public sealed class JobChangePopupFrame : JobPopupFrameBase;

/// <summary>The sub state that would hold the first job-change popup.</summary>
public sealed class JobChangePopupState : UISubState_Base;
