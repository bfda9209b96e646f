/*
 * Runs a small pool of ring sprites over the water area. Update builds the pool on its first run,
 * restarts the next ring in turn whenever the countdown ends, then grows and fades the active
 * ones. A ring and its age share an index in _rings and _ages. Sorting values are copied only when
 * the pool is built, so they must be set before the first Update, whereas Area, Tint and Interval
 * are read as it runs.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Art.Places;

/// <summary>
/// Rings spreading and fading on still water, one every little while at a spot of the water area. It keeps a
/// few ring sprites and reuses them; positions come from its own seeded sequence, not the game's generator.
/// </summary>
public sealed class RippleSpawner : Component
{
    /// <summary>
    /// At the default Interval the turn comes back to a ring after about 6 x 0.6 = 3.6 seconds on
    /// average, longer than LIFE. A much shorter Interval needs more rings, or visible ones get
    /// moved.
    /// </summary>
    private const int RINGS = 6;
    private const float LIFE = 2.6f;

    private readonly SpriteRenderer[] _rings = new SpriteRenderer[RINGS];
    private readonly float[] _ages = new float[RINGS];
    private Random _random = new(5);
    private float _nextIn;
    private int _next;
    private bool _made;

    public Rect Area { get; set; }

    public Color Tint { get; set; } = new(1f, 1f, 1f, 0.55f);

    public float Interval { get; set; } = 0.6f;

    public string SortingLayer { get; set; } = "Background";

    public int SortingOrder { get; set; }

    public int Seed
    {
        set => _random = new Random(value);
    }

    protected override void Update()
    {
        Make();
        var dt = Time.DeltaTime;
        _nextIn -= dt;
        if (_nextIn <= 0f)
        {
            // The gap varies from 0.6 to 1.4 times Interval, so the rings don't fall into a beat.
            _nextIn = Interval * (0.6f + 0.8f * (float)_random.NextDouble());
            var ring = _rings[_next];
            ring.Transform.LocalPosition = new Vector2(Area.X + (float)_random.NextDouble() * Area.Width, Area.Y + (float)_random.NextDouble() * Area.Height);
            _ages[_next] = 0f;
            ring.SceneObject.SetActive(true);
            _next = (_next + 1) % RINGS;
        }

        for (var i = 0; i < RINGS; i++)
        {
            var ring = _rings[i];
            if (!ring.SceneObject.ActiveSelf)
            {
                continue;
            }

            _ages[i] += dt;
            var t = _ages[i] / LIFE;
            if (t >= 1f)
            {
                ring.SceneObject.SetActive(false);
                continue;
            }

            // Deeper water (lower on screen) is nearer, so its rings are bigger.
            var depth = Area.Height <= 0f ? 1f : 0.6f + 0.6f * (ring.Transform.LocalPosition.Y - Area.Y) / Area.Height;
            var s = (0.25f + 0.9f * t) * depth;
            ring.Transform.LocalScale = new Vector2(s, s);
            // Opacity rises over the first sixth of the life while the linear fade already runs,
            // so it peaks at 5/6 of the tint's alpha and ends at zero.
            ring.Color = Tint.WithAlpha(Tint.A * (1f - t) * MathF.Min(1f, t * 6f));
        }
    }

    private void Make()
    {
        if (_made)
        {
            return;
        }

        _made = true;
        var sprite = new Sprite(PlaceArtCache.Ripple());
        for (var i = 0; i < RINGS; i++)
        {
            var obj = new SceneObject($"Ring {i}", Transform);
            var sr = obj.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            sr.SortingLayer = SortingLayer;
            sr.SortingOrder = SortingOrder;
            _rings[i] = sr;
            obj.SetActive(false);
        }
    }
}
