namespace Aldmere;

/// <summary>One designer's note.</summary>
[Cloned]
public class CommentData
{
    public int CommentIndex;
    public string Commentator = "";
    public string CommentTime = "";
    public string Comment = "";
}

/// <summary>Keeps designers' notes on an object. Each note's index is its place in the list.</summary>
public class UIComment : Behaviour
{
    public List<CommentData> CommentList { get; set; } = [];

    public void AddComment() =>
        CommentList.Add(new CommentData { CommentIndex = CommentList.Count, CommentTime = $"{LocalTime.Now}" });

    public void RemoveComment(int removeIdx)
    {
        if (removeIdx < 0 || removeIdx >= CommentList.Count)
            return;

        CommentList.RemoveAt(removeIdx);
        foreach (var later in CommentList.Skip(removeIdx))
            later.CommentIndex--;
    }
}
