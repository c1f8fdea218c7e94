namespace Aldmere;

/// <summary>The emoticon picker: a row of icon buttons, one for each emoticon of the player's class.</summary>
public sealed class EmoticonFrame : Behaviour
{
    public const string SelectEventPrefix = "OnSelectEmoticonBtn_";
    private static readonly Color Usable = Color.White;
    private const string LockName = "Lock";

    /// <summary>Faded, but not so far that the picture cannot be read beside its lock.</summary>
    private static readonly Color Unusable = new(1, 1, 1, 0.55f);

    [Bind]
    public Sprite[] SprEmoticArr = [];

    /// <summary>
    /// Shows the class's emoticons; the ones that the worn costume does not unlock are faded, locked and do nothing.
    /// </summary>
    public void RenewalEmoticon()
    {
        ShowSlots();
        var emoticons = EmotionManager.Instance.GetTableEmoticonDataList();
        var costume = VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.COSTUME_ARMOR);
        for (var i = 0; i < SprEmoticArr.Length && i < emoticons.Count; i++)
        {
            var isUsable = EmotionManager.IsEmoticonEnable(costume, emoticons[i]);
            SprEmoticArr[i].Color = isUsable ? Usable : Unusable;
            SprEmoticArr[i].Transform.Find(LockName)?.GameObject.SetActive(!isUsable);
            if (!isUsable)
                ButtonOf(SprEmoticArr[i])?.SetEventMessage("");
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ShowSlots();
    }

    private static VButton? ButtonOf(Sprite slot) => slot.GetComponent<VButton>();

    private void ShowSlots()
    {
        var emoticons = EmotionManager.Instance.GetTableEmoticonDataList();
        for (var i = 0; i < SprEmoticArr.Length; i++)
        {
            var slot = SprEmoticArr[i];
            var isShown = i < emoticons.Count;
            slot.GameObject.SetActive(isShown);
            if (!isShown)
                continue;

            slot.SpriteName = emoticons[i].icon_name;
            ButtonOf(slot)?.SetEventMessage(SelectEventPrefix + emoticons[i].id);
        }
    }
}
