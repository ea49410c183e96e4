using Engine;
using Game.Content.Sandbox;

namespace Game.Content.History
{
    /// <summary>
    /// One side's plug in the space age: a press pushes it the way its tip points. For the computer it
    /// waits until the tip lines up with the set. A free plug drifts back toward where it floated at the
    /// start, so it never wanders off the screen.
    /// </summary>
    public class PlugPusher : Behaviour, IInputListener
    {
        public const float PushImpulse = 2.2f;
        public const float AimedDot = 0.985f;

        public SpaceTVPlug? plug;
        public Vector3 target = SpaceTVStation.TelevisionAt;
        public float computerCooldown = 0.9f;

        float _cooldown = 0.3f;
        Vector3 _home;
        int _side;

        protected override void OnStart()
        {
            if (plug) _home = plug!.transform.position;
            InputReceiver? receiver = GetComponentInParent<InputReceiver>();
            _side = receiver ? receiver!.inputSide : -1;
        }

        public void OnPress(int side) => Push(plug);

        public void OnHold(int side) { }

        public void OnRelease(int side) { }

        protected override void OnUpdate()
        {
            _cooldown -= Time.deltaTime;
            GameRules? rules = GameRules.Instance;
            bool computer = rules && (_side < 0 ? rules!.IsLeftPlayerAI : rules!.IsRightPlayerAI);
            if (!computer || _cooldown > 0f || !Aimed(plug, target)) return;
            Push(plug);
            _cooldown = computerCooldown;
        }

        protected override void OnFixedUpdate() => Tether(plug, _home, target.y);

        /// <summary>Pulls a free plug toward its home across and toward the sockets' height, damped.</summary>
        public static void Tether(SpaceTVPlug? plug, Vector3 home, float socketHeight)
        {
            if (!plug || plug!.IsConnected) return;
            Rigidbody? body = plug.GetComponent<Rigidbody>();
            if (!body) return;
            Vector3 p = body!.position;
            body.AddForce(new Vector3((home.x - p.x) * 0.4f, (socketHeight - p.y) * 2.5f - body.velocity.y * 0.8f, 0f));
        }

        public static bool Aimed(SpaceTVPlug? plug, Vector3 target)
        {
            if (!plug || plug!.IsConnected) return false;
            Vector3 toSet = (target - plug.transform.position).normalized;
            return Vector3.Dot(plug.transform.up, toSet) > AimedDot;
        }

        public static void Push(SpaceTVPlug? plug)
        {
            if (!plug || plug!.IsConnected) return;
            Rigidbody? body = plug.GetComponent<Rigidbody>();
            if (body) body!.AddForce(plug.transform.up * PushImpulse, ForceMode.Impulse);
        }
    }
}
