using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Content.Spine;

namespace Game.Content.Progression
{
    /// <summary>
    /// The cup's ladder: four teams to play as, five opponents to beat in turn, three upgrades, and the overlay
    /// a match scene adds with <see cref="AddOverlay"/>.
    /// </summary>
    public static class LadderContent
    {
        public const string OverlayName = "Ladder Overlay";

        // name, key, kit (shirt, trousers, trim) and the flag's design in the same colours
        static readonly (string asset, string key, Color c1, Color c2, Color c3, TeamFlagArt.Pattern flag)[] PlayerTeams =
        {
            ("Wicketshire Blues", "TEAM_WICKETSHIRE", new(0.2f, 0.4f, 0.85f, 1f), new(0.95f, 0.95f, 0.95f, 1f), new(0.1f, 0.15f, 0.4f, 1f), TeamFlagArt.Pattern.Cross),
            ("Puddleford Greens", "TEAM_PUDDLEFORD", new(0.2f, 0.7f, 0.35f, 1f), new(0.95f, 0.92f, 0.8f, 1f), new(0.05f, 0.35f, 0.15f, 1f), TeamFlagArt.Pattern.Bands),
            ("Crumpet Town Reds", "TEAM_CRUMPET", new(0.85f, 0.2f, 0.2f, 1f), new(1f, 1f, 1f, 1f), new(0.45f, 0.05f, 0.1f, 1f), TeamFlagArt.Pattern.Disc),
            ("Marmalade Rovers", "TEAM_MARMALADE", new(1f, 0.55f, 0.1f, 1f), new(0.2f, 0.2f, 0.25f, 1f), new(0.95f, 0.85f, 0.3f, 1f), TeamFlagArt.Pattern.Stripes),
        };

        static readonly (string asset, string key, Color c1, Color c2, Color c3, TeamFlagArt.Pattern flag)[] Opponents =
        {
            ("Sunhill Yellows", "TEAM_SUNHILL", new(0.98f, 0.8f, 0.2f, 1f), new(0.2f, 0.55f, 0.3f, 1f), new(0.9f, 0.45f, 0.1f, 1f), TeamFlagArt.Pattern.Chevron),
            ("Drizzlebury Greys", "TEAM_DRIZZLEBURY", new(0.6f, 0.62f, 0.66f, 1f), new(0.3f, 0.32f, 0.36f, 1f), new(0.85f, 0.88f, 0.95f, 1f), TeamFlagArt.Pattern.Saltire),
            ("Scone Valley Violets", "TEAM_SCONE", new(0.55f, 0.3f, 0.8f, 1f), new(0.95f, 0.9f, 1f, 1f), new(0.3f, 0.1f, 0.45f, 1f), TeamFlagArt.Pattern.Quarters),
            ("Teacup Harbour Tars", "TEAM_TEACUP", new(0.1f, 0.25f, 0.5f, 1f), new(0.95f, 0.95f, 0.95f, 1f), new(0.85f, 0.15f, 0.2f, 1f), TeamFlagArt.Pattern.CentredCross),
            ("Thunderbottom Titans", "TEAM_THUNDERBOTTOM", new(0.12f, 0.12f, 0.14f, 1f), new(0.85f, 0.7f, 0.2f, 1f), new(0.65f, 0.1f, 0.1f, 1f), TeamFlagArt.Pattern.Diagonal),
        };

        public static readonly string[] UpgradeNames = { "Football Delivery", "Sticky Ball", "Breakable Bat" };

        public static IReadOnlyList<string> PlayerTeamNames => Names(PlayerTeams);
        public static IReadOnlyList<string> OpponentNames => Names(Opponents);

        static string[] Names((string asset, string key, Color c1, Color c2, Color c3, TeamFlagArt.Pattern flag)[] rows)
        {
            var names = new string[rows.Length];
            for (int i = 0; i < rows.Length; i++) names[i] = rows[i].asset;
            return names;
        }

        public static void Register()
        {
            // the upgrades' balls and bats and the opponents' rounds
            ModifierCatalogue.Register();
            RegisterTeams();
            RegisterUpgrade(UpgradeNames[0], "UPGRADE_FOOTBALL", 0, 0.6f, () => new CharacterReplacementModifier { ballTemplate = Ball(ModifierCatalogue.FootballName) });
            RegisterUpgrade(UpgradeNames[1], "UPGRADE_STICKY_BALL", 0, 0.5f, () => new CharacterReplacementModifier { ballTemplate = Ball(Cricket.CricketBallTemplate.Name), stickyBalls = true });
            RegisterUpgrade(UpgradeNames[2], "UPGRADE_BREAKABLE_BAT", 1, 0.75f, () => new CharacterReplacementModifier { batTemplate = Bat(Cricket.BatTemplates.BreakableName) });
        }

        /// <summary>
        /// The nine teams alone. The arena's default sides are two of them, so it registers them through here too;
        /// an opponent's round is looked up when the team first loads.
        /// </summary>
        public static void RegisterTeams()
        {
            foreach (var row in PlayerTeams) RegisterTeam(row, false, 0);
            for (int i = 0; i < Opponents.Length; i++) RegisterTeam(Opponents[i], true, i);
        }

        static void RegisterTeam((string asset, string key, Color c1, Color c2, Color c3, TeamFlagArt.Pattern flag) row, bool opponent, int rung)
        {
            string path = GameConfig.TeamsFolder + row.asset;
            if (Resources.IsRegistered(path)) return;
            Resources.Register(path, () =>
            {
                var team = new Team
                {
                    teamName = row.key, shortTeamName = row.key + "_SHORT",
                    teamColor1 = row.c1, teamColor2 = row.c2, teamColor3 = row.c3, teamUIColor = Color.Lerp(row.c1, Color.white, 0.25f),
                    flagSprite = TeamFlagArt.Paint(row.asset, row.flag, row.c1, row.c2, row.c3),
                };
                if (opponent)
                {
                    // each rung brings a round of its own, likelier the higher it stands, wearing off as the match goes on
                    string[] rounds = { ModifierCatalogue.Slow, ModifierCatalogue.Rain, ModifierCatalogue.Bowlers, ModifierCatalogue.Boxing, ModifierCatalogue.Footbowlers };
                    GameModifier? modifier = Modifier(rounds[rung % rounds.Length]);
                    if (modifier)
                        team.bowlerTeamModifiers.Add(new TeamModifier { modifier = modifier, selectionChance = 0.3f + 0.15f * rung, selectionChanceReductionPerUse = 0.1f });
                }
                return team;
            });
        }

        static void RegisterUpgrade(string name, string key, int level, float chance, System.Func<GameModifier> modifier)
        {
            string path = GameConfig.TeamUpgradesFolder + name;
            if (Resources.IsRegistered(path)) return;
            Resources.Register(path, () => new TeamUpgrade
            {
                upgradeString = key, upgradeDescription = key + "_DESCRIPTION", minLevelToAppear = level, selectionChance = chance,
                upgradeModifier = modifier(),
            });
        }

        static GameModifier? Modifier(string name) =>
            Resources.IsRegistered(ModifierCatalogue.Folder + name) ? Resources.Load<GameModifier>(ModifierCatalogue.Folder + name) : null;

        static Ball? Ball(string template) => Templates.IsRegistered(template) ? Templates.Get(template)!.GetComponent<Ball>() : null;
        static Bat? Bat(string template) => Templates.IsRegistered(template) ? Templates.Get(template)!.GetComponent<Bat>() : null;

        /// <summary>The cup's ladder list; modes without their own teams keep an empty list.</summary>
        public static LadderTeamList CupLadder()
        {
            Register();
            var list = new LadderTeamList { gameType = GameType.TheAshesWorldCup };
            foreach (var row in PlayerTeams) list.playerTeams.Add(Resources.Load<Team>(GameConfig.TeamsFolder + row.asset)!);
            foreach (var row in Opponents) list.opponentTeams.Add(Resources.Load<Team>(GameConfig.TeamsFolder + row.asset)!);
            foreach (string name in UpgradeNames) list.upgrades.Add(Resources.Load<TeamUpgrade>(GameConfig.TeamUpgradesFolder + name)!);
            return list;
        }

        // over the athletes, who stand idle behind the carousel and the ladder
        const string Layer = Characters.CharacterSortingLayers.Front;

        static readonly Color Ink = new(0.97f, 0.96f, 0.92f, 1f), Gold = new(1f, 0.82f, 0.25f, 1f);

        /// <summary>
        /// The ladder overlay of a match scene, in world space above the pitch: the carousel, the ladder rows,
        /// the upgrade buttons and the cup victory. One call per scene.
        /// </summary>
        public static InGameLadderUI AddOverlay()
        {
            // the rig that would rise to show the ladder; this edition's ladder reloads the round instead,
            // so nothing asks it to move and it keeps the match's view
            SceneObject? rig = SceneObject.Find(Effects.CameraRigTemplate.Name);
            if (rig && !rig!.GetComponent<InGameLadderCamera>()) rig.AddComponent<InGameLadderCamera>();

            var root = new SceneObject(OverlayName);
            root.SetActive(false);
            root.transform.position = new Vector3(0f, 1.2f, -1f);
            var ui = root.AddComponent<InGameLadderUI>();
            Game.Content.Sounds.CueSoundBanks.Fill(root.AddComponent<UISoundController>());

            ui.ladderTeamEntryTemplate = EntryTemplate(root.transform);
            ui.teamUpgradeButtonTemplate = UpgradeButtonTemplate(root.transform);

            ui.teamSelectionContainer = Child(root.transform, "Team Selection", Vector3.zero);
            Panel(ui.teamSelectionContainer.transform, new Vector2(40f, 5.4f), new Color(0.05f, 0.07f, 0.16f, 0.78f));
            // raised so the names clear the on-screen press button in the corner
            ui.teamSelectionEntriesContainer = Child(ui.teamSelectionContainer.transform, "Team Entries", new Vector3(0f, 0.6f, 0f)).transform;
            ui.teamSelectHeader = Text(ui.teamSelectionContainer.transform, "Header", "LADDER_PICK_TEAM", new Vector3(0f, 2f, 0f), 0.7f, Gold).sceneObject;
            ui.teamSelectButton = Text(ui.teamSelectionContainer.transform, "Select Button", "LADDER_PICK_HINT", new Vector3(0f, -2.1f, 0f), 0.38f, Ink).sceneObject;
            // wide enough that the longest team name never runs into its neighbours
            ui.teamSelectionFlagSpacing = 4.2f;

            ui.ladderContainer = Child(root.transform, "Ladder", Vector3.zero);
            Panel(ui.ladderContainer.transform, new Vector2(40f, 14f), new Color(0.05f, 0.07f, 0.16f, 0.82f));
            ui.opponentTeamPanel = Child(ui.ladderContainer.transform, "Opponent Panel", new Vector3(2.5f, -1.5f, 0f)).transform;
            ui.opponentTeamEntriesContainer = ui.opponentTeamPanel;
            ui.playerTeamPanel = Child(ui.ladderContainer.transform, "Player Panel", new Vector3(-2.5f, -1.5f, 0f)).transform;
            ui.ladderVictoryText = Text(ui.ladderContainer.transform, "Victory Text", "", new Vector3(0f, 2.4f, 0f), 0.6f, Gold);
            ui.ladderVictoryText.sceneObject.SetActive(false);
            ui.knightingButton = Text(ui.ladderContainer.transform, "Knighting Button", "LADDER_TO_KNIGHTING", new Vector3(0f, -1.9f, 0f), 0.42f, Ink).sceneObject;
            ui.knightingButton.SetActive(false);
            ui.clappingHands = Text(ui.ladderContainer.transform, "Clapping Hands", "LADDER_APPLAUSE", new Vector3(0f, 1.3f, 0f), 0.4f, Ink).sceneObject;
            ui.confettiParticles = Confetti(ui.ladderContainer.transform);

            ui.upgradesContainer = Child(ui.ladderContainer.transform, "Upgrades", new Vector3(0f, 1.8f, 0f));
            // the group would swap the container's transform for a rectangle when it wakes: give it one first
            ui.upgradesContainer.AddComponent<RectTransform>();
            // none is picked until the player turns to one, so skipping stays on offer
            ui.upgradesContainer.AddComponent<ToggleGroup>().allowSwitchOff = true;
            ui.teamUpgradeButtonsContainer = ui.upgradesContainer.transform;
            ui.upgradeHeader = Text(ui.upgradesContainer.transform, "Upgrade Header", "LADDER_PICK_UPGRADE", new Vector3(0f, 1.3f, 0f), 0.5f, Gold);
            ui.upgradeDescriptionText = Text(ui.upgradesContainer.transform, "Upgrade Description", "", new Vector3(0f, -1.2f, 0f), 0.36f, Ink);
            ui.confirmUpgradeButton = Text(ui.upgradesContainer.transform, "Confirm", "LADDER_CONFIRM_UPGRADE", new Vector3(0f, -1.8f, 0f), 0.36f, Ink).sceneObject;
            ui.skipUpgradeButton = Text(ui.upgradesContainer.transform, "Skip", "LADDER_SKIP_UPGRADE", new Vector3(0f, -1.8f, 0f), 0.36f, Ink).sceneObject;
            // shown only while an upgrade is being chosen
            ui.upgradesContainer.SetActive(false);

            // the next round's score comes from the ladder's own wheel only when the cup asks for it
            ui.showScoreSelector = false;
            // one receiver per side, both on the overlay's own object: a receiver gathers its listeners when it
            // wakes, so one on a child of its own would lose the overlay
            root.AddComponent<InputReceiver>().inputSide = -1;
            root.AddComponent<InputReceiver>().inputSide = 1;
            root.SetActive(true);
            return ui;
        }

        static LadderTeamEntry EntryTemplate(Transform parent)
        {
            SceneObject obj = Child(parent, "Ladder Team Entry", Vector3.zero);
            obj.SetActive(false);
            var entry = obj.AddComponent<LadderTeamEntry>();
            SceneObject flag = Child(obj.transform, "Flag", Vector3.zero);
            entry.flagRenderer = Quad(flag.transform, "Cloth", Vector3.zero, new Vector2(1.6f, 1.05f), Color.white, 1);
            // a procedural flag: three bands of the team's kit over the cloth
            entry.flagStripes = new SpriteRenderer?[]
            {
                Quad(flag.transform, "Band 1", new Vector3(0f, 0.33f, 0f), new Vector2(1.5f, 0.3f), Color.white, 2),
                Quad(flag.transform, "Band 2", new Vector3(0f, 0f, 0f), new Vector2(1.5f, 0.3f), Color.white, 2),
                Quad(flag.transform, "Band 3", new Vector3(0f, -0.33f, 0f), new Vector2(1.5f, 0.3f), Color.white, 2),
            };
            entry.teamNameText = Text(obj.transform, "Team Name", "", new Vector3(0f, -0.85f, 0f), 0.28f, Ink);
            return entry;
        }

        static TeamUpgradeButton UpgradeButtonTemplate(Transform parent)
        {
            SceneObject obj = Child(parent, "Team Upgrade Button", Vector3.zero);
            obj.SetActive(false);
            var button = obj.AddComponent<TeamUpgradeButton>();
            button.icon = Quad(obj.transform, "Icon", Vector3.zero, new Vector2(1.4f, 1.4f), Gold, 3);
            return button;
        }

        static SceneObject Child(Transform parent, string name, Vector3 at)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent, false);
            obj.transform.localPosition = at;
            return obj;
        }

        static void Panel(Transform parent, Vector2 size, Color colour) => Quad(parent, "Backdrop", new Vector3(0f, 0f, 0.1f), size, colour, 0);

        static SpriteRenderer Quad(Transform parent, string name, Vector3 at, Vector2 size, Color colour, int order)
        {
            SceneObject obj = Child(parent, name, at);
            obj.transform.localScale = new Vector3(size.x, size.y, 1f);
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            sprite.color = colour;
            sprite.sortingLayerName = Layer;
            sprite.sortingOrder = 200 + order;
            return sprite;
        }

        static WorldText Text(Transform parent, string name, string key, Vector3 at, float size, Color colour)
        {
            SceneObject obj = Child(parent, name, at);
            var text = obj.AddComponent<WorldText>();
            text.text = key.Length > 0 ? Platform.Localisation.Localization.GetOrKey(key) : "";
            text.fontSize = size;
            text.bold = true;
            text.color = colour;
            text.outlineWidth = 0.05f;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            text.sortingLayerName = Layer;
            text.sortingOrder = 210;
            return text;
        }

        // A popper's worth of paper in the teams' colours, thrown up behind the victory text to flutter down.
        static ParticleSystem Confetti(Transform parent)
        {
            SceneObject obj = Child(parent, "Confetti", new Vector3(0f, -3.5f, 0f));
            ParticleSystem ps = Effects.EffectsTemplates.AddParticles(obj, ProceduralSprites.Names.Square, 2.8f, 4f, 0.1f, 0.2f, 0.55f, Gold, Ink);
            var main = ps.main;
            main.duration = 0.35f;
            main.startSpeed = new MinMaxCurve(5f, 8f);
            main.startRotation = new MinMaxCurve(0f, 6.28f);
            main.maxParticles = 300;
            var paper = new Gradient { mode = GradientMode.Fixed };
            paper.SetKeys(new[]
            {
                new GradientColorKey(new Color(0.95f, 0.25f, 0.3f, 1f), 0.2f), new GradientColorKey(Gold, 0.4f),
                new GradientColorKey(new Color(0.3f, 0.75f, 0.4f, 1f), 0.6f), new GradientColorKey(new Color(0.3f, 0.55f, 1f, 1f), 0.8f),
                new GradientColorKey(Ink, 1f),
            }, new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
            main.startColor = new MinMaxGradient(paper) { mode = ParticleSystemGradientMode.RandomColor };
            ps.emission.enabled = true;
            ps.emission.rateOverTime = 700f;
            ps.shape.shapeType = ParticleSystemShapeType.Cone;
            ps.shape.angle = 50f;
            ps.shape.radius = 3f;
            // each piece drifts its own way, and the air holds it up a little as it comes down
            ps.forceOverLifetime.enabled = true;
            ps.forceOverLifetime.x = new MinMaxCurve(-1.2f, 1.2f);
            ps.forceOverLifetime.y = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 3f)));
            ps.particleRenderer.sortingOrder = 230;
            return ps;
        }
    }
}
