/*
 * Every fixed step each sphere is placed from the transform, its depth is measured against the
 * water plane, and its lift and drag act on the body at the sphere's centre; then the whole body
 * is damped once. Spheres carry position and depth from one step to the next, which gives their
 * velocity and lets the step raise an enter or exit event on a crossing. OnStart finds the body
 * and seeds that state; without a body nothing is simulated.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Floats a rigid body by sampling it with spheres: each submerged sphere pushes up by the weight of the
/// water it displaces and drags quadratically, and the whole body is damped by how much of it is under.
/// The water surface is the plane Y = <see cref="fluidLevel"/>.
/// </summary>
public class BuoyancySpheres : Behaviour
{
    [Serializable]
    public sealed class Sphere
    {
        public Vector3 position;
        public float radius = 1f;

        /// <summary>How far the sphere's lowest point is below the surface; positive means (partly) under.</summary>
        public float Depth { get; set; }
        public Vector3 WorldPosition { get; set; }
        public Vector3 LastWorldPosition { get; set; }

        public Vector3 Velocity => (WorldPosition - LastWorldPosition) / Time.fixedDeltaTime;
        public bool IsSubmerged => Depth > 0f;
        public float Area => 4f * MathF.PI * radius * radius;
        public float CrossSectionalArea => MathF.PI * radius * radius;
        public float Volume => 4f / 3f * MathF.PI * radius * radius * radius;

        public float SubmergedArea
        {
            get
            {
                float h = Depth, r = radius;
                if (h <= 0f) return 0f;
                // Area of a spherical cap, 2πrh: radius 1 at depth 1 gives 2π of 4π, half the
                // sphere.
                return h < 2f * r ? 2f * MathF.PI * r * h : Area;
            }
        }

        public float SubmergedCrossSectionalArea
        {
            get
            {
                float h = Depth, r = radius;
                if (h <= 0f) return 0f;
                if (h >= 2f * r) return CrossSectionalArea;
                // Area of the circle segment below the surface. At h = r the second term vanishes
                // and acos(0) leaves half the disc; deeper than that r - h is negative, so the
                // term adds area.
                return r * r * MathF.Acos((r - h) / r) - (r - h) * MathF.Sqrt(2f * r * h - h * h);
            }
        }

        public float SubmergedVolume
        {
            get
            {
                float h = Depth, r = radius;
                if (h <= 0f) return 0f;
                // Volume of a spherical cap: radius 1 at depth 0.5 gives about 0.65 of 4.19, so
                // the lowest quarter of the height holds only some 16% of the volume.
                return h < 2f * r ? MathF.PI * h * h * (3f * r - h) / 3f : Volume;
            }
        }

        public float SubmergedAreaPercentage => SubmergedArea / Area;
        public float SubmergedCrossSectionalAreaPercentage => SubmergedCrossSectionalArea / CrossSectionalArea;
        public float SubmergedVolumePercentage => SubmergedVolume / Volume;
    }

    public float fluidDensity = 100f;
    public float fluidLevel;
    public float horizontalDragCoefficient = 0.47f;
    public float verticalDragCoefficient = 0.47f;
    public float submergedDamping = 8f;
    public float submergedAngularDamping = 16f;
    public float buoyancyMultiplier = 1f;
    public Sphere[] spheres = Array.Empty<Sphere>();
    [NonSerialized] Rigidbody? _rigidbody;
    [NonSerialized] Transform? _transform;

    public event Action<BuoyancySpheres, Sphere>? OnBuoyancySphereEnter;
    public event Action<BuoyancySpheres, Sphere>? OnBuoyancySphereExit;

    public Rigidbody? Rigidbody => _rigidbody;

    protected override void OnStart()
    {
        _rigidbody = GetComponentInParent<Rigidbody>();
        _transform = transform;
        ResetSpheresLastPosition();
    }

    /// <summary>
    /// Call it after moving the body by hand, or the jump counts as velocity. Depth returns to 0
    /// without an exit event, so a sphere that is under water raises enter on the next step, as it
    /// does after the start.
    /// </summary>
    public void ResetSpheresLastPosition()
    {
        Transform t = _transform ? _transform! : transform;
        for (int i = 0; i < spheres.Length; i++)
        {
            Vector3 at = t.TransformPoint(spheres[i].position);
            spheres[i].WorldPosition = at;
            spheres[i].LastWorldPosition = at;
            spheres[i].Depth = 0f;
        }
    }

    protected override void OnFixedUpdate()
    {
        if (!_rigidbody || !_transform) return;
        Rigidbody body = _rigidbody!;
        Vector3 g = Physics.gravity;
        float submergedArea = 0f, fullArea = 0f;
        for (int i = 0; i < spheres.Length; i++)
        {
            Sphere s = spheres[i];
            bool wasSubmerged = s.IsSubmerged;
            s.LastWorldPosition = s.WorldPosition;
            s.WorldPosition = _transform!.TransformPoint(s.position);
            s.Depth = fluidLevel - s.WorldPosition.y + s.radius;

            float areaUnder = s.SubmergedArea, area = s.Area, volume = s.SubmergedVolume;
            if (volume > 0f)
            {
                // Points against gravity. One sphere of radius 1 fully under displaces 4.19, so at
                // density 100 and multiplier 1 it carries a mass of about 419.
                body.AddForceAtPosition(-(fluidDensity * volume * g) * buoyancyMultiplier, s.WorldPosition, ForceMode.Force);
                Vector3 v = s.Velocity;
                float speed = v.magnitude;
                if (speed > 0f)
                {
                    var drag = new Vector3(
                        -Sign(v.x) * s.SubmergedCrossSectionalArea * horizontalDragCoefficient * fluidDensity * v.x * v.x,
                        -Sign(v.y) * s.CrossSectionalArea * verticalDragCoefficient * fluidDensity * v.y * v.y,
                        0f);
                    // Keeps the quadratic drag from exploding at high speed. With speed 10, mass 2
                    // and 4 spheres each gives at most 5, so in a 0.02 s step all four together
                    // take at most about 0.2 off the speed.
                    float cap = speed * body.mass / spheres.Length;
                    if (drag.magnitude > cap) drag = drag.normalized * cap;
                    body.AddForceAtPosition(drag, s.WorldPosition, ForceMode.Force);
                }
            }

            if (s.IsSubmerged != wasSubmerged)
            {
                // Handlers run inside the loop: this sphere is up to date, but those after it
                // still hold last step's values.
                if (s.IsSubmerged) OnBuoyancySphereEnter?.Invoke(this, s);
                else OnBuoyancySphereExit?.Invoke(this, s);
            }
            submergedArea += areaUnder;
            fullArea += area;
        }

        if (submergedArea <= 0f) return;
        float f = submergedArea / fullArea, dt = Time.fixedDeltaTime;
        Vector3 velocity = body.velocity, spin = body.angularVelocity;
        // The loss grows with the square of the speed: half under, damping 8, speed 2 and a 0.02 s
        // step lose 0.32 and keep 0.68. The clamp lets strong damping stop the body but not
        // reverse it.
        body.velocity = velocity * Maths.Clamp01(1f - f * submergedDamping * velocity.sqrMagnitude * dt);
        body.angularVelocity = spin * Maths.Clamp01(1f - f * submergedAngularDamping * spin.sqrMagnitude * dt);
    }

    static float Sign(float x) => x >= 0f ? 1f : -1f;
}
#pragma warning restore CA1050
