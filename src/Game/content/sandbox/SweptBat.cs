using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A sandbox bat flown by an unseen arm: for the drive it keeps its swing speed and passes on through
    /// each athlete it has struck, so one sweep hits them all; then, or at its first strike when undriven,
    /// it falls like any dropped bat.
    /// </summary>
    public sealed class SweptBat : Behaviour
    {
        public Vector3 driveVelocity;
        public float driveTime;

        Rigidbody? _body;

        protected override void OnStart() => _body = GetComponent<Rigidbody>();

        protected override void OnFixedUpdate()
        {
            if (driveTime <= 0f || !_body) return;
            _body!.velocity = driveVelocity;
            driveTime -= Time.fixedDeltaTime;
            if (driveTime <= 0f) _body.useGravity = true;
        }

        protected override void OnContactBegin(Collision collision)
        {
            if (driveTime <= 0f)
            {
                if (_body) _body!.useGravity = true;
                return;
            }
            // the hit has counted; the arm carries the bat on rather than shoving the athlete along
            Character? struck = collision.collider.GetComponentInParent<Character>();
            if (struck) CollisionUtilities.IgnoreAllCollision(this, struck!, true);
        }
    }
}
