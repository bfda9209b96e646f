using System.Reflection;
using System.Runtime.CompilerServices;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Bugs;
using Thimblecup.Frame;
using Thimblecup.Frame.Transition;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.Scenes;

/// <summary>
/// Every registered scene, built headless and stepped: its animators fit their clips (each track finds its
/// object and each event a receiver, including states never entered), no game object is left with a null
/// hook, and nothing a scene needs is missing (a missing required manager logs an error).
/// </summary>
public sealed class SceneContractTests : SceneTestBase
{
    private static readonly Assembly _game = typeof(GameSetup).Assembly;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryScene_BuildsAndSteps_WithItsContractKept(string scene)
    {
        OpenAndStep(scene);

        var problems = new List<string>();
        problems.AddRange(Logged.Where(l => l.Level >= LogLevel.Error).Select(l => "error logged: " + l.Message));
        problems.AddRange(Logged.Where(l => l.Level == LogLevel.Warning && IsContractWarning(l.Message)).Select(l => "warning logged: " + l.Message));
        foreach (var obj in LiveObjects())
        {
            foreach (var animator in obj.Components.OfType<Animator>())
            {
                problems.AddRange(animator.FindUnresolved());
            }

            foreach (var component in obj.Components.Where(c => c.GetType().Assembly == _game))
            {
                problems.AddRange(NullHooks(component).Select(f => $"null hook {component.GetType().Name}.{f} on '{obj.Name}'"));
            }
        }

        problems.AddRange(NullStaticHooks());
        Assert.True(problems.Count == 0, $"{scene} breaks its contract:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void ABrokenAnimationPath_IsCaught()
    {
        // The check itself: a clip that names a child the object does not have.
        var root = new SceneObject("Planted");
        _ = new SceneObject("Dust2", root.Transform);
        var clip = AnimationClip.Create("Puff", 1f).Position("Dust", (0f, System.Numerics.Vector2.Zero), (1f, System.Numerics.Vector2.One));
        clip.Event(0.5f, "OnNobodyListens");
        root.AddComponent<Animator>().Controller = AnimatorController.Single(clip);

        var problems = root.GetComponent<Animator>()!.FindUnresolved();

        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("'Dust'", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("OnNobodyListens", StringComparison.Ordinal));
    }

    private static bool IsContractWarning(string message) =>
        message.Contains("has no receiver", StringComparison.Ordinal) ||
        (message.StartsWith("Clip '", StringComparison.Ordinal) && message.Contains(" at '", StringComparison.Ordinal));

    /// <summary>Delegate fields of a game component that nothing set; events (callback lists) may be empty.</summary>
    private static IEnumerable<string> NullHooks(Component component)
    {
        for (var type = component.GetType(); type != null && type.Assembly == _game; type = type.BaseType)
        {
            var events = type.GetEvents(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Select(e => e.Name).ToHashSet();
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && !events.Contains(field.Name) && field.GetValue(component) == null)
                {
                    yield return field.Name;
                }
            }
        }
    }

    /// <summary>Settable static delegates of the game (hooks) that nothing set.</summary>
    private static IEnumerable<string> NullStaticHooks()
    {
        foreach (var type in _game.GetTypes().Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<CompilerGeneratedAttribute>() == null))
        {
            var events = type.GetEvents(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Select(e => e.Name).ToHashSet();
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && !field.IsInitOnly && !field.IsLiteral &&
                    !events.Contains(field.Name) && field.GetCustomAttribute<CompilerGeneratedAttribute>() == null && field.GetValue(null) == null)
                {
                    yield return $"null static hook {type.Name}.{field.Name}";
                }
            }
        }
    }
}
