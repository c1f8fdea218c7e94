/*
 * The screen exposes its manager, which may be null even while the screen exists.
 */
namespace Aldmere;

public partial class KnightsState : UnbuiltScreen
{
    public KnightsManager? KnightsMng => Unbuilt.Reached<KnightsManager?>(null);
}
