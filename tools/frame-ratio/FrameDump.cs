/*
 * Writes a draw list to a tab-separated text file and reads it back. The first line holds the
 * window size, and each later line holds one command as 35 fields without names. Position alone
 * gives a field its meaning, so Write and Read must change together and in the same order.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Tools.FrameRatio;

/// <summary>
/// One recorded frame's commands as text, one command a line, so the bare loop can replay them in its own
/// process (its own window, opened the plainest way). Textures are kept as id, size and filter: the bare loop
/// draws a stand-in of the same size for each.
/// </summary>
internal static class FrameDump
{
    public sealed record Command(DrawCommand C, int TextureKey, int Width, int Height, bool Point);

    public static void Write(string path, DrawList list, int windowWidth, int windowHeight)
    {
        var f = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append(f, $"window\t{windowWidth}\t{windowHeight}\n");
        foreach (ref readonly var c in list.Commands)
        {
            var t = c.Texture;
            // A missing texture is written as id 0 with size 0, and Read's caller takes key 0 as
            // untextured.
            sb.Append(f, $"{(int)c.Kind}\t{(int)c.Material}\t{t?.Id ?? 0}\t{t?.Width ?? 0}\t{t?.Height ?? 0}\t{(t?.Filter == TextureFilter.Point ? 1 : 0)}");
            foreach (var v in new[] { c.P0, c.P1, c.P2, c.P3, c.Uv0, c.Uv1, c.Uv2, c.Uv3 })
            {
                // The R format with the invariant culture brings each float back exactly, whatever
                // the machine's decimal separator.
                sb.Append(f, $"\t{v.X:R}\t{v.Y:R}");
            }

            sb.Append(f, $"\t{c.Color.R:R}\t{c.Color.G:R}\t{c.Color.B:R}\t{c.Color.A:R}\t{c.FontSize:R}\t{(c.Bold ? 1 : 0)}\t{(c.Italic ? 1 : 0)}\t{(c.Cjk ? 1 : 0)}");
            sb.Append(f, $"\t{c.Clip.X:R}\t{c.Clip.Y:R}\t{c.Clip.Width:R}\t{c.Clip.Height:R}");
            // Base64 keeps tabs and line breaks inside the text from splitting the fields or the
            // line.
            sb.Append('\t').Append(Convert.ToBase64String(Encoding.UTF8.GetBytes(c.Text ?? ""))).Append('\n');
        }

        File.WriteAllText(path, sb.ToString());
    }

    public static (List<Command> Commands, int Width, int Height) Read(string path)
    {
        var lines = File.ReadAllLines(path);
        var head = lines[0].Split('\t');
        var commands = new List<Command>();
        foreach (var line in lines.Skip(1))
        {
            var p = line.Split('\t');
            // The local readers share this cursor and each call moves it on. C# evaluates
            // arguments and initializers from left to right, so V reads X before Y, and Kind is
            // read before Material.
            var i = 0;
            int I() => int.Parse(p[i++], CultureInfo.InvariantCulture);
            float F() => float.Parse(p[i++], CultureInfo.InvariantCulture);
            Vector2 V() => new(F(), F());
            var c = new DrawCommand { Kind = (DrawCommandKind)I(), Material = (SpriteMaterial)I() };
            var key = I();
            var w = I();
            var h = I();
            var point = I() == 1;
            c.P0 = V();
            c.P1 = V();
            c.P2 = V();
            c.P3 = V();
            c.Uv0 = V();
            c.Uv1 = V();
            c.Uv2 = V();
            c.Uv3 = V();
            c.Color = new Color(F(), F(), F(), F());
            c.FontSize = F();
            c.Bold = I() == 1;
            c.Italic = I() == 1;
            c.Cjk = I() == 1;
            c.Clip = new Rect(F(), F(), F(), F());
            // The cursor now stands at index 34, the last field. Null and empty text are both
            // written as an empty field, and both come back as null.
            var text = Encoding.UTF8.GetString(Convert.FromBase64String(p[i]));
            c.Text = text.Length == 0 ? null : text;
            commands.Add(new Command(c, key, w, h, point));
        }

        return (commands, int.Parse(head[1], CultureInfo.InvariantCulture), int.Parse(head[2], CultureInfo.InvariantCulture));
    }
}
