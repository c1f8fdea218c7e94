namespace Aldmere;

/// <summary>Marks a townsperson who runs the trading orders, so that a sign floats over it while it stands there.</summary>
public sealed class TradingOrderNPC : Behaviour
{
    /// <summary>Which of the two trading orders the townsperson runs.</summary>
    public enum PorvaneNPCType
    {
        None = 0,
        GetQuest = 1,
        GetReward = 2,
    }

    public PorvaneNPCType TradingOrderType { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        NameTagManager.Instance.OnCreateTradingOrderNPC(this);
    }

    protected override void OnDisable()
    {
        if (NameTagManager.IsValid())
            NameTagManager.Instance.OnDestroyTradingOrderNPC(this);

        base.OnDisable();
    }
}
