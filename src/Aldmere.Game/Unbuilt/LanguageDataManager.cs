/*
 * Text lookup through one shared instance, created when the type is initialised.
 */
namespace Aldmere;

/// <summary>The text table.</summary>
public partial class LanguageDataManager
{
    public static LanguageDataManager Instance { get; } = new();

    /// <summary>
    /// Builds a marker from the id: 25 gives "#Local:25".
    /// </summary>
    public string GetString(int id) => Unbuilt.Reached($"#Local:{id}");
}
