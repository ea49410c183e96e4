using Engine;

namespace Game.Content.Cricket
{
    /// <summary>A shard of a broken ball: flies off the way it points, tumbling, and falls.</summary>
    public class ShardBurst : Behaviour
    {
        public float speed = 3f;

        protected override void OnStart()
        {
            Rigidbody? body = GetComponent<Rigidbody>();
            if (!body) return;
            body!.velocity = transform.right * speed + Vector3.up * 2f;
            body.angularVelocity = new Vector3(0f, 0f, speed * 4f);
        }
    }
}
