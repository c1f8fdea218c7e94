/*
 * Nests an empty sealed SlowMotionData type inside the tutorial manager; it carries no fields.
 */
namespace Aldmere;

public partial class OpeningTutorialManager
{
    public sealed class SlowMotionData;
}
