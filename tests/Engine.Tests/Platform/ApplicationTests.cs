using System;
using System.Collections.Generic;
using System.IO;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.StandIns
{
    public class ApplicationTests : EngineFixture
    {
        [Theory]
        [InlineData("fr_CA.UTF-8", null, "fr-CA", SystemLanguage.French)]
        [InlineData("en_GB.UTF-8", "de_DE.UTF-8", "de-DE", SystemLanguage.German)]     // LC_ALL wins over LANG
        [InlineData("zh_TW.UTF-8", null, "zh-TW", SystemLanguage.ChineseTraditional)]
        [InlineData("zh_CN.UTF-8", null, "zh-CN", SystemLanguage.ChineseSimplified)]
        [InlineData("ar_EG", null, "ar-EG", SystemLanguage.Arabic)]
        [InlineData("C.UTF-8", null, "", SystemLanguage.Unknown)]
        [InlineData("POSIX", null, "", SystemLanguage.Unknown)]
        [InlineData(null, null, "", SystemLanguage.Unknown)]
        [InlineData("xx_YY", null, "xx-YY", SystemLanguage.Unknown)]
        public void Device_language_comes_from_the_locale_variables(string? lang, string? lcAll, string culture, SystemLanguage expected)
        {
            var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = lcAll };
            Application.SetEnvironmentForTests(name => env.TryGetValue(name, out var v) ? v : null);
            try
            {
                Assert.Equal(culture, Application.deviceCultureName);
                Assert.Equal(expected, Application.systemLanguage);
            }
            finally { Application.SetEnvironmentForTests(null); }
        }

        [Fact]
        public void Facts_of_this_edition()
        {
            Assert.Equal(42, (int)SystemLanguage.Unknown);
            Assert.False(Application.isEditor);
            Assert.True(Application.isPlaying);
            Assert.False(Application.isMobilePlatform);
            Assert.False(Application.isConsolePlatform);
            Assert.Contains(Application.platform, new[] { RuntimePlatform.LinuxPlayer, RuntimePlatform.WindowsPlayer, RuntimePlatform.OSXPlayer });
            Assert.Equal("Wicketworks", Application.companyName);
            Assert.Equal("Floppy Wicket Brawl", Application.productName);
            Assert.False(string.IsNullOrEmpty(Application.version));
#if DEBUG
            Assert.True(Application.isDevelopmentBuild);
#endif
        }

        [Fact]
        public void Persistent_data_follows_the_xdg_data_home()
        {
            if (!OperatingSystem.IsLinux()) return;
            string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            try
            {
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
                Assert.Equal(Path.Combine("/tmp/xdg-test", "Wicketworks", "Floppy Wicket Brawl"), Application.persistentDataPath);
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
                string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                Assert.Equal(Path.Combine(home, ".local", "share", "Wicketworks", "Floppy Wicket Brawl"), Application.persistentDataPath);
            }
            finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved); }
        }

        sealed class FakeSystemClipboard : IClipboardProvider
        {
            public string Text = "from the system";
            public string GetText() => Text;
            public void SetText(string text) => Text = text;
        }

        [Fact]
        public void Clipboard_is_kept_in_memory_headless_and_goes_through_an_installed_provider()
        {
            Assert.Equal("", Clipboard.text);
            Clipboard.text = "seed 1234";
            Assert.Equal("seed 1234", Clipboard.text);
            Clipboard.text = null!;
            Assert.Equal("", Clipboard.text);

            var system = new FakeSystemClipboard();
            Clipboard.SetProvider(system);
            Assert.Equal("from the system", Clipboard.text);
            Clipboard.text = "copied";
            Assert.Equal("copied", system.Text);
            Clipboard.SetProvider(null);
        }

        sealed class PauseProbe : Behaviour
        {
            public readonly List<string> Calls = new();
            protected override void OnApplicationPause(bool paused) => Calls.Add((paused ? "pause" : "resume") + "@" + Time.frameCount);
        }

        [Fact]
        public void Minimising_and_restoring_the_window_pause_and_resume_while_frames_go_on()
        {
            bool minimised = false;
            Host.GetSystem<ApplicationPauseSystem>()!.minimisedSource = () => minimised;
            var probe = new SceneObject("Probe").AddComponent<PauseProbe>();
            Host.Step(2);
            minimised = true;
            Host.Step(3);
            Assert.True(Application.isPaused);
            minimised = false;
            Host.Step(1);
            Assert.Equal("pause@3 resume@6", string.Join(" ", probe.Calls));
            Assert.False(Application.isPaused);
        }
    }
}
