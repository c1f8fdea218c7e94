namespace Aldmere;

/// <summary>The caption of the network-wait overlay: the text of the oldest request that is still waiting.</summary>
public class NetworkBlock : Behaviour
{
    [Bind]
    public Label? labelDesc;

    private readonly List<(string Id, string Text)> descQueue = [];

    /// <summary>The request whose caption is shown; empty while none is.</summary>
    private string currId = "";

    public void SetDesc(bool isOn, string id, string? desc)
    {
        if (isOn)
            AddDesc(id, desc);
        else
            RemoveDesc(id);

        UpdateDesc();
    }

    public void AddDesc(string id, string? desc)
    {
        if (labelDesc == null || string.IsNullOrEmpty(desc))
            return;

        descQueue.Add((id, desc));
        if (currId.Length == 0)
            currId = id;
    }

    public void RemoveDesc(string id)
    {
        var index = descQueue.FindIndex(entry => entry.Id == id);
        if (index < 0)
            return;

        descQueue.RemoveAt(index);
        if (currId == id)
            currId = "";
    }

    public void UpdateDesc()
    {
        if (labelDesc == null)
            return;

        var isShown = currId.Length > 0 && descQueue.Count > 0;
        if (isShown)
            (currId, labelDesc.Text) = descQueue[0];

        labelDesc.GameObject.SetActive(isShown);
    }
}
