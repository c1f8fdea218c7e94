namespace Aldmere.LocalServer;

/// <summary>One hero of an account, as the server keeps it.</summary>
/// <param name="Id">The hero index, unique on the server.</param>
/// <param name="TutorialIndex">The finished tutorials, one bit for each tutorial id.</param>
public sealed record Hero(
    int Id,
    long AccountId,
    string Name,
    eREQUIREMENT_CLASS ClassId,
    int Face,
    int Level,
    int Exp,
    int Ruby,
    long Gold,
    long TutorialIndex
);
