using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Particles;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene.FX;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// The fight view of one bug, on its species' figure: its pushing and attack motions, its sorting layer by
/// team slot, and the effects a card spawns on it (kick, buff, debuff, special buff, special). A shiny bug
/// shows its shiny body and twinkles, with the "ShinyGling" sound.
/// </summary>
public sealed class Bug : Component
{
    public const string ANIMATOR_BOOL_PUSH = BugView.ANIMATOR_BOOL_PUSH;
    public const string ANIMATOR_BOOL_PUSHED = BugView.ANIMATOR_BOOL_PUSHED;
    public const string ANIMATOR_TRIGGER_LOSE = BugView.ANIMATOR_TRIGGER_LOSE;
    public const string ANIMATOR_TRIGGER_ATTACK1 = BugView.ANIMATOR_TRIGGER_ATTACK1;
    public const string ANIMATOR_TRIGGER_ATTACK2 = BugView.ANIMATOR_TRIGGER_ATTACK2;
    public const string LAYER_FIGHT_1 = BugView.LAYER_FIGHT_1;
    public const string LAYER_FIGHT_2 = BugView.LAYER_FIGHT_2;
    public const string LAYER_FIGHT_3 = BugView.LAYER_FIGHT_3;

    private const float EFFECT_LIFE = 0.9f;

    private BugView? _view;
    private BugData? _data;
    private FightBug? _fightBug;
    private ShinyTwinkles? _twinkles;
    private bool _push;
    private bool _pushed;
    private bool _hasAnimation;
    private string _layer = LAYER_FIGHT_1;

    public BugData Data => _data ?? throw new InvalidOperationException("The bug is not initialised");

    public BugDataObject DataObject => Data.DataObject;

    /// <summary>The bug of the fight's rules that this view shows.</summary>
    public FightBug? FightBug => _fightBug;

    public BugView View => _view ?? throw new InvalidOperationException("The bug has no figure");

    /// <summary>Local position that puts the figure's fight point on its slot anchor.</summary>
    public Vector2 FightPositionOffset => View.FightPositionOffset;

    /// <summary>Shows <paramref name="data"/> on the figure this component sits on; <paramref name="fightBug"/> ties it to the fight.</summary>
    public void Initialize(BugData data, FightBug? fightBug = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        _fightBug = fightBug;
        _view = GetComponent<BugView>() ?? throw new InvalidOperationException("A fight bug needs its species figure");
        if (_view.Data != data)
        {
            _view.Initialize(data);
        }

        if (data.IsShiny)
        {
            // The figure's own sparkles draw from the game generator; the fight's twinkles do not.
            foreach (var particles in SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                SceneObject.Destroy(particles.SceneObject);
            }

            _twinkles = new SceneObject("Shiny twinkles", _view.BuffHolder.Parent).AddComponent<ShinyTwinkles>();
            _twinkles.Transform.LocalPosition = new Vector2(0f, -50f);
            _twinkles.Configure(FightArtCache.Twinkle, _layer, 70f);
            SoundsManager.PlaySound(ESoundName.ShinyGling);
        }
    }

    /// <summary>Team slot n (1 to 3) draws on its own sorting layer.</summary>
    public void SetSpritesLayer(int layerNumber)
    {
        View.SetSpritesLayer(layerNumber);
        _layer = layerNumber > 2 ? LAYER_FIGHT_3 : layerNumber == 2 ? LAYER_FIGHT_2 : LAYER_FIGHT_1;
        _twinkles?.SetSortingLayer(_layer);
    }

    public void SetFacingLeft(bool faceLeft) => View.SetFacingLeft(faceLeft);

    public void RefreshAnimation(bool push, bool pushed)
    {
        if (_hasAnimation && push == _push && pushed == _pushed)
        {
            return;
        }

        _hasAnimation = true;
        _push = push;
        _pushed = pushed;
        View.RefreshAnimation(push, pushed);
    }

    public void PlayAnimation(string trigger) => View.PlayAnimation(trigger);

    public void Lose() => View.Lose();

    public void SpawnKickFX(float kickStrength)
    {
        var kick = new SceneObject("Kick FX", View.KickHolder);
        var sprite = new SceneObject("Sprite", kick.Transform);
        var renderer = Renderer(sprite, FightArtCache.Kick);
        sprite.AddComponent<FightEffectPop>().Configure(renderer, 0.45f, Vector2.Zero, FightCosmetics.Range(-30f, 30f));
        var fx = kick.AddComponent<KickFX>();
        fx.Configure(kick.Transform);
        fx.Initialize(kickStrength);
    }

    public void SpawnBuffFX() => SpawnOnBuffHolder("Buff FX", FightArtCache.Buff, new Vector2(0f, -90f), 0f);

    public void SpawnDebuffFX() => SpawnOnBuffHolder("Debuff FX", FightArtCache.Debuff, new Vector2(0f, 70f), 0f);

    public void SpawnSpecialBuffFX() => SpawnOnBuffHolder("Special Buff FX", FightArtCache.SpecialBuff, new Vector2(0f, -60f), 90f);

    public void SpawnSpecialFX() => SpawnOnBuffHolder("Special FX", FightArtCache.Special, new Vector2(0f, -30f), 270f);

    private void SpawnOnBuffHolder(string name, Sprite sprite, Vector2 drift, float spin)
    {
        var o = new SceneObject(name, View.BuffHolder);
        o.Transform.LocalPosition = new Vector2(FightCosmetics.Signed() * 18f, 0f);
        var renderer = Renderer(o, sprite);
        o.AddComponent<FightEffectPop>().Configure(renderer, EFFECT_LIFE, drift, spin);
    }

    private SpriteRenderer Renderer(SceneObject o, Sprite sprite)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = "FX";
        return renderer;
    }
}
