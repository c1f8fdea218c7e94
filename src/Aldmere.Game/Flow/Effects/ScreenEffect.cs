namespace Aldmere;

/// <summary>Turns the picture of chosen cameras grey, as while a defeated player watches, and back again.</summary>
public sealed class ScreenEffect : MonoSingletonWithCreate<ScreenEffect>
{
    private const int LayerBits = 32;

    /// <summary>Greys every enabled camera that shows none of the given layers; those that do stay in colour.</summary>
    public void AddGrayscale(int[] excludeLayers)
    {
        RemoveGrayscale();
        foreach (var camera in Camera.All.ToArray())
        {
            if (!camera.Enabled || excludeLayers.Any(layer => (camera.CullingMask & (1 << (layer % LayerBits))) != 0))
                continue;

            camera.GameObject.AddComponent<GreyFilter>().Shader = Shader.Find(GreyFilter.ShaderName);
        }
    }

    public void RemoveGrayscale()
    {
        foreach (var camera in Camera.All.ToArray())
        {
            if (!camera.Enabled)
                continue;

            foreach (var grey in camera.GetComponentsInChildren<GreyFilter>(includeInactive: true))
                DestroyImmediate(grey);
        }
    }

    protected override void OnDestroy()
    {
        RemoveGrayscale();
        base.OnDestroy();
    }
}
