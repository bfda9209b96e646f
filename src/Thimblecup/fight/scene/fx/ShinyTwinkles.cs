/*
 * Keeps five child sprites blinking around its object: Configure creates them, spread evenly over
 * a shared cycle, and Update turns each one's point in the cycle into scale and alpha. After that
 * a twinkle moves only as its cycle restarts, when it is too small to notice. The cycle runs on
 * Time.DeltaTime, so a zero delta freezes the picture.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>
/// The sparkles around a shiny bug in a fight: a few twinkles that wink in and out around the body. They
/// take their places from the fight's looks-only random numbers, never from the game generator.
/// </summary>
public sealed class ShinyTwinkles : Component
{
    private const int COUNT = 5;

    private readonly SpriteRenderer[] _twinkles = new SpriteRenderer[COUNT];
    private readonly float[] _phases = new float[COUNT];
    private float _radius = 70f;
    private float _time;

    internal void Configure(Sprite sprite, string sortingLayer, float radius)
    {
        _radius = radius;
        for (var i = 0; i < COUNT; i++)
        {
            var o = new SceneObject("Twinkle " + i, Transform);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingLayer = sortingLayer;
            r.SortingOrder = 500;
            _twinkles[i] = r;
            _phases[i] = i / (float)COUNT;
            Place(i);
        }
    }

    internal void SetSortingLayer(string layer)
    {
        foreach (var r in _twinkles)
        {
            if (r != null)
            {
                r.SortingLayer = layer;
            }
        }
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        for (var i = 0; i < COUNT; i++)
        {
            if (_twinkles[i] == null)
            {
                continue;
            }

            // At 0.8 cycles a second a twinkle lasts 1.25 seconds; phase 0.4 at time 1 gives 1.2 %
            // 1 = 0.2.
            var t = ((_time * 0.8f) + _phases[i]) % 1f;
            // True in the frame in which t wrapped past 1, while the sine below is still near 0
            // and hides the jump.
            if (t < Time.DeltaTime * 0.8f)
            {
                Place(i);
            }

            var s = MathF.Sin(t * MathF.PI);
            _twinkles[i].Transform.LocalScale = new Vector2(s, s);
            _twinkles[i].Color = _twinkles[i].Color.WithAlpha(s);
        }
    }

    /// <summary>
    /// Centres the scatter at -0.6 of the radius in y, with half the sideways reach.
    /// </summary>
    private void Place(int i) => _twinkles[i].Transform.LocalPosition =
        new Vector2(FightCosmetics.Signed() * _radius, -_radius * 0.6f + (FightCosmetics.Signed() * _radius * 0.5f));
}
