/*
 * Keeps one GPU framebuffer per engine render texture, keyed by the texture's Id. Get creates it
 * on first request and stamps it with the caller's frame number, Sweep compares those stamps with
 * the current frame to unload stale ones, and Dispose unloads whatever is left.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineRenderTexture = Thimblecup.Engine.Drawing.RenderTexture;

namespace Thimblecup.Engine.Raylib;

/// <summary>GPU framebuffers for the engine's render textures, one per texture, freed like <see cref="TextureCache"/> entries.</summary>
internal sealed class RenderTargetCache : IDisposable
{
    private readonly Dictionary<int, (EngineRenderTexture Source, RenderTexture2D Target, long LastUsed)> _targets = new();
    private readonly List<int> _doomed = new();

    public RenderTexture2D Get(EngineRenderTexture texture, long frame)
    {
        if (!_targets.TryGetValue(texture.Id, out var entry))
        {
            entry = (texture, RL.LoadRenderTexture(texture.Width, texture.Height), frame);
        }

        _targets[texture.Id] = entry with { LastUsed = frame };
        return entry.Target;
    }

    public void Sweep(long frame)
    {
        foreach (var (id, e) in _targets)
        {
            // A target last used at frame 100 survives the sweep at frame 1900 and goes at 1901,
            // as the gap must exceed 1800.
            if (e.Source.IsDisposed || frame - e.LastUsed > TextureCache.UNUSED_FRAMES)
            {
                _doomed.Add(id);
            }
        }

        // Removal waits for a second pass so that the dictionary is not changed while it is being
        // enumerated.
        foreach (var id in _doomed)
        {
            RL.UnloadRenderTexture(_targets[id].Target);
            _targets.Remove(id);
        }

        _doomed.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _targets.Values)
        {
            RL.UnloadRenderTexture(e.Target);
        }

        _targets.Clear();
    }
}
