/*
 * Shows one message for five seconds and then fades it for half a second; WaitTime times both
 * phases, and the presence of a TweenAlpha tells Update which of them has just run out.
 */
namespace Aldmere;

/// <summary>The still bubble of a waiting room's slot, with a member's chat message as it came.</summary>
public sealed class RoomPlayerChatBubble : Behaviour
{
    public const float DURATION_BUBBLE_ENABLE = 5.0f;
    private const float FadeSeconds = 0.5f;

    [Bind]
    public Sprite? SpriteBubble;

    [Bind]
    public Label? LabelMsg;

    public float WaitTime { get; private set; } = DURATION_BUBBLE_ENABLE;

    public void Init(ChatManager.ChatMsgInfo entry)
    {
        GameObject.SetActive(true);
        WaitTime = DURATION_BUBBLE_ENABLE;
        GetComponent<Panel>()?.Alpha = 1;
        // A fade left from the previous message has to go at once, or Update would take it for
        // this message's own and hide the bubble without fading it.
        if (GetComponent<TweenAlpha>() is { } fade && fade != null)
            DestroyImmediate(fade);

        if (LabelMsg == null)
            return;

        LabelMsg.Text = Markup.Escape(entry.Msg ?? "");
        LabelMsg.Alpha = 1;
    }

    protected override void Update()
    {
        base.Update();
        WaitTime -= Time.DeltaTime;
        if (WaitTime > 0)
            return;

        if (GetComponent<TweenAlpha>() is { } fading && fading != null)
        {
            GameObject.SetActive(false);
            return;
        }

        TweenAlpha.Begin(GameObject, FadeSeconds, 0).From = 1;
        WaitTime = FadeSeconds;
    }
}
