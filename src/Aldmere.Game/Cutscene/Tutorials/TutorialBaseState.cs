using System.Collections;

namespace Aldmere;

/// <summary>
/// Base of every tutorial page: it knows its player, gives the tutorial up cleanly when what it must point at is
/// missing, and can wait for a screen to finish loading.
/// </summary>
public class TutorialBaseState : CutsceneState
{
    public CutsceneTutorialPlayer? OwnerTutorialPlayer { get; private set; }

    /// <summary>The kind of page that this is, when it is one that tutorials share; null for a page of its own.</summary>
    protected virtual TutorialStep? Step => null;

    /// <summary>The event that the family's last page raises to finish the tutorial; null for a family without one.</summary>
    public virtual string? FinishEvent => null;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        OwnerTutorialPlayer = HasParam(0) ? stateParams![0] as CutsceneTutorialPlayer : null;
    }

    public override void Play()
    {
        base.Play();
        Step?.Play(this);
    }

    /// <summary>The page's kind answers after the family base that overrides this has answered.</summary>
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        Step?.OnEvent(this, msg);
    }

    /// <summary>Answers the back key as the page's own step would have it; false where the step leaves it be.</summary>
    public bool AnswerBackKey() => Step?.AnswerBackKey(this) == true;

    /// <summary>Gives the tutorial up when the object is missing; the caller returns on true.</summary>
    public bool IsNullOrStop<T>(T? t)
        where T : class => Abandons(t is null);

    public bool IsNullOrEmptyOrStop(ICollection? collection) => Abandons(collection is null || collection.Count == 0);

    public bool OutOfRangOrStop(int index, ICollection? collection) =>
        Abandons(collection is null || index < 0 || index >= collection.Count);

    /// <summary>Calls back with the screen of this kind once it exists, has loaded and has eased in, two frames later.</summary>
    public void WaitForUI<T>(Action<T>? callback)
        where T : Component => CoroutineManager.StartCoroutineOnManager(CoroutineWaitForUI(callback));

    public IEnumerator CoroutineWaitForUI<T>(Action<T>? callback)
        where T : Component
    {
        T? found;
        while ((found = FindUnderUIRoot<T>()) == null)
            yield return new WaitForEndOfFrame();

        while (UIManager.Instance.IsWaitingAssetBundleLoadUI(found.GameObject) || IsEasingIn(found))
            yield return new WaitForEndOfFrame();

        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        callback?.Invoke(found);
    }

    /// <summary>
    /// As <see cref="CoroutineWaitForUI{T}(Action{T}?)"/>, but calls back with null once the screen has not come
    /// within the game seconds given.
    /// </summary>
    public IEnumerator CoroutineWaitForUI<T>(float mostSeconds, Action<T?> callback)
        where T : Component
    {
        T? found;
        var waited = 0f;
        while ((found = FindUnderUIRoot<T>()) == null && waited < mostSeconds)
        {
            waited += Time.DeltaTime;
            yield return new WaitForEndOfFrame();
        }

        while (found != null && (UIManager.Instance.IsWaitingAssetBundleLoadUI(found.GameObject) || IsEasingIn(found)))
            yield return new WaitForEndOfFrame();

        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        callback(found);
    }

    /// <summary>
    /// Whether the screen's popup still eases in: what a page lifts out of it then would keep the popup's passing size
    /// and place, and stand off its true place once the popup has grown.
    /// </summary>
    private static bool IsEasingIn(Component screen) =>
        screen.GetComponentInParent<PopupFrame>() is { IsEntering: true };

    private static T? FindUnderUIRoot<T>()
        where T : Component =>
        UIManager.IsValid() ? UIManager.Instance.GameObject.GetComponentInChildren<T>(includeInactive: true) : null;

    /// <summary>Moves to the next page, with its own parameters after the player.</summary>
    public void MoveTo<TPage>(params object?[] parameters)
        where TPage : TutorialBaseState => OwnerTutorialPlayer?.SetNextTutorialState(typeof(TPage), parameters);

    /// <summary>Tells the sender of a question that a tutorial took the screen.</summary>
    public static void Answer(EventMessage msg) => (msg as EventMessageEx)?.Response(true);

    /// <summary>Gives the tutorial up, as a missing widget does.</summary>
    public void GiveUp() => Abandon();

    /// <summary>Gives the tutorial up without telling the server; a family may end it for good instead.</summary>
    protected virtual void Abandon() => TutorialManager.Instance.CompleteTutorial(false, false);

    protected bool Abandons(bool isMissing)
    {
        if (isMissing)
            Abandon();

        return isMissing;
    }
}
