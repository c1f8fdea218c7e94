using static Aldmere.ChatManager;

namespace Aldmere;

// The lines of the shown tab: kept between openings, made as needed, and stacked upwards from the newest.
public sealed partial class ChatPanel
{
    private const float FillingAlpha = 0.01f;
    private const float LineGap = 2;
    private const float LineInset = 12;

    /// <summary>Takes in the lines that the store kept from the last opening, before anything is drawn.</summary>
    public void AdoptKeptLines()
    {
        foreach (var line in ChatManager.Instance.GetComponentsInChildren<ChatMsg>(includeInactive: true))
        {
            PlaceInScroll(line);
            MsgObjList.Add(line);
        }
    }

    /// <summary>Hides the lines and gives them to the store for the next opening.</summary>
    public void KeepMsgObj()
    {
        foreach (var line in MsgObjList)
        {
            line.GameObject.SetActive(false);
            line.Transform.SetParent(ChatManager.Instance.Transform, keepWorldPose: false);
        }

        MsgObjList.Clear();
    }

    /// <summary>Draws the shown tab's entries, the newest on the bottom line, each line above the one before.</summary>
    public void DrawChatMsg()
    {
        var entries = ChatManager.Instance.GetMsgList(TabType);
        GoNoChat?.SetActive(entries is not { Count: > 0 });
        if (entries is null)
        {
            MsgObjList.ForEach(line => line.GameObject.SetActive(false));
            return;
        }

        for (var i = 0; i < Math.Max(MsgObjList.Count, entries.Count); i++)
        {
            if (i == MsgObjList.Count && MakeLine() is { } made)
                MsgObjList.Add(made);

            if (i >= MsgObjList.Count)
                break;

            var line = MsgObjList[i];
            PlaceInScroll(line);
            line.GameObject.SetActive(i < entries.Count);
            if (i < entries.Count)
                Draw(line, entries[entries.Count - 1 - i], i);
        }
    }

    private ChatMsg? MakeLine() =>
        ChatManager.Instance.GetChatMsgObj is { } template && ScrollView is not null
            ? GameUtility.Instantiate(template, ScrollView.Transform)?.GetComponent<ChatMsg>()
            : null;

    private void PlaceInScroll(ChatMsg line)
    {
        if (ScrollView is null)
            return;

        line.Transform.SetParent(ScrollView.Transform, keepWorldPose: false);
        line.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The bottom line sits in the view's lower left corner, just inside the soft edge.</summary>
    private Vector3 FirstLinePlace()
    {
        var view = ScrollView?.Panel.ViewSize ?? Vector2.Zero;
        return new Vector3((-view.X / 2) + LineInset, (-view.Y / 2) + LineInset, 0);
    }

    // Lines stand on their lower edge, so each rises by the height of the line under it.
    private float HeightBelow(int index) => MsgObjList[index - 1].LabelHeader.PrintedSize.Y;

    private void Draw(ChatMsg line, BaseChatInfo entry, int index)
    {
        var label = line.LabelHeader;
        label.Alpha = FillingAlpha;
        line.Init(entry, isMini: false);
        line.Transform.LocalPosition =
            index == 0
                ? FirstLinePlace()
                : MsgObjList[index - 1].Transform.LocalPosition + new Vector3(0, HeightBelow(index) + LineGap, 0);
        label.Alpha = 1;
    }
}
