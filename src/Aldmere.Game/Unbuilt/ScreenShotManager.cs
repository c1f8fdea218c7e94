namespace Aldmere;

public partial class ScreenShotManager : MonoSingleton<ScreenShotManager>;
