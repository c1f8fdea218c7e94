/*
 * Exercises the speech bubble over a talking unit: its size, line limit, fade and drawing order.
 * The tests make a bubble with Bubble(), hand it a message from From() through Init, then read its
 * sprite, label and panel. Where time matters they advance the engine loop themselves, and the
 * depth test goes through the shared ChatManager instance.
 */
using static Aldmere.ChatManager;

namespace Aldmere.Tests;

public class ChatBubbleTests : PlayerStateTest
{
    private const long Talker = 12;
    private readonly CharUnit talker;

    // Made after the base has reset the scene.
    public ChatBubbleTests() => talker = new GameObject("Talker").AddComponent<CharUnit>();

    private static ChatMsgInfo From(long heroId, string text, ChatType type = ChatType.Normal) =>
        new(type, new CHeroIndex(1, heroId, "Rowan"), text);

    [Fact]
    public void AShortMessageGetsTheSmallestBackgroundAndALongOneBreaksOnceInItsColour()
    {
        var bubble = Bubble();

        bubble.Init(From(Talker, "Hi"), talker);
        Assert.Equal(80, bubble.SprBg!.Width);
        Assert.Equal(Math.Max((int)bubble.LblMsg!.PrintedSize.Y + 16, 32), bubble.SprBg.Height);
        Assert.Equal(Talker, bubble.HeroIdx);

        var text = new string('a', 40);
        bubble.Init(From(Talker, text, ChatType.Whisper), talker);
        Assert.StartsWith("[FF505D]", bubble.LblMsg!.Text);
        // Skip(1) drops the first row, so exactly one remaining piece means one break: forty
        // letters without a space still make two rows.
        Assert.Single(bubble.LblMsg.Text.Split('\n').Skip(1));
        Assert.True(bubble.GetTextSizeX() <= 150);
    }

    [Fact]
    public void AVeryLongMessageFillsAFewRowsOfItsBubbleAndNoMore()
    {
        var bubble = Bubble();

        bubble.Init(From(Talker, new string('W', 100)), talker);

        Assert.Equal(ChatMsgBubble.MostLines, bubble.LblMsg!.LineCount);
        Assert.True(bubble.LblMsg.IsTruncated);
    }

    [Fact]
    public void ABubbleFadesAfterItsFiveSecondsAndGoesWhenItsHeroGoes()
    {
        var bubble = Bubble();
        bubble.Init(From(Talker, "Hello there"), talker);

        // Runs a tenth of a second past the duration, when the fade has been attached but the
        // bubble must still be active.
        EngineLoop.Run(ChatMsgBubble.DURATION_BUBBLE_ENABLE + 0.1f);
        Assert.NotNull(bubble.GetComponent<TweenAlpha>());
        Assert.True(bubble.GameObject.ActiveSelf);

        talker.GameObject.SetActive(false);
        Frames(2);
        // Either end is accepted, a destroyed bubble or a merely inactive one.
        Assert.False(bubble != null && bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheNewestBubbleIsDrawnOverTheOlderOnes()
    {
        var older = Bubble();
        older.Init(From(1, "first"), talker);
        // The half second gives the two bubbles different ages. They are then registered newest
        // first, so the expected order can come only from age and not from the order of the calls.
        EngineLoop.Run(0.5f);
        var newer = Bubble();
        newer.Init(From(2, "second"), talker);

        Chat.InitBubbleDepth(newer);
        Chat.InitBubbleDepth(older);

        Assert.Equal([older, newer], Chat.BubbleList);
        Assert.Equal((-6, -5), (older.GetComponent<Panel>()!.Depth, newer.GetComponent<Panel>()!.Depth));
        Assert.Same(newer, Chat.GetCurrentBubble(2));
    }

    private static ChatManager Chat => ChatManager.Instance;

    private static ChatMsgBubble Bubble()
    {
        var root = new GameObject("Bubble");
        root.AddComponent<Panel>();
        var bubble = root.AddComponent<ChatMsgBubble>();
        bubble.SprBg = new GameObject("Bg", root.Transform).AddComponent<Sprite>();
        bubble.LblMsg = new GameObject("Msg", root.Transform).AddComponent<Label>();
        return bubble;
    }
}
