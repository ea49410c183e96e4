using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// Copies of one template under one parent, of which exactly the first n are shown. Elements are made
    /// only when more are needed than ever before, and never destroyed by the pool.
    /// </summary>
    public class ChildPool<T> : IEnumerable<T> where T : Component
    {
        private readonly List<T> _elementPool = new();
        private int _activeElementCount;
        private readonly Transform? _parentTransform;
        private readonly SceneObject _elementTemplate;
        private bool _inAddMode;

        public ChildPool(Transform? parentTransform, SceneObject elementTemplate, int initialPoolSize)
        {
            _parentTransform = parentTransform;
            _elementTemplate = elementTemplate;
            // A row laid out in the scene is only a pattern: hide it so it is not mistaken for an element.
            if (!elementTemplate.IsTemplateAsset()) elementTemplate.SetActive(false);
            SetElementCount(initialPoolSize);
            Clear();
        }

        public ChildPool(T prototype, int initialPoolSize)
        {
            _parentTransform = prototype.transform.parent;
            _elementTemplate = prototype.sceneObject;
            _elementTemplate.SetActive(false);
            SetElementCount(initialPoolSize);
            Clear();
        }

        public int ElementCount => _activeElementCount;

        public int PoolSize => _elementPool.Count;

        public T this[int index] => _elementPool[index];

        public T GetElement(int index) => _elementPool[index];

        /// <summary>Shows the next element, making one when all are in use; in add mode the showing waits for EndAdding.</summary>
        public T Add()
        {
            int c = _activeElementCount;
            _activeElementCount = c + 1;
            if (c == _elementPool.Count) GrowPool();
            T element = _elementPool[c];
            if (!_inAddMode) element.sceneObject.SetActive(true);
            return element;
        }

        public T? Peek() => _activeElementCount > 0 ? _elementPool[_activeElementCount - 1] : null;

        /// <summary>Moves the item to the end of the pool, hidden. Only an element in use lowers the count.</summary>
        public bool Remove(T item)
        {
            int index = _elementPool.IndexOf(item);
            if (index < 0) return false;
            _elementPool.RemoveAt(index);
            _elementPool.Add(item);
            item.sceneObject.SetActive(false);
            if (index < _activeElementCount) _activeElementCount--;
            return true;
        }

        /// <summary>A negative count is taken as 0.</summary>
        public void SetElementCount(int numElements)
        {
            if (numElements < 0) numElements = 0;
            _activeElementCount = numElements;
            while (_elementPool.Count < numElements) GrowPool();
            for (int i = 0; i < _elementPool.Count; i++)
                _elementPool[i].sceneObject.SetActive(i < numElements);
        }

        public void Clear() => SetElementCount(0);

        public void BeginAdding()
        {
            if (_inAddMode)
                throw new InvalidOperationException("ChildPool cannot enter add mode - Already in add mode! Ensure you always call EndAdding() after BeginAdding()");
            _activeElementCount = 0;
            _inAddMode = true;
        }

        public void EndAdding()
        {
            if (!_inAddMode)
                throw new InvalidOperationException("ChildPool cannot exit add mode - Not in add mode! Ensure you always call BeginAdding() before EndAdding()");
            for (int i = 0; i < _elementPool.Count; i++)
                _elementPool[i].sceneObject.SetActive(i < _activeElementCount);
            _inAddMode = false;
        }

        private void GrowPool()
        {
            SceneObject copy = EngineObject.Instantiate(_elementTemplate);
            T? element = copy.GetComponentInChildren<T>(true);
            if (element == null)
            {
                EngineObject.Destroy(copy);
                throw new InvalidOperationException("ChildPool template '" + _elementTemplate.name + "' has no " + typeof(T).Name);
            }
            element.transform.SetParent(_parentTransform, false);
            element.transform.localScale = Vector3.one;
            _elementPool.Add(element);
        }

        public Enumerator GetEnumerator() => new(this);

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>The elements in use, in pool order; the count is read again at every step.</summary>
        public struct Enumerator : IEnumerator<T>
        {
            private readonly ChildPool<T> _pool;
            private int _index;

            internal Enumerator(ChildPool<T> pool)
            {
                _pool = pool;
                _index = -1;
            }

            public readonly T Current => _pool._elementPool[_index];

            readonly object IEnumerator.Current => Current;

            public bool MoveNext() => ++_index < _pool._activeElementCount;

            public readonly void Reset() => throw new NotSupportedException("A ChildPool enumeration cannot restart.");

            public readonly void Dispose() { }
        }
    }
}
