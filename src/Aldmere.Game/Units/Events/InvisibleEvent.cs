namespace Aldmere;

/// <summary>
/// Makes the unit invisible to its enemies: the own hero and allies are drawn translucent, anyone else is hidden
/// with the overhead display. Searches for enemies pass over it while it lasts.
/// </summary>
public class InvisibleEvent : TimedFlagEvent
{
    /// <summary>The timer of the hiding, while it runs.</summary>
    [NotCloned]
    public CoolTime? InvisibleCool { get; private set; }

    protected override CoolTime? Timer
    {
        get => InvisibleCool;
        set => InvisibleCool = value;
    }

    private const float OriginalRimPower = 0;
    private const float OriginalOutLine = 0.00125f;

    private static readonly Color32 OriginalRimColor = new(0, 0, 0);

    [NotCloned]
    private bool isTranslucent;

    /// <summary>Without a duration the event ends on its first update.</summary>
    protected override float? TimerSeconds() => IsParamType<float>(0) ? GetParam<float>(0) : 0;

    protected override void SwitchOn()
    {
        if (Owner is not { } owner)
            return;

        owner.IsHide = true;
        isTranslucent = IsShownTranslucent(owner);
        if (isTranslucent)
        {
            owner.SetRimShader(new(true, GameUnit.RimType.Invisible, Color32.White, 0, 0));
            return;
        }

        owner.SetVisible(false);
        owner.ShowHUD(false);
    }

    protected override void SwitchOff()
    {
        if (Owner.OrNull() is not { } owner)
            return;

        owner.IsHide = false;
        if (!isTranslucent)
        {
            owner.SetVisible(true);
            owner.ShowHUD(true);
            return;
        }

        string[] names =
        [
            GameUnit.RimShaderInfo.RimColorName,
            GameUnit.RimShaderInfo.RimPowerName,
            GameUnit.RimShaderInfo.OutlineName,
        ];
        var fallback = new GameUnit.RimShaderInfo(
            false,
            GameUnit.RimType.Invisible,
            OriginalRimColor,
            OriginalRimPower,
            OriginalOutLine,
            names
        );
        owner.SetRimShader(fallback);
    }

    /// <summary>The own side sees itself; in collecting and brawls allies count as strangers.</summary>
    private static bool IsShownTranslucent(GameUnit owner) =>
        owner.UnitType == GameUnitType.Player
        || (
            owner.UnitType == GameUnitType.AllyPlayer
            && !DungeonManager.IsDungeon(DungeonType.Collect)
            && !DungeonManager.IsDungeon(DungeonType.Scuffles)
        );
}
