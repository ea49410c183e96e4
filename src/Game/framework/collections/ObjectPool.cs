using System;
using System.Collections.Generic;
using Engine;

namespace Collections
{
    /// <summary>Idle objects kept on a stack and handed out again, with optional take and give-back callbacks.</summary>
    public class ObjectPool<T> where T : class, new()
    {
        internal const string AlreadyReleasedMessage = "Internal error. Trying to destroy object that is already released to pool.";

        private readonly Stack<T> m_Stack = new();
        // Every idle object, by identity: a second give-back anywhere in the stack is caught, not only on top.
        private readonly HashSet<T> m_Idle = new(ReferenceEqualityComparer.Instance);
        private readonly Action<T>? m_ActionOnGet;
        private readonly Action<T>? m_ActionOnRelease;

        public ObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
        {
            m_ActionOnGet = actionOnGet;
            m_ActionOnRelease = actionOnRelease;
        }

        public int countAll { get; private set; }

        public int countActive => countAll - countInactive;

        public int countInactive => m_Stack.Count;

        public T Get()
        {
            T element;
            if (m_Stack.Count == 0)
            {
                element = new T();
                countAll++;
            }
            else
            {
                element = m_Stack.Pop();
                m_Idle.Remove(element);
            }
            m_ActionOnGet?.Invoke(element);
            return element;
        }

        /// <summary>
        /// An object already idle is logged and left alone: pushing it twice would hand it to two callers.
        /// </summary>
        public void Release(T element)
        {
            ArgumentNullException.ThrowIfNull(element);
            if (m_Idle.Contains(element))
            {
                Log.Error(AlreadyReleasedMessage);
                return;
            }
            m_ActionOnRelease?.Invoke(element);
            m_Idle.Add(element);
            m_Stack.Push(element);
        }
    }
}
