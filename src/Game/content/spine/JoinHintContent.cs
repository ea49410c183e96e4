/*
 * Builds three controller hints, for gamepad, keyboard and TV remote, on top of one another in the
 * same 320 by 150 panel. Each has a root carrying a selection component, and this code only
 * creates the shapes and hands them over; showing, tinting and moving them is left to those
 * components. Build is called by JoinContent once the manager is awake. Rect, Label, Place and
 * Stretch come from ScoreboardTemplate through the static using.
 */
using Engine;
using Engine.UI;
using Game.Content.Frontend;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Spine
{
    /// <summary>
    /// The join screens' controller hint, in the sky between the titles and the athletes: a pad whose bumpers two hands press on the beat
    /// when a pad started the mode, else each half's keys in its side's colour. The TV remote's panel is
    /// built too and stands aside by itself.
    /// </summary>
    public static class JoinHintContent
    {
        static readonly Color Body = new(0.16f, 0.17f, 0.22f, 1f);
        static readonly Color Key = new(0.93f, 0.92f, 0.88f, 1f);
        static readonly Color Glow = new(1f, 1f, 1f, 0.55f);
        static readonly Color Ink = new(0.1f, 0.09f, 0.14f, 1f);

        public static void Build(JoinGameManager join)
        {
            RectTransform canvas = MainMenuScene.Canvas("Controller Hint Canvas", 15);
            // Anchored to the middle of the canvas's bottom edge and raised 420, so its height is
            // measured from the bottom whatever the canvas's size.
            var panel = Rect(canvas, "Controller Selection", new Vector2(0.5f, 0f), new Vector2(320, 150), new Vector2(0f, 420f));
            Gamepad(panel, join);
            Keyboard(panel);
            TvRemote(panel, join);
        }

        static void Gamepad(RectTransform panel, JoinGameManager join)
        {
            var root = Rect(panel, "Gamepad Hint", new Vector2(0.5f, 0.5f), new Vector2(320, 150), Vector2.zero);
            var hints = root.sceneObject.AddComponent<ControllerSelectionGamepads>();
            hints.joinGameManager = join;
            // The component sits on the root and the shapes in this child group, so hiding the
            // group leaves the component running and able to show it again.
            var group = Rect(root, "Gamepad Button Group", new Vector2(0.5f, 0.5f), new Vector2(320, 150), Vector2.zero);
            hints.gamePadButtonGroup = group.sceneObject;
            // Later siblings draw over earlier ones, so creation order matters. The 80 by 30 glows
            // come before the 66 by 20 bumpers and show as a rim of 7 at the sides and 5 above and
            // below.
            hints.leftBumperGlow = Shape(group, "Left Bumper Glow", new Vector2(-78f, 26f), new Vector2(80, 30), Glow);
            hints.rightBumperGlow = Shape(group, "Right Bumper Glow", new Vector2(78f, 26f), new Vector2(80, 30), Glow);
            hints.leftBumper = Shape(group, "Left Bumper", new Vector2(-78f, 26f), new Vector2(66, 20), Key);
            hints.rightBumper = Shape(group, "Right Bumper", new Vector2(78f, 26f), new Vector2(66, 20), Key);
            // Created after the bumpers to cover their lower edge: the pad's top is at -18 + 40 =
            // 22, while the bumpers reach from 16 to 36. The stick and buttons follow so that they
            // lie on the pad.
            hints.gamePad = Shape(group, "Game Pad", new Vector2(0f, -18f), new Vector2(230, 80), Body);
            Shape(group, "Left Stick", new Vector2(-60f, -14f), new Vector2(34, 34), Ink);
            Shape(group, "Right Buttons", new Vector2(60f, -14f), new Vector2(34, 34), Ink);
            // The start position is read from the component's own handMinX, so the component must
            // be added first; negated, it puts the left hand as far out as the right.
            hints.leftHand = Shape(group, "Left Hand", new Vector2(-hints.handMinX, 46f), new Vector2(36, 40), Key);
            hints.rightHand = Shape(group, "Right Hand", new Vector2(hints.handMinX, 46f), new Vector2(36, 40), Key);
            TextLabel text = MainMenuDialogs.Localise(Label(group, "Pad Hint", "", 18, MainMenuScene.Ink, TextAnchor.MiddleCenter), "JOIN_PAD_HINT");
            Place(text.rectTransform, new Vector2(0.5f, 0f), new Vector2(320, 24), new Vector2(0f, -4f));
        }

        static void Keyboard(RectTransform panel)
        {
            var root = Rect(panel, "Keyboard Hint", new Vector2(0.5f, 0.5f), new Vector2(320, 150), Vector2.zero);
            var hints = root.sceneObject.AddComponent<ControllerSelectionKeyboard>();
            var keys = Rect(root, "Keyboard Objects", new Vector2(0.5f, 0.5f), new Vector2(320, 150), Vector2.zero);
            hints.keyboardObjects = keys.sceneObject;
            // The captions are plain text and repeat InputContent.LeftKeys and RightKeys, so a
            // change of keys there must be made here too. The caps mirror each other about x = 0,
            // with shift outermost as on a keyboard.
            hints.leftKeyboardButtons = new Image?[]
            {
                KeyCap(keys, "Left Shift", new Vector2(-190f, -20f), new Vector2(110, 44)),
                KeyCap(keys, "A", new Vector2(-100f, -20f), new Vector2(48, 44)),
            };
            hints.rightKeyboardButtons = new Image?[]
            {
                KeyCap(keys, "L", new Vector2(100f, -20f), new Vector2(48, 44)),
                KeyCap(keys, "Right Shift", new Vector2(190f, -20f), new Vector2(110, 44)),
            };
        }

        // never shown in this edition: it tints itself for the join screen and steps aside
        static void TvRemote(RectTransform panel, JoinGameManager join)
        {
            var root = Rect(panel, "TV Remote Hint", new Vector2(0.5f, 0.5f), new Vector2(320, 150), Vector2.zero);
            var hints = root.sceneObject.AddComponent<ControllerSelectionTvOS>();
            hints.joinGameManager = join;
            Shape(root, "Remote", new Vector2(0f, 0f), new Vector2(70, 140), Body);
            hints.touchpadGlow = Shape(root, "Touchpad Glow", new Vector2(0f, 32f), new Vector2(56, 56), Glow);
            hints.playButtonGlow = Shape(root, "Play Button Glow", new Vector2(0f, -30f), new Vector2(23, 23), Glow);
            // Uses the TV component's own handMinX, which is separate from the gamepad one.
            hints.leftHand = Shape(root, "Left Hand", new Vector2(-hints.handMinX, 0f), new Vector2(36, 40), Key);
            hints.rightHand = Shape(root, "Right Hand", new Vector2(hints.handMinX, 0f), new Vector2(36, 40), Key);
        }

        static Image KeyCap(RectTransform parent, string caption, Vector2 at, Vector2 size)
        {
            // The caption also names the object, as in "A Key", and is shown as it stands, without
            // localisation.
            Image cap = Shape(parent, caption + " Key", at, size, Key);
            TextLabel text = Label(cap.rectTransform, "Caption", caption, 18, Ink, TextAnchor.MiddleCenter);
            // Fills the whole cap, so the centred caption stays in its middle at either width, 48
            // or 110.
            Stretch(text.rectTransform);
            text.fontStyle = FontStyle.Bold;
            return cap;
        }

        /// <summary>
        /// The position is the offset of the shape's centre from its parent's centre, with y
        /// upwards.
        /// </summary>
        static Image Shape(RectTransform parent, string name, Vector2 at, Vector2 size, Color colour)
        {
            var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), size, at);
            var image = rt.sceneObject.AddComponent<Image>();
            image.sprite = ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect);
            // Slicing stretches the middle of the sprite but not its corners, so one rounded
            // sprite serves a 20-high bumper and a 140-high remote.
            image.type = Image.Type.Sliced;
            image.color = colour;
            // Hints are only for show and must not catch pointer events meant for something
            // beneath them.
            image.raycastTarget = false;
            return image;
        }
    }
}
