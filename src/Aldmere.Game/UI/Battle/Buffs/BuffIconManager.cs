/*
 * Keeps one unit and a set of pooled icons for each tracked place. Add borrows the icons from
 * BattleStatusManager and hides them, LateUpdate redraws the places whose unit still exists, and
 * Clear returns the icons and empties the table. A place takes another unit only after Clear.
 */
namespace Aldmere;

/// <summary>
/// Shows the first five buffs of up to five tracked units as small icons, whose overlay fills as each buff runs out.
/// </summary>
public sealed class BuffIconManager : MonoSingletonWithCreate<BuffIconManager>
{
    public const int DisplayBuffIconCount = 5;
    public const string BuffIconPool = "BuffIcon";

    public Dictionary<BuffPositionType, BuffIconInfo> UnitDic { get; } = [];

    /// <summary>Tracks a unit's buffs at a place; a place keeps the first unit it was given.</summary>
    public void Add(BuffPositionType type, CharUnit? unit)
    {
        // Without the pool's manager nothing is recorded, so a later Add for the same place can
        // still succeed.
        if (UnitDic.ContainsKey(type) || !BattleStatusManager.IsValid())
            return;

        var info = new BuffIconInfo { Unit = unit };
        for (var index = 0; index < DisplayBuffIconCount; index++)
        {
            // A failed borrow leaves the list short, and DisplayBuffIcon then draws nothing for
            // this place.
            if (BattleStatusManager.Instance.GetObject(BuffIconPool)?.GetComponent<BuffIconCtrl>() is not { } icon)
                continue;

            GameUtility.AddChild(icon.Transform, HolderOf(type));
            icon.GameObject.SetActive(false);
            info.BuffCtrlList.Add(icon);
        }

        UnitDic[type] = info;
    }

    /// <summary>
    /// A unit that is not a CharUnit becomes null: the place is still taken, but LateUpdate skips
    /// it.
    /// </summary>
    public void Add(BuffPositionType type, GameUnit? unit) => Add(type, unit as CharUnit);

    /// <summary>Gives every icon back and forgets every unit.</summary>
    public void Clear()
    {
        if (BattleStatusManager.IsValid())
        {
            foreach (var info in UnitDic.Values)
            {
                // Icons already destroyed, for example with their panel, must not go back to the
                // pool.
                foreach (var icon in info.BuffCtrlList.Where(icon => icon.OrNull() is not null))
                    BattleStatusManager.Instance.ReleaseObject(icon);

                info.Unit = null;
            }
        }

        UnitDic.Clear();
    }

    public void DisplayBuffIcon(BuffPositionType type, BuffIconInfo info)
    {
        if (info.BuffCtrlList.Count < DisplayBuffIconCount || info.Unit.OrNull() is not { } unit)
            return;

        var buffs = unit.GetPassiveAndBuffMng?.BuffList;
        for (var index = 0; index < DisplayBuffIconCount; index++)
        {
            if (info.BuffCtrlList[index].OrNull() is not { } icon)
                continue;

            // With 3 buffs, icons 0 to 2 show and 3 and 4 are hidden; a dead unit hides all five.
            if (buffs is not null && index < buffs.Count && !unit.IsDied())
            {
                icon.GameObject.SetActive(true);
                // Bound again at each redraw, because a buff's index shifts when an earlier one
                // leaves the list.
                icon.InitBuffIcon(buffs[index]);
                SetBuffIconTransform(type, index, icon);
            }
            else if (icon.GameObject.ActiveSelf)
            {
                icon.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Places an icon in its row: over the hero, under the boss panel, or beside a party panel.</summary>
    public static void SetBuffIconTransform(BuffPositionType type, int index, BuffIconCtrl buffIcon)
    {
        // The hero's row is centred, with x running -44, -22, 0, 22, 44. The party rows share one
        // parent, so only their y offsets, 100 apart, keep them from overlapping.
        var (position, scale) = type switch
        {
            BuffPositionType.Player => (new Vector3((22 * index) - 44, 80, 0), 0.4f),
            BuffPositionType.Boss => (new Vector3((50 * index) - 220, -90, 0), 0.8f),
            BuffPositionType.LeftTopPlayer1 => (new Vector3(130 + (40 * index), -110, 0), 0.8f),
            BuffPositionType.LeftTopPlayer2 => (new Vector3(130 + (30 * index), -210, 0), 0.6f),
            BuffPositionType.LeftTopPlayer3 => (new Vector3(130 + (30 * index), -310, 0), 0.6f),
            _ => (Vector3.Zero, 1f),
        };
        buffIcon.Transform.LocalPosition = position;
        buffIcon.Transform.LocalScale = Vector3.One * scale;
    }

    protected override void LateUpdate()
    {
        // Runs after the frame's Update calls, so buff changes made there show in the same frame.
        foreach (var (type, info) in UnitDic)
        {
            if (info.Unit.OrNull() is not null)
                DisplayBuffIcon(type, info);
        }
    }

    protected override void OnDestroy()
    {
        // The icons belong to the pool, so they are given back before this object goes.
        Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// Null when the place has no panel at the moment. Boss and party icons hang beside their
    /// panel, under its parent, so the offsets in SetBuffIconTransform are relative to that parent.
    /// </summary>
    private static Transform? HolderOf(BuffPositionType type) =>
        type switch
        {
            BuffPositionType.Player => UIManager.IsValid() ? UIManager.Instance.PanelVell1 : null,
            BuffPositionType.Boss => GameUIManager.Instance?.bossInfo.OrNull()?.Transform.Parent,
            BuffPositionType.LeftTopPlayer1 or BuffPositionType.LeftTopPlayer2 or BuffPositionType.LeftTopPlayer3 =>
                GameUIManager.Instance?.playerInfo.OrNull()?.Transform.Parent,
            _ => null,
        };
}

/// <summary>The icons of one tracked place and the unit they show.</summary>
public sealed class BuffIconInfo
{
    /// <summary>
    /// An icon's index here is also the index of the buff it shows and of its position in the row.
    /// </summary>
    public List<BuffIconCtrl> BuffCtrlList { get; } = [];

    public CharUnit? Unit { get; set; }
}
