/*
 * Checks small general-purpose extension methods: camera and plane geometry, text mesh
 * measurement, reflection walks over fields and subtypes, and value comparisons. Each test builds
 * what it needs, calls the extension and compares the result with figures worked out by hand or
 * from the engine's default font metrics. The nested classes are only subjects for the reflection
 * test, which depends on their inheritance and on the order and names of their fields.
 */
#pragma warning disable CA1861 // literal tables read best inline
using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class MiscExtensionsTests : GameFixture
    {
        [Fact]
        public void CameraSizesAndPlaneCasts()
        {
            // The orthographic size is half the view's height, so 5 gives a height of 10, and the
            // aspect of 1.6 gives a width of 16.
            var camera = new SceneObject("cam").AddComponent<Camera>();
            camera.orthographicSize = 5f;
            camera.aspect = 1.6f;
            Assert.Equal(new Vector2(16, 10), camera.WorldspaceDimensions());

            var ground = new Plane(Vector3.up, Vector3.zero);
            // This ray runs parallel to the plane, so the cast fails and the out point is zero.
            // Callers must test the returned bool, because zero is also a valid hit point.
            Assert.False(ground.Raycast(new Ray(new Vector3(0, 1, 0), Vector3.right), out Vector3 missed));
            Assert.Equal(Vector3.zero, missed);
            Assert.True(ground.Raycast(new Ray(new Vector3(2, 3, 0), Vector3.down), out Vector3 hit));
            Assert.True(hit == new Vector3(2, 0, 0));
        }

        /// <summary>
        /// Empty text has no height at a spacing of 1 but takes one line height at 0.5, so the two
        /// empty rows differ only by spacing.
        /// </summary>
        [Theory]
        [InlineData("", 1f, 0f)]
        [InlineData("", 0.5f, 1f)]     // one line of the font's line height
        [InlineData("ab\nc", 0.5f, 2f)]
        public void TextDimensionsCountLinesBelowASpacingOfOne(string text, float spacing, float fontLines)
        {
            var mesh = new SceneObject("label").AddComponent<TextMesh>();
            mesh.fontSize = 20;
            mesh.characterSize = 0.5f;
            mesh.lineSpacing = spacing;
            mesh.text = text;
            IFontMetrics font = FontMetrics.defaultMetrics;

            Vector2 size = mesh.GetDimensions();
            // Lines after the first add only the spacing's share of a line height. With two lines
            // at 0.5 that is 0.5 * 2 + 0.5 = 1.5 line heights.
            float expectedHeight = fontLines == 0f ? 0f : (spacing * fontLines + (1f - spacing)) * font.GetLineHeight(20) * 0.05f;
            Assert.Equal(expectedHeight, size.y, 4);
            // Width comes from the widest line, here "ab", and not from the sum over both lines.
            float widest = text.Length == 0 ? 0f : font.GetAdvance('a', 20, false) + font.GetAdvance('b', 20, false);
            Assert.Equal(widest * 0.05f, size.x, 4);
        }

        private class Plain
        {
            public int basic = 1;
        }

        private sealed class Derived : Plain
        {
            public int extra = 2;
        }

        public sealed class Tagged : Behaviour
        {
            public float speed;
        }

        [Fact]
        public void FieldWalksStopAtTheEngineBaseUnlessAskedAndSubtypesLeaveOutTheTypeItself()
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // The order matters: the type's own fields come first, then those of its parent.
            Assert.Equal(new[] { "extra", "basic" }, typeof(Derived).GetFieldsIncludingParentTypes(flags).ConvertAll(f => f.Name));
            Assert.NotNull(typeof(Derived).GetFieldIncludingParentTypes("basic", flags));

            List<FieldInfo> own = typeof(Tagged).GetFieldsIncludingParentTypes(flags);
            List<FieldInfo> all = typeof(Tagged).GetFieldsIncludingParentTypes(flags, dontIncludeEngineObjectFields: false);
            Assert.DoesNotContain(own, f => f.DeclaringType == typeof(EngineObject));
            Assert.Contains(all, f => f.DeclaringType == typeof(EngineObject));

            // The queried type is left out of its own result, while types deriving from it are
            // listed.
            List<Type> inGame = typeof(PropertyAttributeStandIn).GetAllSubtypesInCurrentAssembly();
            Assert.DoesNotContain(typeof(PropertyAttributeStandIn), inGame);
            Assert.Contains(typeof(ClampAttribute), inGame);
            Assert.Contains(typeof(Tagged), typeof(Behaviour).GetAllSubtypesInEngineAssemblies());
        }

        [Fact]
        public void ValueHelpers()
        {
            // The range is half-open: 1 lies in [1, 2) and 2 does not.
            Assert.True(1.IsBetween(1, 2));
            Assert.False(2.IsBetween(1, 2));
            Assert.Equal(new string('0', 32), Guid.Empty.ToStringUnformatted());
            Assert.True("xabcx".ContainsCaseInsensitive("ABC"));
            Assert.True(Array.Empty<byte>().AreBytesTheSame(Array.Empty<byte>()));
            // A matching prefix is not enough; arrays of different length are unequal.
            Assert.False(new byte[] { 1, 2 }.AreBytesTheSame(new byte[] { 1, 2, 3 }));
        }
    }
}
