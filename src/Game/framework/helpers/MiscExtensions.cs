using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace Framework
{
    /// <summary>
    /// Small extensions that fit nowhere else: cameras and screens, reflection and types, values, animation
    /// clips, particle emission and 3D-text sizes.
    /// </summary>
    public static partial class MiscExtensions
    {
        private static readonly Type _objectType = typeof(object);
        private static readonly Type _engineObjectType = typeof(EngineObject);

        // --- cameras and screen ---

        /// <summary>Width and height in world units of an orthographic view.</summary>
        public static Vector2 WorldspaceDimensions(this Camera camera)
        {
            float height = 2f * camera.orthographicSize;
            return new Vector2(height * camera.aspect, height);
        }

        /// <summary>The screen rectangle of two world corners, origin at the top left (the immediate GUI's way).</summary>
        public static Rect GetScreenspaceRect(this Camera camera, Vector3 cornerA, Vector3 cornerB)
        {
            Vector3 a = camera.WorldToScreenPoint(cornerA);
            Vector3 b = camera.WorldToScreenPoint(cornerB);
            return new Rect(MathF.Min(a.x, b.x), Screen.height - MathF.Max(a.y, b.y), MathF.Abs(a.x - b.x), MathF.Abs(a.y - b.y));
        }

        public static Ray NormalizedScreenPointToRay(this Camera camera, Vector2 point)
            => camera.ScreenPointToRay(new Vector3(point.x * camera.pixelWidth, point.y * camera.pixelHeight, 0f));

        public static Ray GetForwardRay(this Camera camera)
            => camera.ScreenPointToRay(new Vector3(camera.pixelWidth * 0.5f, camera.pixelHeight * 0.5f, 0f));

        public static Ray GetMouseRay(this Camera camera)
        {
            Vector3 mouse = Input.mousePosition;
            return camera.ScreenPointToRay(new Vector3(mouse.x, mouse.y, 0f));
        }

        /// <summary>False (and the zero point) when the ray is parallel to the plane or meets it behind its origin.</summary>
        public static bool Raycast(this Plane plane, Ray ray, out Vector3 intersectionPoint)
        {
            intersectionPoint = Vector3.zero;
            if (!plane.Raycast(ray, out float enter)) return false;
            intersectionPoint = ray.GetPoint(enter);
            return true;
        }

        public static Vector2 GetNormalizedPosition(this Rect rect, Vector2 position)
            => new((position.x - rect.xMin) / rect.width, (position.y - rect.yMin) / rect.height);

        public static float GetVolume(this Bounds bounds)
        {
            Vector3 size = bounds.size;
            return size.x * size.y * size.z;
        }

        // --- reflection and types ---

        /// <summary>The most derived field of that name, walking up to (not into) the root object type.</summary>
        public static FieldInfo? GetFieldIncludingParentTypes(this Type type, string fieldName, BindingFlags flags)
        {
            for (Type? t = type; t != null && t != _objectType; t = t.BaseType)
            {
                FieldInfo? field = t.GetField(fieldName, flags | BindingFlags.DeclaredOnly);
                if (field != null) return field;
            }
            return null;
        }

        /// <summary>Most derived level first; the engine's own object fields are left out unless asked for.</summary>
        public static List<FieldInfo> GetFieldsIncludingParentTypes(this Type type, BindingFlags flags, bool dontIncludeEngineObjectFields = true)
        {
            var fields = new List<FieldInfo>();
            for (Type? t = type; t != null && t != _objectType; t = t.BaseType)
            {
                if (dontIncludeEngineObjectFields && t == _engineObjectType) break;
                fields.AddRange(t.GetFields(flags | BindingFlags.DeclaredOnly));
            }
            return fields;
        }

        public static T? GetAttribute<T>(this FieldInfo field, bool inherit = false) where T : Attribute
        {
            object[] attributes = field.GetCustomAttributes(typeof(T), inherit);
            return attributes.Length > 0 ? (T)attributes[0] : null;
        }

        public static bool IsTypeOf<T>(this object obj) => typeof(T).IsAssignableFrom(obj.GetType());

        public static bool IsTypeOf<T>(this Type childType) => typeof(T).IsAssignableFrom(childType);

        public static bool IsTypeOf(this Type childType, Type parentType) => parentType.IsAssignableFrom(childType);

        /// <summary>Over the game's own code: the assembly "Game" and any named "Game.*".</summary>
        public static List<Type> GetAllSubtypesInEngineAssemblies(this Type type)
        {
            var result = new List<Type>();
            foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                string? name = assembly.GetName().Name;
                if (name == null || !(name == GameAssemblyName || name.StartsWith(GameAssemblyName + ".", StringComparison.Ordinal))) continue;
                AddSubtypes(assembly, type, result);
            }
            return result;
        }

        public static List<Type> GetAllSubtypesInCurrentAssembly(this Type type)
        {
            var result = new List<Type>();
            AddSubtypes(typeof(MiscExtensions).Assembly, type, result);
            return result;
        }

        private const string GameAssemblyName = "Game";

        private static void AddSubtypes(Assembly assembly, Type type, List<Type> result)
        {
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (Type? candidate in types)
                if (candidate != null && candidate != type && type.IsAssignableFrom(candidate)) result.Add(candidate);
        }

        // --- values ---

        /// <summary>Lower bound included, upper excluded.</summary>
        public static bool IsBetween<T>(this T actual, T lower, T upper) where T : IComparable<T>
            => actual.CompareTo(lower) >= 0 && actual.CompareTo(upper) < 0;

        public static float Squared(this float f) => f * f;

        public static bool AreBytesTheSame(this byte[]? bytes, byte[]? otherBytes)
        {
            if (ReferenceEquals(bytes, otherBytes)) return true;
            if (bytes == null || otherBytes == null || bytes.Length != otherBytes.Length) return false;
            return bytes.AsSpan().SequenceEqual(otherBytes);
        }

        /// <summary>32 lower-case hexadecimal digits, no hyphens.</summary>
        public static string ToStringUnformatted(this Guid guid) => guid.ToString("N");

        public static bool ContainsCaseInsensitive(this string text, string substring) => text.Contains(substring, StringComparison.OrdinalIgnoreCase);

        // --- animation, particles and 3D text ---

        public static AnimationClip? GetClip(this Animator animator, string clipName)
        {
            foreach (AnimationClip clip in Controller(animator).animationClips)
                if (string.Equals(clip.name, clipName, StringComparison.Ordinal)) return clip;
            return null;
        }

        /// <summary>Two clips with one name raise the dictionary's duplicate-key error.</summary>
        public static Dictionary<string, AnimationClip> GetClipDictionary(this Animator animator)
        {
            var clips = new Dictionary<string, AnimationClip>();
            foreach (AnimationClip clip in Controller(animator).animationClips) clips.Add(clip.name, clip);
            return clips;
        }

        private static AnimatorController Controller(Animator animator)
        {
            AnimatorController? controller = animator.runtimeAnimatorController;
            if (controller == null) throw new MissingObjectException(typeof(AnimatorController), animator.name);
            return controller;
        }

        /// <summary>One particle at a pose; everything else comes from the system.</summary>
        public static void Emit(this ParticleSystem particleSystem, Vector3 position, Quaternion rotation)
            => particleSystem.Emit(new EmitParams { position = position, rotation3D = rotation.eulerAngles }, 1);

        public static void EnableEmission(this ParticleSystem particleSystem) => particleSystem.emission.enabled = true;

        public static void DisableEmission(this ParticleSystem particleSystem) => particleSystem.emission.enabled = false;

        /// <summary>
        /// Width and height in world units before the object's scale. Below a line spacing of 1 the height
        /// counts lines of the font's line height; otherwise it sums each line's tallest glyph.
        /// </summary>
        public static Vector2 GetDimensions(this TextMesh textMesh)
        {
            IFontMetrics font = textMesh.font ?? FontMetrics.defaultMetrics;
            // The same size the text mesh draws at: a non-positive size falls back to 10.
            float size = textMesh.fontSize > 0 ? textMesh.fontSize : 10;
            bool bold = textMesh.worldText.bold;
            string text = textMesh.text;

            int lines = 1;
            float lineWidth = 0f, maxWidth = 0f, lineHeight = 0f, totalHeight = 0f;
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (c == '\n')
                {
                    lines++;
                    totalHeight += lineHeight;
                    lineWidth = 0f;
                    lineHeight = 0f;
                }
                else if (!char.IsControl(c))
                {
                    lineWidth += font.GetAdvance(c, size, bold);
                    maxWidth = MathF.Max(maxWidth, lineWidth);
                    lineHeight = MathF.Max(lineHeight, font.GetHeight(c, size, bold));
                }
            }
            totalHeight += lineHeight;

            float spacing = textMesh.lineSpacing;
            float h = spacing < 1f
                ? (spacing * lines + (1f - spacing)) * font.GetLineHeight(size)
                : totalHeight * spacing * 1.5f;
            float scale = textMesh.characterSize * 0.1f;
            return new Vector2(maxWidth * scale, h * scale);
        }
    }
}
