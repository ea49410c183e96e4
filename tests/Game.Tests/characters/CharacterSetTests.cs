/*
 * Checks the shuffle bag that deals out choices, and the character selection built on top of sets
 * of characters, balls and bats. The bag hands out its whole content once per pass behind a moving
 * cursor, and its rules on predicates and additions are tested with plain integers. Selection then
 * starts from a character, and the balls and bats on offer follow from the set that lists that
 * character. A choice stays held until it is cleared or replaced.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
#pragma warning disable CA1861 // small literal bags read best inline
    public class CharacterSetTests : GameFixture
    {
        /// <summary>
        /// The object is inactive, so the component never starts and serves only as an identity to
        /// draw and compare.
        /// </summary>
        static T Template<T>(string name) where T : Component
        {
            var o = new SceneObject(name);
            o.SetActive(false);
            return o.AddComponent<T>();
        }

        /// <summary>
        /// A null array means that the set has nothing of that kind, which callers treat
        /// differently from an empty array.
        /// </summary>
        static CharacterSet Set(Character[]? characters, Ball[]? balls, Bat[]? bats)
        {
            var set = DataAsset.CreateInstance<CharacterSet>();
            set._characters = characters;
            set._balls = balls;
            set._bats = bats;
            return set;
        }

        [Fact]
        public void EveryPassHandsOutEachElementOnceInAFreshOrder()
        {
            var bag = new PreShuffledBag<int>(new[] { 1, 2, 3 });
            var orders = new HashSet<string>();
            // Sorting the three draws shows that none is repeated or missing within a pass. Three
            // items have six orders, so with fair shuffling the chance that thirty passes show
            // only two of them is negligible.
            for (int pass = 0; pass < 30; pass++)
            {
                int[] drawn = { bag.GetNext(), bag.GetNext(), bag.GetNext() };
                Assert.Equal(new[] { 1, 2, 3 }, drawn.OrderBy(x => x));
                orders.Add(string.Join(",", drawn));
            }
            Assert.True(orders.Count > 2);

            var single = new PreShuffledBag<string>(new[] { "only" });
            for (int i = 0; i < 5; i++) Assert.Equal("only", single.GetNext());

            var empty = new PreShuffledBag<int>();
            Assert.Equal("ShuffleBag has no choices!", Assert.Throws<InvalidOperationException>(() => empty.GetNext()).Message);
        }

        [Fact]
        public void APredicateDrawTakesTheFirstAcceptedOrFailsAfterOneReshuffle()
        {
            var bag = new PreShuffledBag<int>(new[] { 1, 2, 3, 4 });
            Assert.False(bag.TryGetNext(out _, _ => false, true));
            Assert.True(bag.TryGetNext(out int even, x => x % 2 == 0, true));
            Assert.Equal(0, even % 2);
            // The first even number is already behind the cursor in this pass, so this draw has to
            // find the other one.
            Assert.True(bag.TryGetNext(out int other, x => x % 2 == 0, true));
            Assert.NotEqual(even, other);
            // both evens are drawn this pass: nothing left to accept, even after the reshuffle
            Assert.False(bag.TryGetNext(out _, x => x > 10, true));
            // the failed look reshuffled the whole bag but kept the cursor: two draws close the pass, then all four come again
            bag.GetNext();
            bag.GetNext();
            Assert.Equal(new[] { 1, 2, 3, 4 }, new[] { bag.GetNext(), bag.GetNext(), bag.GetNext(), bag.GetNext() }.OrderBy(x => x));
        }

        [Fact]
        public void AShuffleBagAddJoinsWhatIsStillToBeDrawn()
        {
            var bag = new PreShuffledBag<int>(new[] { 1, 2, 3 });
            bag.GetNext();
            bag.Add(9);
            Assert.Equal(4, bag.NumChoices);
            // One of three is drawn, so two remain and the addition makes three. Three more draws
            // must therefore include the 9, while NumChoices counts all four, drawn or not.
            var rest = new[] { bag.GetNext(), bag.GetNext(), bag.GetNext() };
            Assert.Contains(9, rest);
        }

        [Fact]
        public void ACharacterComesWithTheBallsOfTheFirstSetThatListsIt()
        {
            Character shared = Template<Character>("shared");
            Ball red = Template<Ball>("red"), blue = Template<Ball>("blue");
            Bat willow = Template<Bat>("willow");
            // The same character is listed in both sets with different balls, so the ball that
            // comes out shows which set was used.
            CharacterSet first = Set(new[] { shared }, new[] { red }, new[] { willow });
            CharacterSet second = Set(new[] { shared }, new[] { blue }, null);
            var selection = new CharacterSelection(new[] { first, second });

            Assert.Same(shared, selection.SelectCharacter());
            Assert.Same(red, selection.SelectBall());
            Assert.Same(willow, selection.SelectBat());
            // held until cleared
            Assert.Same(red, selection.SelectBall());

            // Blue belongs only to the second set, so it is refused and red stays held. Null is
            // accepted and clears the ball, leaving the character as it is.
            Assert.False(selection.SetSelectedBall(blue));
            Assert.Same(red, selection.SelectBall());
            Assert.True(selection.SetSelectedBall(null));
            Assert.False(selection.HasSelectedBall);

            selection.ClearSelection();
            Assert.False(selection.HasSelectedCharacter);
            // Without a selected character there is no set to take a ball from, so the result is
            // null and no exception is thrown.
            Assert.Null(selection.SelectBall());
        }

        [Fact]
        public void ATrySelectThatNothingFulfilsStillChoosesSomebody()
        {
            Character a = Template<Character>("a"), b = Template<Character>("b");
            var selection = new CharacterSelection(new[] { Set(new[] { a, b }, null, null) });
            // A predicate that rejects everybody still returns true with a character chosen.
            // Callers cannot read true as proof that the condition was met.
            Assert.True(selection.TrySelectCharacter(out Character? chosen, _ => false));
            Assert.True(chosen == a || chosen == b);
            Assert.True(selection.TrySelectCharacter(out Character? other, c => c != chosen));
            Assert.NotSame(chosen, other);
            // This set has no balls at all, so unlike the character case there is nothing to fall
            // back on and the call returns false.
            Assert.False(selection.TrySelectBall(out _, _ => true));

            // a set that lists an empty cast exists, but nobody can be drawn from it
            var none = new CharacterSelection(new[] { Set(Array.Empty<Character>(), null, null) });
            // HasCharacters is true because the list exists, even though it is empty, so it does
            // not guard SelectCharacter against throwing. The set's own GetRandomCharacter returns
            // null in the same situation.
            Assert.True(none.HasCharacters);
            Assert.Throws<InvalidOperationException>(() => none.SelectCharacter());
            Assert.Null(Set(Array.Empty<Character>(), null, null).GetRandomCharacter());
        }
    }
}
#pragma warning restore CA1861
