using System.Globalization;

namespace Aldmere;

// A tower's fall on the battlefield: its icon on the war's map turns to a fallen one, and the notice line says so.
public sealed partial class NetworkManager
{
    private const int TowerFellText = 797632;

    private static void GuildWarTowerFell(long dead)
    {
        var war = VData.Instance.GuildWar;
        if (war.ObjList.Find(tower => tower.index == dead) is not { } tower)
            return;

        tower.hp = 0;
        if (GameUIManager.IsValid())
            GameUIManager.Instance.GuildWarsMiniMapMng?.DestroyTower(dead);

        var field = GuildWarsMapManager.GetCurrentBattleFieldName();
        var notice = string.Format(CultureInfo.CurrentCulture, TowerFellText.ToText(eSTRING_TYPE.UI), field);
        UIStateManager.SendEventMessage("GuildWarObjectDestory", notice);
    }
}
