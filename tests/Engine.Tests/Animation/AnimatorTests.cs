/*
 * Exercises the Animator by building an AnimatorController in code, running it in fixed steps and
 * checking which state it ends up in. Make puts the controller on a scene object next to an event
 * receiver, Host.Step moves time on, and the results are read from GetCurrentStateInfo or from the
 * Trace log that the tracer and receiver write to. The first step only enters the default state at
 * time 0, so clip time after n steps at normal speed is n - 1 frames. Parameters set between steps
 * act on the transitions of the next step.
 */
using System.Collections.Generic;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Animation
{
    public class AnimatorTests : EngineFixture
    {
        /// <summary>
        /// Length of one step in seconds. Event times and clip lengths below are picked against it:
        /// an event at 0.25 falls between the steps that reach 0.2 and 0.3.
        /// </summary>
        const float Frame = 0.1f;

        /// <summary>
        /// Logs state callbacks under its label, so a test can compare one joined string and prove
        /// order as well as count.
        /// </summary>
        sealed class StateTracer : StateMachineBehaviour
        {
            public string Label = "";
            public override void OnStateEnter(Animator a, AnimatorStateInfo s, int l) => Trace.Add("enter:" + Label);
            public override void OnStateUpdate(Animator a, AnimatorStateInfo s, int l) => Trace.Add("update:" + Label);
            public override void OnStateExit(Animator a, AnimatorStateInfo s, int l) => Trace.Add("exit:" + Label);
        }

        /// <summary>
        /// Target of the clips' "Hit" events. It must sit on the object that carries the Animator,
        /// as Make arranges.
        /// </summary>
        sealed class Receiver : Behaviour
        {
            public int Hits;
            /// <summary>
            /// Reached through the event's function name, not through a call in this class, so
            /// renaming it means renaming the "Hit" strings passed to AddEvent.
            /// </summary>
            void Hit() { Hits++; Trace.Add("event:Hit"); }
        }

        /// <summary>
        /// Passes a factory, not a finished tracer, so the label is captured here and set whenever
        /// a tracer is made. AddBehaviour hands the state back, which lets callers go on to add
        /// transitions to it.
        /// </summary>
        static AnimatorState Traced(AnimatorController c, string name, AnimationClip? clip)
            => c.AddState(name, clip).AddBehaviour(() => new StateTracer { Label = name });

        static (Animator animator, Receiver receiver) Make(AnimatorController controller)
        {
            var obj = new SceneObject("Actor");
            var receiver = obj.AddComponent<Receiver>();
            var animator = obj.AddComponent<Animator>();
            // The controller is assigned last, to an active object, yet nothing is entered here:
            // the enter callback comes with the first step.
            animator.runtimeAnimatorController = controller;
            return (animator, receiver);
        }

        [Fact]
        public void State_callbacks_and_events_fire_in_order()
        {
            var swing = new AnimationClip("Swing") { length = 1f }.AddEvent(0.25f, "Hit");
            var c = new AnimatorController("Batter");
            c.AddParameter("go", AnimatorControllerParameterType.Trigger);
            // Idle becomes the default state because it is added first; no test in this class
            // names a default explicitly.
            var idle = Traced(c, "Idle", swing);
            var run = Traced(c, "Run", null);
            idle.AddTransition(run).OnTrigger("go");
            var (animator, receiver) = Make(c);

            Host.Step(1, Frame);                   // enters the default state
            Host.Step(2, Frame);                   // 0.1, 0.2: before the event
            Assert.Equal(0, receiver.Hits);
            // Set after time 0.2, so the next step has both an event to fire (0.25 lies between
            // 0.2 and 0.3) and a transition to take.
            animator.SetTrigger("go");
            Host.Step(1, Frame);                   // 0.3: the event, then the transition

            // One update is logged per step, four in all. In the last step the old state gets its
            // event and exit but no update; that step's update goes to Run, the state just
            // entered.
            Assert.Equal("enter:Idle update:Idle update:Idle update:Idle event:Hit exit:Idle enter:Run update:Run", Trace.Joined);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Run"));
            // A state answers to its bare name and to its name prefixed with the layer, here "Base
            // Layer".
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Base Layer.Run"));
            // Three more steps in Run, which has no clip, show that the event of the state left
            // behind does not fire again.
            Host.Step(3, Frame);
            Assert.Equal(1, receiver.Hits);
        }

        [Fact]
        public void A_trigger_waits_for_a_transition_and_is_consumed_by_one()
        {
            var c = new AnimatorController();
            c.AddParameter("go", AnimatorControllerParameterType.Trigger);
            c.AddParameter("ready", AnimatorControllerParameterType.Bool);
            var a = c.AddState("A");
            var b = c.AddState("B");
            // The state is named "C" but held in d, because c is the controller.
            var d = c.AddState("C");
            // Both conditions must hold. With "go" set and "ready" false the transition fails, and
            // a failed attempt must leave the trigger set.
            a.AddTransition(b).OnTrigger("go").WhenBool("ready", true);
            b.AddTransition(d).OnTrigger("go");
            var (animator, _) = Make(c);

            animator.SetTrigger("go");
            Host.Step(5, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("A"));   // held: "ready" is false

            animator.SetBool("ready", true);
            // Five steps leave room for a second move: if A→B did not use up the trigger, B→C
            // would fire in a later one and the state would be C.
            Host.Step(5, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("B"));   // consumed by A→B, so B→C waits

            animator.SetTrigger("go");
            // Resetting before a step runs withdraws the trigger, so B→C never sees it. The set
            // that follows without a reset moves on in a single step.
            animator.ResetTrigger("go");
            Host.Step(2, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("B"));
            animator.SetTrigger("go");
            Host.Step(1, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("C"));
        }

        [Theory]
        [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
        [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
        [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
        [InlineData(AnimatorConditionMode.Equals, 2f, 2f, true)]
        [InlineData(AnimatorConditionMode.NotEqual, 2f, 2f, false)]
        public void Number_conditions(AnimatorConditionMode mode, float threshold, float value, bool moves)
        {
            var c = new AnimatorController();
            c.AddParameter("f", AnimatorControllerParameterType.Float);
            c.AddParameter("i", AnimatorControllerParameterType.Int);
            var a = c.AddState("A");
            // The float transition is added before the int one and is the one taken when both
            // could pass. For example, with Less 0.5 an int of 0 would pass as well, yet the state
            // expected is ByFloat.
            a.AddTransition(c.AddState("ByFloat")).When(mode, "f", threshold);
            a.AddTransition(c.AddState("ByInt")).When(mode, "i", threshold);
            var (animator, _) = Make(c);
            animator.SetFloat("f", value);
            // Two steps are allowed: the first enters A, and the second gives its transitions a
            // full update.
            Host.Step(2, Frame);
            Assert.Equal(moves, animator.GetCurrentStateInfo(0).IsName("ByFloat"));

            if (value != (int)value) return;       // the int half only for whole values
            // Goes back to A, so the int half starts from the state that owns both transitions.
            animator.Play("A");
            // Without this the float would still hold 2 from the first half. In the Equals row
            // ByFloat would then win again and the int condition would go untested.
            animator.SetFloat("f", float.NaN);        // fails every comparison
            animator.SetInteger("i", (int)value);
            Host.Step(2, Frame);
            Assert.Equal((int)value, animator.GetInteger("i"));
            Assert.Equal(moves, animator.GetCurrentStateInfo(0).IsName("ByInt"));
        }

        [Fact]
        public void Any_state_transitions_fire_from_every_state_and_can_be_kept_from_re_entering()
        {
            var c = new AnimatorController();
            c.AddParameter("hit", AnimatorControllerParameterType.Trigger);
            c.AddParameter("dead", AnimatorControllerParameterType.Bool);
            // Has no transitions of its own, so leaving it proves that the any-state transitions
            // apply to it.
            Traced(c, "Idle", null);
            var hurt = Traced(c, "Hurt", null);
            var dead = Traced(c, "Dead", null);
            c.AddAnyStateTransition(hurt).OnTrigger("hit");
            var toDead = c.AddAnyStateTransition(dead).WhenBool("dead", true);
            // "dead" is a bool and stays true after the move, unlike a trigger. Without this flag
            // the transition would match again from Dead itself, and the five steps below would
            // enter it repeatedly.
            toDead.canTransitionToSelf = false;
            var (animator, _) = Make(c);
            Host.Step(1, Frame);

            animator.SetTrigger("hit");
            Host.Step(1, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Hurt"));
            animator.SetTrigger("hit");
            Host.Step(1, Frame);                   // hurt again: re-entered
            animator.SetBool("dead", true);
            Host.Step(5, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Dead"));
            Assert.Single(Trace.Lines.FindAll(l => l == "enter:Dead"));
            // Hurt is entered from Idle and then from itself, since its any-state transition keeps
            // the default of allowing self-transitions.
            Assert.Equal(2, Trace.Lines.FindAll(l => l == "enter:Hurt").Count);
        }

        [Fact]
        public void Exit_time_leaves_a_one_shot_state_after_its_clip()
        {
            var c = new AnimatorController();
            var intro = c.AddState("Intro", new AnimationClip { length = 0.5f });
            var loop = c.AddState("Loop");
            // Exit time is a fraction of the clip, not seconds: 1 means the full 0.5 seconds have
            // played. No parameter is involved.
            intro.AddTransition(loop).ExitTime(1f);
            var (animator, _) = Make(c);
            Host.Step(4, Frame);                   // entry, then 0.1 .. 0.3
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Intro"));
            // Normalised time is clip time over length: 0.3 / 0.5 = 0.6.
            Assert.Equal(0.6f, animator.GetCurrentStateInfo(0).normalizedTime, 4);
            Host.Step(2, Frame);                   // 0.5 reached
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Loop"));
        }

        [Fact]
        public void Reactivating_returns_to_the_default_state_with_default_parameters()
        {
            var c = new AnimatorController();
            c.AddParameter("open", AnimatorControllerParameterType.Bool);
            var closed = Traced(c, "Closed", null);
            var open = Traced(c, "Open", null);
            closed.AddTransition(open).WhenBool("open", true);
            var (animator, _) = Make(c);
            animator.SetBool("open", true);
            Host.Step(3, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Open"));

            animator.sceneObject.SetActive(false);
            animator.sceneObject.SetActive(true);
            // Both reads come before any step, so the reset has to happen during the off and on
            // switch itself.
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Closed"));
            Assert.False(animator.GetBool("open"));
            // Drops the callbacks logged so far, so the next line shows only the restart, where
            // Closed is entered anew and not just resumed.
            Trace.Clear();
            Host.Step(1, Frame);
            Assert.Equal("enter:Closed update:Closed", Trace.Joined);
        }

        [Fact]
        public void Play_switches_at_the_next_update_and_speed_zero_or_time_scale_zero_freezes()
        {
            var c = new AnimatorController();
            c.AddState("Idle", new AnimationClip("IdleClip") { length = 1f, wrapMode = WrapMode.Loop });
            c.AddState("Cheer", new AnimationClip("CheerClip") { length = 1f, wrapMode = WrapMode.Loop });
            var (animator, _) = Make(c);
            Host.Step(1, Frame);
            animator.Play("Cheer");
            // Play only files a request; the current state stays Idle until a step runs.
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
            Host.Step(1, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Cheer"));
            Assert.Equal("IdleClip CheerClip", string.Join(" ", System.Array.ConvertAll(c.animationClips, x => x.name)));

            // The step that switched left Cheer at time 0, so these five bring it to 0.5.
            Host.Step(5, Frame);
            float t = animator.GetCurrentStateInfo(0).normalizedTime;
            Assert.Equal(0.5f, t, 4);

            Time.timeScale = 0f;
            animator.Play("Idle");                 // a switch asked for while frozen still happens
            Host.Step(5, Frame);
            Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
            Assert.Equal(0f, animator.GetCurrentStateInfo(0).normalizedTime);
            // The third argument is a normalised start time. Cheer starts at 0.5 and, with time
            // frozen, must still be at exactly that value five steps later.
            animator.Play("Cheer", 0, 0.5f);
            Host.Step(5, Frame);
            Assert.Equal(t, animator.GetCurrentStateInfo(0).normalizedTime);
            // Unscaled time ignores the zero time scale, so five steps add 0.5 and reach 1. The
            // value is not wrapped back to 0 although the clip loops.
            animator.updateMode = AnimatorUpdateMode.UnscaledTime;
            Host.Step(5, Frame);
            Assert.Equal(1f, animator.GetCurrentStateInfo(0).normalizedTime, 4);
            // The animator's own speed stops it even in unscaled mode.
            animator.speed = 0f;
            Host.Step(5, Frame);
            Assert.Equal(1f, animator.GetCurrentStateInfo(0).normalizedTime, 4);
        }

        [Fact]
        public void Looping_events_fire_once_per_crossing()
        {
            var clip = new AnimationClip { length = 1f, wrapMode = WrapMode.Loop }.AddEvent(0f, "Hit").AddEvent(0.5f, "Hit");
            var c = new AnimatorController();
            c.AddState("Loop", clip);
            var (_, receiver) = Make(c);
            Host.Step(1, Frame);                   // entry at 0
            Host.Step(25, Frame);                  // 0 → 2.5: 0, 0.5, 1, 1.5, 2, 2.5
            // The event at 0 counts at the start and at the wraps at 1 and 2; the one at 0.5
            // counts at 0.5, 1.5 and 2.5.
            Assert.Equal(6, receiver.Hits);
        }

        [Fact]
        public void Unknown_parameters_warn_and_read_as_zero()
        {
            var c = new AnimatorController();
            c.AddState("A");
            var (animator, _) = Make(c);
            animator.SetTrigger("nope");
            Assert.False(animator.GetBool("nope"));
            // One warning comes from the set and one from the read; a lower bound is enough, so
            // extra warnings do not fail the test.
            Assert.True(Log.Count(LogLevel.Warning) >= 2);
            Assert.Equal(Animator.StringToHash("Idle"), Animator.StringToHash("Idle"));
            // State and parameter names that differ only in case must hash differently.
            Assert.NotEqual(Animator.StringToHash("Idle"), Animator.StringToHash("idle"));
        }
    }
}
