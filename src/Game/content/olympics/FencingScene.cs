using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The fencing piste: two fencers face each other on a long strip, and the first touch of a blade kills.
    /// Karate fights on the same floor with a mat instead of the strip.
    /// </summary>
    public static class FencingScene
    {
        public const string EventName = "Fencing";
        public static string NextScene => OlympicSeries.NextAfter(Game.Spine.Scenes.OLYMPIC_FENCING);
        public static readonly int[] StageAttempts = { 3 };
        public const float ViewUnits = 10f;
        public const float SpawnX = 2.2f;
        public const float RoundSeconds = 30f;

        static readonly Color Floor = new(0.3f, 0.32f, 0.38f, 1f), Piste = new(0.82f, 0.84f, 0.88f, 1f),
            PisteLine = new(0.9f, 0.25f, 0.25f, 1f), Sky = new(0.45f, 0.6f, 0.85f, 1f);

        public static void Register()
        {
            DuellistTemplates.Register();
            OlympicTipTemplate.Register();
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_FENCING, Build);
        }

        public static void Build()
        {
            OlympicFencingRules rules = BuildDuel<OlympicFencingRules>("Fencing Rules", DuellistTemplates.GetFencer(), Piste, "FENCING_HINT", "FENCING_GOAL");
            rules.olympicEventName = EventName;
            rules.nextSceneName = NextScene;
            OlympicSounds.DressRules(rules);
            for (int i = -1; i <= 1; i += 2)
            {
                var mark = new SceneObject("En Garde Line");
                mark.transform.position = new Vector3(i * SpawnX * 0.6f, 0.005f, 0f);
                ArenaContent.Look(mark, ProceduralSprites.Names.Square, new Vector2(0.05f, 0.1f), PisteLine, -8);
            }
        }

        /// <summary>Both sides on one template, a kill scores for the other side once a stage, the computer on the right when nobody chose.</summary>
        public static readonly Vector2 TipOffset = new(1.3f, 0.85f);

        static void SetTipOffset(OlympicGameRules rules, Vector2 offset)
        {
            OlympicFencingRules? fencing = rules as OlympicFencingRules;
            if (fencing) fencing!.tipPositionOffset = offset;
            OlympicKarateRules? karate = rules as OlympicKarateRules;
            if (karate) karate!.tipPositionOffset = offset;
        }

        public static T BuildDuel<T>(string rulesName, Character template, Color strip, string hintKey, string goalKey) where T : OlympicGameRules
        {
            OlympicsContent.ComputerTakesRightWhenNoneDoes();
            T rules = ArenaContent.BuildArena<T>(rulesName, GameType.OlympicEvent, crowdBed: false);
            OlympicsContent.BothSidesPlay(rules, template);
            rules.leftSpawnAnchor!.position = new Vector3(-SpawnX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(SpawnX, 0f, 0f);
            rules.maxStageAttempts = StageAttempts;
            rules.maxRoundTime = RoundSeconds;
            rules.awardScoreOnKill = 1;
            rules.awardScoreOnFirstKillOnly = true;
            rules.inGameTipTemplate = OlympicTipTemplate.Get();
            // beside the head on the far side from the rival on the far side from the rival, clear of the blade and the captions
            SetTipOffset(rules, TipOffset);

            Camera camera = SceneObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            camera.backgroundColor = Sky;
            camera.GetComponent<ViewportFitter>()!.UnitsSize = ViewUnits;
            SceneObject.Find("Ground")!.GetComponent<SpriteRenderer>()!.color = Floor;
            SpriteRenderer pitch = SceneObject.Find("Pitch")!.GetComponent<SpriteRenderer>()!;
            pitch.size = new Vector2(8f, 0.08f);
            pitch.color = strip;
            OlympicCrowdContent.BuildStand();
            ArenaContent.AddSky();

            EventCaptions.Add(rules, hintKey, goalKey, 3.55f);
            AttemptsCaptions.Add(new Vector3(3.3f, 2.9f, 0f));
            return rules;
        }
    }
}
