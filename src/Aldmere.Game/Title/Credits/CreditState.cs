/*
 * Turns the tables of parts and roles into credit data and hands it to the panel, which it creates
 * when the popup has no interface object yet. The panel does the scrolling and sends the event for
 * closing.
 */
namespace Aldmere;

/// <summary>The credits popup: the makers scroll up the screen, and the popup closes once they have passed.</summary>
public sealed class CreditState : UISubState_Base
{
    private const string Template = "/Town/Credit/CreditPanel";
    private const string CompanyLogo = "Titel_Logo_Brightfen";

    // The names are texts, numbered in the order in which they appear: they are data, not code.
    private const int FirstNameText = 795000001;

    /// <summary>
    /// A null role is a further person of the role above: it shows an empty job but still takes a
    /// name number, so adding or removing an entry shifts the names of all that follow.
    /// </summary>
    private static readonly (string Part, string?[] Roles)[] Parts =
    [
        ("PRODUCTION DIRECTOR", ["CHIEF PRODUCER", "PRODUCER", "DIRECTOR", "BUSINESS"]),
        ("GAME DESIGN", ["LEAD DESIGNER", null, null, null, null]),
        ("SERVER PROGRAMMING", ["LEAD PROGRAMMER", null, null, null]),
        ("CLIENT PROGRAMMING", ["LEAD PROGRAMMER", null, null, null]),
        ("GAME ART", ["ART DIRECTOR", "3D ARTIST", null, "2D ARTIST", null, "UI/GUI ARTIST", "ANIMATION", "EFFECT"]),
        ("QUALITY ASSURANCE", ["QA MANAGER", null]),
        ("GAME OPERATION", ["OPERATION MANAGER"]),
    ];

    private static readonly string[] CompanyRoles = ["CEO", "COO"];

    public CreditPanel? CreditPanel { get; private set; }

    public static CreditData CreateCreditData()
    {
        var next = FirstNameText;
        // The counter is shared between calls, and the list is filled at once, so call order
        // decides the numbers: the company takes 795000001 and 795000002, and the first part
        // starts at 795000003.
        List<CreditPerson> People(IEnumerable<string?> roles) =>
            [.. roles.Select(role => new CreditPerson(role ?? "", (next++).ToText()))];

        var company = new CreditCompanyGroup(CompanyLogo, People(CompanyRoles));
        return new(company, [.. Parts.Select(part => new CreditPartGroup(part.Part, People(part.Roles)))]);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (UIObj == null)
            CreditPanel = CreateUI<CreditPanel>(Template, UIManager.Instance.PanelVell2);

        CreditPanel?.OnEnter(CreateCreditData());
    }

    public override void OnExit()
    {
        base.OnExit();
        CreditPanel = null;
    }
}
