using Engine;
using Game.Content.Characters;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Two athletes, the right one in a helmet. 1-3 throw a ball slow, medium or fast at the right one's
    /// body, 4-6 at its head; K switches between knocking and killing balls; B swings a bat through both;
    /// C clashes two bats of different owners over their heads.
    /// </summary>
    public static class HitTestScene
    {
        public const string Name = "HitTest";
        public const float LeftX = -2.2f, RightX = 1.4f;
        public static readonly float[] ThrowSpeeds = { 6f, 13f, 24f };
        public const float BodyHeight = 1.3f, HeadHeight = 1.84f;
        public const float ThrowFromX = 6.5f, ThrowFromY = 1.6f;
        // the B sweep is driven from the left edge until it is past the right athlete
        public const float SweepDrive = 0.42f;

        public static void Build()
        {
            AthleteTemplate.Register();
            HitPropTemplates.Register();
            GameRules rules = ArenaContent.BuildArena<GameRules>("HitTest Rules", GameType.None);
            rules.startInputLockDuration = 0f;
            rules.nextSceneName = "";
            rules.useLeftCharacterTemplatesForBothSides = false;
            rules.rightCharacterTemplates.Add(Templates.Get(AthleteTemplate.HelmetName)!.GetComponent<Character>()!);
            rules.leftSpawnAnchor!.position = new Vector3(LeftX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(RightX, 0f, 0f);
            ViewportFitter? fitter = EngineObject.FindObjectOfType<ViewportFitter>();
            if (fitter)
            {
                fitter!.transform.position = new Vector3(0f, 2.1f, -10f);
                fitter.UnitsSize = 10f;
            }
            var keys = new SceneObject("Keys").AddComponent<HitTestKeys>();
            keys.mode = ArenaContent.Caption("Mode", new Vector3(0f, 3.75f, 0f), 0.3f);
            ArenaContent.Caption("Hint", new Vector3(0f, -0.32f, 0f), 0.24f).text =
                "1-3: ball at body   4-6: ball at head   K: knock/kill   B: bat   C: clash   F5: again";
        }

        /// <summary>A ball from the right edge that reaches (x, y) at the given speed, under gravity.</summary>
        public static Rigidbody Throw(Vector3 target, float speed, bool kills)
        {
            var template = Templates.Get(HitPropTemplates.BallName)!;
            var from = new Vector3(ThrowFromX, ThrowFromY, 0f);
            SceneObject ball = EngineObject.Instantiate(template, from, Quaternion.identity);
            var damager = ball.GetComponent<Damager>()!;
            damager.causesDeath = kills;
            Rigidbody body = ball.GetComponent<Rigidbody>()!;
            // released, so it flies with its full mass rather than the light one of a ball in the hand
            ball.GetComponent<Ball>()!.Release(null, LaunchVelocity(from, target, speed));
            Debug.DeveloperDiagnostics.WatchBall(ball);
            EngineObject.Destroy(ball, 6f);
            return body;
        }

        /// <summary>Flat-ish launch: horizontal speed fixed, the drop made up over the flight time.</summary>
        public static Vector3 LaunchVelocity(Vector3 from, Vector3 target, float speed)
        {
            Vector3 d = target - from;
            float t = Maths.Abs(d.x) / speed;
            float g = -Physics.gravity.y;
            return new Vector3(Maths.Sign(d.x) * speed, d.y / t + 0.5f * g * t, 0f);
        }

        /// <summary>The B key: one bat from the left edge at chest height, through both athletes.</summary>
        public static Rigidbody SweepBat() => SwingBat(new Vector3(-6.5f, 1.25f, 0f), new Vector3(20f, 0f, 0f), -12f, null, SweepDrive);

        /// <summary>
        /// A bat flying flat, spinning, owned by <paramref name="owner"/>; driven at its speed for
        /// <paramref name="driveTime"/> seconds, then (or at its first strike, undriven) it falls.
        /// </summary>
        public static Rigidbody SwingBat(Vector3 from, Vector3 velocity, float spin, Character? owner, float driveTime = 0f)
        {
            var template = Templates.Get(HitPropTemplates.BatName)!;
            SceneObject bat = EngineObject.Instantiate(template, from, Quaternion.Euler(0f, 0f, 70f * Maths.Sign(velocity.x)));
            var damager = bat.GetComponent<Damager>()!;
            damager.ownerCharacter = owner;
            damager.ignoreCharacter = owner;
            damager.requireCharacterAlive = owner;
            Rigidbody body = bat.GetComponent<Rigidbody>()!;
            body.velocity = velocity;
            body.angularVelocity = new Vector3(0f, 0f, spin);
            var swept = bat.AddComponent<SweptBat>();
            swept.driveVelocity = velocity;
            swept.driveTime = driveTime;
            EngineObject.Destroy(bat, 3f);
            return body;
        }

        public sealed class HitTestKeys : Behaviour
        {
            public bool killing;
            public WorldText? mode;

            protected override void OnStart() => ShowMode();

            protected override void OnUpdate()
            {
                for (int i = 0; i < 3; i++)
                {
                    if (Input.GetKeyDown(KeyCode.Alpha1 + i)) Throw(new Vector3(RightX, BodyHeight, 0f), ThrowSpeeds[i], killing);
                    if (Input.GetKeyDown(KeyCode.Alpha4 + i)) Throw(new Vector3(RightX, HeadHeight, 0f), ThrowSpeeds[i], killing);
                }
                if (Input.GetKeyDown(KeyCode.K))
                {
                    killing = !killing;
                    ShowMode();
                }
                GameRules? rules = GameRules.Instance;
                Character? left = rules ? rules!.leftCharacter : null, right = rules ? rules!.rightCharacter : null;
                if (Input.GetKeyDown(KeyCode.B)) SweepBat();
                if (Input.GetKeyDown(KeyCode.C))
                {
                    SwingBat(new Vector3(-4f, 2.7f, 0f), new Vector3(12f, 0f, 0f), 0f, left);
                    SwingBat(new Vector3(3.5f, 2.7f, 0f), new Vector3(-12f, 0f, 0f), 0f, right);
                }
            }

            void ShowMode()
            {
                if (mode) mode!.text = killing ? "Killing balls" : "Knocking balls";
            }
        }
    }
}
