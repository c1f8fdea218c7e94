namespace Aldmere;

public partial class TownSubManager : MonoSingleton<TownSubManager>
{
    public GameObject? go_vip { get; set; }
}
