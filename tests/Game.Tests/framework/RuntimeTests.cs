/*
 * Tests the layer that relays engine events as static callbacks and works out where logs, saves
 * and settings are kept. For the callbacks, components and listeners append words to the shared
 * Lines list, and a test compares the joined words with the expected order. For the folders, test
 * hooks replace the environment and the documents folder, so the paths do not depend on the
 * machine. These hooks and Lines are static, so each test clears or restores what it uses.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class RuntimeTests : GameFixture
    {
        /// <summary>
        /// Static so that components and callbacks can write to it without a reference to the test.
        /// It outlives a test, so it has to be cleared before use.
        /// </summary>
        private static readonly List<string> Lines = new();

        /// <summary>
        /// Records the object's name with the phase, so the "a" scene and the "b" scene can be told
        /// apart in the output.
        /// </summary>
        private abstract class Traced : Behaviour
        {
            protected override void OnUpdate() => Lines.Add(name + ".update");
            protected override void OnLateUpdate() => Lines.Add(name + ".late");
        }

        /// <summary>
        /// A lower order runs earlier: -1000 goes before the default components and 1000 after
        /// them.
        /// </summary>
        [ExecutionOrder(-1000)] private sealed class Early : Traced { }
        private sealed class Normal : Traced { }
        [ExecutionOrder(1000)] private sealed class Late : Traced { }

        private static void BuildScene(string prefix)
        {
            // attached latest-first, so only the execution order can put them in place
            new SceneObject(prefix + "L").AddComponent<Late>();
            new SceneObject(prefix + "N").AddComponent<Normal>();
            new SceneObject(prefix + "E").AddComponent<Early>();
        }

        /// <summary>
        /// Has to be called before GameStartup.BeforeFirstScene, which raises the created and
        /// enabled callbacks while it runs.
        /// </summary>
        private static void Listen()
        {
            Runtime.CreatedCallback += () => Lines.Add("created");
            Runtime.EnabledCallback += () => Lines.Add("enabled");
            Runtime.StartCallback += () => Lines.Add("start");
            Runtime.BeforeUpdateCallback += () => Lines.Add("before");
            Runtime.UpdateCallback += () => Lines.Add("update");
            Runtime.AfterUpdateCallback += () => Lines.Add("after");
            Runtime.BeforeLateFrameCallback += () => Lines.Add("beforeLate");
            Runtime.LateFrameCallback += () => Lines.Add("lateFrame");
            Runtime.AfterLateFrameCallback += () => Lines.Add("afterLate");
        }

        /// <summary>
        /// Runs one frame and returns only what that frame recorded; anything noted earlier is
        /// dropped.
        /// </summary>
        private static string Frame(EngineHost host)
        {
            Lines.Clear();
            host.RunFrame(1f / 60f);
            return string.Join(" ", Lines);
        }

        [Fact]
        public void PumpsBracketEveryFrameUpdateAcrossASceneLoad()
        {
            Lines.Clear();
            Engine.Scenes.Register("RuntimeTests.First", () => BuildScene("a"));
            Engine.Scenes.Register("RuntimeTests.Second", () => BuildScene("b"));
            Listen();
            // Kept from before the start-up, to compare with the scene Runtime remembers.
            Scene starting = Engine.Scenes.Active;

            GameStartup.BeforeFirstScene();
            // The pump object carries three components, hence three "created", while "enabled" is
            // relayed only once.
            Assert.Equal("created enabled created created", string.Join(" ", Lines));
            SceneObject pump = Runtime.PumpObject!;
            Assert.Equal("Runtime Update Pump", pump.name);
            Assert.Equal(Engine.Scenes.Persistent, pump.scene);
            Assert.Equal(starting, Runtime.StartingScene);

            // No traced component exists yet, so this is the bare order of the callbacks. "start"
            // belongs to this first frame and must not come back later.
            Assert.Equal("start before update after beforeLate lateFrame afterLate", Frame(Host));
            Engine.Scenes.Load("RuntimeTests.First");
            // The frame that follows a load is run but not compared; the next one shows the
            // settled order.
            Frame(Host);
            // the update pump runs among the default-order components, ahead of those created after it
            Assert.Equal("before aE.update update aN.update aL.update after beforeLate aE.late lateFrame aN.late aL.late afterLate", Frame(Host));

            Engine.Scenes.Load("RuntimeTests.Second");
            Frame(Host);
            // the pumps keep their places around the new scene's components; the start ran only once
            Assert.Equal("before bE.update update bN.update bL.update after beforeLate bE.late lateFrame bN.late bL.late afterLate", Frame(Host));
            Assert.True(pump);
            // The load neither added nor removed a pump component.
            Assert.Equal(3, pump.GetComponents<Behaviour>().Length);
            // The first scene has been replaced by now, so the remembered handle no longer refers
            // to a loaded one.
            Assert.False(Runtime.StartingScene.IsValid);

            // a second start-up is a no-op
            Lines.Clear();
            GameStartup.BeforeFirstScene();
            Assert.Empty(Lines);
            Assert.Same(pump, Runtime.PumpObject);
            Assert.Empty(Log.Entries);
        }

        [Fact]
        public void RelaysStepsApplicationEventsAndQuit()
        {
            Lines.Clear();
            // Asked before the start-up, this answers false but logs one error. The count is
            // compared again at the end to show that later reads add none.
            Assert.False(Runtime.IsShuttingDown);
            Assert.Equal(1, Errors);

            GameStartup.BeforeFirstScene();
            Runtime.PhysicsStepCallback += () => Lines.Add("step");
            Runtime.FocusChangedCallback += f => Lines.Add("focus:" + f);
            Runtime.PauseChangedCallback += p => Lines.Add("pause:" + p);
            Runtime.QuitCallback += () => Lines.Add("quit");
            // Fixed steps are relayed one by one, so two steps give "step" twice, with no frame
            // run between them.
            Host.StepFixed(2);
            Host.SendApplicationFocus(false);
            Host.SendApplicationPause(true);
            Assert.False(Runtime.IsShuttingDown);
            Application.Quit();
            Host.RunFrame(0f);
            Assert.True(Runtime.IsShuttingDown);
            Assert.Equal("step step focus:False pause:True quit", string.Join(" ", Lines));
            Assert.False(Runtime.StartedInThisSceneFromEditor);
            Assert.Equal(1, Errors);
        }

        [Fact]
        public void LinuxFoldersStayInTheUsersHome()
        {
            // A unique folder name keeps runs apart, and the clean-up at the end deletes only this
            // folder.
            string home = Path.Combine(Path.GetTempPath(), "fwb-runtime-" + Guid.NewGuid().ToString("N"));
            var env = new Dictionary<string, string> { ["HOME"] = home };
            // The lambda reads the dictionary at each call, so later edits to env take effect at
            // once. A name that is not in it gives null, like an unset variable.
            Runtime.EnvironmentForTests = name => env.TryGetValue(name, out string? v) ? v : null;
            try
            {
                string product = Path.Combine("Wicketworks", "Floppy Wicket Brawl");
                // Passing true adds the company folder above the product folder, for logs and
                // settings alike; the save path has the product folder only.
                Assert.Equal(Path.Combine(home, ".local/state", product, "Logs"), Runtime.GetLinuxLogDirectory(true));
                Assert.Equal(Path.Combine(home, ".local/share", "Floppy Wicket Brawl"), Runtime.GetLinuxSaveDirectory());
                Assert.Equal(Path.Combine(home, ".config", product), Runtime.GetLinuxConfigDirectory(true));

                env["XDG_STATE_HOME"] = Path.Combine(home, "state");
                env["XDG_DATA_HOME"] = "relative/data";   // invalid: ignored
                // An absolute XDG_STATE_HOME replaces the .local/state part under home. The
                // relative XDG_DATA_HOME is ignored, so saves stay where they were.
                Assert.Equal(Path.Combine(home, "state", "Floppy Wicket Brawl", "Logs"), Runtime.GetLinuxLogDirectory());
                Assert.Equal(Path.Combine(home, ".local/share", "Floppy Wicket Brawl"), Runtime.GetLinuxSaveDirectory());

                // The general methods choose by platform, so they are checked only where they lead
                // to the Linux folders. They also create the directories, which is why there is
                // something to delete afterwards.
                if (OperatingSystem.IsLinux())
                {
                    string saves = Runtime.GetSaveDirectory();
                    Assert.Equal(saves, Runtime.GetGeneralStorageDirectory());
                    Assert.True(Directory.Exists(saves));
                    Assert.True(Directory.Exists(Runtime.GetLogDirectory()));
                }

                // no home at all: the engine's data folder
                env.Clear();
                // Null tells the caller that there is no base folder to build on.
                Assert.Null(Runtime.GetLinuxLogDirectory());
            }
            finally
            {
                // The hook is static, so it must be put back even when an assertion fails, or
                // later tests would read this made-up environment.
                Runtime.EnvironmentForTests = null;
                if (Directory.Exists(home)) Directory.Delete(home, recursive: true);
            }
        }

        [Fact]
        public void PathsKeepTheirOrderAndDropInvalidNameCharacters()
        {
            string docs = Path.Combine(Path.GetTempPath(), "Documents");
            Runtime.DocumentsFolderForTests = docs;
            try
            {
                // The order is documents, "My Games", company, product, then the requested folder;
                // without the flag the company level is left out.
                Assert.Equal(Path.Combine(docs, "My Games", "Wicketworks", "Floppy Wicket Brawl", "Saves"), Runtime.GetWindowsPath("Saves", includeCompanyName: true));
                Assert.Equal(Path.Combine(docs, "My Games", "Floppy Wicket Brawl", "Config"), Runtime.GetWindowsPath("Config"));
            }
            finally
            {
                Runtime.DocumentsFolderForTests = null;
            }
            // The slash and the NUL are dropped from the name, so it stays one folder and does not
            // become two levels.
            Assert.Equal(Path.Combine("root", "Wicketworks"), Runtime.AppendDirectory("root", "Wicket/works\0"));
            // An empty name adds nothing, not even a trailing separator.
            Assert.Equal("root", Runtime.AppendDirectory("root", ""));
        }
    }
}
