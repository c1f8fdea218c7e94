using System.Globalization;

namespace Aldmere;

// The battle clock, the gold picked up, the hit combo and the ghost bar of ghost chapters.
public sealed partial class GameUIManager
{
    public const float ComboSeconds = 2;
    public const float GhostThumbEndX = 413;

    private const int GuildWarCountDownText = 7588;
    private const float MillisecondsToSeconds = 0.001f;

    private (int Seconds, string Text)? shownTime;

    /// <summary>Minutes and seconds, each of at least two digits.</summary>
    public static string TimeText(int seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}:{1}",
            (seconds / 60).ToString("D2", CultureInfo.InvariantCulture),
            (seconds % 60).ToString("D2", CultureInfo.InvariantCulture)
        );

    /// <summary>Starts the clock once; a story battle tells the server that its chapter has begun.</summary>
    public void StartGameTimer(float startTime)
    {
        if (IsTime)
            return;

        VData.Instance.Dungeon.SetProgressTime(startTime);
        GameStateManager.SendEventMessage("StartGameTimer");
        IsTime = true;
        if (curDungeonType == DungeonType.Scenario)
            NetworkManager.Instance.StartSingleChapter(Time.TimeScale).WrapNetworkErrors();
    }

    public void PauseGameTimer() => IsTime = false;

    public void ResumeGameTimer()
    {
        if (IsTime || Timer == 0)
            return;

        VData.Instance.Dungeon.SetProgressTime(Timer);
        IsTime = true;
    }

    public void SetGuildDungeonTimer() => IsTime = true;

    /// <summary>Shows the time spent, or the time left in the battles that have a limit.</summary>
    public void UpdateTimer()
    {
        if (!IsTime || !DungeonManager.IsValid())
            return;

        var data = VData.Instance;
        switch (DungeonManager.DungeonType)
        {
            case DungeonType.ChallengeTower or DungeonType.Collect:
                break;
            case DungeonType.Daily:
                ShowTime(data.DailyDungeon.GetRemainPlayTime());
                break;
            case DungeonType.WorldBoss:
                ShowTime((int)data.WorldBoss.LimitTime);
                break;
            case DungeonType.GuildDungeon:
                ShowTime((int)data.GuildDungeon.LimitTime);
                break;
            case DungeonType.KnightsRaid:
                ShowTime((int)data.KnightsRaid.LimitTime);
                break;
            case DungeonType.GuildWar:
                UpdateGuildWarTimer();
                break;
            default:
                Timer = (int)data.Dungeon.GetProgressTime();
                ShowTime(Timer);
                if (Stars.IsViewDungeon())
                    Stars.SetTime(Timer);
                break;
        }
    }

    public void AddGold(int getGoldCount)
    {
        Gold += getGoldCount;
        lbl_getGold?.Text = Gold.ToString(CultureInfo.InvariantCulture);
    }

    public int GetGold() => Gold;

    public bool IsAutoScenario() => IsAuto;

    /// <summary>One more hit in the combo, which ends two seconds of game time after the last one.</summary>
    public void SetCombo()
    {
        Combo += 1;
        playerInfo?.UpdateCombo(Combo);
        CancelInvoke(nameof(RemoveCombo));
        Invoke(nameof(RemoveCombo), ComboSeconds);
    }

    public void RemoveCombo() => Combo = 0;

    public void SetEnableGhostBar(bool isEnable) => GameUtility.SetActive(GoGhostBar, isEnable);

    public void ResetGhostBar()
    {
        if (SpriteGhostThumb != null)
        {
            Tweens.Kill(SpriteGhostThumb.Transform);
            SpriteGhostThumb.Transform.LocalPosition = Vector3.Zero;
        }

        if (SpriteGhostGauge != null)
        {
            Tweens.Kill(SpriteGhostGauge.Transform);
            SpriteGhostGauge.FillAmount = 0;
        }
    }

    /// <summary>Fills the ghost bar over the seconds until the ghost group comes.</summary>
    public void MoveGhostSprite(float duration)
    {
        ResetGhostBar();
        if (SpriteGhostThumb is { } thumb)
        {
            var end = new Vector3(GhostThumbEndX, 0, 0);
            thumb.Transform.MoveLocalTo(end, duration).SetEase(Ease.Linear).SetId(thumb.Transform);
        }

        if (SpriteGhostGauge is { } gauge)
        {
            Tweens
                .To(() => gauge.FillAmount, value => gauge.FillAmount = value, 1, duration)
                .SetEase(Ease.Linear)
                .SetId(gauge.Transform);
        }
    }

    // The clock is written at every physics step; its text is made anew only when the second changes.
    private void ShowTime(int seconds)
    {
        if (shownTime is not { } shown || shown.Seconds != seconds)
            shownTime = shown = (seconds, TimeText(seconds));

        lbl_Time?.Text = shown.Text;
    }

    private void UpdateGuildWarTimer()
    {
        var war = GuildWarsStateManager.Instance;
        var untilStart = (int)war.StartRemainSecs;
        if (untilStart >= 0 && war.GuildWarRoomState == AldNet.GuildWar.RoomState.ACCESSIBLE)
        {
            lbl_Time?.Text = string.Format(
                CultureInfo.InvariantCulture,
                GuildWarCountDownText.ToText(eSTRING_TYPE.UI),
                TimeText(untilStart)
            );
            return;
        }

        var playTime = BasisType.GuildWarPlayTime.GetLong() * MillisecondsToSeconds;
        if (untilStart > -playTime)
        {
            ShowTime(untilStart + (int)Math.Round(playTime, MidpointRounding.ToEven));
            return;
        }

        IsTime = false;
        lbl_Time?.Text = ZeroTime;
    }
}
