using Engine;
using Game.Content.Spine;
using SoundManager;

namespace Game.Content.Quantum
{
    /// <summary>
    /// The quantum computer: a tall cabinet of glowing qubits sunk in a pit below the turf. The pit is built at
    /// half scale, so the cabinet's travel from -2 to 4 takes it from just its top showing to standing on the
    /// grass. Its hum rises with it; each bat strike plays a bright pop.
    /// </summary>
    public static class QuantumComputerTemplate
    {
        public const string Name = "Quantum/Computer";
        public const string GrowthSoundPath = "SoundBanks/QuantumGrowth";
        public const float PitScale = 0.5f, PitY = -2f, CabinetWidth = 2.4f, CabinetHeight = 7.2f;

        static readonly Color Casing = new(0.2f, 0.2f, 0.3f, 1f), Trim = new(0.55f, 0.85f, 1f, 1f),
            Qubit = new(0.75f, 0.45f, 1f, 1f), QubitLit = new(0.45f, 1f, 0.85f, 1f);

        public static void Register()
        {
            if (!Resources.IsRegistered(GrowthSoundPath))
                Resources.Register<SoundBank>(GrowthSoundPath, static () =>
                {
                    var bank = new EffectSoundBank { name = "QuantumGrowth" };
                    bank.ApplyDefaultValues();
                    bank.SetClips(new AudioClip?[] { Sounds.SoundLibrary.Get("poof") });
                    bank._volumeRange = new Framework.FloatRange(0.6f, 0.7f);
                    bank._pitchRange = new Framework.FloatRange(1.3f, 1.6f);
                    return bank;
                });
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        /// <summary>A computer whose pit stands on the turf at x.</summary>
        public static QuantumComputerBuild Spawn(float x)
        {
            Register();
            SceneObject pit = EngineObject.Instantiate(Templates.Get(Name)!, new Vector3(x, PitY, 0f), Quaternion.identity);
            pit.SetActive(true);
            return pit.GetComponentInChildren<QuantumComputerBuild>()!;
        }

        static SceneObject Build()
        {
            var pit = new SceneObject("Quantum Computer Pit");
            pit.transform.localScale = Vector3.one * PitScale;

            var cabinet = new SceneObject("Quantum Computer") { layer = ArenaContent.GroundLayer };
            cabinet.transform.SetParent(pit.transform, false);
            var body = cabinet.AddComponent<Rigidbody>();
            body.isKinematic = true;
            // the pivot at the cabinet's foot: the box reaches up from it
            var box = cabinet.AddComponent<BoxCollider>();
            box.size = new Vector3(CabinetWidth, CabinetHeight, 2f);
            box.center = new Vector3(0f, CabinetHeight * 0.5f, 0f);

            // under the turf (which draws at -10), so the sunk part stays hidden
            Part(cabinet, "Casing", new Vector2(CabinetWidth, CabinetHeight), CabinetHeight * 0.5f, 0f, Casing, -14);
            Part(cabinet, "Top Trim", new Vector2(CabinetWidth + 0.3f, 0.35f), CabinetHeight, 0f, Trim, -13);
            for (int row = 0; row < 6; row++)
                for (int col = 0; col < 3; col++)
                    Part(cabinet, "Qubit", new Vector2(0.42f, 0.42f), CabinetHeight - 0.9f - row * 1f, (col - 1) * 0.7f, (row + col) % 2 == 0 ? Qubit : QubitLit, -13);

            var hum = cabinet.AddComponent<AudioSource>();
            hum.clip = Sounds.SoundLibrary.Get("hum_loop");
            hum.loop = true;
            hum.playOnAwake = false;

            var build = cabinet.AddComponent<QuantumComputerBuild>();
            build.computerTransform = cabinet.transform;
            build.growthSound = Resources.Load<SoundBank>(GrowthSoundPath) as EffectSoundBank;
            build.audioSoundOffset = 0.25f;
            return pit;
        }

        static void Part(SceneObject parent, string name, Vector2 size, float y, float x, Color colour, int order)
        {
            var part = new SceneObject(name);
            part.transform.SetParent(parent.transform, false);
            part.transform.localPosition = new Vector3(x, y, 0f);
            ArenaContent.Look(part, ProceduralSprites.Names.RoundedRect, size, colour, order);
        }
    }
}
