/*
 * Drives interpolators and timers through frames of fixed length and checks which values arrive in
 * which frame. Tween builds an interpolator on a fresh runner whose listeners write "frame:value"
 * and "frame:end" into _events, and each test joins that list into one string. Most tests run one
 * frame first, so Execute is called in frame 1 and its first value may be logged there before
 * another frame runs. The timer test steps its timer by hand and uses frames only for the
 * finished-this-frame mark.
 */
using System;
using System.Collections.Generic;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class InterpolatorTests : GameFixture
    {
        public sealed class Runner : Behaviour { }

        private readonly List<string> _events = new();

        /// <summary>
        /// The invariant culture keeps the decimal point a point, so the expected strings match on
        /// a machine with any regional settings.
        /// </summary>
        private Interpolator Tween(float duration, float delay, bool realtime)
        {
            Runner runner = new SceneObject("runner").AddComponent<Runner>();
            return new Interpolator(runner)
                .SetDuration(duration)
                .SetDelay(delay)
                .SetRealTime(realtime)
                .AddFunction(v => _events.Add(Time.frameCount + ":" + v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)))
                .AddEndFunction(() => _events.Add(Time.frameCount + ":end"));
        }

        [Fact]
        public void RealTimeTweenRunsAndEndsOneFrameAfterTheLastValueWhileTheGameIsPaused()
        {
            Time.timeScale = 0f;
            Host.RunFrame(0.25f);
            Tween(1f, 0.5f, realtime: true).Execute();
            // The eight frames reach past the end in frame 7, so a repeated value or a second end
            // call would show up in the string.
            Host.Step(8, 0.25f);

            // the wait ends in frame 3; four quarter steps; the end listeners follow in the next frame
            Assert.Equal("3:0.25 4:0.5 5:0.75 6:1 7:end", string.Join(" ", _events));
        }

        [Fact]
        public void ScaledTweenHoldsStillWhileTheGameIsPaused()
        {
            Time.timeScale = 0f;
            Host.RunFrame(0.25f);
            Tween(1f, 0.5f, realtime: false).Execute();   // the wait never passes
            Tween(1f, 0f, realtime: false).Execute();     // the progress never moves
            Host.Step(6, 0.25f);

            // Everything logged comes from the second tween: one value during Execute in frame 1
            // and one in each of the six frames after it, with progress stuck at 0.
            Assert.Equal("1:0 2:0 3:0 4:0 5:0 6:0 7:0", string.Join(" ", _events));
        }

        [Fact]
        public void NoDurationIsADelayedCallAndALongFrameJumpsToTheEnd()
        {
            Host.RunFrame(0.25f);
            Tween(0f, 0.5f, realtime: false).Execute();
            Host.Step(4, 0.25f);
            // With no duration the value listener is not called; only the end arrives, once two
            // quarter-second frames have covered the half-second delay.
            Assert.Equal("3:end", string.Join(" ", _events));

            _events.Clear();
            Tween(0.1f, 0f, realtime: false).Execute();   // a quarter-second frame is longer than the tween
            Host.Step(2, 0.25f);
            // The step would reach 2.5 times the duration, but progress is capped at 1. The end
            // still waits for the next frame.
            Assert.Equal("5:1 6:end", string.Join(" ", _events));
        }

        [Fact]
        public void AListenerAddedTwiceIsCalledTwiceInTheOrderAdded()
        {
            Runner runner = new SceneObject("runner").AddComponent<Runner>();
            Action chime = () => _events.Add("chime");
            // With neither duration nor delay the end listeners run inside Execute, so no frame is
            // needed before the check.
            new Interpolator(runner)
                .AddEndFunction(chime)
                .AddEndFunction(() => _events.Add("next"))
                .AddEndFunction(chime)
                .Execute();
            Assert.Equal("chime next chime", string.Join(" ", _events));
        }

        [Fact]
        public void DeactivatingTheRunnerStopsTheTweenBeforeItsEnd()
        {
            Host.RunFrame(0.25f);
            Interpolator tween = Tween(1f, 0f, realtime: false).Execute();
            Host.RunFrame(0.25f);
            tween.Behaviour.sceneObject.SetActive(false);
            Host.Step(6, 0.25f);
            // The runner carries the tween, so once it is inactive neither further values nor the
            // end listener arrive.
            Assert.Equal("1:0.25 2:0.5", string.Join(" ", _events));
        }

        [Fact]
        public void TimerFinishesOnceKeepsCountingAndRemembersItsFrame()
        {
            Host.RunFrame(0.1f);
            var timer = new Timer(2f);
            // Three steps of 0.5 leave 0.5 of the 2 seconds. All three must return false for the
            // assertion to hold, so || does not skip any of them.
            Assert.False(timer.Update(0.5f) || timer.Update(0.5f) || timer.Update(0.5f));
            Assert.True(timer.Update(0.5f));
            Assert.True(timer.HasFinishedThisFrame);
            // Update goes on returning true after the finish, and time runs on past zero: 2.5
            // elapsed of 2 gives a proportion of 1.25 and -0.5 remaining.
            Assert.True(timer.Update(0.5f));
            Assert.Equal((-0.5f, 1.25f, 2.5f), (timer.TimeRemaining, timer.ProportionElapsed, timer.TimeElapsed));

            timer.Reset();
            // Reset restores the time but not the frame mark, so HasFinishedThisFrame stays true
            // until the next frame although HasFinished is false again.
            Assert.Equal((2f, true, false), (timer.TimeRemaining, timer.HasFinishedThisFrame, timer.HasFinished));
            Host.RunFrame(0.1f);
            Assert.False(timer.HasFinishedThisFrame);

            // built before the first frame: no update crossed zero, so no frame is marked
            Host.Dispose();
            using var fresh = new EngineHost();
            Assert.Equal(0, Time.frameCount);
            Assert.False(default(Timer).HasFinishedThisFrame);
            var early = new Timer(1f);
            Assert.True(early.Update(1f) && early.HasFinishedThisFrame);

            // A float converts to a timer, and a negative duration is raised to 0. Such a timer is
            // finished from the start with no finishing frame, and its proportion is 0 divided by
            // 0, hence NaN.
            Timer negative = -3f;
            Assert.Equal((0f, true, false), (negative.Duration, negative.HasFinished, negative.HasFinishedThisFrame));
            Assert.True(float.IsNaN(negative.ProportionElapsed));
        }
    }
}
