/*
 * Turns one notice into a line of marked-up text and plays it through two fades. OnEnter stores
 * the notice, fills the label and chains BannerFade.In, BannerFade.Out and End. End clears IsShow
 * before it calls onEnd, so that the listener can start the next notice from within that call. A
 * click is resolved by reading the link under the pointer from the label and matching it with the
 * link names that GetText wrote.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The rolling notice's view: one line that a player found a card, with links to the player and to the card,
/// fading in, held and fading out.
/// </summary>
public sealed class RollingNotice : Behaviour
{
    /// <summary>
    /// Written into the line's url tags and looked for again on a click by a contains test, this
    /// one first, so neither link name may contain the other.
    /// </summary>
    public const string HeroLink = "hero";
    public const string CardLink = "card";
    public const string OpenCardEvent = "OpenCardDesciptionPopup";
    private const int BackgroundMargin = 24;
    private const int FoundText = 98420;
    /// <summary>
    /// The source texts follow one another from here: code 1 gives 98421 and code 11 gives 98431,
    /// while 0 or 12 is out of range and gives 98422, the text of code 2.
    /// </summary>
    private const int FirstSourceText = 98421;
    private const int LastSource = 11;
    private const int DrawSource = 2;
    private const string NameColor = "e9b04c";
    private const string LineColor = "F8E7CC";
    private static readonly Vector3 ExploreOffset = new(100, 10, 0);

    [Bind]
    public Panel? Panel;

    [Bind]
    public Label? LabelContent;

    [Bind]
    public Sprite? SpriteBg;

    public CRollingNotice? RollingNoticeData { get; private set; }

    public Action? onEnd { get; set; }

    public float ViewDuration { get; set; } = 2;

    public float FadeInDuration { get; set; } = 0.2f;

    public float FadeOutDuration { get; set; } = 0.2f;

    public bool IsShow { get; private set; }

    /// <summary>Where the card came from; a code that names no source counts as a draw.</summary>
    public static string GetRollingFromName(int code) =>
        (FirstSourceText - 1 + (code is >= 1 and <= LastSource ? code : DrawSource)).ToText(eSTRING_TYPE.UI);

    /// <summary>The line: the finder's name links to the player, the card's grade and name to the card.</summary>
    public static string GetText(CRollingNotice notice)
    {
        var card = new ItemCard(notice.m_cardinfo);
        var color = CardUtil.GetCardRarityColor(card.CardRarity).ToHex();
        var grade = CardUtil.GetCardRarityText(card.CardRarity);
        var found = $"[{color}][url={CardLink}]{grade} {card.Name}[/url][-]";
        // The name is a player's own text set inside markup, so it is escaped before the tags go
        // round it.
        var name = Markup.Escape(notice.m_heroname);
        // The translated format receives the source as {0} and the linked card as {1}.
        var line = string.Format(
            CultureInfo.InvariantCulture,
            FoundText.ToText(eSTRING_TYPE.UI),
            GetRollingFromName(notice.m_fromcode),
            found
        );
        // The line's colour is left open to the end, so the words after the card return to it when
        // the card's own colour closes.
        return $"[{NameColor}][url={HeroLink}]{name}[/url][-] [{LineColor}]{line}";
    }

    public void OnEnter(CRollingNotice notice)
    {
        RollingNoticeData = notice;
        // BannerFade starts from the panel's present alpha, so without this the fade in would
        // begin wherever the last one stopped.
        Panel?.Alpha = 0;
        if (LabelContent is { } label)
        {
            // Overflow and text come before the width is read, because a freely resizing label
            // takes its width from its text. A label 300 wide is put at x -300 and gets a
            // background of 324.
            label.Overflow = LabelOverflow.ResizeFreely;
            label.Text = GetText(notice);
            label.Transform.LocalPosition = new(-label.Width, 0, 0);
            SpriteBg?.Width = label.Width + BackgroundMargin;
        }

        // Set before End can run. Set after it, the flag would stay true and the manager would
        // hold back the notices still queued.
        IsShow = true;
        // With no panel there is no fade to call End, so the notice ends at once and the queue
        // moves on.
        if (Panel is null)
        {
            End();
            return;
        }

        // The hold is the delay of the fade out: by default 0.2 + 2 + 0.2, or 2.4 seconds in all.
        // Both values are read when the fade in ends, so a change made during it still counts.
        BannerFade.In(Panel, FadeInDuration, () => BannerFade.Out(Panel, FadeOutDuration, ViewDuration, End));
    }

    /// <summary>A click on the finder opens the action menu on the player; on the card, the card's description.</summary>
    public void OnContentLabelClick()
    {
        if (
            RollingNoticeData is not { } notice
            || LabelContent?.GetUrlAtPosition(UICamera.LastWorldPosition) is not { } link
        )
            return;

        if (link.Contains(HeroLink, StringComparison.Ordinal))
        {
            OpenExplore(notice, LabelContent);
            return;
        }

        if (link.Contains(CardLink, StringComparison.Ordinal))
            UIStateManager.SendEventMessage(
                OpenCardEvent,
                CardDescPopupAppear.RollingNotice,
                new ItemCard(notice.m_cardinfo)
            );
    }

    private static void OpenExplore(CRollingNotice notice, Label label)
    {
        // A click on one's own name closes the action menu instead of opening it.
        if (VData.IsValid() && notice.m_heroindex == VData.Instance.UserData.HeroIndex)
        {
            UIStateManager.SendEventMessage(ChatMsg.CloseFriendExploreEvent);
            return;
        }

        if (FriendExplorePopup.FriendExploreInfo.Equals(notice.m_heroindex, label.Transform))
            return;

        var info = new FriendExploreInfo(
            notice.m_heroindex,
            notice.m_heroname,
            FriendExploreOpenType.Label,
            label.Transform,
            ExploreOffset
        );
        UIStateManager.SendEventMessage("OpenFriendExplore", info);
    }

    private void End()
    {
        IsShow = false;
        onEnd?.Invoke();
    }
}
