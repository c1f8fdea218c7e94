using static Aldmere.ChatManager;

namespace Aldmere;

/// <summary>A small fixed panel with the most recent chat entries, the newest at the bottom.</summary>
public class MiniChatPanel : Behaviour
{
    private const float FillingAlpha = 0.01f;
    private const float LineGap = 2;

    /// <summary>The line objects of the template, filled from the newest entry up.</summary>
    [Bind]
    public ChatMsg[] ChatObj = [];

    [Bind]
    private Grid? grid_Chat;

    /// <summary>The note that nobody has said anything yet, in place of lines.</summary>
    [Bind]
    public GameObject? GoNoChat;

    public List<ChatMsg> MsgObjList { get; } = [];
    public List<BaseChatInfo>? ChatList { get; private set; }
    public float xPos { get; set; }
    public float yPos { get; set; }
    public float margin { get; set; } = 1;

    /// <summary>Shows the store's recent entries.</summary>
    public void Renewal()
    {
        ChatList = ChatManager.Instance.GetLastMsgs();
        Refresh();
    }

    /// <summary>A box made after its screen was shown shows the lines, or the note, at once.</summary>
    protected override void Start()
    {
        base.Start();
        if (ChatManager.IsValid())
            Renewal();
    }

    public void Refresh()
    {
        DrawChatMsg();
        grid_Chat?.Reposition();
    }

    private void DrawChatMsg() => GoNoChat?.SetActive(DrawLines() == 0);

    /// <summary>Fills the lines from the newest entry up and gives how many are shown.</summary>
    private int DrawLines()
    {
        if (ChatList is null)
        {
            MsgObjList.ForEach(line => line.GameObject.SetActive(false));
            return 0;
        }

        var count = Math.Min(ChatList.Count, ChatObj.Length);
        var shown = count;
        for (var i = 0; i < Math.Max(MsgObjList.Count, count); i++)
        {
            if (i == MsgObjList.Count)
                MsgObjList.Add(ChatObj[i]);

            var line = MsgObjList[i];
            line.Transform.LocalScale = Vector3.One;
            line.GameObject.SetActive(i < shown);
            if (i >= shown)
                continue;

            Draw(line, ChatList[count - 1 - i], i);

            // Long lines take several rows: the older lines that no longer fit in the box are left out.
            if (i > 0 && TopOf(line) > RoomTop(line))
            {
                line.GameObject.SetActive(false);
                shown = i;
            }
        }

        return shown;
    }

    private static float TopOf(ChatMsg line) => line.Transform.LocalPosition.Y + line.LabelHeader.PrintedSize.Y;

    /// <summary>The box keeps as much room over its top line as it does under its bottom one.</summary>
    private float RoomTop(ChatMsg line)
    {
        if (GetComponent<Widget>() is not { } box)
            return float.MaxValue;

        var linesY = line.Transform.Parent?.LocalPosition.Y ?? 0;
        var under = yPos + margin + linesY - box.LocalBox.Min.Y;
        return box.LocalBox.Max.Y - under - linesY;
    }

    // Lines stand on their lower edge, so each rises by the height of the line under it.
    private float HeightBelow(int index) => MsgObjList[index - 1].LabelHeader.PrintedSize.Y;

    private void Draw(ChatMsg line, BaseChatInfo entry, int index)
    {
        var label = line.LabelHeader;
        label.Alpha = FillingAlpha;

        // The box has a row for each of its lines, and one long line may fill it but no more.
        label.MaxLines = ChatObj.Length;
        label.OverflowEllipsis = true;
        line.Init(entry, isMini: true);
        line.Transform.LocalPosition =
            index == 0
                ? new Vector3(xPos, yPos + margin, 0)
                : MsgObjList[index - 1].Transform.LocalPosition + new Vector3(0, HeightBelow(index) + LineGap, 0);
        label.Alpha = 1;
    }
}
