namespace Aldmere;

// The scuffle's pick-ups: one appears where the arena keeps it, and the hero who takes it carries its buff's effect.
// Nothing announces a pick-up yet: neither the server nor the room's pushes raise these two events, so the game has
// none on its field (the README says so), and these handlers wait for the push that would bring them.
public sealed partial class ScufflesState_Running
{
    public void NOTI_BuffObjectCreate(EventMessage msgEx)
    {
        var id = msgEx.Param<int>(0);
        var code = msgEx.Param<int>(1);
        if (ScufflesBuffGroupDataManager.Instance.Get(code) is not null)
            GameUnitManager.Instance.CreateScufflesBuffObject(id, code, null);
    }

    /// <summary>A pick-up was taken: it goes with its expiry effect, and the hero who took it gets the buff.</summary>
    public void NOTI_BuffObjectDestroy(EventMessage msgEx)
    {
        var id = msgEx.Param<int>(0);
        var heroId = msgEx.Param<long>(1);
        if (GameUnitManager.Instance.FindUnit(id) is not ScufflesBuffUnit buff)
            return;

        var row = buff.TableInfo;
        if (buff.MakeDestroyEffect(BuffEndFxList.Add) is { } fx)
            BuffEndFxList.Add(fx);

        buff.Remove();
        if (row is not null && GameUnitManager.Instance.FindUnit(heroId) is PlayerUnit hero)
            BuffFxList.Add(new ScufflesBuffFxInfo(hero, row));
    }

    /// <summary>Each buff runs on; the first that has ended leaves the list, one a frame.</summary>
    private void UpdateBuffs()
    {
        foreach (var buff in BuffFxList)
        {
            if (buff is null || buff.IsInvalidBuff)
            {
                BuffFxList.Remove(buff);
                return;
            }

            buff.OnUpdate();
        }
    }
}
