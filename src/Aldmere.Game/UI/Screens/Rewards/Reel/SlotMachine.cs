using System.Globalization;

namespace Aldmere;

/// <summary>
/// A reel of items that spins one way for three seconds, eases to a stop on a chosen item, shows its result and calls
/// back; then it either removes itself after a while or counts the effect's time down on its cool-down sprite.
/// </summary>
public sealed class SlotMachine : Behaviour
{
    public enum SlotMachineDirection
    {
        ToUp = 0,
        ToDown = 1,
        ToLeft = 2,
        ToRight = 3,
    }

    private const float SpinSeconds = 3;
    private const float HoldSeconds = 0.2f;
    private const int Turns = 5;
    private const int LeastItemsToSpin = 3;
    private const int LeastItemsToRecycle = 2;

    public SlotMachineDirection Direction { get; set; }

    [Bind]
    public Grid? GridSlot;

    [Bind]
    public Label? LblResult;

    [Bind]
    public Label? LblCooltime;

    [Bind]
    public ImageWidget? SprCooltime;

    /// <summary>Starts at full speed and slows to a stop.</summary>
    public AnimationCurve SlotAnimationCurve { get; set; } = new(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0));

    public Method.FunctionVoid? OnTweenEnd { get; private set; }

    /// <summary>One cell along the moving axis.</summary>
    public float Distance { get; private set; }

    public float DestroyDuration { get; private set; } = -1;

    public float EffectDuration { get; private set; } = -1;

    /// <summary>Items moved from the front of the reel to its back so far.</summary>
    public int MoveCount { get; private set; }

    /// <summary>The reel's items, the one that leaves the window first in front.</summary>
    public List<Transform> SMItem { get; private set; } = [];

    public bool IsHorizontal => Direction is SlotMachineDirection.ToLeft or SlotMachineDirection.ToRight;

    public bool IsMoveToPositive => Direction is SlotMachineDirection.ToUp or SlotMachineDirection.ToRight;

    public void Initialize()
    {
        MoveCount = 0;
        SMItem = [];
        OnTweenEnd = null;
        DestroyDuration = 0;
        EffectDuration = 0;
        LblResult?.Alpha = 0;
        if (GridSlot.OrNull() is not { } grid)
            return;

        grid.Transform.LocalPosition = Vector3.Zero;
        grid.Reposition();
        Distance = Math.Abs(IsHorizontal ? grid.CellWidth : grid.CellHeight);
        SMItem =
        [
            .. grid.GetComponentsInChildren<Transform>()
                .Where(item => item != grid.Transform && item.GameObject.ActiveInHierarchy),
        ];
        SMItem.Sort(CompareSlotItems);
    }

    /// <summary>Spins to the item that many places behind the front one (0 is the front item itself).</summary>
    public void RunSlotMachine(
        int resOrder,
        string resStr,
        Method.FunctionVoid? onTweenEnd,
        float effectDuration,
        float destroyDuration
    )
    {
        Initialize();
        OnTweenEnd = onTweenEnd;
        DestroyDuration = destroyDuration;
        EffectDuration = effectDuration;
        LblResult?.Text = resStr;
        if (GridSlot.OrNull() is not { } grid || SMItem.Count < LeastItemsToSpin)
            return;

        // The grid's position tween, a running one included, starts over as this spin.
        var spin = TweenPosition.Begin(grid.GameObject, SpinSeconds, GetTweenTargetPosition(resOrder));
        spin.From = grid.Transform.LocalPosition;
        spin.Curve = SlotAnimationCurve;
        spin.IgnoreTimeScale = false;
        spin.FinishedHandlers = [new EventDelegate(OnEndTween)];
        spin.PlayForward();
    }

    /// <summary>Five whole turns of the reel and then the chosen number of cells.</summary>
    public Vector3 GetTweenTargetPosition(int resOrder)
    {
        var way = Direction switch
        {
            SlotMachineDirection.ToUp => new Vector3(0, 1, 0),
            SlotMachineDirection.ToDown => new Vector3(0, -1, 0),
            SlotMachineDirection.ToLeft => new Vector3(-1, 0, 0),
            SlotMachineDirection.ToRight => new Vector3(1, 0, 0),
            _ => Vector3.Zero,
        };
        return way * (Distance * (resOrder + (Turns * SMItem.Count)));
    }

    /// <summary>The spin is over: the reel holds still a moment before the result.</summary>
    public void OnEndTween()
    {
        if (GridSlot.OrNull() is not { } grid || grid.GetComponent<TweenPosition>() is not { } spin)
            return;

        // The same tween starts over as the hold, from where the reel stands to the spin's end.
        var end = spin.To;
        var hold = TweenPosition.Begin(grid.GameObject, HoldSeconds, end);
        hold.From = grid.Transform.LocalPosition;
        hold.Curve = null;
        hold.IgnoreTimeScale = false;
        hold.FinishedHandlers = [new EventDelegate(OnResultSlotMachine)];
        hold.PlayForward();
    }

    public void OnResultSlotMachine()
    {
        LblResult?.Alpha = 1;
        OnTweenEnd?.Invoke();
        StartRoutine(DestroySlotMachine());
    }

    /// <summary>Orders the items so that the one leaving the window first comes first.</summary>
    public int CompareSlotItems(Transform a, Transform b)
    {
        var first = IsHorizontal ? a.LocalPosition.X : a.LocalPosition.Y;
        var second = IsHorizontal ? b.LocalPosition.X : b.LocalPosition.Y;
        return IsMoveToPositive ? second.CompareTo(first) : first.CompareTo(second);
    }

    public IEnumerator DestroySlotMachine()
    {
        GameUtility.SetActive(SprCooltime, DestroyDuration <= 0);
        if (DestroyDuration > 0)
        {
            yield return new WaitForSeconds(DestroyDuration);
            ResManager.Destroy(GameObject);
            yield break;
        }

        for (var left = EffectDuration; left >= 0; )
        {
            left -= Time.DeltaTime;
            SprCooltime?.FillAmount = EffectDuration == 0 ? 0 : (EffectDuration - left) / EffectDuration;
            var shown = Math.Max(0, (int)left);
            LblCooltime?.Text = shown.ToString("n0", CultureInfo.InvariantCulture);
            yield return null;
        }
    }

    /// <summary>Moves the front item behind the back one as each cell goes by, one item a frame.</summary>
    protected override void Update()
    {
        base.Update();
        if (SMItem.Count < LeastItemsToRecycle || GridSlot.OrNull() is not { } grid || Distance <= 0)
            return;

        var front = SMItem[0];
        var back = SMItem[^1];
        if (front == null || back == null)
            return;

        var travelled = (int)(grid.Transform.LocalPosition.Length() / Distance);
        if (MoveCount >= travelled)
            return;

        var place = front.LocalPosition;
        front.LocalPosition = Direction switch
        {
            SlotMachineDirection.ToUp => new Vector3(place.X, back.LocalPosition.Y - Distance, 0),
            SlotMachineDirection.ToDown => new Vector3(place.X, back.LocalPosition.Y + Distance, 0),
            SlotMachineDirection.ToRight => new Vector3(back.LocalPosition.X - Distance, place.Y, 0),
            _ => new Vector3(back.LocalPosition.X + Distance, place.Y, 0),
        };
        SMItem.RemoveAt(0);
        SMItem.Add(front);
        MoveCount++;
    }
}
