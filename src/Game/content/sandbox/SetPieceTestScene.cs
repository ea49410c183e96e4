using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// The history eras' set pieces, one at a time: 1 the shuttle, 2 the pinball table, 3 the space
    /// television, 4 the particle behaviours, 5 the press-driven props. The scene reloads to switch, so each starts fresh; the
    /// computer plays a side until its button is pressed.
    /// </summary>
    public static class SetPieceTestScene
    {
        public const string Name = "SetPieceTest";
        public const int Shuttle = 0, Pinball = 1, Television = 2, Particles = 3, Pushes = 4;
        public static readonly string[] StationNames = { "Space shuttle", "Pinball", "Space television", "Particle behaviours", "Press props" };

        static int s_station;

        static SetPieceTestScene() => StaticResets.Register(static () => s_station = Shuttle);

        public static int Station
        {
            get => s_station;
            set => s_station = Maths.Clamp(value, 0, StationNames.Length - 1);
        }

        public static readonly Color Space = new(0.04f, 0.05f, 0.12f, 1f), Sky = new(0.45f, 0.68f, 0.92f, 1f), Turf = new(0.35f, 0.64f, 0.3f, 1f);

        public static void Build()
        {
            ArenaContent.RegisterAssets();
            SetPieceSounds.Register();
            Effects.EffectsContent.SpawnManager();
            InputContent.AddInputManager();
            AutoEndGameRules rules = BuildRules();
            var keys = new SceneObject("Set Piece Keys").AddComponent<SetPieceTestKeys>();
            keys.caption = ArenaContent.Caption("Caption", new Vector3(0f, 4f, 0f), 0.3f);
            keys.hint = ArenaContent.Caption("Hint", new Vector3(0f, -0.45f, 0f), 0.22f);
            switch (s_station)
            {
                case Pinball: PinballStation.Build(keys); break;
                case Television: SpaceTVStation.Build(keys, rules); break;
                case Particles: ParticleStation.Build(keys); break;
                case Pushes: PushStation.Build(keys); break;
                default: ShuttleStation.Build(keys); break;
            }
        }

        // the scene never ends by itself: only a finished set piece clears the delay
        static AutoEndGameRules BuildRules()
        {
            var obj = new SceneObject("Set Piece Rules");
            var rules = obj.AddComponent<AutoEndGameRules>();
            rules.delay = 1e9f;
            rules.maxRoundTime = 1e9f;
            rules.startInputLockDuration = 0f;
            rules.nextSceneName = Name;
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<NoModifier>(ArenaContent.NoModifierPath), weight = 1f });
            return rules;
        }

        /// <summary>A side's button: an input receiver with the given listeners under it and a watch for a person pressing it.</summary>
        public static HumanPressWatch SideButton(int side, params Behaviour[] listeners)
        {
            var root = new SceneObject(side < 0 ? "Left Side" : "Right Side");
            root.AddComponent<InputReceiver>().inputSide = side;
            foreach (Behaviour listener in listeners) listener.transform.SetParent(root.transform, false);
            var watch = new SceneObject("Press Watch");
            watch.transform.SetParent(root.transform, false);
            return watch.AddComponent<HumanPressWatch>();
        }
    }
}
