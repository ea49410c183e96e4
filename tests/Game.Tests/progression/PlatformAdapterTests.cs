/*
 * Checks the platform layer: saving and loading records through TravixPlatform, the standalone and
 * Steam variants, the capability rules and the component that swaps objects by platform. The save
 * tests put an in-memory or a disk-based manager behind the adapter and compare what comes back,
 * mainly to show that bad input gives null or false and not an exception. Done bridges the
 * asynchronous calls to the frame loop, and the component test runs a frame for the same kind of
 * reason: work happens only when the host advances.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Engine;
using Platform.Services;
using Utilities;
using Xunit;
using Zelk.PlatformHandlers;
using Zelk.Profiles.Capabilities;
using Zelk.Profiles.StateProvider;

namespace Game.Tests.Progression
{
    public class PlatformAdapterTests : Game.Tests.Framework.GameFixture
    {
        public class SaveRecord
        {
            public string name = "";
            public int score;
        }

        /// <summary>
        /// Saved through a SaveRecord reference below, to show what happens when the runtime type
        /// differs from the declared one.
        /// </summary>
        public sealed class DerivedRecord : SaveRecord
        {
            public string extra = "";
        }

        /// <summary>
        /// Has the same score field as SaveRecord, so only the type itself can make a load of the
        /// wrong record fail.
        /// </summary>
        public class OtherRecord
        {
            public int score;
        }


        // the framework's tasks finish in the frame's continuation pump at the latest
        T Done<T>(Task<T> task)
        {
            // Runs at most one frame, then insists on completion before reading Result, so a task
            // that hangs fails the test and doesn't block it.
            if (!task.IsCompleted) Host.RunFrame(1f / 60);
            Assert.True(task.IsCompleted);
            return task.Result;
        }

        /// <summary>
        /// Builds an adapter with both managers set, and returns the store as well so that tests
        /// can look behind the adapter.
        /// </summary>
        static (TravixPlatform platform, MemorySaveData data) Adapter()
        {
            var platform = new SceneObject("Platform").AddComponent<TravixPlatform>();
            var data = new MemorySaveData();
            platform.saveDataManager = data;
            platform.accountManager = new SimpleLocalAccountManager();
            return (platform, data);
        }

        [Fact]
        public void ObjectsComeBackAsSavedAndAnythingElseLoadsNone()
        {
            var (platform, data) = Adapter();
            platform.SaveFile(new SaveRecord { name = "Wicketshire", score = 42 }, "records/a.xml");
            SaveRecord? back = platform.LoadFile<SaveRecord>("records/a.xml");
            Assert.Equal(("Wicketshire", 42), (back!.name, back.score));
            // The key shows the layout: the primary account's id, here "local", then the path as
            // given. The planted entries below rely on it.
            Assert.True(data.Stored.ContainsKey("local/records/a.xml"));

            // another type, nothing stored, malformed bytes, a derived type's record, a document type
            Assert.Null(platform.LoadFile<OtherRecord>("records/a.xml"));
            Assert.Null(platform.LoadFile<SaveRecord>("records/none.xml"));
            data.Stored["local/bad"] = Encoding.UTF8.GetBytes("<SaveRecord><name>half");
            Assert.Null(platform.LoadFile<SaveRecord>("bad"));
            // The type argument is SaveRecord but the object is a DerivedRecord. The later load as
            // SaveRecord gives null, not a record cut down to the base fields.
            platform.SaveFile<SaveRecord>(new DerivedRecord { score = 3 }, "derived");
            Assert.Null(platform.LoadFile<SaveRecord>("derived"));
            // Well-formed XML that would fill name through an entity; the document type alone is
            // enough to make the load give null.
            data.Stored["local/dtd"] = Encoding.UTF8.GetBytes(
                "<!DOCTYPE SaveRecord [<!ENTITY a \"aaaa\">]><SaveRecord><name>&a;</name></SaveRecord>");
            Assert.Null(platform.LoadFile<SaveRecord>("dtd"));

            // saving nothing keeps what is stored
            platform.SaveFile<SaveRecord>(null!, "records/a.xml");
            Assert.Equal(42, platform.LoadFile<SaveRecord>("records/a.xml")!.score);
        }

        [Fact]
        public void AsyncCallsAnswerNoneOrFalseInsteadOfThrowing()
        {
            var (platform, data) = Adapter();
            Task<SaveRecord?> nothing = platform.LoadFileAsync<SaveRecord>("missing.xml");
            // Checked before Done runs any frame: a missing file is answered at once, and the zero
            // loads show that only its existence was asked.
            Assert.True(nothing.IsCompletedSuccessfully);
            Assert.Null(Done(nothing));
            Assert.Equal(0, data.Loads);

            Task<bool> saved = platform.SaveFileAsync(new SaveRecord { score = 7 }, "a.xml");
            Assert.True(Done(saved));
            Assert.Equal(7, Done(platform.LoadFileAsync<SaveRecord>("a.xml"))!.score);
            Assert.Null(Done(platform.LoadFileAsync<OtherRecord>("a.xml")));

            // a refused path throws inside the framework; the caller only sees false or none
            var files = new SceneObject("Files").AddComponent<TravixPlatform>();
            // A fresh folder name for each run keeps parallel or repeated runs from meeting each
            // other's files.
            string root = Path.Combine(Path.GetTempPath(), "g10-adapter-" + Guid.NewGuid().ToString("N"));
            files.saveDataManager = new SimpleSaveDataManager(new DotNetIO(), root);
            files.accountManager = new SimpleLocalAccountManager();
            // The asynchronous save reports the refusal as false. The synchronous one returns
            // nothing, so there the test can only show that it doesn't throw.
            Assert.False(Done(files.SaveFileAsync(new SaveRecord(), "../outside.xml")));
            files.SaveFile(new SaveRecord(), "../outside.xml");
            Assert.Null(files.LoadFile<SaveRecord>("../outside.xml"));
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(root)!, "outside.xml")));
            // a record an editor saved with a byte-order mark still loads
            string marked = Path.Combine(root, files.accountManager.GetPrimaryAccount().Id, "marked.xml");
            // The test writes this file itself, past the save manager, so it has to create the
            // account's folder first.
            Directory.CreateDirectory(Path.GetDirectoryName(marked)!);
            File.WriteAllBytes(marked, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(XmlRecord.ToXml(new SaveRecord { score = 5 }))]);
            Assert.Equal(5, files.LoadFile<SaveRecord>("marked.xml")!.score);
            Directory.Delete(root, true);

            // without managers nothing is stored and nothing is loaded
            var bare = new SceneObject("Bare").AddComponent<TravixPlatform>();
            bare.SaveFile(new SaveRecord(), "a.xml");
            Assert.False(Done(bare.SaveFileAsync(new SaveRecord(), "a.xml")));
            Assert.Null(bare.LoadFile<SaveRecord>("a.xml"));
            Assert.Null(Done(bare.LoadFileAsync<SaveRecord>("a.xml")));
            // None of the refused, missing or unmanaged cases above may raise the fixture's error
            // count.
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void PathsDisposalAndTheLastAdapterSetUp()
        {
            var standalone = new SceneObject("Standalone").AddComponent<PlatformStandalone>();
            var steam = new SceneObject("Steam").AddComponent<PlatformSteam>();
            // Instance follows the adapter added last, so the order of the two lines above
            // matters.
            Assert.Same(steam, TravixPlatform.Instance);
            // Both variants must agree on the profile path, so the player's file is found
            // whichever adapter is running.
            foreach (TravixPlatform platform in new TravixPlatform[] { standalone, steam })
                Assert.Equal(Path.Combine(Application.persistentDataPath, "PlayerProfiles", "playerprofile.sav"), platform.PlayerProfileFullPath);
            Assert.Equal((false, true), (standalone.UseTravixAchievements(), steam.UseTravixAchievements()));
            Assert.False(steam.AwardAchievement(Achievement.Hattrick, 100f));
            Assert.False(string.IsNullOrEmpty(steam.GetSystemLanguageCode()));

            // Taken before disposal so the updater can still be checked afterwards. The second
            // Dispose call must do nothing harmful.
            ServiceUpdater updater = standalone.ServiceUpdater!;
            standalone.Dispose();
            standalone.Dispose();
            Assert.True(standalone.IsDisposed && updater.IsDisposed);
        }

        [Fact]
        public void TheDefaultStateIgnoresCapabilitiesAndTheRuleReadsThePlatformLevel()
        {
            // A capability is passed in on purpose; the provider must leave it out of the state it
            // creates.
            ProfileState state = new DefaultStateProvider().CreateForDefaults(new object[] { new PlatformCapability() }, Application.platform);
            Assert.Empty(state.Capabilities);
            var rule = new PlatformMatchingRule { Required = PlatformSelected.Standalone };
            // Without a platform capability the rule doesn't match. Adding one at the default
            // level is what makes the Standalone requirement match.
            Assert.False(rule.Matches(state));
            state.AddCapability(new PlatformDefaultSelected { Level = ProfileState.DefaultPlatform });
            Assert.True(rule.Matches(state));
        }

        /// <summary>
        /// Each row gives which replacements list the running platform, which of them should show,
        /// and whether the default shows. The default appears only when nothing matches, which
        /// includes an empty list; with two matches both replacements show.
        /// </summary>
        [Theory]
        [InlineData(new[] { true, false }, new[] { true, false }, false)]
        [InlineData(new[] { false, false }, new[] { false, false }, true)]
        [InlineData(new[] { true, true }, new[] { true, true }, false)]
        [InlineData(new bool[0], new bool[0], true)]
        public void ReplaceOnPlatformShowsTheMatchingObjectsOrElseTheDefault(bool[] matches, bool[] expectedActive, bool expectDefault)
        {
            // Has to differ from the platform the tests run on, so it is Android except on Android
            // itself, where it is tvOS.
            RuntimePlatform other = Application.platform == RuntimePlatform.Android ? RuntimePlatform.tvOS : RuntimePlatform.Android;
            var holder = new SceneObject("Holder");
            // Keeps the component from starting while its fields are still empty. Activating the
            // holder, after everything is filled in, lets it make its choice.
            holder.SetActive(false);
            var swap = holder.AddComponent<ReplaceOnPlatform>();
            swap.defaultObject = new SceneObject("Default");
            // Starts in the opposite of the expected state, as the replacements do, so the final
            // check passes only if the component really set it.
            swap.defaultObject.SetActive(!expectDefault);
            swap.replacementObjects = new PlatformReplacement[matches.Length];
            for (int i = 0; i < matches.Length; i++)
            {
                var replacement = new SceneObject("Replacement " + i);
                replacement.SetActive(!expectedActive[i]);
                // A matching entry lists the running platform second, so looking at the first
                // platform only would miss it.
                swap.replacementObjects[i] = new PlatformReplacement
                {
                    Platforms = matches[i] ? new[] { other, Application.platform } : new[] { other },
                    Replacement = replacement,
                };
            }
            holder.SetActive(true);

            Assert.Equal(expectDefault, swap.defaultObject.activeSelf);
            for (int i = 0; i < matches.Length; i++) Assert.Equal(expectedActive[i], swap.replacementObjects[i].Replacement!.activeSelf);

            // decided once: a later change of the list shows nothing new
            swap.replacementObjects = Array.Empty<PlatformReplacement>();
            Host.RunFrame(1f / 60);
            Assert.Equal(expectDefault, swap.defaultObject.activeSelf);
        }
    }
}
