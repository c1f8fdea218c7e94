namespace Aldmere;

/// <summary>Destroys an object when a clip event or a widget's callback asks for it.</summary>
public class EventDestroyObject : Behaviour
{
    [Bind]
    public GameObject? target;

    public void OnDestroyObject()
    {
        if (target != null)
            ResManager.Destroy(target);
    }
}
