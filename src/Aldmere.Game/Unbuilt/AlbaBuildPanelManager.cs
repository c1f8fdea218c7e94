/*
 * Holds a nullable button object, so users must check it before use.
 */
namespace Aldmere;

public partial class AlbaBuildPanelManager : MonoSingleton<AlbaBuildPanelManager>
{
    public GameObject? BuildBtnDim { get; set; }
}
