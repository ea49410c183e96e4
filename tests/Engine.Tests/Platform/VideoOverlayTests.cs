using System.Collections.Generic;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.StandIns
{
    public class VideoOverlayTests : EngineFixture
    {
        /// <summary>Records what a hook draws.</summary>
        sealed class Recorder : IDrawSink
        {
            public readonly List<(Texture? texture, Rect rect, Color colour)> quads = new();
            public readonly List<(string text, float x, float y, float size, Color colour)> texts = new();
            public int width => 1280;
            public int height => 720;
            public void DrawQuad(Texture? texture, float x, float y, float w, float h, float u0, float v0, float u1, float v1, Color color) => quads.Add((texture, new Rect(x, y, w, h), color));
            public void DrawTriangles(Texture? texture, DrawVertex[] vertices, int start, int count) { }
            public void DrawText(string text, float x, float y, float size, Color color, bool bold, Color outline, float outlineWidth) => texts.Add((text, x, y, size, color));
            public void PushClip(float x, float y, float width, float height) { }
            public void PopClip() { }
        }

        Recorder DrawnThisFrame()
        {
            var frame = Host.GetSystem<RenderSystem>()!.lastFrame;
            var sink = new Recorder();
            for (int i = 0; i < frame.overlayCount; i++)
                if (frame.GetOverlay(i) is VideoOverlay overlay) overlay.Draw(sink);
            return sink;
        }

        static VideoPlayer Player(VideoClip clip, bool looping, VideoRenderMode mode = VideoRenderMode.CameraNearPlane)
        {
            var camera = new SceneObject("Camera");
            camera.AddComponent<Camera>();
            var player = camera.AddComponent<VideoPlayer>();
            player.playOnAwake = false;
            player.renderMode = mode;
            player.isLooping = looping;
            player.targetCameraAlpha = 0.5f;
            player.clip = clip;
            player.Play();
            return player;
        }

        [Fact]
        public void A_title_card_covers_the_camera_while_playing_and_is_gone_after_its_end()
        {
            var card = new ProceduralVideoClip("Card", "WICKETWORKS", 1.0) { background = new Color(0.1f, 0.2f, 0.3f, 1f), fadeSeconds = 0.25 };
            var player = Player(card, looping: false);
            int ends = 0;
            player.loopPointReached += _ => ends++;

            Host.Step(2);                                   // prepared, then playing
            var early = DrawnThisFrame();
            Host.Step(30);                                  // half way: past the title's fade-in
            var middle = DrawnThisFrame();

            var (texture, rect, colour) = Assert.Single(middle.quads);
            Assert.Null(texture);
            Assert.Equal(new Rect(0, 0, 1280, 720), rect);
            Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), colour);    // the camera alpha fades the picture
            var title = Assert.Single(middle.texts);
            Assert.Equal("WICKETWORKS", title.text);
            Assert.Equal(0.5f, title.colour.a, 3);
            Assert.InRange(title.y, 300f, 360f);            // about the middle, baseline below the centre
            Assert.True(title.x > 0 && title.x < 640);

            // the fade-in: the title is fainter early on, the background is not
            Assert.Equal(0.5f, early.quads[0].colour.a);
            Assert.True(early.texts[0].colour.a < title.colour.a);

            Host.Step(40);
            Assert.Equal(1, ends);
            Assert.False(player.isPlaying);
            var after = DrawnThisFrame();
            Assert.Empty(after.quads);
            Assert.Empty(after.texts);
        }

        [Fact]
        public void An_image_sequence_draws_its_current_image_fitted_and_far_plane_players_draw_nothing_here()
        {
            var a = ProceduralSprites.Get("Square");
            var b = ProceduralSprites.Get("Circle");
            var clip = new ImageSequenceVideoClip("Frames", 2.0, a, b);
            Player(clip, looping: true);
            Player(new ProceduralVideoClip("Behind", "FAR", 1.0), looping: true, VideoRenderMode.CameraFarPlane);

            Host.Step(2 + 36);                              // 0.6 s in: the second image
            var sink = DrawnThisFrame();
            Assert.Equal(2, sink.quads.Count);              // the far-plane card is not among them
            Assert.Empty(sink.texts);
            var image = sink.quads[1];
            Assert.Same(b.texture, image.texture);
            Assert.Equal(0.5f, image.colour.a);
            // fitted into the window, aspect kept, centred
            Assert.Equal(720f, image.rect.height, 2);
            Assert.Equal(640f, image.rect.center.x, 2);

            Host.Step(60);                                  // looping: still there after a wrap
            Assert.Equal(2, DrawnThisFrame().quads.Count);
        }
    }
}
