using System;

namespace Engine
{
    /// <summary>
    /// Something that puts items in the draw list: materials (shared, or a per-renderer copy on first use of
    /// <see cref="material"/>), property blocks, sorting layer and order, and visibility from the last list.
    /// </summary>
    public abstract class Renderer : Behaviour
    {
        [Authored] Material? _shared;
        Material? _instance;
        [Authored] Material[]? _sharedMaterials;
        MaterialPropertyBlock? _block;
        [Authored] int _sortingLayerId;
        [Authored] int _sortingOrder;
        internal int _registryIndex = -1;
        internal int _visibleFrame = -1;
        // cached nearest sorting group, refreshed when groups change or the object moves in the hierarchy
        SortingGroup? _group;
        int _groupVersion = -1;

        /// <summary>The material this renderer uses by default (a shared asset).</summary>
        internal abstract Material defaultMaterial { get; }

        /// <summary>The shared material: writes reach every renderer that uses it.</summary>
        public Material? sharedMaterial
        {
            get => Pick(_instance, _shared, FirstShared()) ?? defaultMaterial;
            set
            {
                _shared = value;
                _instance = null;
                if (_sharedMaterials != null && _sharedMaterials.Length > 0) _sharedMaterials[0] = value!;
            }
        }

        /// <summary>This renderer's own copy of its material, made on first access and kept afterwards.</summary>
        public Material material
        {
            get
            {
                if (_instance == null)
                {
                    var source = Pick(null, _shared, FirstShared()) ?? defaultMaterial;
                    _instance = new Material(source) { name = source.name + " (Instance)" };
                    if (_sharedMaterials != null && _sharedMaterials.Length > 0) _sharedMaterials[0] = _instance;
                }
                return _instance;
            }
            set
            {
                _instance = value;
                if (_sharedMaterials != null && _sharedMaterials.Length > 0) _sharedMaterials[0] = value;
            }
        }

        /// <summary>One material per sub-mesh (meshes); other renderers use the first.</summary>
        public Material[] sharedMaterials
        {
            get => _sharedMaterials != null ? (Material[])_sharedMaterials.Clone() : new[] { sharedMaterial! };
            set
            {
                _sharedMaterials = value == null ? null : (Material[])value.Clone();
                _shared = _sharedMaterials != null && _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
                _instance = null;
            }
        }

        /// <summary>Per-renderer copies of every material (made on first access).</summary>
        public Material[] materials
        {
            get
            {
                if (_sharedMaterials == null) return new[] { material };
                for (int i = 0; i < _sharedMaterials.Length; i++)
                {
                    var m = _sharedMaterials[i];
                    if (m != null && !m.name.EndsWith(" (Instance)", StringComparison.Ordinal))
                        _sharedMaterials[i] = new Material(m) { name = m.name + " (Instance)" };
                }
                _instance = _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
                return (Material[])_sharedMaterials.Clone();
            }
            set => sharedMaterials = value;
        }

        Material? FirstShared() => _sharedMaterials != null && _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;

        // the first live material; destroyed ones count as absent
        static Material? Pick(Material? a, Material? b, Material? c) => a ? a : b ? b : c ? c : null;

        internal Material MaterialAt(int index)
        {
            if (_sharedMaterials != null && _sharedMaterials.Length > 0)
            {
                var m = _sharedMaterials[Math.Min(index, _sharedMaterials.Length - 1)];
                return m ? m : defaultMaterial;
            }
            return Pick(_instance, _shared, null) ?? defaultMaterial;
        }

        public bool HasPropertyBlock() => _block != null && !_block.isEmpty;

        /// <summary>Overrides material properties for this renderer only (copied; null clears).</summary>
        public void SetPropertyBlock(MaterialPropertyBlock? properties)
        {
            if (properties == null) { _block = null; return; }
            _block ??= new MaterialPropertyBlock();
            _block.CopyFrom(properties);
        }

        public void GetPropertyBlock(MaterialPropertyBlock dest)
        {
            dest.Clear();
            if (_block != null) dest.CopyFrom(_block);
        }

        internal MaterialPropertyBlock? propertyBlock => _block;

        public string sortingLayerName
        {
            get => SortingLayer.IDToName(_sortingLayerId);
            set => _sortingLayerId = SortingLayer.ResolveName(value, this);
        }

        public int sortingLayerID
        {
            get => _sortingLayerId;
            set => _sortingLayerId = SortingLayer.ResolveId(value, this);
        }

        /// <summary>Order within the sorting layer (kept to the 16-bit range the sort key holds).</summary>
        public int sortingOrder
        {
            get => _sortingOrder;
            set => _sortingOrder = Math.Clamp(value, short.MinValue, short.MaxValue);
        }

        /// <summary>Whether the renderer made it into the last draw list of any camera.</summary>
        public bool isVisible => _visibleFrame >= 0 && _visibleFrame == RenderSystem.lastBuiltFrame;

        /// <summary>World-space bounds.</summary>
        public abstract Bounds bounds { get; }

        /// <summary>Local-space bounds.</summary>
        public virtual Bounds localBounds => default;

        internal override void EngineEnable() => RenderSystem.Register(this);

        internal override void EngineDisable() => RenderSystem.Unregister(this);

        internal override void EngineDestroy() => RenderSystem.Unregister(this);

        internal override void EngineParentChanged() => _groupVersion = -1;

        internal SortingGroup? sortingGroup
        {
            get
            {
                if (_groupVersion != SortingGroup.s_version)
                {
                    _group = FindGroup();
                    _groupVersion = SortingGroup.s_version;
                }
                return _group;
            }
        }

        SortingGroup? FindGroup()
        {
            // the outermost enabled group wins: it keeps its whole subtree together
            SortingGroup? found = null;
            for (var t = transform; !ReferenceEquals(t, null); t = t._parent)
            {
                var g = t._owner.GetComponent<SortingGroup>();
                if (!ReferenceEquals(g, null) && g.isActiveAndEnabled) found = g;
            }
            return found;
        }

        /// <summary>Colour with the material tint, property-block tint and a shader's own colour rules applied.</summary>
        internal Color TintOf(Material m, Color own, int colorId)
        {
            Color c = own * m.GetColor(colorId);
            if (_block != null && _block.sheet.colors.TryGetValue(colorId, out var bc)) c = own * bc;
            // the flat-colour shaders come down to a tint of our white-on-clear sprites
            switch (m.shader.name)
            {
                case Shader.FadeName:
                {
                    var fade = Prop(m, FadeColorId);
                    c = new Color(c.r + (fade.r - c.r) * fade.a, c.g + (fade.g - c.g) * fade.a, c.b + (fade.b - c.b) * fade.a, c.a);
                    break;
                }
                case Shader.ShadowName:
                {
                    var shadow = Prop(m, ShadowColId);
                    c = new Color(shadow.r, shadow.g, shadow.b, shadow.a * c.a);
                    break;
                }
            }
            return c;
        }

        static readonly int FadeColorId = Shader.PropertyToID("_FadeColor");
        static readonly int ShadowColId = Shader.PropertyToID("_ShadowCol");

        Color Prop(Material m, int id) => _block != null && _block.sheet.colors.TryGetValue(id, out var c) ? c : m.GetColor(id);

        /// <summary>Fills the draw list for one camera. Culling by layer has been done; bounds are checked here.</summary>
        internal abstract void Emit(DrawList list, in RenderContext ctx);

        internal void FillKey(ref DrawItem item, in RenderContext ctx, Vector3 worldPosition)
        {
            int layerPos = SortingLayer.GetLayerValueFromID(_sortingLayerId);
            float depth = ctx.DepthOf(worldPosition);
            int seq = GetInstanceID();
            item.sortingLayerPosition = layerPos;
            item.sortingOrder = _sortingOrder;
            item.depth = depth;
            item.sequence = seq;
            var g = sortingGroup;
            if (!ReferenceEquals(g, null))
            {
                var gp = g.transform.position;
                item.key = DrawSortKey.Grouped(SortingLayer.GetLayerValueFromID(g.sortingLayerID), g.sortingOrder, ctx.DepthOf(gp), g.GetInstanceID(),
                    layerPos, _sortingOrder, depth, seq);
            }
            else item.key = DrawSortKey.Make(layerPos, _sortingOrder, depth, seq);
            item.source = this;
            _visibleFrame = ctx.frame;
        }

        internal void FillMask(ref DrawItem item, in RenderContext ctx, SpriteMaskInteraction interaction)
        {
            item.maskInteraction = interaction;
            if (interaction == SpriteMaskInteraction.None) return;
            item.maskBits = ctx.MaskBitsFor(SortingLayer.GetLayerValueFromID(_sortingLayerId), _sortingOrder);
        }
    }
}
