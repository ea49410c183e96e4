/*
 * Registers a scene for each event card in OlympicSeries.EventCards, one for half-time and one for
 * the end of the games. The builders share a path: Camera sets up the view and input, Line writes
 * the captions, and Advance adds the TitleCardScene that holds the display time and the scene to
 * follow. Golds and medals are read from OlympicGlobals.Instance, which has to exist by the time a
 * card is built because nothing here checks it for null. The half-time card also walks
 * OlympicResultsScene.Events, so its medals keep the order of the final score.
 */
using System.Globalization;
using Engine;
using Game.Content.Spine;
using Platform.Localisation;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The cards between the events: each event's title (its name and buttons, with the golds so far), the
    /// half-time card with a medal for every event played, and the end card that closes the games.
    /// </summary>
    public static class OlympicCards
    {
        public const float EventCardSeconds = 3f, HalfTimeSeconds = 4.5f, EndSeconds = 4f;
        public const string NameLabel = "Event Name", MedalRowName = "Medal Row";

        static readonly Color Backdrop = new(0.12f, 0.2f, 0.4f, 1f), HalfTimeBackdrop = new(0.1f, 0.26f, 0.3f, 1f),
            EndBackdrop = new(0.08f, 0.12f, 0.26f, 1f), Gold = new(1f, 0.84f, 0.3f, 1f), Soft = new(0.85f, 0.9f, 1f, 1f),
            Silver = new(0.78f, 0.8f, 0.86f, 1f), Bronze = new(0.8f, 0.5f, 0.25f, 1f), None = new(0.35f, 0.38f, 0.46f, 1f);

        public static void Register()
        {
            foreach (var card in OlympicSeries.EventCards)
            {
                // The builder runs only when its scene is built, so it captures a local of its own
                // and keeps this card's name and keys.
                var c = card;
                Engine.Scenes.Register(c.card, () => BuildEventCard(c.card, c.nameKey, c.hintKey));
            }
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_TITLE_HALF_TIME, BuildHalfTime);
            Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_TITLE_END, BuildEnd);
        }

        /// <summary>
        /// The method's name hides the Camera type inside this class, which is why the component is
        /// written out as Engine.Camera.
        /// </summary>
        static void Camera(Color backdrop)
        {
            var cam = new SceneObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Engine.Camera>().backgroundColor = backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 12f;
            InputContent.AddInputManager();
        }

        static WorldText Line(string name, float y, float size, string text, Color color)
        {
            WorldText t = ArenaContent.Caption(name, new Vector3(0f, y, 0f), size);
            t.text = text;
            t.color = color;
            return t;
        }

        /// <summary>
        /// The following scene is looked up from the card's own scene name, so a caller must pass
        /// the name the card is registered under.
        /// </summary>
        static void Advance(string card, float seconds)
        {
            var scene = new SceneObject("Title Card").AddComponent<TitleCardScene>();
            scene.displayTime = seconds;
            scene.AssignNextScene(OlympicSeries.NextAfter(card));
        }

        /// <summary>
        /// The localised text holds the placeholders. Arguments it does not use are ignored, but a
        /// text that asks for more than it is given, such as {1} with one argument, throws a
        /// FormatException.
        /// </summary>
        static string Format(string key, params object[] args) =>
            string.Format(CultureInfo.InvariantCulture, Localization.GetOrKey(key), args);

        public static void BuildEventCard(string card, string nameKey, string hintKey)
        {
            Camera(Backdrop);
            OlympicsContent.AddRings();
            Line("Next", 1.25f, 0.36f, Localization.GetOrKey("OLYMPIC_CARD_NEXT"), Soft);
            Line(NameLabel, 0.35f, 0.95f, Localization.GetOrKey(nameKey), Gold);
            // the buttons once more, while nothing moves: the event's own caption is small
            Line("Buttons", -0.75f, 0.3f, Localization.GetOrKey(hintKey), Color.white);
            Line("Golds", -1.6f, 0.34f, Format("OLYMPIC_CARD_GOLDS", OlympicGlobals.Instance!.GetGoldMedalCount()), Gold);
            Advance(card, EventCardSeconds);
        }

        /// <summary>Halfway: a medal for each event played so far, in the order of the final score.</summary>
        public static void BuildHalfTime()
        {
            Camera(HalfTimeBackdrop);
            OlympicsContent.AddRings();
            OlympicGlobals olympics = OlympicGlobals.Instance!;
            Line("Title", 0.9f, 1f, Localization.GetOrKey("OLYMPIC_HALF_TIME_TITLE"), Gold);

            // Counted in a pass of its own, since the row can only be centred once its length is
            // known. An event without an entry counts as not played and gets no medal at all, not
            // even a grey one.
            int played = 0;
            foreach (var e in OlympicResultsScene.Events)
                if (olympics.olympicMedalScores.ContainsKey(e.name)) played++;
            Line("Score", -0.15f, 0.4f, Format("OLYMPIC_HALF_TIME_SCORE", olympics.GetGoldMedalCount(), played), Color.white);

            var row = new SceneObject(MedalRowName);
            const float spacing = 1.05f;
            int i = 0;
            foreach (var e in OlympicResultsScene.Events)
            {
                if (!olympics.olympicMedalScores.ContainsKey(e.name)) continue;
                // Centres the row on x = 0: three played events stand at -1.05, 0 and 1.05, four
                // at -1.575, -0.525, 0.525 and 1.575.
                float x = spacing * (i - (played - 1) * 0.5f);
                var medal = new SceneObject("Medal " + e.name);
                medal.transform.SetParent(row.transform, false);
                medal.transform.position = new Vector3(x, -1.35f, 0f);
                medal.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
                var r = medal.AddComponent<SpriteRenderer>();
                r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
                r.color = LevelColour(olympics.GetMedalLevel(e.name, -1));
                r.sortingOrder = 5;
                WorldText caption = ArenaContent.Caption("Caption " + e.name, new Vector3(x, -1.9f, 0f), 0.16f);
                caption.text = Localization.GetOrKey(e.key);
                // The caption hangs on the row and not on the medal, whose scale of 0.55 would
                // shrink the text; passing true keeps it at the place it was given.
                caption.transform.SetParent(row.transform, true);
                i++;
            }
            Advance(Game.Spine.Scenes.OLYMPIC_TITLE_HALF_TIME, HalfTimeSeconds);
        }

        /// <summary>
        /// Levels above 3 still show gold, and 0 or anything negative, such as the -1 passed as the
        /// fallback argument, shows the grey of None.
        /// </summary>
        public static Color LevelColour(int level) => level >= 3 ? Gold : level == 2 ? Silver : level == 1 ? Bronze : None;

        /// <summary>The games close; the golds stay on the card until the menu.</summary>
        public static void BuildEnd()
        {
            Camera(EndBackdrop);
            OlympicsContent.AddRings();
            Line("Title", 0.7f, 0.95f, Localization.GetOrKey("OLYMPIC_END_TITLE"), Gold);
            Line("Golds", -0.4f, 0.45f, Format("OLYMPIC_CARD_GOLDS", OlympicGlobals.Instance!.GetGoldMedalCount()), Color.white);
            Line("Farewell", -1.2f, 0.34f, Localization.GetOrKey("OLYMPIC_END_SUBTITLE"), Soft);
            Advance(Game.Spine.Scenes.OLYMPIC_TITLE_END, EndSeconds);
        }
    }
}
