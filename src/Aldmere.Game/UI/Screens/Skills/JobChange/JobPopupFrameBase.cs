namespace Aldmere;

/// <summary>
/// The base of the frames of the job-change popups. The skill panel offers no job change, so the job-change views
/// exist as types only and carry no behaviour.
/// </summary>
public abstract class JobPopupFrameBase : Behaviour;
