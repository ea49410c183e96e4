/*
 * Builds a hub scene of text panels and one button, plus two pitch scenes meant to be loaded
 * beside it. Register has to run first, since the builders look pitches up by name and the stepper
 * loads scenes by name. Build fills the fixed panels itself, then hands the changing labels and
 * the two scene references to a SceneStepper, which does the loading and rewrites those labels.
 * BuildPitch draws one pitch on a canvas of lower sorting order, so the hub stays on top. The
 * helpers at the end create the canvases, rectangles, images and labels for both.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;
using Framework;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A hub of anchored panels over two pitch scenes that a button steps through: each press unloads the
    /// pitch on show and loads the other beside the hub. The panels list the pitch values, the bouncy ones
    /// as a mask, and how often each pitch was shown.
    /// </summary>
    public static class SceneStepTestScene
    {
        public const string Name = "SceneStepTest";
        /// <summary>
        /// Both pitch names serve twice: as the key a scene is registered under and as the
        /// SceneReference the stepper loads. PitchOf also compares against Tundra.
        /// </summary>
        public const string Meadow = "SceneStepTest Meadow";
        public const string Tundra = "SceneStepTest Tundra";

        /// <summary>
        /// The alpha of 0.88 lets a little of the pitch behind show through the hub's panels.
        /// </summary>
        static readonly Color Panel = new(0.1f, 0.12f, 0.16f, 0.88f);
        static readonly Color Face = new(0.22f, 0.42f, 0.72f, 1f);
        static readonly Color Ink = new(0.96f, 0.96f, 0.92f, 1f);
        static readonly Color Accent = new(0.98f, 0.74f, 0.2f, 1f);

        /// <summary>The pitch values and the three scenes, hub first.</summary>
        public static void Register()
        {
            // The hub's texts and BuildPitch read the pitch values, so these have to be registered
            // before any of the scenes is built.
            SandboxPitches.Register();
            RegisterScene(Name, Build);
            RegisterScene(Meadow, () => BuildPitch(Meadow));
            RegisterScene(Tundra, () => BuildPitch(Tundra));
        }

        /// <summary>The pitch value a pitch scene shows.</summary>
        public static string PitchOf(string sceneName) => sceneName == Tundra ? "Ice" : "Turf";

        static void RegisterScene(string name, System.Action build)
        {
            // A name already known is skipped, so calling Register again neither adds a scene
            // twice nor replaces its builder.
            if (Scenes.IndexOf(name) < 0) Scenes.Register(name, build);
        }

        public static void Build()
        {
            RectTransform root = MakeCanvas("Canvas", 0);
            // Only the hub makes an EventSystem; the pitch scenes leave it out because they are
            // loaded while the hub's is still there.
            _ = new SceneObject("EventSystem").AddComponent<EventSystem>();

            // Header: stretched across the top, inset from both sides.
            RectTransform header = Panelled(root, "Header");
            // With the pivot on the top edge, height and offset are measured downwards: the header
            // covers 16 to 76 units below the top, leaving 20 before the upper panels at 96.
            header.pivot = new Vector2(0.5f, 1f);
            header.SetAnchors(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Top);
            header.SetLocalHeight(60);
            header.SetLeftMargin(24);
            header.SetRightMargin(24);
            header.SetLocalOffsetY(-16);
            Text(header, "Title", "Scene references and pitch values", 28, Accent, TextAnchor.MiddleCenter);

            // Corners, each placed by its presets.
            RectTransform pitches = Corner(root, "Pitches", RectLayoutHorizontalAnchor.Left, RectLayoutVerticalAnchor.Top, new Vector2(400, 200), new Vector2(24, -96));
            TextLabel list = Text(pitches, "List", ListPitches(), 20, Ink, TextAnchor.UpperLeft);

            // Offsets point inwards from the anchored corner, so x is negative on the right and y
            // is negative at the top.
            RectTransform bouncy = Corner(root, "Bouncy", RectLayoutHorizontalAnchor.Right, RectLayoutVerticalAnchor.Top, new Vector2(400, 200), new Vector2(-24, -96));
            Text(bouncy, "Mask", DescribeBouncy(), 20, Ink, TextAnchor.UpperLeft);

            RectTransform shown = Corner(root, "Shown", RectLayoutHorizontalAnchor.Left, RectLayoutVerticalAnchor.Bottom, new Vector2(400, 130), new Vector2(24, 24));
            // Stands until the stepper's first Step writes the name of the scene being loaded.
            TextLabel status = Text(shown, "Status", "Loading…", 22, Ink, TextAnchor.UpperLeft);

            RectTransform visits = Corner(root, "Visits", RectLayoutHorizontalAnchor.Right, RectLayoutVerticalAnchor.Bottom, new Vector2(400, 130), new Vector2(-24, 24));
            // Starts empty: the stepper fills in the counts once a load has finished.
            TextLabel visitCounts = Text(visits, "Counts", "", 20, Ink, TextAnchor.UpperLeft);

            // The button sits at the bottom middle.
            RectTransform buttonRect = Corner(root, "Next Scene", RectLayoutHorizontalAnchor.Middle, RectLayoutVerticalAnchor.Bottom, new Vector2(240, 64), new Vector2(0, 40));
            Image face = buttonRect.GetComponent<Image>()!;
            face.color = Face;
            // Corner paints its panel with raycasts off, so the button's face has to turn them on
            // again to be clickable.
            face.raycastTarget = true;
            Text(buttonRect, "Caption", "Next scene", 26, Ink, TextAnchor.MiddleCenter);
            Button button = buttonRect.sceneObject.AddComponent<Button>();

            SceneStepper stepper = new SceneObject("Scene Stepper").AddComponent<SceneStepper>();
            // The stepper takes its first step in OnStart, and Step does nothing on an empty list,
            // so the stops must be set before then. With neither loaded it starts at index 0,
            // Meadow; after Tundra, (1 + 1) % 2 leads back to Meadow.
            stepper.stops = new List<SceneReference> { new(Meadow), new(Tundra) };
            stepper.status = status;
            stepper.visits = visitCounts;
            stepper.pitchList = list;
            button.onClick.AddListener(stepper.Step);
        }

        /// <summary>A pitch scene: its own canvas behind the hub, painted in the pitch's colour.</summary>
        public static void BuildPitch(string sceneName)
        {
            // PitchOf gives Ice for Tundra and Turf for every other name, so a further pitch scene
            // would look like Meadow until PitchOf knows it.
            SandboxPitch pitch = ScriptableEnum.GetValue<SandboxPitch>(PitchOf(sceneName));
            RectTransform root = MakeCanvas(sceneName, -10);
            RectTransform ground = Rect(root, "Ground");
            ground.SetAnchors(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Stretch);
            ground.SetMargins(0, 0, 0, 0);
            Paint(ground, pitch.colour);

            // The strip: stretched, with a wide inset, and a crease across it.
            RectTransform strip = Rect(root, "Strip");
            strip.SetAnchors(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Stretch);
            // On a 1280 by 720 canvas these margins leave a strip 160 wide and 320 high; a larger
            // canvas enlarges the strip, not the inset.
            strip.SetMargins(560, 560, 200, 200);
            // Moves each channel 35% of the way to white, so Turf's red goes from 0.3 to 0.545.
            Paint(strip, Color.Lerp(pitch.colour, Color.white, 0.35f));
            RectTransform crease = Rect(strip, "Crease");
            crease.SetAnchors(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Top);
            crease.SetLeftMargin(10);
            crease.SetRightMargin(10);
            crease.SetLocalHeight(6);
            crease.SetLocalOffsetY(-60);
            Paint(crease, Ink);

            // Made with Rect rather than Panelled, so the name has no panel behind it and sits
            // straight on the painted pitch.
            RectTransform caption = Rect(root, "Caption");
            caption.SetAnchors(RectLayoutHorizontalAnchor.Middle, RectLayoutVerticalAnchor.Middle);
            caption.SetLocalDimensions(new Vector2(520, 120));
            Text(caption, "Name", "<b>" + pitch.name + "</b>\n" + pitch.description, 30, Ink, TextAnchor.MiddleCenter);
        }

        // --- texts ---

        static string ListPitches()
        {
            // Built once with the hub and not refreshed. The invariant culture keeps a point in
            // the bounce, as in 0.60, and the # is written here because ToHtmlStringRGB returns
            // bare hex digits.
            var text = new StringBuilder("<b>Pitches</b>\n");
            foreach (SandboxPitch p in ScriptableEnum.GetValues<SandboxPitch>())
                text.Append(CultureInfo.InvariantCulture, $"{p.Index}  <color=#{ColorUtility.ToHtmlStringRGB(p.colour)}>{p.name}</color>  bounce {p.bounce:0.00}  {p.GUID}\n");
            return text.ToString();
        }

        static string DescribeBouncy()
        {
            // The threshold is inclusive, so a pitch left at SandboxPitch's default bounce of 0.5
            // counts as bouncy.
            var mask = new ScriptableEnumMask<SandboxPitch>();
            foreach (SandboxPitch p in ScriptableEnum.GetValues<SandboxPitch>())
                if (p.bounce >= 0.5f) mask.Add(p);
            var names = new List<string>();
            foreach (ScriptableEnum p in mask.GetRawValues()) names.Add(p.name);
            // Base 2 conversion drops leading zeros, so the text is padded to one digit per pitch:
            // with three pitches a mask of 3 reads 011, lowest bit on the right.
            string bits = System.Convert.ToString(mask.GetBitMask(), 2).PadLeft(ScriptableEnum.GetCount<SandboxPitch>(), '0');
            return "<b>Bouncy pitches</b>\nmask " + bits + "\n" + string.Join(", ", names);
        }

        // --- building blocks ---

        static RectTransform MakeCanvas(string name, int order)
        {
            var canvas = new SceneObject(name).AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = order;
            CanvasScaler scaler = canvas.sceneObject.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(1280, 720);
            scaler.matchWidthOrHeight = 0.5f;
            return canvas.rectTransform;
        }

        static RectTransform Rect(RectTransform parent, string name)
        {
            var rt = new SceneObject(name).AddComponent<RectTransform>();
            // Passing false keeps the local values instead of preserving the world placement, so
            // the anchors and offsets set afterwards start from the parent's frame.
            rt.SetParent(parent, false);
            return rt;
        }

        static RectTransform Panelled(RectTransform parent, string name)
        {
            RectTransform rt = Rect(parent, name);
            Paint(rt, Panel);
            return rt;
        }

        static RectTransform Corner(RectTransform parent, string name, RectLayoutHorizontalAnchor h, RectLayoutVerticalAnchor v, Vector2 size, Vector2 offset)
        {
            RectTransform rt = Panelled(parent, name);
            // Anchors come first because the pivot is read back from them. Left and Top give the
            // pivot (0, 1). This suits point anchors only: for a stretched axis, Min is just its
            // lower end.
            rt.SetAnchors(h, v);
            // The pivot sits on the anchored corner, so the offset is an inset from that corner.
            rt.pivot = new Vector2(rt.GetHorizontalAnchor().Min, rt.GetVerticalAnchor().Min);
            rt.SetLocalDimensions(size);
            rt.SetLocalOffset(offset);
            return rt;
        }

        static Image Paint(RectTransform rt, Color color)
        {
            Image image = rt.sceneObject.AddComponent<Image>();
            image.color = color;
            // Images ignore raycasts unless the caller turns them on, so backgrounds do not catch
            // clicks meant for the button.
            image.raycastTarget = false;
            return image;
        }

        static TextLabel Text(RectTransform parent, string name, string text, float size, Color color, TextAnchor alignment)
        {
            RectTransform rt = Rect(parent, name);
            rt.SetAnchors(RectLayoutHorizontalAnchor.Stretch, RectLayoutVerticalAnchor.Stretch);
            // The label fills its parent less this inset, so a 400 by 200 panel leaves 376 by 184
            // for text; resizing the panel resizes the label too.
            rt.SetMargins(12, 12, 8, 8);
            TextLabel label = rt.sceneObject.AddComponent<TextLabel>();
            label.text = text;
            label.fontSize = size;
            label.color = color;
            label.alignment = alignment;
            label.raycastTarget = false;
            return label;
        }
    }
}
