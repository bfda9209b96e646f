/*
 * Times the replay of a frame dump with direct Raylib calls and prints one tab-separated result
 * line. Run reads the dump, opens a window of the recorded size, gives each command a texture id
 * once, then calls DrawOnce for the warm-up and the timed frames. DrawOnce keeps the open
 * primitive mode, texture and material in locals and passes them by reference to Use, Blend,
 * Scissor and End. A mode of -1 means that no primitive is open, and blend and clip changes close
 * the open one before they touch the state.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Diagnostics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Color = Thimblecup.Engine.Mathematics.Color;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Tools.FrameRatio;

/// <summary>
/// A plain Raylib-cs loop in its own window (no multisampling, vsync off) replaying a recorded frame: the same
/// quads and triangles at the same places with the same UVs and tints, a glyph-sized quad per visible character,
/// a stand-in texture of the same size for every texture (a 512 x 512 page per glyph size), the same order of
/// texture, blend and clip changes. So it draws the same primitives and covers the same pixels as the game.
/// </summary>
internal static class BareRun
{
    /// <summary>
    /// Modes for Rlgl.Begin. Use compares them with the open mode, so neither may equal -1, the
    /// mark for nothing open.
    /// </summary>
    private const int QUADS = 0x0007;
    private const int TRIANGLES = 0x0004;

    public static int Run(string dump, int warmUp, int frames)
    {
        var (commands, width, height) = FrameDump.Read(dump);
        // Raylib logs to standard output, so its info lines are silenced to keep them away from
        // the result line.
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(width, height, "bare loop");
        RL.SetTargetFPS(0);
        var stand = new Dictionary<(int, int, int, bool), Texture2D>();
        var keyed = new List<(DrawCommand C, uint Texture)>();
        // Textures are made before the clock starts, so no timed frame pays for an upload. An id
        // of 0 stays with untextured shapes, which DrawOnce then draws with the default white
        // texture.
        foreach (var c in commands)
        {
            uint id = 0;
            if (c.C.Kind is DrawCommandKind.Quad or DrawCommandKind.Triangle && c.TextureKey != 0)
            {
                id = StandIn(stand, (c.TextureKey, c.Width, c.Height, c.Point));
            }
            else if (c.C.Kind == DrawCommandKind.Text)
            {
                // Text keys are negative, apart from the positive ids of recorded textures, and
                // four keys are set aside per rounded font size for the bold and Cjk flags. Size
                // 24 gives -96 plain, -97 bold, -98 Cjk and -99 both; size 25 starts at -100.
                id = StandIn(stand, (-(int)MathF.Round(c.C.FontSize) * 4 - (c.C.Bold ? 1 : 0) - (c.C.Cjk ? 2 : 0), 512, 512, false));
            }

            keyed.Add((c.C, id));
        }

        var w = RL.GetScreenWidth();
        var h = RL.GetScreenHeight();
        var lb = Letterbox.For(w, h);
        var whole = new Series();
        var cpu = new Series();
        var clock = new Stopwatch();
        // The first warmUp passes draw but are not counted. A timed pass covers all of DrawOnce,
        // including the buffer swap in EndDrawing.
        for (var i = 0; i < warmUp + frames; i++)
        {
            var cpu0 = Series.ThreadCpuMs();
            clock.Restart();
            DrawOnce(keyed, lb);
            if (i >= warmUp)
            {
                whole.Add(clock.Elapsed.TotalMilliseconds);
                cpu.Add(Series.ThreadCpuMs() - cpu0);
            }
        }

        // Unloading needs the graphics context, so it comes before CloseWindow.
        foreach (var t in stand.Values)
        {
            RL.UnloadTexture(t);
        }

        RL.CloseWindow();
        var list = new DrawList();
        foreach (var c in commands)
        {
            // Add returns a reference to the new slot, and the assignment fills it with the whole
            // recorded command. The figures are thus computed from the dump, not counted while
            // drawing.
            list.Add(c.C.Kind) = c.C;
        }

        var fig = DrawListFigures.Of(list);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT bare\t{whole.Mean:0.000}\t{whole.Median:0.000}\t{cpu.Mean:0.000}\t{fig.Quads + fig.Triangles}\t{fig.TextRuns}\t{fig.TextureChanges}\t{fig.CoveredMegapixels:0.00}\t{w}x{h}"));
        return 0;
    }

    /// <summary>
    /// Returns the cached texture for this key, size and filter, or makes it on first use. One
    /// recorded id met with two filters gets two textures, because the filter is set on the texture
    /// itself. A zero width or height is raised to 1.
    /// </summary>
    private static uint StandIn(Dictionary<(int, int, int, bool), Texture2D> stand, (int Key, int W, int H, bool Point) k)
    {
        if (!stand.TryGetValue(k, out var t))
        {
            var image = RL.GenImageColor(Math.Max(1, k.W), Math.Max(1, k.H), new Raylib_cs.Color(200, 180, 160, 200));
            t = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
            RL.SetTextureWrap(t, TextureWrap.Clamp);
            RL.SetTextureFilter(t, k.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
            stand[k] = t;
        }

        return t.Id;
    }

    private static void DrawOnce(List<(DrawCommand C, uint Texture)> commands, Letterbox lb)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        var white = Rlgl.GetTextureIdDefault();
        var clips = new Stack<Rect>();
        var size = RectTransform.REFERENCE_SIZE * lb.Scale;
        var clip = new Rect(lb.Offset.X, lb.Offset.Y, size.X, size.Y);
        // Starting values that match nothing real, so the first Blend and the first Use both take
        // effect.
        var mode = -1;
        uint texture = 0;
        SpriteMaterial? material = null;
        Scissor(clip, ref mode);
        Blend(SpriteMaterial.Normal, ref material, ref mode);
        // Fills the letterboxed reference area with dark grey under the commands; what lies
        // outside it keeps the black of the clear.
        Use(QUADS, white, ref mode, ref texture);
        Rlgl.Color4ub(30, 30, 30, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Vertex(lb, Vector2.Zero);
        Vertex(lb, new Vector2(0, RectTransform.REFERENCE_SIZE.Y));
        Vertex(lb, RectTransform.REFERENCE_SIZE);
        Vertex(lb, new Vector2(RectTransform.REFERENCE_SIZE.X, 0));
        foreach (var (c, id) in commands)
        {
            switch (c.Kind)
            {
                // Commands with no alpha are skipped before Blend and Use, so they cause no state
                // change either.
                case DrawCommandKind.Quad when c.Color.A > 0f:
                    Blend(c.Material, ref material, ref mode);
                    Use(QUADS, id == 0 ? white : id, ref mode, ref texture);
                    // Flushes the batch if four more vertices do not fit. It has to come before
                    // the first vertex, or a quad could be split between two batches.
                    Rlgl.CheckRenderBatchLimit(4);
                    Tint(c.Color);
                    // The corners go in as 0, 3, 2, 1, each with its own UV. Raylib culls back
                    // faces by default, so another order could flip the winding and hide the quad.
                    Rlgl.TexCoord2f(c.Uv0.X, c.Uv0.Y);
                    Vertex(lb, c.P0);
                    Rlgl.TexCoord2f(c.Uv3.X, c.Uv3.Y);
                    Vertex(lb, c.P3);
                    Rlgl.TexCoord2f(c.Uv2.X, c.Uv2.Y);
                    Vertex(lb, c.P2);
                    Rlgl.TexCoord2f(c.Uv1.X, c.Uv1.Y);
                    Vertex(lb, c.P1);
                    break;
                case DrawCommandKind.Triangle when c.Color.A > 0f:
                    Blend(c.Material, ref material, ref mode);
                    Use(TRIANGLES, id == 0 ? white : id, ref mode, ref texture);
                    Rlgl.CheckRenderBatchLimit(3);
                    Tint(c.Color);
                    Rlgl.TexCoord2f(c.Uv0.X, c.Uv0.Y);
                    Vertex(lb, c.P0);
                    Rlgl.TexCoord2f(c.Uv1.X, c.Uv1.Y);
                    Vertex(lb, c.P1);
                    Rlgl.TexCoord2f(c.Uv2.X, c.Uv2.Y);
                    Vertex(lb, c.P2);
                    break;
                case DrawCommandKind.Text when !string.IsNullOrEmpty(c.Text) && c.Color.A > 0f:
                    Blend(SpriteMaterial.Normal, ref material, ref mode);
                    Use(QUADS, id, ref mode, ref texture);
                    Tint(c.Color);
                    // Each rune takes a cell 0.55 of the font size wide, with its quad from 0.2 to
                    // 0.95 of the size in height. At size 40 that is a quad 22 wide and 30 high,
                    // starting 8 below P0.Y.
                    var advance = c.FontSize * 0.55f;
                    var x = c.P0.X;
                    // Walking runes rather than chars makes a surrogate pair one glyph. Whitespace
                    // draws nothing but still moves x on.
                    foreach (var r in c.Text.EnumerateRunes())
                    {
                        if (!System.Text.Rune.IsWhiteSpace(r))
                        {
                            Rlgl.CheckRenderBatchLimit(4);
                            var y0 = c.P0.Y + (c.FontSize * 0.2f);
                            var y1 = c.P0.Y + (c.FontSize * 0.95f);
                            Rlgl.TexCoord2f(0f, 0f);
                            Vertex(lb, new Vector2(x, y0));
                            Rlgl.TexCoord2f(0f, 0.05f);
                            Vertex(lb, new Vector2(x, y1));
                            Rlgl.TexCoord2f(0.05f, 0.05f);
                            Vertex(lb, new Vector2(x + advance, y1));
                            Rlgl.TexCoord2f(0.05f, 0f);
                            Vertex(lb, new Vector2(x + advance, y0));
                        }

                        x += advance;
                    }

                    break;
                case DrawCommandKind.PushClip:
                    // The outer clip is saved before the new one, scaled to window pixels, is
                    // intersected with it, so a nested clip can only shrink the visible area.
                    clips.Push(clip);
                    clip = clip.Intersect(new Rect(c.Clip.X * lb.Scale + lb.Offset.X, c.Clip.Y * lb.Scale + lb.Offset.Y, c.Clip.Width * lb.Scale, c.Clip.Height * lb.Scale));
                    Scissor(clip, ref mode);
                    break;
                // A pop without a matching push is ignored, which leaves the letterbox clip in
                // force.
                case DrawCommandKind.PopClip when clips.Count > 0:
                    clip = clips.Pop();
                    Scissor(clip, ref mode);
                    break;
            }
        }

        // The open primitive is closed before the blend and scissor modes are reset and EndDrawing
        // flushes the batch.
        End(ref mode);
        RL.EndBlendMode();
        RL.EndScissorMode();
        RL.EndDrawing();
    }

    /// <summary>
    /// Opens a primitive only when the mode or texture differs from the open one, so runs of like
    /// commands share one Begin. After End has set the mode to -1, the next call opens again even
    /// for the same texture.
    /// </summary>
    private static void Use(int mode, uint texture, ref int currentMode, ref uint currentTexture)
    {
        if (currentMode == mode && currentTexture == texture)
        {
            return;
        }

        if (currentMode != -1)
        {
            Rlgl.End();
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        // Begin can start a new draw call with the default texture when the mode changes, so the
        // texture is set again after it.
        Rlgl.SetTexture(texture);
        currentMode = mode;
        currentTexture = texture;
    }

    private static void Blend(SpriteMaterial wanted, ref SpriteMaterial? current, ref int mode)
    {
        if (current == wanted)
        {
            return;
        }

        End(ref mode);
        // Everything but Additive uses premultiplied blending, which matches the colours Tint
        // sends.
        RL.BeginBlendMode(wanted == SpriteMaterial.Additive ? BlendMode.Additive : BlendMode.AlphaPremultiply);
        current = wanted;
    }

    private static void Scissor(Rect clip, ref int mode)
    {
        End(ref mode);
        // Rounds outwards to whole pixels: from 10.4 to 20.2 gives a start of 10 and a width of 21
        // - 10 = 11. Empty clips end with size 0, not a negative one.
        var x0 = (int)MathF.Floor(MathF.Max(0f, clip.X));
        var y0 = (int)MathF.Floor(MathF.Max(0f, clip.Y));
        RL.BeginScissorMode(x0, y0, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x0), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y0));
    }

    private static void End(ref int mode)
    {
        if (mode != -1)
        {
            Rlgl.End();
            mode = -1;
        }
    }

    private static void Vertex(Letterbox lb, Vector2 p) => Rlgl.Vertex2f(p.X * lb.Scale + lb.Offset.X, p.Y * lb.Scale + lb.Offset.Y);

    private static void Tint(Color c)
    {
        // Premultiplies colour by clamped alpha: (1, 0.5, 0, 0.5) becomes bytes 128, 64, 0, 128.
        var a = Math.Clamp(c.A, 0f, 1f);
        Rlgl.Color4ub(B(c.R * a), B(c.G * a), B(c.B * a), B(a));
    }

    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
