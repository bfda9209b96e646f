/*
 * Builds an animated figure in code and keeps a label showing its name and landing count. Create
 * makes a root with two child sprites, adds an animator that switches between two looping clips on
 * one bool, and only then fills in this component's animator and label, so SetHopping works only
 * on an instance made there. The clip drives OnLanded, and callers steer the rest through the Set
 * methods.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Particles;
using Thimblecup.Engine.UI;

namespace Thimblecup.Dev;

/// <summary>
/// A painted bug that hops on an animation clip; the clip's landing event raises a dust puff and
/// counts the hops, which shows that animation events reach named operations once per pass.
/// </summary>
public sealed class ShowcaseHopper : Component
{
    public const string STATE_HOP = "Hop";
    public const string STATE_REST = "Rest";
    public const string ANIMATOR_BOOL_HOPPING = "Hopping";

    private Animator _animator = null!;
    /// <summary>
    /// Stays null until sparkling is first switched on.
    /// </summary>
    private ParticleSystem? _sparkles;
    private Label? _counter;
    private string _name = "";

    public int Landings { get; private set; }

    public static ShowcaseHopper Create(Vector2 position, Texture body, Label counter)
    {
        var root = new SceneObject("Hopper");
        root.Transform.LocalPosition = position;
        var shadow = new SceneObject("Shadow", root.Transform);
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = new Sprite(DevTextures.Disc(64, Color.White));
        shadowRenderer.Color = new Color(0.2f, 0.12f, 0.08f, 0.25f);
        shadow.Transform.LocalScale = new Vector2(2.2f, 0.5f);
        shadow.Transform.LocalPosition = new Vector2(0, 72);

        var figure = new SceneObject("Body", root.Transform);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(body);
        renderer.SortingOrder = 2;

        // Tracks find their targets by name, so "Body" and "Shadow" must match the child objects
        // created above. The times line up at 0.85 s: the body is back at zero, its squash peaks
        // at 1.2 by 0.8, the shadow is full size again and the event fires.
        var hop = AnimationClip.Create(STATE_HOP, 1.2f, loop: true)
            .Position("Body", TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.15f, new Vector2(0, 6)), (0.5f, new Vector2(0, -90)), (0.85f, Vector2.Zero), (1.2f, Vector2.Zero))
            .Scale("Body", TrackInterpolation.Smooth, (0f, Vector2.One), (0.15f, new Vector2(1.15f, 0.85f)), (0.35f, new Vector2(0.92f, 1.1f)), (0.85f, new Vector2(1.2f, 0.8f)), (1.0f, Vector2.One), (1.2f, Vector2.One))
            .Scale("Shadow", TrackInterpolation.Smooth, (0f, new Vector2(2.2f, 0.5f)), (0.5f, new Vector2(1.4f, 0.35f)), (0.85f, new Vector2(2.2f, 0.5f)), (1.2f, new Vector2(2.2f, 0.5f)))
            .Event(0.85f, nameof(OnLanded));
        var rest = AnimationClip.Create(STATE_REST, 2f, loop: true)
            .Scale("Body", TrackInterpolation.Smooth, (0f, Vector2.One), (1f, new Vector2(1.03f, 0.97f)), (2f, Vector2.One));
        var controller = new AnimatorController("Hopper");
        controller.AddState(STATE_HOP, hop);
        controller.AddState(STATE_REST, rest);
        controller.SetDefaultState(STATE_HOP);
        // Only this direction has an exit time; the way back to hopping depends on the bool alone.
        controller.AddTransition(STATE_HOP, STATE_REST).WhenBool(ANIMATOR_BOOL_HOPPING, false).WithExitTime(1f);
        controller.AddTransition(STATE_REST, STATE_HOP).WhenBool(ANIMATOR_BOOL_HOPPING, true);

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.SetBool(ANIMATOR_BOOL_HOPPING, true);
        var hopper = root.AddComponent<ShowcaseHopper>();
        hopper._animator = animator;
        hopper._counter = counter;
        return hopper;
    }

    public void SetHopping(bool on) => _animator.SetBool(ANIMATOR_BOOL_HOPPING, on);

    public void SetName(string name)
    {
        _name = name;
        RefreshCounter();
    }

    public void SetSparkling(bool on)
    {
        if (on && _sparkles == null)
        {
            // Passing Transform as parent keeps the sparkles with the hopper.
            _sparkles = ParticleBurstPresets.Spawn(ParticleBurstPresets.Sparkle, Vector2.Zero, Transform, sortingOrder: 5);
            // The system must outlive a stop, because later calls play this same instance again.
            _sparkles.DestroyWhenFinished = false;
        }

        // Reached when sparkling is switched off before it was ever on.
        if (_sparkles == null)
        {
            return;
        }

        if (on)
        {
            _sparkles.Play();
        }
        else
        {
            _sparkles.Stop(false);
        }
    }

    // Called by the hop clip's event when the feet touch the ground.
    private void OnLanded()
    {
        Landings++;
        // No parent is passed here, so the place is worked out from the root's position; 70 down
        // is close to the shadow's centre at 72.
        ParticleBurstPresets.Spawn(ParticleBurstPresets.DustPuff, Transform.Position + new Vector2(0, 70), sortingOrder: 3);
        RefreshCounter();
    }

    private void RefreshCounter()
    {
        if (_counter != null)
        {
            // With no name and three landings the text starts "The bug landed 3 times"; a name is
            // shown in bold instead.
            var who = _name.Length == 0 ? "The bug" : $"<b>{_name}</b>";
            _counter.Text = $"{who} landed {Landings} times <color=#8d6e63>(an animation event)</color>";
        }
    }
}
