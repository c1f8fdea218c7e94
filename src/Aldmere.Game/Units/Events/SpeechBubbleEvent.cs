namespace Aldmere;

/// <summary>Says a line over the unit in a plain speech bubble, and ends once the bubble has gone.</summary>
public class SpeechBubbleEvent : CharEvent
{
    public GameObject? GameObj { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        var text = GetParam<string>(0);
        if (string.IsNullOrEmpty(text) || Owner is not { } owner || !SpeechBubbleManager.IsValid())
        {
            Remove();
            return;
        }

        GameObj = SpeechBubbleManager.Instance.CreateSpeechBubble(eBUBBLE_TYPE.NORMAL, text, Vector3.Zero, owner);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (GameObj == null || !GameObj.ActiveInHierarchy)
            Remove();
    }

    public override void OnExit()
    {
        base.OnExit();
        GameObj = null;
    }
}
