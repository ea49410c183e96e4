using System;

namespace Engine
{
    /// <summary>
    /// What one camera draws in one frame: items, masks, triangle vertices and post passes in reusable
    /// arrays. Cleared and refilled every frame; arrays only grow, so steady play allocates nothing.
    /// </summary>
    public sealed class DrawList
    {
        DrawItem[] _items = new DrawItem[256];
        int[] _order = new int[256];
        int _count;
        bool _sorted = true;
        DrawVertex[] _vertices = new DrawVertex[1024];
        int _vertexCount;
        DrawMask[] _masks = new DrawMask[8];
        int _maskCount;
        PostPass[] _post = new PostPass[4];
        int _postCount;

        public CameraView view;
        public Color backgroundColor;
        public bool clearColor = true;
        public RenderTexture? targetTexture;
        public float cameraDepth;
        public int cullingMask = -1;
        /// <summary>The camera component that built the list.</summary>
        public object? camera;

        public int count => _count;
        public int maskCount => _maskCount;
        public int vertexCount => _vertexCount;
        public int postPassCount => _postCount;

        /// <summary>The item at a position in draw order (after <see cref="Sort"/>).</summary>
        public ref readonly DrawItem this[int drawIndex] => ref _items[_order[drawIndex]];

        /// <summary>An item in the order it was added.</summary>
        public ref DrawItem GetAdded(int index) => ref _items[index];

        public ref readonly DrawMask GetMask(int i) => ref _masks[i];
        public ref readonly PostPass GetPostPass(int i) => ref _post[i];
        public DrawVertex[] vertices => _vertices;

        public void Clear()
        {
            // drop references so destroyed objects are not kept alive by last frame's list
            Array.Clear(_items, 0, _count);
            Array.Clear(_masks, 0, _maskCount);
            Array.Clear(_post, 0, _postCount);
            _count = 0;
            _vertexCount = 0;
            _maskCount = 0;
            _postCount = 0;
            _sorted = true;
            targetTexture = null;
            camera = null;
        }

        public ref DrawItem Add()
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
                Array.Resize(ref _order, _items.Length);
            }
            _order[_count] = _count;
            _sorted = false;
            ref var item = ref _items[_count++];
            item = default;
            item.color = Color.white;
            return ref item;
        }

        /// <summary>Reserves vertices for triangles; returns the first index.</summary>
        public int AllocateVertices(int n)
        {
            if (_vertexCount + n > _vertices.Length)
            {
                int size = _vertices.Length;
                while (size < _vertexCount + n) size *= 2;
                Array.Resize(ref _vertices, size);
            }
            int start = _vertexCount;
            _vertexCount += n;
            return start;
        }

        /// <summary>Gives back unused vertices from the last allocation.</summary>
        public void TrimVertices(int newCount) => _vertexCount = Math.Min(_vertexCount, newCount);

        public int AddMask(in DrawMask mask)
        {
            if (_maskCount == _masks.Length) Array.Resize(ref _masks, _masks.Length * 2);
            _masks[_maskCount] = mask;
            return _maskCount++;
        }

        public void AddPostPass(Material material, float weight)
        {
            if (_postCount == _post.Length) Array.Resize(ref _post, _post.Length * 2);
            _post[_postCount++] = new PostPass { material = material, weight = weight };
        }

        /// <summary>Puts the items in draw order by their keys; allocation-free.</summary>
        public void Sort()
        {
            if (_sorted) return;
            DrawSorter.Sort(_items, _order, _count);
            _sorted = true;
        }
    }
}
