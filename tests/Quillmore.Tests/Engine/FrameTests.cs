/*
 * Steps a bare GameScene frame by frame and compares what its components wrote down with the order
 * the frame loop promises. Most tests make a Recorder through Probe, wake the scene, run some
 * frames and then read the recorder's Calls or the frame numbers it kept. Work is asked for either
 * inside a frame, through the OnUpdate hook, or between two frames, and the tests pin which frame
 * each kind counts from. A frame lasts a sixtieth of a second, so delays in seconds turn into
 * exact frame numbers.
 */
using System.Collections;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;

namespace Quillmore.Tests.Engine;

/// <summary>The frame loop on a bare scene: the order of one frame, timed calls and their handles, routines, destruction.</summary>
public sealed class FrameTests
{
    private readonly MemoryLog _log = new();
    private readonly GameScene _scene;

    public FrameTests() => _scene = new GameScene(new SceneServices(_log, new SilentAudio(), new LocalClock(), new GameRandom(1)));

    [Fact]
    public void A_frame_runs_start_physics_update_timed_calls_routines_and_late_update_in_that_order()
    {
        var probe = Probe("probe");
        probe.OnUpdate = () =>
        {
            // Asking from inside frame 1's update makes the one-frame delay fall due in frame 2,
            // while the routine takes its first step at once in frame 1.
            if (_scene.Time.FrameCount == 1)
            {
                probe.Schedule(GameTime.FrameSeconds, probe.Timed);
                probe.StartCoroutine(probe.Steps());
            }
        };
        _scene.AwakeAll();

        // A routine's first step runs as it starts; frame 1 holds no physics step (its 5 ticks fall
        // short of a 6-tick step), frame 2 holds one.
        Run(1);
        Assert.Equal(["awake", "start", "update", "routine 1", "late"], probe.Calls);
        // Cleared so that the second list holds frame 2 alone.
        probe.Calls.Clear();
        Run(1);
        Assert.Equal(["fixed", "update", "timed", "routine 2", "late"], probe.Calls);
    }

    [Fact]
    public void Timed_calls_due_together_run_in_the_order_they_were_asked_for()
    {
        var probe = Probe("probe");
        _scene.AwakeAll();
        Run(1);

        // Second is asked for before First but falls due later, so due time comes first in the
        // ordering. Second and Third share 0.5 s, and there the order of asking decides.
        probe.Schedule(0.5f, probe.Second);
        probe.Schedule(0.2f, probe.First);
        probe.Schedule(0.5f, probe.Third);
        // Forty frames are about 0.67 s, enough to pass the longest delay of 0.5 s.
        Run(40);

        Assert.Equal(["first", "second", "third"], probe.Calls.Where(c => c is "first" or "second" or "third"));
    }

    [Fact]
    public void A_delay_asked_for_between_frames_counts_from_the_frame_that_follows()
    {
        var probe = Probe("probe");
        _scene.AwakeAll();
        Run(1);

        // Between frames 1 and 2, as a click or a script's press arrives: both belong to frame 2.
        probe.Schedule(1f, probe.Timed);
        probe.StartCoroutine(probe.Steps());
        // Runs frames 2 to 62. One second counted from frame 2 falls due in frame 62, the last one
        // run; counted from frame 1 it would come in frame 61.
        Run(GameTime.FramesPerSecond + 1);

        Assert.Equal(2 + GameTime.FramesPerSecond, probe.TimedAtFrame);
        Assert.Equal([2L, 3L, 4L], probe.RoutineFrames);
    }

    [Fact]
    public void A_routine_started_in_a_frame_takes_its_first_step_once_in_that_frame()
    {
        var probe = Probe("probe");
        probe.OnUpdate = () =>
        {
            if (_scene.Time.FrameCount == 2)
            {
                probe.StartCoroutine(probe.Steps());
            }
        };
        _scene.AwakeAll();

        Run(4);

        // A second 2 in this list would mean the routine was stepped both when it started and
        // again in the same frame's routine stage.
        Assert.Equal([2L, 3L, 4L], probe.RoutineFrames);
    }

    [Fact]
    public void A_destroyed_object_goes_at_the_end_of_the_frame_with_its_children_and_its_pending_calls()
    {
        var parent = Probe("parent");
        GameObject child = _scene.Create("child", parent.GameObject);
        parent.OnUpdate = () =>
        {
            if (_scene.Time.FrameCount == 2)
            {
                _scene.Destroy(parent.GameObject);
            }
        };
        _scene.AwakeAll();
        Run(1);
        // Asked for after frame 1, this call would fall due in frame 8, well after its owner is
        // destroyed in frame 2.
        TimedCall pending = parent.Schedule(0.1f, parent.Timed);

        Run(1);

        Assert.True(parent.GameObject.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // Destroy is called during update, yet the late update of that same frame must still run,
        // because the object goes at the frame's end.
        Assert.Contains("late", parent.Calls.Skip(parent.Calls.LastIndexOf("update")));
        Assert.Null(_scene.Find("child"));
        // Ten more frames carry the scene past frame 8, where the dropped call would have come.
        Run(10);
        Assert.DoesNotContain("timed", parent.Calls);
        Assert.False(pending.IsPending);
    }

    [Fact]
    public void An_object_made_during_a_frame_is_stepped_from_the_next_frame_on()
    {
        Recorder? made = null;
        var maker = Probe("maker");
        maker.OnUpdate = () =>
        {
            if (_scene.Time.FrameCount == 1)
            {
                made = _scene.Create("made").AddComponent(new Recorder(_scene));
                // Waking inside the frame runs Awake at once, but Start and the other steps wait
                // for the next frame.
                _scene.AwakeAll();
            }
        };
        _scene.AwakeAll();

        Run(1);
        Assert.Equal(["awake"], made!.Calls);
        Run(1);
        // Frame 2 holds a physics step, which is why "fixed" appears between start and update.
        Assert.Equal(["awake", "start", "fixed", "update", "late"], made.Calls);
    }

    [Fact]
    public void A_handle_cancels_its_own_call_only_and_does_nothing_once_that_call_has_run()
    {
        var probe = Probe("probe");
        _scene.AwakeAll();
        Run(1);

        TimedCall first = probe.Schedule(0.2f, probe.First);
        TimedCall second = probe.Schedule(0.5f, probe.Second);
        TimedCall third = probe.Schedule(0.5f, probe.Third);
        // Second and Third are due at the same moment, so cancelling one by its handle must leave
        // the other pending.
        second.Cancel();
        Assert.False(second.IsPending);
        Assert.True(third.IsPending);

        Run(20);
        Assert.False(first.IsPending);
        // First ran in frame 14, twelve frames after frame 2, so its handle is spent. Cancelling
        // it must not disturb Third, which is still waiting for frame 32.
        first.Cancel();
        // A handle that was never given a call can be cancelled and reports nothing pending.
        default(TimedCall).Cancel();
        Run(20);

        Assert.Equal(["first", "third"], probe.Calls.Where(c => c is "first" or "second" or "third"));
        Assert.False(third.IsPending);
        Assert.False(default(TimedCall).IsPending);
    }

    [Fact]
    public void A_call_that_asks_for_itself_again_keeps_its_rhythm_until_its_handle_is_cancelled()
    {
        var probe = Probe("probe");
        _scene.AwakeAll();
        Run(1);
        TimedCall next = default;
        var frames = new List<long>();
        void Tick()
        {
            frames.Add(_scene.Time.FrameCount);
            // Each call replaces the handle, so next refers to the newest request; cancelling an
            // older handle would not stop the rhythm.
            next = probe.Schedule(0.1f, Tick);
        }

        next = probe.Schedule(0.1f, Tick);
        Run(30);
        next.Cancel();
        Run(30);

        // Asked for between frames 1 and 2, so counted from frame 2: 0.1 s (six frames) on, then every six frames;
        // frame 31 was the last stepped before the cancel, so frame 32's call never comes.
        Assert.Equal([8L, 14L, 20L, 26L], frames);
    }

    [Fact]
    public void A_reused_template_parks_its_destroyed_object_and_hands_it_out_again_started_anew_without_its_old_calls()
    {
        Prefab template = _scene.Prefabs.Register("Test/Reused", scene =>
        {
            GameObject go = scene.Create("reused", tag: "thing");
            scene.Create("part", go).AddComponent(new Recorder(scene));
            go.AddComponent(new Recorder(scene));
            return go;
        }, reused: true);
        // Makes one object ahead of need and parks it, so the first Instantiate can hand it out
        // instead of building another.
        _scene.Prewarm(template, 1);
        // Parked objects are not part of this count: it returns to this number after the destroy
        // and rises by two, the object and its part, when handed out again.
        int objects = _scene.ObjectCount;

        GameObject first = _scene.Instantiate(template, new System.Numerics.Vector3(1f, 2f, 0f));
        Recorder life = first.GetRequired<Recorder>();
        Run(2);
        // Due a full second later, so it is still pending when its owner is destroyed.
        TimedCall pending = life.Schedule(1f, life.Timed);
        _scene.Destroy(first);
        Run(1);
        Assert.True(first.IsDestroyed);
        Assert.Empty(_scene.FindGameObjectsWithTag("thing"));
        Assert.Equal(objects, _scene.ObjectCount);
        Assert.False(pending.IsPending);

        // Clears the root's recorder only. The part's recorder keeps both lives, which lets Lives
        // count one awake and two starts there.
        life.Calls.Clear();
        GameObject second = _scene.Instantiate(template, new System.Numerics.Vector3(3f, 4f, 0f));
        Run(1);

        Assert.Same(first, second);
        // Incarnation counts the times the object was handed out; making it in Prewarm did not add
        // one.
        Assert.Equal(2, second.Incarnation);
        Assert.Equal(new System.Numerics.Vector3(3f, 4f, 0f), second.Position);
        Assert.False(second.IsDestroyed);
        Assert.Equal([second], _scene.FindGameObjectsWithTag("thing"));
        Assert.Equal(objects + 2, _scene.ObjectCount);
        // Woken once, when it was made; started again in each life, its part too.
        Assert.Equal("start", life.Calls[0]);
        Assert.Contains("update", life.Calls);
        Assert.Equal((1, 2), Lives(second.FindChild("part")!.GetRequired<Recorder>()));
        Assert.Equal(1, life.Calls.Count(call => call == "start"));
        // Another second carries the scene beyond the frame in which the first life's call would
        // have run.
        Run(GameTime.FramesPerSecond);
        Assert.DoesNotContain("timed", life.Calls);
    }

    private static (int Awoken, int Started) Lives(Recorder recorder) =>
        (recorder.Calls.Count(call => call == "awake"), recorder.Calls.Count(call => call == "start"));

    private Recorder Probe(string name)
    {
        GameObject go = _scene.Create(name);
        go.AddComponent(new RigidBody2D(BodyKind.Static, 0.1f));
        return go.AddComponent(new Recorder(_scene));
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _scene.RunFrame();
        }
    }

    /// <summary>Writes down every step of its life as it happens.</summary>
    private sealed class Recorder(GameScene scene) : Behaviour
    {
        public List<string> Calls { get; } = new();

        public List<long> RoutineFrames { get; } = new();

        /// <summary>
        /// Lets a test act from inside a frame, in the update stage.
        /// </summary>
        public Action? OnUpdate { get; set; }

        public long TimedAtFrame { get; private set; }

        public override void Awake() => Calls.Add("awake");

        public override void Start() => Calls.Add("start");

        public override void FixedUpdate() => Calls.Add("fixed");

        public override void Update()
        {
            // Written before the hook runs, so whatever the hook sets off is listed after
            // "update".
            Calls.Add("update");
            OnUpdate?.Invoke();
        }

        public override void LateUpdate() => Calls.Add("late");

        public void Timed()
        {
            Calls.Add("timed");
            TimedAtFrame = scene.Time.FrameCount;
        }

        public void First() => Calls.Add("first");

        public void Second() => Calls.Add("second");

        public void Third() => Calls.Add("third");

        public IEnumerator Steps()
        {
            for (int step = 1; step <= 3; step++)
            {
                Calls.Add("routine " + step);
                // A routine started between frames 1 and 2 must record 2 here, the frame its first
                // step belongs to.
                RoutineFrames.Add(scene.Time.CurrentFrame);
                // Yielding null hands control back until the next frame, so the three steps take
                // three frames in a row.
                yield return null;
            }
        }
    }
}
