/*
 * Builds a rocket flight with its pad, rocks and stars, and a driver that flies it when nobody
 * does. Build makes the shuttle and hangs a booster under an input receiver for each side, each
 * with a watch that tells the driver whether the computer plays that side. Each frame
 * ShuttleDriver reads the keys, then either presses the free boosters or, once the shuttle is lost
 * or past its destination height, counts down to a reload. The reload builds everything anew, and
 * the chosen station is kept in a static field, so the same scene returns.
 */
using Engine;
using Game.Content.Cricket;
using Game.Content.Effects;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The shuttle on its pad under a sky that turns to space, with rocks to crash into on the way up.
    /// A and L fire the boosters; G sends it to the moon, M makes it malfunction. A lost shuttle comes
    /// back as a new attempt, and after two losses it starts righting itself.
    /// </summary>
    public static class ShuttleStation
    {
        /// <summary>
        /// Seconds of game time between losing sight of the shuttle, or the explosion, and the
        /// reload.
        /// </summary>
        public const float ReloadAfter = 2.5f;
        static readonly Color Pad = new(0.42f, 0.42f, 0.46f, 1f), Rock = new(0.5f, 0.44f, 0.4f, 1f), Star = new(1f, 1f, 0.9f, 0.9f);
        static readonly Vector3[] Rocks = { new(-2.6f, 11f, 0f), new(2.4f, 16f, 0f), new(-1.2f, 23f, 0f), new(1.8f, 31f, 0f) };

        public static void Build(SetPieceTestKeys keys)
        {
            Camera cam = CameraRigTemplate.Spawn(new Vector3(0f, 0f, -10f), 12f, SetPieceTestScene.Sky);
            ArenaContent.BuildGround(SetPieceTestScene.Turf);
            var pad = new SceneObject("Launch Pad");
            pad.transform.position = new Vector3(0f, 0.04f, 0f);
            AthleteLookOn(pad, ProceduralSprites.Names.RoundedRect, new Vector2(2.4f, 0.16f), Pad, -5);
            for (int i = 0; i < Rocks.Length; i++)
            {
                var rock = new SceneObject("Rock " + (i + 1));
                rock.transform.position = Rocks[i];
                rock.transform.rotation = Quaternion.Euler(0f, 0f, 25f * i);
                // The collider has the same width and height as the sprite below, so a rock is hit
                // where it is seen. Change the two together.
                rock.AddComponent<BoxCollider>().size = new Vector3(1.1f, 0.8f, 1f);
                AthleteLookOn(rock, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(1.1f, 0.8f), Rock, 5);
            }
            // a fixed scatter, so the sky draws nothing from the game's random numbers
            for (int i = 0; i < 40; i++)
            {
                var star = new SceneObject("Star");
                // The remainders spread x from -6.05 to 6.05 and y from 9 to 45. Star 0 lands at
                // (-6.05, 9) and star 1 at (1.65, 19.8). As 41 is prime and there are 40 stars, no
                // two share a height.
                star.transform.position = new Vector3(((i * 37) % 23 - 11f) * 0.55f, 9f + (i * 53 % 41) * 0.9f, 0f);
                AthleteLookOn(star, ProceduralSprites.Names.Circle, Vector2.one * (0.05f + (i % 3) * 0.03f), Star, -20);
            }

            SpaceShuttle shuttle = SpaceShuttleTemplate.Build(0f);
            // Set before the shuttle is switched on, so the limit is in place when it starts.
            shuttle.maxCrashBeforeAssist = 2;
            shuttle.sceneObject.SetActive(true);

            // The follower goes on the camera's parent, so the camera from the rig template must
            // have one.
            var follow = cam.transform.parent!.sceneObject.AddComponent<CameraFollowShuttle>();
            follow.mainCamera = cam;
            follow.followTransform = shuttle.transform;

            cam.sceneObject.AddComponent<SkyToSpace>();
            var driver = new SceneObject("Shuttle Driver").AddComponent<ShuttleDriver>();
            driver.shuttle = shuttle;
            driver.camera = cam;
            driver.keys = keys;
            driver.left = Booster(shuttle, -1, out driver.leftWatch);
            driver.right = Booster(shuttle, 1, out driver.rightWatch);
            keys.Hint("A / L: left / right booster   G: to the moon   M: malfunction");
        }

        static SpaceShuttleBooster Booster(SpaceShuttle shuttle, int side, out HumanPressWatch watch)
        {
            var obj = new SceneObject(side < 0 ? "Left Booster" : "Right Booster");
            var booster = obj.AddComponent<SpaceShuttleBooster>();
            booster.spaceShuttle = shuttle;
            booster.thrustSound = SetPieceSounds.Load(SetPieceSounds.ThrustKick);
            // Puts each booster's sound towards its own side, at -0.6 or 0.6.
            booster.soundPanning = 0.6f * side;
            // Moves the booster under the side's input receiver, and the watch returned belongs to
            // that same side.
            watch = SetPieceTestScene.SideButton(side, booster);
            return booster;
        }

        static void AthleteLookOn(SceneObject obj, string sprite, Vector2 size, Color color, int order) =>
            SpaceShuttleTemplate.Look(obj, sprite, size, Vector2.zero, color, order);

        /// <summary>The sky darkens to space as the camera climbs.</summary>
        public class SkyToSpace : Behaviour
        {
            public float spaceHeight = 18f;

            protected override void OnUpdate()
            {
                Camera? cam = GetComponent<Camera>();
                // At height 9 the colour is halfway to space, and at 18 it is there. The height is
                // this object's own, so the behaviour has to sit on the camera.
                if (cam) cam!.backgroundColor = Color.Lerp(SetPieceTestScene.Sky, SetPieceTestScene.Space, transform.position.y / spaceHeight);
            }
        }

        /// <summary>Flies for a side no one is pressing, shows the flight on the caption and starts a new attempt after a loss.</summary>
        public class ShuttleDriver : Behaviour
        {
            public SpaceShuttle? shuttle;
            public Camera? camera;
            public SetPieceTestKeys? keys;
            public SpaceShuttleBooster? left, right;
            /// <summary>
            /// A side without a watch is not flown by the computer, as Fly asks for the watch
            /// first.
            /// </summary>
            public HumanPressWatch? leftWatch, rightWatch;
            public float pressInterval = 0.32f;
            /// <summary>The computer's flight heads for the moon from here.</summary>
            public float moonHeight = 14f;

            /// <summary>
            /// The first automatic press comes 0.6 seconds into the flight and later ones every
            /// pressInterval.
            /// </summary>
            float _pressTimer = 0.6f, _gone, _captionTimer;

            protected override void OnUpdate()
            {
                if (!shuttle) return;
                if (Input.GetKeyDown(KeyCode.G)) shuttle!.GoToTheMoon();
                if (Input.GetKeyDown(KeyCode.M)) shuttle!.Malfunction();
                // An explosion and a flight past the destination end the attempt alike. The
                // computer stops pressing, but the caption goes on.
                if (shuttle!.HasExploded || shuttle.transform.position.y > shuttle.finalDestinationY)
                {
                    _gone += Time.deltaTime;
                    if (_gone > ReloadAfter) SceneLoader.LoadScene(SetPieceTestScene.Name);
                }
                else
                {
                    Fly();
                }
                ShowState();
            }

            // presses both in rhythm, leaning on the side that lifts the shuttle back upright
            void Fly()
            {
                _pressTimer -= Time.deltaTime;
                if (_pressTimer > 0f) return;
                _pressTimer = pressInterval;
                Vector3 up = shuttle!.transform.up;
                // Asked at each press, so a side can change hands in the middle of a flight.
                bool computerLeft = leftWatch && leftWatch!.ComputerPlays(-1), computerRight = rightWatch && rightWatch!.ComputerPlays(1);
                // up.x is positive when the shuttle leans right. Within 0.12, about 7 degrees,
                // both sides fire. At 0.2 the left side rests and the right one pushes it back up.
                if (computerLeft && up.x < 0.12f && left) left!.OnPress(-1);
                if (computerRight && up.x > -0.12f && right) right!.OnPress(1);
                // Needs both sides to be the computer's, so a person on either button is not sent
                // off; for them there is the G key.
                if (computerLeft && computerRight && shuttle.transform.position.y > moonHeight) shuttle.GoToTheMoon();
            }

            void ShowState()
            {
                _captionTimer -= Time.deltaTime;
                // Writes at most five times a second, which keeps the height readable.
                if (!keys || _captionTimer > 0f) return;
                _captionTimer = 0.2f;
                SpaceShuttle s = shuttle!;
                // Read from Globals and not counted here, because the driver is made anew with
                // each attempt.
                int crashes = Globals.Instance.rocketCrashes;
                string stage = s.HasDetachedMiddleRocket ? "orbiter only" : s.HasDetachedOuterRockets ? "boosters dropped" : "all stages on";
                // The first match wins, so the end states hide the flight states below them.
                string state = s.HasExploded ? "lost!" : s.IsExploding ? "exploding" : s.IsGoingToTheMoon ? "to the moon" : s.IsMalfunctioning ? "malfunctioning" : "flying";
                float height = Maths.Round(s.transform.position.y * 10f) / 10f;
                // The self-righting note appears when the count is above the limit, so with a
                // limit of 2 it first shows at lost 3.
                keys!.Show($"Space shuttle: {state}   height {height:0.0}   {stage}   lost {crashes}{(crashes > s.maxCrashBeforeAssist ? " (self-righting)" : "")}");
            }
        }
    }
}
