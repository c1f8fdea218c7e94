/*
 * Draws one map entry from the values its panel passes in, and keeps the open state and needed
 * level for whoever handles the click. Init may run repeatedly on the same button, and each run
 * sets the lock, red dot and picture anew.
 */
namespace Aldmere;

/// <summary>An entry of the arena map: its picture, and while it is closed the level it waits for.</summary>
public sealed class ArenaMapButton : ChallengeMapButton
{
    private const int LevelText = 1232;
    private const int ChapterText = 10231;
    private const int LockedText = 151000142;
    private const string PicturePath = "ContentMap/{0}.png";

    public override void Init(
        bool isOpen,
        string btnTextureName,
        int level,
        string needChapterName,
        string lockDesc,
        bool isContentsLock
    )
    {
        NeedLevel = level;
        IsOpen = isOpen;
        NeedClearChapter = needChapterName;
        IsContentsLock = isContentsLock;
        SprLock.SetActive(!isOpen);
        SetActiveRedDot(false);
        if (TextureBtn is { } picture)
        {
            var path = string.Format(PicturePath, btnTextureName);
            // The picture is set from the returned texture and again from the callback, so one
            // that arrives late still replaces what was shown.
            picture.Texture = ResManager.Load<Texture2D>(
                eResourcePathCategoryTypes.Image,
                path,
                loadCallBack: texture => picture.Texture = texture
            );
        }

        if (isOpen)
            return;

        // A given lock text takes the place of the level line, and the chapter line is then left
        // untouched. Without one, level 30 and no chapter give the level line and an empty chapter
        // line.
        if (lockDesc.Length > 0)
        {
            LblLockLv.Text = lockDesc;
            return;
        }

        LblLockLv.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), NeedLevel);
        LblLockDesc.Text =
            NeedClearChapter.Length > 0 ? string.Format(ChapterText.ToText(eSTRING_TYPE.UI), NeedClearChapter) : "";
    }

    public void OnClickLock_CBT() => UIManager.Instance.AlertPopupState(LockedText.ToText(eSTRING_TYPE.NONE));
}
