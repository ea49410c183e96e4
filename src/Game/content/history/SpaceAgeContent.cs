using Engine;
using Game.Content.Characters;
using Game.Content.Cricket;
using Game.Content.Effects;
using Game.Content.Sandbox;
using Game.Content.Spine;
using Platform.Localisation;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.History
{
    /// <summary>
    /// The space age: a television adrift by the earth, a plug a side floating on cables from beyond the
    /// screen edges and a spaceman on a tether. Each press pushes that side's plug the way it points; both
    /// plugged in straight switch the set on and history moves on. The moon swings round the earth above.
    /// </summary>
    public static class SpaceAgeContent
    {
        /// <summary>The era moves on by itself after this long, plugged in or not.</summary>
        public const float GiveUpSeconds = 45f;
        static readonly Color Sky = new(0.03f, 0.04f, 0.11f, 1f), Star = new(1f, 1f, 0.9f, 0.85f), Sea = new(0.2f, 0.45f, 0.9f, 1f),
            Land = new(0.3f, 0.7f, 0.35f, 1f), MoonFace = new(0.92f, 0.92f, 0.85f, 1f), MoonShadow = new(0f, 0f, 0f, 0.35f);

        public static void Build()
        {
            HistoryContent.Register();
            ArenaContent.RegisterAssets();
            SetPieceSounds.Register();
            EffectsContent.SpawnManager();
            InputContent.AddInputManager();
            HitPropTemplates.Register();
            AthleteTemplate.Register();
            AutoEndGameRules rules = BuildRules();

            Camera cam = CameraRigTemplate.Spawn(new Vector3(0f, 1.4f, -10f), 12f, Sky);
            var zoom = cam.sceneObject.AddComponent<CameraZoomInAfterDelay>();
            zoom.delay = 1e9f;
            zoom._targetOrthographicSize = 2.2f;
            zoom._triggerSound = Sounds.CueSoundBanks.Load(Sounds.CueSoundBanks.CameraZoom);
            BuildBackdrop();
            SpaceTVStation.BuildTelevision();
            SpaceTVCable cable = SpaceTVStation.BuildCableTemplate();
            PlugButton(-1, SpaceTVStation.BuildPlug(-1, new Vector3(-3.3f, 1.6f, 0f), cable));
            PlugButton(1, SpaceTVStation.BuildPlug(1, new Vector3(3.3f, 0.2f, 0f), cable));
            new SceneObject("Spaceman Spawner").AddComponent<SpacemanSpawner>();
            Frontend.HudTemplate.Spawn();

            WorldText title = ArenaContent.Caption("Title", new Vector3(0f, -0.95f, 0f), 0.42f);
            title.text = Localization.GetOrKey("HISTORY_SPACE_AGE_TITLE");
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, -1.6f, 0f), 0.26f);
            hint.text = Localization.GetOrKey("HISTORY_SPACE_AGE_TEXT");
        }

        // no characters and no score: the plugs end the scene, or the wait does
        static AutoEndGameRules BuildRules()
        {
            var obj = new SceneObject(Scenes.SPACE_AGE + " Rules");
            var rules = obj.AddComponent<AutoEndGameRules>();
            rules.gameType = GameType.Bramblewick;
            rules.delay = GiveUpSeconds;
            rules.maxRoundTime = 1e9f;
            rules.roundEndTimer = 2.5f;
            rules.nextSceneName = Scenes.LASER_AGE;
            // only the last era's end is recorded as a finished game
            rules.saveGameDataOnGameEnd = false;
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<NoModifier>(ArenaContent.NoModifierPath), weight = 1f });
            return rules;
        }

        static void PlugButton(int side, SpaceTVPlug plug)
        {
            var root = new SceneObject(side < 0 ? "Left Plug Button" : "Right Plug Button");
            root.AddComponent<InputReceiver>().inputSide = side;
            var pusher = new SceneObject("Pusher");
            pusher.transform.SetParent(root.transform, false);
            pusher.AddComponent<PlugPusher>().plug = plug;
        }

        // stars, the earth turning above the set and the moon swinging round it
        static void BuildBackdrop()
        {
            for (int i = 0; i < 40; i++)
            {
                var star = new SceneObject("Star");
                star.transform.position = new Vector3(((i * 41) % 29 - 14f) * 0.45f, -2f + (i * 23 % 19) * 0.38f, 0f);
                SpaceShuttleTemplate.Look(star, ProceduralSprites.Names.Circle, Vector2.one * (0.04f + (i % 3) * 0.03f), Vector2.zero, Star, -30);
            }
            var earth = new SceneObject("Earth");
            earth.transform.position = new Vector3(0f, 3.35f, 0f);
            SpaceShuttleTemplate.Look(earth, ProceduralSprites.Names.Circle, Vector2.one * 1.1f, Vector2.zero, Sea, -10);
            // the land turns about the globe's upright axis, narrowing and widening as it goes round
            var land = new SceneObject("Land");
            land.transform.SetParent(earth.transform, false);
            SpaceShuttleTemplate.Look(land, ProceduralSprites.Names.Circle, Vector2.one * 0.42f, new Vector2(-0.2f, 0.17f), Land, -9);
            SpaceShuttleTemplate.Look(land, ProceduralSprites.Names.Capsule, new Vector2(0.5f, 0.3f), new Vector2(0.2f, -0.25f), Land, -9);
            land.AddComponent<EarthRotator>().speed = 6f;

            var moonObj = new SceneObject("Moon");
            moonObj.transform.position = new Vector3(-2.4f, 3.35f, 0f);
            var shadowObj = new SceneObject("Moon Shadow");
            SpriteRenderer shadow = SpaceShuttleTemplate.Look(shadowObj, ProceduralSprites.Names.Circle, Vector2.one * 0.5f, Vector2.zero, MoonShadow, Moon.FrontOrder - 1);
            var moon = moonObj.AddComponent<Moon>();
            moon.distance = 2.4f;
            moon._moveSpeed = 0.12f;
            moon._renderers.Add(SpaceShuttleTemplate.Look(moonObj, ProceduralSprites.Names.Circle, Vector2.one * 0.5f, Vector2.zero, MoonFace, Moon.FrontOrder));
            moon._shadow = shadow;
        }

        /// <summary>
        /// Sends the spaceman out once the rules have put away any stand-ins, and tears his tether loose a few
        /// seconds on if nothing has: a tether held for long winds itself up until the chain flies apart.
        /// </summary>
        public class SpacemanSpawner : Behaviour
        {
            public float after = 0.3f;
            public float tearAfter = 2.5f;

            SpacemanCableDetacher? _man;
            bool _spawned;

            protected override void OnUpdate()
            {
                float dt = Time.deltaTime;
                if (_spawned)
                {
                    tearAfter -= dt;
                    if (tearAfter <= 0f && _man && !_man!.isDetached) _man.Detach();
                    return;
                }
                after -= dt;
                if (after > 0f) return;
                _spawned = true;
                _man = SpaceTVStation.SpawnSpaceman();
                // adrift with nothing to stand on: his balance would only fight the tether
                foreach (CharacterUpright upright in _man.GetComponentsInChildren<CharacterUpright>()) upright.enabled = false;
            }
        }
    }
}
