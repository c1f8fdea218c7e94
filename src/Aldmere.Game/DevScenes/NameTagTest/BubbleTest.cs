namespace Aldmere;

/// <summary>
/// The name-tag scene with bubbles: after Home, End adds a chat line of the hero's, Insert raises a speech bubble
/// over it and Delete a shout, with the text, weight and offset written on the scene.
/// </summary>
public sealed class BubbleTest : NameTagTest
{
    private const string SenderName = "Player";
    private const string ReceiverName = "ToPlayer";

    public string Contents { get; set; } = "tests";

    public int ContentsIndex { get; set; } = 100;

    public int ContentsRate { get; set; } = 10000;

    public Vector3 BubbleOffset { get; set; }

    /// <summary>The kind of chat line that the scene names; the lines added are ordinary ones.</summary>
    public ChatType BubbleType { get; set; } = ChatType.Normal;

    protected override void Update()
    {
        base.Update();
        if (Input.GetKeyUp(KeyCode.End))
            AddChatLine();

        if (Input.GetKeyUp(KeyCode.Insert))
            RaiseBubble(eBUBBLE_TYPE.NORMAL);

        if (Input.GetKeyUp(KeyCode.Delete))
            RaiseBubble(eBUBBLE_TYPE.SHOUT);
    }

    private void AddChatLine()
    {
        var line = new ChatManager.ChatMsgInfo(
            ChatType.Normal,
            HeroIndex,
            SenderName,
            HeroIndex,
            ReceiverName,
            Contents
        );
        ChatManager.Instance.AddChatMsg(line, isNoti: false, isNotSetRedDot: false);
    }

    private void RaiseBubble(eBUBBLE_TYPE type)
    {
        // The bubbles are drawn on the interface's screens, where a battle sets their manager up; the harness's
        // battle screen has none of its own.
        if (UIManager.IsValid())
            SpeechBubbleManager.CreateUnder(UIManager.Instance.PanelVell1.GameObject);

        var row = new AniDataData([new BubbleList((int)type, ContentsRate, ContentsIndex, BubbleOffset)]);
        SpeechBubbleManager.Instance.CreateSpeechBubble(row, Player);
    }
}
