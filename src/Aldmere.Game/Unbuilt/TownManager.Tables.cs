namespace Aldmere;

public partial class TownManager : MonoSingletonWithCreate<TownManager>;
