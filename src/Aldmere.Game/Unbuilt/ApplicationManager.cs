namespace Aldmere;

public partial class ApplicationManager : MonoSingletonWithCreateDontDestroy<ApplicationManager>
{
    public LocalAppInfo LocalInfo { get; set; } = new();

    public static void Quit() => Unbuilt.Reached();
}
