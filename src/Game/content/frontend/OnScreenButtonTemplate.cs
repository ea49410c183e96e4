using Engine;
using Engine.UI;
using Platform.Localisation;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The on-screen button: a round button in the lower left, in the left side's colour, named after the
    /// left key. Built once per run; the holder persists, so later scenes find the one already made.
    /// </summary>
    public static class OnScreenButtonTemplate
    {
        public const string HolderName = "MyInputCtrl";
        public const string ButtonName = "OnScreenButton";
        public const float Diameter = 150f;

        public static MyInputCtrl Ensure()
        {
            MyInputCtrl? existing = MyInputCtrl.Ins;
            if (existing) return existing!;

            // over the HUD, under the pause dialog's dimming
            RectTransform canvas = MainMenuScene.Canvas(HolderName, 40);
            SceneObject holder = canvas.sceneObject;

            var rt = Rect(canvas, ButtonName, Vector2.zero, new Vector2(Diameter, Diameter), new Vector2(Diameter * 0.5f + 24f, Diameter * 0.5f + 24f));
            var face = rt.sceneObject.AddComponent<Image>();
            face.sprite = ProceduralSprites.Get(ProceduralSprites.Names.OutlinedCircle);
            face.color = new Color(LeftColour.r, LeftColour.g, LeftColour.b, 0.55f);
            var caption = MainMenuDialogs.Localise(Label(rt, "Key", "", 24, MainMenuScene.Ink, TextAnchor.MiddleCenter), "ONSCREEN_BUTTON");
            Stretch(caption.rectTransform);
            caption.fontStyle = FontStyle.Bold;
            var button = rt.sceneObject.AddComponent<MyButton>();

            var ctrl = holder.AddComponent<MyInputCtrl>();
            ctrl.m_btn2 = button;
            return ctrl;
        }
    }
}
