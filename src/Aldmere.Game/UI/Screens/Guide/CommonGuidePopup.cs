/*
 * Fills the guild war guide and switches its tabs. SetGuildWarPopup writes the texts, hooks the
 * tab buttons and opens the Victory tab; from then on each press goes through InitGuildWarPopup,
 * which marks the tab, shows its picture and rewinds the scroll. Pictures are loaded on first view
 * and kept in ImgDict, which SetGuildWarGuideTexture and the load callback share. OnDestroy sets
 * that dictionary to null, and both read null as a sign to do nothing.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// A help popup of up to three tabs, each a tall picture in a scroll view. The guild war's guide fills it: how a war is
/// won, its rules and its results.
/// </summary>
public sealed class CommonGuidePopup : Behaviour
{
    public enum eGuideType
    {
        JobChange = 0,
        GuildWar = 1,
    }

    public enum eGuildWarGuideType
    {
        Victory = 0,
        GameRule = 1,
        Result = 2,
    }

    private const int VictoryTab = 8130;
    private const int GameRuleTab = 8132;
    private const int ResultTab = 8139;
    private const int GuildWarTitle = 8129;
    private const string PictureFormat = "Popup/help_guildwar_{0}_{1}.png";

    [Bind]
    public UICommonTabWithMultiText? Tab1;

    [Bind]
    public UICommonTabWithMultiText? Tab2;

    [Bind]
    public UICommonTabWithMultiText? Tab3;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public Picture? TexGuide;

    [Bind]
    public Label? LblTitle;

    /// <summary>The pictures loaded so far, by the name of their guide.</summary>
    public Dictionary<string, Texture?>? ImgDict { get; private set; } = [];

    /// <summary>
    /// Fills the popup for GuildWar alone; with JobChange the view stays as it was.
    /// </summary>
    public void SetPopup(eGuideType type)
    {
        if (type == eGuideType.GuildWar)
            SetGuildWarPopup();
    }

    public void SetGuildWarPopup()
    {
        Tab1?.SetString(VictoryTab, eSTRING_TYPE.UI);
        Tab2?.SetString(GameRuleTab, eSTRING_TYPE.UI);
        Tab3?.SetString(ResultTab, eSTRING_TYPE.UI);
        LblTitle?.Text = GuildWarTitle.ToText(eSTRING_TYPE.UI);
        SetGuildWarPopupBtnEvent();
        InitGuildWarPopup(eGuildWarGuideType.Victory);
    }

    public void SetGuildWarPopupBtnEvent()
    {
        Bind(Tab1, eGuildWarGuideType.Victory);
        Bind(Tab2, eGuildWarGuideType.GameRule);
        Bind(Tab3, eGuildWarGuideType.Result);

        // Each callback captures its own guide type. The search includes inactive children, so a
        // tab whose button is hidden at this moment is still hooked.
        void Bind(UICommonTabWithMultiText? tab, eGuildWarGuideType shown) =>
            tab.OrNull()
                ?.GetComponentInChildren<VButton>(includeInactive: true)
                ?.SetCallback(() => InitGuildWarPopup(shown));
    }

    public void InitGuildWarPopup(eGuildWarGuideType type)
    {
        Tab1?.SetEnable(type == eGuildWarGuideType.Victory);
        Tab2?.SetEnable(type == eGuildWarGuideType.GameRule);
        Tab3?.SetEnable(type == eGuildWarGuideType.Result);
        SetGuildWarGuideTexture(type);
        // Comes after the height is set: a scroll position kept from the 2000-high rules could lie
        // beyond the end of the 478-high Victory picture.
        ScrollView?.ResetPosition();
    }

    /// <summary>Shows a guide's picture, loaded once; every language shows the English pictures.</summary>
    public void SetGuildWarGuideTexture(eGuildWarGuideType type)
    {
        if (TexGuide == null || ImgDict is null)
            return;

        var name = type.ToString();
        // The key decides, not the value: an entry that still holds null also stops a second load
        // of the same picture.
        if (!ImgDict.ContainsKey(name))
        {
            // File numbers start at 1 while the enum starts at 0, so GameRule (1) asks for a path
            // beginning "Popup/help_guildwar_2_".
            var path = string.Format(
                CultureInfo.InvariantCulture,
                PictureFormat,
                (int)type + 1,
                LanguageUtility.GetLocalizedCodename(false)
            );
            ImgDict[name] = ResManager.Load<Texture2D>(
                eResourcePathCategoryTypes.Image,
                path,
                loadCallBack: texture => OnPictureLoaded(type, texture)
            );
        }

        if (ImgDict.TryGetValue(name, out var picture))
            TexGuide.Texture = picture;

        SetGuildWarTexSize(type);
    }

    /// <summary>Each guide's picture has its own height.</summary>
    public void SetGuildWarTexSize(eGuildWarGuideType type)
    {
        if (TexGuide == null)
            return;

        // A type without a height of its own gives null and leaves the current height alone.
        int? height = type switch
        {
            eGuildWarGuideType.Victory => 478,
            eGuildWarGuideType.GameRule => 2000,
            eGuildWarGuideType.Result => 793,
            _ => null,
        };
        if (height is { } value)
            TexGuide.Height = value;
    }

    protected override void OnDestroy()
    {
        ImgDict?.Clear();
        ImgDict = null;
        base.OnDestroy();
    }

    private void OnPictureLoaded(eGuildWarGuideType type, Texture? texture)
    {
        var name = type.ToString();
        // A callback that runs before Load has returned finds no key yet and is dropped; Load's
        // return value fills the entry instead. After OnDestroy the dictionary is null, so a late
        // picture is dropped too.
        if (texture == null || TexGuide == null || ImgDict?.ContainsKey(name) != true)
            return;

        TexGuide.Texture = texture;
        ImgDict[name] = texture;
        SetGuildWarTexSize(type);
    }
}
