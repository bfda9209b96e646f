/*
 * Builds a scene of rotating sprites on the headless host once, then measures single steps of it.
 * Setup must register the scene before loading it and step a few frames so that loading is over
 * when timing starts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Benchmarks;

/// <summary>One whole frame (logic, sorting, draw list) of 2,000 moving sprites through the headless host.</summary>
[MemoryDiagnoser]
public class SpriteFrameBenchmark
{
    private GameHost _host = null!;

    [Params(2000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        _host = new GameHost(new HeadlessPlatform());
        var texture = new Texture(32, 32, "dot");
        Array.Fill(texture.Pixels, new Color32(255, 200, 80, 255));
        var sprite = new Sprite(texture);
        SceneManager.Register("bench", _ =>
        {
            new SceneObject("camera").AddComponent<Camera>();
            for (var i = 0; i < Sprites; i++)
            {
                var o = new SceneObject("s" + i);
                // Lays out rows of 60, 32 units apart: sprite 61 lands in column 1, row 1, at
                // (-928, -508).
                o.Transform.LocalPosition = new Vector2(i % 60 * 32 - 960, i / 60 * 32 - 540);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                // Neighbours in creation order get different sorting orders, so the renderer has
                // real sorting to do.
                r.SortingOrder = i % 7;
                o.AddComponent<Spinner>();
            }
        });
        SceneManager.LoadSceneAsync("bench");
        _host.StepFrames(3);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Changes the rotation of its sprite in each update, so no frame sees a still scene.
        /// </summary>
        protected internal override void Update() => Transform.LocalRotation += 90f * Engine.Timing.Time.DeltaTime;
    }
}
