/*
 * Covers the way from the splash to the main menu: the clip chosen for a screen size, the splash
 * handing over to its startup object, and the title logo building up, coming apart and leading to
 * the menu. Time advances in fixed frames, so moments are checked as frame counts or as seconds
 * since the logo's start. xUnit creates the class anew for each case, so the constructor registers
 * the content every time. The splash test replaces clips in the shared Resources registry and must
 * put them back.
 */
using Engine;
using Game.Content;
using Game.Content.Frontend;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Frontend
{
    public class TitleTests : StartupFixture
    {
        public TitleTests()
        {
            ContentRegistry.RegisterAll();
        }

        /// <summary>
        /// Shape is matched first, then width: at 16:9 a width of 2208 takes the 2560 clip, the
        /// next one up. 2340 x 1080 and 1170 x 540 share a ratio and so a clip. 2200 x 1000 is
        /// wider than the 19.5:9 shape and gets the same 4x3 clip as 1024 x 768.
        /// </summary>
        [Theory]
        [InlineData(2340, 1080, "19.5x9_Landscape")]
        [InlineData(1170, 540, "19.5x9_Landscape")]
        [InlineData(1440, 900, "16x10_Landscape_1440")]
        [InlineData(2560, 1600, "16x10_Landscape_2880")]
        [InlineData(1920, 1080, "16x9_Landscape_1920")]
        [InlineData(2208, 1242, "16x9_Landscape_2560")]
        [InlineData(3840, 2160, "16x9_Landscape_4096")]
        [InlineData(5120, 2880, "16x9_Landscape_5120")]
        [InlineData(1290, 900, "4.3x3_Landscape")]
        [InlineData(2200, 1000, "4x3_Landscape")]
        [InlineData(1024, 768, "4x3_Landscape")]
        public void TheSplashClipFollowsTheScreensShape(int width, int height, string expected)
        {
            Assert.Equal(expected, PlaySplashVideo.GetFileNameForResolution(width, height));
        }

        public enum SplashCase { FirstRunSkipIgnored, LaterRunSkipFades, MissingClip, NoEndReport }

        // case, frames before "startup" wakes at the earliest, at the latest
        public static readonly TheoryData<SplashCase, int, int> SplashCases = new()
        {
            // the whole clip plays: 2.2 s
            { SplashCase.FirstRunSkipIgnored, 125, 140 },
            // about a second of fade after the skip at frame 10
            { SplashCase.LaterRunSkipFades, 65, 75 },
            { SplashCase.MissingClip, 0, 2 },
            // 2.2 s of clip and a second's grace
            { SplashCase.NoEndReport, 185, 200 },
        };

        [Theory]
        [MemberData(nameof(SplashCases))]
        public void TheSplashAlwaysHandsOverToStartup(SplashCase which, int earliest, int latest)
        {
            // A stored run count of 1 marks a later run, on which a skip is obeyed. The first-run
            // case leaves the key unset, and its skip must have no effect.
            if (which != SplashCase.FirstRunSkipIgnored) Prefs.SetInt(NotificationManager.RunCountKey, 1);
            // All names are made to load null, so the case does not depend on which clip the
            // screen size selects.
            if (which == SplashCase.MissingClip)
                foreach (string name in SplashVideos.Names) Resources.Register<VideoClip>(PlaySplashVideo.Folder + name, () => null!);
            try
            {
                var startup = new SceneObject("Startup");
                // The splash activates this object to hand over, so it has to start inactive; the
                // loop below watches for that.
                startup.SetActive(false);
                var cam = new SceneObject("Camera");
                cam.AddComponent<Camera>();
                var splash = cam.AddComponent<PlaySplashVideo>();
                splash.startup = startup;

                // Counts the frames run. The limit of 400 ends the loop if the splash hangs, and
                // the assertion after it then names the case.
                int frame = 0;
                for (; frame < 400 && !startup.activeSelf; frame++)
                {
                    Host.RunFrame(Frame);
                    VideoPlayer? player = splash._videoPlayer;
                    // The "or" belongs to the pattern, so both skip cases release at frame 10 and
                    // no other case does.
                    if (frame == 10 && which is SplashCase.FirstRunSkipIgnored or SplashCase.LaterRunSkipFades) splash.OnRelease(-1);
                    // A speed of 0 stalls the clip, so its end is never reported. The splash must
                    // give up by itself after 2.2 + 1 = 3.2 s, about 192 frames.
                    if (frame == 5 && which == SplashCase.NoEndReport) player!.playbackSpeed = 0f;
                    // 30 frames after the skip is half of the one-second fade, hence a value near
                    // 0.5.
                    if (frame == 40 && which == SplashCase.LaterRunSkipFades)
                    {
                        // half way down, picture and sound together
                        Assert.InRange(player!.targetCameraAlpha, 0.35f, 0.65f);
                        Assert.Equal(player.targetCameraAlpha, player.GetDirectAudioVolume(0), 3);
                    }
                }
                Assert.True(startup.activeSelf, which + " never handed over");
                Assert.InRange(frame, earliest, latest);
                Assert.True(splash.HasAdvanced);
                // the stand-in for a missing file is the resource layer's own complaint; the splash only warns
                Assert.Equal(which == SplashCase.MissingClip ? 1 : 0, Errors);
                if (which == SplashCase.MissingClip)
                    Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("PlaySplashVideo: the splash could not play", System.StringComparison.Ordinal));
            }
            finally
            {
                // Runs even when an assertion fails: the registry is static, and later tests would
                // otherwise find the null clips.
                foreach (string name in SplashVideos.Names)
                {
                    string clip = name;
                    Resources.Register<VideoClip>(PlaySplashVideo.Folder + clip, () => SplashVideos.Create(clip));
                }
            }
        }

        /// <summary>
        /// Names the stage at which the cancel is forced: with three letters begun, with all 17
        /// begun and the flags partly out, or before the first letter.
        /// </summary>
        public enum Cancel { None, InFirstWord, AfterLastLetter, DuringOpeningPause }

        // case, game time of the forced cancel, letters begun, the flags' furthest unfurl, when IsFinished came
        public static readonly TheoryData<Cancel, float, int, float, float> LogoCases = new()
        {
            { Cancel.None, -1f, 17, 1f, 4.07f },
            { Cancel.InFirstWord, 0.38f, 3, 0f, 1.08f },
            { Cancel.AfterLastLetter, 2.0f, 17, 0.8f, 2.82f },
            { Cancel.DuringOpeningPause, 0.1f, 0, 0f, 1.02f },
        };

        [Theory]
        [MemberData(nameof(LogoCases))]
        public void TheLogoBuildsHoldsAndComesApart(Cancel which, float cancelAt, int begun, float flagPeak, float finishedAt)
        {
            LoadAndSettle(Game.Spine.Scenes.TITLE_SCREEN);
            LogoController logo = EngineObject.FindObjectOfType<LogoController>()!;
            Assert.True(logo);
            // The times below are measured from the logo's own start, so the time spent loading
            // the scene does not count.
            float start = logo._startTime;
            int mostBegun = 0;
            float peak = 0f, finished = -1f, menuAt = -1f;
            for (int frame = 0; frame < 600 && menuAt < 0f; frame++)
            {
                Host.RunFrame(Frame);
                // Leaves the loop before the logo is read again, since the title scene is no
                // longer the active one.
                if (Engine.Scenes.Active.name == Game.Spine.Scenes.MAIN_MENU) { menuAt = Time.time - start; break; }
                float t = Time.time - start;
                // Stays set on each later frame; it is not a single pulse.
                if (which != Cancel.None && t >= cancelAt) logo.ForceAnimationToCancel = true;
                // The index drops back to -1 when the logo finishes, so the highest value has to
                // be remembered along the way.
                mostBegun = System.Math.Max(mostBegun, logo._letterIndex);
                if (finished < 0f)
                {
                    peak = System.Math.Max(peak, logo._currentFlagExtendTime);
                    if (logo.IsFinished)
                    {
                        finished = t;
                        Assert.Equal(-1, logo._letterIndex);
                        // contracted flags are furled again by the time the logo is gone
                        float mask = logo._leftFlag!.material.GetFloat(LogoController.MaskValueId);
                        if (flagPeak > 0f) Assert.Equal(1f, mask, 3);
                    }
                }
            }
            Assert.Equal(begun, mostBegun);
            // The extend time can run past 1, so it is capped before the comparison to one decimal
            // place.
            Assert.Equal(flagPeak, System.Math.Min(peak, 1f), 1);
            Assert.InRange(finished, finishedAt - 0.06f, finishedAt + 0.06f);
            // the slide (2/3 s) and its tenth of a second, then the menu
            Assert.InRange(menuAt - finished, 0.74f, 0.84f);
            Assert.Equal(0, Errors);
        }
    }
}
