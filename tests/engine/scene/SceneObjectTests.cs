/*
 * Builds small scenes, runs them frame by frame through the host and checks what the components
 * were told and when. A probe writes its object's name and the callback into a diary that the test
 * holds, and Take empties that diary, so an assertion covers what happened since the last one. The
 * tests on time, scene loads and routines change the clock's scale or run the host for a span
 * instead of a single frame. Two tests hold weak references and force collections to see what a
 * destroyed object or a finished routine still keeps alive.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.Tests.Scene;

public sealed class SceneObjectTests : EngineTest
{
    private readonly Diary diary = new();

    [Fact]
    public void ComponentsWakeOneAtATimeParentsFirstAndInactiveOnesLater()
    {
        SceneObject hidden = Probed("hidden");
        hidden.SetActive(false);
        SceneObject root = Probed("root").With(hidden, Probed("child"));
        // Building the tree and switching objects off wakes nothing; callbacks begin only once the
        // root is in the scene.
        Assert.Empty(diary);

        Scenes.Add(root);
        Host.RunFrame();
        Assert.Equal(
            "root.Wake root.Enable child.Wake child.Enable root.Start child.Start root.Update child.Update",
            diary.Take()
        );

        // Destroy is deferred while the activation takes effect, so in the next frame hidden still
        // starts and the whole tree gets one more Update before it goes.
        hidden.SetActive(true);
        root.Destroy();
        Assert.True(root.Exists());
        Host.RunFrame();
        // Updates follow the order of enabling, which puts hidden last. Teardown follows the tree
        // instead, with hidden before child because it was attached first, and the whole tree is
        // disabled before any of it is destroyed.
        Assert.Equal(
            "hidden.Wake hidden.Enable hidden.Start root.Update child.Update hidden.Update "
                + "root.Disable hidden.Disable child.Disable root.Destroy hidden.Destroy child.Destroy",
            diary.Take()
        );
        Assert.False(hidden.Exists() || hidden.Transform.Exists() || hidden.GetComponent<Probe>().Exists());
    }

    [Fact]
    public void AComponentSwitchedOffEarlierInTheFrameIsNotUpdated()
    {
        // The first object is added ahead of the second, so its Update runs first and switches the
        // second off within the same frame. It writes to a diary of its own, which leaves only the
        // second's entries to check.
        SceneObject second = Probed("second");
        Scenes.Add(
            new SceneObject("first").With(new Probe { diary = [], onUpdate = () => second.SetActive(false) }),
            second
        );
        Host.RunFrame();
        Assert.DoesNotContain("second.Update", diary);
    }

    [Fact]
    public void ACopyPointsAtItselfAndSharesWhatIsOutside()
    {
        SceneObject outside = SceneObject.Create("outside");
        var inner = new SceneObject("inner");
        // The template stays out of the scene, so only the copy's Update runs.
        SceneObject template = new SceneObject("template")
            .With(inner)
            .With(
                new Probe
                {
                    diary = diary,
                    friends = [inner, outside],
                    onUpdate = () => inner.Name = "touched",
                }
            );

        Probe copy = Template.Instantiate(template.Require<Probe>());
        Host.RunFrame();

        // The template's tree contains inner but not outside. The copy's list and the variable
        // captured by its onUpdate therefore point at the copied inner, which gets renamed, while
        // outside remains the same object and the template's inner keeps its name.
        Assert.Equal([copy.Require<SceneObject>("touched"), outside], copy.friends);
        Assert.Equal("inner", inner.Name);
        Assert.Same(diary, copy.diary);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndPathsGoUpAndThroughInactiveObjects()
    {
        SceneObject turned = SceneObject.Create("turned");
        turned.Transform.SetPositionAndRotation(new Vector3(10f, 0f, 0f), Rotations.Euler(0f, 90f, 0f));
        turned.Transform.LocalScale = new Vector3(2f);
        SceneObject child = SceneObject.Create("child");
        child.Transform.Position = new Vector3(14f, 0f, 0f);

        // The child is placed in the world before it gets a parent, so its local pose has to be
        // worked out from the parent's position, turn and scale.
        child.Transform.SetParent(turned.Transform);
        child.SetActive(false);

        // The child lies 14 - 10 = 4 units along world X from its parent. The quarter turn brings
        // that onto local Z and the scale of 2 halves it, giving 2; its own yaw becomes 0 - 90,
        // which reads as 270.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 2f), child.Transform.LocalPosition) < 1e-4f);
        Assert.Equal(270f, child.Transform.LocalEulerAngles.Y, 0.01f);
        // Goes down to the inactive child, up to turned and down again.
        Assert.Same(child, turned.Find("child/../child"));
    }

    [Fact]
    public void ALoadWaitsUntilItMayActivateAndSparesWhatIsKept()
    {
        // The probe in the new scene would write to the diary on waking, so an empty diary shows
        // that the held load has activated nothing.
        Scenes.Register(7, "Next", () => [Probed("new")]);
        SceneObject kept = SceneObject.Create("kept");
        kept.KeepAcrossLoads();
        SceneObject old = SceneObject.Create("old");

        SceneLoad load = Scenes.Load(7);
        load.MayActivate = false;
        Host.RunFor(1f);
        Assert.True(old.Exists() && diary.Count == 0);

        load.MayActivate = true;
        Host.RunFrame();
        Assert.True(load.IsDone && kept.Exists() && !old.Exists());
        Assert.Equal("Next", Scenes.ActiveName);
    }

    [Fact]
    public void AScenePutInAtOnceIsBuiltOnlyOnceThePresentOneHasGoneAndAHeldOneBesideIt()
    {
        SceneObject old = SceneObject.Create("old");
        SceneObject kept = SceneObject.Create("kept");
        kept.KeepAcrossLoads();
        var builtBeside = new List<bool>();
        Scenes.Register(
            7,
            "Next",
            () =>
            {
                // The lambda reads the variable when the scene is built, not when it is
                // registered, so each build reports on whatever old refers to by then.
                builtBeside.Add(old.Exists());
                Assert.True(kept.Exists());
                return [new SceneObject("new")];
            }
        );

        Scenes.Load(7);
        Host.RunFrame();
        // Points old at the scene now showing, so that the second build checks that one. The first
        // build found its predecessor gone (false); the held one is built while the present scene
        // still stands (true).
        old = Scenes.Find("new")!;
        SceneLoad held = Scenes.Load(7);
        held.MayActivate = false;
        Host.RunFrame();

        Assert.Equal([false, true], builtBeside);
        Assert.True(old.Exists() && !held.IsDone);
    }

    [Fact]
    public void RoutinesFollowTheirOwnClockAndEndWithTheirObject()
    {
        Probe owner = SceneObject.Create("owner").AddComponent(new Probe { diary = [] });
        // At half speed, 1.9 seconds of running are 0.95 scaled seconds, so only the wait in real
        // time has ended by then, along with the two routines chained to it.
        Clock.TimeScale = 0.5f;
        Routine real = owner.StartRoutine(Routines.Then(Wait.RealSeconds(1f), () => diary.Add("real")));
        owner.StartRoutine(
            Routines.Then(Wait.For(Routines.Then(real, () => diary.Add("inner"))), () => diary.Add("outer"))
        );
        owner.After(1f, () => diary.Add("scaled"));
        owner.After(2f, () => diary.Add("too late"));

        Host.RunFor(1.9f);
        Assert.Equal("real inner outer", diary.Take());
        // Brings the total to 2.1 real seconds, or 1.05 scaled, just past the first After. The
        // second needs 4 real seconds; switching the owner off ends it, and switching the owner on
        // again doesn't bring it back.
        Host.RunFor(0.2f);
        owner.Owner.SetActive(false);
        owner.Owner.SetActive(true);
        Host.RunFor(5f);
        Assert.Equal("scaled", diary.Take());
    }

    // A static field or a handler left pointing at one destroyed object must not keep the rest of its scene.
    [Fact]
    public void ADestroyedObjectStillHeldDoesNotHoldTheRestOfItsTree()
    {
        SceneObject held = Probed("held");
        WeakReference others = AddTreeAround(held);
        Host.RunFrame();
        // The parent of held is branch and the parent of that is root, so this destroys the whole
        // tree while the test still holds one object of it.
        held.Parent!.Parent!.Destroy();
        Host.RunFrame();

        // The second collection reclaims what was reachable only through objects awaiting
        // finalization during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(held.Exists());
        Assert.False(others.IsAlive);
    }

    /// <summary>
    /// Must not be inlined: the locals here refer to the tree, and in the caller's stack frame they
    /// could keep it alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference AddTreeAround(SceneObject held)
    {
        SceneObject sibling = Probed("sibling").With(Probed("nephew"));
        Scenes.Add(Probed("root").With(Probed("branch").With(sibling, held), Probed("cousin")));
        return new WeakReference(sibling.Find("nephew"));
    }

    public enum RoutineEnd
    {
        ByItself,
        Stopped,
        WithItsObject,
    }

    // Whoever keeps a finished routine, to wait on it or stop it, must not keep what its steps held.
    [Theory]
    [InlineData(RoutineEnd.ByItself)]
    [InlineData(RoutineEnd.Stopped)]
    [InlineData(RoutineEnd.WithItsObject)]
    public void AFinishedRoutineLetsGoOfWhatItsStepsHeld(RoutineEnd end)
    {
        Probe owner = SceneObject.Create("owner").AddComponent(new Probe { diary = [] });
        (Routine kept, WeakReference held) = StartHolding(owner);
        if (end == RoutineEnd.Stopped)
            kept.Stop();
        if (end == RoutineEnd.WithItsObject)
            owner.Owner.SetActive(false);
        // Outlasts the half-second wait, so that the untouched routine finishes by itself; the
        // other two cases were ended before it.
        Host.RunFor(1f);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.True(kept.IsDone);
        Assert.False(held.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the test still refers to the picture; only the
    /// routine's steps can hold it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (Routine Kept, WeakReference Held) StartHolding(Component owner)
    {
        var picture = new byte[1024];
        Routine kept = owner.StartRoutine(Holding(picture, Wait.Seconds(0.5f)));
        return (kept, new WeakReference(picture));
    }

    /// <summary>
    /// Using the argument after the yield makes the iterator store it across the wait, so the
    /// picture stays reachable for as long as the iterator does.
    /// </summary>
    private static IEnumerator<Wait> Holding(object thing, Wait wait)
    {
        yield return wait;
        GC.KeepAlive(thing);
    }

    /// <summary>
    /// A hundred steps in two seconds make a step of 0.02 scaled seconds. At a scale of 0.1 the run
    /// covers 0.201, which holds 10 whole steps; the extra hundredth of a second keeps the last
    /// step clear of rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 100)]
    [InlineData(0.1f, 10)]
    [InlineData(0f, 0)]
    public void StepsFollowScaledTime(float timeScale, int steps)
    {
        Probe probe = SceneObject.Create("probe").AddComponent(new Probe { diary = [] });
        Clock.TimeScale = timeScale;
        Host.RunFor(2.01f);
        Assert.Equal(steps, probe.steps);
    }

    [Fact]
    public void APlayersFrameGoesOnAfterAnExceptionAndATestsDoesNot()
    {
        SceneObject Faulty() =>
            new SceneObject("faulty").With(
                new Probe { diary = [], onUpdate = () => throw new FormatException("boom") }
            );
        Scenes.Add(Faulty());
        Assert.Throws<FormatException>(Host.RunFrame);

        // A strict host lets the exception out of RunFrame. Without strictness it ends up in the
        // game log and the frame goes on, so the sound object, added after the faulty one, still
        // gets its Update.
        Relaunch(strict: false);
        Scenes.Add(Faulty(), Probed("sound"));
        Host.RunFrame();
        Assert.Contains("sound.Update", diary);
        Assert.Contains("boom", File.ReadAllText(Path.Combine(PlayerFiles.Data, "game.log")));
    }

    private SceneObject Probed(string name) => new SceneObject(name).With(new Probe { diary = diary });

    /// <summary>
    /// Being IShared, the diary is not duplicated when a probe is copied, so the copy writes to the
    /// same list.
    /// </summary>
    private sealed class Diary : List<string>, IShared
    {
        /// <summary>
        /// Empties the diary as well as reading it, so a second call returns only what was written
        /// in between.
        /// </summary>
        public string Take()
        {
            string entries = string.Join(' ', this);
            Clear();
            return entries;
        }
    }

    private sealed class Probe : Component
    {
        public required Diary diary;
        public List<SceneObject> friends = [];
        public Action? onUpdate;
        public int steps;

        protected override void Wake() => diary.Add(Name + ".Wake");

        protected override void OnEnable() => diary.Add(Name + ".Enable");

        protected override void Start() => diary.Add(Name + ".Start");

        /// <summary>
        /// Counts without writing to the diary; otherwise the expected sequences would depend on
        /// how many physics steps fell in a frame.
        /// </summary>
        protected override void FixedUpdate() => steps++;

        protected override void Update()
        {
            diary.Add(Name + ".Update");
            onUpdate?.Invoke();
        }

        protected override void OnDisable() => diary.Add(Name + ".Disable");

        protected override void OnDestroy() => diary.Add(Name + ".Destroy");
    }
}
