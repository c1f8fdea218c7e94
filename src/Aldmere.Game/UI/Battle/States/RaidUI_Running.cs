/*
 * Turns a raid's server messages into changes to the HUD, chat and shared dungeon data, keeping no
 * state of its own. OnEvent lets the base screen react first; OnPrecache separately requests
 * panels ahead of use.
 */
using AldNet;

namespace Aldmere;

/// <summary>A raid's fight: the count over the party's start, the clock the server keeps, and members who leave.</summary>
public sealed class RaidUI_Running : DungeonUI_Running
{
    private const int LeftRaidText = 10261;
    private const int CountLayer = 16;
    private const string UICategory = nameof(eResourcePathCategoryTypes.UI);

    private static readonly string[] PrecachedScreens = ["/Common/TalkPanel", "/Common/VictoryPopup/VictoryPanel"];

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Without a HUD everything below is dropped, even the progress time, though the base has
        // already had the message.
        if (!GameUIManager.IsValid())
            return;

        var hud = GameUIManager.Instance;
        switch (msg.Msg)
        {
            case "NOTI_RaidStartSync":
                // Counts such as 3 or 0 are shown; -1 shows nothing, yet still clears the waiting
                // notice.
                if (msg.Param<int>(0) is var count and >= 0)
                    UIManager.Instance.ShowCountEffect(count, CountLayer);

                hud.SetWaitingOthersObject(false);
                break;
            case "NOTI_PlayTimeSync":
                VData.Instance.Dungeon.SetProgressTime(msg.Param<uint>(0));
                // Clears the notice even if no start count came.
                hud.SetWaitingOthersObject(false);
                break;
            case "NOTI_OutHero" when msg.Param<CBattleHeroInfo>(0) is { } hero:
                hud.RemoveRaidPlayerInfo($"{hero.m_index}");
                ChatManager.Instance.AddChatMsg(
                    new ChatManager.ChatWarningInfo(ChatType.Party, LeftRaidText.ToText(eSTRING_TYPE.UI)),
                    false,
                    false
                );
                break;
        }
    }

    public override void OnPrecache()
    {
        var precache = PrecacheManager.Instance;
        // Paths that IsShipped rejects are never requested.
        foreach (var path in PrecachedScreens.Where(path => PrecacheManager.IsShipped(UICategory, path)))
            precache.ReqPreload(UICategory, path);
    }
}
