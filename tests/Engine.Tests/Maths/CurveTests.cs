/*
 * Tests keyframe curves and colour gradients. Curve cases name a shape that Make builds afresh,
 * then compare Evaluate with values worked out by hand; other tests edit keys in sequence, so each
 * step there depends on the state left by the one before. Gradient tests mostly start from a red
 * to blue fade and check blending, fixed mode, key limits and copying. Both classes check that a
 * copy stays unchanged when its source is edited.
 */
using System;
using Xunit;

namespace Engine.Tests.MathTypes
{
    public class CurveTests
    {
        /// <summary>
        /// Attribute arguments must be compile-time constants, so the theory passes a name and this
        /// turns it into a curve. An unknown name throws instead of testing the wrong shape.
        /// </summary>
        private static AnimationCurve Make(string kind)
        {
            switch (kind)
            {
                case "linear": return AnimationCurve.Linear(0f, 0f, 2f, 10f);
                case "ease": return AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
                case "constant": return AnimationCurve.Constant(0f, 5f, 3f);
                // Leaves the first key with slope 2 and arrives flat. At 0.5 the cubic gives 0.5
                // from the values plus 0.125 * 2 from the slope, which is 0.75.
                case "tangents": return new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
                // An infinite outgoing tangent holds the value 1 until the next key's time, where
                // the curve jumps to 4.
                case "step": return new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 4f));
                case "loop":
                case "pingpong":
                    var c = AnimationCurve.Linear(0f, 0f, 1f, 10f);
                    c.preWrapMode = c.postWrapMode = kind == "loop" ? WrapMode.Loop : WrapMode.PingPong;
                    return c;
                case "threeKeys":
                    return new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f), new Keyframe(1f, 10f));
                default: throw new ArgumentException(kind);
            }
        }

        /// <summary>
        /// The ease rows follow 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. With keys from
        /// 0 to 1, looping maps -0.25 to 0.75, while ping-pong mirrors it to 0.25.
        /// </summary>
        [Theory]
        [InlineData("linear", -1f, 0f)]      // clamped before the first key
        [InlineData("linear", 0f, 0f)]
        [InlineData("linear", 1f, 5f)]
        [InlineData("linear", 2f, 10f)]
        [InlineData("linear", 9f, 10f)]      // clamped after the last key
        [InlineData("ease", 0.5f, 0.5f)]
        [InlineData("ease", 0.25f, 0.15625f)]
        [InlineData("ease", 0.75f, 0.84375f)]
        [InlineData("constant", 2.5f, 3f)]
        [InlineData("tangents", 0.5f, 0.75f)]
        [InlineData("step", 0.99f, 1f)]
        [InlineData("step", 1f, 4f)]
        [InlineData("loop", 1f, 10f)]        // the last key itself is not wrapped
        [InlineData("loop", 1.25f, 2.5f)]
        [InlineData("loop", 3.5f, 5f)]
        [InlineData("loop", -0.25f, 7.5f)]
        [InlineData("pingpong", 1.25f, 7.5f)]
        [InlineData("pingpong", 2.5f, 5f)]
        [InlineData("pingpong", -0.25f, 2.5f)]
        [InlineData("threeKeys", 1.5f, 15f)] // keys given out of order are sorted
        public void EvaluatesTable(string kind, float time, float expected)
            => Approx.Equal(expected, Make(kind).Evaluate(time), 1e-4f);

        [Fact]
        public void EmptyAndSingleKeyCurves()
        {
            // No keys gives 0, and a lone key gives its value at a time far from its own.
            Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
            Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(-5f));
        }

        [Fact]
        public void KeyEditingKeepsKeysSorted()
        {
            var c = AnimationCurve.Linear(0f, 0f, 2f, 2f);
            // AddKey returns the index of the new key, or -1 when the time is taken; the refused
            // call leaves both the count and the value 5 as they were.
            Assert.Equal(1, c.AddKey(1f, 5f));
            Assert.Equal(-1, c.AddKey(1f, 6f));    // a key already sits there
            Assert.Equal(3, c.length);
            Assert.Equal(2f, c.lastTime);
            Assert.Equal(5f, c.Evaluate(1f));

            // The key at time 1 moves past the one at time 2, so its index changes from 1 to 2.
            // Callers must go on with the returned index.
            int moved = c.MoveKey(1, new Keyframe(3f, 9f));
            Assert.Equal(2, moved);
            Assert.Equal(3f, c.lastTime);
            Assert.Equal(-1, Array.FindIndex(c.keys, k => k.time == 1f));

            // Moving onto an occupied time keeps the old time.
            moved = c.MoveKey(2, new Keyframe(0f, 4f));
            // Only the time is refused: the new value 4 is still stored at time 3.
            Assert.Equal(3f, c[moved].time);
            Assert.Equal(4f, c[moved].value);

            c.RemoveKey(0);
            Assert.Equal(2, c.length);
            // Removal shifts later keys down, so the key at time 2 is now first.
            Assert.Equal(2f, c[0].time);
        }

        [Fact]
        public void CopiesAreIndependent()
        {
            var original = AnimationCurve.Linear(0f, 0f, 1f, 1f);
            original.postWrapMode = WrapMode.Loop;
            // The wrap mode is set before copying to show that it carries over, and the key is
            // added afterwards to show that keys are not shared.
            var copy = new AnimationCurve(original);
            original.AddKey(0.5f, 100f);
            Keyframe[] keys = copy.keys;
            keys[0].value = 50f;                     // the array handed out is a copy too
            Assert.Equal(2, copy.length);
            Assert.Equal(0f, copy[0].value);
            Assert.Equal(WrapMode.Loop, copy.postWrapMode);
        }
    }

    public class GradientTests
    {
        private static Gradient RedToBlueFading()
        {
            var g = new Gradient();
            // At time t this gives red 1 - t, blue t and alpha 1 - t, which is where the numbers
            // in the blend table come from.
            g.SetKeys(
                [new GradientColorKey(Color.red, 0f), new GradientColorKey(Color.blue, 1f)],
                [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
            return g;
        }

        [Theory]
        [InlineData(0f, 1f, 0f, 0f, 1f)]
        [InlineData(0.5f, 0.5f, 0f, 0.5f, 0.5f)]
        [InlineData(0.25f, 0.75f, 0f, 0.25f, 0.75f)]
        [InlineData(-3f, 1f, 0f, 0f, 1f)]   // t clamped
        [InlineData(4f, 0f, 0f, 1f, 0f)]
        public void BlendMode(float t, float r, float g, float b, float a)
        {
            Color c = RedToBlueFading().Evaluate(t);
            Approx.Equal(new Vector3(r, g, b), new Vector3(c.r, c.g, c.b), 1e-5f);
            Approx.Equal(a, c.a, 1e-5f);
        }

        [Theory]
        [InlineData(0.1f, "red")]     // before the first key
        [InlineData(0.25f, "red")]
        [InlineData(0.5f, "green")]   // a key's colour holds up to its time
        [InlineData(0.75f, "green")]
        [InlineData(0.8f, "blue")]
        [InlineData(1f, "blue")]
        public void FixedMode(float t, string expected)
        {
            var g = new Gradient { mode = GradientMode.Fixed };
            // Once sorted the order is red, green, blue. Fixed mode takes the first key at or
            // after t, so 0.5 gives green and 0.8 gives blue.
            g.colorKeys = [new(Color.green, 0.75f), new(Color.red, 0.25f), new(Color.blue, 1f)];   // sorted on set
            Color want = expected switch { "red" => Color.red, "green" => Color.green, _ => Color.blue };
            Assert.True(g.Evaluate(t).Equals(want), $"{g.Evaluate(t)} at {t}");
        }

        [Fact]
        public void DefaultIsOpaqueWhite() => Assert.True(new Gradient().Evaluate(0.3f).Equals(Color.white));

        [Fact]
        public void RejectsMoreThanEightKeysAndKeepsTheOldOnes()
        {
            var g = RedToBlueFading();
            // One colour key over the limit, with valid times and a valid alpha array, so the
            // count is the only reason to throw.
            var nine = new GradientColorKey[9];
            for (int i = 0; i < nine.Length; i++) nine[i] = new GradientColorKey(Color.white, i / 8f);
            Assert.Throws<ArgumentException>(() => g.SetKeys(nine, [new GradientAlphaKey(1f, 0f)]));
            Assert.Throws<ArgumentException>(() => g.alphaKeys = new GradientAlphaKey[9]);
            // A rejected call must not leave the gradient half changed: the old colours and both
            // alpha keys remain.
            Assert.True(g.Evaluate(0f).Equals(Color.red));
            Assert.Equal(2, g.alphaKeys.Length);
        }

        [Fact]
        public void CopyIsDeepAndTimesAreClamped()
        {
            var g = RedToBlueFading();
            var copy = new Gradient(g);
            // The time 2 is stored as 1. The copy still starts red, so replacing the source's keys
            // does not reach it.
            g.colorKeys = [new GradientColorKey(Color.green, 2f)];
            Assert.Equal(1f, g.colorKeys[0].time);
            Assert.True(copy.Evaluate(0f).Equals(Color.red));
        }
    }
}
