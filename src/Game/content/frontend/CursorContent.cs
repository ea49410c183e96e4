/*
 * Builds the persistent cursor controller and the inactive canvas template it is given.
 * CreateController returns the existing controller if there is one; otherwise it makes the object
 * inactive, attaches the template from BuildTemplate and only then activates it. The template
 * holds two overlay canvases at opposite ends of the sorting order, one for the click blocker and
 * one for the pointer.
 */
using Engine;
using Engine.UI;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The cursor canvas (the game's pointer drawn over every canvas, and a clear blocker under every game
    /// canvas that catches only the clicks that miss the UI) and its controller, made once at start-up.
    /// </summary>
    public static class CursorContent
    {
        public const string ControllerName = "Cursor Controller";
        /// <summary>
        /// The game's canvases have to sort between these two, as the agreement canvas at 10 and
        /// the award popup at 50 do.
        /// </summary>
        public const int BlockerOrder = -1000, CursorOrder = 1000;
        static readonly Color Ink = new(0.98f, 0.74f, 0.2f, 1f);

        /// <summary>Makes the persistent controller; a second call finds it and does nothing.</summary>
        public static CursorController CreateController()
        {
            CursorController? existing = CursorController.Instance;
            if (existing) return existing!;
            var obj = new SceneObject(ControllerName);
            // Kept inactive so that the controller's start-up callbacks do not run before its
            // template is assigned.
            obj.SetActive(false);
            var controller = obj.AddComponent<CursorController>();
            controller.cursorCanvasTemplate = BuildTemplate();
            obj.SetActive(true);
            return controller;
        }

        static CursorCanvas BuildTemplate()
        {
            var root = new SceneObject("Cursor Canvas");
            // Stays inactive as a template, so a copy made from it has to be activated.
            root.SetActive(false);
            // The controller holds on to this object across scenes, so it must not be unloaded
            // with the scene that made it.
            Engine.Scenes.MarkPersistent(root);
            var canvas = root.AddComponent<CursorCanvas>();

            RectTransform under = Canvas(root, "Input Blocker Canvas", BlockerOrder);
            var blocker = Rect(under, "Input Blocker", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            Stretch(blocker);
            blocker.sceneObject.AddComponent<ClickableRect>();
            canvas.inputBlocker = blocker.sceneObject;

            RectTransform over = Canvas(root, "Custom Cursor Canvas", CursorOrder);
            // the tip of the arrow sits on the mouse
            var pointer = Rect(over, "Custom Cursor", new Vector2(0.5f, 0.5f), new Vector2(26, 26), Vector2.zero);
            // Puts the pivot at the top left corner, so positioning the pointer places that corner
            // and not its middle.
            pointer.pivot = new Vector2(0f, 1f);
            var outline = pointer.sceneObject.AddComponent<Image>();
            outline.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Triangle);
            outline.color = new Color(0.1f, 0.09f, 0.14f, 1f);
            // The pointer is the topmost thing under the mouse; if it took raycasts, it would
            // catch clicks meant for the buttons below.
            outline.raycastTarget = false;
            // An 18 wide face centred on the 26 wide triangle leaves an outline of 4 on each side.
            var face = Rect(pointer, "Face", new Vector2(0.5f, 0.5f), new Vector2(18, 18), Vector2.zero);
            var faceImage = face.sceneObject.AddComponent<Image>();
            faceImage.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Triangle);
            faceImage.color = Ink;
            faceImage.raycastTarget = false;
            canvas.customCursor = pointer.sceneObject.AddComponent<CustomCursor>();
            return canvas;
        }

        /// <summary>
        /// The component type is written out in full because this method's own name hides it.
        /// </summary>
        static RectTransform Canvas(SceneObject parent, string name, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.SetParent(parent.transform, false);
            var canvas = obj.AddComponent<Engine.Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = order;
            return canvas.rectTransform;
        }
    }
}
