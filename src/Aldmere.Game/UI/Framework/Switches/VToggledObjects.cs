namespace Aldmere;

/// <summary>One switch that shows one list of objects and hides another.</summary>
public class VToggledObjects : Behaviour
{
    public List<GameObject> activate = [];
    public List<GameObject> deactivate = [];
    public bool value;

    public void Toggle() => SetSwitch(!value);

    public void SetSwitch(bool on)
    {
        value = on;
        activate.ForEach(go => Set(go, on));
        deactivate.ForEach(go => Set(go, !on));
    }

    public void Set(GameObject? go, bool state) => GameUtility.SetActive(go, state);
}
