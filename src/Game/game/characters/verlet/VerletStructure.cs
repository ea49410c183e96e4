/*
 * Simulates loose shapes of points held at set distances, by Verlet integration: a point's speed
 * is the gap between its current and last position. Initialize builds the live points and joints
 * from the authored lists and lets effectors set themselves up. Integrate then works in a fixed
 * order: gravity, effectors, point motion, effectors again, repeated passes over the joints, and
 * last the trackers and onUpdate. Joints refer to points by index, so removing or reordering
 * points means re-indexing the joints.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// An authored set of verlet points and distance joints of any shape, integrated like the rope but without
/// ends or ground; effectors act on chosen points and joints before and after each integration.
/// </summary>
public class VerletStructure : Behaviour
{
    public delegate void UpdatePoints();

    public delegate void ResolveJoint(VerletJoint joint, VerletStructure structure);

    public sealed class VerletPoint
    {
        public Vector3 pos;
        public Vector3 lastPos;
        public Vector3 force;
        public float mass;

        public VerletPoint() { }

        public VerletPoint(Vector3 position)
        {
            pos = position;
            lastPos = position;
            mass = 1f;
        }

        /// <summary>
        /// Starts at rest, since lastPos equals pos. Only the position goes to world space; the
        /// authored force is copied as it stands, neither turned nor scaled.
        /// </summary>
        public VerletPoint(VerletPoint authored, Matrix4x4 localToWorld)
        {
            pos = localToWorld.MultiplyPoint3x4(authored.pos);
            lastPos = pos;
            mass = authored.mass;
            force = authored.force;
        }
    }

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

        /// <summary>
        /// Takes only the indices: the authored length and handler are left behind. Measured
        /// between world points, a joint authored 1 long under a scale of 2 gets length 2.
        /// </summary>
        public VerletJoint(VerletJoint authored, List<VerletPoint> points) : this(authored.index1, authored.index2, points) { }

        public VerletPoint GetP1(VerletStructure structure) => structure.points![index1];

        public VerletPoint GetP2(VerletStructure structure) => structure.points![index2];

        public bool ImmovableJoint(VerletStructure structure) => GetP1(structure).mass <= 0f && GetP2(structure).mass <= 0f;

        public void Resolve(VerletStructure structure)
        {
            VerletPoint p1 = GetP1(structure), p2 = GetP2(structure);
            if (p1.mass <= 0f && p2.mass <= 0f) return;
            float diff = VerletFollowers.Correction(p1.pos, p1.mass, p2.pos, p2.mass, length, out Vector3 delta, out _);
            // Each end moves in proportion to its own mass, in opposite directions: with masses 1
            // and 3 the second point moves three times as far, and an end of mass 0 stays put.
            p1.pos += delta * (p1.mass * diff);
            p2.pos -= delta * (p2.mass * diff);
            onResolveJoint?.Invoke(this, structure);
        }

        /// <summary>Keeps both indices inside the point list.</summary>
        public void OnValidate(List<VerletPoint> points)
        {
            int max = System.Math.Max(0, points.Count - 1);
            index1 = System.Math.Clamp(index1, 0, max);
            index2 = System.Math.Clamp(index2, 0, max);
        }
    }

    /// <summary>An effector with the joints and points it acts on.</summary>
    public sealed class VerletModifier
    {
        public VerletEffector? effector;
        public List<int> joints = new();
        public List<int> points = new();

        public void Initialize(VerletStructure structure)
        {
            if (effector) effector!.InitializeEffector(structure, this);
        }

        public void Update(VerletStructure structure)
        {
            if (effector) effector!.UpdateEffector(structure, this);
        }

        public void LateUpdate(VerletStructure structure)
        {
            if (effector) effector!.LateUpdateEffector(structure, this);
        }
    }

    public bool initialized;
    public bool simulateInEditor = true;
    public List<VerletPoint> initialPoints = new();
    public List<VerletJoint> initialJoints = new();
    public bool useInitialStructure;
    public bool _debugInitialStructure;
    public List<VerletModifier> modifiers = new();
    public int iterations = 5;
    public bool realtime;
    public float internalFriction = 1f;
    public Vector3 gravity = new(0f, -9.81f, 0f);
    public List<VerletPoint>? points = new();
    public List<VerletJoint>? joints = new();
    public UpdatePoints? onUpdate;
    public List<IVerletTracker> _trackers = new();

    public bool DebugInitialStructure => _debugInitialStructure;

    protected override void OnStart() => Initialize();

    protected override void OnFixedUpdate()
    {
        if (realtime) Integrate(Time.fixedDeltaTime);
    }

    /// <summary>
    /// Whatever points and joints held is dropped, even when useInitialStructure is off, so a shape
    /// built from code must be added after this has run.
    /// </summary>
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
            // Needs the finished point list, because each joint measures its length from it.
            for (int i = 0; i < initialJoints.Count; i++) joints.Add(new VerletJoint(initialJoints[i], points));
        }
        if (modifiers.Count > 0)
        {
            for (int i = 0; i < joints.Count; i++) joints[i].onResolveJoint = null;
            for (int i = 0; i < modifiers.Count; i++) modifiers[i].Initialize(this);
        }
        GetTrackers();
        initialized = true;
    }

    public void Integrate(float deltaTime)
    {
        if (!initialized) Initialize();
        if (joints == null || points == null || joints.Count == 0 || points.Count == 0) return;

        // Overwrites last step's force, so gravity does not pile up. With zero gravity nothing is
        // reset here: an authored force keeps acting step after step.
        if (gravity != Vector3.zero)
            for (int i = 0; i < points.Count; i++) points[i].force = gravity;
        for (int i = 0; i < modifiers.Count; i++) modifiers[i].Update(this);

        // The share of a step's motion that is lost: friction 1 at a 0.02 s step removes 2%. The
        // clamp keeps large values from turning the motion around.
        float friction = internalFriction > 0f ? Maths.Clamp01(internalFriction * deltaTime) : 0f;
        for (int i = 0; i < points.Count; i++)
        {
            VerletPoint p = points[i];
            Vector3 old = p.pos;
            if (p.mass <= 0f)
            {
                // Leaves a pinned point no stored speed, so one that was moved while pinned does
                // not shoot off when it is given mass again.
                p.lastPos = old;
                continue;
            }
            Vector3 v = old - p.lastPos;
            if (friction > 0f) v -= v * friction;
            // v is distance per step, not per second, hence deltaTime squared. The force acts as
            // an acceleration, with no division by mass: gravity of -9.81 at 0.02 s adds about
            // -0.0039 a step.
            p.pos = old + v + p.force * (deltaTime * deltaTime);
            p.lastPos = old;
        }

        for (int i = 0; i < modifiers.Count; i++) modifiers[i].LateUpdate(this);

        for (int n = 0; n < iterations; n++)
            for (int j = 0; j < joints.Count; j++) joints[j].Resolve(this);

        UpdateDependants();
        onUpdate?.Invoke();
    }

    /// <summary>
    /// The list is kept between steps: once it holds any tracker, one added to a child later goes
    /// unseen until this runs again. Inactive children are searched too.
    /// </summary>
    public void GetTrackers()
    {
        _trackers.Clear();
        GetComponentsInChildren(_trackers, true);
    }

    public void UpdateDependants()
    {
        if (_trackers.Count == 0) GetTrackers();
        for (int i = 0; i < _trackers.Count; i++) _trackers[i].UpdateVerlet(this);
    }

    public void DestroyDependants()
    {
        if (_trackers.Count == 0) GetTrackers();
        VerletFollowers.RemoveAfterBake(_trackers, static t => t.RemoveAfterBake(), true);
    }

    public void DisableDependants()
    {
        if (_trackers.Count == 0) GetTrackers();
        VerletFollowers.RemoveAfterBake(_trackers, static t => t.RemoveAfterBake(), false);
    }
}
#pragma warning restore CA1050
