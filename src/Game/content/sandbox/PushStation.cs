using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;
using Game.Content.Effects;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The small press-driven pushes and twists, each on a prop of its own and mirrored on the two halves of
    /// a walled strip of turf: from the wall in, a crate a press kicks and a hold shoves, a post that stands
    /// while the button is up and flops while it is down, a wheel a hold rolls, a ball a press lobs, a lever
    /// a press flicks against its spring, a sting that is live while held and a moment after, and a balloon
    /// that bobs up on its own beat. The computer presses a side until its button is pressed.
    /// </summary>
    public static class PushStation
    {
        public const float HalfWidth = 5.9f;
        static readonly Color Turf = new(0.35f, 0.64f, 0.3f, 1f), Wall = new(0.55f, 0.5f, 0.45f, 1f), Wood = new(0.66f, 0.45f, 0.24f, 1f),
            Steel = new(0.6f, 0.64f, 0.7f, 1f), Tyre = new(0.18f, 0.18f, 0.2f, 1f), Leather = new(0.78f, 0.18f, 0.16f, 1f),
            Idle = new(0.45f, 0.45f, 0.5f, 1f), Live = new(1f, 0.25f, 0.2f, 1f), Balloon = new(0.95f, 0.75f, 0.2f, 1f);

        public static void Build(SetPieceTestKeys keys)
        {
            CameraRigTemplate.Spawn(new Vector3(0f, 2.2f, -10f), 13f, SetPieceTestScene.Sky);
            // slick turf: the loose springs home must beat the props' friction
            Block("Turf", new Vector3(0f, -1f, 0f), new Vector2(HalfWidth * 2f + 1f, 2f), Turf, -20).sharedMaterial = Slick;
            Block("Left Wall", new Vector3(-HalfWidth, 1f, 0f), new Vector2(0.2f, 2f), Wall, -19);
            Block("Right Wall", new Vector3(HalfWidth, 1f, 0f), new Vector2(0.2f, 2f), Wall, -19);
            var driver = new SceneObject("Push Driver").AddComponent<PushDriver>();
            driver.keys = keys;
            for (int side = -1; side <= 1; side += 2)
            {
                var listeners = new List<Behaviour>();
                float s = side;
                Crate(s, listeners);
                Post(s, listeners);
                Wheel(s, listeners);
                Lob(s, listeners);
                Lever(s, listeners);
                Sting(s, listeners);
                Bob(s);
                HumanPressWatch watch = SetPieceTestScene.SideButton(side, listeners.ToArray());
                if (side < 0) { driver.leftWatch = watch; driver.left = listeners; }
                else { driver.rightWatch = watch; driver.right = listeners; }
            }
            keys.Hint("A / L: press and hold the left / right props");
        }

        // the pushes are written for the left half, toward the middle, and turned round for the right
        static void Crate(float s, List<Behaviour> listeners)
        {
            Rigidbody body = Prop("Crate", new Vector3(s * 4.85f, 0.25f, 0f), new Vector2(0.5f, 0.5f), Wood, 2f, box: true);
            var push = body.sceneObject.AddComponent<AddForceOnPress>();
            push.pressForce = new Vector3(3f, 9f, 0f);
            push.holdForce = new Vector3(8f, 0f, 0f);
            listeners.Add(push);
            Home(body, 20f);
            Label("shove", body.position.x);
        }

        static void Post(float s, List<Behaviour> listeners)
        {
            Rigidbody body = Prop("Post", new Vector3(s * 3.95f, 0.6f, 0f), new Vector2(0.22f, 1.2f), Steel, 1f, box: true);
            var upright = body.sceneObject.AddComponent<CharacterUpright>();
            upright.uprightForce = 25f;
            upright.uprightOffset = 0.5f;
            upright.additionalUpwardForce = 0f;
            upright.dampenAngularForce = 4f;
            // held with a slight lean toward the wall, so it has a way to fall once let go
            upright.uprightDirection = new Vector3(s * 0.3f, 1f, 0f).normalized;
            listeners.Add(body.sceneObject.AddComponent<UprightEnable>());
            // a resting post would sleep through its upright letting go
            body.neverSleep = true;
            Label("flop", body.position.x);
        }

        static void Wheel(float s, List<Behaviour> listeners)
        {
            Rigidbody body = Prop("Wheel", new Vector3(s * 3.1f, 0.3f, 0f), new Vector2(0.6f, 0.6f), Tyre, 1f, box: false);
            var spin = body.sceneObject.AddComponent<ApplyTorqueOnHold>();
            // clockwise rolls it right, toward the middle from the left
            spin.torqueZForce = s * 1.5f;
            listeners.Add(spin);
            Home(body, 10f);
            Label("roll", body.position.x);
        }

        static void Lob(float s, List<Behaviour> listeners)
        {
            Rigidbody body = Prop("Lob Ball", new Vector3(s * 2.25f, 0.2f, 0f), new Vector2(0.4f, 0.4f), Leather, 0.5f, box: false);
            var lob = body.sceneObject.AddComponent<ApplyImpulse>();
            lob.impulseForce = new Vector3(-s * 0.6f, 4f, 0f);
            lob.impulseDelay = 0.1f;
            listeners.Add(lob);
            Home(body, 6f);
            Label("lob", body.position.x);
        }

        // a plank pinned at its outer end and sprung level; a press flicks the free end up with the spring let go
        static void Lever(float s, List<Behaviour> listeners)
        {
            const float length = 1f;
            Rigidbody body = Prop("Lever", new Vector3(s * 1.35f, 0.7f, 0f), new Vector2(length, 0.12f), Wood, 0.4f, box: true);
            var pin = body.sceneObject.AddComponent<ConfigurableJoint>();
            pin.anchor = new Vector3(s * length * 0.5f, 0f, 0f);
            pin.xMotion = ConfigurableJointMotion.Locked;
            pin.yMotion = ConfigurableJointMotion.Locked;
            pin.angularYZDrive = new JointDrive(40f, 1.5f, 200f);
            body.neverSleep = true;
            var flick = body.sceneObject.AddComponent<ApplyTorque>();
            flick.torqueZForce = -s * 10f;
            flick.torqueDuration = 0.15f;
            flick.tempDisableJointDrive = true;
            flick._joint = pin;
            listeners.Add(flick);
            Label("flick", body.position.x);
        }

        static void Sting(float s, List<Behaviour> listeners)
        {
            Rigidbody body = Prop("Sting", new Vector3(s * 0.5f, 0.15f, 0f), new Vector2(0.3f, 0.3f), Idle, 0.5f, box: false);
            var damager = body.sceneObject.AddComponent<Damager>();
            damager.enabled = false;
            listeners.Add(body.sceneObject.AddComponent<DamagerInputControl>());
            body.sceneObject.AddComponent<LiveTint>().damager = damager;
            Home(body, 2f);
            Label("sting", body.position.x);
        }

        static void Bob(float s)
        {
            Rigidbody body = Prop("Balloon", new Vector3(s * 5.55f, 1.8f, 0f), new Vector2(0.45f, 0.45f), Balloon, 0.2f, box: false);
            // a light ball in thick air: it settles between the beats and each one bounces it up
            body.drag = 1f;
            var beat = body.sceneObject.AddComponent<AddForceAtInterval>();
            beat.force = new Vector3(0f, 80f, 0f);
            beat.interval = 0.7f;
            Home(body, 2f);
            Label("beat", body.position.x);
        }

        static Rigidbody Prop(string name, Vector3 at, Vector2 size, Color colour, float mass, bool box)
        {
            var obj = new SceneObject(name);
            obj.transform.position = at;
            if (box) obj.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 0.5f);
            else obj.AddComponent<SphereCollider>().radius = size.x * 0.5f;
            var body = obj.AddComponent<Rigidbody>();
            body.mass = mass;
            body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
            SpaceShuttleTemplate.Look(obj, box ? ProceduralSprites.Names.RoundedRect : ProceduralSprites.Names.OutlinedCircle, size, Vector2.zero, colour, 0);
            return body;
        }

        // a loose spring back to its spot across: the computer presses forever, and the props would pile up
        static void Home(Rigidbody body, float spring)
        {
            var home = body.sceneObject.AddComponent<ConfigurableJoint>();
            home.xMotion = ConfigurableJointMotion.Free;
            home.yMotion = ConfigurableJointMotion.Free;
            home.zMotion = ConfigurableJointMotion.Free;
            home.angularXMotion = ConfigurableJointMotion.Free;
            home.angularYMotion = ConfigurableJointMotion.Free;
            home.angularZMotion = ConfigurableJointMotion.Free;
            home.xDrive = new JointDrive(spring, spring * 0.5f, 60f);
        }

        static readonly PhysicsMaterial Slick = new("Press Props Turf") { dynamicFriction = 0.15f, staticFriction = 0.15f };

        static BoxCollider Block(string name, Vector3 at, Vector2 size, Color colour, int order)
        {
            var obj = new SceneObject(name) { layer = ArenaContent.GroundLayer };
            obj.transform.position = at;
            var box = obj.AddComponent<BoxCollider>();
            box.size = new Vector3(size.x, size.y, 1f);
            ArenaContent.Look(obj, ProceduralSprites.Names.RoundedRect, size, colour, order);
            return box;
        }

        static void Label(string text, float x) => ArenaContent.Caption("Label " + text, new Vector3(x, -0.35f, 0f), 0.2f).text = text;

        /// <summary>Reddens the sting while its damager is live.</summary>
        public class LiveTint : Behaviour
        {
            public Damager? damager;
            SpriteRenderer? _look;

            protected override void OnStart() => _look = GetComponentInChildren<SpriteRenderer>();

            protected override void OnUpdate()
            {
                if (_look && damager) _look!.color = damager!.enabled ? Live : Idle;
            }
        }

        /// <summary>Presses a side nobody is pressing: a tap, then a short hold, on a steady beat.</summary>
        public class PushDriver : Behaviour
        {
            public const float Beat = 1.8f, Hold = 0.6f;
            public SetPieceTestKeys? keys;
            public List<Behaviour>? left, right;
            public HumanPressWatch? leftWatch, rightWatch;

            float _t;
            bool _down;

            protected override void OnFixedUpdate()
            {
                _t += Time.fixedDeltaTime;
                float phase = _t % Beat;
                bool down = phase < Hold;
                Drive(left, leftWatch, -1, down);
                Drive(right, rightWatch, 1, down);
                _down = down;
            }

            void Drive(List<Behaviour>? listeners, HumanPressWatch? watch, int side, bool down)
            {
                if (listeners == null || !watch || !watch!.ComputerPlays(side)) return;
                foreach (Behaviour b in listeners)
                {
                    if (b is not IInputListener l) continue;
                    if (down && !_down) l.OnPress(side);
                    else if (down) l.OnHold(side);
                    else if (_down) l.OnRelease(side);
                }
            }

            protected override void OnUpdate()
            {
                if (keys) keys!.Show("Press props: one push or twist each, mirrored per side");
            }
        }
    }
}
