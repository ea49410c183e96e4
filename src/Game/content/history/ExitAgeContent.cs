/*
 * Builds the two closing scenes of the history mode entirely in code. Register ties each scene
 * name to a call of Build with its own three title keys and a fireworks flag. Build sets up the
 * camera, fills an ExitAgeController with the unlock, titles and applause while its object is
 * still inactive, and only then switches it on. Title and Firework are its helpers, and both
 * follow from what Build passes in.
 */
using Engine;
using Game.Content.Progression;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.History
{
    /// <summary>
    /// The history mode's two farewells under the stars: the winners' ("ExitAge", after the knighting) and the
    /// one for a mode left at the rocket ("LoserExitAge"). Titles appear to applause; then the cup's unlock, or
    /// the menu once it is open.
    /// </summary>
    public static class ExitAgeContent
    {
        /// <summary>
        /// Ink does double duty as the plain title colour and the second colour of each firework
        /// trail.
        /// </summary>
        static readonly Color Night = new(0.08f, 0.07f, 0.18f, 1f), Gold = new(1f, 0.84f, 0.3f, 1f), Ink = new(0.96f, 0.95f, 0.92f, 1f);

        public static void Register()
        {
            // The scene is built when the lambda is called, not at registration, so the titles are
            // looked up in the language set at that time.
            Engine.Scenes.Register(Scenes.EXIT_AGE, () => Build("EXIT_AGE_TITLE_1", "EXIT_AGE_TITLE_2", "EXIT_AGE_TITLE_3", fireworks: true));
            Engine.Scenes.Register(Scenes.LOSER_EXIT_AGE, () => Build("LOSER_EXIT_AGE_TITLE_1", "LOSER_EXIT_AGE_TITLE_2", "LOSER_EXIT_AGE_TITLE_3", fireworks: false));
        }

        public static void Build(string first, string second, string third, bool fireworks)
        {
            // Kept ahead of the Resources.Load below, which asks for the cup's unlock by path.
            UnlockContent.Register();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Night;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var controllerObject = new SceneObject("Exit Age");
            // Held inactive while its fields are filled, so the controller doesn't start with
            // empty lists; the matching SetActive(true) must stay after the last of them.
            controllerObject.SetActive(false);
            var exit = controllerObject.AddComponent<ExitAgeController>();
            exit.gameTypeUnlock = Resources.Load<GameTypeUnlock>(GameConfig.UnlocksFolder + "Unlock Cup");
            // the titles read from the player's bank, so the fallback set is the one every language shows
            var titles = new ExitAgeTitleTexts { language = exit.titleTextFallbackLanguage };
            // The list keeps the order first, second, third, from top to bottom, with the middle
            // title largest and in gold.
            titles.titleTexts.Add(Title(first, new Vector3(0f, 2f, 0f), 0.55f, Ink));
            titles.titleTexts.Add(Title(second, new Vector3(0f, 0.3f, 0f), 1f, Gold));
            titles.titleTexts.Add(Title(third, new Vector3(0f, -1.6f, 0f), 0.45f, Ink));
            exit.titleTexts.Add(titles);
            exit.longClapSounds.Add(Sounds.SoundLibrary.Get("applause"));
            exit.longClapSounds.Add(Sounds.SoundLibrary.Get("clap_burst"));
            controllerObject.SetActive(true);
            // the winners' farewell goes up in fireworks
            if (!fireworks) return;
            Firework(new Vector3(-5f, -4f, 0f), Gold, 5);
            Firework(new Vector3(5.2f, -4f, 0f), Rose, 6);
            Firework(new Vector3(0.4f, -4.5f, 0f), Sky, 7);
        }

        static readonly Color Rose = new(1f, 0.45f, 0.55f, 1f), Sky = new(0.5f, 0.85f, 1f, 1f);

        /// <summary>
        /// Makes one burst with its own trail template, so each can have its own colour and number
        /// of trails.
        /// </summary>
        static void Firework(Vector3 at, Color colour, int trails)
        {
            var trail = new SceneObject("Firework Trail");
            // The trail is only a pattern for the plume to use, so it is left inactive and never
            // shows by itself.
            trail.SetActive(false);
            ParticleSystem ps = Effects.EffectsTemplates.AddEmitter(trail, ProceduralSprites.Names.SoftDot, 0.4f, 0.7f, 0.1f, 0.2f, 0f, colour, Ink,
                0.2f, 70f, ParticleSystemShapeType.Sphere, 0.03f);
            ps.main.loop = false;

            var obj = new SceneObject("Firework");
            // Inactive until every plume setting is in, for the same reason as the controller in
            // Build.
            obj.SetActive(false);
            obj.transform.position = at;
            var plume = obj.AddComponent<ParticlePlume>();
            plume.NumberOfTrails = trails;
            plume.DistributeEvenly = true;
            plume.TrailMaxHeight = 6f;
            plume.TrailMinHeight = 4.5f;
            plume.GravityStrength = 5f;
            plume.MinDuration = 1.4f;
            plume.MaxDuration = 2f;
            plume.VelocityOffset = new Vector2(0f, 2f);
            plume.StopSimulatingAtZeroY = false;
            plume.ParticleTrailTemplate = ps;
            // Leaves room for the longest trail to fade: a duration of up to 2 plus a particle
            // life of up to 0.7 ends well before 5.
            plume.destroyTime = 5f;
            obj.SetActive(true);
        }

        static SceneObject Title(string key, Vector3 at, float size, Color colour)
        {
            WorldText text = Spine.ArenaContent.Caption(key, at, size);
            // Replaces the text that Caption was given with the translated one. The scene object
            // is returned, not the text, because the controller's title list holds objects.
            text.text = Platform.Localisation.Localization.GetOrKey(key);
            text.color = colour;
            text.outlineWidth = 0.06f;
            return text.sceneObject;
        }
    }
}
