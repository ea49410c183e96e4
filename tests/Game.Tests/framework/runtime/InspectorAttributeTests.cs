/*
 * Checks the logic inside three inspector attributes by constructing them directly, with no editor
 * involved: the integer bounds of a clamp, the condition that decides whether a field is shown,
 * and the type check of a template dropdown.
 */
using System;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class InspectorAttributeTests
    {
        /// <summary>
        /// Infinite bounds become the limits of int, so a clamp that is open on one side stays open
        /// for integers too.
        /// </summary>
        [Theory]
        [InlineData(0f, 1f, 0, 1)]
        [InlineData(0.5f, 2.5f, 0, 2)]                                   // halves go to even
        [InlineData(float.NegativeInfinity, float.PositiveInfinity, int.MinValue, int.MaxValue)]
        public void ClampBoundsAsIntegers(float min, float max, int minInt, int maxInt)
        {
            var clamp = new ClampAttribute(min, max);
            Assert.Equal((minInt, maxInt), (clamp.MinInt, clamp.MaxInt));
            Assert.Equal((0f, 1f), (new ClampAttribute().MinFloat, new ClampAttribute().MaxFloat));
        }

        /// <summary>
        /// The attribute finds members by name, so renaming useWind or Mode means changing the
        /// strings below. Mode is private to show that visibility does not matter.
        /// </summary>
        private sealed class Settings
        {
            public bool useWind;
            public string name = "gusty";
            private string Mode => name;
        }

        [Fact]
        public void ExposeIfReadsAFieldOrPropertyAndShowsWhenThereIsNone()
        {
            var settings = new Settings();
            // With a name alone the bool itself is the answer; with a second argument the member's
            // value is compared with it. The object is read on each call, so the change to useWind
            // shows at once.
            Assert.False(new ExposeIfAttribute("useWind").EvaluateCondition(settings));
            settings.useWind = true;
            Assert.True(new ExposeIfAttribute("useWind").EvaluateCondition(settings));
            Assert.True(new ExposeIfAttribute("Mode", "gusty").EvaluateCondition(settings));
            Assert.True(new ExposeIfAttribute("missing").EvaluateCondition(settings));
        }

        [Fact]
        public void TemplateDropdownTakesOnlyComponentTypes()
        {
            Assert.Equal(typeof(Engine.Camera), new TemplateDropdownAttribute(typeof(Engine.Camera), false).Type);
            // The whole message is compared. Passing a parameter name to ArgumentException would
            // add text to Message and break this.
            Assert.Equal("Type is not a component type: System.String",
                Assert.Throws<ArgumentException>(() => new TemplateDropdownAttribute(typeof(string))).Message);
            Assert.True(new TemplateDropdownAttribute().AllowNull);
        }
    }
}
