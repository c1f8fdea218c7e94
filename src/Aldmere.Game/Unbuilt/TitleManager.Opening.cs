/*
 * A stored flag, false until a caller sets it.
 */
namespace Aldmere;

public partial class TitleManager
{
    public bool IsOpening { get; set; }
}
