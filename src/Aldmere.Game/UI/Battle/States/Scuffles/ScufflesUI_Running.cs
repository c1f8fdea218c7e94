using System.Globalization;

namespace Aldmere;

/// <summary>
/// The screen while a scuffle is fought: the survivors and the player's kills, the clock once the count has begun,
/// and a mark for every fighter that turns to a skull when it falls.
/// </summary>
public sealed class ScufflesUI_Running : DungeonUI_Running
{
    private const int CountLayer = 16;
    private const int WaitingText = 7630;
    private const string CountFormat = ": {0}";
    private const int SecondsPerMinute = 60;

    /// <summary>How many heroes a match holds when nobody has said.</summary>
    private const int FullField = 10;

    public float RemainTime { get; private set; }

    public bool IsStartBattleCountdown { get; private set; }

    private static GameUIManager? Hud => GameUIManager.IsValid() ? GameUIManager.Instance : null;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RemainTime = 0;
        IsStartBattleCountdown = VData.Instance.Scuffles.IsStartBattle;
        Owner.StartRoutine(FillOnceHudStands());
    }

    private IEnumerator FillOnceHudStands()
    {
        while (Hud is null)
            yield return null;

        SetPlayerInfo();
        var members = VData.Instance.Scuffles.MemberLoadingInfoList;
        SetSurvivorCountUI(members?.Count ?? FullField);
        SetKillCountUI(0);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "NOTI_StartSync":
                IsStartBattleCountdown = true;
                OnStartSync(msg.Param<int>(0));
                break;
            case "NOTI_PlayTimeSync":
                RemainTime = msg.Param<uint>(0);
                break;
            case "NOTI_SurvivorCount":
                SetSurvivorCountUI(msg.Param<int>(0));
                break;
            case "NOTI_KillCount":
                SetKillCountUI(msg.Param<int>(0));
                break;
            case "SetScufflePlayerDeath":
                SetScufflePlayerDeath();
                break;
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (RemainTime > 0)
            RemainTime = Math.Max(0, RemainTime - Time.UnscaledDeltaTime);

        if (Hud?.lbl_Time is not { } label)
            return;

        if (!IsStartBattleCountdown)
        {
            label.Text = WaitingText.ToText(eSTRING_TYPE.UI);
            return;
        }

        var secs = (int)RemainTime;
        label.Text =
            secs < 1
                ? ""
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}:{1}",
                    secs / SecondsPerMinute,
                    (secs % SecondsPerMinute).ToString("D2", CultureInfo.InvariantCulture)
                );
    }

    public override void OnExit()
    {
        base.OnExit();
        OnCloseBasicPopup();
        RemoveAllPopup();
    }

    public static void SetSurvivorCountUI(int cnt) =>
        Hud?.LabelScufflesSurvivor?.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, cnt);

    public static void SetKillCountUI(int cnt)
    {
        VData.Instance.Scuffles.KillCount = cnt;
        Hud?.LabelScufflesKillCnt?.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, cnt);
    }

    /// <summary>A mark for every hero of the match, in the order the room told them.</summary>
    public static void SetPlayerInfo()
    {
        if (Hud is not { } hud || VData.Instance.Scuffles.UnitList is not { } units)
            return;

        hud.ClearScuffles();
        foreach (var unit in units.Where(unit => EngineObject.Exists(unit)))
            hud.addScuffles(unit.PcStatus.Actor?.Class ?? eREQUIREMENT_CLASS.NONE, unit.Status?.GetID() ?? 0);

        hud.go_ParentScufflesPlayer?.Reposition();
    }

    /// <summary>A skull on every mark whose hero is no longer among the living.</summary>
    public static void SetScufflePlayerDeath()
    {
        if (Hud?.ScufflesPlayerInfos is not { Count: > 0 } panels)
            return;

        var units = VData.Instance.Scuffles.UnitList;
        if (units.Count == 0)
            return;

        foreach (var panel in panels)
        {
            var isAlive = units.Any(unit => EngineObject.Exists(unit) && unit.Status?.GetID() == panel.Uid);
            panel.setDeath(!isAlive);
        }
    }

    /// <summary>Shows the count before the fight; a negative one shows nothing.</summary>
    private static void OnStartSync(int count)
    {
        if (count >= 0)
            UIManager.Instance.ShowCountEffect(count, CountLayer);
    }
}
