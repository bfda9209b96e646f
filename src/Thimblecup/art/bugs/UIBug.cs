using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// The small animated figure of a species on screens (collection slots, the bug panel, decks, the
/// terrarium): its parts as images under a rect transform that fills its holder, scaled to fit, with a
/// normal and a shiny body, a shadow ellipse and an idle loop unless it is held still.
/// Built by <see cref="BugFigureTemplates.Screen"/>.
/// </summary>
public sealed class UIBug : Component
{
    public const string ANIMATOR_TRIGGER_STILL = "Still";
    public const string ANIMATOR_TRIGGER_TERRARIUM1 = "Terrarium1";
    public const string ANIMATOR_TRIGGER_TERRARIUM2 = "Terrarium2";
    public const string ANIMATOR_TRIGGER_TERRARIUM3 = "Terrarium3";
    public const string ANIMATOR_FLOAT_OFFSET = "Offset";

    /// <summary>Room left round the figure inside its holder.</summary>
    private const float FIT = 0.9f;

    private SceneObject _terrariumClickable = null!;
    private Animator _animator = null!;
    private Image _shadow = null!;
    private Color _terrariumShadowColor = new(0.16f, 0.24f, 0.1f, 0.55f);
    private SceneObject _bodyNormal = null!;
    private SceneObject? _bodyShiny;
    private RectTransform _figure = null!;
    private RectTransform _mover = null!;
    private BugFigureRecipe _recipe = null!;
    private string _speciesID = "";
    private BugFigureParts _normalParts = null!;
    private EBugFigureSize _size;
    private Vector2 _fittedTo = new(-1f);
    private bool _isShiny;

    public Animator Animator => _animator;

    public Image Shadow => _shadow;

    public SceneObject BodyNormal => _bodyNormal;

    /// <summary>The shiny body, made the first time a shiny bug is shown.</summary>
    public SceneObject? BodyShiny => _bodyShiny;

    /// <summary>An empty area over the figure for the terrarium's petting; off except in the terrarium.</summary>
    public SceneObject TerrariumClickable => _terrariumClickable;

    public Color TerrariumShadowColor
    {
        get => _terrariumShadowColor;
        set => _terrariumShadowColor = value;
    }

    public bool IsShiny => _isShiny;

    public EBugFigureSize Size => _size;

    /// <summary>Builds a screen figure of <paramref name="species"/> filling <paramref name="parent"/>.</summary>
    public static SceneObject Create(BugDataObject species, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(species);
        return Create(species.FigureRecipe, species.BugSpeciesID, parent);
    }

    public static SceneObject Create(BugFigureRecipe recipe, string speciesID, Transform? parent)
    {
        var root = SceneObject.CreateUI("UIBug " + speciesID, parent);
        root.RectTransform.Stretch();
        var view = root.AddComponent<UIBug>();
        view.Build(recipe, speciesID);
        return root;
    }

    /// <summary>
    /// Shows <paramref name="bug"/> (no bug counts as not shiny): the shiny or normal body, the shadow when
    /// asked, held still when asked; the terrarium click area is switched off.
    /// </summary>
    public void Initialize(BugData? bug, bool isStill, bool shouldShowShadow) => Initialize(bug?.IsShiny ?? false, isStill, shouldShowShadow);

    public void Initialize(bool isShiny, bool isStill, bool shouldShowShadow)
    {
        _shadow.SceneObject.SetActive(shouldShowShadow);
        ShowShiny(isShiny);
        if (isStill)
        {
            _animator.SetTrigger(ANIMATOR_TRIGGER_STILL);
        }

        _terrariumClickable.SetActive(false);
    }

    /// <summary>Starts the figure in the terrarium with idle loop <paramref name="animationNumber"/> (1 to 3).</summary>
    public void TerrariumInitialize(BugData bug, int animationNumber)
    {
        ArgumentNullException.ThrowIfNull(bug);
        Initialize(bug, false, true);
        _terrariumClickable.SetActive(true);
        _shadow.Color = _terrariumShadowColor;
        switch (animationNumber)
        {
            case 3:
                _animator.SetTrigger(ANIMATOR_TRIGGER_TERRARIUM3);
                break;
            case 2:
                _animator.SetTrigger(ANIMATOR_TRIGGER_TERRARIUM2);
                if (bug.DataObject.TerrariumSpotType != ETerrariumSpotType.Ground)
                {
                    _animator.SetFloat(ANIMATOR_FLOAT_OFFSET, GameRandom.Value);
                }

                break;
            case 1:
                _animator.SetTrigger(ANIMATOR_TRIGGER_TERRARIUM1);
                _animator.SetFloat(ANIMATOR_FLOAT_OFFSET, GameRandom.Value);
                break;
        }
    }

    public void ShowShiny(bool isShiny)
    {
        _isShiny = isShiny;
        if (isShiny && _bodyShiny == null)
        {
            _bodyShiny = BugFigureRig.BuildUIBody(BugFigureRenderer.GetParts(_recipe, _speciesID, true, _size), _mover, BugPartNames.BODY_SHINY);
        }

        _bodyNormal.SetActive(!isShiny);
        _bodyShiny?.SetActive(isShiny);
        var parts = isShiny ? BugFigureRenderer.GetParts(_recipe, _speciesID, true, _size) : _normalParts;
        var controller = BugFigureControllers.Screen(parts, isShiny ? BugPartNames.BODY_SHINY : BugPartNames.BODY_NORMAL);
        if (!ReferenceEquals(_animator.Controller, controller))
        {
            // A new controller starts over, so a still figure must be told again.
            var offset = _animator.GetFloat(ANIMATOR_FLOAT_OFFSET);
            _animator.Controller = controller;
            _animator.SetFloat(ANIMATOR_FLOAT_OFFSET, offset);
        }
    }

    protected override void LateUpdate() => Fit();

    private void Build(BugFigureRecipe recipe, string speciesID)
    {
        _recipe = recipe;
        _speciesID = speciesID;
        var rect = SceneObject.RectTransform;

        // The holder's size picks how finely the parts are painted; the body's box is a fair guess of the figure's.
        var body = new BugFigureLayout(recipe).BodyBounds;
        var guess = Rect.FromMinMax(new Vector2(body.X - body.Width * 0.15f, body.Y - body.Height * 0.6f), new Vector2(body.XMax + body.Width * 0.15f, 12f));
        _size = BugFigureRenderer.SizeFor(FitScale(guess, rect.Rect.Size));
        _normalParts = BugFigureRenderer.GetParts(recipe, speciesID, false, _size);
        _figure = BugFigureRig.Group(BugPartNames.FIGURE, rect, Vector2.Zero).RectTransform;
        _figure.AnchorMin = _figure.AnchorMax = new Vector2(0.5f, 0.5f);
        _mover = BugFigureRig.Group(BugPartNames.MOVER, _figure, Vector2.Zero).RectTransform;
        _shadow = BugFigureRig.BuildUIShadow(_normalParts, _mover);
        _bodyNormal = BugFigureRig.BuildUIBody(_normalParts, _mover, BugPartNames.BODY_NORMAL);
        _terrariumClickable = SceneObject.CreateUI(BugPartNames.CLICK_AREA, rect);
        _terrariumClickable.RectTransform.Stretch();
        _terrariumClickable.SetActive(false);
        _animator = SceneObject.AddComponent<Animator>();
        _animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        _animator.Controller = BugFigureControllers.Screen(_normalParts, BugPartNames.BODY_NORMAL);
        Fit();
    }

    /// <summary>Scales the figure to fit the holder, centred on the figure's box (shadow included).</summary>
    private void Fit()
    {
        var size = SceneObject.RectTransform.Rect.Size;
        if (size == _fittedTo)
        {
            return;
        }

        _fittedTo = size;
        var box = Box(_normalParts);
        var scale = FitScale(box, size);
        _figure.LocalScale = new Vector2(scale);
        _figure.AnchoredPosition = -box.Center * scale;
    }

    private static float FitScale(Rect box, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f)
        {
            return 1f;
        }

        return MathF.Min(size.X / box.Width, size.Y / box.Height) * FIT;
    }

    private static Rect Box(BugFigureParts parts)
    {
        var half = parts.Shadow.Size * 0.5f;
        var min = Vector2.Min(parts.Bounds.Min, parts.ShadowCentre - half);
        var max = Vector2.Max(parts.Bounds.Max, parts.ShadowCentre + half);
        return Rect.FromMinMax(min, max);
    }
}
