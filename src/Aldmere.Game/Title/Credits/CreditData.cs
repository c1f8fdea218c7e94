namespace Aldmere;

/// <summary>One line of the credits: a role, empty for a further person of the same role, and a name.</summary>
public sealed record CreditPerson(string JobName, string PersonName);

/// <summary>One part of the credits with its people.</summary>
public sealed record CreditPartGroup(string PartName, List<CreditPerson> PersonList);

/// <summary>The studio's block: its mark and its heads.</summary>
public sealed record CreditCompanyGroup(string CIName, List<CreditPerson> PersonList);

/// <summary>Everything that the credits show, in order.</summary>
public sealed record CreditData(CreditCompanyGroup CompanyGroup, List<CreditPartGroup> PartGroupList);
