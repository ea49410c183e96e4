/*
 * Measures what reloading a scene and copying a jointed character cost. Run registers
 * BuildCharacter as a template and a scene that instantiates it twice, then warms up with repeated
 * loads. It times plain frames, then frames that follow a load request, and takes the difference
 * as the cost of the reload. Last, it copies the character in batches and times the copying alone.
 * The small component types give the copies lists, nested objects and references to carry.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Bench
{
    /// <summary>
    /// Single-load reload of a match-sized scene (a camera with the listener, the ground, two 13-body
    /// characters with colliders, joints, sprites and a voice) and the cost of one character copy.
    /// </summary>
    [BenchCommand("scenes")]
    public sealed class SceneBench : IBenchCommand
    {
        /// <summary>
        /// A plain object held by a component, with a list of its own, so a character holds nested
        /// data as well as simple fields.
        /// </summary>
        [Serializable]
        public sealed class DriveSettings
        {
            public float spring = 400f;
            public float damper = 20f;
            public List<float> poses = new() { 0f, 15f, -15f };
        }

        /// <summary>
        /// Every body part has one. Its parentPart points at another component of the same
        /// character, and that makes the template a web of references rather than a flat set of
        /// values.
        /// </summary>
        public sealed class Part : Behaviour
        {
            public float mass = 1f;
            public Vector3 size = new(0.2f, 0.5f, 0.2f);
            public Color colour = Color.white;
            public Part? parentPart;
            public DriveSettings drive = new();
            private float runtimeAngle;

            public float Angle => runtimeAngle;
            protected override void OnCreate() => runtimeAngle = 0f;
        }

        public sealed class Look : Behaviour
        {
            public Color outline = Color.black;
            public int sortingOrder;
            public Transform? follow;
        }

        /// <summary>
        /// Sits on the pelvis and lists all thirteen parts, so its list refers to components across
        /// the whole hierarchy.
        /// </summary>
        public sealed class Athlete : Behaviour
        {
            public List<Part> parts = new();
            public string team = "home";
            protected override void OnEnable() { }
        }

        /// <summary>
        /// The callbacks are empty, so they add no work of their own to the reload time.
        /// </summary>
        public sealed class Rules : Behaviour
        {
            public int round;
            protected override void OnCreate() { }
            protected override void OnStart() { }
        }

        /// <summary>
        /// Order matters: Parents uses these positions, and BuildCharacter reads a final L or R as
        /// the side of the body. Renaming or moving an entry changes the layout.
        /// </summary>
        private static readonly string[] PartNames =
        {
            "pelvis", "torso", "head", "upperArmL", "lowerArmL", "upperArmR", "lowerArmR",
            "thighL", "shinL", "thighR", "shinR", "footL", "footR",
        };

        // parent of each part by index (-1 = root)
        private static readonly int[] Parents = { -1, 0, 1, 1, 3, 1, 5, 0, 7, 0, 9, 8, 10 };

        /// <summary>
        /// 4,800 samples at 48,000 a second is a tenth of a second. The clip is static, so building
        /// a character does not make another one.
        /// </summary>
        private static readonly AudioClip Grunt = AudioClip.Create("grunt", 4800, 1, 48000);

        /// <summary>
        /// Builds the parts in one pass. That works because each entry in Parents is lower than its
        /// own index, so a parent object, with its Part and Rigidbody, is complete before a child
        /// looks it up. Returns the pelvis, the root of the hierarchy.
        /// </summary>
        private static SceneObject BuildCharacter()
        {
            var parts = new SceneObject[PartNames.Length];
            var athlete = default(Athlete);
            for (int i = 0; i < parts.Length; i++)
            {
                var obj = new SceneObject(PartNames[i]);
                if (Parents[i] >= 0) obj.transform.SetParent(parts[Parents[i]].transform, false);
                // left and right parts apart: siblings pinned on one spot overlap for good and blow the solver up
                float side = PartNames[i].EndsWith('L') ? -0.25f : PartNames[i].EndsWith('R') ? 0.25f : 0f;
                // The side offset is applied once per limb, as children inherit it. upperArmL
                // hangs from the torso and gets -0.25; lowerArmL hangs from upperArmL, which ends
                // in the same letter, and gets 0. Thighs hang from the root, so they take the
                // offset themselves.
                obj.transform.localPosition = new Vector3(Parents[i] >= 0 && Parents[Parents[i]] >= 0 && side != 0 && PartNames[Parents[i]].EndsWith(PartNames[i][^1]) ? 0f : side, 0.4f, 0);
                var part = obj.AddComponent<Part>();
                part.parentPart = Parents[i] >= 0 ? parts[Parents[i]].GetComponent<Part>() : null;
                obj.AddComponent<Look>().follow = obj.transform;
                // what a real character carries: a body, its collider, a joint to its parent, a sprite
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.radius = 0.08f;
                capsule.height = 0.4f;
                obj.AddComponent<Rigidbody>().mass = 2f;
                if (Parents[i] >= 0)
                {
                    // The root has no parent to be tied to, so thirteen bodies make twelve joints.
                    var joint = obj.AddComponent<ConfigurableJoint>();
                    joint.connectedBody = parts[Parents[i]].GetComponent<Rigidbody>();
                    joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
                    joint.angularYZDrive = new JointDrive(400f, 20f, 1000f);
                }
                obj.AddComponent<SpriteRenderer>().sprite = ProceduralSprites.Get(ProceduralSprites.Names.Capsule);
                parts[i] = obj;
                // The pelvis comes first, so the athlete exists before any part is added to its
                // list below.
                if (i == 0)
                {
                    athlete = obj.AddComponent<Athlete>();
                    var voice = obj.AddComponent<AudioSource>();
                    voice.clip = Grunt;
                    voice.loop = true;
                    voice.playOnAwake = true;
                }
                athlete!.parts.Add(part);
            }
            return parts[0];
        }

        public int Run(string[] args)
        {
            // Also the divisor of the averages printed at the end, so it must be above zero. Text
            // that is not a whole number throws.
            int reloads = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
            using var host = new EngineHost();
            Templates.Register("Bench.Character", BuildCharacter);
            // This runs as the body of the scene, so the template must already be registered when
            // the scene is loaded.
            Scenes.Register("Bench.Match", () =>
            {
                new SceneObject("rules").AddComponent<Rules>();
                var ground = new SceneObject("ground");
                ground.AddComponent<Look>();
                ground.transform.position = new Vector3(0, -0.5f, 0);
                ground.AddComponent<BoxCollider>().size = new Vector3(40, 1, 4);
                var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
                cam.transform.position = new Vector3(0, 2, -10);
                cam.AddComponent<Camera>();
                cam.AddComponent<AudioListener>();
                SceneObject template = Templates.Get("Bench.Character")!;
                EngineObject.Instantiate(template, new Vector3(-3, 0, 0), Quaternion.identity);
                EngineObject.Instantiate(template, new Vector3(3, 0, 0), Quaternion.identity).GetComponent<Athlete>()!.team = "away";
            });

            const float dt = 1f / 60f;
            // Twenty loads with two frames each come before any measurement, to leave first-use
            // costs out of the figures.
            for (int i = 0; i < 20; i++)
            {
                Scenes.Load("Bench.Match");
                host.Step(2, dt);
            }

            // A frame without a load, to subtract the frame itself.
            var watch = new Stopwatch();
            double plainFrames = 0;
            long steadyBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < reloads; i++)
            {
                // The same number of frames is timed here as in the load loop below, which is what
                // lets the two sums be subtracted directly.
                watch.Restart();
                host.RunFrame(dt);
                plainFrames += watch.Elapsed.TotalMilliseconds;
            }
            long steadyAllocated = GC.GetAllocatedBytesForCurrentThread() - steadyBefore;

            double loadFrames = 0;
            long allocated = 0;
            for (int i = 0; i < reloads; i++)
            {
                Scenes.Load("Bench.Match");
                // Both readings start after the load request, so they cover the frame that follows
                // it and not the request call itself.
                long before = GC.GetAllocatedBytesForCurrentThread();
                watch.Restart();
                host.RunFrame(dt);
                loadFrames += watch.Elapsed.TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                // An unmeasured frame between reloads, so each load starts from a scene that has
                // already run past its first frame.
                host.RunFrame(dt);
            }

            // Spawning in play: batches of copies, destroyed at the frame's end, so the scene stays match-sized.
            // Spread apart: jointed characters copied into one another blow the solver up too.
            SceneObject character = Templates.Get("Bench.Character")!;
            const int batch = 10;
            var made = new SceneObject[batch];
            double copyMs = 0;
            int copies = 0;
            // The first 20 rounds are warm-up; the other 100 rounds of 10 give 1,000 timed copies.
            for (int round = 0; round < 120; round++)
            {
                watch.Restart();
                // Copies stand three units apart, from x = -15 to 12. The stopwatch is read right
                // after this loop, so destroying them and running the frame are not in the time.
                for (int i = 0; i < batch; i++) made[i] = EngineObject.Instantiate(character, new Vector3(i * 3 - 15, 0, 0), Quaternion.identity);
                double ms = watch.Elapsed.TotalMilliseconds;
                if (round >= 20)
                {
                    copyMs += ms;
                    copies += batch;
                }
                for (int i = 0; i < batch; i++) EngineObject.Destroy(made[i]);
                host.RunFrame(dt);
            }
            // Milliseconds to microseconds per copy: 50 ms over 1,000 copies is 50.
            double copyUs = copyMs * 1000.0 / copies;

            // Takes the plain frame out of the loading one: 500 ms of load frames less 100 ms of
            // plain ones, over 200 reloads, prints 2.000.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"reload_ms={(loadFrames - plainFrames) / reloads:F3}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"reload_frame_ms={loadFrames / reloads:F3}"));
            // Unlike reload_ms, this still includes what the frame itself allocates;
            // steady_frame_alloc_bytes gives the figure to compare it with.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"reload_alloc_bytes={allocated / reloads}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"instantiate_13_body_us={copyUs:F1}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"steady_frame_alloc_bytes={steadyAllocated / reloads}"));
            return 0;
        }
    }
}
