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
        static readonly Color Night = new(0.08f, 0.07f, 0.18f, 1f), Gold = new(1f, 0.84f, 0.3f, 1f), Ink = new(0.96f, 0.95f, 0.92f, 1f);

        public static void Register()
        {
            Engine.Scenes.Register(Scenes.EXIT_AGE, () => Build("EXIT_AGE_TITLE_1", "EXIT_AGE_TITLE_2", "EXIT_AGE_TITLE_3"));
            Engine.Scenes.Register(Scenes.LOSER_EXIT_AGE, () => Build("LOSER_EXIT_AGE_TITLE_1", "LOSER_EXIT_AGE_TITLE_2", "LOSER_EXIT_AGE_TITLE_3"));
        }

        public static void Build(string first, string second, string third)
        {
            UnlockContent.Register();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Night;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var controllerObject = new SceneObject("Exit Age");
            controllerObject.SetActive(false);
            var exit = controllerObject.AddComponent<ExitAgeController>();
            exit.gameTypeUnlock = Resources.Load<GameTypeUnlock>(GameConfig.UnlocksFolder + "Unlock Cup");
            // the titles read from the player's bank, so the fallback set is the one every language shows
            var titles = new ExitAgeTitleTexts { language = exit.titleTextFallbackLanguage };
            titles.titleTexts.Add(Title(first, new Vector3(0f, 2f, 0f), 0.55f, Ink));
            titles.titleTexts.Add(Title(second, new Vector3(0f, 0.3f, 0f), 1f, Gold));
            titles.titleTexts.Add(Title(third, new Vector3(0f, -1.6f, 0f), 0.45f, Ink));
            exit.titleTexts.Add(titles);
            exit.longClapSounds.Add(Sounds.SoundLibrary.Get("applause"));
            exit.longClapSounds.Add(Sounds.SoundLibrary.Get("clap_burst"));
            controllerObject.SetActive(true);
        }

        static SceneObject Title(string key, Vector3 at, float size, Color colour)
        {
            WorldText text = Spine.ArenaContent.Caption(key, at, size);
            text.text = Platform.Localisation.Localization.GetOrKey(key);
            text.color = colour;
            text.outlineWidth = 0.06f;
            return text.sceneObject;
        }
    }
}
