/*
 * Overrides the singleton's OnTitle hook without calling the base version.
 */
namespace Aldmere;

public partial class LoginManager : Singleton<LoginManager>
{
    public override void OnTitle() => Unbuilt.Reached();
}
