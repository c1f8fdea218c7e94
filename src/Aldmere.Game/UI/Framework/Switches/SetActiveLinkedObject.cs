/*
 * Switches objects in step with this component's own state and with the state of other components.
 * Enabling and disabling set the plain linked array directly, then record in a cache whether each
 * linked component is on. CheckComponents compares that cache with the live states and switches
 * the objects of any component that differs. With CheckAlways, a routine repeats the comparison
 * once a frame until disabling stops it.
 */
namespace Aldmere;

/// <summary>
/// Switches objects along with this component, and others along with the components that they belong to.
/// </summary>
public class SetActiveLinkedObject : Behaviour
{
    public bool IsReverse;

    /// <summary>Whether the linked components are watched every frame.</summary>
    public bool CheckAlways;

    public GameObject[] LinkedObjectArr = [];
    public ComponentObjectArrayDictionary LinkedScriptObjects = [];
    private readonly Dictionary<Behaviour, (bool WasOn, GameObject[] Objects)> CacheLinkedScriptObjects = [];
    private Routine? checking;

    public void SetActiveLinkedObj(bool isActive) => LinkedObjectArr.SetActive(isActive);

    protected override void OnEnable()
    {
        SetActiveLinkedObj(!IsReverse);
        RememberComponents();
        StopRoutine(checking);
        if (CheckAlways)
            checking = StartRoutine(CheckEveryFrame());
        else
            CheckComponents();
    }

    protected override void OnDisable()
    {
        SetActiveLinkedObj(IsReverse);
        RememberComponents();
        CheckComponents();
        StopRoutine(checking);
    }

    private void RememberComponents()
    {
        foreach (var (component, objects) in LinkedScriptObjects)
            CacheLinkedScriptObjects[component] = (component.IsActiveAndEnabled, objects);
    }

    /// <summary>Switching objects may switch further linked components, so the search starts over after each.</summary>
    private void CheckComponents()
    {
        while (FindChanged() is { } component)
        {
            var objects = CacheLinkedScriptObjects[component].Objects;
            // The new state is stored before the objects are switched, so this component no longer
            // counts as changed when the search restarts; without that the loop would never end.
            CacheLinkedScriptObjects[component] = (component.IsActiveAndEnabled, objects);
            // With IsReverse off, a component that came on shows its objects (true != false); with
            // it on, the same change hides them (true != true).
            objects.SetActive(component.IsActiveAndEnabled != IsReverse);
        }
    }

    private Behaviour? FindChanged()
    {
        foreach (var (component, link) in CacheLinkedScriptObjects)
        {
            if (component.IsActiveAndEnabled != link.WasOn)
                return component;
        }

        return null;
    }

    private IEnumerator CheckEveryFrame()
    {
        var endOfFrame = new WaitForEndOfFrame();
        while (true)
        {
            CheckComponents();
            yield return endOfFrame;
        }
    }
}
