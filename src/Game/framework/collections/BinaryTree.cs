/*
 * Stores values in linked nodes hanging from a single root reference and offers searching,
 * insertion, removal and several walking orders over them. The public queries first collect the
 * nodes into a list through one of three private or protected walks, then filter that list or
 * project it to values. Enumeration instead steps through the nodes lazily. Removal finds a node
 * and its parent, passes both to the overridable two-argument RemoveNode, and ends in Unlink,
 * which rearranges values and links. Because Add and Remove are virtual, AddRange and RemoveAll
 * follow whatever placement and lookup rule a subclass supplies.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Text;

namespace Framework
{
    /// <summary>
    /// A general binary tree. A plain tree fills level by level, left to right. Traversals use explicit
    /// queues and stacks; nothing is cached, so Count and Depth walk the tree on every call.
    /// </summary>
    public class BinaryTree<T> : ICollection<T>
    {
        /// <summary>
        /// Null means an empty tree. Subclasses read and replace this field directly, so no other
        /// state has to be kept in step with it.
        /// </summary>
        protected BinaryTreeNode<T>? _root;

        public BinaryTree()
        {
        }

        public BinaryTree(T root)
        {
            _root = new BinaryTreeNode<T>(root);
        }

        /// <summary>
        /// Adopts the given node together with everything already linked below it; the nodes are
        /// not copied, so later changes to them show in this tree. Null starts an empty tree.
        /// </summary>
        public BinaryTree(BinaryTreeNode<T>? root)
        {
            _root = root;
        }

        public BinaryTreeNode<T>? Root
        {
            get => _root;
            // Replaces the whole tree in one assignment. The new nodes are not visited, so any
            // ordering a subclass relies on must already hold in them.
            set => _root = value;
        }

        /// <summary>
        /// CountNodesBelow leaves out the node it starts from, hence the extra 1 for the root.
        /// </summary>
        public virtual int Count => _root is null ? 0 : _root.CountNodesBelow() + 1;

        public virtual bool IsReadOnly => false;

        public int Depth => DepthOf(_root);

        public override string ToString()
        {
            // The first line holds the node count, and each node then follows on its own line in
            // breadth-first order, an empty tree giving just "Tree: (0)".
            var sb = new StringBuilder("Tree: (").Append(Count).Append(')');
            foreach (BinaryTreeNode<T> node in BreadthFirst(_root)) sb.Append('\n').Append(node);
            return sb.ToString();
        }

        // ---- traversals ----

        public BinaryTreeNode<T>[] GetNodesBreadthFirst() => BreadthFirst(_root).ToArray();

        public T[] GetValuesBreadthFirst() => ValuesOf(BreadthFirst(_root));

        public BinaryTreeNode<T>[] GetNodesDepthFirst() => PreOrder(_root).ToArray();

        public T[] GetValuesDepthFirst() => ValuesOf(PreOrder(_root));

        public BinaryTreeNode<T>[] GetNodesInOrder() => InOrder(_root).ToArray();

        public T[] GetValuesInOrder() => ValuesOf(InOrder(_root));

        /// <summary>
        /// FindAll keeps the breadth-first order, so shallower leaves come before deeper ones, and
        /// leaves on one level run left to right.
        /// </summary>
        public BinaryTreeNode<T>[] GetLeafNodes() => BreadthFirst(_root).FindAll(n => n.IsLeaf).ToArray();

        public T[] GetLeafValues() => ValuesOf(BreadthFirst(_root).FindAll(n => n.IsLeaf));

        /// <summary>
        /// With duplicates, the walking order decides which node is returned: this one gives the
        /// shallowest match, leftmost on its level. The complete node list is built before the
        /// search starts, so an early match does not shorten the walk.
        /// </summary>
        public BinaryTreeNode<T>? FindBreathFirst(T item) => BreadthFirst(_root).Find(n => ValueEquals(n.Value, item));

        public BinaryTreeNode<T>? FindDepthFirst(T item) => PreOrder(_root).Find(n => ValueEquals(n.Value, item));

        public BinaryTreeNode<T>? FindInOrder(T item) => InOrder(_root).Find(n => ValueEquals(n.Value, item));

        public BinaryTreeNode<T>[] FindAllBreathFirst(T item) => BreadthFirst(_root).FindAll(n => ValueEquals(n.Value, item)).ToArray();

        public BinaryTreeNode<T>[] FindAllDepthFirst(T item) => PreOrder(_root).FindAll(n => ValueEquals(n.Value, item)).ToArray();

        public BinaryTreeNode<T>[] FindAllInOrder(T item) => InOrder(_root).FindAll(n => ValueEquals(n.Value, item)).ToArray();

        public virtual bool Contains(T item) => FindBreathFirst(item) is not null;

        /// <summary>
        /// Looks for this very node object, not for an equal value; a different node holding the
        /// same value does not count.
        /// </summary>
        public bool ContainsNode(BinaryTreeNode<T> node)
        {
            ArgumentNullException.ThrowIfNull(node);
            return BreadthFirst(_root).Contains(node);
        }

        public int CountItems(T item) => BreadthFirst(_root).FindAll(n => ValueEquals(n.Value, item)).Count;

        // ---- changes ----

        /// <summary>Level-order insertion: the first free child slot, breadth-first.</summary>
        public virtual void Add(T item)
        {
            var node = new BinaryTreeNode<T>(item);
            if (_root is null)
            {
                _root = node;
                return;
            }
            var queue = new Queue<BinaryTreeNode<T>>();
            queue.Enqueue(_root);
            while (queue.Count > 0)
            {
                BinaryTreeNode<T> current = queue.Dequeue();
                // Nodes leave the queue level by level, so the first gap met is the shallowest,
                // leftmost one. With root A and children B and C, the next value becomes B's left
                // child, then B's right, then C's left.
                if (current.LeftChild is null)
                {
                    current.LeftChild = node;
                    return;
                }
                if (current.RightChild is null)
                {
                    current.RightChild = node;
                    return;
                }
                // Reached only when both children exist, so neither enqueued reference can be
                // null.
                queue.Enqueue(current.LeftChild);
                queue.Enqueue(current.RightChild);
            }
        }

        public void AddRange(IEnumerable<T> values)
        {
            ArgumentNullException.ThrowIfNull(values);
            // Values go in one at a time in sequence order, which therefore shapes the resulting
            // tree.
            foreach (T value in values) Add(value);
        }

        public virtual void Clear() => _root = null;

        /// <summary>Removes the first node, breadth-first, whose value equals the item.</summary>
        public virtual bool Remove(T item)
        {
            if (_root is null) return false;
            // The root is tested separately because the loop below only examines children, and the
            // root is nobody's child.
            if (ValueEquals(_root.Value, item))
            {
                RemoveNode(_root, null);
                return true;
            }
            foreach (BinaryTreeNode<T> node in BreadthFirst(_root))
            {
                // Matching from the parent's side yields the parent that unlinking needs. Left is
                // tested before right to keep breadth-first order among siblings.
                if (node.LeftChild is not null && ValueEquals(node.LeftChild.Value, item))
                {
                    RemoveNode(node.LeftChild, node);
                    // Returning at once matters: the removal has just changed links and values
                    // that the collected list was built from.
                    return true;
                }
                if (node.RightChild is not null && ValueEquals(node.RightChild.Value, item))
                {
                    RemoveNode(node.RightChild, node);
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Removes one particular node, found by identity, and returns false when it does not
        /// belong to this tree. Nodes store no parent link, so the parent has to be searched for
        /// from the root.
        /// </summary>
        public virtual bool RemoveNode(BinaryTreeNode<T> node)
        {
            ArgumentNullException.ThrowIfNull(node);
            if (node == _root)
            {
                RemoveNode(node, null);
                return true;
            }
            foreach (BinaryTreeNode<T> candidate in BreadthFirst(_root))
            {
                if (candidate.LeftChild == node || candidate.RightChild == node)
                {
                    RemoveNode(node, candidate);
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Each pass starts a fresh search, since a removal can move values between nodes. The
        /// result tells whether at least one value was removed.
        /// </summary>
        public bool RemoveAll(T item)
        {
            bool removed = false;
            while (Remove(item)) removed = true;
            return removed;
        }

        /// <summary><paramref name="parent"/> must be the node's real parent, or null only for the root.</summary>
        protected virtual void RemoveNode(BinaryTreeNode<T> node, BinaryTreeNode<T>? parent) => Unlink(node, parent);

        /// <summary>
        /// The plain removal. A leaf is cut off; a node with one child takes over the child's value and links;
        /// a node with two children takes its in-order predecessor's value and the predecessor is cut out.
        /// </summary>
        protected void Unlink(BinaryTreeNode<T> node, BinaryTreeNode<T>? parent)
        {
            ArgumentNullException.ThrowIfNull(node);
            // Both links are read before anything is rewritten, as the number of children selects
            // one of three cases.
            BinaryTreeNode<T>? left = node.LeftChild;
            BinaryTreeNode<T>? right = node.RightChild;
            if (left is null && right is null)
            {
                // A null parent is taken to mean the root, so passing null for any other leaf
                // would empty the whole tree.
                if (parent is null) _root = null;
                else if (parent.LeftChild == node) parent.LeftChild = null;
                else parent.RightChild = null;
                return;
            }
            if (left is null || right is null)
            {
                // The node object stays in place and receives the child's value, so the parent's
                // link needs no change and the parent is not used. The child object drops out
                // carrying the removed value, which means a reference held to either node now sees
                // a different value.
                BinaryTreeNode<T> child = left ?? right!;
                (node.Value, child.Value) = (child.Value, node.Value);
                node.LeftChild = child.LeftChild;
                node.RightChild = child.RightChild;
                return;
            }
            // The predecessor is the rightmost node of the left subtree. For 5 with left child 3,
            // whose right child is 4, the search ends at 4 with 3 as its parent; 5 and 4 swap
            // values and the object now holding 5 is cut out.
            BinaryTreeNode<T> predecessorParent = node;
            BinaryTreeNode<T> predecessor = left;
            while (predecessor.RightChild is not null)
            {
                predecessorParent = predecessor;
                predecessor = predecessor.RightChild;
            }
            (node.Value, predecessor.Value) = (predecessor.Value, node.Value);
            // The predecessor has no right child, so its left subtree can take its place whole. If
            // the loop never moved, the predecessor is the node's own left child and the left link
            // must change; otherwise it hangs on its parent's right.
            if (predecessorParent == node) node.LeftChild = predecessor.LeftChild;
            else predecessorParent.RightChild = predecessor.LeftChild;
        }

        /// <summary>
        /// Copies in breadth-first order, whereas enumeration runs in-order, so the two can list
        /// the same values differently.
        /// </summary>
        public virtual void CopyTo(T[] array, int arrayIndex) => GetValuesBreadthFirst().CopyTo(array, arrayIndex);

        // ---- enumeration ----

        public virtual IEnumerator<T> GetEnumerator()
        {
            foreach (BinaryTreeNode<T> node in WalkInOrder()) yield return node.Value;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public IEnumerator<BinaryTreeNode<T>> GetNodeEnumerator() => WalkInOrder().GetEnumerator();

        // Lazy: one step per advance, following the tree's shape as it is at that step.
        private IEnumerable<BinaryTreeNode<T>> WalkInOrder()
        {
            var stack = new Stack<BinaryTreeNode<T>>();
            BinaryTreeNode<T>? current = _root;
            while (current is not null || stack.Count > 0)
            {
                if (current is not null)
                {
                    stack.Push(current);
                    current = current.LeftChild;
                    continue;
                }
                BinaryTreeNode<T> node = stack.Pop();
                yield return node;
                // The right link is read only after the caller asks for the next node, so a change
                // made to it during the pause is followed.
                current = node.RightChild;
            }
        }

        // ---- helpers for this tree and the search trees ----

        protected static bool ValueEquals(T stored, T item) => EqualityComparer<T>.Default.Equals(stored, item);

        /// <summary>The number of levels below and including <paramref name="start"/>; 0 for none.</summary>
        protected static int DepthOf(BinaryTreeNode<T>? start)
        {
            if (start is null) return 0;
            int deepest = 0;
            var queue = new Queue<(BinaryTreeNode<T> Node, int Level)>();
            queue.Enqueue((start, 1));
            while (queue.Count > 0)
            {
                (BinaryTreeNode<T> node, int level) = queue.Dequeue();
                // Levels start at 1 for the starting node, so a lone node has depth 1.
                if (level > deepest) deepest = level;
                if (node.LeftChild is not null) queue.Enqueue((node.LeftChild, level + 1));
                if (node.RightChild is not null) queue.Enqueue((node.RightChild, level + 1));
            }
            return deepest;
        }

        protected static List<BinaryTreeNode<T>> BreadthFirst(BinaryTreeNode<T>? start)
        {
            var result = new List<BinaryTreeNode<T>>();
            if (start is null) return result;
            var queue = new Queue<BinaryTreeNode<T>>();
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                BinaryTreeNode<T> node = queue.Dequeue();
                result.Add(node);
                if (node.LeftChild is not null) queue.Enqueue(node.LeftChild);
                if (node.RightChild is not null) queue.Enqueue(node.RightChild);
            }
            return result;
        }

        private static List<BinaryTreeNode<T>> PreOrder(BinaryTreeNode<T>? start)
        {
            var result = new List<BinaryTreeNode<T>>();
            if (start is null) return result;
            var stack = new Stack<BinaryTreeNode<T>>();
            stack.Push(start);
            while (stack.Count > 0)
            {
                BinaryTreeNode<T> node = stack.Pop();
                result.Add(node);
                // The right child is pushed first so that the left one is popped first, giving
                // node, left subtree, right subtree.
                if (node.RightChild is not null) stack.Push(node.RightChild);
                if (node.LeftChild is not null) stack.Push(node.LeftChild);
            }
            return result;
        }

        /// <summary>
        /// Collects left subtree, node, right subtree. Unlike WalkInOrder it finishes before
        /// returning, so callers may alter the tree while going through the result.
        /// </summary>
        private static List<BinaryTreeNode<T>> InOrder(BinaryTreeNode<T>? start)
        {
            var result = new List<BinaryTreeNode<T>>();
            var stack = new Stack<BinaryTreeNode<T>>();
            BinaryTreeNode<T>? current = start;
            while (current is not null || stack.Count > 0)
            {
                if (current is not null)
                {
                    // Ancestors wait on the stack until their left side is exhausted; popping one
                    // then gives the next node in order.
                    stack.Push(current);
                    current = current.LeftChild;
                    continue;
                }
                BinaryTreeNode<T> node = stack.Pop();
                result.Add(node);
                current = node.RightChild;
            }
            return result;
        }

        private static T[] ValuesOf(List<BinaryTreeNode<T>> nodes)
        {
            var values = new T[nodes.Count];
            for (int i = 0; i < values.Length; i++) values[i] = nodes[i].Value;
            return values;
        }
    }
}
