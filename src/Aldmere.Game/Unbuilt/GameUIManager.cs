namespace Aldmere;

public sealed partial class GameUIManager
{
    public void ActiveIntrudeButton(bool isEnable) => Unbuilt.Reached();

    public void InitTodayCollect() => Unbuilt.Reached();
}
