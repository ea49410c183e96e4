/*
 * Builds a pinball table from boxes, spheres and two hinged paddles, then lets a driver play the
 * sides that nobody is pressing. Build registers the ball template before fetching it for the
 * spawner, and gives the driver the spawner, both paddles and the watch of each side. In each
 * physics step the driver looks at the spawner's current ball and, if it is falling toward a
 * paddle, sends that paddle the same hold call that a person's key would. The parts are placed in
 * world coordinates under a table that stays at the origin, so the numbers can be read as table
 * positions.
 */
using Engine;
using Game.Content.Cricket;
using Game.Content.Effects;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A pinball table stood up on the play plane: a launcher lane on the right shoots three cricket balls
    /// in turn, bumpers kick them about, the sides hold A and L to raise their paddles, and the drain and
    /// a bonus hole swallow them. The camera rises after the first ball.
    /// </summary>
    public static class PinballStation
    {
        public const float LaunchSpeed = 19f, PaddleTorque = 14f;
        /// <summary>
        /// Middle of the launch lane: the lane wall's inner face is at 3.66 and the right wall's at
        /// 4.2.
        /// </summary>
        public static readonly Vector3 LauncherAt = new(3.93f, 0.1f, 0f);
        public static readonly Vector3 DrainAt = new(-0.3f, -0.55f, 0f), HoleAt = new(-3.3f, 8.9f, 0f);
        public static readonly Vector3[] Bumpers = { new(1.45f, 7.0f, 0f), new(-1.6f, 6.6f, 0f), new(0.35f, 4.6f, 0f), new(-2.4f, 3.9f, 0f), new(2.3f, 4.3f, 0f) };
        static readonly Color Board = new(0.16f, 0.1f, 0.26f, 1f), Rail = new(0.75f, 0.78f, 0.86f, 1f), Bumper = new(1f, 0.35f, 0.55f, 1f),
            Flipper = new(1f, 0.82f, 0.25f, 1f), Hole = new(0.03f, 0.02f, 0.05f, 1f);

        /// <summary>
        /// Shared by all the walls, so a change here alters every rail at once.
        /// </summary>
        static readonly PhysicsMaterial Slick = new("Pinball Rail") { dynamicFriction = 0f, staticFriction = 0f, bounciness = 0.4f };

        public static void Build(SetPieceTestKeys keys)
        {
            CricketBallTemplate.Register();
            Camera cam = CameraRigTemplate.Spawn(new Vector3(0f, 2.5f, -10f), 12f, SetPieceTestScene.Space);
            // The camera script goes on the rig above the camera, so the spawned camera must have
            // a parent.
            var follow = cam.transform.parent!.sceneObject.AddComponent<PinballCamera>();
            follow.maxCameraHeight = 5f;

            var table = new SceneObject("Pinball Table");
            table.AddComponent<PinballMachine>();
            Look(table, ProceduralSprites.Names.RoundedRect, new Vector2(8.8f, 11.8f), new Vector2(0f, 4.9f), Board, -30);
            Wall(table, "Left Wall", new Vector3(-4.3f, 4.9f, 0f), new Vector2(0.2f, 11.8f), 0f);
            Wall(table, "Right Wall", new Vector3(4.3f, 4.9f, 0f), new Vector2(0.2f, 11.8f), 0f);
            Wall(table, "Roof", new Vector3(0f, 10.7f, 0f), new Vector2(8.8f, 0.2f), 0f);
            Wall(table, "Top Right Corner", new Vector3(3.75f, 10.15f, 0f), new Vector2(1.6f, 0.2f), -45f);
            Wall(table, "Top Left Corner", new Vector3(-3.75f, 10.15f, 0f), new Vector2(1.6f, 0.2f), 45f);
            // Its top edge is at 3.3 + 4.1 = 7.4, well below the roof. A ball shot up the lane
            // passes above it and is turned left by the top right corner.
            Wall(table, "Lane Wall", new Vector3(3.6f, 3.3f, 0f), new Vector2(0.12f, 8.2f), 0f);
            Wall(table, "Lane Floor", new Vector3(3.95f, -0.75f, 0f), new Vector2(0.6f, 0.2f), 0f);
            // A negative angle tips the right end down. The left guide therefore ends near (-2.35,
            // 1.25), just above the left paddle's hinge, and the right guide mirrors it. The two
            // floors slope the same way, toward the drain.
            Wall(table, "Left Guide", new Vector3(-3.3f, 1.8f, 0f), new Vector2(2.2f, 0.16f), -30f);
            Wall(table, "Right Guide", new Vector3(2.65f, 1.8f, 0f), new Vector2(2.0f, 0.16f), 30f);
            Wall(table, "Left Floor", new Vector3(-2.3f, -0.35f, 0f), new Vector2(4.3f, 0.16f), -12f);
            Wall(table, "Right Floor", new Vector3(1.65f, -0.35f, 0f), new Vector2(4.0f, 0.16f), 12f);
            foreach (Vector3 at in Bumpers) BuildBumper(table, at);
            Catcher(table, "Drain", DrainAt, 1.3f);
            Catcher(table, "Bonus Hole", HoleAt, 0.7f);
            // a launch too weak to clear the lane comes back down and is taken
            Catcher(table, "Lane Drain", new Vector3(3.95f, -0.6f, 0f), 0.4f);

            var launcher = new SceneObject("Launcher");
            launcher.transform.SetParent(table.transform, false);
            launcher.transform.position = LauncherAt;
            var spawner = launcher.AddComponent<PinballBallSpawner>();
            spawner.launchSpeed = LaunchSpeed;
            Ball ball = Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!;
            // The same template is added three times; the number of entries is the number of
            // balls, and the caption takes its total from it.
            for (int i = 0; i < 3; i++) spawner.ballTemplates.Add(ball);

            var driver = new SceneObject("Pinball Driver").AddComponent<PinballDriver>();
            driver.keys = keys;
            driver.spawner = spawner;
            // The out argument fills the driver's watch directly. Without it the driver would not
            // play that side.
            driver.left = Paddle(table, -1, new Vector3(-2.15f, 1.05f, 0f), out driver.leftWatch);
            driver.right = Paddle(table, 1, new Vector3(1.55f, 1.05f, 0f), out driver.rightWatch);
            keys.Hint("hold A / L: left / right paddle");
        }

        static void Wall(SceneObject table, string name, Vector3 at, Vector2 size, float angle)
        {
            var wall = new SceneObject(name);
            wall.transform.SetParent(table.transform, false);
            wall.transform.position = at;
            wall.transform.rotation = Quaternion.Euler(0f, 0f, angle);
            var box = wall.AddComponent<BoxCollider>();
            // The size also goes to the sprite, so the rail drawn is the rail hit. The depth of 1
            // straddles the play plane at z = 0.
            box.size = new Vector3(size.x, size.y, 1f);
            // slick rails: a ball rubbing along the lane wall would otherwise never reach the top
            box.sharedMaterial = Slick;
            Look(wall, ProceduralSprites.Names.RoundedRect, size, Vector2.zero, Rail, -20);
        }

        static void BuildBumper(SceneObject table, Vector3 at)
        {
            var bumper = new SceneObject("Bumper");
            bumper.transform.SetParent(table.transform, false);
            bumper.transform.position = at;
            // Matches the drawn circle, whose width of 0.76 is twice this radius.
            bumper.AddComponent<SphereCollider>().radius = 0.38f;
            bumper.AddComponent<PinballBounce>();
            Look(bumper, ProceduralSprites.Names.OutlinedCircle, Vector2.one * 0.76f, Vector2.zero, Bumper, -19);
        }

        static void Catcher(SceneObject table, string name, Vector3 at, float radius)
        {
            var hole = new SceneObject(name);
            hole.transform.SetParent(table.transform, false);
            hole.transform.position = at;
            var sphere = hole.AddComponent<SphereCollider>();
            sphere.radius = radius;
            // A trigger lets the ball enter the hole instead of bouncing off it.
            sphere.isTrigger = true;
            hole.AddComponent<PinballBallCatcher>();
            // the hole drawn is the part that swallows: half the collider's radius
            Look(hole, ProceduralSprites.Names.Circle, Vector2.one * radius, Vector2.zero, Hole, -25);
        }

        // a flipper hinged at its outer end, resting tip-down, that the side's hold swings up
        static PinballPaddle Paddle(SceneObject table, int side, Vector3 pivot, out HumanPressWatch watch)
        {
            const float length = 1.7f, rest = 22f;
            var obj = new SceneObject(side < 0 ? "Left Paddle" : "Right Paddle");
            obj.transform.SetParent(table.transform, false);
            // The left paddle points right and the right one left, so opposite angles leave both
            // tips down.
            obj.transform.rotation = Quaternion.Euler(0f, 0f, side < 0 ? -rest : rest);
            // Puts the centre half a length from the pivot along the paddle, so the rotation must
            // be set first. For the left side, 0.85 turned by -22 degrees is (0.79, -0.32), which
            // gives a centre near (-1.36, 0.73).
            obj.transform.position = pivot + obj.transform.rotation * new Vector3(-side * length * 0.5f, 0f, 0f);
            obj.AddComponent<BoxCollider>().size = new Vector3(length, 0.18f, 1f);
            var body = obj.AddComponent<Rigidbody>();
            body.mass = 1f;
            var hinge = obj.AddComponent<ConfigurableJoint>();
            // The outer end in the paddle's own space, which lands exactly on the pivot. It must
            // mirror the offset used for the position.
            hinge.anchor = new Vector3(side * length * 0.5f, 0f, 0f);
            // Locking x and y pins that end in place and leaves the swing about z, up to 24
            // degrees from the resting pose. The left paddle can thus rise from -22 to 2 degrees,
            // just past level.
            hinge.xMotion = ConfigurableJointMotion.Locked;
            hinge.yMotion = ConfigurableJointMotion.Locked;
            hinge.angularZMotion = ConfigurableJointMotion.Limited;
            hinge.angularZLimit = new SoftJointLimit { limit = 24f };
            Look(obj, ProceduralSprites.Names.OutlinedCapsule, new Vector2(length, 0.2f), Vector2.zero, Flipper, -18);

            var paddleObj = new SceneObject("Paddle Button");
            var paddle = paddleObj.AddComponent<PinballPaddle>();
            paddle.body = body;
            // The sign lifts the tip on either side: the left paddle gets +14, counterclockwise,
            // and the right one -14.
            paddle.torque = -side * PaddleTorque;
            watch = SetPieceTestScene.SideButton(side, paddle);
            return paddle;
        }

        static void Look(SceneObject obj, string sprite, Vector2 size, Vector2 offset, Color color, int order) =>
            SpaceShuttleTemplate.Look(obj, sprite, size, offset, color, order);

        /// <summary>Flips for a side no one is pressing, when a ball drops toward its paddle.</summary>
        public class PinballDriver : Behaviour
        {
            public SetPieceTestKeys? keys;
            public PinballBallSpawner? spawner;
            public PinballPaddle? left, right;
            public HumanPressWatch? leftWatch, rightWatch;

            float _captionTimer, _leftHold, _rightHold;

            /// <summary>
            /// Runs in the physics step because a held key also reports one hold per step, so the
            /// paddle is driven at the same rate by computer and person.
            /// </summary>
            protected override void OnFixedUpdate()
            {
                Ball? ball = spawner ? spawner!.CurrentBall : null;
                if (ball && ball!.Rigidbody)
                {
                    Vector3 p = ball.transform.position, v = ball.Rigidbody!.velocity;
                    // The ball must be falling and within a band just above the paddles. The limit
                    // on x leaves out a ball dropping back down the lane, whose wall stands at
                    // 3.6.
                    if (p.y < 2.2f && p.y > 0.6f && v.y < 0f && p.x < 3.5f)
                    {
                        // Splits the table at -0.3, halfway between the hinges at -2.15 and 1.55.
                        // The hold is renewed while the ball is in the band and lasts a quarter of
                        // a second after it leaves.
                        if (p.x < -0.3f) _leftHold = 0.25f;
                        else _rightHold = 0.25f;
                    }
                }
                float dt = Time.fixedDeltaTime;
                _leftHold -= dt;
                _rightHold -= dt;
                // The watch is asked on each step, so a person's press takes the side over at
                // once, even in the middle of a computer hold.
                if (_leftHold > 0f && left && leftWatch && leftWatch!.ComputerPlays(-1)) left!.OnHold(-1);
                if (_rightHold > 0f && right && rightWatch && rightWatch!.ComputerPlays(1)) right!.OnHold(1);
            }

            protected override void OnUpdate()
            {
                _captionTimer -= Time.deltaTime;
                if (!keys || !spawner || _captionTimer > 0f) return;
                _captionTimer = 0.2f;
                int total = spawner!.ballTemplates.Count, index = spawner.BallIndex;
                // The index counts from 0 and reaches the total when the balls are used up. With
                // three balls, index 1 reads as ball 2 of 3, "in play" while that ball exists and
                // "coming" while it doesn't.
                string state = index >= total ? "table empty" : spawner.CurrentBall ? $"ball {index + 1} of {total} in play" : $"ball {index + 1} of {total} coming";
                keys!.Show($"Pinball: {state}   balls on the table {GameRules.GetBallCount()}");
            }
        }
    }
}
