using System.Numerics;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Seams;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// The pat on a bug in the terrarium, on the figure's click area: a click, or Submit while a keyboard or pad
/// has the figure chosen, sends a heart up from it, plays the love sound, counts a pet for the achievements
/// and gives the figure a happy squash.
/// </summary>
public sealed class TerrariumClickable : Button
{
    private const float SQUASH_TIME = 0.32f;

    private Transform? _fxHolder;
    private Template? _heartFXTemplate;
    private float _squash = SQUASH_TIME;

    /// <summary>Where hearts rise from, and how one is made.</summary>
    public void Configure(Transform fxHolder, Template heartFXTemplate)
    {
        ArgumentNullException.ThrowIfNull(fxHolder);
        ArgumentNullException.ThrowIfNull(heartFXTemplate);
        (_fxHolder, _heartFXTemplate) = (fxHolder, heartFXTemplate);
        OnClick.RemoveListener(Pet);
        OnClick.AddListener(Pet);
    }

    public void Pet()
    {
        if (_fxHolder != null && _heartFXTemplate != null)
        {
            SceneObject.Instantiate(_heartFXTemplate, _fxHolder);
        }

        SoundsManager.PlaySound(ESoundName.TerrariumLove);
        World.Achievements.AchievementsManager.AddStatPets();
        _squash = 0f;
    }

    protected override void Update()
    {
        base.Update();
        if (_squash >= SQUASH_TIME || Transform.Parent is not { } figure)
        {
            return;
        }

        _squash = MathF.Min(SQUASH_TIME, _squash + Time.UnscaledDeltaTime);
        var k = MathF.Sin(_squash / SQUASH_TIME * MathF.PI) * (1f - _squash / SQUASH_TIME);
        figure.LocalScale = new Vector2(1f + 0.14f * k, 1f - 0.12f * k);
    }
}
