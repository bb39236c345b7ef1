using System.Globalization;

namespace Tillwick.Family.Avatars.Seeds;

public sealed partial class AvatarArtData
{
    /// <summary>A record of the seed that writes itself into a JSON object.</summary>
    public abstract class DataABC
    {
        public abstract void AddToDict(Dictionary<string, object?> dict);

        public Dictionary<string, object?> ToDict()
        {
            var dict = new Dictionary<string, object?>();
            AddToDict(dict);
            return dict;
        }

        internal static Dictionary<string, object?> AsObject(object? value, string key) =>
            value as Dictionary<string, object?>
            ?? throw new AvatarSeedException($"The seed's \"{key}\" is not an object.", notAnObject: true);

        internal static object? Required(Dictionary<string, object?> dict, string key) =>
            dict.TryGetValue(key, out var value) ? value : throw new AvatarSeedException($"The seed lacks \"{key}\".");
    }

    /// <summary>A record that names a catalogue part.</summary>
    public interface IDataWithId
    {
        void SetId(string? id);
    }

    /// <summary>A record that carries a colour.</summary>
    public interface IDataWithColor
    {
        void SetColor(Color color);
    }

    /// <summary>A colour as three channels of whole numbers 0 to 255 written as text; alpha is never stored.</summary>
    public sealed class ColorData(string rId = "color_r", string gId = "color_g", string bId = "color_b")
        : DataABC,
            IDataWithColor
    {
        public Color color = Color.Black;
        public readonly string rId = rId;
        public readonly string gId = gId;
        public readonly string bId = bId;

        /// <summary>Reads the group only when its first key is there; otherwise the colour stays black.</summary>
        public bool Read(Dictionary<string, object?> dict)
        {
            if (!dict.ContainsKey(rId))
                return false;

            color = new Color(Channel(dict, rId), Channel(dict, gId), Channel(dict, bId));
            return true;
        }

        public override void AddToDict(Dictionary<string, object?> dict)
        {
            dict[rId] = ChannelText(color.R);
            dict[gId] = ChannelText(color.G);
            dict[bId] = ChannelText(color.B);
        }

        public void SetColor(Color color) => this.color = color;

        /// <summary>The channel times 255, rounded with exact halves to the even neighbour, as decimal text.</summary>
        public static string ChannelText(float channel)
        {
            float scaled = MathF.Round(channel * 255f, MidpointRounding.ToEven);
            return ((int)Math.Clamp(scaled, 0f, 255f)).ToString(CultureInfo.InvariantCulture);
        }

        private static float Channel(Dictionary<string, object?> dict, string key) =>
            Required(dict, key) is string text
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
                ? (float)value / 255f
                : throw new AvatarSeedException($"The seed's \"{key}\" is not a number written as text.");
    }

    /// <summary>A slot's part id; JSON null, or a value that is not text, is no id.</summary>
    public class PartData : DataABC, IDataWithId
    {
        public string? partId;

        public static PartData From(object? value, string key)
        {
            var data = new PartData();
            data.Read(AsObject(value, key));
            return data;
        }

        public void Read(Dictionary<string, object?> dict) => partId = Required(dict, "id") as string;

        public override void AddToDict(Dictionary<string, object?> dict) => dict["id"] = partId;

        public void SetId(string? id) => partId = id;
    }

    /// <summary>A slot's part id with its colour.</summary>
    public class ColoredPartData : DataABC, IDataWithId, IDataWithColor
    {
        public PartData part = new();
        public ColorData color = new();

        public static ColoredPartData From(object? value, string key)
        {
            var data = new ColoredPartData();
            data.Read(AsObject(value, key));
            return data;
        }

        public virtual void Read(Dictionary<string, object?> dict)
        {
            part.Read(dict);
            color.Read(dict);
        }

        public override void AddToDict(Dictionary<string, object?> dict)
        {
            part.AddToDict(dict);
            color.AddToDict(dict);
        }

        public void SetId(string? id) => part.partId = id;

        public void SetColor(Color color) => this.color.color = color;
    }

    /// <summary>The hair: a part with a main colour and a second colour, which is the main one when a seed lacks it.</summary>
    public sealed class TwoColoredPartData : ColoredPartData
    {
        public ColorData secondColor = new("color2_r", "color2_g", "color2_b");

        public static new TwoColoredPartData From(object? value, string key)
        {
            var data = new TwoColoredPartData();
            data.Read(AsObject(value, key));
            return data;
        }

        public override void Read(Dictionary<string, object?> dict)
        {
            base.Read(dict);
            if (!secondColor.Read(dict))
                secondColor.color = color.color;
        }

        public override void AddToDict(Dictionary<string, object?> dict)
        {
            base.AddToDict(dict);
            secondColor.AddToDict(dict);
        }

        public void SetSecondColor(Color color) => secondColor.color = color;
    }
}
