using Engine;

namespace Game.Content.Olympics
{
    /// <summary>The bar sits still on its pegs until the jumper touches it; then it drops free.</summary>
    public sealed class HighJumpBar : Behaviour
    {
        public bool Knocked { get; private set; }

        protected override void OnContactBegin(Collision collision)
        {
            if (Knocked || !collision.gameObject.GetComponentInParent<Character>()) return;
            Knocked = true;
            Rigidbody? body = GetComponent<Rigidbody>();
            if (!body) return;
            body!.isKinematic = false;
            Rigidbody? hitter = collision.rigidbody;
            if (hitter) body.velocity = hitter!.velocity * 0.5f;
        }
    }
}
