namespace Aldmere;

public sealed partial class GameUIManager
{
    public void ActiveIntrudeButton(bool isEnable) => Unbuilt.Reached();

    public void InitRaidPlayerInfo(string id, eREQUIREMENT_CLASS classType, int lev, string name, float gauge) =>
        Unbuilt.Reached();

    public void InitTodayCollect() => Unbuilt.Reached();
}
