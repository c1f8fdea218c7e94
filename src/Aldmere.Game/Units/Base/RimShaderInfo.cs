namespace Aldmere;

public partial class GameUnit
{
    /// <summary>The priority of a rim-light request: the highest one that is on shows.</summary>
    public enum RimType
    {
        None = 0,
        Hit = 1,
        TargetHover = 2,
        Invisible = 3,
    }

    /// <summary>One rim-light request: whether it switches its type on, and the shader values it carries.</summary>
    public sealed class RimShaderInfo
    {
        public const string RimColorName = "_RimColor";
        public const string RimPowerName = "_RimPower";
        public const string OutlineName = "_Outline";

        /// <summary>A cool time that never runs out.</summary>
        public const float Unlimited = -1;

        public RimShaderInfo(
            bool isOn,
            RimType rimType,
            Color32 color,
            float power,
            float outline,
            params string[] names
        )
            : this(isOn, rimType, Unlimited, null, color, power, outline, names) { }

        public RimShaderInfo(
            bool isOn,
            RimType rimType,
            float cooltime,
            Action? endCallback,
            Color32 color,
            float power,
            float outline,
            params string[] names
        )
        {
            IsOn = isOn;
            Type = rimType;
            Cooltime = cooltime;
            EndCallback = endCallback;
            foreach (var name in names)
                Store(name, color, power, outline);
        }

        public bool IsOn { get; }

        public RimType Type { get; }

        public float Cooltime { get; private set; }

        public Action? EndCallback { get; private set; }

        /// <summary>The shader values carried, by property name.</summary>
        public Dictionary<string, object> InfoDict { get; } = [];

        /// <summary>Counts the cool time down by the frame time and runs the end callback once when it runs out.</summary>
        public void Tick(float frameTime)
        {
            if (Cooltime == Unlimited)
                return;

            Cooltime -= frameTime;
            if (Cooltime > 0)
                return;

            Cooltime = Unlimited;
            var callback = EndCallback;
            EndCallback = null;
            callback?.Invoke();
        }

        private void Store(string name, Color32 color, float power, float outline)
        {
            switch (name)
            {
                case RimColorName:
                    InfoDict[name] = color;
                    break;
                case RimPowerName:
                    InfoDict[name] = power;
                    break;
                case OutlineName:
                    InfoDict[name] = outline;
                    break;
            }
        }
    }
}
