using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Timing;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>
/// Shakes the fight camera: a lasting base amount plus a temporary shake that fades linearly over its time
/// (its peak offset is strength × time). A new temporary shake replaces a running one. A stopped clock holds
/// the camera still. The jitter takes the looks-only random numbers.
/// </summary>
[ExecutionOrder(500)]
public sealed class ScreenShakeManager : Singleton<ScreenShakeManager>
{
    private Camera? _camera;
    private Vector2 _origin;
    private float _globalShakeAmount;
    private float _tempShakeAmount;
    private float _tempShakeTimer;

    /// <summary>The offset the last frame gave the camera, in world units.</summary>
    public static float CurrentAmount { get; private set; }

    public static float TempShakeAmount => LiveInstance?._tempShakeAmount ?? 0f;

    public static float TempShakeTimer => LiveInstance?._tempShakeTimer ?? 0f;

    internal void Configure(Camera camera)
    {
        _camera = camera;
        _origin = camera.Offset;
    }

    public static void SetTempShake(float value, float time)
    {
        var m = RequireLive(nameof(SetTempShake));
        if (m != null)
        {
            m._tempShakeAmount = value;
            m._tempShakeTimer = time;
        }
    }

    public static void SetGlobalShake(float value)
    {
        var m = RequireLive(nameof(SetGlobalShake));
        if (m != null)
        {
            m._globalShakeAmount = value;
        }
    }

    protected override void LateUpdate()
    {
        if (Time.TimeScale == 0f)
        {
            return;
        }

        var amount = _globalShakeAmount;
        if (_tempShakeTimer > 0f)
        {
            _tempShakeTimer -= Time.DeltaTime;
            amount += MathF.Max(0f, _tempShakeTimer) * _tempShakeAmount;
        }
        else
        {
            _tempShakeTimer = 0f;
        }

        CurrentAmount = amount;
        if (_camera != null)
        {
            var pixels = amount * FightScreenLayout.PixelsPerWorldUnit(FightParams.ArenaRadius);
            _camera.Offset = _origin + new Vector2(pixels * FightCosmetics.Signed(), pixels * FightCosmetics.Signed());
        }
    }

    [StaticStateReset]
    internal static void ResetAmount() => CurrentAmount = 0f;
}
