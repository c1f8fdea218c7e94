/*
 * Draws a pointer picture in the interface and moves it to the mouse position in place of the
 * system's own. Init loads both pictures and starts MakeCursor, which fills TrCursor and TexCursor
 * once the interface root exists; until then Update leaves the system pointer alone. The touch
 * input's pointer step only sets the hover and targeting flags and asks for turns, while Update
 * reads the flags each frame to choose the picture. Showing the attack picture cancels a turn
 * through OnInitializeCursor.
 */
using System.Collections;

namespace Aldmere;

/// <summary>
/// The drawn pointer of a pointer device: an idle picture that spins while the hero is dragged across the ground, and
/// an attack picture while an enemy is hovered or picked.
/// </summary>
public sealed class MouseCursorManager : MonoSingletonWithCreateDontDestroy<MouseCursorManager>
{
    private const string IdlePicture = "Image/cur_Idle";
    private const string AttackPicture = "Image/cur_Attack";
    private const float Tilt = 22.5f;
    private const int SortingOrder = 10;
    private const int PictureWidth = 26;
    private const int PictureHeight = 40;
    private const float FullTurn = 360;
    private const float HalfTurn = 180;
    private const float SpinSeconds = 1;
    private const float FlipSeconds = 0.5f;

    public Transform? TrCursor { get; private set; }

    public Texture2D? TexIdle { get; private set; }

    public Texture2D? TexAtk { get; private set; }

    public Picture? TexCursor { get; private set; }

    public TweenRotation? TweenEvt { get; private set; }

    public bool IsLooping { get; private set; }

    public bool IsHoverEnemy { get; private set; }

    /// <summary>
    /// Set by a press on an enemy and cleared on release, so the attack picture stays while the
    /// held pointer slides off the unit.
    /// </summary>
    public bool IsTargetingEnemy { get; private set; }

    public void Init()
    {
        TexIdle = ResManager.Load<Texture2D>(ResManager.LocalCategory, IdlePicture, isLocalLoad: true);
        TexAtk = ResManager.Load<Texture2D>(ResManager.LocalCategory, AttackPicture, isLocalLoad: true);
        // Started after the loads, because with the interface root already up MakeCursor has
        // nothing to wait for and reads TexIdle in its first step.
        StartRoutine(MakeCursor());
    }

    /// <summary>Waits for the interface root, then builds the cursor over every other panel.</summary>
    public IEnumerator MakeCursor()
    {
        while (!UIManager.IsValid())
            yield return null;

        var cursor = new GameObject("Cursor", UIManager.Instance.PanelVell3) { Layer = GameConf.layer_Ui3 };
        // The tilt sits on the parent and the turns on the child picture, so resetting the child
        // to identity keeps the tilt.
        cursor.Transform.LocalRotation = Quaternion.Euler(0, 0, Tilt);
        cursor.Transform.LocalScale = Vector3.One;
        cursor.AddComponent<Panel>().SortingOrder = SortingOrder;
        var picture = new GameObject("TexCursor", cursor.Transform)
        {
            Layer = GameConf.layer_Ui3,
        }.AddComponent<Picture>();
        picture.Texture = TexIdle;
        // Puts the middle of the picture's top edge on the parent's origin, the point that Update
        // places under the mouse.
        picture.Pivot = Pivot.Top;
        picture.Transform.LocalPosition = Vector3.Zero;
        picture.SetDimensions(PictureWidth, PictureHeight);
        TrCursor = cursor.Transform;
        TexCursor = picture;
    }

    protected override void Update()
    {
        if (TrCursor.OrNull() is not { } cursor || UICamera.CurrentCamera is not { } camera)
            return;

        SetCursorIcon();
        Input.IsCursorVisible = false;
        cursor.Position = camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0));
    }

    /// <summary>Without the drawn cursor the system's pointer comes back.</summary>
    protected override void OnDestroy()
    {
        Input.IsCursorVisible = true;
        base.OnDestroy();
    }

    public void SetCursorIcon()
    {
        if (TexCursor.OrNull() is not { } picture)
            return;

        if (!IsHoverEnemy && !IsTargetingEnemy)
        {
            picture.Texture = TexIdle;
            return;
        }

        // TweenEvt is null after the reset, so this runs once per turn and not on every frame of a
        // hover.
        if (TweenEvt.OrNull() is not null)
            OnInitializeCursor();

        picture.Texture = TexAtk;
    }

    public void RotateCursor(bool beLoop)
    {
        if (TrCursor.OrNull() is not null)
            SetMoveCursor(beLoop);
    }

    /// <summary>A full turn again and again while dragging; half a turn, once, on the release.</summary>
    public void SetMoveCursor(bool beLoop)
    {
        if (TexCursor.OrNull() is not { } picture)
            return;

        var tween =
            picture.GameObject.GetComponent<TweenRotation>().OrNull()
            ?? picture.GameObject.AddComponent<TweenRotation>();
        // Read before To is overwritten, so a turn begins at the side where the last was due to
        // end. After a drag to 360, the release runs from 0 to 180; the next drag runs from 180 to
        // 540, and as 540 % 360 is 180, its release runs from 180 to 360.
        var start = tween.To.Y % FullTurn == 0 ? 0 : HalfTurn;
        tween.From = new Vector3(0, start, 0);
        tween.To = new Vector3(0, start + (beLoop ? FullTurn : HalfTurn), 0);
        tween.Duration = beLoop ? SpinSeconds : FlipSeconds;
        tween.Style = beLoop ? TweenStyle.Loop : TweenStyle.Once;
        tween.ResetToBeginning();
        tween.PlayForward();
        TweenEvt = tween;
        IsLooping = beLoop;
    }

    public void OnInitializeCursor()
    {
        // The tween goes before the rotation is reset, so it cannot turn the picture again
        // afterwards.
        if (TweenEvt.OrNull() is { } tween)
            EngineObject.DestroyImmediate(tween);

        TweenEvt = null;
        if (TexCursor.OrNull() is { } picture)
        {
            picture.Transform.LocalRotation = Quaternion.Identity;
            picture.Transform.LocalPosition = Vector3.Zero;
        }

        IsLooping = false;
    }

    public void OnHoverEnemy(bool isHoverOn) => IsHoverEnemy = isHoverOn;

    public void OnTargetingEnemy(bool isTargeting) => IsTargetingEnemy = isTargeting;
}

/// <summary>The keyboard's own singleton; the keys themselves are read by the touch input.</summary>
public sealed class KeyboardInputManager : MonoSingletonWithCreateDontDestroy<KeyboardInputManager>;
