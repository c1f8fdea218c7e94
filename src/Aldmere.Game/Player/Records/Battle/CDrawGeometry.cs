namespace AldNet;

/// <summary>A labelled shape, for debugging hit areas.</summary>
public sealed class CDrawGeometry : ClientRecord
{
    public string m_label = "";
    public Vector3 m_pos;
    public eDrawGeometryShape m_shape;
    public float m_degree;
    public float m_degree_min;
    public float m_degree_max;
    public Vector3 m_scale;
}

/// <summary>The shapes that can be drawn.</summary>
public enum eDrawGeometryShape
{
    NONE = 0,
    BOX = 1,
    SPHERE = 2,
}
