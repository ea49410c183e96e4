using Engine;

namespace Game.Content.Olympics
{
    /// <summary>The bar sits still on its pegs until the jumper hits it; then it drops free. A brush slower
    /// than <see cref="knockSpeed"/> leaves it on its pegs.</summary>
    public sealed class HighJumpBar : Behaviour
    {
        public float knockSpeed = 3f;

        public bool Knocked { get; private set; }

        protected override void OnContactBegin(Collision collision)
        {
            if (Knocked || collision.relativeVelocity.magnitude < knockSpeed || !collision.gameObject.GetComponentInParent<Character>()) return;
            Knocked = true;
            Rigidbody? body = GetComponent<Rigidbody>();
            if (!body) return;
            body!.isKinematic = false;
            Rigidbody? hitter = collision.rigidbody;
            if (hitter) body.velocity = hitter!.velocity * 0.5f;
        }
    }
}
