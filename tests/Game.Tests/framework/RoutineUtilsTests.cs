/*
 * Checks the helpers that run coroutines without an owner of their own, on a holder object made
 * when first needed. The first test follows that holder through reuse, a scene load and its
 * destruction. The other two cover timing: waits that are already over cost no frame, and
 * real-time waits go on while the time scale is zero. Routines advance only when the host steps,
 * apart from the part that runs inside StartRoutine.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class RoutineUtilsTests : GameFixture
    {
        [Fact]
        public void TheHolderIsMadeOnceStaysAcrossASceneLoadAndIsRemadeWhenDestroyed()
        {
            Engine.Scenes.Register("RoutineUtilsTests.Next", () => _ = new SceneObject("scenery"));
            bool open = false;
            int calls = 0;

            // started before any scene was loaded
            RoutineHandle waiting = RoutineUtils.StartRoutine(RoutineUtils.WhenTrue(() => open, () => calls++));
            RoutineUtils.RoutineHolder holder = RoutineUtils.CurrentHolder!;
            // A second start must reuse the holder, and the long wait keeps this routine
            // unfinished meanwhile.
            RoutineUtils.StartRoutine(RoutineUtils.WaitForRealSeconds(10f));
            Assert.Same(holder, RoutineUtils.CurrentHolder);
            Assert.Equal("Routine Holder", holder.sceneObject.name);
            // Living in the persistent scene is what lets the holder, and the routine waiting on
            // it, outlast the load below.
            Assert.Equal(Engine.Scenes.Persistent, holder.sceneObject.scene);

            Engine.Scenes.Load("RoutineUtilsTests.Next");
            Host.Step(2);
            // Tests the engine object as a bool, which tells whether it still exists; a plain null
            // check would pass for a destroyed one too.
            Assert.True(holder);
            Assert.True(waiting.IsRunning);
            Assert.Equal(0, calls);

            open = true;
            Host.Step(3);
            // The action runs once when the condition turns true, and the extra steps do not
            // repeat it.
            Assert.Equal(1, calls);
            Assert.True(waiting.IsDone);
            Assert.Single(EngineObject.FindObjectsOfType<RoutineUtils.RoutineHolder>());

            EngineObject.Destroy(holder.sceneObject);
            Host.Step(1);
            // The old holder is gone, so this start has to notice that and make a new one instead
            // of using the stale reference.
            RoutineHandle after = RoutineUtils.StartRoutine(RoutineUtils.WaitForRealSeconds(1f));
            Assert.True(after.IsRunning);
            Assert.NotSame(holder, RoutineUtils.CurrentHolder);
            Assert.Single(EngineObject.FindObjectsOfType<RoutineUtils.RoutineHolder>());
        }

        [Fact]
        public void WaitsThatAlreadyHoldLetTheWaiterGoOnInTheSameFrame()
        {
            var marks = new List<string>();
            // Each wait is already satisfied: a true condition, a false one, no animation and zero
            // seconds. A mark is added only once the wait before it is over.
            IEnumerator Waiter()
            {
                yield return RoutineUtils.WaitUntilTrue(() => true);
                marks.Add("until");
                yield return RoutineUtils.WaitWhileTrue(() => false);
                marks.Add("while");
                yield return RoutineUtils.WaitForAnimation(null);
                marks.Add("animation");
                yield return RoutineUtils.WaitForRealSeconds(0f);
                marks.Add("real");
            }

            // No host step follows, so all four marks must be added before StartRoutine returns.
            RoutineHandle handle = RoutineUtils.StartRoutine(Waiter());

            Assert.Equal("until while animation real", string.Join(" ", marks));
            Assert.True(handle.IsDone);
        }

        [Fact]
        public void ScaledWaitsStopWithTheTimeScaleAndRealOnesDoNot()
        {
            int scaled = 0, real = 0;
            RoutineUtils.StartRoutine(RoutineUtils.AfterSeconds(0.5f, () => scaled++));
            RoutineUtils.StartRoutine(RoutineUtils.AfterRealSeconds(0.5f, () => real++));

            Time.timeScale = 0f;
            // Enough steps for half a real second to pass, while scaled time stands still.
            Host.Step(60);
            Assert.Equal(0, scaled);
            Assert.Equal(1, real);

            Time.timeScale = 1f;
            // Scaled time counts only from here, so the whole half second is still to be waited.
            Host.Step(31);
            Assert.Equal(1, scaled);
            Assert.Equal(1, real);
        }
    }
}
