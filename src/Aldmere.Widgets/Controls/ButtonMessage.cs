namespace Aldmere.Widgets;

/// <summary>The pointer messages that a <see cref="ButtonMessage"/> can wait for.</summary>
public enum ButtonTrigger
{
    OnClick,
    OnMouseOver,
    OnMouseOut,
    OnPress,
    OnRelease,
    OnDoubleClick,
}

/// <summary>Calls a method by name on another object when the pointer does something to this one.</summary>
public class ButtonMessage : Behaviour, IHoverHandler, IPressHandler, IClickHandler, IDoubleClickHandler
{
    /// <summary>The receiver; by default this object. Its method may take this object as its argument.</summary>
    public GameObject? Target { get; set; }

    public string FunctionName { get; set; } = "";

    public ButtonTrigger Trigger { get; set; }

    public void OnHover(bool isOver) => Send(isOver ? ButtonTrigger.OnMouseOver : ButtonTrigger.OnMouseOut);

    public void OnPress(bool isPressed) => Send(isPressed ? ButtonTrigger.OnPress : ButtonTrigger.OnRelease);

    public void OnClick() => Send(ButtonTrigger.OnClick);

    public void OnDoubleClick() => Send(ButtonTrigger.OnDoubleClick);

    private void Send(ButtonTrigger happened)
    {
        if (Enabled && happened == Trigger && FunctionName.Length > 0)
            (Target.OrNull() ?? GameObject).SendMessage(FunctionName, GameObject);
    }
}
