/*
 * Builds a static showcase picture from procedural sprites, a mesh, lines, particles and text, so
 * that the renderer's features can be judged in one view. Build first makes sure the sorting
 * layers and sprites exist, then sets up the camera with its colour grade, then calls one method
 * per element of the picture. Most of these go through Sprite, which creates an object with a
 * SpriteRenderer. The elements share no state beyond the palette and the registered names; what
 * covers what is settled by sorting layer, then order, with depth used among the hills.
 */
using System.Collections.Generic;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A sunny afternoon at the ground that shows every drawing feature: layered silhouettes on a sky
    /// gradient, sorted sprites (an athlete as one sorting group), a masked spyglass view, vertex-coloured
    /// bunting, a textured boundary rope, confetti particles, outlined world text and a warm colour grade.
    /// </summary>
    public static class RenderTestScene
    {
        public const string Name = "RenderTest";

        // palette: a late-summer afternoon
        static readonly Color SkyTop = Hex(0x5FA8E8), SkyLow = Hex(0xCFE8F5);
        static readonly Color FarHill = Hex(0x9CC3C9), MidHill = Hex(0x6FA86A), NearHill = Hex(0x3F7F4A);
        static readonly Color Grass = Hex(0x58B04F), Pitch = Hex(0xE3CF8E), Outline = Hex(0x1E1A24);
        static readonly Color TeamA = Hex(0xE2463F), TeamB = Hex(0x2F6FD6), Skin = Hex(0xF2C194), Hair = Hex(0x5A3A22);
        /// <summary>
        /// Pairs of x and y in the range 0 to 1, running from the bottom left corner over the ridge
        /// to the bottom right, so the base is flat. The three hill ranges share this one shape and
        /// differ by scale, tint and flip.
        /// </summary>
        static readonly float[] HillOutline = { 0f, 0f, 0f, 0.35f, 0.12f, 0.55f, 0.28f, 0.78f, 0.42f, 0.62f, 0.55f, 0.9f, 0.7f, 0.7f, 0.84f, 0.82f, 1f, 0.45f, 1f, 0f };
        static readonly Color Wood = Hex(0xF4E2B8), Sun = Hex(0xFFE27A);

        public static void Build()
        {
            // Both calls must come before the scene is filled: Sprite assigns layers by name and
            // fetches sprites by name, so the names have to exist by then.
            EnsureLayers();
            RegisterSprites();

            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            var camera = cam.AddComponent<Camera>();
            camera.backgroundColor = SkyTop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;
            var grade = cam.AddComponent<ColorGrading>();
            // WarmLook is handed over as a function and baked into a lookup texture here, so
            // changing its numbers has no effect until the scene is built again.
            grade.lookupTexture = ColorGrading.CreateLut(16, WarmLook);
            grade.contribution = 0.65f;

            Sky();
            Hills();
            Ground();
            // The two wickets stand at -4.6 and 4.9, whose midpoint 0.15 is the pitch's centre in
            // Ground. Move them together with the pitch.
            Wickets(new Vector3(-4.6f, -1.3f, 0));
            Wickets(new Vector3(4.9f, -1.3f, 0));
            Athlete("Batter", new Vector3(-3.4f, -1.0f, 0), TeamA, 1);
            Athlete("Bowler", new Vector3(2.6f, -1.1f, 0), TeamB, -1);
            Ball(new Vector3(0.4f, 0.2f, 0));
            Bunting();
            Rope();
            Spyglass(new Vector3(6.2f, 2.5f, 0));
            Flag(new Vector3(-7.2f, -1.25f, 0));
            Confetti();
            Banner();
        }

        /// <summary>
        /// Takes six digits, red first, and makes the colour opaque: 0x5FA8E8 gives 95, 168 and 232
        /// over 255, or about 0.37, 0.66 and 0.91. The sprite recipes take eight digits with alpha
        /// last, so a value can't be copied between the two unchanged.
        /// </summary>
        static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

        // a touch more contrast and warmth, gentle on skin tones
        static (float, float, float) WarmLook(float r, float g, float b)
        {
            // An S-curve that leaves 0, 0.5 and 1 where they are, darkens what is below the middle
            // and brightens what is above: 0.25 becomes about 0.216 and 0.75 about 0.784.
            static float Curve(float x) => x + 0.18f * x * (1f - x) * (2f * x - 1f) * 2f;
            // The weights add up to 1, so for a grey l equals the input and the saturation step
            // below changes nothing.
            float l = 0.3f * r + 0.59f * g + 0.11f * b;
            // Pushing channels 12% away from the brightness can leave the 0 to 1 range: pure red
            // has l = 0.3, which gives sr = 1.084 and sg = -0.036. The clamps at the end bring
            // such values back.
            float sr = l + (r - l) * 1.12f, sg = l + (g - l) * 1.12f, sb = l + (b - l) * 1.12f;
            // The uneven factors make the warmth: mid grey 0.5 comes out as 0.53, 0.505 and 0.47,
            // and white as 1, 1 and 0.94.
            return (Clamp(Curve(sr) * 1.04f + 0.01f), Clamp(Curve(sg) * 1.01f), Clamp(Curve(sb) * 0.94f));
        }

        static float Clamp(float x) => x < 0 ? 0 : x > 1 ? 1 : x;

        static void RegisterSprites()
        {
            // The hill's name answers for the whole set, so a second build skips all the
            // registrations below.
            if (ProceduralSprites.IsRegistered("RenderTest/Hill")) return;
            ProceduralSprites.Register("RenderTest/Hill", new SpriteRecipe
            {
                shape = SpriteShape.Polygon, width = 512, height = 128, pixelsPerUnit = 128,
                points = HillOutline,
            });
            ProceduralSprites.Register("RenderTest/Sky", new SpriteRecipe { shape = SpriteShape.Rectangle, width = 4, height = 256, pixelsPerUnit = 256, gradient = SpriteGradient.Vertical, fill = 0xD8EEF6FF, fill2 = 0x4F98DEFF });
            ProceduralSprites.Register("RenderTest/Cloud", new SpriteRecipe { shape = SpriteShape.Capsule, width = 256, height = 96, pixelsPerUnit = 128, softness = 3 });
            // The pivot sits nine tenths of the way up, so a limb turns about its shoulder or hip.
            // The sprite is 1 unit tall, of which 0.9 hangs below that point.
            ProceduralSprites.Register("RenderTest/Limb", new SpriteRecipe { shape = SpriteShape.Capsule, width = 48, height = 160, pixelsPerUnit = 160, outlineWidth = 5, outline = 0x1E1A24FF, pivotY = 0.9f });
            ProceduralSprites.Register("RenderTest/Torso", new SpriteRecipe { shape = SpriteShape.Capsule, width = 96, height = 176, pixelsPerUnit = 160, outlineWidth = 5, outline = 0x1E1A24FF });
            ProceduralSprites.Register("RenderTest/Head", new SpriteRecipe { shape = SpriteShape.Circle, width = 128, height = 128, pixelsPerUnit = 160, outlineWidth = 5, outline = 0x1E1A24FF });
            // With the pivot at the bottom, a stump's position is the spot it stands on, and
            // scaling it in y makes it grow upwards. Flag relies on this for its pole.
            ProceduralSprites.Register("RenderTest/Stump", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 24, height = 160, cornerRadius = 10, pixelsPerUnit = 160, outlineWidth = 4, outline = 0x1E1A24FF, pivotY = 0 });
            ProceduralSprites.Register("RenderTest/Stripes", new SpriteRecipe { shape = SpriteShape.Rectangle, width = 256, height = 256, pixelsPerUnit = 128, gradient = SpriteGradient.Radial, fill = 0xFFF3C4FF, fill2 = 0xF29E4CFF });
            ProceduralSprites.Register("RenderTest/Pennant", new SpriteRecipe { shape = SpriteShape.RoundedRectangle, width = 160, height = 96, cornerRadius = 8, pixelsPerUnit = 160, gradient = SpriteGradient.Horizontal, fill = 0xE2463FFF, fill2 = 0xF08A3CFF, outlineWidth = 5, outline = 0x1E1A24FF, pivotX = 0, pivotY = 0.5f });
            // The fill is fully transparent, so the ring can lie over the spyglass view and hide
            // only what is under its outline.
            ProceduralSprites.Register("RenderTest/Ring", new SpriteRecipe { shape = SpriteShape.Circle, width = 256, height = 256, pixelsPerUnit = 128, fill = 0x00000000, outlineWidth = 12, outline = 0x1E1A24FF });
        }

        /// <summary>
        /// Puts "Background" under every layer and "Foreground" over them, keeping the layers other scenes
        /// added before (the bodies' among them) where they are.
        /// </summary>
        internal static void EnsureLayers()
        {
            SortingLayer[] present = SortingLayer.layers;
            bool back = false, front = false;
            int nextId = 1;
            foreach (SortingLayer l in present)
            {
                back |= l.name == "Background";
                front |= l.name == "Foreground";
                // Ends one above the highest id in use and never below 1, so a new layer can't
                // take over an existing id.
                nextId = System.Math.Max(nextId, l.id + 1);
            }
            // With both layers present nothing is redefined, so repeated calls leave the list as
            // it is.
            if (back && front) return;
            var pairs = new List<(string, int)>();
            if (!back) pairs.Add(("Background", nextId++));
            // The list runs from bottom to top, and existing layers keep their ids. Starting from
            // just Default with id 0, the result is Background 1, Default 0, Foreground 2.
            foreach (SortingLayer l in present) pairs.Add((l.name, l.id));
            if (!front) pairs.Add(("Foreground", nextId));
            SortingLayer.Define(pairs.ToArray());
        }

        /// <summary>
        /// Position and scale are local: with a parent they are relative to it, without one they
        /// are world values. The renderer is returned so that callers can go on to set a flip, draw
        /// mode, mask or material, or hang children on its transform.
        /// </summary>
        static SpriteRenderer Sprite(string name, string sprite, Vector3 position, Vector3 scale, Color color, string layer = "Default", int order = 0, Transform? parent = null)
        {
            var obj = new SceneObject(name);
            if (parent != null) obj.transform.SetParent(parent, false);
            obj.transform.localPosition = position;
            obj.transform.localScale = scale;
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            r.color = color;
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            return r;
        }

        static void Sky()
        {
            // The sprite is only 4 pixels wide at 256 per unit, or 0.0156 units, so a scale of
            // 1200 makes it 18.75 wide. Its height is 1 unit, stretched to 10.
            Sprite("Sky", "RenderTest/Sky", new Vector3(0, 0, 20), new Vector3(1200f, 10f, 1f), Color.white, "Background", -100);
            // The soft glow lies one order below the disc at the same spot, so it shows as a halo
            // around it.
            Sprite("Sun", ProceduralSprites.Names.SoftDot, new Vector3(-5.2f, 3.0f, 19), new Vector3(2.6f, 2.6f, 1), new Color(1f, 0.95f, 0.7f, 0.9f), "Background", -95);
            Sprite("Sun disc", ProceduralSprites.Names.Circle, new Vector3(-5.2f, 3.0f, 19), new Vector3(1.1f, 1.1f, 1), Sun, "Background", -94);
            Sprite("Cloud", "RenderTest/Cloud", new Vector3(-1.5f, 3.2f, 18), new Vector3(1.6f, 1f, 1), new Color(1, 1, 1, 0.9f), "Background", -90);
            Sprite("Cloud", "RenderTest/Cloud", new Vector3(2.8f, 3.7f, 18), new Vector3(1.1f, 0.8f, 1), new Color(1, 1, 1, 0.8f), "Background", -90);
        }

        static void Hills()
        {
            // three depths: farther first by z, all at one order
            Sprite("Far hills", "RenderTest/Hill", new Vector3(-1f, 0.2f, 15), new Vector3(5f, 3.2f, 1), FarHill, "Background", -10);
            // Mirrored so that its ridge does not repeat the outline of the ranges in front and
            // behind.
            Sprite("Mid hills", "RenderTest/Hill", new Vector3(3.5f, -0.3f, 10), new Vector3(3.8f, 2.6f, 1), MidHill, "Background", -10).flipX = true;
            Sprite("Near hills", "RenderTest/Hill", new Vector3(-4.5f, -0.7f, 5), new Vector3(3.2f, 2.0f, 1), NearHill, "Background", -10);
        }

        static void Ground()
        {
            var grass = Sprite("Grass", ProceduralSprites.Names.RoundedRect, new Vector3(0, -3.2f, 0), Vector3.one, Grass, "Background", 0);
            // Sliced mode takes its measure from size and keeps the rounded corners undistorted,
            // which is why the scale stays at one. The mode is set before the size it applies to.
            grass.drawMode = SpriteDrawMode.Sliced;
            grass.size = new Vector2(17.5f, 3.6f);
            var pitch = Sprite("Pitch", ProceduralSprites.Names.OutlinedRoundedRect, new Vector3(0.15f, -1.5f, 0), Vector3.one, Pitch, "Background", 1);
            pitch.drawMode = SpriteDrawMode.Sliced;
            pitch.size = new Vector2(11.5f, 0.9f);
            // Seven faint white strips, 2.5 apart from -7.5 to 7.5, lighten the grass by blending
            // at 7% alpha.
            for (int i = 0; i < 7; i++)
                Sprite("Mow stripe", ProceduralSprites.Names.Square, new Vector3(-7.5f + i * 2.5f, -3.4f, 0), new Vector3(1.2f, 2.6f, 1), new Color(1, 1, 1, 0.07f), "Background", 2);
        }

        static void Wickets(Vector3 at)
        {
            // The stumps stand at -0.16, 0 and 0.16. Each is 0.15 wide, so a gap of 0.01 remains
            // between them.
            for (int i = -1; i <= 1; i++)
                Sprite("Stump", "RenderTest/Stump", at + new Vector3(i * 0.16f, 0, 0), Vector3.one, Wood, "Default", 0);
            // A stump is 1 unit tall, so 1.02 sets the bails on top.
            Sprite("Bails", ProceduralSprites.Names.OutlinedCapsule, at + new Vector3(0, 1.02f, 0), new Vector3(0.45f, 0.35f, 1), Wood, "Default", 1);
            Sprite("Shadow", ProceduralSprites.Names.SoftShadow, at + new Vector3(0, 0.02f, 0), new Vector3(0.9f, 0.6f, 1), Color.white, "Default", -5);
        }

        /// <summary>
        /// The facing value must be 1 or -1, as it multiplies the limb angles and the offsets of
        /// head and eyes: the eyes sit at 0.16 and 0.32 for 1, and at -0.16 and -0.32 for -1. The
        /// points where limbs attach are not mirrored.
        /// </summary>
        static void Athlete(string name, Vector3 at, Color team, int facing)
        {
            var root = new SceneObject(name);
            root.transform.position = at;
            // The group makes the figure sort as one item with order 5. The orders used below,
            // from -10 for the shadow to 9 for the bat, count only inside it, so two figures can't
            // interleave and even the shadow is drawn over the stumps at 0.
            var group = root.AddComponent<SortingGroup>();
            group.sortingOrder = 5;
            var t = root.transform;
            Sprite("Shadow", ProceduralSprites.Names.SoftShadow, new Vector3(0, -0.92f, 0), new Vector3(1.5f, 0.8f, 1), Color.white, "Default", -10, t);
            // Back limbs are mixed 35% towards the outline colour, which sets them apart from the
            // front ones in the plain team colour.
            Limb("Back leg", t, new Vector3(-0.12f, -0.15f, 0), -12f * facing, Color.Lerp(team, Outline, 0.35f), 0);
            Limb("Back arm", t, new Vector3(-0.1f, 0.45f, 0), 35f * facing, Color.Lerp(team, Outline, 0.35f), 0);
            Sprite("Torso", "RenderTest/Torso", new Vector3(0, 0.25f, 0), Vector3.one, team, "Default", 2, t);
            Limb("Front leg", t, new Vector3(0.12f, -0.15f, 0), 14f * facing, team, 3);
            Sprite("Head", "RenderTest/Head", new Vector3(0.03f * facing, 0.95f, 0), Vector3.one, Skin, "Default", 4, t);
            Sprite("Hair", ProceduralSprites.Names.Capsule, new Vector3(0.0f, 1.23f, 0), new Vector3(0.62f, 0.9f, 1), Hair, "Default", 5, t);
            Sprite("Eye", ProceduralSprites.Names.Circle, new Vector3(0.16f * facing, 0.98f, 0), new Vector3(0.09f, 0.11f, 1), Outline, "Default", 6, t);
            Sprite("Eye", ProceduralSprites.Names.Circle, new Vector3(0.32f * facing, 0.98f, 0), new Vector3(0.09f, 0.11f, 1), Outline, "Default", 6, t);
            // Kept because the hand and the bat are its children: their offsets run along the arm
            // and turn with it. The arm's scale of one means those offsets are in plain units.
            var arm = Limb("Front arm", t, new Vector3(0.1f, 0.45f, 0), -60f * facing, team, 7);
            Sprite("Hand", "RenderTest/Head", new Vector3(0, -0.62f, 0), new Vector3(0.3f, 0.3f, 1), Skin, "Default", 8, arm.transform);
            if (facing > 0)
            {
                // the bat, held out in front
                var bat = Sprite("Bat", ProceduralSprites.Names.OutlinedRoundedRect, new Vector3(0.05f, -1.0f, 0), new Vector3(0.16f, 0.75f, 1), Wood, "Default", 9, arm.transform);
                bat.transform.localRotation = Quaternion.Euler(0, 0, 10f);
            }
        }

        static SpriteRenderer Limb(string name, Transform parent, Vector3 at, float angle, Color color, int order)
        {
            var r = Sprite(name, "RenderTest/Limb", at, Vector3.one, color, "Default", order, parent);
            r.transform.localRotation = Quaternion.Euler(0, 0, angle);
            return r;
        }

        static void Ball(Vector3 at)
        {
            // The shadow follows the ball's x but has its own fixed y on the pitch, so raising the
            // ball leaves the shadow on the ground.
            Sprite("Ball shadow", ProceduralSprites.Names.SoftShadow, new Vector3(at.x + 0.2f, -1.45f, 0), new Vector3(0.5f, 0.35f, 1), new Color(1, 1, 1, 0.7f), "Default", -5);
            Sprite("Ball", ProceduralSprites.Names.OutlinedCircle, at, new Vector3(0.32f, 0.32f, 1), Hex(0xC8242B), "Foreground", 0);
            Sprite("Ball seam", ProceduralSprites.Names.Capsule, at, new Vector3(0.3f, 0.15f, 1), new Color(1, 1, 1, 0.8f), "Foreground", 1)
                .transform.localRotation = Quaternion.Euler(0, 0, 60);
            // a motion streak behind it
            var streak = new SceneObject("Ball trail").AddComponent<LineRenderer>();
            // Runs from the old position to the ball, so the width and alpha grow towards it. The
            // first two points are fixed numbers; a ball placed elsewhere needs them changed too.
            streak.SetPositions(new[] { new Vector3(2.3f, -0.3f, 0), new Vector3(1.4f, 0.05f, 0), at });
            streak.startWidth = 0.02f;
            streak.endWidth = 0.26f;
            streak.startColor = new Color(1, 1, 1, 0f);
            streak.endColor = new Color(1, 1, 1, 0.7f);
            streak.sortingLayerName = "Foreground";
            // Order -1 puts the streak under the ball at 0 and its seam at 1.
            streak.sortingOrder = -1;
        }

        static void Bunting()
        {
            // a string of pennants as one vertex-coloured mesh, two sub-meshes (flags and the string)
            var verts = new System.Collections.Generic.List<Vector3>();
            var cols = new System.Collections.Generic.List<Color>();
            var flags = new System.Collections.Generic.List<int>();
            var rope = new System.Collections.Generic.List<int>();
            Color[] palette = { TeamA, Sun, TeamB, Hex(0x45B36B), Hex(0xF08A3C) };
            const int n = 13;
            // A parabola that hangs lowest in the middle: 3.2 at x = 0, rising to 3.55 at x = 7.8
            // and -7.8. Flags and string both use it, so they stay attached.
            float Sag(float x) => 3.55f - 0.35f * (1f - (x / 7.8f) * (x / 7.8f));
            for (int i = 0; i < n; i++)
            {
                // Flags are 0.9 wide and start every 1.2, leaving gaps of 0.3; the last one runs
                // from 6.6 to 7.5.
                float x0 = -7.8f + i * 1.2f, x1 = x0 + 0.9f, xm = (x0 + x1) * 0.5f;
                // The index of this flag's first vertex, taken before its three are added. Every
                // vertex added needs a colour added too, as the two lists are matched by index.
                int b = verts.Count;
                var c = palette[i % palette.Length];
                verts.Add(new Vector3(x0, Sag(x0), 0)); cols.Add(Color.Lerp(c, Color.white, 0.25f));
                verts.Add(new Vector3(x1, Sag(x1), 0)); cols.Add(Color.Lerp(c, Color.white, 0.25f));
                verts.Add(new Vector3(xm, Sag(xm) - 0.75f, 0)); cols.Add(Color.Lerp(c, Outline, 0.3f));
                flags.Add(b); flags.Add(b + 1); flags.Add(b + 2);
            }
            // Adds 17 pairs of points, upper then lower, from x = -8 to 8, which make 16 segments
            // of a strip 0.06 thick.
            for (int i = 0; i <= 16; i++)
            {
                float x = -8f + i * 1f;
                int b = verts.Count;
                verts.Add(new Vector3(x, Sag(x) + 0.03f, 0)); cols.Add(Outline);
                verts.Add(new Vector3(x, Sag(x) - 0.03f, 0)); cols.Add(Outline);
                // The first pair has nothing to its left to join. After that, b - 2 and b - 1 are
                // the previous pair, and the two triangles turn the same way round as the flags.
                if (i > 0) { rope.Add(b - 2); rope.Add(b); rope.Add(b + 1); rope.Add(b - 2); rope.Add(b + 1); rope.Add(b - 1); }
            }
            var mesh = new Mesh { name = "Bunting" };
            mesh.SetVertices(verts);
            mesh.SetColors(cols);
            // The count is raised before index 1 is filled, and the vertices are set before the
            // triangles that refer to them.
            mesh.subMeshCount = 2;
            mesh.SetTriangles(flags, 0);
            mesh.SetTriangles(rope, 1);
            mesh.RecalculateBounds();
            var obj = new SceneObject("Bunting");
            obj.AddComponent<MeshFilter>().sharedMesh = mesh;
            var mr = obj.AddComponent<MeshRenderer>();
            // Materials match sub-meshes by position: the first draws the flags, the second the
            // string.
            mr.sharedMaterials = new[] { new Material(Shader.VertexColorName), new Material(Shader.VertexColorName) { color = new Color(1, 1, 1, 0.9f) } };
            mr.sortingLayerName = "Foreground";
            mr.sortingOrder = 5;
        }

        static void Rope()
        {
            // the boundary rope: a textured line tiled along its length with a little sag
            var line = new SceneObject("Boundary rope").AddComponent<LineRenderer>();
            // The points must be allocated before SetPosition can fill them. Nine points 2.05
            // apart run from -8.2 to 8.2.
            line.positionCount = 9;
            for (int i = 0; i < 9; i++)
            {
                float x = -8.2f + i * 2.05f;
                line.SetPosition(i, new Vector3(x, -4.05f + 0.12f * (float)System.Math.Sin(i * 1.3f), 0));
            }
            line.startWidth = 0.2f;
            line.endWidth = 0.2f;
            line.textureMode = LineTextureMode.Tile;
            var mat = new Material(Shader.LineName) { mainTexture = RopeTexture() };
            line.sharedMaterial = mat;
            line.startColor = Color.white;
            line.endColor = Hex(0xFFE9A8);
            // The block overrides the value for this renderer and leaves the material itself
            // untouched.
            var block = new MaterialPropertyBlock();
            block.SetVector("TextureMatrix", new Vector4(0.5f, 1f, 0f, 0f));
            line.SetPropertyBlock(block);
            line.sortingLayerName = "Foreground";
        }

        // white rope with a red twist every half metre
        static Texture2D RopeTexture()
        {
            var tex = new Texture2D(64, 16) { name = "Rope", wrapMode = TextureWrapMode.Repeat };
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 64; x++)
                {
                    // Each row shifts the pattern by 2 pixels, which slants the stripes: row 0 is
                    // red at x 0 to 9 and 32 to 41, row 1 at 30 to 39. The period of 32 divides
                    // the width of 64, so the stripes meet when the texture repeats.
                    bool twist = ((x + y * 2) % 32) < 10;
                    // The top and bottom rows are darkened to 55%, which gives the flat line a
                    // rounded edge.
                    float edge = y == 0 || y == 15 ? 0.55f : 1f;
                    if (twist) tex.SetPixel(x, y, 0.85f * edge, 0.18f * edge, 0.2f * edge, 1f);
                    else tex.SetPixel(x, y, 0.98f * edge, 0.97f * edge, 0.92f * edge, 1f);
                }
            // Without this the pixels set above would not reach the texture that is drawn.
            tex.Apply();
            return tex;
        }

        static void Spyglass(Vector3 at)
        {
            // inside the round mask a sunset disc and the crowd's bobbing heads; outside nothing of them shows
            var maskObj = new SceneObject("Spyglass mask");
            maskObj.transform.position = at;
            maskObj.transform.localScale = new Vector3(2.3f, 2.3f, 1);
            var mask = maskObj.AddComponent<SpriteMask>();
            mask.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
            var view = Sprite("Spyglass view", "RenderTest/Stripes", at + new Vector3(0.4f, -0.3f, 0), new Vector3(1.6f, 1.6f, 1), Color.white, "Foreground", 10);
            // Clipping is chosen per renderer, so anything added to the view needs this setting
            // too or it will show outside the circle.
            view.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            for (int i = 0; i < 14; i++)
            {
                // Integer division splits the 14 heads into two rows of seven. The second row is
                // 0.28 higher, moved right by half the spacing of 0.36, and drawn one order above
                // the first.
                float x = at.x - 1.1f + (i % 7) * 0.36f + (i / 7) * 0.18f, y = at.y - 0.6f + (i / 7) * 0.28f;
                var head = Sprite("Crowd", ProceduralSprites.Names.OutlinedCircle, new Vector3(x, y, 0), new Vector3(0.32f, 0.32f, 1),
                    i % 3 == 0 ? TeamA : i % 3 == 1 ? TeamB : Sun, "Foreground", 11 + i / 7);
                head.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
            // No mask setting here, so the rim is drawn whole, and order 20 puts it over the view
            // and the crowd.
            Sprite("Spyglass rim", "RenderTest/Ring", at, new Vector3(1.2f, 1.2f, 1), Color.white, "Foreground", 20);
        }

        static void Confetti()
        {
            var obj = new SceneObject("Confetti");
            obj.transform.position = new Vector3(-6.2f, -1.6f, 0);
            var ps = obj.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.startLifetime = new MinMaxCurve(1.6f, 2.6f);
            main.startSpeed = new MinMaxCurve(4f, 6.5f);
            main.startSize = new MinMaxCurve(0.1f, 0.2f);
            main.startRotation = new MinMaxCurve(0f, 6.28f);
            main.startColor = new MinMaxGradient(TeamA, Sun);
            main.gravityModifier = 0.35f;
            // In world space the particles keep their own path once emitted, and the positions of
            // the sparks below are world coordinates.
            main.simulationSpace = ParticleSystemSimulationSpace.World;
            // At 70 a second and a lifetime of at most 2.6 s, about 182 are alive at once, so the
            // limit is not reached even with the six sparks.
            main.maxParticles = 400;
            ps.emission.rateOverTime = 70f;
            ps.shape.shapeType = ParticleSystemShapeType.Cone;
            ps.shape.angle = 18f;
            ps.shape.radius = 0.2f;
            ps.shape.rotation = new Vector3(0, 0, -28f);
            var fade = new Gradient();
            // The colour keys stay white, so the start colour is kept; alpha holds at 1 for 70% of
            // the lifetime and then falls to 0.
            fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f) });
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = fade;
            var r = ps.particleRenderer;
            r.sharedMaterial = new Material(Shader.ParticlesName) { mainTexture = ProceduralSprites.Get(ProceduralSprites.Names.RoundedRect).texture };
            r.sortingLayerName = "Foreground";
            r.sortingOrder = 30;
            // a few bright sparks placed by hand
            for (int i = 0; i < 6; i++)
                ps.Emit(new EmitParams { position = new Vector3(-6.2f + i * 0.3f, -0.8f + (i % 2) * 0.4f, 0), velocity = new Vector3(1.5f, 2f + i * 0.3f, 0), startColor = TeamB, startSize = 0.22f, startLifetime = 2.5f, rotation3D = new Vector3(0, 0, i * 30) }, 1);
        }

        static void Flag(Vector3 foot)
        {
            Sprite("Flag pole", "RenderTest/Stump", foot, new Vector3(0.8f, 1.9f, 1), Hex(0xD9D4CC), "Default", 0);
            // The pole is 0.15 × 0.8 = 0.12 wide, so an offset of 0.06 puts the pennant's left
            // edge, where its pivot is, on the pole's right edge. At 1.55 it covers 1.25 to 1.85,
            // just below the pole's top at 1.9.
            var flag = Sprite("Flag", "RenderTest/Pennant", foot + new Vector3(0.06f, 1.55f, 0), Vector3.one, Color.white, "Default", 1);
            // The flag gets a material of its own, so the wave settings do not affect other
            // sprites.
            var wave = new Material(Shader.FlagWaveName);
            wave.SetVector("_WaveParams", new Vector4(0.06f, 1.2f, 0.8f, 0f));
            wave.SetFloat("_MaskValue", 0.1f);
            flag.sharedMaterial = wave;
        }

        static void Banner()
        {
            var title = new SceneObject("Title");
            title.transform.position = new Vector3(-0.6f, 2.3f, 0);
            title.transform.localRotation = Quaternion.Euler(0, 0, 3f);
            var t = title.AddComponent<WorldText>();
            t.text = "Floppy <color=#FFD23F>Wicket</color> Brawl";
            t.fontSize = 0.9f;
            t.bold = true;
            t.outlineWidth = 0.06f;
            t.outlineColor = Outline;
            t.sortingLayerName = "Foreground";
            // Order 40 is the highest used in Foreground, which keeps the text over the confetti
            // at 30 and the spyglass rim at 20.
            t.sortingOrder = 40;

            // A separate object rather than a child of the title, so it stays level while the
            // title is tilted by 3 degrees.
            var sub = new SceneObject("Subtitle");
            sub.transform.position = new Vector3(-0.6f, 1.45f, 0);
            var s = sub.AddComponent<WorldText>();
            s.text = "render test: <size=120%>sprites</size> · masks · meshes · lines · particles · <b>text</b>";
            s.fontSize = 0.34f;
            s.color = Hex(0xFFF6E0);
            s.outlineWidth = 0.04f;
            s.outlineColor = Outline;
            s.sortingLayerName = "Foreground";
            s.sortingOrder = 40;
        }
    }
}
