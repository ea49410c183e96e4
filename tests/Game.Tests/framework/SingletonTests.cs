/*
 * Checks the framework's singleton bases in a hosted engine: scene components, components that
 * create themselves, copies of a template, data assets and a plain class. Tests register scenes,
 * templates or resources by name, read Instance, and run Host frames where a queued destruction
 * has to take effect before the asserts. Log.Entries is part of the result: it must be empty on
 * the good paths and hold exact texts on the failing ones. The types at the end are the fixtures,
 * and whether a test registers a source for them decides which path they take.
 */
using System.Collections.Generic;
using System.Linq;
using Collections;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    /// <summary>
    /// Writes set-up and cleanup lines to a static list, which outlives a test and so has to be
    /// cleared before it is used.
    /// </summary>
    public class Manager : SingletonBehaviour<Manager>
    {
        public static readonly List<string> Lines = new();

        protected override void OnCreate()
        {
            // The base call comes first, so the line shows the outcome of registration: the first
            // object logs True, a second one finds the slot held and logs False.
            base.OnCreate();
            Lines.Add(name + ":setup registered=" + (Instance == this));
        }

        protected override void OnDestroy()
        {
            base.OnDestroy();
            Lines.Add(name + ":cleanup");
        }
    }

    /// <summary>
    /// Inherits SingletonBehaviour&lt;Manager&gt; with the type argument still Manager, so it fills
    /// the same slot as its parent instead of getting its own.
    /// </summary>
    public class CupManager : Manager { }

    public class SingletonTests : GameFixture
    {
        private static string[] Logged(LogLevel level) => Log.Entries.Where(e => e.Level == level).Select(e => e.Text).ToArray();

        /// <summary>
        /// The full type name Game.Tests.Framework.FixtureSoundBank+RuntimePool in the form
        /// StringUtils.Titelize gives: dots and plus are dropped, and a space goes in only where a
        /// capital directly followed a small letter, hence "BankRuntime" without one.
        /// </summary>
        private const string PoolName = "GameTestsFrameworkFixture Sound BankRuntime Pool";

        [Fact]
        public void SceneManagerKeepsTheFirstDuplicatesLeaveAndDerivedClassesShareTheSlot()
        {
            Manager.Lines.Clear();
            Engine.Scenes.Register("SingletonTests.Fixture", () =>
            {
                new SceneObject("first").AddComponent<CupManager>();
                new SceneObject("second").AddComponent<Manager>();
            });
            Engine.Scenes.Load("SingletonTests.Fixture");
            Host.RunFrame(1f / 60f);

            // the duplicate's set-up ran to its end, then its object went at the frame's end
            Assert.Equal("first:setup registered=True second:setup registered=False second:cleanup", string.Join(" ", Manager.Lines));
            Assert.True(SceneObject.Find("second") == null);
            // IsType demands the exact type, which proves that the derived component sits in the
            // slot typed as Manager.
            Manager first = Assert.IsType<CupManager>(SingletonBehaviour<Manager>.Instance);
            Assert.Equal("first", first.name);
            Assert.Same(first, Manager.FindInstance);

            EngineObject.Destroy(first.sceneObject);
            Host.RunFrame(1f / 60f);
            Assert.False(Manager.HasInstance);
            // Reading Instance on this base creates nothing, unlike the auto singleton below, so
            // the slot stays empty until a component is added.
            Assert.Null(Manager.Instance);
            Assert.Null(Manager.FindInstance);

            // No frame runs between adding the component and the check, so registration has to
            // happen within AddComponent.
            var third = new SceneObject("third").AddComponent<Manager>();
            Assert.Same(third, Manager.Instance);
            Assert.Empty(Log.Entries);
        }

        [Fact]
        public void AutoSingletonIsNamedAfterItsTypeAndComesBackAfterDestruction()
        {
            // The first read of Instance builds the object and its component; the second read must
            // return that same one.
            FixtureSoundBank.RuntimePool pool = FixtureSoundBank.RuntimePool.Instance!;
            Assert.Equal(PoolName, pool.name);
            Assert.Same(pool, FixtureSoundBank.RuntimePool.Instance);

            // a hand-made duplicate leaves silently
            new SceneObject("extra").AddComponent<FixtureSoundBank.RuntimePool>();
            Host.RunFrame(1f / 60f);
            Assert.True(SceneObject.Find("extra") == null);
            Assert.Same(pool, FixtureSoundBank.RuntimePool.Instance);

            // destroying the component alone takes its object along
            EngineObject.Destroy(pool);
            Host.RunFrame(1f / 60f);
            Assert.False(FixtureSoundBank.RuntimePool.HasInstance);
            Assert.True(SceneObject.Find(PoolName) == null);
            // Reading Instance with an empty slot builds a replacement, so a reference kept from
            // before the destruction is not the current one.
            FixtureSoundBank.RuntimePool again = FixtureSoundBank.RuntimePool.Instance!;
            Assert.NotSame(pool, again);
            Assert.True(again);
            Assert.Empty(Log.Entries);

            // Once the host is disposed the getter returns null instead of building another pool.
            Host.Dispose();
            Assert.Null(FixtureSoundBank.RuntimePool.Instance);
        }

        [Fact]
        public void AutoSingletonMadeWhileASceneBuildsKeepsItself()
        {
            // inside a build the set-up waits until after the slot was filled with the same component
            Engine.Scenes.Register("SingletonTests.Builder", () => FixtureSoundBank.RuntimePool.EnsureInstanceExists());
            Engine.Scenes.Load("SingletonTests.Builder");
            // If set-up mistook the filled slot for another instance's, the pool would be removed
            // as a duplicate during these frames and both checks below would fail.
            Host.Step(2);
            Assert.True(FixtureSoundBank.RuntimePool.HasInstance);
            Assert.True(SceneObject.Find(PoolName) != null);
        }

        [Fact]
        public void TemplateSingletonCopiesItsTemplateOrLogsWhy()
        {
            // Templates are looked up by the spaced type name, so FixtureBoard needs the key
            // "Fixture Board".
            Templates.Register("Fixture Board", () =>
            {
                var o = new SceneObject("board");
                o.AddComponent<FixtureBoard>();
                return o;
            });
            // This template can be found but carries no BareBoard component, which leads to the
            // second of the two error texts.
            Templates.Register("Bare Board", () => new SceneObject("bare"));

            FixtureBoard board = FixtureBoard.Instance!;
            // The copy takes the full type name in place of the template's own name "board".
            Assert.Equal("Game.Tests.Framework.FixtureBoard", board.name);
            Assert.True(board.sceneObject.activeInHierarchy);

            Instantiate(Templates.Get("Fixture Board")!);
            Host.RunFrame(1f / 60f);
            // Assert.Single fails on none as well as on two, so a template duplicate logs exactly
            // one Info line, where an auto singleton's duplicate leaves without any.
            Assert.Equal("Destroying additional SingletonBehaviour: Game.Tests.Framework.FixtureBoard", Assert.Single(Logged(LogLevel.Info)));
            Assert.True(SceneObject.Find("board") == null);

            Assert.Null(MissingBoard.Instance);
            Assert.Null(BareBoard.Instance);
            Assert.Equal(
                "Could not load AutoSingletonTemplate: Game.Tests.Framework.MissingBoard - Make sure it exists in the Resources directory." +
                "\n" + "Could not load AutoSingletonTemplate: Game.Tests.Framework.BareBoard - Template does not have the component.",
                string.Join("\n", Logged(LogLevel.Error)));
            // An object named "bare" is still in place after the failure: the error path logs but
            // does not clear it away.
            Assert.True(SceneObject.Find("bare") != null);
        }

        private static SceneObject Instantiate(SceneObject template) => EngineObject.Instantiate(template);

        [Fact]
        public void DataAssetSingletonsLoadByNameOrLogEachMiss()
        {
            // The two asset bases use different keys: the matrix is found by its bare type name,
            // the settings by the spaced one.
            Resources.Register("FixtureMatrix", () => DataAsset.CreateInstance<FixtureMatrix>());
            Resources.Register("Fixture Sound Settings", () => DataAsset.CreateInstance<FixtureSoundSettings>());

            // FixtureSoundSettings is spaced to "Fixture Sound Settings"; the category drops the
            // final "Settings" and the blank before it, while the path keeps the whole name.
            Assert.Equal("Fixture Sound", FixtureSoundSettings.CATEGORY_NAME);
            Assert.Equal("Assets/Resources/Fixture Sound Settings.asset", FixtureSoundSettings.ASSET_PATH);
            FixtureSoundSettings settings = FixtureSoundSettings.Instance!;
            Assert.Same(settings, FixtureSoundSettings.Instance);
            FixtureMatrix matrix = FixtureMatrix.Instance!;
            Assert.Same(matrix, FixtureMatrix.Instance);
            Assert.True(FixtureMatrix.HasInstance);
            Assert.Empty(Log.Entries);

            // A miss is not remembered: each read tries again and logs again, so two reads give
            // two equal lines in the expected text.
            Assert.Null(MissingMatrix.Instance);
            Assert.Null(MissingMatrix.Instance);
            Assert.Null(LonelySettings.Instance);
            Assert.Equal(
                "Could not load ScriptableAssetSingleton: Game.Tests.Framework.MissingMatrix - Make sure it exists in a Resources directory." +
                "\n" + "Could not load ScriptableAssetSingleton: Game.Tests.Framework.MissingMatrix - Make sure it exists in a Resources directory." +
                "\n" + "Settings asset for LonelySettings not found at: Assets/Resources/Lonely Settings.asset",
                string.Join("\n", Logged(LogLevel.Error)));

            Assert.Same(Tally.Instance, Tally.Instance);
        }
    }

    /// <summary>
    /// Nesting the pool puts a plus sign into its reflection name, which PoolName relies on.
    /// </summary>
    public class FixtureSoundBank
    {
        public sealed class RuntimePool : AutoSingletonBehaviour<RuntimePool> { }
    }

    /// <summary>
    /// FixtureBoard has a complete template, MissingBoard has none, and BareBoard has one without
    /// the component.
    /// </summary>
    public sealed class FixtureBoard : AutoSingletonTemplate<FixtureBoard> { }
    public sealed class MissingBoard : AutoSingletonTemplate<MissingBoard> { }
    public sealed class BareBoard : AutoSingletonTemplate<BareBoard> { }
    public sealed class FixtureMatrix : ScriptableAssetSingleton<FixtureMatrix> { }
    public sealed class MissingMatrix : ScriptableAssetSingleton<MissingMatrix> { }
    public sealed class FixtureSoundSettings : ProjectSettingsObject<FixtureSoundSettings> { }
    public sealed class LonelySettings : ProjectSettingsObject<LonelySettings> { }
    public sealed class Tally : Singleton<Tally> { }
}
