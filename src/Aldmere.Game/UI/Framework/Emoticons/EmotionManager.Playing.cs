namespace Aldmere;

// Playing an emoticon on a hero, and the icon that shows over it meanwhile.
public sealed partial class EmotionManager
{
    private const float IconScale = 0.55f;
    private const int DepthWithoutTag = -15;
    private const string HeadNode = "FX_Head";
    private const float AniTimeToSeconds = 0.01f;
    private static readonly Vector3 BesideHead = new(0.43f, 0.2f, 0);

    /// <summary>Plays an emoticon on a hero; the player's own goes to the room first, and closes the picker.</summary>
    public void OnEmotion(int emotionId, long heroIndex)
    {
        if (EmoticonDataManager.Instance.Get(emotionId) is not { } row)
            return;

        var isOwn = VData.IsValid() && heroIndex == VData.Instance.UserData.HeroIndex;
        if (isOwn)
            NetworkManager.Instance.SendEmotion(emotionId);

        DataDic ??= [];
        if (!DataDic.TryGetValue(heroIndex, out var data))
        {
            var unit = GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(heroIndex) as CharUnit : null;
            data = new EmotionData { HeroIndex = heroIndex, Unit = unit };
            DataDic[heroIndex] = data;
        }

        var seconds = PlayEmotionAnimation(row, data.Unit);
        if (seconds > 0)
            MakeEmoticon(row.icon_name, seconds, data);

        if (isOwn)
            SwitchMode();
    }

    /// <summary>Starts the emotion's animation on a unit, and says how long it lasts; 0 when there is none.</summary>
    public float PlayEmotionAnimation(EmoticonData? row, CharUnit? unit)
    {
        if (row is not { ani_codename: > 0 } || unit == null)
            return 0;

        if (AniDataDataManager.Instance.Get(row.ani_codename) is not { } clip)
            return 0;

        unit.AddCtrlStateImmediately(typeof(PlayerCtrlState_Emotion), clip.statecode);
        return clip.ani_time * AniTimeToSeconds;
    }

    /// <summary>Cuts a unit's icon short when the unit leaves its emotion early.</summary>
    public void OnCancelEmotion(GameUnit unit)
    {
        var data = DataDic?.Values.FirstOrDefault(each => each.Unit == unit);
        if (data?.DisplayCooltime is { } countdown && countdown.RemainingTime > DisplayCancelTime)
            countdown.SetTime(DisplayCancelTime);
    }

    /// <summary>Shows the icon over the record's hero for the given time, making the icon the first time.</summary>
    private void MakeEmoticon(string iconName, float seconds, EmotionData data)
    {
        if (data.Unit == null)
            return;

        var icon = data.EmoticonObj.OrNull()?.GetComponent<Sprite>() ?? NewIcon(data);
        icon.SpriteName = iconName;
        icon.MakePixelPerfect();
        data.EmoticonObj!.SetActive(true);
        data.DisplayCooltime = new CoolTime(seconds);
        SetEmoticonPosition(data);
    }

    private Sprite NewIcon(EmotionData data)
    {
        var screens = UIManager.Instance.PanelVell1;
        var icon = new GameObject($"Emoticon{data.HeroIndex}", screens);
        icon.Transform.LocalScale = new(IconScale);
        GameUtility.SetLayer(icon, screens.GameObject.Layer);
        var panel = icon.AddComponent<Panel>();
        panel.Depth = TagDepthOf(data.HeroIndex) is { } tagDepth ? tagDepth + 1 : DepthWithoutTag;
        var sprite = icon.AddComponent<Sprite>();
        sprite.Pivot = Pivot.Bottom;
        data.EmoticonObj = icon;
        return sprite;
    }

    private static int? TagDepthOf(long heroIndex) =>
        NameTagManager.IsValid()
        && NameTagManager.Instance.GetNameTagData(heroIndex)?.GoNameTag.OrNull()?.GetComponent<Panel>() is { } panel
            ? panel.Depth
            : null;

    /// <summary>Beside the hero's head, as the interface's camera sees it.</summary>
    private static void SetEmoticonPosition(EmotionData data)
    {
        if (data.Unit == null || data.EmoticonObj is not { ActiveSelf: true } icon)
            return;

        if (Camera.Main is not { } main || data.Unit.FindTransform(HeadNode, error: false) is not { } head)
            return;

        var screen = main.WorldToScreenPoint(head.Position + BesideHead);
        if (UICamera.FindCameraForLayer(icon.Layer) is { } ui)
            icon.Transform.Position = ui.ScreenToWorldPoint(new(screen.X, screen.Y, 0));
    }
}
