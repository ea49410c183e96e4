/*
 * Registers and builds the tea scene between ultra matches, a join screen in which both sides play
 * the same cup-holding drinker. Build registers the assets, lets JoinContent make the screen with
 * Configure as its callback, then adds the village green. Configure fills in the rules: it
 * replaces the character lists, sets sounds and delay, and creates the medals, captions, tables
 * and gear crate that the rules refer to. The drinker is a copy of the standard tea drinker with a
 * clink detector and tea drops added to the cup.
 */
using Engine;
using Game.Content.Olympics;
using Game.Content.Spine;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Ultra
{
    /// <summary>
    /// After the knighting, tea on the green: each side's athlete holds a cup, and a clink of the two (or a full
    /// join bar) starts a fresh ultra match. The gear comes down from a crate while it gets ready.
    /// </summary>
    public static class UltraTeacupJoinScene
    {
        public const string DrinkerName = "Ultra/Teacup Drinker";
        public const float StartDelay = 3f, MedalY = 2.6f, TableX = 1.2f;

        static readonly Color Sky = new(0.6f, 0.82f, 0.98f, 1f), Turf = new(0.36f, 0.62f, 0.3f, 1f),
            Gold = new(1f, 0.82f, 0.2f, 1f), Cloth = new(0.96f, 0.95f, 0.9f, 1f), Leg = new(0.5f, 0.33f, 0.2f, 1f);

        /// <summary>
        /// Only ties the scene key to Build. The templates are registered when the scene is built,
        /// not here.
        /// </summary>
        public static void Register() => Engine.Scenes.Register(Scenes.ULTRA_CRICKET_TEACUP_JOIN, Build);

        /// <summary>
        /// Has to run before Configure, which fetches the drinker and the tip by template. The
        /// check on the drinker's name lets the scene be built again without a second registration.
        /// </summary>
        static void RegisterAssets()
        {
            UltraInterludeScenes.RegisterAssets();
            OlympicTipTemplate.Register();
            if (!Templates.IsRegistered(DrinkerName)) Templates.Register(DrinkerName, BuildDrinker);
        }

        // the tea drinker, whose cup clinks
        static SceneObject BuildDrinker()
        {
            // Works on an instance, so the renaming and the parts added to the cup stay off the
            // standard tea drinker's template.
            SceneObject drinker = EngineObject.Instantiate(Templates.Get(Cricket.SpecialPlayerTemplates.TeaDrinkerName)!);
            drinker.name = "Teacup Drinker";
            Transform? cup = drinker.transform.Find("Tea Cup");
            // The cup is found by its child name. Without it the plain copy is returned, a drinker
            // that has neither clink detector nor drops.
            if (!cup) return drinker;
            cup!.sceneObject.AddComponent<ClinkDetector>();
            var drops = new SceneObject("Tea Drops");
            drops.transform.SetParent(cup.transform, false);
            ParticleSystem tea = Effects.EffectsTemplates.AddParticles(drops, ProceduralSprites.Names.Circle, 0.5f, 0.9f, 0.04f, 0.07f, 0.5f,
                new Color(0.62f, 0.4f, 0.2f, 1f), new Color(0.75f, 0.5f, 0.28f, 1f));
            // No tea falls until emission is asked for.
            tea.emission.enabled = false;
            return drinker;
        }

        public static void Build()
        {
            RegisterAssets();
            JoinContent.BuildScreen<UltraCricketIntermissionRules>("ULTRA_TEACUP_TITLE", GameType.UltraCricket, Sky, Turf, Configure);
            UltraEnvironments.Spawn(UltraEnvironments.VillageGreen);
        }

        static void Configure(UltraCricketIntermissionRules join)
        {
            Character drinker = Templates.Get(DrinkerName)!.GetComponent<Character>()!;
            // Emptied before the drinker is added, so he is the one choice on both sides whatever
            // the join screen had listed.
            join.leftCharacterTemplates.Clear();
            join.rightCharacterTemplates.Clear();
            join.leftCharacterTemplates.Add(drinker);
            join.rightCharacterTemplates.Add(drinker);
            join.startGameDelay = StartDelay;
            join.inGameTipTemplate = OlympicTipTemplate.Get();
            join.leftJoinedMedal = Medal("Left Joined Medal", -1);
            join.rightJoinedMedal = Medal("Right Joined Medal", 1);
            join.sunnyAmbienceClip = Sounds.SoundBanks.Clip("crowd_bed");
            join.sunnyAmbienceVolume = 0.35f;
            join.riserClip = Sounds.SoundBanks.Clip("whoosh");
            join.riserVolume = 0.6f;
            WorldText prompt = ArenaContent.Caption("Light Torch Text", new Vector3(0f, 2.9f, 0f), 0.4f);
            join.lightTorchText = prompt.sceneObject;
            // Starts hidden. The rules hold the object as lightTorchText and so can switch it on
            // later.
            prompt.sceneObject.SetActive(false);
            join.winnerConfetti = UltraInterludeScenes.Confetti();
            join.equipmentDropper = Crate();

            WorldText hint = ArenaContent.Caption("Teacup Hint", new Vector3(0f, 1.6f, 0f), 0.34f);
            hint.text = UltraCricketScene.Text("ULTRA_TEACUP_HINT");
            // The tables stand at -1.2 and 1.2. Both are kept in locals because the single-player
            // lists below treat them differently: the left is shifted, the right is removed.
            SceneObject leftTable = Table("Left Tea Table", -TableX), rightTable = Table("Right Tea Table", TableX);
            // alone, the left athlete takes tea at the far table and the right one's stays unlaid
            join.activeIfSinglePlayer = new[] { hint.sceneObject };
            join.inactiveIfSinglePlayer = new[] { rightTable };
            join.offsetIfSinglePlayer = new[] { leftTable.transform };
            // Hidden to begin with, since it belongs to single-player only and is listed for that
            // case above.
            hint.sceneObject.SetActive(false);
        }

        /// <summary>
        /// The side is -1 for left and 1 for right; multiplied by SpawnX it hangs the medal over
        /// that side's spawn point.
        /// </summary>
        static SceneObject Medal(string name, int side)
        {
            var medal = new SceneObject(name);
            medal.transform.position = new Vector3(side * ArenaContent.SpawnX, MedalY, 0f);
            ArenaContent.Look(medal, ProceduralSprites.Names.OutlinedCircle, new Vector2(0.45f, 0.45f), Gold, 20);
            return medal;
        }

        // a little cloth-covered table with a teapot, for the cups to come back to
        static SceneObject Table(string name, float x)
        {
            var table = new SceneObject(name);
            table.transform.position = new Vector3(x, 0f, 0f);
            // The leg runs from the ground to 0.6, the cloth from 0.57 to 0.67 and the pot from
            // 0.67 to 0.93, so the cloth covers the top of the leg and the pot stands on the
            // cloth. The rising orders -4, -3, -2 keep that overlap right; move one height and the
            // others must follow.
            UltraEnvironments.Shape(table, "Leg", ProceduralSprites.Names.Square, new Vector2(0f, 0.3f), new Vector2(0.08f, 0.6f), Leg, -4);
            UltraEnvironments.Shape(table, "Cloth", ProceduralSprites.Names.RoundedRect, new Vector2(0f, 0.62f), new Vector2(0.8f, 0.1f), Cloth, -3);
            UltraEnvironments.Shape(table, "Teapot", ProceduralSprites.Names.OutlinedCircle, new Vector2(0f, 0.8f), new Vector2(0.3f, 0.26f), Cloth, -2);
            return table;
        }

        static EquipmentDropper Crate()
        {
            // The ball and bat are fetched by name further down, so their templates must be
            // registered first.
            Characters.HitPropTemplates.Register();
            var crate = new SceneObject("Gear Crate");
            crate.transform.position = new Vector3(0f, 5.2f, 0f);
            var dropper = crate.AddComponent<EquipmentDropper>();
            dropper._size = new Vector3(2.5f, 0.1f, 0f);
            dropper._lateralSpeed = 1.5f;
            dropper._maxEquipment = 10;
            dropper._autoStart = true;
            dropper._autoDropTime = 0.3f;
            // The ball and the bat are each entered once, as the two kinds of gear this dropper is
            // given.
            dropper._equipment.Add(Templates.Get(Characters.HitPropTemplates.BallName)!);
            dropper._equipment.Add(Templates.Get(Characters.HitPropTemplates.BatName)!);
            return dropper;
        }
    }
}
