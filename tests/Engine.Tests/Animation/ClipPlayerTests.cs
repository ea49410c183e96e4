/*
 * Exercises ClipPlayer, which plays AnimationClips straight onto a scene object and its children
 * without a controller. Bounce supplies a clip with one track of several kinds, and Make builds a
 * root with the children "Ball" and "Flag" that those tracks look up by name. Tests then step the
 * host and read the driven values, the playing state and the number of events received. There is
 * no entry step here: after Make starts a clip, n steps at speed 1 put it at n × 0.1 seconds.
 */
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Animation
{
    public class ClipPlayerTests : EngineFixture
    {
        /// <summary>
        /// Seconds per step, so the clip's midpoint at 0.5 is reached in five steps and its end at
        /// 1 in ten.
        /// </summary>
        const float Frame = 0.1f;

        /// <summary>Stands in for a renderer of another area: tracks find it by type name and member.</summary>
        sealed class SpriteRenderer : Behaviour
        {
            /// <summary>
            /// A colour is a struct behind a property, so animating alpha alone means reading the
            /// whole value, changing one channel and writing it back.
            /// </summary>
            public Color color { get; set; } = Color.white;
            /// <summary>
            /// Typed as object so that plain strings can act as sprites in the keyframes.
            /// </summary>
            public object? sprite { get; set; }
        }

        /// <summary>
        /// Counts "Hit" events. It sits on the root beside the player, and Hit is found by the name
        /// given to AddEvent.
        /// </summary>
        sealed class Receiver : Behaviour
        {
            public int Hits;
            void Hit() => Hits++;
        }

        /// <summary>
        /// The curves are linear over one second, so expected values follow from the time: at 0.5,
        /// y is 1, rotation 45, scale 2 and alpha 0.5. The null leaves x without a curve, and the
        /// empty path in UniformScale means the player's own object.
        /// </summary>
        static AnimationClip Bounce() => new AnimationClip("Bounce") { wrapMode = WrapMode.Once }
            .LocalPosition("Ball", null, AnimationCurve.Linear(0f, 0f, 1f, 2f))
            .RotationZ("Ball", AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .UniformScale("", AnimationCurve.Linear(0f, 1f, 1f, 3f))
            .Alpha("Ball", "SpriteRenderer", AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .Active("Flag", AnimationCurve.Constant(0f, 1f, 0f))
            .Sprite("Ball", new ObjectKeyframe(0f, "open"), new ObjectKeyframe(0.5f, "shut"))
            .AddEvent(0.5f, "Hit");

        static (ClipPlayer player, Receiver receiver, SceneObject ball, SceneObject flag) Make(AnimationClip clip, bool auto = true)
        {
            var root = new SceneObject("Root");
            var ball = new SceneObject("Ball");
            ball.transform.SetParent(root.transform, false);
            // Red rather than the default white, so a track that overwrote the other channels
            // along with alpha would show up.
            ball.AddComponent<SpriteRenderer>().color = new Color(1f, 0f, 0f, 1f);
            var flag = new SceneObject("Flag");
            flag.transform.SetParent(root.transform, false);
            var receiver = root.AddComponent<Receiver>();
            // The root is switched off while the player is added, so its clip and autoplay setting
            // are in place before it is first enabled. Switching it on again is what starts
            // playback when auto is true.
            root.SetActive(false);
            var player = root.AddComponent<ClipPlayer>();
            player.clip = clip;
            player.playAutomatically = auto;
            root.SetActive(true);
            return (player, receiver, ball, flag);
        }

        [Fact]
        public void Tracks_drive_transforms_colours_flags_and_sprites_of_the_named_children()
        {
            var (player, _, ball, flag) = Make(Bounce());
            Assert.True(player.isPlaying);
            Host.Step(5, Frame);                   // t = 0.5

            Assert.Equal(1f, ball.transform.localPosition.y, 4);
            Assert.Equal(45f, ball.transform.localEulerAngles.z, 3);
            Assert.Equal(2f, player.transform.localScale.x, 4);
            var tint = ball.GetComponent<SpriteRenderer>()!;
            // Alpha runs from 1 to 0, giving 0.5 halfway, while red, green and blue keep the
            // values set in Make.
            Assert.Equal(new Color(1f, 0f, 0f, 0.5f), tint.color);   // only alpha is animated
            // Sprite keys are stepped, not blended: the key at 0.5 already applies at exactly 0.5.
            Assert.Equal("shut", tint.sprite);
            Assert.False(flag.activeSelf);
        }

        [Fact]
        public void A_one_shot_clip_stops_at_its_end_holding_the_last_pose()
        {
            var (player, receiver, ball, _) = Make(Bounce());
            // Runs to 1.5, half a second past the end, so both the stop and the held pose are
            // tested after the clip has finished.
            Host.Step(15, Frame);
            Assert.False(player.isPlaying);
            Assert.False(player.IsPlaying("Bounce"));
            Assert.Equal(2f, ball.transform.localPosition.y, 4);
            Assert.Equal(1, receiver.Hits);
        }

        [Fact]
        public void A_frozen_clip_holds_and_fires_nothing_until_resumed()
        {
            var (player, receiver, ball, _) = Make(Bounce());
            Host.Step(4, Frame);                   // t = 0.4, just before the event
            // Nearly zero rather than zero. A step adds 1e-8 seconds, and all 200 together only
            // 2e-6, far short of the event at 0.5.
            player["Bounce"]!.speed = 1e-7f;
            float y = ball.transform.localPosition.y;
            Host.Step(200, Frame);
            Assert.Equal(0, receiver.Hits);
            // Compared without a tolerance: the pose may not drift at all.
            Assert.Equal(y, ball.transform.localPosition.y);
            Assert.True(player.isPlaying);

            player["Bounce"]!.speed = 1f;
            // Playback goes on from 0.4 to 0.6 and crosses the event once, so the long freeze
            // neither lost nor doubled it.
            Host.Step(2, Frame);
            Assert.Equal(1, receiver.Hits);
        }

        [Fact]
        public void Play_by_name_stops_the_others_and_stopped_clips_fire_nothing()
        {
            var (player, receiver, _, _) = Make(Bounce(), auto: false);
            var wave = new AnimationClip("Wave") { length = 1f, wrapMode = WrapMode.Loop };
            player.AddClip(wave);
            Assert.False(player.isPlaying);
            Assert.True(player.Play("Bounce"));
            // Starting Wave stops Bounce before any step has run, so Bounce's event at 0.5 never
            // comes due in the 25 steps below.
            Assert.True(player.Play("Wave"));
            Assert.False(player.IsPlaying("Bounce"));
            Assert.True(player.IsPlaying("Wave"));
            // An unknown name returns false and leaves Wave playing, as the check after the steps
            // confirms.
            Assert.False(player.Play("Missing"));

            Host.Step(25, Frame);
            Assert.True(player.IsPlaying("Wave"));           // looping never ends
            // A looping state's time keeps growing and is not folded into the clip's one-second
            // length.
            Assert.Equal(2.5f, player["Wave"]!.time, 3);
            Assert.Equal(0, receiver.Hits);

            var names = new System.Collections.Generic.List<string>();
            foreach (var state in player) names.Add(state.name);
            // Enumeration covers stopped clips too, with the one assigned through clip ahead of
            // the one added later.
            Assert.Equal("Bounce Wave", string.Join(" ", names));
            player.Stop();
            Assert.False(player.isPlaying);
        }

        [Theory]
        [InlineData(WrapMode.Once, 1, false)]
        [InlineData(WrapMode.ClampForever, 1, true)]
        [InlineData(WrapMode.Loop, 2, true)]        // 0.2, 1.2
        [InlineData(WrapMode.PingPong, 1, true)]    // 0.2; its mirror comes at 1.8
        public void Events_follow_the_wrap_mode(WrapMode wrap, int hits, bool stillPlaying)
        {
            var clip = new AnimationClip("Tick") { length = 1f, wrapMode = wrap }.AddEvent(0.2f, "Hit");
            var (player, receiver, _, _) = Make(clip);
            Host.Step(15, Frame);
            Assert.Equal(hits, receiver.Hits);
            Assert.Equal(stillPlaying, player.isPlaying);
            // At 1.5 a ping-pong clip is on its way back at position 0.5. It passes 0.2 again at 2
            // - 0.2 = 1.8, hence the extra steps for this mode alone.
            if (wrap != WrapMode.PingPong) return;
            Host.Step(5, Frame);                   // 2.0: the mirror at 1.8
            Assert.Equal(2, receiver.Hits);
        }

        [Fact]
        public void Copies_of_a_template_keep_their_clips_and_controller()
        {
            var controller = new AnimatorController("Door");
            controller.AddState("Shut");
            controller.AddState("Open");
            var template = SceneObject.CreateDormant("Prop");
            template.AddComponent<Receiver>();
            var player = template.AddComponent<ClipPlayer>();
            player.clip = Bounce();
            // Speed belongs to the player's state for the clip, so the copy has to carry it over
            // along with the clip.
            player["Bounce"]!.speed = 2f;
            template.AddComponent<Animator>().runtimeAnimatorController = controller;

            var copy = EngineObject.Instantiate(template);
            var copiedPlayer = copy.GetComponent<ClipPlayer>()!;
            // True before any step: the template never ran, but its copy is live and starts
            // playing by itself inside Instantiate.
            Assert.True(copiedPlayer.IsPlaying("Bounce"));
            Assert.Equal(2f, copiedPlayer["Bounce"]!.speed);
            // The controller is shared between copies, not duplicated.
            Assert.Same(controller, copy.GetComponent<Animator>()!.runtimeAnimatorController);
            Host.Step(1, Frame);
            Assert.True(copy.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Shut"));
        }

        [Fact]
        public void Bindings_prepared_early_are_found_again_when_the_targets_change_while_disabled()
        {
            var (player, _, ball, _) = Make(Bounce(), auto: false);
            var root = player.sceneObject;
            root.SetActive(false);
            // Resolves the tracks' targets ahead of play, while the original ball still exists;
            // that is what makes the later swap a real test.
            player.PrepareBindings();
            // the ball is replaced while nothing plays: the early binding must not drive the destroyed one
            EngineObject.Destroy(ball);
            Host.Step(1, Frame);
            var fresh = new SceneObject("Ball");
            fresh.transform.SetParent(root.transform, false);
            fresh.AddComponent<SpriteRenderer>();
            root.SetActive(true);
            // Needed because autoplay is off, so enabling the root does not start the clip.
            player.Play("Bounce");
            Host.Step(5, Frame);
            Assert.Equal(1f, fresh.transform.localPosition.y, 4);
            Assert.Equal(0.5f, fresh.GetComponent<SpriteRenderer>()!.color.a, 4);

            // disabled and played again, the kept binding drives the same objects from the start
            root.SetActive(false);
            root.SetActive(true);
            player.Play("Bounce");
            Host.Step(2, Frame);
            // Two steps from the start give 0.2 × 2 = 0.4. Had the clip resumed at 0.5, y would be
            // 1.4.
            Assert.Equal(0.4f, fresh.transform.localPosition.y, 4);
        }
    }
}
