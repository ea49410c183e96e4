/*
 * Builds a set piece with a television, two drifting plugs and a tethered spaceman, then runs it
 * through the nested TelevisionDriver. Build registers the templates, makes the set, one inactive
 * cable template and both plugs, and hands them to the driver with a press watch for each side.
 * The spaceman comes later, from the driver's OnStart. Each frame the driver turns presses, or
 * computer play, into pushes on the plugs, throws the ball and refreshes the caption; on physics
 * steps it tethers the plugs towards their starting places.
 */
using Engine;
using Game.Content.Characters;
using Game.Content.Cricket;
using Game.Content.Effects;
using Game.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The space television: two plugs drift and turn on cables hung from beyond the screen edges; A and
    /// L push their plug the way its tip points, and two plugs pushed in straight switch the set on and
    /// end the scene. A spaceman floats on a tether; B throws a ball at him to tear it loose.
    /// </summary>
    public static class SpaceTVStation
    {
        /// <summary>
        /// Radians per second, about 52 degrees, so a free plug turns once in roughly seven
        /// seconds. The sign comes from the side, so the two turn opposite ways.
        /// </summary>
        public const float PlugSpin = 0.9f;
        public const int CableLinks = 10;
        public const float LinkLength = 0.4f;
        /// <summary>
        /// TelevisionAt is also the point the computer's aim is tested against, and its y is the
        /// height passed to the plug tether, so moving the set moves both.
        /// </summary>
        public static readonly Vector3 TelevisionAt = new(0f, 0.9f, 0f), SpacemanAt = new(0.4f, 2.05f, 0f);
        static readonly Color Case = new(0.55f, 0.56f, 0.6f, 1f), ScreenOff = new(0.12f, 0.14f, 0.13f, 1f), ScreenOn = new(0.4f, 0.8f, 1f, 1f),
            Face = new(1f, 0.85f, 0.3f, 1f), Ink = new(0.1f, 0.08f, 0.12f, 1f), PlugBody = new(0.95f, 0.95f, 0.95f, 1f), Prong = new(0.85f, 0.7f, 0.3f, 1f),
            CableColor = new(0.15f, 0.15f, 0.18f, 1f), Gas = new(0.92f, 0.95f, 1f, 0.8f), GasFaint = new(0.8f, 0.85f, 0.9f, 0.4f), StarColor = new(1f, 1f, 0.9f, 0.8f);

        public static void Build(SetPieceTestKeys keys, AutoEndGameRules rules)
        {
            HitPropTemplates.Register();
            // Must come before the driver starts, as SpawnSpaceman fetches this template by name
            // and relies on it being there.
            AthleteTemplate.Register();
            Camera cam = CameraRigTemplate.Spawn(new Vector3(0f, 1.4f, -10f), 12f, SetPieceTestScene.Space);
            var zoom = cam.sceneObject.AddComponent<CameraZoomInAfterDelay>();
            // About 31 years if counted in seconds, so the zoom does not start by its own delay
            // while the scene runs.
            zoom.delay = 1e9f;
            zoom._targetOrthographicSize = 2.2f;
            zoom._triggerSound = Sounds.CueSoundBanks.Load(Sounds.CueSoundBanks.CameraZoom);
            rules.roundEndTimer = 2.5f;
            for (int i = 0; i < 30; i++)
            {
                var star = new SceneObject("Star");
                // Remainders scatter the stars the same way on every run. x spans -5.88 to 5.88
                // and y -2 to 4.84; star 1, for example, gets (12 - 14) * 0.42 = -0.84 and -2 + 4
                // * 0.38 = -0.48.
                star.transform.position = new Vector3(((i * 41) % 29 - 14f) * 0.42f, -2f + (i * 23 % 19) * 0.38f, 0f);
                Look(star, ProceduralSprites.Names.Circle, Vector2.one * (0.04f + (i % 3) * 0.03f), Vector2.zero, StarColor, -30);
            }
            BuildTelevision();
            // One template serves both plugs, so it has to exist before either is built.
            SpaceTVCable cable = BuildCableTemplate();
            var driver = new SceneObject("Television Driver").AddComponent<TelevisionDriver>();
            driver.keys = keys;
            // The plugs start 0.7 above and 0.7 below the set's centre height, so neither is level
            // with it at first.
            driver.left = BuildPlug(-1, new Vector3(-3.3f, 1.6f, 0f), cable);
            driver.right = BuildPlug(1, new Vector3(3.3f, 0.2f, 0f), cable);
            driver.leftWatch = SetPieceTestScene.SideButton(-1);
            driver.rightWatch = SetPieceTestScene.SideButton(1);
            keys.Hint("A / L: push the left / right plug   B: throw at the spaceman");
        }

        internal static void BuildTelevision()
        {
            // The name is taken from SpaceTVPlug, so the set and the plugs share one spelling.
            var tv = new SceneObject(SpaceTVPlug.TelevisionName);
            tv.transform.position = TelevisionAt;
            tv.AddComponent<BoxCollider>().size = new Vector3(2.2f, 1.6f, 1f);
            Look(tv, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(2.2f, 1.6f), Vector2.zero, Case, 0);
            // The set is 2.2 wide, so its sides are at 1.1 from the centre; the dark sockets at
            // 1.12 straddle those edges, where the plugs arrive.
            Look(tv, ProceduralSprites.Names.RoundedRect, new Vector2(0.16f, 0.3f), new Vector2(-1.12f, 0f), Ink, 1);
            Look(tv, ProceduralSprites.Names.RoundedRect, new Vector2(0.16f, 0.3f), new Vector2(1.12f, 0f), Ink, 1);
            var off = Child(tv, "Off Channel", Vector3.zero);
            Look(off, ProceduralSprites.Names.RoundedRect, new Vector2(1.8f, 1.2f), Vector2.zero, ScreenOff, 2);
            var on = Child(tv, "On Channel", Vector3.zero);
            Look(on, ProceduralSprites.Names.RoundedRect, new Vector2(1.8f, 1.2f), Vector2.zero, ScreenOn, 2);
            Look(on, ProceduralSprites.Names.Capsule, new Vector2(1.6f, 0.25f), new Vector2(0f, -0.35f), new Color(0.35f, 0.75f, 0.35f, 1f), 3);
            // A child of the on screen, so it is hidden and shown along with it.
            var face = Child(on, "Awake Face", Vector3.zero);
            Look(face, ProceduralSprites.Names.OutlinedCircle, Vector2.one * 0.8f, new Vector2(0f, 0.1f), Face, 4);
            Look(face, ProceduralSprites.Names.Circle, Vector2.one * 0.1f, new Vector2(-0.15f, 0.2f), Ink, 5);
            Look(face, ProceduralSprites.Names.Circle, Vector2.one * 0.1f, new Vector2(0.15f, 0.2f), Ink, 5);
            Look(face, ProceduralSprites.Names.Capsule, new Vector2(0.35f, 0.08f), new Vector2(0f, -0.08f), Ink, 5);
            // Both screens have the same place, size and drawing order, so the set starts with
            // just the off one active.
            on.SetActive(false);
            var channel = tv.AddComponent<SpaceTVChannel>();
            channel.offChannel = off;
            channel.onChannel = on;
            channel.awakeFace = face;
        }

        // tip along the plug's own up; built turned so the tip faces the set
        internal static SpaceTVPlug BuildPlug(int side, Vector3 at, SpaceTVCable cable)
        {
            var plug = new SceneObject(side < 0 ? "Left Plug" : "Right Plug");
            // Kept inactive until the colliders, points, cable and sound are in place, so the plug
            // component is first enabled with its fields filled.
            plug.SetActive(false);
            plug.transform.position = at;
            // Neither tip points at the set yet. Spinning freely, the left one has about 87
            // degrees to turn, some 1.7 seconds, and the right about 138 degrees, some 2.7
            // seconds.
            plug.transform.rotation = Quaternion.Euler(0f, 0f, side < 0 ? -15f : -60f);
            plug.AddComponent<BoxCollider>().size = new Vector3(0.34f, 0.44f, 1f);
            var body = plug.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            body.useGravity = false;
            body.drag = 0.4f;
            // No angular drag, so the spin given below does not die away by itself, while the drag
            // above does slow the drift.
            body.angularDrag = 0f;
            Look(plug, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.34f, 0.44f), Vector2.zero, PlugBody, 6);
            var tip = Child(plug, "Tip", new Vector3(0f, 0.3f, 0f));
            var tipCollider = tip.AddComponent<BoxCollider>();
            // Reaches from 0.22 to 0.38 along the plug, starting exactly where the body's box
            // ends. Being a child without a body of its own, it moves with the plug's rigidbody
            // yet can be told apart as a collider.
            tipCollider.size = new Vector3(0.2f, 0.16f, 1f);
            Look(tip, ProceduralSprites.Names.RoundedRect, new Vector2(0.06f, 0.18f), new Vector2(-0.06f, 0f), Prong, 5);
            Look(tip, ProceduralSprites.Names.RoundedRect, new Vector2(0.06f, 0.18f), new Vector2(0.06f, 0f), Prong, 5);
            var p = plug.AddComponent<SpaceTVPlug>();
            p._tipCollider = tipCollider;
            // At the far end of the tip's box, 0.38 along the plug.
            p._connectionPoint = Child(plug, "Connection Point", new Vector3(0f, 0.38f, 0f)).transform;
            p._forwardPoint = Child(plug, "Forward Point", new Vector3(0f, 0.3f, 0f)).transform;
            // At the back edge of the body. Together with the forward point it gives a line along
            // the plug's own up, whatever its turn.
            p._backwardPoint = Child(plug, "Backward Point", new Vector3(0f, -0.22f, 0f)).transform;
            p._cableTemplate = cable;
            p._connectionSound = SetPieceSounds.Load(SetPieceSounds.PlugClick);
            plug.SetActive(true);
            // Set after activation, when the body is live in the physics.
            body.angularVelocity = new Vector3(0f, 0f, side * PlugSpin);
            return p;
        }

        // a chain of light links along X; its copies are laid out by the plug that makes them
        internal static SpaceTVCable BuildCableTemplate()
        {
            var root = new SceneObject("Plug Cable");
            root.SetActive(false);
            // Centres the chain on the root: nine gaps of 0.4 make 3.6, so the links run from -1.8
            // to 1.8.
            float half = (CableLinks - 1) * LinkLength * 0.5f;
            Rigidbody? previous = null, first = null;
            for (int i = 0; i < CableLinks; i++)
            {
                // Each link is joined to the one before it; the first gets null and so has no
                // joint, leaving that end free.
                Rigidbody link = Link(root, "Link " + i, new Vector3(-half + i * LinkLength, 0f, 0f), previous);
                if (!first) first = link;
                previous = link;
            }
            // One link length past the end, at x = 2.2, and not joined to the chain here: it is
            // passed no previous link, and the joint added below names no connected body. Being
            // kinematic, it moves only where it is put, not by forces.
            Rigidbody stick = Link(root, "Stick To Plug", new Vector3(half + LinkLength, 0f, 0f), null);
            stick.isKinematic = true;
            var stickJoint = stick.sceneObject.AddComponent<ConfigurableJoint>();
            stickJoint.xMotion = ConfigurableJointMotion.Locked;
            stickJoint.yMotion = ConfigurableJointMotion.Locked;
            root.AddComponent<CableLine>();
            var cable = root.AddComponent<SpaceTVCable>();
            cable._leftSideOfCable = first;
            // After the loop this is the last link, the one nearest the stick.
            cable._rightSideOfCable = previous;
            cable._stickToPlug = stick;
            return cable;
        }

        /// <summary>
        /// Makes one link as a child of root and, when there is a previous link, hinges the two.
        /// Locking x and y holds the distance in the picture plane while the link can still turn,
        /// which lets the cable bend.
        /// </summary>
        static Rigidbody Link(SceneObject root, string name, Vector3 at, Rigidbody? previous)
        {
            // links only meet the ground, so the cable never snags on plugs or the set
            var obj = new SceneObject(name) { layer = Layers.ONLY_GROUND_COLLISION_INT };
            obj.transform.SetParent(root.transform, false);
            obj.transform.localPosition = at;
            obj.AddComponent<SphereCollider>().radius = 0.05f;
            var body = obj.AddComponent<Rigidbody>();
            body.mass = 0.08f;
            body.useGravity = false;
            body.drag = 1.5f;
            // The first link and the stick end here, with a body but no joint.
            if (!previous) return body;
            var joint = obj.AddComponent<ConfigurableJoint>();
            joint.connectedBody = previous;
            // Half a link back, midway to the neighbour: link 1 sits at -1.4 and link 0 at -1.8,
            // so they hinge at -1.6.
            joint.anchor = new Vector3(-LinkLength * 0.5f, 0f, 0f);
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
            return body;
        }

        /// <summary>
        /// The offset is in the parent's own space, so parts of a plug stay in line with it
        /// although it was turned first.
        /// </summary>
        internal static SceneObject Child(SceneObject parent, string name, Vector3 at)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            obj.transform.localPosition = at;
            return obj;
        }

        internal static void Look(SceneObject obj, string sprite, Vector2 size, Vector2 offset, Color color, int order) =>
            SpaceShuttleTemplate.Look(obj, sprite, size, offset, color, order);

        /// <summary>A spaceman on a tether up out of the picture, made once the rules have looked for stand-ins.</summary>
        public static SpacemanCableDetacher SpawnSpaceman()
        {
            SceneObject man = EngineObject.Instantiate(Templates.Get(AthleteTemplate.Name)!, SpacemanAt, Quaternion.identity);
            man.SetActive(true);
            Character character = man.GetComponent<Character>()!;
            // Every body of the character has to lose its gravity, limbs included, or one heavy
            // part would drag the rest down.
            foreach (Rigidbody body in man.GetComponentsInChildren<Rigidbody>())
            {
                body.useGravity = false;
                body.drag = 0.5f;
            }
            Rigidbody torso = character.torsoRigidbody!;

            var tether = new SceneObject("Tether");
            tether.transform.position = Vector3.zero;
            Rigidbody? previous = null;
            // Eight links hang down from here at 0.4 apart, so the last is 3.4 - 2.8 = 0.6 above
            // the torso.
            Vector3 top = torso.position + new Vector3(0f, 3.4f, 0f);
            for (int i = 0; i < 8; i++)
            {
                var obj = new SceneObject("Tether Link " + i) { layer = Layers.ONLY_GROUND_COLLISION_INT };
                obj.transform.SetParent(tether.transform, false);
                obj.transform.position = top - new Vector3(0f, i * LinkLength, 0f);
                obj.AddComponent<SphereCollider>().radius = 0.05f;
                var body = obj.AddComponent<Rigidbody>();
                body.mass = 0.1f;
                body.useGravity = false;
                body.drag = 1f;
                var joint = obj.AddComponent<ConfigurableJoint>();
                // Null for the first link, which ties its joint to the world and so fixes the top
                // of the tether in place.
                joint.connectedBody = previous;
                joint.xMotion = ConfigurableJointMotion.Locked;
                joint.yMotion = ConfigurableJointMotion.Locked;
                // Bending in the picture plane is a turn about Z, so this drive makes the tether
                // resist folding.
                joint.angularYZDrive = new JointDrive(30f, 1f, 100f);
                if (!previous)
                {
                    // The top link is pinned at its own centre; each later one hinges half a link
                    // up, midway to the link above.
                    joint.anchor = Vector3.zero;
                }
                else joint.anchor = new Vector3(0f, LinkLength * 0.5f, 0f);
                previous = body;
            }
            tether.AddComponent<CableLine>();
            // The only joint between the man and the tether, and the one handed to the detacher as
            // cableJoint.
            var hold = torso.sceneObject.AddComponent<ConfigurableJoint>();
            hold.connectedBody = previous;
            hold.xMotion = ConfigurableJointMotion.Locked;
            hold.yMotion = ConfigurableJointMotion.Locked;

            var detacher = man.AddComponent<SpacemanCableDetacher>();
            detacher.cableContainer = tether;
            detacher.cableJoint = hold;
            detacher.suitRigidbody = torso;
            detacher.thrustForce = 60f;
            detacher.minThrustTorque = 8f;
            detacher.maxThrustTorque = 16f;
            // One emitter on the last link and one on the torso, so that gas can come from both
            // sides of the tear.
            detacher.cableGasParticles = GasPuffs(previous!.sceneObject);
            detacher.suitGasParticles = GasPuffs(torso.sceneObject);
            detacher.detachSound = SetPieceSounds.Load(SetPieceSounds.TetherSnap);
            detacher.hissSound = SetPieceSounds.Load(SetPieceSounds.SuitHiss);
            return detacher;
        }

        static ParticleSystem GasPuffs(SceneObject on)
        {
            SceneObject obj = Child(on, "Gas", Vector3.zero);
            ParticleSystem ps = EffectsTemplates.AddEmitter(obj, ProceduralSprites.Names.SoftDot, 0.4f, 0.8f, 0.15f, 0.3f, 0f, Gas, GasFaint,
                new MinMaxCurve(0.5f, 1.5f), 30f, ParticleSystemShapeType.Sphere, 0.05f);
            // quiet until the tether tears
            ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            return ps;
        }

        /// <summary>Pushes a plug for a side no one is pressing once its tip lines up with the set; shows where the set piece stands.</summary>
        public class TelevisionDriver : Behaviour
        {
            public SetPieceTestKeys? keys;
            public SpaceTVPlug? left, right;
            public HumanPressWatch? leftWatch, rightWatch;
            public SpacemanCableDetacher? spaceman;
            public float computerCooldown = 0.9f;
            /// <summary>
            /// Seconds until the ball is thrown without a key. Pressing B earlier cancels this
            /// throw, and B can be pressed again for more.
            /// </summary>
            public float throwAt = 1.2f;

            /// <summary>
            /// The computer cannot push in the first 0.3 seconds; after each push of its own it
            /// waits computerCooldown.
            /// </summary>
            float _leftCooldown = 0.3f, _rightCooldown = 0.3f, _time, _captionTimer;
            bool _thrown;
            /// <summary>
            /// The press counts last acted on. A change in the watch's count, by however much,
            /// gives one push.
            /// </summary>
            int _leftPresses, _rightPresses;
            Vector3 _leftHome, _rightHome;

            protected override void OnStart()
            {
                // Before this runs spaceman is null, and the throw and the caption both allow for
                // that.
                spaceman = SpawnSpaceman();
                // The starting place is kept as the home the plug is tethered to; it is read here,
                // before the driver's first update.
                if (left) _leftHome = left!.transform.position;
                if (right) _rightHome = right!.transform.position;
            }

            protected override void OnUpdate()
            {
                float dt = Time.deltaTime;
                _time += dt;
                if (Input.GetKeyDown(KeyCode.B) || (!_thrown && _time > throwAt)) ThrowAtSpaceman();
                // A player's press pushes at once, whatever the aim or cooldown, so it can send
                // the plug the wrong way.
                if (leftWatch && leftWatch!.presses != _leftPresses) { _leftPresses = leftWatch.presses; History.PlugPusher.Push(left); }
                if (rightWatch && rightWatch!.presses != _rightPresses) { _rightPresses = rightWatch.presses; History.PlugPusher.Push(right); }
                _leftCooldown -= dt;
                _rightCooldown -= dt;
                // The computer pushes only when it plays this side, its wait is over and the tip
                // is lined up with the set. The wait restarts only on a push, so a plug that is
                // not aimed is tested again on the next frame.
                if (leftWatch && leftWatch!.ComputerPlays(-1) && _leftCooldown <= 0f && History.PlugPusher.Aimed(left, TelevisionAt)) { History.PlugPusher.Push(left); _leftCooldown = computerCooldown; }
                if (rightWatch && rightWatch!.ComputerPlays(1) && _rightCooldown <= 0f && History.PlugPusher.Aimed(right, TelevisionAt)) { History.PlugPusher.Push(right); _rightCooldown = computerCooldown; }
                ShowState();
            }

            protected override void OnFixedUpdate()
            {
                // Done on physics steps, so it is applied at the same rate whatever the frame
                // rate.
                History.PlugPusher.Tether(left, _leftHome, TelevisionAt.y);
                History.PlugPusher.Tether(right, _rightHome, TelevisionAt.y);
            }

            void ThrowAtSpaceman()
            {
                // Set before the checks, so a missing spaceman still uses up the timed throw
                // instead of trying again each frame.
                _thrown = true;
                if (!spaceman || !spaceman!.suitRigidbody) return;
                Rigidbody ball = HitTestScene.Throw(spaceman.suitRigidbody!.position, 12f, false);
                // a thrown prop, not a delivery: the rules would end the scene once it stopped
                GameRules? rules = GameRules.Instance;
                Ball? b = ball.GetComponent<Ball>();
                if (!rules || !b) return;
                // Taking the ball off the register is not enough by itself: the count of balls
                // registered since the start is separate and has to be put back too.
                rules!.DeregisterBall(b!);
                rules.RemoveBallFromBallsRegisteredSinceStartCount();
            }

            void ShowState()
            {
                _captionTimer -= Time.deltaTime;
                if (!keys || _captionTimer > 0f) return;
                // The caption is rebuilt at most five times a second, not every frame. The timer
                // is reset only when there is a caption to write to.
                _captionTimer = 0.2f;
                int plugged = SpaceTVPlug.ConnectedCount;
                // Two connected plugs give the ending text; with one the caption reads "1 of 2
                // plugs in".
                string set = plugged > 1 ? "on! the scene ends" : $"{plugged} of 2 plugs in";
                string man = spaceman && spaceman!.isDetached ? "spaceman adrift" : "spaceman tethered";
                keys!.Show($"Space television: {set}   {man}");
            }
        }
    }
}
