using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.World.Tournament;

namespace Thimblecup.Fight.Scene.Hud;

/// <summary>A side's portrait: neutral, worried while its team is near its line ("Bad"), fierce when it plays a card ("Attack"), wincing when hit ("Ouch").</summary>
public sealed class FightUIFace : Component
{
    public const string ANIMATOR_BOOL_BAD = "Bad";
    public const string ANIMATOR_TRIGGER_ATTACK = "Attack";
    public const string ANIMATOR_TRIGGER_OUCH = "Ouch";

    private Image? _faceNeutral;
    private Image? _faceAttack;
    private Image? _faceOuch;
    private Animator? _animator;
    private bool _isBad;

    public bool IsBad => _isBad;

    internal Animator Animator => _animator ?? throw new InvalidOperationException("The face is not wired");

    internal Image FaceNeutral => _faceNeutral ?? throw new InvalidOperationException("The face is not wired");

    internal void Configure(Image faceNeutral, Image faceAttack, Image faceOuch, Animator animator)
    {
        _faceNeutral = faceNeutral;
        _faceAttack = faceAttack;
        _faceOuch = faceOuch;
        _animator = animator;
    }

    /// <summary>Puts the portrait's three moods in place; a portrait not painted yet gets the fight's own drawing of its recipe.</summary>
    public void Initialize(OpponentDataObject portrait)
    {
        ArgumentNullException.ThrowIfNull(portrait);
        FaceNeutral.Sprite = portrait.FaceNeutral ?? FightFaceArt.Face(portrait, EFaceMood.Neutral);
        _faceAttack!.Sprite = portrait.FaceAttack ?? FightFaceArt.Face(portrait, EFaceMood.Attack);
        _faceOuch!.Sprite = portrait.FaceOuch ?? FightFaceArt.Face(portrait, EFaceMood.Ouch);
        _isBad = false;
        Animator.SetBool(ANIMATOR_BOOL_BAD, false);
    }

    public void SetBad(bool isBad)
    {
        if (isBad != _isBad)
        {
            _isBad = isBad;
            Animator.SetBool(ANIMATOR_BOOL_BAD, isBad);
        }
    }

    public void PlayAttack() => Animator.SetTrigger(ANIMATOR_TRIGGER_ATTACK);

    public void PlayOuch() => Animator.SetTrigger(ANIMATOR_TRIGGER_OUCH);
}
