namespace Aldmere;

/// <summary>Sits on every pooled instance, and knows the queue that it goes back to.</summary>
public class QueueBehaviour : Behaviour
{
    public GameObjectQueue? GameQueue { get; private set; }

    public virtual void Init(GameObjectQueue queue) => GameQueue = queue;

    /// <summary>Gives the instance back and switches it off.</summary>
    public virtual void Release()
    {
        if (GameQueue is null)
            return;

        GameQueue.Push(GameObject);
        GameObject.SetActive(false);
    }

    /// <summary>Called as the instance is handed out.</summary>
    public virtual void Reset()
    {
        if (GameQueue is not null)
            GameObject.SetActive(true);
    }
}
