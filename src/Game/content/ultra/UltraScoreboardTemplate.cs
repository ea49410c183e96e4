using Engine;
using Engine.UI;
using Game.Content.Spine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The ultra match's scoreboard: the match board's points and wicket balls, and for the decider a panel of
    /// bats in each top corner, lit in the side's colour for each point won.
    /// </summary>
    public static class UltraScoreboardTemplate
    {
        public const string Name = "UltraCricket/Scoreboard";
        public const string BatIcon = "UltraCricket/Scoreboard Bat Icon";

        static readonly Color Shade = new(0.05f, 0.07f, 0.12f, 0.72f);
        static readonly Color Socket = new(0.4f, 0.43f, 0.52f, 0.95f);
        static readonly Color Grip = new(0.62f, 0.2f, 0.18f, 1f);
        static readonly Color Willow = new(0.95f, 0.84f, 0.56f, 1f);

        public static void Register()
        {
            if (!Templates.IsRegistered(BatIcon)) Templates.Register(BatIcon, BuildBatIcon);
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        static SceneObject Build()
        {
            SceneObject root = ScoreboardTemplate.Build<UltraScoreboardUI>();
            UltraScoreboardUI board = root.GetComponent<UltraScoreboardUI>()!;
            RectTransform canvas = root.GetComponent<RectTransform>()!;
            board.batIconTemplate = Templates.Get(BatIcon)!.GetComponent<Toggle>();
            board.leftBatCounter = BatRow(canvas, true);
            board.rightBatCounter = BatRow(canvas, false);
            return root;
        }

        // a panel where the side's score sits in an innings, its bats in a row from the outside in
        static SceneObject BatRow(RectTransform canvas, bool left)
        {
            float sign = left ? 1f : -1f;
            RectTransform panel = ScoreboardTemplate.Rect(canvas, left ? "Left Bats" : "Right Bats", new Vector2(left ? 0f : 1f, 1f),
                new Vector2(250, 96), new Vector2(sign * 150f, -64f));
            panel.sceneObject.AddComponent<Image>().color = Shade;
            var row = panel.sceneObject.AddComponent<HorizontalLayoutGroup>();
            row.spacing = 14;
            row.padding = new Padding(18, 18, 12, 12);
            row.childForceExpandWidth = false;
            row.childForceExpandHeight = false;
            row.childAlignment = left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
            // a stripe of the side's colour along the bottom says whose bats they are
            RectTransform stripe = ScoreboardTemplate.Rect(panel, "Stripe", new Vector2(0.5f, 0f), new Vector2(250, 6), new Vector2(0f, 3f));
            stripe.sceneObject.AddComponent<Image>().color = left ? ScoreboardTemplate.LeftColour : ScoreboardTemplate.RightColour;
            stripe.sceneObject.AddComponent<LayoutElement>().ignoreLayout = true;
            return panel.sceneObject;
        }

        // a grey bat-shaped slot with its grip; the willow fills it once the point is won
        static SceneObject BuildBatIcon()
        {
            var root = new SceneObject("Bat Icon");
            var rect = root.AddComponent<RectTransform>();
            rect.sizeDelta = new Vector2(26, 70);
            var layout = root.AddComponent<LayoutElement>();
            layout.preferredWidth = 26;
            layout.preferredHeight = 70;

            RectTransform shape = ScoreboardTemplate.Rect(rect, "Bat Shape", new Vector2(0.5f, 0.5f), new Vector2(26, 70), Vector2.zero);
            shape.localRotation = Quaternion.Euler(0f, 0f, -12f);
            Part(shape, "Grip", new Vector2(0.5f, 1f), new Vector2(5, 26), new Vector2(0f, -11f), Grip);
            Part(shape, "Slot", new Vector2(0.5f, 0f), new Vector2(16, 46), new Vector2(0f, 23f), Socket);
            Image willow = Part(shape, "Bat", new Vector2(0.5f, 0f), new Vector2(16, 46), new Vector2(0f, 23f), Willow);

            var toggle = root.AddComponent<Toggle>();
            toggle.graphic = willow;
            toggle.interactable = false;
            return root;
        }

        static Image Part(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 at, Color colour)
        {
            RectTransform rt = ScoreboardTemplate.Rect(parent, name, anchor, size, at);
            var image = rt.sceneObject.AddComponent<Image>();
            image.sprite = ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect);
            image.color = colour;
            return image;
        }
    }
}
