/*
 * Turns the tracks of a clip into direct references to live objects, then plays them back from
 * flat arrays. Bind looks up each track's target under a root and logs and drops the tracks that
 * find none. Sample works in a fixed order: it reads members that are only partly animated,
 * evaluates the curves into one float buffer, writes each member once, then writes object values
 * and finally active flags. ClipPlayer keeps the binding and calls Bind again when the clip's
 * version changes or its targets may have moved.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A clip's tracks resolved against one animated object: the targets found once, channels of one member
    /// gathered into a slot so "color.r" and "color.a" write the colour once. Sampling allocates nothing.
    /// </summary>
    internal sealed class ClipBinding
    {
        /// <summary>
        /// One member of one component. Slot i owns elements i * 4 to i * 4 + 3 of _channels.
        /// </summary>
        struct Slot
        {
            public object Target;
            public MemberAccess Access;
            /// <summary>
            /// Bit c is set when a curve drives channel c: curves on channels 0 and 3 give 1 | 8 =
            /// 9.
            /// </summary>
            public int AnimatedMask;
        }

        /// <summary>
        /// Slot is an index into _slots, so several curves can feed one member.
        /// </summary>
        struct FloatBind
        {
            public AnimationCurve Curve;
            public int Slot;
            public int Channel;
        }

        struct ObjectBind
        {
            public ObjectTrack Track;
            public object Target;
            public ObjectMemberAccess Access;
        }

        /// <summary>
        /// Kept apart from the slots because the flag is set through SetActive, not a MemberAccess.
        /// </summary>
        struct ActiveBind
        {
            public AnimationCurve Curve;
            public SceneObject Target;
        }

        Slot[] _slots;
        /// <summary>
        /// Four floats per slot even for narrower members, which keeps the offset a plain
        /// multiplication.
        /// </summary>
        float[] _channels;
        FloatBind[] _floats;
        ObjectBind[] _objects;
        ActiveBind[] _actives;

        internal int Version { get; }
        internal AnimationClip Clip { get; }

        /// <summary>
        /// Keeps the arrays it is given without copying, so they must not be the shared scratch
        /// lists' storage.
        /// </summary>
        ClipBinding(AnimationClip clip, Slot[] slots, FloatBind[] floats, ObjectBind[] objects, ActiveBind[] actives)
        {
            Clip = clip;
            Version = clip.Version;
            _slots = slots;
            _channels = new float[slots.Length * 4];
            _floats = floats;
            _objects = objects;
            _actives = actives;
        }

        /// <summary>
        /// Resolves the clip's tracks against root. With reuse (an earlier binding of the same clip), the targets are
        /// found afresh but written into its arrays when they have the same sizes, so re-enabling a player costs nothing.
        /// </summary>
        internal static ClipBinding Bind(AnimationClip clip, SceneObject root, ClipBinding? reuse = null)
        {
            // scratch reused across binds: a crowd of players enabled at once binds without garbage
            var slots = s_slots ??= new List<Slot>();
            // Keyed by component and member name, so tracks for different channels of one member
            // meet in one slot.
            var slotIndex = s_slotIndex ??= new Dictionary<(object, string), int>();
            var floats = s_floats ??= new List<FloatBind>();
            var actives = s_actives ??= new List<ActiveBind>();
            var objects = s_objects ??= new List<ObjectBind>();
            // Cleared on entry too, since a bind that threw halfway would have left its entries
            // behind.
            slots.Clear();
            slotIndex.Clear();
            floats.Clear();
            actives.Clear();
            objects.Clear();

            foreach (var track in clip._floatTracks)
            {
                var obj = FindObject(root, track.Path);
                if (obj == null) { Missing(clip, root, track.Path, track.Member); continue; }
                // The scene object itself can have only its active flag driven; other members are
                // reported as missing.
                if (track.Type == typeof(SceneObject))
                {
                    if (track.Member == AnimationClip.ActiveMember) actives.Add(new ActiveBind { Curve = track.Curve, Target = obj });
                    else Missing(clip, root, track.Path, track.Member);
                    continue;
                }
                var comp = FindComponent(obj, track.Type, track.TypeName);
                // Looked up on the component's actual type, so a track that names a base class
                // still reaches members of the derived one.
                var access = comp == null ? null : MemberAccess.Get(comp.GetType(), track.Member);
                // A channel past the member's width is refused: channel 4 would land in the next
                // slot's floats.
                if (comp == null || access == null || track.Channel >= access.Channels) { Missing(clip, root, track.Path, track.Member); continue; }
                if (!slotIndex.TryGetValue((comp, track.Member), out int s))
                {
                    s = slots.Count;
                    slotIndex.Add((comp, track.Member), s);
                    slots.Add(new Slot { Target = comp, Access = access });
                }
                // A negative channel counts as channel 0.
                int channel = track.Channel < 0 ? 0 : track.Channel;
                // Slot is a struct and the list indexer returns a copy, so the changed mask has to
                // be stored back.
                var slot = slots[s];
                slot.AnimatedMask |= 1 << channel;
                slots[s] = slot;
                floats.Add(new FloatBind { Curve = track.Curve, Slot = s, Channel = channel });
            }

            foreach (var track in clip._objectTracks)
            {
                var obj = FindObject(root, track.Path);
                var comp = obj == null ? null : FindComponent(obj, track.Type, track.TypeName);
                var access = comp == null ? null : ObjectMemberAccess.Get(comp.GetType(), track.Member);
                if (comp == null || access == null) { Missing(clip, root, track.Path, track.Member); continue; }
                objects.Add(new ObjectBind { Track = track, Target = comp, Access = access });
            }

            ClipBinding binding;
            // Sizes can differ for the same clip version, because tracks without a target are
            // dropped: a child removed since the last bind shrinks the lists. Version is fixed at
            // construction, so a binding of an older version cannot be reused.
            if (reuse != null && ReferenceEquals(reuse.Clip, clip) && reuse.Version == clip.Version
                && reuse._slots.Length == slots.Count && reuse._floats.Length == floats.Count
                && reuse._objects.Length == objects.Count && reuse._actives.Length == actives.Count)
            {
                binding = reuse;
                // _channels keeps its old numbers, which is harmless: Sample refills each channel
                // of a live slot before writing it.
                slots.CopyTo(binding._slots);
                floats.CopyTo(binding._floats);
                objects.CopyTo(binding._objects);
                actives.CopyTo(binding._actives);
            }
            else binding = new ClipBinding(clip, ToArray(slots), ToArray(floats), ToArray(objects), ToArray(actives));
            // Emptied again so that the static lists do not keep the components alive between
            // binds.
            slots.Clear();
            slotIndex.Clear();
            floats.Clear();
            actives.Clear();
            objects.Clear();
            return binding;
        }

        /// <summary>
        /// Created on demand in Bind, because an initializer on a ThreadStatic field runs on one
        /// thread only.
        /// </summary>
        [ThreadStatic] static List<Slot>? s_slots;
        [ThreadStatic] static Dictionary<(object, string), int>? s_slotIndex;
        [ThreadStatic] static List<FloatBind>? s_floats;
        [ThreadStatic] static List<ActiveBind>? s_actives;
        [ThreadStatic] static List<ObjectBind>? s_objects;

        static T[] ToArray<T>(List<T> list) => list.Count == 0 ? Array.Empty<T>() : list.ToArray();

        /// <summary>Writes every track's value at that clip time (seconds, already wrapped).</summary>
        internal void Sample(float time)
        {
            var channels = _channels.AsSpan();
            for (int i = 0; i < _slots.Length; i++)
            {
                ref var slot = ref _slots[i];
                int full = (1 << slot.Access.Channels) - 1;
                // Channels without a curve must keep the target's present value. A Vector3 has
                // full = 7; with x and z animated the mask is 5, so y is read back. This has to
                // precede the curves, as Read overwrites the animated channels too.
                if ((slot.AnimatedMask & full) != full && IsAlive(slot.Target)) slot.Access.Read(slot.Target, channels.Slice(i * 4, 4));
            }
            for (int i = 0; i < _floats.Length; i++)
            {
                ref var f = ref _floats[i];
                // Slot 2, channel 1 goes to element 9.
                _channels[f.Slot * 4 + f.Channel] = f.Curve.Evaluate(time);
            }
            for (int i = 0; i < _slots.Length; i++)
            {
                ref var slot = ref _slots[i];
                // Asked again here because a setter called earlier in the loop may have destroyed
                // this target.
                if (IsAlive(slot.Target)) slot.Access.Write(slot.Target, channels.Slice(i * 4, 4));
            }
            for (int i = 0; i < _objects.Length; i++)
            {
                ref var o = ref _objects[i];
                if (IsAlive(o.Target)) o.Access.Write(o.Target, o.Track.ValueAt(time));
            }
            for (int i = 0; i < _actives.Length; i++)
            {
                ref var a = ref _actives[i];
                if (!EngineObject.Alive(a.Target)) continue;
                bool on = a.Curve.Evaluate(time) > 0.5f;
                // The curve acts as a switch at 0.5, and SetActive is called only when the state
                // really changes.
                if (a.Target._activeSelf != on) a.Target.SetActive(on);
            }
        }

        /// <summary>
        /// A target that is not an EngineObject has no destroyed state and counts as alive.
        /// </summary>
        static bool IsAlive(object target) => target is not EngineObject e || EngineObject.Alive(e);

        static SceneObject? FindObject(SceneObject root, string path)
        {
            // An empty path means the root itself.
            if (path.Length == 0) return root;
            var t = root._transform.Find(path);
            return EngineObject.Alive(t) ? t!._owner : null;
        }

        static Component? FindComponent(SceneObject obj, Type? type, string? typeName)
        {
            var comps = obj._components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c._destroyed) continue;
                // With a resolved type the name is ignored. Otherwise the short or full name is
                // compared along the base types, and the first match in component order wins.
                if (type != null) { if (type.IsInstanceOfType(c)) return c; continue; }
                for (var t = c.GetType(); t != null; t = t.BaseType)
                    if (t.Name == typeName || t.FullName == typeName) return c;
            }
            return null;
        }

        /// <summary>
        /// The rest of the clip still plays; the warning comes again at each bind that misses.
        /// </summary>
        static void Missing(AnimationClip clip, SceneObject root, string path, string member)
            => Log.Warning("Animation '" + clip.name + "' on '" + root.name + "': nothing to drive at '" + path + "' (" + member + ").", root);
    }
}
