namespace Aldmere;

public partial class UIRecycleEachSize
{
    /// <summary>
    /// Where one entry starts and how large it is. Zero stands for not laid out, and for not measured.
    /// </summary>
    [Cloned]
    public class ItemTransformInfo
    {
        private Vector3 m_position;
        private Vector2 m_scale;

        public Vector3 Position => m_position;

        public Vector2 Scale => m_scale;

        public void Reset() => (m_position, m_scale) = (Vector3.Zero, Vector2.Zero);

        public void SetPositionX(float x, bool _bRound) => m_position.X = _bRound ? MathF.Round(x) : x;

        public void SetPositionY(float y, bool _bRound) => m_position.Y = _bRound ? MathF.Round(y) : y;

        public void SetPositionZ(float z, bool _bRound) => m_position.Z = _bRound ? MathF.Round(z) : z;

        public void SetPosition(Vector3 _pos, bool _bRound) => m_position = _bRound ? Vector3.Round(_pos) : _pos;

        public void SetScale(Vector2 _scale) => m_scale = Vector2.Round(_scale);

        /// <summary>Starts this entry where another ends; false when that one has no size yet.</summary>
        public bool SetPosition(ItemTransformInfo? _prevInfo, UIUtility.eUIDirectType _direction)
        {
            if (_prevInfo is null || _prevInfo.m_scale.Equals(Vector2.Zero))
                return false;

            var end = _prevInfo.m_position + (_direction.ToStep() * new Vector3(_prevInfo.m_scale, 0));
            if (_direction.IsHorizontal())
                SetPositionX(end.X, true);
            else if (_direction != UIUtility.eUIDirectType.NONE)
                SetPositionY(end.Y, true);

            return true;
        }

        public bool IsValid() => !m_position.Equals(Vector3.Zero) && !m_scale.Equals(Vector2.Zero);

        /// <summary>Whether a place lies from the entry's start up to, but not at, its end.</summary>
        public bool IsInside(Vector3 _pos, UIUtility.eUIDirectType _direction)
        {
            var distance = Vector3.Dot(_pos - m_position, _direction.ToStep());
            return distance >= 0 && distance < Vector3.Dot(new Vector3(m_scale, 0), Vector3.Abs(_direction.ToStep()));
        }
    }
}
