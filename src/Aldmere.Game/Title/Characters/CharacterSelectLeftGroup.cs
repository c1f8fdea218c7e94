/*
 * Keeps the left panel in step with three choices: characterTitle_type is the group or line on
 * show, selectClass the class a title click settled on, and heroClass the class Init was last
 * given. Title clicks update the title and buttons and send SelectClass; class buttons only send
 * it. The message alone does not change the panel: a receiver has to call Init or SelectClass to
 * show the class. Init also sets SelectUnit, PcActorData and IsCreateUnit, which steer what gear
 * may go on the unit.
 */
namespace Aldmere;

/// <summary>The left half of the character screen: the group's title, its class buttons, and a class's information.</summary>
public sealed partial class CharacterSelectLeftGroup : Behaviour
{
    public const string SelectClassEvent = "SelectClass";

    // In the groups' own order: the values of an enumeration come sorted by number, which is not the order shown.
    private readonly int[] group1IdAry = ClassesOfGroup(eREQUIREMENT_CLASS.SWORDMAN);
    /// <summary>
    /// The first entry of each array is the group's head, by which GroupList finds it, so neither
    /// group may be empty.
    /// </summary>
    private readonly int[] group2IdAry = ClassesOfGroup(eREQUIREMENT_CLASS.KNIGHT);

    [Bind]
    public CharacterSelectData[] classDataAry = [];

    [Bind]
    public GameObject? group1TitleOrder;

    [Bind]
    public GameObject? group1TitleChaos;

    [Bind]
    public GameObject? group2TitleOrder;

    [Bind]
    public GameObject? group2TitleChaos;

    [Bind]
    public Label? Lb_SelectClassName;

    [Bind]
    public Label? Lb_SelectClassDesc;

    [Bind]
    public GameObject? backOwner;

    [Bind]
    public GameObject? backOther;

    [Bind]
    public GameObject? goCharacterInfo;

    /// <summary>
    /// OnClickButton resolves its index through this value, so a button click is sent on only while
    /// it heads a group.
    /// </summary>
    public eREQUIREMENT_CLASS characterTitle_type { get; private set; }

    public eREQUIREMENT_CLASS heroClass { get; private set; }

    public eREQUIREMENT_CLASS selectClass { get; private set; }

    public PlayerUnit? SelectUnit { get; private set; }

    public ActorData? PcActorData { get; private set; }

    public bool IsCreateUnit { get; private set; }

    private static UserData User => VData.Instance.UserData;

    public void Init(PlayerUnit? selectUnit, eREQUIREMENT_CLASS shownClass)
    {
        heroClass = shownClass;
        SelectClass(shownClass);
        SelectUnit = selectUnit;
        // Reset before SetWeapon, which ignores a type equal to the stored one.
        SelectedWeaponType = WeaponType.None;
        PcActorData = selectUnit?.PcStatus.Actor;
        IsCreateUnit = User.ContainMyHero(shownClass);
        var hero = User.GetMyHeroActorOrNull(shownClass);
        // An owned hero shows its equipped weapon type; an unowned class, or a hero without
        // equipment data, falls back to WeaponA.
        var weapon = IsCreateUnit ? hero?.EquipMng?.getWeapon ?? WeaponType.WeaponA : WeaponType.WeaponA;
        SetWeapon(weapon, isReleaseEffect: false);
        SelectJob(IsCreateUnit ? (int)(hero?.Job ?? 0) : 0, 0, 0);
    }

    public void SelectClass(eREQUIREMENT_CLASS shownClass)
    {
        foreach (var button in classDataAry)
            button.SelectClass(shownClass);

        var isOwned = User.ContainMyHero(shownClass);
        GameUtility.SetActive(goCharacterInfo, !isOwned);
        if (!isOwned)
            ShowClassInformation(shownClass);
    }

    /// <summary>Shows a group: its title after the midland's holder, and its classes on the buttons.</summary>
    public void SelectCharacterTitle(eREQUIREMENT_CLASS titleType)
    {
        // Choosing the shown title again redraws nothing, so callers that need fresh buttons call
        // SelectJobArray themselves.
        if (titleType == characterTitle_type)
            return;

        characterTitle_type = titleType;
        var camp = titleType.GetCamp();
        // Decides between the order and chaos titles, while the camp decides between the groups,
        // so at most one of the four is active.
        var holds = User.IsNormalMap(camp);
        GameUtility.SetActive(backOwner, holds);
        GameUtility.SetActive(backOther, !holds);
        GameUtility.SetActive(group1TitleOrder, holds && camp == eCAMP.VALHALLA);
        GameUtility.SetActive(group1TitleChaos, !holds && camp == eCAMP.VALHALLA);
        GameUtility.SetActive(group2TitleOrder, holds && camp == eCAMP.HELHEIM);
        GameUtility.SetActive(group2TitleChaos, !holds && camp == eCAMP.HELHEIM);
        SelectJobArray(titleType);
    }

    /// <summary>Puts a group's classes on the buttons; a value that heads no group changes none.</summary>
    public void SelectJobArray(eREQUIREMENT_CLASS characterClass)
    {
        var list = GroupList(characterClass);
        // Stops at the shorter of the two; with 5 classes and 8 buttons the last 3 keep what they
        // had.
        for (var index = 0; index < list.Length && index < classDataAry.Length; index++)
        {
            var button = classDataAry[index];
            var heroClassOfButton = (eREQUIREMENT_CLASS)list[index];
            // Must come first, since the calls after it read reqClass.
            button.InitData(heroClassOfButton);
            button.SetClassName();
            button.SetClassIcon();
            button.SetCharacterSelectButton(User.ContainMyHero(heroClassOfButton));
        }
    }

    public void OnClickGroup1Select() => SelectGroup(group1IdAry);

    public void OnClickGroup2Select() => SelectGroup(group2IdAry);

    /// <summary>A class button, whose object is named after its place in the group.</summary>
    public void OnClickButton(GameObject go)
    {
        // An object named 2 stands for the third class; a name that is no number, or lies outside
        // the group, is ignored.
        if (!int.TryParse(go.Name, out var index))
            return;

        var list = GroupList(characterTitle_type);
        if (index < 0 || index >= list.Length)
            return;

        UIStateManager.SendEventMessage(SelectClassEvent, (eREQUIREMENT_CLASS)list[index]);
    }

    public void SetSelectClassSound(GameObject obj)
    {
        const int ClassClickSound = 175;
        if (obj.GetComponent<VButton>() is { } button)
            button.btnSoundIdx = ClassClickSound;
    }

    /// <summary>Gives every pooled effect and sound that plays on a hero back to its pool.</summary>
    public static void ReleaseCharacterAllEffect(GameObject? character)
    {
        if (character == null)
            return;

        foreach (var effect in character.GetComponentsInChildren<ParticleAutoReturnObject>())
            effect.Release();

        foreach (var sound in character.GetComponentsInChildren<SoundAutoReturnObject>())
            sound.Release();
    }

    /// <summary>
    /// GetMyGroupList must return a list for the class given: null would throw while the object is
    /// being constructed.
    /// </summary>
    private static int[] ClassesOfGroup(eREQUIREMENT_CLASS member) =>
        [.. member.GetMyGroupList()!.Select(heroClass => (int)heroClass)];

    /// <summary>
    /// A group is found by its head alone; another member of it gets an empty list, which callers
    /// treat as nothing to do.
    /// </summary>
    private int[] GroupList(eREQUIREMENT_CLASS head) =>
        (int)head == group1IdAry[0] ? group1IdAry
        : (int)head == group2IdAry[0] ? group2IdAry
        : [];

    private void SelectGroup(int[] group)
    {
        var head = (eREQUIREMENT_CLASS)group[0];
        selectClass = head;
        SelectCharacterTitle(head);
        SelectJobArray(head);
        var owned = group.Select(value => (eREQUIREMENT_CLASS)value).Where(User.ContainMyHero);
        // The first owned class in group order wins, and the head stands in when none is owned;
        // for A, B, C with B and C owned the result is B.
        selectClass = owned.DefaultIfEmpty(head).First();
        UIStateManager.SendEventMessage(SelectClassEvent, selectClass);
    }
}
