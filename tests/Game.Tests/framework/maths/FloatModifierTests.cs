/*
 * Checks how a FloatModifier turns an input into a result and how it describes itself in its short
 * and long labels. Fixed operands are covered by tables, and ranged operands by drawing
 * repeatedly, because their results are random. The main contrast is between a modifier that draws
 * on each Process call and one that keeps its first draw and shows it in the short label. A last
 * test covers the conversions between a float and a FloatTimeScalePair.
 */
#pragma warning disable CA1861 // expected sequences read best inline
using System.Collections.Generic;
using Framework;
using Xunit;
using static Framework.FloatModifier;

namespace Game.Tests.Framework
{
    public class FloatModifierTests : GameFixture
    {
        /// <summary>
        /// A percentage is first taken of the input and the result is then the operand: 10% of 50
        /// is 5, so Add gives 55, and 50% of 4 is 2, so Multiply gives 4 · 2 = 8. Dividing by zero
        /// follows float rules and does not throw, and an unknown operation returns the input.
        /// </summary>
        [Theory]
        [InlineData(OperationType.Add, OperandType.Percentage, 10f, 50f, 55f)]
        [InlineData(OperationType.Multiply, OperandType.Percentage, 50f, 4f, 8f)]
        [InlineData(OperationType.Subtract, OperandType.Constant, 3f, 10f, 7f)]
        [InlineData(OperationType.Subtract, OperandType.Percentage, 10f, 200f, 180f)]
        [InlineData(OperationType.Multiply, OperandType.Constant, 3f, 2f, 6f)]
        [InlineData(OperationType.Divide, OperandType.Constant, 4f, 10f, 2.5f)]
        [InlineData(OperationType.Divide, OperandType.Constant, 0f, 10f, float.PositiveInfinity)]
        [InlineData(OperationType.Divide, OperandType.Constant, 0f, 0f, float.NaN)]
        [InlineData(OperationType.RaiseToPower, OperandType.Constant, 3f, 2f, 8f)]
        [InlineData((OperationType)9, OperandType.Constant, 3f, 2f, 2f)]
        public void Process_applies_the_operation(OperationType operation, OperandType operand, float value, float input, float expected)
            => Assert.Equal(expected, new FloatModifier(operation, operand, value).Process(input));

        /// <summary>
        /// Values are rounded to two decimals, so 12.345 reads 12.35, and trailing zeros are
        /// dropped. A zero operand still prints its 0.
        /// </summary>
        [Theory]
        [InlineData(OperationType.Add, OperandType.Percentage, 10f, "+ 10%", "Add 10%")]
        [InlineData(OperationType.Subtract, OperandType.Constant, 0f, "- 0", "Subtract 0")]
        [InlineData(OperationType.Subtract, OperandType.Percentage, 0f, "- 0%", "Subtract 0%")]
        [InlineData(OperationType.Multiply, OperandType.Constant, 2.5f, "X 2.5", "Multiply by 2.5")]
        [InlineData(OperationType.Divide, OperandType.Constant, 4f, "\u00F7 4", "Divide by 4")]
        [InlineData(OperationType.RaiseToPower, OperandType.Constant, 2f, "^ 2", "Raise to the power of 2")]
        [InlineData(OperationType.Add, OperandType.Percentage, 12.345f, "+ 12.35%", "Add 12.35%")]
        [InlineData(OperationType.Add, OperandType.Percentage, 0.001f, "+ %", "Add %")]
        public void Labels_of_fixed_operands(OperationType operation, OperandType operand, float value, string shortLabel, string longLabel)
        {
            var modifier = new FloatModifier(operation, operand, value);
            Assert.Equal(shortLabel, modifier.GetShortLabel());
            Assert.Equal(longLabel, modifier.GetLongLabel());
        }

        [Fact]
        public void An_always_random_float_span_draws_anew_and_labels_its_bounds()
        {
            // With a fresh draw per call there is no single operand to show, so both labels give
            // the bounds.
            FloatModifier modifier = WithFloatRange(OperationType.Multiply, OperandType.Constant, new global::Framework.FloatRange(1f, 3f), alwaysRandomise: true);
            Assert.Equal("X (1 - 3)", modifier.GetShortLabel());
            Assert.Equal("Multiply by (1 - 3)", modifier.GetLongLabel());
            var results = new HashSet<float>();
            for (int i = 0; i < 20; i++)
            {
                float result = modifier.Process(10f);
                // An input of 10 times an operand from 1 to 3 bounds the result.
                Assert.InRange(result, 10f, 30f);
                results.Add(result);
            }
            Assert.True(results.Count > 1, "every Process should draw");
        }

        [Fact]
        public void A_remembered_int_draw_is_the_operand_the_label_shows()
        {
            FloatModifier modifier = WithIntRange(OperationType.Add, OperandType.Constant, new global::Framework.IntRange(1, 3), alwaysRandomise: false);
            Assert.Equal("Add (1 - 3)", modifier.GetLongLabel());
            // Read before the first Process call, so the draw must exist by then and Process has
            // to reuse it. The long label still shows the bounds.
            string label = modifier.GetShortLabel();
            // Adding to 0 returns the bare operand, which can then be compared with the label.
            float first = modifier.Process(0f);
            Assert.Contains(first, new[] { 1f, 2f, 3f });
            Assert.Equal("+ " + first, label);
            for (int i = 0; i < 10; i++) Assert.Equal(first, modifier.Process(0f));
        }

        [Fact]
        public void Time_scale_pair_converts_both_ways()
        {
            // A plain float carries no time choice, so the cast settles on scaled time. The
            // conversion back to float is implicit and drops the flag.
            var pair = (FloatTimeScalePair)2.5f;
            Assert.False(pair.UseUnscaledTime);
            float back = pair;
            Assert.Equal(2.5f, back);
            var unscaled = new FloatTimeScalePair(1f, true);
            Assert.True(unscaled.UseUnscaledTime);
            Assert.Equal(1f, unscaled.FloatValue);
        }
    }
}
