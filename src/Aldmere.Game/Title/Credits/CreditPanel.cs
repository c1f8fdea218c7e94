/*
 * Builds the credits from copies of three templates under the scroll view, at a Y that falls as
 * lines are placed and is handed from method to method by reference. Each placed object joins one
 * list, which tells LateUpdate that there is something to scroll and OnDestroy what to destroy.
 * Once the content has passed, LateUpdate sends an event that asks for the popup to close.
 */
namespace Aldmere;

/// <summary>Lays the credits out top down, then scrolls them up at a steady speed; a drag holds them.</summary>
public sealed class CreditPanel : UIBase
{
    private const string EmptyName = "WidgetEmpty";

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public CreditCompanyCtrl CompanyCtrl = null!;

    [Bind]
    public CreditPartCtrl PartCtrl = null!;

    [Bind]
    public CreditPersonCtrl PersonCtrl = null!;

    public float ScrollMoveSpeed = 100;
    public float SpacePartToPerson = 90;
    public float SpacePersonToPart = 106;
    public float SpacePersonToPerson = 66;

    [NotCloned]
    private List<GameObject> CachedObjList = [];

    public void OnEnter(CreditData creditData)
    {
        var panel = ScrollView.Panel;
        var position = Vector3.Zero;
        // A widget at the origin pins the top of the content's bounds, so the blank stretch above
        // the first line counts as content and the credits rise from the window's lower edge.
        CreateEmptyWidget(position.X, position.Y, position.Z);
        position.Y = -(panel.Height - panel.ClipSoftness.Y / 2);
        CreateCompany(creditData.CompanyGroup, ref position);
        foreach (var part in creditData.PartGroupList)
            CreatePart(part.PartName, part.PersonList, ref position);

        // CreatePersonList has already stepped SpacePersonToPart below the last line, so taking
        // that off the height puts this widget exactly one window below the line: last line at
        // -2000, Y at -2106, window 720 high, widget at -2720. This leaves room for the last line
        // to scroll out at the top.
        CreateEmptyWidget(position.X, position.Y - (panel.Height - SpacePersonToPart), position.Z);
        ScrollView.InvalidateBounds();
        ScrollView.ResetPosition();
    }

    public void CreateEmptyWidget(float x, float y, float z)
    {
        var empty = new GameObject(EmptyName, ScrollView.Transform).AddComponent<Widget>();
        empty.SetDimensions(1, 1);
        Place(empty.GameObject, new(x, y, z));
    }

    public void CreateCompany(CreditCompanyGroup company, ref Vector3 position)
    {
        Place(Copy(CompanyCtrl.GameObject), position);
        position.Y -= SpacePartToPerson;
        CreatePersonList(company.PersonList, ref position);
    }

    public void CreatePart(string partName, List<CreditPerson> personList, ref Vector3 position)
    {
        var part = Copy(PartCtrl.GameObject);
        part.GetComponent<CreditPartCtrl>()!.OnEnter(partName);
        Place(part, position);
        position.Y -= SpacePartToPerson;
        CreatePersonList(personList, ref position);
    }

    public void CreatePersonList(List<CreditPerson> personList, ref Vector3 position)
    {
        for (var index = 0; index < personList.Count; index++)
        {
            if (index > 0)
                position.Y -= SpacePersonToPerson;

            var line = Copy(PersonCtrl.GameObject);
            line.GetComponent<CreditPersonCtrl>()!.OnEnter(personList[index].JobName, personList[index].PersonName);
            Place(line, position);
        }

        position.Y -= SpacePersonToPart;
    }

    /// <summary>Whether the end of the credits has not yet passed the top of the window.</summary>
    public bool IsMoveScroll()
    {
        var panel = ScrollView.Panel;
        // The clip's centre sinks below 0 as the content rises, so its distance from 0 plus half
        // the window is the depth of the window's lower edge. With bounds 2720 high and a window
        // of 720, scrolling goes on down to a centre of -2360.
        var centre = panel.ClipOffset.Y + panel.ClipCenter.Y;
        var halfHeight = panel.Height / 2;
        return centre > 0 || Math.Abs(centre) + halfHeight <= ScrollView.Bounds.Size.Y;
    }

    protected override void LateUpdate()
    {
        if (ScrollView.IsDragging || CachedObjList.Count == 0)
            return;

        if (!IsMoveScroll())
            UIStateManager.SendEventMessage("ClosePopup");
        else
            ScrollView.MoveRelative(new(0, ScrollMoveSpeed * Time.DeltaTime, 0));
    }

    protected override void OnDestroy()
    {
        foreach (var created in CachedObjList)
            Destroy(created);

        CachedObjList = [];
        base.OnDestroy();
    }

    private GameObject Copy(GameObject template) => Instantiate(template, ScrollView.Transform);

    private void Place(GameObject created, Vector3 position)
    {
        created.Transform.LocalPosition = position;
        created.SetActive(true);
        CachedObjList.Add(created);
    }
}
