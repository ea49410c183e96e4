/*
 * Checks FloatReference and BoolReference, which hold either a constant of their own or a link to
 * a shared variable. A linked reference with listeners keeps one relay on the variable, which
 * passes changes on to them; the relay comes with the first listener and goes with the last.
 * Runner stands in for a game component by subscribing on enable, unsubscribing on disable and
 * reading the value each fixed step. Most checks compare what a listener heard with the listeners
 * left on the variable.
 */
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.ScriptableData
{
    public class ReferenceTests : DataFixture
    {
        /// <summary>Reads its speed each step and listens on it while enabled, as the game's components do.</summary>
        public sealed class Runner : Behaviour
        {
            /// <summary>
            /// Starts as a constant of 1; SetVariable in SpawnBound turns it into a linked
            /// reference.
            /// </summary>
            public FloatReference speed = new(1f);
            public float lastRead;
            /// <summary>
            /// Keeps the values in the order they arrive, so a test sees repeats as well as
            /// contents.
            /// </summary>
            public readonly List<float> heard = new();

            protected override void OnEnable() => speed.AddListener(OnSpeed);
            protected override void OnDisable() => speed.RemoveListener(OnSpeed);
            protected override void OnFixedUpdate() => lastRead = speed.Value;

            private void OnSpeed(FloatReference reference) => heard.Add(reference.Value);
        }

        /// <summary>
        /// Shared by the whole class because a static listener has no instance to count on; the
        /// test that uses it sets it back to 0 first.
        /// </summary>
        private static int s_staticHeard;

        private static void StaticListener(FloatReference reference) => s_staticHeard++;

        private static Runner SpawnBound(FloatVariable variable)
        {
            var go = new SceneObject("Runner");
            go.SetActive(false);
            var runner = go.AddComponent<Runner>();
            // Must come before activation: OnEnable adds the listener, and a reference that is
            // still constant at that moment would put no relay on the variable.
            runner.speed.SetVariable(variable);
            go.SetActive(true);
            return runner;
        }

        [Fact]
        public void ABoundReferenceReadsTheVariableAndHearsItThroughTheRelay()
        {
            var speed = Load(() => new ReloadableFloatVariable { DefaultValue = 6f, MinValue = 0f, MaxValue = 10f });
            Runner runner = SpawnBound(speed);

            Host.StepFixed(1);
            Assert.Equal(6f, runner.lastRead);

            speed.Value = 8f;                 // through the variable: heard once
            Host.StepFixed(1);
            Assert.Equal(8f, runner.lastRead);
            Assert.Equal(new List<float> { 8f }, runner.heard);

            runner.heard.Clear();
            // Two entries for one write are expected here, unlike the single one after a write to
            // the variable itself.
            runner.speed.Value = 9f;          // through the reference: once by the relay, once directly
            Assert.Equal(new List<float> { 9f, 9f }, runner.heard);
            Assert.Equal(9f, speed.Value);

            runner.heard.Clear();
            runner.enabled = false;           // the last listener leaves and takes the relay with it
            Assert.Empty(speed.FunctionValueListener);
            speed.Value = 2f;
            Assert.Empty(runner.heard);
            runner.enabled = true;
            speed.Value = 3f;
            Assert.Equal(new List<float> { 3f }, runner.heard);

            runner.heard.Clear();
            speed.Activate();                 // a reload drops the relay...
            speed.Value = 4f;
            Assert.Empty(runner.heard);
            // The listener had stayed on the reference, but nothing on the variable called it any
            // more. Removing and adding it again through the component puts the relay back.
            runner.enabled = false;           // ...and enabling again renews it
            runner.enabled = true;
            speed.Value = 5f;
            Assert.Equal(new List<float> { 5f }, runner.heard);
        }

        [Fact]
        public void WritingWithoutVariableNoticesReachesNoOtherReference()
        {
            var speed = Load(() => new FloatVariable { DefaultValue = 6f });
            Runner writer = SpawnBound(speed);
            Runner other = SpawnBound(speed);

            // With these flags the value reaches the variable and the writer's own listeners, but
            // the variable gives no notice, so no relay runs. The writer hears 7 once instead of
            // twice, and the other runner hears nothing although its value has changed.
            writer.speed.Set(7f, true, false);

            Assert.Equal(7f, speed.Value);
            Assert.Equal(new List<float> { 7f }, writer.heard);
            Assert.Empty(other.heard);
        }

        [Fact]
        public void RemainingListenersKeepTheRelay()
        {
            var speed = Load(() => new FloatVariable());
            var reference = new FloatReference(0f);
            reference.SetVariable(speed);
            int heard = 0;
            // Held in a local so that the same delegate can be added and removed repeatedly.
            FloatReference.VariableChanged counted = _ => heard++;
            s_staticHeard = 0;

            reference.AddListener(counted);
            reference.AddListener(StaticListener);   // the newest listener has no target object
            // Removes the older listener while the static one, whose delegate target is null,
            // remains. The relay must survive that, or the write below would go unheard.
            reference.RemoveListener(counted);
            speed.Value = 1f;
            Assert.Equal(1, s_staticHeard);

            reference.AddListener(counted);
            reference.RemoveListener(StaticListener);
            speed.Value = 2f;
            Assert.Equal(1, heard);

            reference.RemoveListener(counted);
            Assert.Empty(speed.FunctionValueListener);
        }

        [Fact]
        public void ConstantModeReadsItsOwnValueButBorrowsABoundVariablesRange()
        {
            var speed = Load(() => new FloatVariable { DefaultValue = 6f, MinValue = 2f, MaxValue = 4f });
            var loose = new FloatReference(3.5f);
            Assert.True(loose.IsConstant);
            Assert.True(loose.Valid());
            // With no variable there is no range: Clamp and Lerp return the constant whatever
            // their argument, and InverseLerp gives 0.
            Assert.Equal((3.5f, 3.5f, 3.5f, 0f), (loose.Clamp(100f), loose.Lerp(0.25f), (float)loose, loose.InverseLerp(3f)));

            loose.SetVariable(speed);
            loose.SetIsConstant(true);
            Assert.Equal(3.5f, loose.Value);
            // The range is now 2 to 4: 100 is held to 4, Lerp gives 2 + 0.25 * 2 = 2.5, and
            // InverseLerp gives (3 - 2) / 2 = 0.5. The constant 3.5 plays no part.
            Assert.Equal((4f, 2.5f, 0.5f), (loose.Clamp(100f), loose.Lerp(0.25f), loose.InverseLerp(3f)));

            int heard = 0;
            loose.AddListener(_ => heard++);      // constant mode: no relay
            // 1 lies below MinValue 2 and is stored all the same, as the tuple check further down
            // shows; the range does not limit writes.
            speed.Value = 1f;
            Assert.Equal(0, heard);
            Assert.Empty(speed.FunctionValueListener);
            loose.Value = 9f;                     // writes the constant only
            Assert.Equal((9f, 1f, 1), (loose.Value, speed.Value, heard));

            var unbound = new FloatReference(1f);
            // Neither constant nor linked: the reference is invalid, ignores writes and reads as
            // 0, not as the constant 1 it was made with.
            unbound.SetIsConstant(false);
            Assert.False(unbound.Valid());
            unbound.Value = 5f;                   // dropped
            Assert.Equal(0f, unbound.Value);
        }

        [Fact]
        public void ADestroyedVariableCountsAsAbsent()
        {
            var flag = Load(() => new BoolVariable { DefaultValue = true });
            var reference = new BoolReference(false);
            reference.SetVariable(flag);
            Assert.True(reference.HasVariable);
            Assert.True(reference.Value);

            EngineObject.Destroy(flag);
            // Lets the destruction take effect. The reference then reads false instead of the true
            // the variable held.
            Host.Step(1);

            Assert.False(reference.HasVariable);
            Assert.False(reference.Valid());
            Assert.False(reference.Value);
        }

        [Fact]
        public void CopiedComponentsGetTheirOwnReferenceAndNoListenersOfTheSource()
        {
            var speed = Load(() => new FloatVariable { DefaultValue = 6f });
            Runner source = SpawnBound(speed);

            // The source is active, so the copy enables at once and subscribes itself. The
            // variable is shared between the two, while the reference and its listeners are not,
            // so one write reaches each runner once.
            Runner copy = EngineObject.Instantiate(source);

            Assert.NotSame(source.speed, copy.speed);
            Assert.Same(speed, copy.speed.Variable);
            Assert.Single(copy.speed.FunctionListener);   // its own, added by its own enabling
            speed.Value = 7f;
            Assert.Equal((1, 1), (source.heard.Count, copy.heard.Count));
        }
    }
}
