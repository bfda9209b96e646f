/*
 * Checks which manager copy stays alive across scene changes, for SingletonMultiScene and for
 * Singleton. A test registers scene builders that make manager objects with Carrier, switches
 * scenes with Load, then compares the instances that the probe classes expose through Current. The
 * builders run during Load, so the captured objects stay null until their scene has been loaded.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Tests.Frame;

public sealed class ManagerBaseTests : GameTestBase
{
    [Fact]
    public void PersistentManager_KeepsTheFirstCopy_AndALaterScenesCopyDestroysItsObject()
    {
        SceneObject? first = null;
        SceneObject? second = null;
        SceneManager.Register("A", _ => first = Carrier<ProbeRunManager>());
        SceneManager.Register("B", _ => second = Carrier<ProbeRunManager>());

        Load("A");
        var kept = ProbeRunManager.Current;
        Load("B");

        Assert.NotNull(kept);
        Assert.Same(kept, ProbeRunManager.Current);
        Assert.False(first!.IsDestroyed);
        // The kept object has left scene A for the surviving scene, which is why loading B does
        // not take it down.
        Assert.Same(SceneManager.SurvivingScene, first.Scene);
        Assert.True(second!.IsDestroyed);
    }

    [Fact]
    public void SceneManager_DiesWithItsScene_AndTheNextScenesCopyTakesOver()
    {
        SceneObject? duplicate = null;
        SceneManager.Register("A", _ =>
        {
            Carrier<ProbeSceneManager>();
            // A second carrier in the same scene must lose to the first.
            duplicate = Carrier<ProbeSceneManager>();
        });
        SceneManager.Register("B", _ => Carrier<ProbeSceneManager>());
        SceneManager.Register("Empty", _ => new SceneObject("Nothing"));

        Load("A");
        var fromA = ProbeSceneManager.Current;
        Assert.True(ProbeSceneManager.HasInstance);
        Assert.True(duplicate!.IsDestroyed);

        Load("B");
        Assert.True(ProbeSceneManager.HasInstance);
        Assert.NotSame(fromA, ProbeSceneManager.Current);
        Assert.True(fromA!.IsDestroyed);

        // With no manager in the new scene, HasInstance must not keep reporting B's copy.
        Load("Empty");
        Assert.False(ProbeSceneManager.HasInstance);
    }

    private static SceneObject Carrier<T>()
        where T : Component, new()
    {
        var carrier = new SceneObject(typeof(T).Name);
        carrier.AddComponent<T>();
        return carrier;
    }

    /// <summary>
    /// One host step has to finish the load, so callers can read the result straight away.
    /// </summary>
    private void Load(string scene)
    {
        var op = SceneManager.LoadSceneAsync(scene);
        Host.Step();
        Assert.True(op.IsDone);
    }
}
