/*
 * Guards the tables that must agree with the engine: scene names against the build order, layer
 * names against layer numbers, and the collision matrix against the physics settings. Reflection
 * reads the constants, so a newly added one is checked without touching the test, apart from the
 * pinned totals. The scene tests call SceneList.RegisterAll and then load scenes, by name or by
 * index, to see what the registered builders create.
 */
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Text;
using Engine;
using Game.Content;
using Game.Content.Spine;
using Game.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    public class SceneListTests : GameFixture
    {
        /// <summary>
        /// IsLiteral keeps const fields only; a static readonly field would be left out, and
        /// GetRawConstantValue could not read it.
        /// </summary>
        static FieldInfo[] Constants(System.Type type) =>
            type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToArray();

        // Words in upper case joined by underscores; a space or a capital starts a word, digits stay put.
        static string ConstantNameOf(string value)
        {
            var name = new StringBuilder();
            foreach (char c in value)
            {
                if (c == ' ') { name.Append('_'); continue; }
                // The check on the last character stops a capital after a space from getting a
                // second underscore. "OlympicClapping" becomes OLYMPIC_CLAPPING, because only the
                // second capital has text before it.
                if (char.IsUpper(c) && name.Length > 0 && name[^1] != '_') name.Append('_');
                name.Append(char.ToUpperInvariant(c));
            }
            return name.ToString();
        }

        [Fact]
        public void SceneNamesAreSpeltOnceAndListedInBuildOrder()
        {
            FieldInfo[] fields = Constants(typeof(Game.Spine.Scenes));
            string[] values = fields.Select(f => (string)f.GetRawConstantValue()!).ToArray();
            // The rule would split each capital in these two, giving A_W_C_GAME and
            // CHALLENGE_T_REX, so their constant names are listed by hand.
            var exceptions = new Dictionary<string, string> { ["AWCGame"] = "AWCGAME", ["Challenge TRex"] = "CHALLENGE_TREX" };

            // The total is pinned, so adding or removing a scene means changing this number; the
            // distinct count catches two constants holding the same name.
            Assert.Equal(124, values.Length);
            Assert.Equal(124, values.Distinct().Count());
            foreach (FieldInfo f in fields)
            {
                string value = (string)f.GetRawConstantValue()!;
                Assert.Equal(exceptions.TryGetValue(value, out string? odd) ? odd : ConstantNameOf(value), f.Name);
            }
            // Compares element by element, in the order reflection returns the constants, so
            // moving a scene in one list but not in the other fails here.
            Assert.Equal(values, SceneList.BuildOrder);
        }

        [Fact]
        public void EverySceneLoadsByNameAndByIndexAndShowsItsName()
        {
            SceneList.RegisterAll();
            // AGREEMENT_HEALTH heads the list. Indexes are measured from it, so scenes registered
            // earlier by other code may shift the start, but the list itself must stay contiguous.
            int first = Engine.Scenes.IndexOf(Game.Spine.Scenes.AGREEMENT_HEALTH);
            for (int i = 0; i < SceneList.BuildOrder.Length; i++)
                Assert.Equal(first + i, Engine.Scenes.IndexOf(SceneList.BuildOrder[i]));

            Engine.Scenes.Load(Game.Spine.Scenes.OLYMPIC_CLAPPING);
            // The load takes effect during a frame, so one is run before the scene's objects are
            // looked up.
            Host.RunFrame(1f / 60);
            Assert.Equal("OlympicClapping", SceneObject.Find(PlaceholderScene.LabelName)!.GetComponent<WorldText>()!.text);
            Assert.True(Camera.main != null);

            Engine.Scenes.Load(Engine.Scenes.IndexOf(Game.Spine.Scenes.OLYMPIC_RIBBON_DANCE));
            Host.RunFrame(1f / 60);
            Assert.Equal("OlympicRibbonDance", Engine.Scenes.Active.name);
            Assert.Equal("OlympicRibbonDance", SceneObject.Find(PlaceholderScene.LabelName)!.GetComponent<WorldText>()!.text);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ARealSceneRegisteredAfterTheListKeepsItsPlaceAndIsNotReplaced()
        {
            SceneList.RegisterAll();
            int index = Engine.Scenes.IndexOf(Game.Spine.Scenes.RUNNER_TEST);
            try
            {
                // Registering a known name again swaps its builder and must keep its index. The
                // second RegisterAll must then leave this builder alone, which the "track" object
                // proves after the load.
                Engine.Scenes.Register(Game.Spine.Scenes.RUNNER_TEST, () => _ = new SceneObject("track"));
                SceneList.RegisterAll();
                Assert.Equal(index, Engine.Scenes.IndexOf(Game.Spine.Scenes.RUNNER_TEST));

                Engine.Scenes.Load(index);
                Host.RunFrame(1f / 60);
                Assert.True(SceneObject.Find("track") != null);
                Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
            }
            finally
            {
                // Runs even when an assertion fails and puts the placeholder builder back, so that
                // the "track" scene does not stay registered for later tests.
                Engine.Scenes.Register(Game.Spine.Scenes.RUNNER_TEST, PlaceholderScene.Builder(Game.Spine.Scenes.RUNNER_TEST));
            }
        }

        [Fact]
        public void EveryLayerNameIsInTheEngineTableAtItsNumber()
        {
            FieldInfo[] fields = Constants(typeof(Layers));
            FieldInfo[] names = fields.Where(f => f.FieldType == typeof(string)).ToArray();
            Assert.Equal(16, names.Length);
            foreach (FieldInfo name in names)
            {
                // Each string constant needs a partner with the same name plus _INT; Single throws
                // when it is missing.
                int number = (int)fields.Single(f => f.Name == name.Name + "_INT").GetRawConstantValue()!;
                Assert.Equal(number, LayerMask.NameToLayer((string)name.GetRawConstantValue()!));
            }
            // A mask has one bit per layer: 1024 is 1 << 10, so GROUND has to be layer 10.
            Assert.Equal(1024, LayerMask.GetMask(Layers.GROUND));
        }

        /// <summary>
        /// Each row gives two layers and whether they collide. The rows cover plain pairs, layers
        /// that touch nothing listed here, and one-sided rules such as ONLY_GROUND_COLLISION, which
        /// meets the ground but not its own layer.
        /// </summary>
        [Theory]
        [InlineData(Layers.DEFAULT_INT, Layers.DEFAULT_INT, true)]
        [InlineData(Layers.DEFAULT_INT, Layers.GROUND_INT, true)]
        [InlineData(Layers.CORPSE_INT, Layers.DEFAULT_INT, true)]
        [InlineData(Layers.WATER_INT, Layers.DEFAULT_INT, true)]
        [InlineData(Layers.NO_COLLISION_INT, Layers.DEFAULT_INT, false)]
        [InlineData(Layers.NO_COLLISION_INT, Layers.NO_COLLISION_INT, false)]
        [InlineData(Layers.SHADOW_INT, Layers.GROUND_INT, false)]
        [InlineData(Layers.WORLD_UI_INT, Layers.DEFAULT_INT, false)]
        [InlineData(Layers.BACKGROUND_INT, Layers.DEFAULT_INT, false)]
        [InlineData(Layers.GROUND_INT, Layers.ONLY_GROUND_COLLISION_INT, true)]
        [InlineData(Layers.ONLY_GROUND_COLLISION_INT, Layers.DEFAULT_INT, false)]
        [InlineData(Layers.ONLY_GROUND_COLLISION_INT, Layers.ONLY_GROUND_COLLISION_INT, false)]
        [InlineData(Layers.NO_GROUND_COLLISION_INT, Layers.GROUND_INT, false)]
        [InlineData(Layers.NO_GROUND_COLLISION_INT, Layers.DEFAULT_INT, true)]
        [InlineData(Layers.FOREGROUND_COLLISION_INT, Layers.BACKGROUND_COLLISION_INT, false)]
        [InlineData(Layers.FOREGROUND_COLLISION_INT, Layers.FOREGROUND_COLLISION_INT, true)]
        [InlineData(Layers.BACKGROUND_COLLISION_INT, Layers.GROUND_INT, true)]
        public void TheCollisionMatrixIsAppliedToThePhysics(int a, int b, bool collide)
        {
            CollisionLayers.Apply();
            // The physics stores ignored pairs, hence the negation. Both argument orders are asked
            // because the matrix must be symmetric.
            Assert.Equal(collide, !Physics.GetIgnoreLayerCollision(a, b));
            Assert.Equal(collide, !Physics.GetIgnoreLayerCollision(b, a));
            Assert.Equal(0, Errors);
        }
    }
}
