using Engine;
using Platform.Localisation;

namespace Game.Content.Spine
{
    /// <summary>
    /// What every match scene needs until the modes bring their own: the plain athlete for both sides, the two
    /// default teams, the plain-round modifier, and the cup arena with its rules, anchors and scoreboard.
    /// </summary>
    public static class ArenaContent
    {
        public const string AthleteTemplate = Characters.AthleteTemplate.Name;
        public const string NoModifierPath = "GameModifiers/No Modifier";
        public static readonly string LeftTeamPath = GameConfig.TeamsFolder + Progression.LadderContent.PlayerTeamNames[0];
        public static readonly string RightTeamPath = GameConfig.TeamsFolder + Progression.LadderContent.OpponentNames[0];
        public const int GroundLayer = 10;
        public const float SpawnX = 3f;
        public const float GroundDepth = 6f;

        static readonly Color Sky = new(0.52f, 0.76f, 0.95f, 1f), Turf = new(0.35f, 0.66f, 0.3f, 1f),
            Pitch = new(0.86f, 0.78f, 0.56f, 1f);

        /// <summary>Templates, assets and the arena scene; the arena replaces its placeholder in the build list.</summary>
        public static void Register()
        {
            RegisterAssets();
            Engine.Scenes.Register(Game.Spine.Scenes.AWCGAME, BuildCupArena);
            Engine.Scenes.Register(Game.Spine.Scenes.ENGLAND_PREMIER_LEAGUE, BuildLeagueArena);
        }

        /// <summary>The templates and assets alone, for scenes that build an arena of their own.</summary>
        public static void RegisterAssets()
        {
            ScoreboardTemplate.Register();
            ArenaOpponent.Register();
            Characters.AthleteTemplate.Register();
            if (!Resources.IsRegistered(NoModifierPath)) Resources.Register(NoModifierPath, () => new NoModifier());
            // the default sides are the ladder's first team and first opponent
            Progression.LadderContent.RegisterTeams();
        }

        /// <summary>The cup's round scene: each load plays one delivery; the rules reload it until the match is won.</summary>
        public static void BuildCupArena()
        {
            BuildMatchArena("Cup Rules", GameType.TheAshesWorldCup);
            Cricket.CupTutorialContent.Add();
            // a bowled-out in the football round is a challenge of its own
            string football = ModifierCatalogue.Folder + ModifierCatalogue.Footbowlers;
            ChallengeManager? challenges = EngineObject.FindObjectOfType<ChallengeManager>();
            if (challenges && Resources.IsRegistered(football)) challenges!.footballGameModifier = Resources.Load<GameModifier>(football);
        }

        /// <summary>The league's round scene: the cup's rules in football dress, a knocked wicket a goal.</summary>
        public static void BuildLeagueArena()
        {
            BuildMatchArena("League Rules", GameType.EnglandPremierLeague);
            Cricket.LeagueTutorialContent.Add();
        }

        static void BuildMatchArena(string rulesName, GameType type)
        {
            // the stadium brings its own crowd; a player's first game of the mode is its warm-up
            AshesWorldCupRules rules = BuildArena<AshesWorldCupRules>(rulesName, type, crowdBed: false,
                beforeCreate: static r => r.firstTimeWarmup = true);
            rules.nextSceneName = Game.Spine.Scenes.MAIN_MENU;
            // reached straight by name, the arena is a one-player game against the right side
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            Cricket.CupArenaContent.Configure(rules, OutSky());
            Cricket.CupPitchContent.Add(rules);
            WorldText hint = Caption("Hint", new Vector3(0f, 3.6f, 0f), 0.32f);
            // the key line under the scoreboards and the round under the Challenges and pause buttons, however short the window
            hint.sceneObject.AddComponent<KeepUnderTopOfView>().minBelowTop = HintBelowTop;
            WorldText? roundLabel = rules.sceneObject.GetComponent<RoundCaption>()!.label;
            if (roundLabel) roundLabel!.sceneObject.AddComponent<KeepUnderTopOfView>().minBelowTop = RoundBelowTop;
            hint.text = Localization.GetOrKey("CUP_HINT");
            rules.scoreChannel = AddStadiumSounds().GetComponent<ScoreSounds>()!.onScoreEvent;
            ScoreFanfare.Add(rules.scoreChannel);
            Stadium.StadiumBackdrop.Build(Cricket.DuckTemplate.Get(Cricket.DuckTemplate.BackgroundName));
            AddSky();
            // silent until the match asks for commentary
            Commentary.CommentaryContent.AddCupCommentator();
            SceneObject carousel = Progression.LadderContent.AddOverlay().teamSelectionContainer!;
            var hider = hint.sceneObject.AddComponent<MatchHint>();
            hider.label = hint;
            hider.cover = carousel;
            // the pick is no round: no "Round 1" over it
            WorldText? round = rules.sceneObject.GetComponent<RoundCaption>()!.label;
            if (round)
            {
                var roundHider = round!.sceneObject.AddComponent<MatchHint>();
                roundHider.label = round;
                roundHider.cover = carousel;
            }
        }

        /// <summary>
        /// A one-player delivery against the right side (when reached straight by name): the bowler on the left
        /// gets the rules' ball, its own roster empty; the batsman on the right holds his bat.
        /// </summary>
        public static void CastBowlerAndBatsman(GameRules rules)
        {
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            Cricket.CricketContent.Register();
            Cricket.BowlerTemplate.Register();
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(Templates.Get(Cricket.BowlerTemplate.Name)!.GetComponent<Character>()!);
            rules.rightCharacterTemplates.Add(Templates.Get(Cricket.BatsmanTemplate.Name)!.GetComponent<Character>()!);
            rules.useLeftCharacterTemplatesForBothSides = false;
            rules.leftBallTemplates.Add(Templates.Get(Cricket.CricketBallTemplate.Name)!.GetComponent<Ball>()!);
            rules.leftBatTemplates.Add(Templates.Get(Cricket.BatTemplates.PlainName)!.GetComponent<Bat>()!);
            Cricket.BatTemplates.AddBatCap();
        }

        /// <summary>The sky, haze and turf behind and below the stand, coloured from the ground's palette.</summary>
        public static void AddSky()
        {
            SceneObject? ground = SceneObject.Find("Ground");
            Scenery.ArenaSky.Build(ground ? ground!.GetComponent<SpriteRenderer>() : null);
        }

        /// <summary>Shares of the view's height the round caption and the key line keep below its top: the HUD's band.</summary>
        public const float RoundBelowTop = 0.19f, HintBelowTop = 0.3f;

        /// <summary>How far behind the batsman his wicket stands.</summary>
        public const float WicketBehind = 0.8f;

        /// <summary>A clear veil over the sky and under the skyline: an out tints it, so the sky reddens.</summary>
        public static SpriteRenderer OutSky()
        {
            var veil = new SceneObject("Out Sky");
            veil.transform.position = new Vector3(0f, 6f, 0f);
            return Look(veil, ProceduralSprites.Names.Square, new Vector2(60f, 12f), new Color(1f, 1f, 1f, 0f), -55);
        }

        public const string CupScoreChannelPath = "Events/Cup Score";

        /// <summary>The crowd's ambience, and the calls and stings of every score on the cup's score channel.</summary>
        public const float ScoreShake4 = 0.35f, ScoreShake6 = 0.7f;

        public static SceneObject AddStadiumSounds()
        {
            if (!Resources.IsRegistered(CupScoreChannelPath))
                Resources.Register(CupScoreChannelPath, static () => new ScriptableData.Events.ScoreEventData { name = "Cup Score" });
            var channel = Resources.Load<ScriptableData.Events.ScoreEventData>(CupScoreChannelPath);
            var obj = new SceneObject("Stadium Sounds");
            obj.SetActive(false);
            var stadium = obj.AddComponent<StadiumSounds>();
            stadium.ambience = Bank(Sounds.StadiumSoundBanks.StadiumAmbience) as SoundManager.AmbienceSoundBank;
            var scores = obj.AddComponent<ScoreSounds>();
            scores.onScoreEvent = channel;
            scores.boundary1 = Effect(Sounds.StadiumSoundBanks.Boundary1);
            scores.boundary2 = Effect(Sounds.StadiumSoundBanks.Boundary2);
            scores.boundary4 = Effect(Sounds.StadiumSoundBanks.Boundary4);
            scores.boundary6 = Effect(Sounds.StadiumSoundBanks.Boundary6);
            scores.score1 = Effect(Sounds.StadiumSoundBanks.Score1);
            scores.score2 = Effect(Sounds.StadiumSoundBanks.Score2);
            scores.score4 = Effect(Sounds.StadiumSoundBanks.Score4);
            scores.score6 = Effect(Sounds.StadiumSoundBanks.Score6);
            scores.noBall = Effect(Sounds.StadiumSoundBanks.NoBall);
            scores.wide = Effect(Sounds.StadiumSoundBanks.Wide);
            scores.bowledOut = Effect(Sounds.StadiumSoundBanks.BowledOut);
            scores.caughtOut = Effect(Sounds.StadiumSoundBanks.CaughtOut);
            // the ground shakes with the score: a six hardest, anything else as a four
            var shake = obj.AddComponent<ScreenShakeOnEvent>();
            shake._onScoreEvent = channel;
            shake.magnitude4 = ScoreShake4;
            shake.magnitude6 = ScoreShake6;
            obj.SetActive(true);
            return obj;

            static SoundManager.SoundBank? Bank(string name) => Resources.IsRegistered(Sounds.SoundBanks.Folder + name) ? Sounds.SoundBanks.Load(name) : null;
            static SoundManager.EffectSoundBank? Effect(string name) => Bank(name) as SoundManager.EffectSoundBank;
        }

        /// <summary>The camera rig, the effects manager, ground, pitch, the two anchors, a rules object of type T, the input and time managers, a scoreboard and the match tune (with the crowd bed unless the scene brings its own crowd).</summary>
        /// <remarks><paramref name="beforeCreate"/> sets what the rules read as they wake (the first-time warm-up);
        /// <paramref name="scoreboard"/> names a registered board template for a mode whose board shows more.</remarks>
        public static T BuildArena<T>(string rulesName, GameType type, bool crowdBed = true, System.Action<T>? beforeCreate = null,
            string scoreboard = ScoreboardTemplate.Name) where T : GameRules
        {
            RegisterAssets();
            Effects.CameraRigTemplate.Spawn(new Vector3(0f, Effects.CameraRigTemplate.Height, Effects.CameraRigTemplate.Distance), Effects.CameraRigTemplate.UnitsSize, Sky);
            Effects.EffectsContent.SpawnManager();

            BuildGround(Turf);
            var pitch = new SceneObject("Pitch");
            pitch.transform.position = new Vector3(0f, -0.02f, 0f);
            Look(pitch, ProceduralSprites.Names.RoundedRect, new Vector2(9f, 0.08f), Pitch, -9);

            // the athletes are built feet at their root: anchors on the turf stand them at the mark
            var left = new SceneObject("Left Spawn Anchor");
            left.transform.position = new Vector3(-SpawnX, 0f, 0f);
            var right = new SceneObject("Right Spawn Anchor");
            right.transform.position = new Vector3(SpawnX, 0f, 0f);

            var rulesObject = new SceneObject(rulesName);
            if (beforeCreate != null) rulesObject.SetActive(false);
            var rules = rulesObject.AddComponent<T>();
            rules.gameType = type;
            if (beforeCreate != null)
            {
                beforeCreate(rules);
                rulesObject.SetActive(true);
            }
            rules.leftSpawnAnchor = left.transform;
            rules.rightSpawnAnchor = right.transform;
            rules.leftCharacterTemplates.Add(Templates.Get(AthleteTemplate)!.GetComponent<Character>()!);
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<NoModifier>(NoModifierPath), weight = 1f });
            rules.defaultLeftTeam = Resources.Load<Team>(LeftTeamPath);
            rules.defaultRightTeam = Resources.Load<Team>(RightTeamPath);
            rules.aiTemplate = Resources.Load<AITemplate>(ArenaOpponent.TemplatePath);
            Audio.AudioContent.AddMatchSounds(crowdBed);

            // the round start's short lock and the title cards lock this scene's buttons
            InputContent.AddInputManager();
            // an olympic event reads one pad's two triggers as the two sides
            if (type == GameType.OlympicEvent)
                new SceneObject("Gamepad State").AddComponent<GamepadManagerSetState>().state = GamepadManagerState.PlayingOlympics;
            new SceneObject("Time Manager").AddComponent<TimeManager>();
            ScoreboardTemplate.Spawn(scoreboard);
            rulesObject.AddComponent<RoundCaption>().label = Caption("Round", new Vector3(0f, 4.3f, 0f), 0.55f);
            Frontend.HudTemplate.Spawn();
            // after the rules, so the characters they spawn at start are there to hook
            new SceneObject("Challenge Manager").AddComponent<ChallengeManager>();
            return rules;
        }

        /// <summary>The turf, its top at y 0, tagged so landings on it puff dust; deep enough that no window shape shows sky under it.</summary>
        public static SceneObject BuildGround(Color turf)
        {
            var ground = new SceneObject("Ground") { layer = GroundLayer };
            ground.transform.position = new Vector3(0f, -GroundDepth * 0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(60f, GroundDepth, 4f);
            Effects.AthleteEffects.MarkGround(ground);
            Audio.SurfaceContent.Mark(ground, Audio.SurfaceContent.Ground);
            Look(ground, ProceduralSprites.Names.Square, new Vector2(60f, GroundDepth), turf, -10);
            return ground;
        }

        internal static SpriteRenderer Look(SceneObject obj, string sprite, Vector2 size, Color color, int order)
        {
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            if (sprite != ProceduralSprites.Names.Circle)
            {
                r.drawMode = SpriteDrawMode.Sliced;
                r.size = size;
            }
            r.color = color;
            r.sortingOrder = order;
            return r;
        }

        internal static WorldText Caption(string name, Vector3 at, float size)
        {
            var obj = new SceneObject(name);
            obj.transform.position = at;
            var t = obj.AddComponent<WorldText>();
            t.fontSize = size;
            t.bold = true;
            t.color = Color.white;
            t.horizontalAlignment = HorizontalTextAlignment.Center;
            t.verticalAlignment = VerticalTextAlignment.Middle;
            t.outlineWidth = 0.04f;
            t.sortingOrder = 20;
            return t;
        }
    }

    /// <summary>"Round N" over the arena, from the round counter that survives the reloads.</summary>
    public sealed class RoundCaption : Behaviour
    {
        public WorldText? label;
        int _shown = -1;

        protected override void OnUpdate()
        {
            int round = Globals.Instance.roundNumber;
            if (round == _shown || !label) return;
            _shown = round;
            label!.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.GetOrKey("ROUND_NUMBER"), round);
        }
    }
}
