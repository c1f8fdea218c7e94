using System.Globalization;

namespace Aldmere;

/// <summary>A quick slot of the group's tab: bright for the group on screen, numbered while open, locked otherwise.</summary>
public sealed class KnightsQuickSlot : Behaviour
{
    public const string SelectedFace = "btn_blue_006";
    public const string OtherFace = "btn_blue_007";

    [Bind]
    public Sprite spr_Bg = null!;

    [Bind]
    public Label lbl_Index = null!;

    [Bind]
    public GameObject spr_Lock = null!;

    public void Init(bool isSelect, int index, bool isOpen)
    {
        spr_Bg.GameObject.SetActive(true);
        spr_Bg.SpriteName = isSelect ? SelectedFace : OtherFace;
        lbl_Index.Text = index.ToString(CultureInfo.CurrentCulture);
        lbl_Index.GameObject.SetActive(isOpen);
        spr_Lock.SetActive(!isOpen);
    }
}
