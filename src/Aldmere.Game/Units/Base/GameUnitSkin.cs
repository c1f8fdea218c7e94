namespace Aldmere;

/// <summary>The visual body of a unit. The base keeps its unit and does nothing else; skins of kinds fill it in.</summary>
public class GameUnitSkin
{
    public bool IsLoading { get; protected set; }

    public GameUnit? Unit { get; protected set; }

    public virtual void InitSkin(GameUnit unit, bool async, bool isNetwork) => Unit = unit;

    public virtual void DestroySkin(GameUnit unit) { }

    public virtual GameObject? SetShadow(bool visible) => null;

    public virtual void SetShadowAlpha(float alpha) { }

    public virtual void SetVisible(bool visible) { }

    public virtual void SetAlpha(float alpha) { }

    public virtual void SetColor(Color color) { }

    public virtual void SetRenderQueue(int order) { }

    public virtual void SetSortingLayer(string name) { }

    public virtual void SetSortingOrder(int order) { }

    /// <summary>Sets a float property on the renderers and gives back what they had.</summary>
    public virtual List<KeyValuePair<Renderer, KeyValuePair<string, float>>>? SetShaderFloat(
        string name,
        float value
    ) => null;

    public virtual void SetShaderFloat(List<KeyValuePair<Renderer, KeyValuePair<string, float>>>? list) { }

    /// <summary>Sets a colour property on the renderers and gives back what they had.</summary>
    public virtual List<KeyValuePair<Renderer, KeyValuePair<string, Color>>>? SetShaderColor(
        string name,
        Color color
    ) => null;

    public virtual void SetShaderColor(List<KeyValuePair<Renderer, KeyValuePair<string, Color>>>? list) { }

    /// <summary>Sets a float property on the renderers that have it, keeping no record of what they had.</summary>
    public virtual void ApplyShaderFloat(string name, float value) { }

    /// <summary>Sets a colour property on the renderers that have it, keeping no record of what they had.</summary>
    public virtual void ApplyShaderColor(string name, Color color) { }

    /// <summary>Replaces the renderers' materials and gives back what they had.</summary>
    public virtual List<KeyValuePair<Renderer, KeyValuePair<string, Material[]>>>? SetMaterial(Material material) =>
        null;

    public virtual void SetMaterial(List<KeyValuePair<Renderer, KeyValuePair<string, Material[]>>>? list) { }

    public virtual List<KeyValuePair<Renderer, KeyValuePair<string, float>>>? GetShaderFloat(string name) => null;

    public virtual List<KeyValuePair<Renderer, KeyValuePair<string, Color>>>? GetShaderColor(string name) => null;

    public virtual void OnUpdate(GameUnit unit) { }

    public virtual void OnLateUpdate(GameUnit unit) { }

    public virtual void RefeshInfo(GameUnit unit) { }
}
