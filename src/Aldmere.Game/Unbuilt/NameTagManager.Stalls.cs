namespace Aldmere;

public partial class NameTagManager : MonoSingletonWithCreate<NameTagManager>
{
    public void ChangeStallTag(long uid) => Unbuilt.Reached();

    public void CloseStall(long uid) => Unbuilt.Reached();
}
