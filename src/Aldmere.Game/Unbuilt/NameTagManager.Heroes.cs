/*
 * Hero arrival, departure and visibility calls, keyed by a long hero index; none records the hero.
 */
namespace Aldmere;

public partial class NameTagManager
{
    public void InHero(long heroIndex) => Unbuilt.Reached();

    public void OutHero(long heroIndex) => Unbuilt.Reached();

    public void SetActive(long heroIndex, bool active) => Unbuilt.Reached();
}
