using System.Reflection;
using Thimblecup.Frame.Seams;
using Xunit.Abstractions;

namespace Thimblecup.Tests.Frame.Seams;

/// <summary>
/// The list of every place the game waits for a subsystem that is not built yet. The test output is the
/// to-do list of whoever builds one; a seam must name a known subsystem and what replaces it.
/// </summary>
public sealed class SeamTests(ITestOutputHelper output)
{
    [Fact]
    public void EverySeam_NamesAKnownSubsystemAndItsReplacement()
    {
        var seams = typeof(GameSetup).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Select(m => (Method: m, Seam: m.GetCustomAttribute<SeamAttribute>()))
            .Where(s => s.Seam != null)
            .OrderBy(s => s.Seam!.Subsystem, StringComparer.Ordinal)
            .ThenBy(s => s.Method.DeclaringType!.Name, StringComparer.Ordinal)
            .ToList();

        foreach (var (method, seam) in seams)
        {
            output.WriteLine($"{seam!.Subsystem,-13} {method.DeclaringType!.Name}.{method.Name} -> {seam.Replacement}");
        }

        Assert.NotEmpty(seams);
        Assert.All(seams, s => Assert.Contains(s.Seam!.Subsystem, SeamSubsystems.All));
        Assert.All(seams, s => Assert.False(string.IsNullOrWhiteSpace(s.Seam!.Replacement)));
    }

    [Fact]
    public void ASeamCall_IsRecordedWithItsArgument_OnlyWhileRecording()
    {
        Engine.Core.StaticState.ResetAll();
        ProgressionSeams.InitializeSceneManagers("before");
        SeamLog.IsRecording = true;
        ProgressionSeams.InitializeSceneManagers("Map");
        ProgressionSeams.InitializeSceneManagers("Shop");

        Assert.Equal(
            [new SeamCall(ProgressionSeams.INITIALIZE_SCENE_MANAGERS, "Map"), new SeamCall(ProgressionSeams.INITIALIZE_SCENE_MANAGERS, "Shop")],
            SeamLog.Calls);
        Engine.Core.StaticState.ResetAll();
    }
}
