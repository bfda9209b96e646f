using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Particles;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// The figure of one bug in the world (fights and catch scenes): its parts as sprite renderers under
/// <c>Figure/Mover</c>, a normal and a shiny body, the fight point that sits on a team slot's anchor,
/// holders for kick and card effects, and an animator driven by the fight's booleans and triggers.
/// Built by <see cref="BugFigureTemplates.Fight"/>; the shiny body is painted only when a shiny bug is shown.
/// </summary>
public sealed class BugView : Component, IBugFigure
{
    public const string ANIMATOR_BOOL_PUSH = "Push";
    public const string ANIMATOR_BOOL_PUSHED = "Pushed";
    public const string ANIMATOR_TRIGGER_LOSE = "Lose";
    public const string ANIMATOR_TRIGGER_ATTACK1 = "Attack1";
    public const string ANIMATOR_TRIGGER_ATTACK2 = "Attack2";

    /// <summary>Where in its idle loop a figure starts, so a team does not breathe in step.</summary>
    public const string ANIMATOR_FLOAT_OFFSET = "Offset";

    public const string LAYER_FIGHT_1 = "FightBugs1";
    public const string LAYER_FIGHT_2 = "FightBugs2";
    public const string LAYER_FIGHT_3 = "FightBugs3";

    /// <summary>SceneWorld units per figure unit: the fight's sprites show about one texture pixel per screen pixel.</summary>
    public const float WORLD_SCALE = 1.4f;

    private const int SORTING_BASE = 10;

    private static int _created;

    private readonly List<SpriteRenderer> _spriteRenderers = new();
    private Animator _animator = null!;
    private Transform _figure = null!;
    private Transform _mover = null!;
    private Transform _fightPoint = null!;
    private Transform _kickHolder = null!;
    private Transform _buffHolder = null!;
    private SceneObject _bodyNormal = null!;
    private SceneObject? _bodyShiny;
    private SceneObject? _shinyFXInstance;
    private BugFigureRecipe _recipe = null!;
    private string _speciesID = "";
    private BugFigureParts _normalParts = null!;
    private BugData? _data;
    private bool _isShiny;
    private bool _isFacingLeft;
    private string _sortingLayer = "";

    public Animator Animator => _animator;

    /// <summary>The point that should sit on the team slot's anchor: the front of the body, on the ground.</summary>
    public Transform FightPoint => _fightPoint;

    /// <summary>Every sprite renderer of the figure, both bodies.</summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _spriteRenderers;

    /// <summary>Where kick effects appear: the front of the body at mid height.</summary>
    public Transform KickHolder => _kickHolder;

    /// <summary>Where card effects appear: above the body.</summary>
    public Transform BuffHolder => _buffHolder;

    public SceneObject BodyNormal => _bodyNormal;

    /// <summary>The shiny body, made the first time a shiny bug is shown.</summary>
    public SceneObject? BodyShiny => _bodyShiny;

    /// <summary>Makes the sparkles that follow a shiny bug.</summary>
    public Template ShinyFX => ShinySparkles;

    public BugData? Data => _data;

    public bool IsShiny => _isShiny;

    public bool IsFacingLeft => _isFacingLeft;

    public Vector2 FightPositionOffset => -_fightPoint.LocalPosition;

    public Vector2 CapturePositionOffset => new(0f, -_fightPoint.LocalPosition.Y * 0.5f);

    /// <summary>Builds a figure of <paramref name="species"/> under <paramref name="parent"/> (normal body, facing right).</summary>
    public static SceneObject Create(BugDataObject species, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(species);
        return Create(species.FigureRecipe, species.BugSpeciesID, parent);
    }

    public static SceneObject Create(BugFigureRecipe recipe, string speciesID, Transform? parent)
    {
        var root = new SceneObject("Bug " + speciesID, parent);
        var view = root.AddComponent<BugView>();
        view.Build(recipe, speciesID);
        return root;
    }

    /// <summary>Shows <paramref name="bugData"/>: its body, and sparkles when it is shiny.</summary>
    public void Initialize(BugData bugData)
    {
        ArgumentNullException.ThrowIfNull(bugData);
        _data = bugData;
        ShowShiny(bugData.IsShiny);
    }

    /// <summary>Switches between the normal and the shiny body (painting the shiny one on first use).</summary>
    public void ShowShiny(bool isShiny)
    {
        _isShiny = isShiny;
        if (isShiny && _bodyShiny == null)
        {
            var shinyParts = BugFigureRenderer.GetParts(_recipe, _speciesID, true, EBugFigureSize.Medium);
            _bodyShiny = BugFigureRig.BuildWorldBody(shinyParts, _mover, BugPartNames.BODY_SHINY, SORTING_BASE, _spriteRenderers);
        }

        _bodyNormal.SetActive(!isShiny);
        _bodyShiny?.SetActive(isShiny);
        var parts = isShiny ? BugFigureRenderer.GetParts(_recipe, _speciesID, true, EBugFigureSize.Medium) : _normalParts;
        var controller = BugFigureControllers.Fight(parts, isShiny ? BugPartNames.BODY_SHINY : BugPartNames.BODY_NORMAL);
        if (!ReferenceEquals(_animator.Controller, controller))
        {
            _animator.Controller = controller;
            _animator.SetFloat(ANIMATOR_FLOAT_OFFSET, StartOffset());
        }

        if (isShiny && _shinyFXInstance == null)
        {
            _shinyFXInstance = ShinySparkles(_mover);
        }
        else if (!isShiny && _shinyFXInstance != null)
        {
            SceneObject.Destroy(_shinyFXInstance);
            _shinyFXInstance = null;
        }

        ApplyLayer();
    }

    /// <summary>Turns the figure to face left (the opponent's side) or right.</summary>
    public void SetFacingLeft(bool faceLeft)
    {
        _isFacingLeft = faceLeft;
        _figure.LocalScale = new Vector2(faceLeft ? -WORLD_SCALE : WORLD_SCALE, WORLD_SCALE);
        _fightPoint.LocalPosition = Mirror(_normalParts.FightPoint * WORLD_SCALE);
        _kickHolder.LocalPosition = Mirror(new Vector2(_normalParts.FightPoint.X, _normalParts.BodyBounds.Center.Y) * WORLD_SCALE);
        _buffHolder.LocalPosition = Mirror(new Vector2(_normalParts.BodyBounds.Center.X, _normalParts.BodyBounds.Y - 12f) * WORLD_SCALE);
    }

    /// <summary>Team slot n (1 to 3) draws on its own sorting layer.</summary>
    public void SetSpritesLayer(int layerNumber)
    {
        _sortingLayer = layerNumber > 2 ? LAYER_FIGHT_3 : layerNumber == 2 ? LAYER_FIGHT_2 : LAYER_FIGHT_1;
        ApplyLayer();
    }

    public void RefreshAnimation(bool push, bool pushed)
    {
        _animator.SetBool(ANIMATOR_BOOL_PUSH, push);
        _animator.SetBool(ANIMATOR_BOOL_PUSHED, pushed);
    }

    public void PlayAnimation(string trigger) => _animator.SetTrigger(trigger);

    public void Lose() => _animator.SetTrigger(ANIMATOR_TRIGGER_LOSE);

    [StaticStateReset]
    internal static void Reset() => _created = 0;

    private static SceneObject ShinySparkles(Transform? parent)
    {
        var o = new SceneObject("Shiny sparkles", parent);
        o.Transform.LocalPosition = new Vector2(0f, -45f);
        var ps = o.AddComponent<ParticleSystem>();
        ParticleBurstPresets.Sparkle(ps);
        ps.ShapeRadius = 60f;
        ps.SortingOrder = 500;
        return o;
    }

    private void Build(BugFigureRecipe recipe, string speciesID)
    {
        _recipe = recipe;
        _speciesID = speciesID;
        _normalParts = BugFigureRenderer.GetParts(recipe, speciesID, false, EBugFigureSize.Medium);
        var root = SceneObject;
        _figure = new SceneObject(BugPartNames.FIGURE, root.Transform).Transform;
        _mover = new SceneObject(BugPartNames.MOVER, _figure).Transform;
        _spriteRenderers.Add(BugFigureRig.BuildWorldShadow(_normalParts, _mover, SORTING_BASE - 1));
        _bodyNormal = BugFigureRig.BuildWorldBody(_normalParts, _mover, BugPartNames.BODY_NORMAL, SORTING_BASE, _spriteRenderers);
        _fightPoint = new SceneObject(BugPartNames.FIGHT_POINT, root.Transform).Transform;
        _kickHolder = new SceneObject(BugPartNames.KICK_HOLDER, root.Transform).Transform;
        _buffHolder = new SceneObject(BugPartNames.BUFF_HOLDER, root.Transform).Transform;
        SetFacingLeft(false);
        _animator = root.AddComponent<Animator>();
        _animator.Controller = BugFigureControllers.Fight(_normalParts, BugPartNames.BODY_NORMAL);
        _animator.SetFloat(ANIMATOR_FLOAT_OFFSET, StartOffset());
    }

    private Vector2 Mirror(Vector2 p) => _isFacingLeft ? new Vector2(-p.X, p.Y) : p;

    private void ApplyLayer()
    {
        if (_sortingLayer.Length == 0)
        {
            return;
        }

        foreach (var r in _spriteRenderers)
        {
            r.SortingLayer = _sortingLayer;
        }

        if (_shinyFXInstance?.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.SortingLayer = _sortingLayer;
        }
    }

    // Spread start points over the loop without touching the game's random sequence.
    private static float StartOffset() => (_created++ * 0.618034f) % 1f;
}
