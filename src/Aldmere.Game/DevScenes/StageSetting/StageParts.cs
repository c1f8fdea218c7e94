namespace Aldmere;

/// <summary>How the stage layout's parts are made: plain children, and cubes that show a box and can be clicked.</summary>
internal static class StageParts
{
    private const string CubeShader = "Unlit/Transparent";

    private static readonly Color BoxColor = new(0.35f, 0.75f, 1f, 0.35f);

    /// <summary>A new object under the parent, at its origin, with the component.</summary>
    public static T Child<T>(Transform parent, string name)
        where T : Component => new GameObject(name, parent).AddComponent<T>();

    /// <summary>A unit cube with a box collider of its size, drawn see-through.</summary>
    public static GameObject Cube(string name, Transform? parent = null, Color? color = null)
    {
        var cube = new GameObject(name, parent);
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.SharedMesh = Mesh.Cube;
        renderer.SharedMaterial = new Material(Shader.Find(CubeShader)) { Color = color ?? BoxColor };
        cube.AddComponent<BoxCollider>();
        return cube;
    }

    /// <summary>Places an object in the world and puts it under the parent where it stands.</summary>
    public static void Place(Transform part, Vector3 position, Vector3 eulerAngles, Vector3 scale, Transform parent)
    {
        part.SetParent(null, keepWorldPose: false);
        part.SetPositionAndRotation(position, Quaternion.Euler(eulerAngles));
        part.LocalScale = scale;
        part.SetParent(parent, keepWorldPose: true);
    }

    /// <summary>Destroys an object at once, as a part that the row leaves out.</summary>
    public static void Drop(GameObject part) => EngineObject.DestroyImmediate(part);
}
