using Engine;
using Game.Content.Cricket;

namespace Game.Content.History
{
    /// <summary>
    /// The losers' knighting: no sword reaches him. The queen's side lights a row of braziers from her end to
    /// his, one press at a time; the last one calls down a meteor, and the press after it strikes him down in
    /// flames, sooted black.
    /// </summary>
    public static class FireKnightingContent
    {
        public const string FireQueenName = "Fire Queen", SootedCricketerName = "Sooted Cricketer";
        public const float StandX = 4f;
        public static readonly float[] FireX = { 2.4f, 1.2f, 0f, -1.2f, -2.4f };

        static readonly Color Iron = new(0.2f, 0.18f, 0.2f, 1f), Coal = new(0.45f, 0.16f, 0.08f, 1f), Soot = new(0.08f, 0.07f, 0.07f, 0.85f),
            Flame = new(1f, 0.62f, 0.12f, 0.95f), FlameTip = new(1f, 0.9f, 0.35f, 0.8f), Ember = new(1f, 0.45f, 0.1f, 1f);

        static void Register()
        {
            SpecialPlayerTemplates.Register();
            if (Templates.IsRegistered(FireQueenName)) return;
            Templates.Register(FireQueenName, static () =>
            {
                SceneObject root = SpecialPlayerTemplates.BuildQueen();
                root.name = FireQueenName;
                // she keeps her place: her presses are for the fires
                CharacterLeap? leap = root.GetComponent<CharacterLeap>();
                if (leap) leap!.enabled = false;
                root.AddComponent<FireStarter>();
                return root;
            });
            Templates.Register(SootedCricketerName, BuildSootedCricketer);
        }

        // soot over his kit and face, switched on when the flames take him
        static SceneObject BuildSootedCricketer()
        {
            SceneObject root = SpecialPlayerTemplates.BuildWinningCricketer();
            root.name = SootedCricketerName;
            var parts = new System.Collections.Generic.List<SceneObject>();
            foreach (string part in new[] { "head", "torso", "frontupperleg", "backupperleg", "frontupperarm", "backupperarm" })
            {
                Transform? body = root.transform.Find(part);
                if (!body) continue;
                var soot = new SceneObject("Soot");
                soot.transform.SetParent(body!, false);
                SpaceShuttleTemplate.Look(soot, ProceduralSprites.Names.RoundedRect, part == "head" ? new Vector2(0.26f, 0.26f) : new Vector2(0.2f, 0.46f), Vector2.zero, Soot, 40);
                parts.Add(soot);
            }
            root.AddComponent<ActivateDeativate>().activateObjects = parts.ToArray();
            return root;
        }

        /// <summary>Turns a built finale into the fire knighting: both stand at the far ends, the braziers between them.</summary>
        public static void Dress(KnightingController knighting)
        {
            Register();
            knighting.queenTemplate = Templates.Get(FireQueenName)!.GetComponent<Character>();
            knighting.knightTemplate = Templates.Get(SootedCricketerName)!.GetComponent<WinningCricketer>();
            foreach (Transform? anchor in new[] { knighting.leftSpawnAnchor, knighting.leftSpawnAnchorQueen })
                if (anchor) anchor!.position = new Vector3(-StandX, 0f, 0f);
            foreach (Transform? anchor in new[] { knighting.rightSpawnAnchor, knighting.rightSpawnAnchorQueen })
                if (anchor) anchor!.position = new Vector3(StandX, 0f, 0f);

            // the fuse runs from the queen's end to his
            float towardKnight = KnightingController.KnightOnLeft(knighting.swapCharacters) ? 1f : -1f;
            SetPieceSounds.Register();
            MeteorShower meteor = MeteorShower.Build(new SceneObject("Meteor").transform, 5);
            meteor.enabled = false;
            meteor.meteor!.transform.position = new Vector3(-towardKnight * StandX, meteor.meteor.groundHeight, 0f);
            for (int i = 0; i < FireX.Length; i++)
            {
                TriggerFire fire = Brazier(new Vector3(towardKnight * FireX[i], 0f, 0f), i);
                if (i == FireX.Length - 1) fire.meteorObject = meteor.meteor.sceneObject;
            }
        }

        static TriggerFire Brazier(Vector3 at, int order)
        {
            var root = new SceneObject("Brazier " + order);
            root.SetActive(false);
            root.transform.position = at;
            SpaceShuttleTemplate.Look(root, ProceduralSprites.Names.RoundedRect, new Vector2(0.1f, 0.55f), new Vector2(0f, 0.27f), Iron, 4);
            SpaceShuttleTemplate.Look(root, ProceduralSprites.Names.Circle, new Vector2(0.5f, 0.22f), new Vector2(0f, 0.58f), Iron, 5);
            SpaceShuttleTemplate.Look(root, ProceduralSprites.Names.Circle, new Vector2(0.38f, 0.12f), new Vector2(0f, 0.64f), Coal, 6);

            var flames = new SceneObject("Flames");
            flames.transform.SetParent(root.transform, false);
            flames.transform.localPosition = new Vector3(0f, 0.68f, 0f);
            ParticleSystem fire = Effects.EffectsTemplates.AddEmitter(flames, ProceduralSprites.Names.SoftDot, 0.45f, 0.8f, 0.18f, 0.34f, -0.15f, Flame, FlameTip,
                new MinMaxCurve(0.6f, 1.4f), 40f, ParticleSystemShapeType.Circle, 0.12f);
            Effects.EffectsTemplates.Grow(fire, 1f, 0.3f);

            // sparks spat out of the coals fall back under the world's own gravity
            var embers = new SceneObject("Embers");
            embers.transform.SetParent(root.transform, false);
            embers.transform.localPosition = new Vector3(0f, 0.7f, 0f);
            ParticleSystem sparks = Effects.EffectsTemplates.AddEmitter(embers, ProceduralSprites.Names.SoftDot, 0.6f, 1.1f, 0.05f, 0.09f, 0f, Ember, FlameTip,
                new MinMaxCurve(2.5f, 4f), 10f, ParticleSystemShapeType.Cone, 0.1f);
            sparks.shape.angle = 25f;
            sparks.forceOverLifetime.enabled = true;
            sparks.forceOverLifetime.space = ParticleSystemSimulationSpace.World;
            embers.AddComponent<SetForceOverLifetimeToWorldGravity>();

            var trigger = root.AddComponent<TriggerFire>();
            trigger.fireOrder = order;
            trigger.flameBurstSound = SetPieceSounds.Load(SetPieceSounds.ThrustKick);
            // each brazier along the fuse roars a little higher
            trigger.pitchM = 0.8f + 0.1f * order;
            root.SetActive(true);
            return trigger;
        }
    }
}
