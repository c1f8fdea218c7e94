/*
 * Records the first login call and starts no login.
 */
namespace Aldmere;

public partial class TitleMain : MonoSingleton<TitleMain>
{
    public void FirstLogIn() => Unbuilt.Reached();
}
