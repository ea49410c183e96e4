/*
 * Builds the match scoreboard in code and hands out copies of it. Register stores two builders by
 * name, one for the whole board and one for a single ball icon, and Spawn makes sure they are
 * there before it copies a board into the scene. The generic Build lays out the canvas, calls Side
 * once for each team, then adds the versus card and the banner line, storing the parts on the
 * ScoreboardUI component as it goes. Rect, Place, Stretch and Label are the shared layout helpers.
 */
using Engine;
using Engine.UI;

namespace Game.Content.Spine
{
    /// <summary>
    /// The match scoreboard: each side's score in its team colour at the top corners, the score to win and
    /// the era victories beside it, a row of ball icons under each score, and the versus and victory card in
    /// the middle. Match scenes copy it from the template "Spine/Scoreboard".
    /// </summary>
    public static class ScoreboardTemplate
    {
        /// <summary>
        /// A constant, not a readonly field, because Spawn uses it as a default argument, which C#
        /// needs to know at compile time.
        /// </summary>
        public const string Name = "Spine/Scoreboard";
        public const string BallIcon = "Spine/Scoreboard Ball Icon";

        public static readonly Color LeftColour = new(0.33f, 0.62f, 1f, 1f);
        public static readonly Color RightColour = new(1f, 0.84f, 0.25f, 1f);
        static readonly Color Ink = new(0.97f, 0.96f, 0.92f, 1f);
        static readonly Color Shade = new(0.05f, 0.07f, 0.12f, 0.72f);
        static readonly Color BallOff = new(0.2f, 0.22f, 0.28f, 0.9f);
        static readonly Color Leather = new(0.86f, 0.16f, 0.14f, 1f);

        /// <summary>
        /// Can be called repeatedly, since a name already taken is left alone. The icon goes first
        /// because the board's builder fetches it by name.
        /// </summary>
        public static void Register()
        {
            if (!Templates.IsRegistered(BallIcon)) Templates.Register(BallIcon, BuildBallIcon);
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        /// <summary>A copy of the scoreboard (or of a mode's board registered under another name) in the current scene.</summary>
        public static ScoreboardUI Spawn(string name = Name)
        {
            // This covers only the standard board and the icon. A board under another name must be
            // registered before the call, and its root must carry a ScoreboardUI or a subclass for
            // the lookup below to find it.
            Register();
            SceneObject template = Templates.Get(name)!;
            return EngineObject.Instantiate(template).GetComponent<ScoreboardUI>()!;
        }

        static SceneObject Build() => Build<ScoreboardUI>();

        /// <summary>The board's layout under a board of type T, for a mode whose board shows more.</summary>
        internal static SceneObject Build<T>() where T : ScoreboardUI
        {
            var root = new SceneObject("Scoreboard");
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = 10;
            var scaler = root.AddComponent<CanvasScaler>();
            // Sizes and offsets below are meant for a 1280 by 720 screen; 0.5 weighs width and
            // height equally.
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;
            root.AddComponent<CanvasKeepsReferenceInView>().scaler = scaler;
            RectTransform rect = canvas.rectTransform;
            T board = root.AddComponent<T>();

            board.blueTeamTextColor = LeftColour;
            board.yellowTeamTextColor = RightColour;
            // Needs the icon's builder registered already, so code that reaches this method
            // outside Spawn must call Register first.
            board.ballIconTemplate = Templates.Get(BallIcon)!.GetComponent<Toggle>();
            board.bannerTextSpeed = 12f;

            Side(rect, board, left: true);
            Side(rect, board, left: false);

            // At the 720 reference height the card is centred at 446 and reaches up to 541, while
            // the banner's lower edge is at 568, so both can show at once.
            var versus = Rect(rect, "Versus", new Vector2(0.5f, 0.62f), new Vector2(560, 190), Vector2.zero);
            versus.sceneObject.AddComponent<Image>().color = Shade;
            var versusLabel = Label(versus, "Versus Text", "", 40, Ink, TextAnchor.MiddleCenter);
            Stretch(versusLabel.rectTransform);
            versusLabel.fontStyle = FontStyle.Bold;
            board.versusText = new[] { versusLabel };
            board.versusTextGameParentSceneObject = versus.sceneObject;

            var banner = Label(rect, "Banner Text", "", 30, Ink, TextAnchor.MiddleCenter);
            Place(banner.rectTransform, new Vector2(0.5f, 0.82f), new Vector2(900, 44), Vector2.zero);
            board.bannerText = banner;
            return root;
        }

        // One side: score, slash and score to win in a row, era victories under them, then the ball row.
        static void Side(RectTransform canvas, ScoreboardUI board, bool left)
        {
            // Turns the offset towards the middle of the screen. The left panel is centred 150 in
            // from its edge and, 250 wide, covers 25 to 275; the right panel mirrors that from the
            // other edge.
            float sign = left ? 1f : -1f;
            var anchor = new Vector2(left ? 0f : 1f, 1f);
            Color colour = left ? LeftColour : RightColour;

            // The two names must stay different, because ScoreFanfare addresses the panels by name
            // in its clip.
            var container = Rect(canvas, left ? "Left Score" : "Right Score", anchor, new Vector2(250, 130), new Vector2(sign * 150f, -80f));
            container.sceneObject.AddComponent<Image>().color = Shade;

            // The texts use the same offsets on both sides; only the panel itself is mirrored. The
            // score takes 15 to 125 across, the target 150 to 230, and the slash sits at 136
            // between them.
            var score = Label(container, left ? "Left Score Counter" : "Right Score Counter", "00", 52, colour, TextAnchor.MiddleLeft);
            Place(score.rectTransform, new Vector2(0f, 1f), new Vector2(110, 64), new Vector2(70f, -38f));
            score.fontStyle = FontStyle.Bold;

            var toWin = Label(container, left ? "Left Score To Win" : "Right Score To Win", "00", 30, colour, TextAnchor.MiddleLeft);
            Place(toWin.rectTransform, new Vector2(0f, 1f), new Vector2(80, 44), new Vector2(190f, -40f));

            // the slash rides on the score to win, so it shows only where there is a target
            var slash = Rect(toWin.rectTransform, left ? "Left Slash" : "Right Slash", new Vector2(0f, 0.5f), new Vector2(6, 44), new Vector2(-14f, 2f));
            var slashImage = slash.sceneObject.AddComponent<Image>();
            slashImage.color = colour;
            slash.localRotation = Quaternion.Euler(0f, 0f, -20f);

            var eras = Label(container, left ? "Left Era Victories" : "Right Era Victories", "0", 22, Ink, TextAnchor.MiddleLeft);
            // Read down from the panel's top, the score ends at 70, this line covers 70 to 98 and
            // the ball row 99 to 125, so making one taller means moving the others.
            Place(eras.rectTransform, new Vector2(0f, 1f), new Vector2(200, 28), new Vector2(115f, -84f));

            var balls = Rect(container, left ? "Left Balls" : "Right Balls", new Vector2(0.5f, 0f), new Vector2(220, 26), new Vector2(0f, 18f));
            var row = balls.sceneObject.AddComponent<HorizontalLayoutGroup>();
            // Seven icons of 22 with gaps of 8 take 202 of the row's 220; an eighth would need
            // 232.
            row.spacing = 8;
            row.childForceExpandWidth = false;
            row.childForceExpandHeight = false;
            row.childAlignment = left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;

            if (left)
            {
                board.leftScoreContainer = container;
                board.leftScoreCounter = score;
                board.leftScoreSlash = slashImage;
                board.leftMaxScoreCounter = toWin;
                board.leftAgeVictoriesCounter = eras;
                board.leftBallCounter = balls.sceneObject;
            }
            else
            {
                board.rightScoreContainer = container;
                board.rightScoreCounter = score;
                board.rightScoreSlash = slashImage;
                board.rightMaxScoreCounter = toWin;
                board.rightAgeVictoriesCounter = eras;
                board.rightBallCounter = balls.sceneObject;
            }
        }

        // A dark socket with a red ball in it while the ball is still to come.
        static SceneObject BuildBallIcon()
        {
            var root = new SceneObject("Ball Icon");
            var rect = root.AddComponent<RectTransform>();
            rect.sizeDelta = new Vector2(22, 22);
            var socket = root.AddComponent<Image>();
            socket.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
            socket.color = BallOff;
            root.AddComponent<LayoutElement>().preferredWidth = 22;

            var ball = Rect(rect, "Ball", new Vector2(0.5f, 0.5f), new Vector2(16, 16), Vector2.zero);
            var ballImage = ball.sceneObject.AddComponent<Image>();
            ballImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
            ballImage.color = Leather;
            var toggle = root.AddComponent<Toggle>();
            // The toggle shows its graphic only while it is on, so turning it off leaves the empty
            // socket. Players cannot click it; its state is set from code.
            toggle.graphic = ballImage;
            toggle.interactable = false;
            return root;
        }

        internal static RectTransform Rect(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
        {
            var rt = new SceneObject(name).AddComponent<RectTransform>();
            rt.SetParent(parent, false);
            Place(rt, anchor, size, position);
            return rt;
        }

        /// <summary>
        /// Both anchors meet in one point, so size is the true width and height rather than an
        /// amount added to the parent's. With the pivot in the middle, position is the offset from
        /// that point to the centre.
        /// </summary>
        internal static void Place(RectTransform rt, Vector2 anchor, Vector2 size, Vector2 position)
        {
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
            rt.anchoredPosition = position;
        }

        internal static void Stretch(RectTransform rt)
        {
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.sizeDelta = Vector2.zero;
            rt.anchoredPosition = Vector2.zero;
        }

        /// <summary>
        /// The box starts centred, 300 wide and 1.4 times the font size high, such as 42 for size
        /// 30; callers here then replace it with Place or Stretch. Raycasts are off so text does
        /// not block input.
        /// </summary>
        internal static TextLabel Label(RectTransform parent, string name, string text, float size, Color color, TextAnchor alignment)
        {
            var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(300, size * 1.4f), Vector2.zero);
            var label = rt.sceneObject.AddComponent<TextLabel>();
            label.text = text;
            label.fontSize = size;
            label.color = color;
            label.alignment = alignment;
            label.richText = true;
            label.raycastTarget = false;
            return label;
        }
    }
}
