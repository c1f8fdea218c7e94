namespace Aldmere;

/// <summary>Tells the amount popups where their scroll bar stands, from 0 to 1, whenever the player moves it.</summary>
public class AmountScrollBar : Behaviour
{
    [Bind]
    public Slider? Bar;

    protected override void Start()
    {
        base.Start();
        if (Bar is not null)
            EventDelegate.Add(Bar.ChangeHandlers, OnChangeValue);
    }

    public void OnChangeValue() => UIStateManager.SendEventMessage("OnChangeExpandPopupScrollBar", Bar?.Value ?? 0f);
}
