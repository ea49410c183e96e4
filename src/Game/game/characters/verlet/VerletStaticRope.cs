/*
 * Simulates a rope by Verlet integration, where a point's speed is the gap between its present and
 * previous position. OnStart either builds the points and joints for a realtime rope or bakes a
 * stored one. Each fixed step then runs Integrate: it checks for broken points, moves the pinned
 * ends to their transforms, advances the free points, and resolves the joints several times.
 * Followers and onUpdate come last, so they see the corrected positions. The points and joints
 * lists are shared by all these steps, and joints refer to points by index, so the order of points
 * must not change on its own.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A light rope of points joined by distance joints, integrated outside the rigid bodies: its ends can be
/// pinned to two transforms, it falls under its own gravity and rests on the ground plane at Y = 0.
/// A baked rope hands its stored points to its followers once and switches itself off.
/// </summary>
public class VerletStaticRope : Behaviour
{
    public delegate void UpdatePoints();

    public delegate void ResolveJoint(VerletJoint joint, VerletStaticRope rope);

    /// <summary>One simulated point, in world space.</summary>
    public sealed class VerletPoint
    {
        Vector3 _pos;
        public Vector3 lastPos;
        public Vector3 force;
        /// <summary>Mobility weight: 0 or less pins the point; a heavier end moves more in a correction.</summary>
        public float mass;

        public VerletPoint() { }

        public VerletPoint(Vector3 position)
        {
            _pos = position;
            lastPos = position;
            mass = 1f;
        }

        public VerletPoint(Vector3 position, float mass) : this(position)
        {
            this.mass = mass;
            if (IsInvalid) Log.Info(position);
        }

        public VerletPoint(VerletPoint authored, Matrix4x4 localToWorld)
        {
            // Authored points are in the rope's local space. Previous and present position start
            // equal, so the point begins at rest.
            _pos = localToWorld.MultiplyPoint3x4(authored._pos);
            lastPos = _pos;
            mass = authored.mass;
            force = authored.force;
        }

        public Vector3 pos
        {
            get => _pos;
            set
            {
                // Logs only when x turns from a number into not-a-number, so a point that is
                // already broken does not log again.
                if (float.IsNaN(value.x) && !float.IsNaN(_pos.x)) Log.Info("!");
                _pos = value;
            }
        }

        public bool IsInvalid => Nan(_pos) || Nan(lastPos) || Nan(force);

        static bool Nan(Vector3 v) => float.IsNaN(v.x) || float.IsNaN(v.y) || float.IsNaN(v.z);
    }

    /// <summary>A distance joint between two points of the rope's list.</summary>
    public sealed class VerletJoint
    {
        public int index1;
        public int index2;
        public float length;
        public ResolveJoint? onResolveJoint;

        public VerletJoint() { }

        public VerletJoint(int index1, int index2, List<VerletPoint> points)
        {
            this.index1 = index1;
            this.index2 = index2;
            length = Vector3.Distance(points[index1].pos, points[index2].pos);
        }

        /// <summary>The authored indices, with the rest length measured from the rope's current points.</summary>
        public VerletJoint(VerletJoint authored, List<VerletPoint> points) : this(authored.index1, authored.index2, points) { }

        public VerletPoint GetP1(VerletStaticRope rope) => rope.points![index1];

        public VerletPoint GetP2(VerletStaticRope rope) => rope.points![index2];

        public bool ImmovableJoint(VerletStaticRope rope) => GetP1(rope).mass <= 0f && GetP2(rope).mass <= 0f;

        public void Resolve(VerletStaticRope rope)
        {
            VerletPoint p1 = GetP1(rope), p2 = GetP2(rope);
            // Two pinned ends cannot move, and their weights of 0 would make the correction divide
            // by zero.
            if (p1.mass <= 0f && p2.mass <= 0f) return;
            float diff = VerletFollowers.Correction(p1.pos, p1.mass, p2.pos, p2.mass, length, out Vector3 delta, out float deltaLength);
            // Only reports the values; the moves below still happen, and Integrate looks for
            // broken points at its next step.
            if (float.IsNaN(delta.x) || float.IsNaN(diff) || float.IsNaN(deltaLength))
                Log.WarningFormat("==== P2: {0} P1: {1} Delta: {2} DeltaLength: {3} Diff: {4}", p2.pos, p1.pos, delta, deltaLength, diff);
            // Two points 2 apart with rest length 1 and weights 1 give diff 1 / (2 * 2) = 0.25, so
            // each moves 0.5 inward. If p1 is pinned at 0, diff is 0.5 and p2 moves the full 1.
            p1.pos += delta * (p1.mass * diff);
            p2.pos -= delta * (p2.mass * diff);
            onResolveJoint?.Invoke(this, rope);
        }
    }

    /// <summary>An effector with the joints and points it acts on; the rope itself never runs effectors.</summary>
    public sealed class VerletModifier
    {
        public VerletEffector? effector;
        public List<int> joints = new();
        public List<int> points = new();
    }

    public bool initialized;
    public bool simulateInEditor = true;
    public bool attachAnchorsToThis;
    public bool _bake;
    public List<VerletPoint> initialPoints = new();
    public List<VerletJoint> initialJoints = new();
    public bool useInitialStructure;
    public List<VerletModifier> modifiers = new();
    public Transform? startPoint;
    public bool attachedToStart = true;
    public Transform? endPoint;
    public bool attachedToEnd;
    public int segments = 10;
    public float mass = 1f;
    public float length;
    public int iterations = 5;
    public bool realtime;
    public float internalFriction = 1f;
    public Vector3 gravity = new(0f, -9.81f, 0f);
    public List<VerletPoint>? points = new();
    public List<VerletJoint>? joints = new();
    public bool destroyOnBuild;
    public UpdatePoints? onUpdate;
    public List<IVerletDependant> dependants = new();

    protected override void OnStart()
    {
        if (realtime) Initialize();
        else Bake();
    }

    protected override void OnFixedUpdate()
    {
        if (realtime) Integrate(Time.fixedDeltaTime);
    }

    public void Initialize()
    {
        points ??= new List<VerletPoint>();
        joints ??= new List<VerletJoint>();
        points.Clear();
        joints.Clear();
        if (useInitialStructure)
        {
            Matrix4x4 localToWorld = transform.localToWorldMatrix;
            for (int i = 0; i < initialPoints.Count; i++) points.Add(new VerletPoint(initialPoints[i], localToWorld));
            // Joints come after the points because each rest length is measured between the points
            // in world space.
            for (int i = 0; i < initialJoints.Count; i++) joints.Add(new VerletJoint(initialJoints[i], points));
        }
        else if (startPoint && endPoint)
        {
            BuildChain(startPoint!.position, endPoint!.position);
        }
        if (modifiers.Count > 0)
            for (int i = 0; i < joints.Count; i++) joints[i].onResolveJoint = null;
        GetDependants();
        // Set even if nothing was built, so Integrate does not try again by itself; ends assigned
        // later need another call to Initialize.
        initialized = true;
    }

    void BuildChain(Vector3 start, Vector3 end)
    {
        // At least one segment, which also avoids dividing by zero. Ten segments make 11 points
        // and 10 joints.
        int count = Math.Max(1, segments);
        Vector3 step = (end - start) / count;
        // The mass field is used only for a free start point; the other points get 1.
        points!.Add(new VerletPoint(start, attachedToStart ? 0f : mass));
        for (int i = 1; i <= count; i++)
        {
            points.Add(new VerletPoint(points[i - 1].pos + step, 1f));
            var joint = new VerletJoint(i - 1, i, points);
            // A set length replaces the measured spacing. Ends 2 apart with length 3 and 10
            // segments place points 0.2 apart with joints of 0.3, so the rope has slack and sags.
            if (length > 0f) joint.length = length / count;
            joints!.Add(joint);
        }
        if (attachedToEnd) points[^1].mass = 0f;
    }

    public void Integrate(float deltaTime)
    {
        if (!initialized) Initialize();
        if (joints == null || points == null || joints.Count == 0 || points.Count == 0) return;

        for (int i = 0; i < points.Count; i++)
        {
            if (points[i].IsInvalid)
            {
                // a not-a-number anywhere would spread through every joint: start again from the ends
                initialized = false;
                // With the lists empty and initialized off, the next call to Integrate rebuilds
                // the rope; followers are not updated in this step.
                points.Clear();
                joints.Clear();
                Log.Warning("Invalidated Initialization", this);
                return;
            }
            // Overwritten at each step, so a force set on a point between steps has no effect.
            points[i].force = gravity;
        }

        // The ends move before the joints are resolved, so the rest of the rope is pulled toward
        // where the transforms are now.
        if (attachedToStart && startPoint) points[0].pos = startPoint!.position;
        if (attachedToEnd && endPoint) points[^1].pos = endPoint!.position;

        // The share of speed lost in this step: 1 at a step of 0.02 removes 2 percent. The clamp
        // keeps strong friction from turning the motion around.
        float friction = Maths.Clamp01(internalFriction * deltaTime);
        for (int i = 0; i < points.Count; i++)
        {
            VerletPoint p = points[i];
            Vector3 old = p.pos;
            if (p.mass <= 0f)
            {
                // Keeps a pinned point without stored speed, so it does not shoot off if its
                // weight is raised later.
                p.lastPos = old;
                continue;
            }
            // A distance per step, not per second, so a changing deltaTime would change the rope's
            // real speed. Gravity of 9.81 at a step of 0.02 adds about 0.0039 to it.
            Vector3 v = old - p.lastPos;
            Vector3 d = v - v * friction + p.force * (deltaTime * deltaTime);
            p.pos = LandOnGround(old, d);
            p.lastPos = old;
        }

        // Resolving one joint disturbs its neighbours, so repeated passes bring all lengths closer
        // to rest; more iterations make the rope stiffer and cost more.
        for (int n = 0; n < iterations; n++)
            for (int j = 0; j < joints.Count; j++) joints[j].Resolve(this);

        UpdateDependants();
        onUpdate?.Invoke();
    }

    /// <summary>Where a point moving by <paramref name="d"/> ends: its path stops where it meets the ground.</summary>
    public static Vector3 LandOnGround(Vector3 from, Vector3 d)
    {
        Vector3 candidate = from + d;
        if (candidate.y > 0f) return candidate;
        if (from.y > 0f && d.y < 0f)
        {
            // The fraction of the path above ground. From Y 0.5 with a fall of 1, t is 0.5, so the
            // point stops at Y 0 after half its sideways move.
            float t = from.y / -d.y;
            if (t < 1f) return from + d * t;
        }
        // A point that starts on or below the ground keeps its full sideways move and is set back
        // to Y 0, so it slides.
        candidate.y = 0f;
        return candidate;
    }

    /// <summary>
    /// Does nothing unless _bake is set. It neither builds nor integrates, so followers get the
    /// points as they are stored.
    /// </summary>
    public void Bake()
    {
        if (!_bake) return;
        GetDependants();
        UpdateDependants();
        if (destroyOnBuild)
        {
            // Must follow the update above, as followers that ask to go still need the final
            // points once.
            DestroyDependants();
            Destroy(this);
        }
        else
        {
            DisableDependants();
            enabled = false;
        }
    }

    public void GetDependants()
    {
        dependants.Clear();
        // Inactive children are included, so a follower that is switched on later is already in
        // the list.
        GetComponentsInChildren(dependants, true);
    }

    public void UpdateDependants()
    {
        // Searches again only while the list is empty. A follower added next to existing ones is
        // missed until GetDependants is called.
        if (dependants.Count == 0) GetDependants();
        for (int i = 0; i < dependants.Count; i++) dependants[i].UpdateVerlet(this);
    }

    public void DestroyDependants()
    {
        if (dependants.Count == 0) GetDependants();
        VerletFollowers.RemoveAfterBake(dependants, static d => d.RemoveAfterBake(), true);
    }

    public void DisableDependants()
    {
        if (dependants.Count == 0) GetDependants();
        VerletFollowers.RemoveAfterBake(dependants, static d => d.RemoveAfterBake(), false);
    }
}
#pragma warning restore CA1050
