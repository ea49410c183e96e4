/*
 * Throws up a set of particle trails and moves them by hand. Fire clears the old trails, gives
 * each new one a starting velocity from one of three spread patterns and replays the object's own
 * particle systems. OnUpdate then carries the trails along their arcs, keeping their velocities in
 * the same array.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A firework-like plume: a few particle trails thrown up from one point that arc under their own
/// gravity. Fired once before the first frame; firing again replaces the trails.
/// </summary>
public class ParticlePlume : Behaviour
{
    public struct TrailStruct
    {
        public ParticleSystem? Particle;
        public Vector2 Velocity;
    }

    public int NumberOfTrails = 3;
    public ParticleSystem? ParticleTrailTemplate;
    public float GravityStrength = 10f;
    public float TrailRangeX = 1f;
    public float TrailMaxHeight = 1f;
    public float TrailMinHeight = 1f;
    public float MinDuration;
    public float MaxDuration;
    public bool StopSimulatingAtZeroY = true;
    public bool DistributeEvenly;
    public bool DistributeFullCircle;
    public Vector2 VelocityOffset;
    public float destroyTime;

    [NonSerialized] TrailStruct[] _trails = Array.Empty<TrailStruct>();
    /// <summary>
    /// Collected in OnCreate, before this plume's first Fire adds trails as children, so the list
    /// holds the authored systems and not the trails.
    /// </summary>
    [NonSerialized] ParticleSystem[] _particles = Array.Empty<ParticleSystem>();

    public TrailStruct[] Trails => _trails;

    protected override void OnCreate() => _particles = GetComponentsInChildren<ParticleSystem>();

    protected override void OnStart() => Fire();

    public void Fire()
    {
        foreach (TrailStruct old in _trails)
            if (old.Particle) Destroy(old.Particle!.sceneObject);
        _trails = new TrailStruct[Maths.Max(0, NumberOfTrails)];

        float angle = 0f;
        for (int i = 0; i < _trails.Length; i++)
        {
            Vector2 v;
            if (DistributeEvenly)
            {
                // The fan opens at 135 degrees and steps clockwise by 150 / NumberOfTrails: three
                // trails leave at 135, 85 and 35 degrees. This pattern wins if both flags are set,
                // and TrailMaxHeight acts as the launch speed.
                angle = i == 0 ? 135f * Maths.Deg2Rad : angle - 150f / NumberOfTrails * Maths.Deg2Rad;
                v = new Vector2(Maths.Cos(angle), Maths.Sin(angle)) * TrailMaxHeight;
            }
            else if (DistributeFullCircle)
            {
                float step = 360f / NumberOfTrails * Maths.Deg2Rad;
                // Three trails stand 120 degrees apart; the random start turns the whole ring.
                angle = i == 0 ? Engine.Random.value * Maths.PI + step : angle + step;
                v = new Vector2(Maths.Cos(angle), Maths.Sin(angle)) * TrailMaxHeight;
            }
            else
            {
                v = new Vector2(Engine.Random.Range(-TrailRangeX, TrailRangeX), Engine.Random.Range(TrailMinHeight, TrailMaxHeight));
            }

            ParticleSystem? trail = null;
            if (ParticleTrailTemplate)
            {
                trail = Instantiate(ParticleTrailTemplate!, transform.position, Quaternion.identity, transform);
                trail.sceneObject.SetActive(true);
                trail.Stop();
                // The length is set while the trail is stopped, so the Play below starts with it.
                trail.main.duration = Engine.Random.Range(MinDuration, MaxDuration);
                trail.Play();
            }
            _trails[i] = new TrailStruct { Particle = trail, Velocity = v + VelocityOffset };
        }

        foreach (ParticleSystem ps in _particles)
            if (ps) ps.Play();

        // Waits at least MaxDuration, even if destroyTime is shorter; a destroyTime of zero keeps
        // the object.
        if (destroyTime > 0f) Destroy(sceneObject, Maths.Max(destroyTime, MaxDuration));
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < _trails.Length; i++)
        {
            // Taken by reference because the struct's velocity changes below; a copy would lose
            // the gravity.
            ref TrailStruct trail = ref _trails[i];
            if (!trail.Particle) continue;
            Transform t = trail.Particle!.transform;
            Vector3 p = t.position;
            // Tested before the move, so a trail comes to rest at its first position below zero,
            // not exactly on it.
            if (StopSimulatingAtZeroY && p.y < 0f) continue;
            t.position = new Vector3(p.x + trail.Velocity.x * dt, p.y + trail.Velocity.y * dt, p.z);
            trail.Velocity.y -= GravityStrength * dt;
        }
    }
}
#pragma warning restore CA1050
