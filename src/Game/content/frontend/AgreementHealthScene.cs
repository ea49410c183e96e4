using Engine;
using Game.Frontend;
using Engine.UI;
using Platform.Localisation;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// "AgreementHealth", the first scene of every run: the agreement panel (privacy notice, company and
    /// registration lines, Agree and Decline) and the health notice shown while "Startup" loads behind it.
    /// It also makes the run's on-screen button, hidden until a game starts.
    /// </summary>
    public static class AgreementHealthScene
    {
        public const string ControllerName = "AgreementHealth";
        public const string AgreePanelName = "Agreement Panel";
        public const string HealthPanelName = "Health Panel";

        static readonly Color Sky = new(0.16f, 0.3f, 0.44f, 1f);
        static readonly Color Accept = new(0.3f, 0.66f, 0.36f, 1f);
        static readonly Color Refuse = new(0.62f, 0.28f, 0.26f, 1f);

        public static void Register() => Engine.Scenes.Register(Game.Spine.Scenes.AGREEMENT_HEALTH, Build);

        public static void Build()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().backgroundColor = Sky;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var boot = new SceneObject("Start Application");
            boot.AddComponent<StartApplicationScript>();
            boot.AddComponent<SetTargetFrameRate>();
            OnScreenButtonTemplate.Ensure().Show(false);
            var events = new SceneObject("EventSystem").AddComponent<EventSystem>();

            RectTransform canvas = MainMenuScene.Canvas("Agreement Canvas", 10);
            var controllerObject = new SceneObject(ControllerName);
            controllerObject.SetActive(false);
            var controller = controllerObject.AddComponent<AgreementHealth>();

            // the agreement
            RectTransform agree = Panel(canvas, AgreePanelName, new Vector2(860, 520));
            Heading(agree, "AGREEMENT_TITLE", -50f);
            controller.c_privacyText = Body(agree, "Privacy Text", new Vector2(760, 210), new Vector2(0f, 40f), 24);
            controller.c_companyText = Body(agree, "Company Text", new Vector2(760, 34), new Vector2(0f, -100f), 20);
            controller.c_codeText = Body(agree, "Code Text", new Vector2(760, 34), new Vector2(0f, -134f), 20);
            Button yes = MainMenuDialogs.Button(agree, "Agree", "AGREEMENT_AGREE", new Vector2(240, 68), 30, Accept);
            Place(yes.rectTransform, new Vector2(0.5f, 0f), new Vector2(240, 68), new Vector2(140f, 60f));
            yes.onClick.AddListener(controller.Onclick_Agree);
            Button no = MainMenuDialogs.Button(agree, "Decline", "AGREEMENT_DECLINE", new Vector2(240, 68), 30, Refuse);
            Place(no.rectTransform, new Vector2(0.5f, 0f), new Vector2(240, 68), new Vector2(-140f, 60f));
            no.onClick.AddListener(controller.Onclick_Decline);
            // Return agrees, as the highlighted button says
            events.firstSelectedGameObject = yes.sceneObject;
            controller.m_agreeGo = agree.parent!.sceneObject;
            // the arrows and a pad pick between the two: the marker shows which one Return takes
            MenuNavigation.Fit(controller.m_agreeGo, agree, yes, new Vector2(254, 82));

            // the health notice
            RectTransform health = Panel(canvas, HealthPanelName, new Vector2(900, 300));
            Heading(health, "HEALTH_TITLE", -50f);
            MainMenuDialogs.Localise(Body(health, "Health Text", new Vector2(800, 170), new Vector2(0f, -30f), 26), "HEALTH_NOTICE");
            controller.m_healthGo = health.parent!.sceneObject;

            controllerObject.SetActive(true);
        }

        // an outlined panel; the outline object is what the controller shows and hides
        static RectTransform Panel(RectTransform canvas, string name, Vector2 size)
        {
            var border = Rect(canvas, name, new Vector2(0.5f, 0.5f), size + new Vector2(8f, 8f), Vector2.zero);
            border.sceneObject.AddComponent<Image>().color = MainMenuScene.Outline;
            var panel = Rect(border, "Panel", new Vector2(0.5f, 0.5f), size, Vector2.zero);
            panel.sceneObject.AddComponent<Image>().color = MainMenuScene.Panel;
            border.sceneObject.SetActive(false);
            return panel;
        }

        static void Heading(RectTransform panel, string key, float y)
        {
            var title = MainMenuDialogs.Localise(Label(panel, "Title", "", 38, MainMenuScene.PlayFace, TextAnchor.MiddleCenter), key);
            Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(panel.sizeDelta.x - 40f, 56f), new Vector2(0f, y));
            title.fontStyle = FontStyle.Bold;
        }

        static Text Body(RectTransform panel, string name, Vector2 size, Vector2 at, int fontSize)
        {
            var rt = Rect(panel, name, new Vector2(0.5f, 0.5f), size, at);
            var text = rt.sceneObject.AddComponent<Text>();
            text.fontSize = fontSize;
            text.color = MainMenuScene.Ink;
            text.alignment = TextAnchor.MiddleCenter;
            text.enableWordWrapping = true;
            text.raycastTarget = false;
            // the controller writes the text; the label keeps the language's font
            text.sceneObject.AddComponent<LocalisedRichTextUi>().dontLocaliseText = true;
            // a legacy text: laid out again for Arabic whenever the language changes
            text.sceneObject.AddComponent<LocalisedArabicTextMesh>().localiseOnStart = true;
            return text;
        }
    }
}
