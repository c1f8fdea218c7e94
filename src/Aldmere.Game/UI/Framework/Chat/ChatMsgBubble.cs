namespace Aldmere;

/// <summary>The bubble with a chat message that hangs over its sender's hero for a few seconds, then fades.</summary>
public sealed class ChatMsgBubble : Behaviour
{
    public const float DURATION_BUBBLE_ENABLE = 5.0f;
    public const int MSG_LINE_TEXT_LENGTH = ChatBubbleText.MSG_LINE_TEXT_LENGTH;
    private const float FadeSeconds = 0.5f;
    private const int WidestText = 150;
    private const int NarrowestBackground = 60;
    private const int BackgroundMarginX = 20;
    private const int BackgroundMarginY = 16;
    private const int LowestBackground = 32;

    /// <summary>The most rows a bubble shows, so that a long message does not bury its hero and the screen above.</summary>
    public const int MostLines = 4;
    private const float BelowAnchorPixels = 30;
    private const int DepthBelowScreens = 5;

    [Bind]
    public Label? LblMsg;

    [Bind]
    public Sprite? SprBg;

    [Bind]
    public Anchor? AnchorBg;

    public CharUnit? TargetUnit { get; private set; }

    public long HeroIdx { get; private set; }

    /// <summary>The real time at which it was last filled; newer bubbles draw over older ones.</summary>
    public float InitTime { get; private set; }

    public float WaitTime { get; private set; } = DURATION_BUBBLE_ENABLE;

    private Panel? OwnPanel => GetComponent<Panel>();

    public void Init(ChatManager.ChatMsgInfo entry, CharUnit target)
    {
        HeroIdx = entry.Hero?.m_heroIndex ?? 0;
        TargetUnit = target;
        WaitTime = DURATION_BUBBLE_ENABLE;
        InitTime = Time.RealtimeSinceStartup;
        OwnPanel?.Alpha = 1;
        RemoveFade();
        if (LblMsg != null)
            SetChatColor(entry, LblMsg);

        if (SprBg != null && LblMsg != null)
        {
            var printed = LblMsg.PrintedSize;
            SprBg.Width = Math.Max((int)printed.X, NarrowestBackground) + BackgroundMarginX;
            SprBg.Height = Math.Max((int)printed.Y + BackgroundMarginY, LowestBackground);
        }

        AnchorBg?.Enabled = true;
        LblMsg?.Alpha = 1;
        Transform.Position = GetBubblePosition();
    }

    /// <summary>Writes the message in its chat's colour; a chat without a bubble colour leaves the label as it was.</summary>
    public void SetChatColor(ChatManager.ChatMsgInfo entry, Label label)
    {
        if (ChatBubbleText.Of(entry) is not { } text)
            return;

        label.Overflow = LabelOverflow.ResizeHeight;
        label.MaxLines = MostLines;
        label.OverflowEllipsis = true;
        label.Text = text;
        label.Width = GetTextSizeX();
    }

    /// <summary>The width of the message's widest line, up to the widest that a bubble allows.</summary>
    public int GetTextSizeX() =>
        LblMsg == null ? 0 : Math.Min((int)Math.Round(LblMsg.PrintedSize.X, MidpointRounding.ToEven), WidestText);

    /// <summary>Just below the hero's bubble point, as the interface's camera sees it.</summary>
    public Vector3 GetBubblePosition()
    {
        if (Camera.Main is not { } main || TargetUnit == null)
            return Vector3.Zero;

        var screen = main.WorldToScreenPoint(BubbleAnchor(TargetUnit));
        var ui = UICamera.FindCameraForLayer(GameObject.Layer);
        return ui == null ? Vector3.Zero : ui.ScreenToWorldPoint(new(screen.X, screen.Y - BelowAnchorPixels, 0));
    }

    /// <summary>Newer bubbles get lower orders and draw over older ones.</summary>
    public void SetBubbleDepth(int order)
    {
        if (OwnPanel is { } panel)
            panel.Depth = -order - DepthBelowScreens;
    }

    public void Release()
    {
        if (ChatManager.IsValid())
            ChatManager.Instance.ReleaseBubbleObject(this);
        else
            Destroy(GameObject);
    }

    protected override void Update()
    {
        base.Update();
        if (TargetUnit == null || !TargetUnit.GameObject.ActiveInHierarchy)
        {
            Release();
            return;
        }

        Transform.Position = GetBubblePosition();
        WaitTime -= Time.DeltaTime;
        if (WaitTime > 0)
            return;

        if (GetComponent<TweenAlpha>() is { } fading && fading != null)
        {
            Release();
            return;
        }

        var fade = TweenAlpha.Begin(GameObject, FadeSeconds, 0);
        fade.From = 1;
        WaitTime = FadeSeconds;
    }

    private static Vector3 BubbleAnchor(CharUnit unit) =>
        unit switch
        {
            PlayerUnit hero => hero.GetBubblePosition(),
            MonsterUnit monster => monster.GetBubblePosition(),
            _ => unit.Transform.Position,
        };

    private void RemoveFade()
    {
        if (GetComponent<TweenAlpha>() is { } fade && fade != null)
            DestroyImmediate(fade);
    }
}
