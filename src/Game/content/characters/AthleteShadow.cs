/*
 * Keeps a flat dot on the ground below a character's torso. Under builds and places it at once,
 * then each late update moves it again, after the body has moved; if the torso is gone it stays
 * put.
 */
using Engine;

namespace Game.Content.Characters
{
    /// <summary>A soft oval on the turf under an athlete's torso, shrinking as the torso rises or lies flat.</summary>
    public sealed class AthleteShadow : Behaviour
    {
        public Rigidbody? follow;
        public float groundY;
        public float width = 0.9f;

        SpriteRenderer? _look;

        public static AthleteShadow Under(Character character, float groundY)
        {
            AthleteLooks.Register();
            var o = new SceneObject("shadow");
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get("Athlete/Dot");
            r.color = new Color(0.1f, 0.25f, 0.08f, 0.28f);
            r.sortingOrder = -5;
            var shadow = o.AddComponent<AthleteShadow>();
            shadow.follow = character.torsoRigidbody;
            shadow.groundY = groundY;
            shadow._look = r;
            shadow.OnLateUpdate();
            return shadow;
        }

        protected override void OnLateUpdate()
        {
            if (!follow || !_look) return;
            Vector3 p = follow!.position;
            // With ground at 0 and width 0.9, a torso at 1.38 gives a lift of 0.46 and a shadow
            // 0.83 wide; from 3 units up it stays at 0.585.
            float lift = Maths.Clamp01((p.y - groundY) / 3f);
            float w = width * (1.15f - lift * 0.5f);
            Vector3 b = _look!.sprite!.bounds.size;
            transform.position = new Vector3(p.x, groundY + 0.02f, 0.5f);
            transform.localScale = new Vector3(w / b.x, w * 0.16f / b.y, 1f);
        }
    }
}
