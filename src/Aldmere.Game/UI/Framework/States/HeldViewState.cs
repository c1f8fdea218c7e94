namespace Aldmere;

/// <summary>
/// A popup state that reads its view object as <see cref="StateObj"/>. It makes the view with <c>CreateUI</c> like
/// every popup; the base shows it while the state is active, hides it while it is covered, and destroys it as the
/// state leaves.
/// </summary>
public abstract class HeldViewState : UISubState_Base
{
    /// <summary>The view object; another name for the view that every popup state holds.</summary>
    public GameObject? StateObj
    {
        get => UIObj;
        protected set => UIObj = value;
    }
}
