/*
 * Builds a small test scene for sound components and then keeps it sounding with two behaviours.
 * Build runs once: it makes the camera, turf, balls, wheel and sound sources, and fills the public
 * fields of ShelfDropper and ShelfKeys with the objects they act on. From then on the dropper
 * lifts the balls on a timer, so their landings drive the impact components. ShelfKeys turns a key
 * press, or its own timed tour, into an index that Act maps to one of the remaining sounds.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Audio;
using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The "SoundShelf" scene: the sound components that sound by themselves. Four balls drop onto a turf shelf in
    /// turn from three heights (a clip list, one impact bank, banks by speed, a sudden stop), a wheel ticks as
    /// it turns; G triggers a sound, H switches on a sound that plays three times, J a voice that waits half a
    /// second, K makes a voice that takes the next clip of a list, L starts and stops a riser.
    /// </summary>
    public static class SoundBoardShelf
    {
        public const string Name = "SoundShelf";

        /// <summary>
        /// The turf's top face lies 1.0 below this point (centre 1.1 below, 0.2 thick), at y =
        /// -1.8. ShelfDropper works out its drop from the same y, so a change to the turf's offset
        /// or thickness also changes how far the balls fall.
        /// </summary>
        public static readonly Vector3 Origin = new(0.6f, -0.8f, 0f);

        static readonly Color Night = AudioTestScene.Hex(0x1B2A3A), Cream = AudioTestScene.Hex(0xFFF6E0);

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Night;
            cam.AddComponent<ViewportFitter>().UnitsSize = 10f;
            cam.AddComponent<AudioListener>();
            AudioTestScene.Text("Title", "Sound shelf", new Vector3(0f, 2.3f, 0f), 0.45f, Cream, bold: true);
            WorldText label(string name, string text, Vector3 at) => AudioTestScene.Text(name, text, at, 0.2f, Cream, bold: true);
            SurfaceContent.Register();
            var turf = new SceneObject("Shelf Turf") { tag = Game.Spine.Tags.GROUND };
            turf.transform.position = Origin + new Vector3(0f, -1.1f, 0f);
            turf.AddComponent<BoxCollider>().size = new Vector3(5.6f, 0.2f, 2f);
            SurfaceContent.Mark(turf, SurfaceContent.Ground);
            Look(turf, new Vector2(5.6f, 0.2f), new Color(0.35f, 0.62f, 0.3f, 1f));

            // Made before the first Ball call, because Ball adds each body to this component's
            // list.
            var dropper = new SceneObject("Shelf Dropper").AddComponent<ShelfDropper>();
            // Makes a ball with no sound component and returns its body, so each call below can
            // attach a different one to compare.
            Rigidbody Ball(string name, float x, Color colour)
            {
                var ball = new SceneObject(name);
                ball.transform.position = Origin + new Vector3(x, 0f, 0f);
                ball.AddComponent<SphereCollider>().radius = 0.16f;
                var body = ball.AddComponent<Rigidbody>();
                body.mass = 0.16f;
                // The balls are small and the turf is only 0.2 thick, so contacts are looked for
                // along the path; a fast ball could otherwise pass through between two physics
                // steps.
                body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
                // the disc sprite is a unit across
                var look = new SceneObject("Look");
                look.transform.SetParent(ball.transform, false);
                // Twice the collider's radius of 0.16, so the picture matches the shape that
                // collides. The scale sits on a child to leave the collider's own size alone.
                look.transform.localScale = Vector3.one * 0.32f;
                Look(look, Vector2.one, colour, ProceduralSprites.Names.Circle);
                label(name + " Label", name.Replace("Shelf ", ""), Origin + new Vector3(x, -1.45f, 0f));
                dropper.balls.Add(body);
                return body;
            }

            Ball("Shelf Clips", -2.1f, new Color(0.9f, 0.35f, 0.3f, 1f)).sceneObject.AddComponent<CollisionImpactSounds>().clips
                .Add(SoundLibrary.Get("ball_bounce"));
            Ball("Shelf Bank", -0.7f, new Color(0.95f, 0.7f, 0.25f, 1f)).sceneObject.AddComponent<CollisionImpactSoundBank>().soundBank =
                SurfaceContent.Impact(SurfaceContent.BallBounce);
            var byRange = Ball("Shelf Ranges", 0.7f, new Color(0.3f, 0.7f, 0.85f, 1f)).sceneObject.AddComponent<CollisionImpactRangeSoundBanks>();
            // a soft landing clicks, a hard one slams
            byRange.soundBanks.Add(Range("SoundBoard/Soft", 0f, 4.5f, "stumps_hit_3", "stumps_hit_4"));
            // The two ranges meet at 4.5, leaving no gap. With gravity at 9.81 the three drops
            // land at about 3.3, 5.8 and 8.1, so the lowest falls in the soft range and the other
            // two in the hard one.
            byRange.soundBanks.Add(Range("SoundBoard/Hard", 4.5f, 30f, "body_fall_3", "body_fall_4"));
            // The cast gives null, not an exception, if the bank is of another type.
            Ball("Shelf Stop", 2.1f, new Color(0.6f, 0.45f, 0.85f, 1f)).sceneObject.AddComponent<VelocityTriggeredSoundBank>()._soundBank =
                SurfaceContent.Impact(SurfaceContent.BodyFall) as ImpactRangeSoundBank;

            var wheel = new SceneObject("Shelf Wheel");
            wheel.transform.position = Origin + new Vector3(-3.6f, 0.4f, 0f);
            Look(wheel, new Vector2(0.9f, 0.12f), new Color(1f, 0.96f, 0.88f, 1f));
            wheel.AddComponent<FixedRotating>().rotateSpeed = 90f;
            var ticks = wheel.AddComponent<RotationTriggeredSoundBank>();
            // Registers the stadium banks ahead of the load by name on the next line.
            StadiumSoundBanks.Register();
            ticks.soundBank = SoundBanks.Load(StadiumSoundBanks.UINavigate) as EffectSoundBank;
            ticks.accumulateAngle = true;
            // If the wheel's 90 is degrees per second, this threshold is passed twice a second.
            ticks.angleThreshold = 45f;
            label("Wheel Label", "Wheel", wheel.transform.position + new Vector3(0f, -0.7f, 0f));

            var keys = new SceneObject("Shelf Keys").AddComponent<ShelfKeys>();
            keys.trigger = keys.sceneObject.AddComponent<TriggerSoundEffect>();
            keys.trigger.soundBank = SoundBanks.Load(SoundBanks.OohChorus) as EffectSoundBank;

            keys.onEnable = new SceneObject("Shelf On Enable");
            // Switched off before the component is added, so nothing is enabled until Restart
            // switches the object on, by which time the bank and count are set.
            keys.onEnable.SetActive(false);
            keys.onEnable.transform.position = Origin;
            var thrice = keys.onEnable.AddComponent<PlaySoundOnEnable>();
            thrice.soundBank = SoundBanks.Load(SoundBanks.ClapShuffle) as EffectSoundBank;
            thrice.instanceCount = 3;

            keys.afterDelay = new SceneObject("Shelf After Delay");
            // Off while it is built: the source has playOnAwake set and would otherwise start with
            // the scene.
            keys.afterDelay.SetActive(false);
            var voice = keys.afterDelay.AddComponent<AudioSource>();
            voice.clip = SoundLibrary.Get("snap");
            voice.playOnAwake = true;
            voice.volume = 0.5f;
            keys.afterDelay.AddComponent<PlayAudioSourceAfterDelay>();

            keys.clips.Add(SoundLibrary.Get("ball_bounce"));
            keys.clips.Add(SoundLibrary.Get("thud"));
            keys.clips.Add(SoundLibrary.Get("plop"));

            // a sting, then a drum roll that swells in over two seconds and rolls until L again
            keys.riser = new SceneObject("Shelf Riser").AddComponent<SoundRiser>();
            // Without this the riser could start by itself; here its first start is left to
            // ToggleRiser.
            keys.riser._autoPlay = false;
            keys.riser._introClip = SoundLibrary.Get("sting_6");
            keys.riser._introVolume = 0.6f;
            keys.riser._riserClip = SoundLibrary.Get("drum_loop");
            keys.riser._riserDelay = 0.4f;
            keys.riser._riserFade = 2f;
            keys.riser._riserVolume = 0.5f;

            // the shelf says it is there when the board opens
            var opener = new SceneObject("Shelf Opener").AddComponent<PlaySoundOnStart>();
            opener._soundBank = CueSoundBanks.Load(CueSoundBanks.TextPopIn);
            opener._position = PlaySoundOnStart.SoundPosition.TwoDimensional;
            label("Shelf Help", "G trigger   H on enable x3   J after a delay   K next clip   L riser", new Vector3(0f, 1.85f, 0f));
        }

        /// <summary>
        /// Registers a bank under the name with its speed limits, then fetches it back by that
        /// name. The result is null if what comes back is not a range bank.
        /// </summary>
        static ImpactRangeSoundBank? Range(string name, float slow, float fast, params string[] clips)
        {
            SurfaceContent.Bank<ImpactRangeSoundBank>(name, slow, fast, 0.55f, 0.05f, clips);
            return SurfaceContent.Impact(name) as ImpactRangeSoundBank;
        }

        static void Look(SceneObject obj, Vector2 size, Color colour, string sprite = ProceduralSprites.Names.RoundedRect) =>
            _ = Spine.ArenaContent.Look(obj, sprite, size, colour, 5);
    }

    /// <summary>Drops the shelf's balls again every few seconds, each time from the next of three heights.</summary>
    public sealed class ShelfDropper : Behaviour
    {
        public readonly List<Rigidbody> balls = new();
        public float interval = 2.4f;
        /// <summary>
        /// Fall heights before allowing for the ball's size: a ball is placed with its centre 0.1 +
        /// h above the turf, so its underside falls h - 0.06, or 0.54, 1.74 and 3.34.
        /// </summary>
        static readonly float[] Heights = { 0.6f, 1.8f, 3.4f };

        /// <summary>
        /// The first drop comes after half a second, later ones after the full interval.
        /// </summary>
        float _until = 0.5f;
        int _height;

        protected override void OnUpdate()
        {
            _until -= Time.deltaTime;
            if (_until > 0f) return;
            _until = interval;
            // The height is picked once per round, so the balls fall together from the same one;
            // the remainder wraps 0, 1, 2 back to 0.
            float h = Heights[_height++ % Heights.Length];
            for (int i = 0; i < balls.Count; i++)
            {
                Rigidbody ball = balls[i];
                // A destroyed ball stays in the list and is passed over.
                if (!ball) continue;
                Vector3 at = ball.position;
                ball.position = new Vector3(at.x, SoundBoardShelf.Origin.y - 0.9f + h, at.z);
                // Speed and spin left from the last bounce are cleared, so the landing speed
                // depends on the height alone. Only y is reset above; x and z stay where the ball
                // had got to.
                ball.velocity = Vector3.zero;
                ball.angularVelocity = Vector3.zero;
            }
        }
    }

    /// <summary>
    /// The shelf's keys: a triggered sound, a sound on enable, a voice after a delay, a voice taking the next clip,
    /// the riser on and off.
    /// Until the first key it plays them in turn on a timer, so an unattended run hears each.
    /// </summary>
    public sealed class ShelfKeys : Behaviour
    {
        public TriggerSoundEffect? trigger;
        public SoundRiser? riser;
        public SceneObject? onEnable, afterDelay;
        public readonly List<AudioClip?> clips = new();
        public float tourInterval = 3f;

        /// <summary>
        /// With the default interval the tour plays G at 1.5 seconds, H at 4.5, J at 7.5, K at 10.5
        /// and L at 13.5, then starts again with G.
        /// </summary>
        float _untilNext = 1.5f;
        int _next;
        bool _touring = true;

        protected override void OnUpdate()
        {
            // The first press ends the tour for good, as nothing sets _touring back to true. Two
            // keys pressed in one frame both act.
            for (int i = 0; i < Keys.Length; i++)
                if (Input.GetKeyDown(Keys[i])) { _touring = false; Act(i); }
            if (!_touring) return;
            _untilNext -= Time.deltaTime;
            if (_untilNext > 0f) return;
            _untilNext = tourInterval;
            Act(_next++ % Keys.Length);
        }

        /// <summary>
        /// The order here is the index Act switches on, so a key added or moved needs its case
        /// changed too; L, the last, falls to the default.
        /// </summary>
        static readonly KeyCode[] Keys = { KeyCode.G, KeyCode.H, KeyCode.J, KeyCode.K, KeyCode.L };

        void Act(int index)
        {
            switch (index)
            {
                case 0: if (trigger) trigger!.Trigger(); break;
                case 1: Restart(onEnable); break;
                case 2: Restart(afterDelay); break;
                case 3: NextClip(); break;
                default: ToggleRiser(); break;
            }
        }

        /// <summary>
        /// Off and then on, so that the object is enabled afresh even if an earlier press left it
        /// active. A missing object is ignored.
        /// </summary>
        static void Restart(SceneObject? obj)
        {
            if (!obj) return;
            obj!.SetActive(false);
            obj.SetActive(true);
        }

        void ToggleRiser()
        {
            if (!riser) return;
            // Stops only a riser that is enabled and already has its source; in any other state a
            // press enables it and plays from the start. Enabling must come before Play, since the
            // last stop left it disabled.
            if (riser!.enabled && riser.RiserSource) riser.enabled = false;
            else
            {
                riser.enabled = true;
                riser.Play();
            }
        }

        void NextClip()
        {
            // A new object for each press lets voices overlap. It is destroyed after 1.5 seconds,
            // which also cuts off a clip that runs longer.
            var obj = new SceneObject("Shelf Random Clip");
            obj.AddComponent<AudioSource>().volume = 0.5f;
            obj.AddComponent<ChooseRandomClip>().clips.AddRange(clips);
            Destroy(obj, 1.5f);
        }
    }
}
