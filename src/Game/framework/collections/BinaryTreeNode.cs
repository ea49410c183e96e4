/*
 * Holds one value and up to two child links that a tree rewires from outside. There is no link to
 * the parent, so code that detaches a node must find the parent itself, and the setters accept a
 * new child without checking for cycles or order.
 */
using System.Collections.Generic;
using System.Text;

namespace Framework
{
    /// <summary>One node of a binary tree. Nodes compare by identity.</summary>
    public class BinaryTreeNode<T>
    {
        private T _value;
        private BinaryTreeNode<T>? _left;
        private BinaryTreeNode<T>? _right;

        public BinaryTreeNode(T value)
        {
            _value = value;
        }

        public T Value
        {
            get => _value;
            set => _value = value;
        }

        public BinaryTreeNode<T>? LeftChild
        {
            get => _left;
            set => _left = value;
        }

        public BinaryTreeNode<T>? RightChild
        {
            get => _right;
            set => _right = value;
        }

        public bool HasLeftChild => _left is not null;

        public bool HasRightChild => _right is not null;

        public bool IsLeaf => _left is null && _right is null;

        /// <summary>The number of descendants, this node not included.</summary>
        public int CountNodesBelow()
        {
            // Children are counted as they are found, which leaves the starting node out; a leaf
            // gives 0. The queue replaces recursion, so a very deep chain does not use up the call
            // stack.
            int count = 0;
            var queue = new Queue<BinaryTreeNode<T>>();
            queue.Enqueue(this);
            while (queue.Count > 0)
            {
                BinaryTreeNode<T> node = queue.Dequeue();
                if (node._left is not null) { count++; queue.Enqueue(node._left); }
                if (node._right is not null) { count++; queue.Enqueue(node._right); }
            }
            return count;
        }

        public override string ToString()
        {
            var sb = new StringBuilder("Node: ").Append(_value);
            // Shows only the direct children's values, and a missing child is left out entirely.
            if (_left is not null) sb.Append(" - L: ").Append(_left._value);
            if (_right is not null) sb.Append(" - R: ").Append(_right._value);
            return sb.ToString();
        }
    }
}
