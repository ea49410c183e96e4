/*
 * Checks the delayed, repeating, random and for-a-duration invocations that a Behaviour can start.
 * Each test adds an Owner to a fresh object, sets Time.timeScale, starts an invocation and steps
 * the host by a fixed frame length. Call times or proportions are gathered as text and compared
 * with a whole expected sequence, so a missing, extra or late call shows up.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class TimedInvocationTests : GameFixture
    {
        public sealed class Owner : Behaviour
        {
        }

        // Frames of 1/8 s add up exactly, so call times and proportions compare as text.
        private const float Frame = 0.125f;

        /// <summary>
        /// The invariant culture keeps the decimal point the same on every machine, as the expected
        /// strings need.
        /// </summary>
        private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

        /// <summary>
        /// 52 frames of 0.125 s make 6.5 s, so a period of 2 s gives calls at 2, 4 and 6. With a
        /// time scale of 0 a game-time delay never runs out, while the real-time variants go on.
        /// </summary>
        [Theory]
        [InlineData("delayed 0", 1f, "0")]
        [InlineData("delayed 0.5", 1f, "0.5")]
        [InlineData("delayed 0.5", 0f, "")]
        [InlineData("delayed 0.5 real", 0f, "0.5")]
        [InlineData("repeating 2", 1f, "2 4 6")]
        [InlineData("repeating 2 real", 0f, "2 4 6")]
        [InlineData("randomly 1 1", 1f, "1 2 3 4 5 6")]
        [InlineData("randomly range 1 1", 1f, "1 2 3 4 5 6")]
        public void CallsComeAtTheirTimes(string operation, float timeScale, string expected)
        {
            Owner owner = new SceneObject("Owner").AddComponent<Owner>();
            var times = new List<string>();
            // Records the unscaled clock even for game-time calls, since the scaled one would read
            // 0 throughout a frozen run.
            void Record() => times.Add(Text(Time.unscaledTime));
            Time.timeScale = timeScale;

            switch (operation)
            {
                case "delayed 0": owner.InvokeDelayed(Record, 0f); break;
                case "delayed 0.5": owner.InvokeDelayed(Record, 0.5f); break;
                case "delayed 0.5 real": owner.InvokeDelayed(Record, 0.5f, useUnscaledTime: true); break;
                case "repeating 2": owner.InvokeRepeating(Record, 2f); break;
                case "repeating 2 real": owner.InvokeRepeating(Record, 2f, useUnscaledTime: true); break;
                // Equal bounds take the chance out of the interval, so the times can be foretold.
                case "randomly 1 1": owner.InvokeRandomly(Record, 1f, 1f); break;
                case "randomly range 1 1": owner.InvokeRandomly(Record, new global::Framework.FloatRange(1f, 1f)); break;
            }
            // a zero delay calls before the starting call returns
            Assert.Equal(operation == "delayed 0" ? 1 : 0, times.Count);

            Host.Step(52, Frame);   // 6.5 s
            Assert.Equal(expected, string.Join(" ", times));
        }

        /// <summary>
        /// The first call comes at once with proportion 0. For 0.5 s each frame adds 0.125 / 0.5 =
        /// 0.25, and the invocation ends when the duration is reached, without passing 1. Frozen
        /// time gives that first call plus one for each of the 4 frames, thus five zeros.
        /// </summary>
        [Theory]
        [InlineData(0f, 1f, "")]
        [InlineData(-1f, 1f, "")]
        [InlineData(0.5f, 1f, "0 0.25 0.5 0.75")]
        [InlineData(0.5f, 0f, "0 0 0 0 0")]   // game time stands still
        public void InvokeForCallsEachFrameUntilTheDurationHasPassed(float duration, float timeScale, string expected)
        {
            Owner owner = new SceneObject("Owner").AddComponent<Owner>();
            var proportions = new List<string>();
            int plainCalls = 0;
            Time.timeScale = timeScale;

            owner.InvokeFor(duration, p => proportions.Add(Text(p)));
            owner.InvokeFor(duration, () => plainCalls++);
            Host.Step(4, Frame);

            Assert.Equal(expected, string.Join(" ", proportions));
            Assert.Equal(proportions.Count, plainCalls);
        }

        [Fact]
        public void EndlessInvocationsEndWithTheOwnersRoutines()
        {
            Owner owner = new SceneObject("Owner").AddComponent<Owner>();
            int calls = 0;
            owner.InvokeRepeating(() => calls++, 0.25f);
            // Ten seconds outlast the 2 s that this test steps, so only StopRoutine or the owner
            // can end it.
            RoutineHandle during = owner.InvokeFor(10f, () => calls++);
            Host.Step(4, Frame);
            owner.StopRoutine(during);
            int before = calls;
            Host.Step(4, Frame);
            // Four frames are 0.5 s, which is two periods of 0.25 s.
            Assert.Equal(before + 2, calls);   // only the repeating one goes on

            // Deactivating the object ends its routines; otherwise the next 8 frames, 1 s, would
            // add four calls.
            owner.sceneObject.SetActive(false);
            Host.Step(8, Frame);
            Assert.Equal(before + 2, calls);
        }
    }
}
