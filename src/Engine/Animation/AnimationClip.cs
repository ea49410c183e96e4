using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Keyframed tracks authored in content. A track names a descendant by relative path ("" is the animated
    /// object itself, "Arm/Hand" walks down), a component type and a member. Float tracks address one member
    /// or one channel of it ("localPosition.x", "color.a", "intensity"); object tracks swap references
    /// (sprites); the pseudo-member "active" on <see cref="SceneObject"/> drives the object's active flag.
    /// Component types are given as a type or by name, so tracks can drive components of other areas.
    /// </summary>
    public sealed class AnimationClip : EngineObject
    {
        /// <summary>The member name of the active-flag track (component type <see cref="SceneObject"/>).</summary>
        public const string ActiveMember = "active";

        internal readonly List<FloatTrack> _floatTracks = new();
        internal readonly List<ObjectTrack> _objectTracks = new();
        internal readonly List<AnimationEvent> _events = new();
        float _length = -1f;

        public AnimationClip() { }

        public AnimationClip(string name) => this.name = name;

        /// <summary>Seconds; unless set it is the last key or event time over every track.</summary>
        public float length
        {
            get
            {
                if (_length >= 0f) return _length;
                float last = 0f;
                foreach (var t in _floatTracks) last = MathF.Max(last, t.Curve.lastTime);
                foreach (var t in _objectTracks) if (t.Keys.Length > 0) last = MathF.Max(last, t.Keys[^1].time);
                foreach (var e in _events) last = MathF.Max(last, e.time);
                return last;
            }
            set => _length = MathF.Max(0f, value);
        }

        public float frameRate { get; set; } = 60f;

        /// <summary>How time behaves past the end: Loop and PingPong repeat, ClampForever holds the last frame, others end.</summary>
        public WrapMode wrapMode { get; set; } = WrapMode.Once;

        public bool isLooping => wrapMode == WrapMode.Loop || wrapMode == WrapMode.PingPong;

        public IReadOnlyList<AnimationEvent> events => _events;

        internal int Version { get; private set; }

        // --- authoring ---

        public AnimationClip SetCurve(string path, Type componentType, string member, AnimationCurve curve)
        {
            ArgumentNullException.ThrowIfNull(componentType);
            return AddFloat(new FloatTrack(path, componentType, null, member, curve));
        }

        /// <summary>A float track on a component found by its type's name (the type or one of its bases).</summary>
        public AnimationClip SetCurve(string path, string componentTypeName, string member, AnimationCurve curve)
        {
            ArgumentException.ThrowIfNullOrEmpty(componentTypeName);
            return AddFloat(new FloatTrack(path, null, componentTypeName, member, curve));
        }

        public AnimationClip SetObjectKeys(string path, string componentTypeName, string member, params ObjectKeyframe[] keys)
        {
            ArgumentException.ThrowIfNullOrEmpty(componentTypeName);
            return AddObject(new ObjectTrack(path, null, componentTypeName, member, keys));
        }

        public AnimationClip SetObjectKeys(string path, Type componentType, string member, params ObjectKeyframe[] keys)
        {
            ArgumentNullException.ThrowIfNull(componentType);
            return AddObject(new ObjectTrack(path, componentType, null, member, keys));
        }

        public AnimationClip AddEvent(float time, string functionName)
        {
            _events.Add(new AnimationEvent(time, functionName));
            _events.Sort(static (a, b) => a.time.CompareTo(b.time));
            Version++;
            return this;
        }

        public AnimationClip AddEvent(AnimationEvent animationEvent) => AddEvent(animationEvent.time, animationEvent.functionName);

        public void ClearCurves()
        {
            _floatTracks.Clear();
            _objectTracks.Clear();
            Version++;
        }

        // --- shorthands for the usual tracks ---

        public AnimationClip LocalPosition(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z = null)
            => Vector(path, typeof(Transform), "localPosition", x, y, z);

        /// <summary>Local Euler angles in degrees; the game's objects mostly turn about Z only.</summary>
        public AnimationClip LocalEuler(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
            => Vector(path, typeof(Transform), "localEulerAngles", x, y, z);

        public AnimationClip RotationZ(string path, AnimationCurve z) => LocalEuler(path, null, null, z);

        public AnimationClip LocalScale(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z = null)
            => Vector(path, typeof(Transform), "localScale", x, y, z);

        /// <summary>Uniform scale: one curve drives all three axes.</summary>
        public AnimationClip UniformScale(string path, AnimationCurve s) => LocalScale(path, s, s, s);

        /// <summary>The "color" member of a renderer, image or label, channel by channel; a null curve leaves the channel.</summary>
        public AnimationClip Colour(string path, string componentTypeName, AnimationCurve? r, AnimationCurve? g, AnimationCurve? b, AnimationCurve? a)
        {
            if (r != null) SetCurve(path, componentTypeName, "color.r", r);
            if (g != null) SetCurve(path, componentTypeName, "color.g", g);
            if (b != null) SetCurve(path, componentTypeName, "color.b", b);
            if (a != null) SetCurve(path, componentTypeName, "color.a", a);
            return this;
        }

        public AnimationClip Alpha(string path, string componentTypeName, AnimationCurve a) => SetCurve(path, componentTypeName, "color.a", a);

        public AnimationClip Active(string path, AnimationCurve onAboveHalf) => SetCurve(path, typeof(SceneObject), ActiveMember, onAboveHalf);

        public AnimationClip Sprite(string path, params ObjectKeyframe[] keys) => SetObjectKeys(path, "SpriteRenderer", "sprite", keys);

        public AnimationClip Float(string path, string componentTypeName, string member, AnimationCurve curve) => SetCurve(path, componentTypeName, member, curve);

        AnimationClip Vector(string path, Type type, string member, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
        {
            if (x != null) SetCurve(path, type, member + ".x", x);
            if (y != null) SetCurve(path, type, member + ".y", y);
            if (z != null) SetCurve(path, type, member + ".z", z);
            return this;
        }

        AnimationClip AddFloat(FloatTrack track)
        {
            _floatTracks.Add(track);
            Version++;
            return this;
        }

        AnimationClip AddObject(ObjectTrack track)
        {
            _objectTracks.Add(track);
            Version++;
            return this;
        }

        // --- events ---

        /// <summary>
        /// Fires the events crossed when clip time moves from <paramref name="from"/> to <paramref name="to"/>
        /// (unwrapped seconds). Loop repeats the events every length; PingPong plays them forward, then
        /// mirrored on the way back. Forward: from &lt; t ≤ to, or from ≤ t when <paramref name="includeStart"/>;
        /// backward the mirror. Once per crossing.
        /// </summary>
        internal void FireEvents(SceneObject owner, double from, double to, bool includeStart, WrapMode wrap)
        {
            if (_events.Count == 0 || from == to && !includeStart) return;
            double len = length;
            bool loop = wrap == WrapMode.Loop && len > 0;
            bool pingPong = wrap == WrapMode.PingPong && len > 0;
            if (!loop && !pingPong)
            {
                double lo = Math.Max(0.0, Math.Min(from, to)), hi = Math.Min(len, Math.Max(from, to));
                for (int i = 0; i < _events.Count; i++)
                {
                    double t = _events[i].time;
                    if (Crossed(t, from, to, includeStart) && t >= lo - 1e-9 && t <= hi + 1e-9) Send(owner, _events[i]);
                    if (!Alive(owner)) return;
                }
                return;
            }
            // walk the cycles the interval touches, capped so a huge delta cannot stall the frame
            double period = pingPong ? 2 * len : len;
            double a = Math.Min(from, to), b = Math.Max(from, to);
            long first = (long)Math.Floor(a / period), last = (long)Math.Floor(b / period);
            if (last - first > 64) first = last - 64;
            bool forward = to >= from;
            for (long n = 0; n <= last - first; n++)
            {
                long k = forward ? first + n : last - n;
                double start = k * period;
                // a cycle's crossing points in time order: the events, then (ping-pong) their mirrors
                for (int pass = 0; pass < (pingPong ? 2 : 1); pass++)
                {
                    bool mirrored = pass == 1;
                    if (!forward) mirrored = pingPong && pass == 0;
                    for (int j = 0; j < _events.Count; j++)
                    {
                        bool ascending = forward != mirrored;
                        var e = _events[ascending ? j : _events.Count - 1 - j];
                        if (mirrored && (e.time <= 0f || e.time >= len)) continue;   // the turning points happen once
                        double t = start + (mirrored ? period - e.time : e.time);
                        if (Crossed(t, from, to, includeStart)) Send(owner, e);
                        if (!Alive(owner)) return;
                    }
                }
            }
        }

        static bool Crossed(double t, double from, double to, bool includeStart)
        {
            if (to >= from) return (includeStart ? t >= from : t > from) && t <= to;
            return (includeStart ? t <= from : t < from) && t >= to;
        }

        static void Send(SceneObject owner, AnimationEvent e)
        {
            if (!owner._destroyed) owner.SendNamedMessage(e.functionName);
        }
    }

    internal sealed class FloatTrack
    {
        internal FloatTrack(string path, Type? type, string? typeName, string member, AnimationCurve curve)
        {
            Path = path ?? "";
            Type = type;
            TypeName = typeName;
            ArgumentException.ThrowIfNullOrEmpty(member);
            ArgumentNullException.ThrowIfNull(curve);
            int dot = member.IndexOf('.', StringComparison.Ordinal);
            Member = dot < 0 ? member : member[..dot];
            Channel = dot < 0 ? -1 : ChannelIndex(member[(dot + 1)..]);
            Curve = curve;
        }

        internal string Path { get; }
        internal Type? Type { get; }
        internal string? TypeName { get; }
        internal string Member { get; }
        /// <summary>-1 for a scalar member, else x/r = 0, y/g = 1, z/b = 2, w/a = 3.</summary>
        internal int Channel { get; }
        internal AnimationCurve Curve { get; }

        static int ChannelIndex(string c) => c switch
        {
            "x" or "r" => 0,
            "y" or "g" => 1,
            "z" or "b" => 2,
            "w" or "a" => 3,
            _ => throw new ArgumentException("Unknown channel '" + c + "' (use x, y, z, w or r, g, b, a)."),
        };
    }

    internal sealed class ObjectTrack
    {
        internal ObjectTrack(string path, Type? type, string? typeName, string member, ObjectKeyframe[] keys)
        {
            Path = path ?? "";
            Type = type;
            TypeName = typeName;
            ArgumentException.ThrowIfNullOrEmpty(member);
            Member = member;
            Keys = (ObjectKeyframe[])keys.Clone();
            Array.Sort(Keys, static (a, b) => a.time.CompareTo(b.time));
        }

        internal string Path { get; }
        internal Type? Type { get; }
        internal string? TypeName { get; }
        internal string Member { get; }
        internal ObjectKeyframe[] Keys { get; }

        internal object? ValueAt(float time)
        {
            if (Keys.Length == 0) return null;
            int i = Keys.Length - 1;
            while (i > 0 && Keys[i].time > time) i--;
            return Keys[i].value;
        }
    }
}
