namespace Aldmere;

/// <summary>Base of the events that sit on a widget and hand themselves to the state managers on input.</summary>
public abstract class InputRelay : EventMessage
{
    protected override void Start()
    {
        if (GetComponent<Sprite>() != null && GetComponent<BoxCollider>() == null)
            WidgetTools.AddWidgetCollider(GameObject);
    }

    private protected void SendToStates()
    {
        if (UIStateManager.IsValid())
            UIStateManager.Instance.OnEvent(this, isAutoRemove: true);

        if (GameStateManager.IsValid())
            GameStateManager.Instance.OnEvent(this, isAutoRemove: true);
    }

    private protected void SendToCutscenes()
    {
        if (CutsceneManager.IsValid())
            CutsceneManager.Instance.OnEvent(this, isAutoRemove: true);
    }
}

/// <summary>Raises its event when its widget is clicked.</summary>
public class ClickEventMessage : InputRelay, IClickHandler
{
    private const int ClickSound = 141;
    private const float ClickVolume = 0.8f;

    public void OnClick()
    {
        // A button plays its own sound. It is looked for first, because the event may destroy this object.
        var isButton = GetComponent<VButton>() != null;
        SendToStates();
        if (!isButton && SoundManager.IsValid())
            SoundManager.Instance.PlaySFX(ClickSound, ClickVolume);

        SendToCutscenes();
    }
}

/// <summary>Raises its event when its widget is pressed, and again when it is released.</summary>
public class PressEventMessage : InputRelay, IPressHandler
{
    public void OnPress(bool isPressed)
    {
        SendToStates();
        SendToCutscenes();
    }
}
