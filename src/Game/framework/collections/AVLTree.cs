using System;
using System.Collections.Generic;

namespace Framework
{
    /// <summary>
    /// A search tree that keeps every node's balance (right depth - left depth) within -1 to +1 by rotations
    /// after insertions and removals. Heights are measured, not stored. Rotations can carry a duplicate to the
    /// right of its equal, so equal values may sit on either side.
    /// </summary>
    public class AVLTree<T> : BinarySearchTree<T> where T : IComparable<T>
    {
        public AVLTree()
        {
        }

        public AVLTree(T root) : base(root)
        {
        }

        public AVLTree(BinaryTreeNode<T>? root) : base(root)
        {
        }

        public override void Add(T item)
        {
            var node = new BinaryTreeNode<T>(item);
            if (_root is null)
            {
                _root = node;
                return;
            }
            var ancestors = new List<BinaryTreeNode<T>>();
            BinaryTreeNode<T> current = _root;
            while (true)
            {
                bool goLeft = Compare(item, current.Value) <= 0;
                BinaryTreeNode<T>? next = goLeft ? current.LeftChild : current.RightChild;
                if (next is null)
                {
                    if (goLeft) current.LeftChild = node;
                    else current.RightChild = node;
                    break;
                }
                ancestors.Add(current);
                current = next;
            }
            RebalanceUp(ancestors);
        }

        public override bool Remove(T item)
        {
            var path = new List<BinaryTreeNode<T>>();
            BinaryTreeNode<T>? current = _root;
            while (current is not null && !ValueEquals(current.Value, item))
            {
                path.Add(current);
                current = Compare(item, current.Value) <= 0 ? current.LeftChild : current.RightChild;
            }
            if (current is null) return false;
            RemoveAndRebalance(current, path);
            return true;
        }

        /// <summary>
        /// Removes that node object. Equal values can sit on either side after rotations, so the node is
        /// looked for over the whole tree rather than down one comparison path.
        /// </summary>
        public override bool RemoveNode(BinaryTreeNode<T> node)
        {
            ArgumentNullException.ThrowIfNull(node);
            List<BinaryTreeNode<T>>? path = PathTo(node);
            if (path is null) return false;
            RemoveAndRebalance(node, path);
            return true;
        }

        protected override void RemoveNode(BinaryTreeNode<T> node, BinaryTreeNode<T>? parent) => RemoveNode(node);

        public override void Validate()
        {
            var rebuilt = new AVLTree<T>();
            foreach (T value in GetValuesBreadthFirst()) rebuilt.Add(value);
            _root = rebuilt._root;
        }

        /// <summary>Every node balanced within -1 to +1 and the in-order values never decreasing.</summary>
        protected override bool CheckValidity()
        {
            if (_root is null) return true;
            bool hasPrevious = false;
            T previous = default!;
            foreach (BinaryTreeNode<T> node in GetNodesInOrder())
            {
                if (Math.Abs(GetBalance(node)) > 1) return false;
                if (hasPrevious && Compare(previous, node.Value) > 0) return false;
                previous = node.Value;
                hasPrevious = true;
            }
            return true;
        }

        /// <summary>Rebalances one node whose balance is -2 or +2 with a single or double rotation.</summary>
        protected virtual void Balance(BinaryTreeNode<T> node, BinaryTreeNode<T>? parent, int balance)
        {
            if (balance == -2)
            {
                int b = GetBalance(node.LeftChild);
                if (b == 1) RotateLeft(node.LeftChild, node);
                if (b >= -1 && b <= 1) RotateRight(node, parent);
            }
            else if (balance == 2)
            {
                int b = GetBalance(node.RightChild);
                if (b == -1) RotateRight(node.RightChild, node);
                if (b >= -1 && b <= 1) RotateLeft(node, parent);
            }
        }

        protected virtual int GetBalance(BinaryTreeNode<T>? node)
            => node is null ? 0 : DepthOf(node.RightChild) - DepthOf(node.LeftChild);

        protected virtual void RotateLeft(BinaryTreeNode<T>? node, BinaryTreeNode<T>? parent)
        {
            if (node?.RightChild is null) return;
            BinaryTreeNode<T> r = node.RightChild;
            node.RightChild = r.LeftChild;
            r.LeftChild = node;
            Replace(node, r, parent);
        }

        protected virtual void RotateRight(BinaryTreeNode<T>? node, BinaryTreeNode<T>? parent)
        {
            if (node?.LeftChild is null) return;
            BinaryTreeNode<T> l = node.LeftChild;
            node.LeftChild = l.RightChild;
            l.RightChild = node;
            Replace(node, l, parent);
        }

        private void Replace(BinaryTreeNode<T> old, BinaryTreeNode<T> replacement, BinaryTreeNode<T>? parent)
        {
            if (parent is null) _root = replacement;
            else if (parent.LeftChild == old) parent.LeftChild = replacement;
            else parent.RightChild = replacement;
        }

        /// <summary>
        /// Unlinks <paramref name="node"/>, whose ancestors are <paramref name="ancestors"/> (root first), and
        /// rebalances every node whose subtree lost a level: when a predecessor moves up, that includes the
        /// nodes between the two, and a removed root rebalances like any other node.
        /// </summary>
        private void RemoveAndRebalance(BinaryTreeNode<T> node, List<BinaryTreeNode<T>> ancestors)
        {
            BinaryTreeNode<T>? parent = ancestors.Count > 0 ? ancestors[^1] : null;
            var affected = new List<BinaryTreeNode<T>>(ancestors);
            if (node.LeftChild is not null && node.RightChild is not null)
            {
                // The predecessor is cut out below; the nodes down to its parent shrink too.
                affected.Add(node);
                BinaryTreeNode<T> step = node.LeftChild;
                while (step.RightChild is not null)
                {
                    affected.Add(step);
                    step = step.RightChild;
                }
            }
            Unlink(node, parent);
            RebalanceUp(affected);
        }

        // Walks from the deepest node of the path to the root; each rotation fixes its parent's link itself.
        private void RebalanceUp(List<BinaryTreeNode<T>> path)
        {
            for (int i = path.Count - 1; i >= 0; i--)
            {
                BinaryTreeNode<T> node = path[i];
                int balance = GetBalance(node);
                if (balance == -2 || balance == 2) Balance(node, i > 0 ? path[i - 1] : null, balance);
            }
        }

        // The root-first chain of ancestors of the node, or null when the node is not in the tree.
        private List<BinaryTreeNode<T>>? PathTo(BinaryTreeNode<T> target)
        {
            if (_root is null) return null;
            var parents = new Dictionary<BinaryTreeNode<T>, BinaryTreeNode<T>?>(ReferenceEqualityComparer.Instance);
            var queue = new Queue<BinaryTreeNode<T>>();
            parents[_root] = null;
            queue.Enqueue(_root);
            while (queue.Count > 0)
            {
                BinaryTreeNode<T> node = queue.Dequeue();
                if (node == target)
                {
                    var path = new List<BinaryTreeNode<T>>();
                    for (BinaryTreeNode<T>? p = parents[node]; p is not null; p = parents[p]) path.Insert(0, p);
                    return path;
                }
                if (node.LeftChild is not null) { parents[node.LeftChild] = node; queue.Enqueue(node.LeftChild); }
                if (node.RightChild is not null) { parents[node.RightChild] = node; queue.Enqueue(node.RightChild); }
            }
            return null;
        }
    }
}
