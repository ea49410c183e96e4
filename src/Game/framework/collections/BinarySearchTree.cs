using System;
using System.Collections.Generic;

namespace Framework
{
    /// <summary>
    /// A binary tree kept in order: values less than or equal to a node go left, greater values right, so a
    /// new duplicate lands left of its equal. Lookups stop at the first node whose value equals the item.
    /// </summary>
    public class BinarySearchTree<T> : BinaryTree<T> where T : IComparable<T>
    {
        public BinarySearchTree()
        {
        }

        public BinarySearchTree(T root) : base(root)
        {
        }

        public BinarySearchTree(BinaryTreeNode<T>? root) : base(root)
        {
        }

        public bool IsValidTree => CheckValidity();

        public override void Add(T item)
        {
            var node = new BinaryTreeNode<T>(item);
            if (_root is null)
            {
                _root = node;
                return;
            }
            BinaryTreeNode<T> current = _root;
            while (true)
            {
                if (Compare(item, current.Value) <= 0)
                {
                    if (current.LeftChild is null)
                    {
                        current.LeftChild = node;
                        return;
                    }
                    current = current.LeftChild;
                }
                else
                {
                    if (current.RightChild is null)
                    {
                        current.RightChild = node;
                        return;
                    }
                    current = current.RightChild;
                }
            }
        }

        public void Insert(T item) => Add(item);

        public override bool Contains(T item) => Find(item) is not null;

        public virtual BinaryTreeNode<T>? Find(T item) => Lookup(item, out _);

        public override bool Remove(T item)
        {
            BinaryTreeNode<T>? found = Lookup(item, out BinaryTreeNode<T>? parent);
            if (found is null) return false;
            RemoveNode(found, parent);
            return true;
        }

        /// <summary>Rebuilds the tree from its own values, breadth-first, so a broken order is put right.</summary>
        public virtual void Validate()
        {
            var rebuilt = new BinarySearchTree<T>();
            foreach (T value in GetValuesBreadthFirst()) rebuilt.Add(value);
            _root = rebuilt._root;
        }

        /// <summary>
        /// Every value in a node's left subtree compares less than or equal to it, every value in its right
        /// subtree greater. The whole subtree is checked, not only the children, since a grandchild can break
        /// the order while every parent-child pair looks right.
        /// </summary>
        protected virtual bool CheckValidity()
        {
            if (_root is null) return true;
            // Each node carries the bounds its ancestors set: above an exclusive lower bound, at most an
            // inclusive upper one.
            var stack = new Stack<(BinaryTreeNode<T> Node, bool HasLower, T Lower, bool HasUpper, T Upper)>();
            stack.Push((_root, false, default!, false, default!));
            while (stack.Count > 0)
            {
                (BinaryTreeNode<T> node, bool hasLower, T lower, bool hasUpper, T upper) = stack.Pop();
                if (hasLower && Compare(node.Value, lower) <= 0) return false;
                if (hasUpper && Compare(node.Value, upper) > 0) return false;
                if (node.LeftChild is not null) stack.Push((node.LeftChild, hasLower, lower, true, node.Value));
                if (node.RightChild is not null) stack.Push((node.RightChild, true, node.Value, hasUpper, upper));
            }
            return true;
        }

        protected static int Compare(T a, T b) => Comparer<T>.Default.Compare(a, b);

        /// <summary>Descends by the order rule until a value equals the item; also hands back that node's parent.</summary>
        protected BinaryTreeNode<T>? Lookup(T item, out BinaryTreeNode<T>? parent)
        {
            parent = null;
            BinaryTreeNode<T>? current = _root;
            while (current is not null)
            {
                if (ValueEquals(current.Value, item)) return current;
                parent = current;
                current = Compare(item, current.Value) <= 0 ? current.LeftChild : current.RightChild;
            }
            parent = null;
            return null;
        }
    }
}
