/*
 * Opens a mirrored fight on a FightSceneRig, lets it settle, then steps it frame by frame and
 * prints the managed bytes each step allocated. Two sources of figures run side by side: the
 * current thread's allocation counter, read around each step, and an event listener that tallies
 * the runtime's sampled type names. State supplies a text snapshot that shows whether the fight
 * moved during an allocating frame, and WatchBindings optionally reports animators whose bound
 * objects were replaced. Environment variables adjust the wait for art, the warm-up, the pause for
 * a tracer and the binding report.
 */
using System.Diagnostics.Tracing;
using System.Globalization;
using Thimblecup.Fight.Scene;

namespace Thimblecup.Benchmarks;

/// <summary>
/// <c>--alloc-probe [FRAMES]</c>: steps a fight scene and prints the bytes allocated by each frame that allocates,
/// with the types the runtime reports for those frames, to find what a steady-state frame allocates.
/// </summary>
internal static class AllocationProbe
{
    public static void Run(int frames, bool steady)
    {
        using var rig = new FightSceneRig(FightSceneFrameBenchmark.SEED);
        if (steady)
        {
            // Must follow the rig's constructor, which creates the managers holding the fight
            // parameters. A factor of 1 leaves the player's energy rate as tuned, so only the
            // opponent's energy is held back.
            FightSceneRig.HoldSteadyState(1f);
        }

        var opponent = FightSceneRig.MirrorOpponent();
        rig.OpenFight(FightSceneRig.MirrorTeam(opponent), opponent);
        // Setting this to 1 skips the wait for pictures, so art that arrives late shows up in the
        // measured frames.
        if (Environment.GetEnvironmentVariable("THIMBLECUP_PROBE_EARLY") != "1")
        {
            rig.StepUntilArtIsIn();
        }

        // An unset or non-numeric value falls back to the benchmark's 1500 frames, while 0 skips
        // the warm-up.
        rig.Host.StepFrames(int.TryParse(Environment.GetEnvironmentVariable("THIMBLECUP_PROBE_WARM_UP"), out var warmUp) ? warmUp : FightSceneFrameBenchmark.WARM_UP_FRAMES);
        var go = Environment.GetEnvironmentVariable("THIMBLECUP_PROBE_WAIT");
        if (!string.IsNullOrEmpty(go))
        {
            // Lets a tracer attach after the set-up: the frames start once the file exists.
            Console.WriteLine($"ready {Environment.ProcessId}");
            while (!File.Exists(go))
            {
                Thread.Sleep(100);
            }
        }

        // Created after the warm-up so ticks from building and settling the scene are not tallied.
        using var listener = new AllocationListener();
        var allocating = 0;
        long total = 0;
        var previous = "";
        for (var i = 0; i < frames && FightManager.IsFightOngoing; i++)
        {
            // This counter covers the current thread only, so bytes allocated by workers are not
            // in the frame's figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            // From here on the frame's byte count is already taken, so what the diagnostics
            // allocate does not enter it.
            if (Environment.GetEnvironmentVariable("THIMBLECUP_PROBE_BINDINGS") == "1")
            {
                WatchBindings(i);
            }

            var state = State();
            // Compared with the frame just before, printed or not. The empty starting value makes
            // frame 0 count as changed.
            var changed = state != previous;
            previous = state;
            if (bytes > 0)
            {
                allocating++;
                // Printing stops after 40 allocating frames, but counting goes on for the summary.
                if (allocating <= 40)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {i}: {bytes} B  {(changed ? state : "(no change)")}"));
                }
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames, {allocating} allocating, {total} B in all, fight ongoing: {FightManager.IsFightOngoing}, fight time {FightManager.TotalFightTime:0.0} s"));
        // Leaves time for ticks still on their way to the listener before the tally is printed.
        Thread.Sleep(500);
        foreach (var (type, count) in listener.Counts.OrderByDescending(p => p.Value).Take(30))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,6} x 100 KB sample: {type}"));
        }
    }

    /// <summary>
    /// The bound objects last seen for each animator, keyed by instance so that an Equals override
    /// cannot merge two animators.
    /// </summary>
    private static readonly Dictionary<object, object[]> _seen = new(ReferenceEqualityComparer.Instance);

    private static void WatchBindings(int frame)
    {
        // Both private fields are looked up by name, so renaming either one in the engine compiles
        // but fails here at run time.
        var list = (System.Collections.IList)typeof(Thimblecup.Engine.Animation.AnimationSystem).GetField("_animators", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null)!;
        var field = typeof(Thimblecup.Engine.Animation.Animator).GetField("_bindings", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        foreach (var a in list)
        {
            if (a is not Thimblecup.Engine.Animation.Animator animator)
            {
                continue;
            }

            var d = (System.Collections.IDictionary)field.GetValue(animator)!;
            var values = d.Values.Cast<object>().ToArray();
            // An animator seen for the first time is only recorded. The length test is needed
            // because Zip stops at the shorter array; with equal lengths, one replaced object is
            // enough, so a report can read "3 -> 3".
            if (_seen.TryGetValue(animator, out var old) && (old.Length != values.Length || !old.Zip(values).All(p => ReferenceEquals(p.First, p.Second))))
            {
                var path = animator.SceneObject.Name;
                // Climbs the parents and puts each name in front, giving a path from the root
                // down.
                for (var t = animator.SceneObject.Transform.Parent; t != null; t = t.Parent)
                {
                    path = t.SceneObject.Name + "/" + path;
                }

                Console.WriteLine($"frame {frame}: rebound {path} ({old.Length} -> {values.Length}) state {animator.CurrentStateName}");
            }

            _seen[animator] = values;
        }
    }

    private static string State()
    {
        var core = FightManager.Core!;
        var o = core.OpponentCards;
        var p = core.PlayerCards;
        return string.Create(CultureInfo.InvariantCulture,
            $"energy {p.Energy}/{o.Energy} decks {p.DeckCount}/{o.DeckCount} pusher {(core.IsPusherLeft ? "L" : "R")} contact {core.AreTeamsInContact} paused {core.IsFightPaused} opp card {o.CurrentCard?.DataObject.CardID ?? "-"} playing {o.IsCardPlaying} mods {core.Modifiers.GetModifiers(true).Count}/{core.Modifiers.GetModifiers(false).Count}");
    }

    /// <summary>The runtime's allocation ticks (one per ~100 KB allocated), counted by the type that crossed the mark.</summary>
    internal sealed class AllocationListener : EventListener
    {
        public Dictionary<string, int> Counts { get; } = new();

        /// <summary>
        /// The base constructor can call this for sources that already exist. Counts is ready by
        /// then because property initializers run before the base constructor.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matched by prefix because the runtime adds a version suffix to the event name.
            if (e.EventName != null && e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) && e.Payload != null && e.PayloadNames != null)
            {
                var type = e.Payload[e.PayloadNames.IndexOf("TypeName")]?.ToString() ?? "?";
                // Events can arrive on threads other than the one stepping the fight.
                lock (Counts)
                {
                    Counts[type] = Counts.GetValueOrDefault(type) + 1;
                }
            }
        }
    }
}
