using System.Collections.Generic;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.StandIns
{
    public class VideoPlayerTests : EngineFixture
    {
        readonly List<string> _events = new();

        VideoPlayer Make(string path, bool looping = false)
        {
            Resources.Register("SplashVideos/16x9_Landscape_1920", () => new ProceduralVideoClip("Splash", "WICKETWORKS", 1.0));
            Resources.ResetForTests();
            var camera = new SceneObject("Camera");
            var player = camera.AddComponent<VideoPlayer>();
            player.playOnAwake = false;
            player.isLooping = looping;
            player.renderMode = VideoRenderMode.CameraNearPlane;
            player.resourcePath = path;
            player.prepareCompleted += p => { _events.Add("prepared@" + Time.frameCount); p.Play(); };
            player.loopPointReached += _ => _events.Add("end@" + Time.frameCount);
            player.errorReceived += (_, m) => _events.Add("error@" + Time.frameCount);
            return player;
        }

        [Fact]
        public void A_missing_clip_ends_with_an_error_at_the_next_update_and_never_prepares()
        {
            Host.Step(1);
            var player = Make("SplashVideos/4x3_Landscape");
            player.Prepare();
            Assert.False(player.isPrepared);
            Assert.Empty(_events);                 // nothing raised inside the call
            Host.Step(1);
            Assert.Equal("error@2", string.Join(" ", _events));
            player.Play();
            Host.Step(60);
            Assert.False(player.isPlaying);
            Assert.Equal("error@2", string.Join(" ", _events));
            Assert.Equal(0, ErrorCount);
        }

        [Fact]
        public void A_present_clip_prepares_in_a_later_frame_and_reaches_its_end_once()
        {
            Host.Step(1);
            var player = Make("SplashVideos/16x9_Landscape_1920");
            player.Prepare();
            Assert.Empty(_events);
            Host.Step(1);
            Assert.Equal("prepared@2", string.Join(" ", _events));
            Assert.True(player.isPlaying);
            Assert.Equal(1.0, player.length);
            Assert.Equal(0u, player.audioTrackCount);

            Host.Step(30, 1f / 60f);
            Assert.Equal(0.5, player.time, 3);
            Assert.Equal(1f, player.currentFrame.alpha, 3);
            Assert.Equal("WICKETWORKS", player.currentFrame.title);
            var visible = new List<VideoPlayer>();
            VideoPlayer.GetVisible(visible);
            Assert.Same(player, Assert.Single(visible));
            player.targetCameraAlpha = 0f;                 // faded away: nothing to draw
            VideoPlayer.GetVisible(visible);
            Assert.Empty(visible);
            player.targetCameraAlpha = 1f;
            Host.Step(60, 1f / 60f);
            Assert.False(player.isPlaying);
            Assert.Equal(2, _events.Count);
            Assert.StartsWith("end@", _events[1], System.StringComparison.Ordinal);
            Assert.Equal(1.0, player.time);
        }

        [Fact]
        public void Prepared_inside_an_update_still_completes_a_frame_later_and_a_looping_clip_keeps_playing()
        {
            var player = Make("SplashVideos/16x9_Landscape_1920", looping: true);
            var starter = player.sceneObject.AddComponent<Starter>();
            starter.Player = player;
            Host.Step(1);                          // Prepare from OnUpdate of frame 1
            Assert.Empty(_events);
            Host.Step(1);
            Assert.Equal("prepared@2", string.Join(" ", _events));
            Host.Step(150, 1f / 60f);              // 2.5 s of a 1 s clip
            Assert.True(player.isPlaying);
            Assert.Equal(3, _events.Count);        // prepared, two loop points
        }

        [Fact]
        public void Fading_sets_camera_alpha_and_every_audio_track()
        {
            var player = Make("SplashVideos/16x9_Landscape_1920");
            player.targetCameraAlpha = 1.5f;
            Assert.Equal(1f, player.targetCameraAlpha);
            for (ushort t = 0; t < 2; t++) player.SetDirectAudioVolume(t, 0.25f);
            Assert.Equal(0.25f, player.GetDirectAudioVolume(1));
            Assert.Equal(1f, player.GetDirectAudioVolume(5));
            Assert.True(player.canSetDirectAudioVolume);
        }

        sealed class Starter : Behaviour
        {
            public VideoPlayer? Player;
            protected override void OnUpdate()
            {
                if (Time.frameCount == 1 && Player != null) Player.Prepare();
            }
        }
    }
}
