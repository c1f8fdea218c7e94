/*
 * Connects file suffixes to the functions that make textures, sounds, models and the parts inside
 * them. The runtime runs Register when it initialises the module, so no other code has to call it.
 * A part has no decoder here: its loader finds the whole asset of the same name through Assets and
 * picks the part out of it.
 */
using System.Runtime.CompilerServices;

namespace Aldmere.Engine;

/// <summary>Says which files hold what is seen and heard.</summary>
internal static class MediaLoaders
{
    /// <summary>
    /// Model and three kinds of part are registered with this one list, so a suffix added here
    /// applies to all four.
    /// </summary>
    private static readonly string[] ModelSuffixes = [".glb", ".gltf"];
    private static readonly string[] TemplateSuffixes = [".prefab"];

    [ModuleInitializer]
    internal static void Register()
    {
        AssetLoaders.Register([".png", ".jpg", ".webp"], file => Texture2D.Decode(file.Bytes, file.ShortName));
        AssetLoaders.Register([".wav"], file => WaveFile.Read(file.Bytes));
        AssetLoaders.Register(ModelSuffixes, file => GltfReader.Read(file.Bytes, file.ShortName));
        RegisterPart<Model, GameObject>(ModelSuffixes, model => model.CreateTemplate());
        RegisterPart<Model, AnimatorController>(ModelSuffixes, model => model.Controller);
        RegisterPart<Model, Mesh>(
            ModelSuffixes,
            model => model.Nodes.FirstOrDefault(node => node.Mesh is not null)?.Mesh
        );

        // These have no file format of their own: each is written as a template whose component holds it.
        RegisterPart<GameObject, Material>(TemplateSuffixes, root => root.GetComponent<Renderer>()?.SharedMaterial);
        RegisterPart<GameObject, AnimatorController>(
            TemplateSuffixes,
            root => root.GetComponent<Animator>()?.Controller
        );
        RegisterPart<GameObject, VideoClip>(TemplateSuffixes, root => root.GetComponent<VideoPlayer>()?.Clip);
        RegisterPart<GameObject, RenderTexture>(
            TemplateSuffixes,
            root => root.GetComponent<VideoPlayer>()?.TargetTexture
        );
    }

    /// <summary>
    /// A whole that is not found and a whole that lacks the part both give null, so both end in the
    /// same exception. It is thrown when a file is loaded, not at registration.
    /// </summary>
    private static void RegisterPart<TWhole, TPart>(string[] suffixes, Func<TWhole, TPart?> pick)
        where TWhole : EngineObject
        where TPart : EngineObject =>
        AssetLoaders.Register(
            suffixes,
            file =>
                (Assets.Find<TWhole>(file.Name) is { } whole ? pick(whole) : null)
                ?? throw new InvalidDataException($"It holds no {typeof(TPart).Name}.")
        );
}
