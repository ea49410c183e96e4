/*
 * Checks the set assets, which are lists with change notices, and the references that read either
 * an inline list or a set. A table runs one operation per row and fixes its return value, number
 * of notices and resulting contents. The later tests cover reloading, membership by identity, and
 * when a list is shared and when it is copied. Base listeners take no argument and run before
 * typed ones, which receive the set.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using ScriptableData.Sets;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.ScriptableData
{
    /// <summary>A string set whose activation notice a test can send, as a reload would.</summary>
    public class ReloadableStringSet : StringSet
    {
        /// <summary>
        /// Loading has already activated the set once, so a call here acts as a second activation.
        /// </summary>
        public void Activate() => OnActivate();
    }

    public class SetTests : DataFixture
    {
        // Each row starts from the set ["a", "b"].
        [Theory]
        [InlineData("Add a", true, 1, "a b a")]
        [InlineData("AddUnique a", false, 0, "a b")]
        [InlineData("AddUnique c", true, 1, "a b c")]
        [InlineData("TryAdd unique a", true, 0, "a b")]
        [InlineData("TryAdd unique c", true, 1, "a b c")]
        [InlineData("TryAdd a", true, 1, "a b a")]
        [InlineData("TryAdd int", false, 0, "a b")]
        [InlineData("TryAdd null", false, 0, "a b")]
        [InlineData("Remove c", false, 0, "a b")]
        [InlineData("Remove a", true, 1, "b")]
        [InlineData("TryRemove c", true, 0, "a b")]
        [InlineData("TryRemove a", true, 1, "b")]
        [InlineData("TryRemove int", false, 0, "a b")]
        [InlineData("RemoveAll z", false, 0, "a b")]
        [InlineData("RemoveAll a", true, 1, "b")]
        [InlineData("Clear", true, 1, "")]
        [InlineData("AddRange none", true, 1, "a b")]
        [InlineData("Index write", true, 0, "z b")]
        [InlineData("Sort reversed", true, 0, "b a")]
        [InlineData("List own", true, 1, "a b")]
        public void ChangesNotifyBaseThenTypedListenersOnlyWhenTheOperationSaysSo(string operation, bool result, int notices, string after)
        {
            // The return value and the notices are separate matters. TryAdd of a present item with
            // unique on and TryRemove of a missing one return true without a notice, and false is
            // left for a value of the wrong type or null. An empty AddRange still notifies, while
            // an index write and a sort change the list in silence.
            var set = Load(() => new StringSet { DefaultValue = new List<string> { "a", "b" } });
            var heard = new List<string>();
            set.AddListener(() => heard.Add("base"));
            set.AddListener((StringSet s) => heard.Add("typed " + s.Count));
            // The base type offers the generic TryAdd and TryRemove, which accept a value of
            // another type and answer false instead of failing to compile.
            Set untyped = set;

            // Brings the different return kinds down to a bool: void calls go through Do, and
            // RemoveAll's count is compared with 0. A mistyped row name throws, so it cannot pass
            // unnoticed.
            bool got = operation switch
            {
                "Add a" => Do(() => set.Add("a")),
                "AddUnique a" => set.AddUnique("a"),
                "AddUnique c" => set.AddUnique("c"),
                "TryAdd unique a" => untyped.TryAdd("a", true),
                "TryAdd unique c" => untyped.TryAdd("c", true),
                "TryAdd a" => untyped.TryAdd("a", false),
                "TryAdd int" => untyped.TryAdd(3, false),
                "TryAdd null" => untyped.TryAdd<string?>(null, false),
                "Remove c" => set.Remove("c"),
                "Remove a" => set.Remove("a"),
                "TryRemove c" => untyped.TryRemove("c"),
                "TryRemove a" => untyped.TryRemove("a"),
                "TryRemove int" => untyped.TryRemove(3),
                "RemoveAll z" => set.RemoveAll(s => s == "z") > 0,
                "RemoveAll a" => set.RemoveAll(s => s == "a") > 0,
                "Clear" => Do(set.Clear),
                "AddRange none" => Do(() => set.AddRange(new List<string>())),
                "Index write" => Do(() => set[0] = "z"),
                "Sort reversed" => Do(() => set.Sort((x, y) => string.CompareOrdinal(y, x))),
                "List own" => Do(() => set.List = set.List),
                _ => throw new System.ArgumentException(operation),
            };

            Assert.Equal(result, got);
            // For "List own" this also shows that assigning a set its own list does not empty it
            // before the items are copied.
            Assert.Equal(after, string.Join(" ", set));
            // One notice reaches both listeners, so it leaves two entries.
            Assert.Equal(notices * 2, heard.Count);
            if (notices > 0) Assert.Equal("base", heard[0]);
            Assert.Equal("a b", string.Join(" ", set.DefaultValue));   // the default list is never touched
        }

        /// <summary>
        /// Returns true for calls with no result of their own, so in those rows true means no more
        /// than that nothing was thrown.
        /// </summary>
        private static bool Do(System.Action action)
        {
            action();
            return true;
        }

        [Fact]
        public void ActivationRestoresTheDefaultIntoTheSameListAndDropsOnlyTypedListeners()
        {
            var set = Load(() => new ReloadableStringSet { DefaultValue = new List<string> { "x" } });
            // Kept to show later that a reload refills this same list, so code holding on to it
            // sees the restored contents.
            List<string> held = set.List;
            Assert.NotSame(set.DefaultValue, held);
            set.Add("y");
            set.AddListener(() => { });
            set.AddListener((StringSet _) => { });

            set.Activate();

            Assert.Same(held, set.List);
            Assert.Equal("x", string.Join(" ", held));
            // The base listener outlives the reload. Typed listeners are gone and would have to be
            // added again to hear later changes.
            Assert.Single(set.BaseFunctionListener);
            Assert.Empty(set.FunctionListener);
        }

        [Fact]
        public void ComponentsJoinAndLeaveATransformSetByIdentity()
        {
            var triggers = Load(() => new TransformSet());
            var a = new SceneObject("A").transform;
            var b = new SceneObject("B").transform;
            Set untyped = triggers;
            Assert.Equal(typeof(Transform), untyped.SetType);

            Assert.True(untyped.TryAdd(a, true));
            Assert.True(untyped.TryAdd(b, true));
            // Reports success because the transform is in the set, though nothing is added: the
            // count below stays at 2.
            Assert.True(untyped.TryAdd(a, true));
            Assert.False(untyped.TryAdd(a.sceneObject, true));   // the object is not its transform
            Assert.Equal(2, triggers.Count);
            Assert.True(untyped.TryRemove(a));
            Assert.Equal(new[] { b }, triggers.ToArray());
            Assert.Same(b, triggers.Find(t => t.name == "B"));
        }

        [Fact]
        public void VariableSetsHoldVariablesByIdentity()
        {
            // The two variables are set up alike, so nothing but their identity tells them apart
            // in the searches below.
            var speed = Load(() => new FloatVariable());
            var twin = Load(() => new FloatVariable());
            var board = Load(() => new VariableSet());
            // AddRange keeps repeats, so speed is in the set twice, on either side of twin.
            board.AddRange(new Variable[] { speed, twin, speed });
            var found = new List<Variable>();
            // Matches go into the list passed in, and the result says whether there were any.
            Assert.True(board.FindAll(v => v == speed, found));
            Assert.Equal(2, found.Count);
            // Returns how many were removed. Both copies of speed go, and twin moves up to index
            // 0.
            Assert.Equal(2, board.RemoveAll(v => v == speed));
            Assert.Same(twin, board[0]);
        }

        [Fact]
        public void SetReferencesReadTheirInlineListOrTheBoundSet()
        {
            var levels = Load(() => new StringSet { DefaultValue = new List<string> { "Pitch" } });
            // The global:: prefix is needed because a bare ScriptableData would mean this test's
            // own namespace, Game.Tests.ScriptableData.
            var reference = new global::ScriptableData.Sets.StringReference();
            // With neither a list nor a set the reference still counts as valid, so callers must
            // expect a null Value.
            Assert.True(reference.Valid());
            Assert.Null(reference.Value);

            var inline = new List<string> { "Beach" };
            reference.Value = inline;
            inline.Add("Moon");                                   // the caller's list itself, not a copy
            Assert.Equal("Beach Moon", string.Join(" ", reference.Value!));

            reference.SetSet(levels);
            Assert.True(reference.HasSet);
            // Reading gives the set's live list, not a copy, and the inline list is no longer
            // used.
            Assert.Same(levels.List, reference.Value);
            int heard = 0;
            levels.AddListener(() => heard++);
            // The whole list is replaced under one notice, and because the items are copied, later
            // changes to inline do not reach the set.
            reference.Value = inline;                             // bound: copied into the set, notifying
            Assert.Equal("Beach Moon", string.Join(" ", levels));
            Assert.NotSame(inline, levels.List);
            Assert.Equal(1, heard);
        }
    }
}
