namespace Aldmere;

/// <summary>The invisible objects that followers chase when a character is sent to a point.</summary>
public class PathFindObjectManager : MonoSingletonWithCreate<PathFindObjectManager>
{
    private const string RootName = "TargetObjectRoot";
    private const string TargetPrefix = "TargetObj_";

    public GameObject? TargetObjectRoot { get; private set; }

    /// <summary>A new target object under the one root, at the world origin.</summary>
    public GameObject GetTargetObject(string targetName)
    {
        if (TargetObjectRoot.OrNull() is null)
            TargetObjectRoot = new GameObject(RootName);

        var target = new GameObject(TargetPrefix + targetName, TargetObjectRoot!.Transform);
        target.Transform.Position = Vector3.Zero;
        return target;
    }

    public void Destroy()
    {
        Destroy(TargetObjectRoot);
        TargetObjectRoot = null;
    }
}
