/*
 * Checks the enum and reflection helpers, then the disposable scopes that swap a piece of global
 * state and put it back. The enums and field fixtures at the top are the inputs for the reflection
 * tests: each member stands for one rule about what is counted or listed. The scope tests work on
 * the engine's single random generator, active render target and gizmo matrix. They record a
 * state, change it inside using blocks, and compare what is left afterwards, so the order of draws
 * and disposals is part of each test.
 */
#pragma warning disable CA1861 // literal arrays read best in test tables
using System;
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
#pragma warning disable CA1069 // two members on one value is the case under test
    /// <summary>
    /// Three names on two distinct values, so counting names (3) and counting values (2) give
    /// different answers.
    /// </summary>
    public enum Shared { A = 0, B = 0, C = 1 }
#pragma warning restore CA1069

    [Flags]
    public enum Sides { None = 0, Left = 1, Right = 2 }

    /// <summary>
    /// Of these fields, shown, _kept and _inherited count as serialized. NonSerialized takes out a
    /// public field, and a non-public one needs Authored to get in, which _hidden lacks.
    /// </summary>
    public class FieldFixture
    {
        public int shown;
        [NonSerialized] public int skipped;
        [Authored] private int _kept = 2;
        private int _hidden = 1;
        [Authored] protected float _inherited;

        /// <summary>
        /// Reading both private fields here keeps the compiler from warning that they are assigned
        /// but never used.
        /// </summary>
        public int Sum => _kept + _hidden;
    }

    public sealed class DerivedFieldFixture : FieldFixture
    {
        [Authored] private bool _own = true;

        public bool Own => _own;
    }

    public sealed class EnumTypeAndScopeTests : GameFixture
    {
        [Fact]
        public void EveryDeclaredMemberCountsEvenWhenValuesRepeat()
        {
            Assert.Equal(3, EnumUtils.GetCount<Shared>());
            Type flags = typeof(Sides);
            Assert.Equal(3, EnumUtils.GetCount(flags));
            Assert.Equal(3, EnumUtils.GetCount(flags));   // from the cache
        }

        /// <summary>
        /// Numbers, surrounding spaces and comma-separated flags are accepted, as in the platform's
        /// own enum parsing. On failure the out value is null, even when the type is not an enum,
        /// so callers can rely on the returned bool without a try block.
        /// </summary>
        [Theory]
        [InlineData(typeof(Shared), "C", true, Shared.C)]
        [InlineData(typeof(Shared), "1", true, Shared.C)]
        [InlineData(typeof(Shared), " C ", true, Shared.C)]
        [InlineData(typeof(Shared), "c", false, null)]      // case-sensitive
        [InlineData(typeof(Shared), "", false, null)]
        [InlineData(typeof(Shared), "D", false, null)]
        [InlineData(typeof(Sides), "Left, Right", true, Sides.Left | Sides.Right)]
        [InlineData(typeof(string), "A", false, null)]      // not an enumeration
        public void ParsingNeverThrows(Type type, string text, bool parsed, object? expected)
        {
            Assert.Equal(parsed, EnumUtils.TryParse(type, text, out object? value));
            Assert.Equal(expected, value);
        }

        [Fact]
        public void StepsWrapOverDistinctValues()
        {
            // Right holds the highest value, so the next step wraps to None, and stepping back
            // from None returns to Right.
            Assert.Equal(Sides.None, EnumUtils.GetNextValueWrapped(Sides.Right));
            Assert.Equal(Sides.Right, EnumUtils.GetPreviousValueWrapped(Sides.None));
            // A and B share 0, which leaves two distinct values. CountPositive leaves out None
            // because its value is 0.
            Assert.Equal(2, EnumUtils.CountUnique<Shared>());
            Assert.Equal(2, EnumUtils.CountPositive<Sides>());
        }

        [Fact]
        public void TypesAreFoundByFullNameOnly()
        {
            // The namespace is required and the case must match; a miss returns null and does not
            // throw.
            Assert.Same(typeof(BitMask), TypeUtils.GetTypeFromName("Framework.BitMask"));
            Assert.Same(typeof(Vector3), TypeUtils.GetTypeFromName("Engine.Vector3"));
            Assert.Null(TypeUtils.GetTypeFromName("BitMask"));
            Assert.Null(TypeUtils.GetTypeFromName("framework.bitmask"));
        }

        [Fact]
        public void SerializedFieldsArePublicOnesThenMarkedNonPublicOnes()
        {
            // The order is compared too: public fields come first, then the marked non-public
            // ones.
            Assert.Equal(new[] { "shown", "_kept", "_inherited" }, TypeUtils.GetSerializedFields<FieldFixture>().Select(f => f.Name));
            // A base's private fields are out of reflection's reach from the derived type; its protected ones are not.
            Assert.Equal(new[] { "shown", "_own", "_inherited" }, TypeUtils.GetSerializedFields<DerivedFieldFixture>().Select(f => f.Name));
        }

        /// <summary>
        /// ToArray forces the draws to happen at once. A lazy sequence returned from here would be
        /// drawn only when read, which could be after a seed scope had closed.
        /// </summary>
        private static float[] Draw(int n) => Enumerable.Range(0, n).Select(_ => Engine.Random.value).ToArray();

        [Fact]
        public void ARandomSeedScopeRepeatsItsSequenceAndTheOuterSequenceContinuesUntouched()
        {
            // Six draws from seed 7 form the baseline. The second run takes the same six as three
            // and three with seeded scopes in between, so any draw that leaked out of a scope
            // would shift the last three.
            Engine.Random.InitState(7);
            float[] expectedOuter = Draw(6);

            Engine.Random.InitState(7);
            float[] outer = Draw(3);
            float[] first, second;
            using (new TemporaryRandomSeed(42)) first = Draw(4);
            using (new TemporaryRandomSeed(42)) second = Draw(4);
            // Without a seed the drawn values are not predictable, so they are dropped; this scope
            // is only checked for restoring the outer state.
            using (new TemporaryRandomSeed()) Draw(4);
            outer = outer.Concat(Draw(3)).ToArray();

            Assert.Equal(first, second);
            Assert.Equal(expectedOuter, outer);
        }

        [Fact]
        public void NestedScopesRestoreInReverseOrder()
        {
            // Two distinct states are prepared: start, from seed 1, is current when the scope
            // opens, and saved, from seed 99, is the one the scope installs.
            Engine.Random.InitState(1);
            Engine.Random.State start = Engine.Random.state;
            Engine.Random.InitState(99);
            Engine.Random.State saved = Engine.Random.state;
            Engine.Random.state = start;

            float inner;
            using (saved.UseTemporarily())
            {
                using (new TemporaryRandomSeed(5)) Draw(2);
                // The inner scope has closed and put saved back, so this is the first value of the
                // seed 99 sequence despite the two draws from seed 5. Replaying saved below must
                // give the same number.
                inner = Engine.Random.value;
            }
            Assert.Equal(start, Engine.Random.state);
            Engine.Random.state = saved;
            Assert.Equal(Engine.Random.value, inner);

            var target = new RenderTexture(8, 8);
            Matrix4x4 moved = Matrix4x4.TRS(new Vector3(1, 2, 3), Quaternion.identity, Vector3.one);
            using (new TemporaryActiveRenderTexture(target))
            using (new TemporaryGizmoMatrix(moved))
            {
                // Null is a legitimate target for a scope: it applies inside, and closing it
                // brings back the outer target instead of leaving null in place.
                using (new TemporaryActiveRenderTexture(null)) Assert.Null(RenderTargets.Active);
                Assert.Same(target, RenderTargets.Active);
                Assert.Equal(moved, DebugShapes.Matrix);
            }
            Assert.Null(RenderTargets.Active);
            Assert.Equal(Matrix4x4.identity, DebugShapes.Matrix);
        }
    }
}
