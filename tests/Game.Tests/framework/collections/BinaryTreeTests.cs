/*
 * Checks a binary tree that fills level by level rather than by sorted value, covering its
 * traversals, searches, removals, text form and enumerators. Most tests build a tree by adding
 * values in order, then compare a traversal with a literal sequence, so the insertion order fixes
 * the shape that the expectations depend on. Removal is checked through both values and node
 * identity, because the tree may keep a node object and overwrite its value.
 */
#pragma warning disable CA1861 // expected sequences read best inline
using System;
using System.Collections.Generic;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class BinaryTreeTests
    {
        // Count walks the tree; read through a plain variable.
        private static int CountOf(BinaryTree<int> tree) => tree.Count;

        /// <summary>
        /// Adds 1 to count in order, so a value is also its level-order position: Filled(7) gives 1
        /// over 2, 3 over 4, 5, 6, 7. Changing the order of adding would invalidate the literal
        /// sequences in the callers.
        /// </summary>
        private static BinaryTree<int> Filled(int count)
        {
            var tree = new BinaryTree<int>();
            for (int i = 1; i <= count; i++) tree.Add(i);
            return tree;
        }

        [Fact]
        public void Level_order_insertion_and_the_traversals()
        {
            BinaryTree<int> tree = Filled(7);
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, tree.GetValuesBreadthFirst());
            Assert.Equal(new[] { 1, 2, 4, 5, 3, 6, 7 }, tree.GetValuesDepthFirst());
            Assert.Equal(new[] { 4, 2, 5, 1, 6, 3, 7 }, tree.GetValuesInOrder());
            // Enumerating the tree itself yields the in-order sequence, the same as
            // GetValuesInOrder, not the order of insertion.
            Assert.Equal(new[] { 4, 2, 5, 1, 6, 3, 7 }, tree);
            Assert.Equal(new[] { 4, 5, 6, 7 }, tree.GetLeafValues());
            Assert.Equal(3, tree.Depth);
            Assert.Equal(7, tree.Count);
            Assert.Equal(new[] { 4, 2, 5, 1, 6, 3, 7 }, Array.ConvertAll(tree.GetNodesInOrder(), n => n.Value));

            // One slot more than the tree holds: copying from index 1 must leave slot 0 at its
            // default and fill 1 to 7 in order.
            var target = new int[8];
            tree.CopyTo(target, 1);
            Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, target);
        }

        [Fact]
        public void Empty_tree_answers_with_nothing()
        {
            var tree = new BinaryTree<int>();
            Assert.Equal(0, CountOf(tree));
            Assert.Equal(0, tree.Depth);
            Assert.Empty(tree.GetValuesInOrder());
            Assert.Empty(tree.GetLeafNodes());
            Assert.Null(tree.FindDepthFirst(1));
            Assert.False(tree.Remove(1));
            Assert.False(tree.RemoveAll(1));
            Assert.Equal("Tree: (0)", tree.ToString());
        }

        [Fact]
        public void Text_form_lists_each_node_breadth_first()
        {
            // Linked by hand to place 1 left and 3 right of 2. The expected text omits the L and R
            // parts for the leaves and has no newline at the end.
            var root = new BinaryTreeNode<int>(2) { LeftChild = new BinaryTreeNode<int>(1), RightChild = new BinaryTreeNode<int>(3) };
            var tree = new BinaryTree<int>(root);
            Assert.Equal("Tree: (3)\nNode: 2 - L: 1 - R: 3\nNode: 1\nNode: 3", tree.ToString());
        }

        [Fact]
        public void Finds_follow_their_traversal_order()
        {
            // 1 / (9, 9) / (9, 5 | 6, 7): the three orders meet the 9s differently.
            BinaryTree<int> tree = new();
            tree.AddRange(new[] { 1, 9, 9, 9, 5, 6, 7 });
            // Level-order positions serve as names for the nodes: 1, 2 and 3 are the 9s. Pre-order
            // meets them as 1, 3, 2 and in-order as 3, 1, 2, because node 3 is the left child of
            // node 1.
            BinaryTreeNode<int>[] nodes = tree.GetNodesBreadthFirst();
            Assert.Same(nodes[1], tree.FindBreathFirst(9));
            Assert.Same(nodes[1], tree.FindDepthFirst(9));
            Assert.Same(nodes[3], tree.FindInOrder(9));
            Assert.Equal(new[] { nodes[1], nodes[2], nodes[3] }, tree.FindAllBreathFirst(9));
            Assert.Equal(new[] { nodes[1], nodes[3], nodes[2] }, tree.FindAllDepthFirst(9));
            Assert.Equal(new[] { nodes[3], nodes[1], nodes[2] }, tree.FindAllInOrder(9));
            Assert.Equal(3, tree.CountItems(9));
            Assert.True(tree.ContainsNode(nodes[6]));
            // An equal value is not enough: ContainsNode looks for the very node object, and this
            // new 7 was never linked into the tree.
            Assert.False(tree.ContainsNode(new BinaryTreeNode<int>(7)));
            Assert.Throws<ArgumentNullException>(() => tree.ContainsNode(null!));
        }

        /// <summary>
        /// Runs removal by value and by node on separate trees, since a root without children has
        /// no parent link to clear and the Root reference itself must become null.
        /// </summary>
        [Fact]
        public void Removing_a_lone_root_empties_the_tree()
        {
            var tree = new BinaryTree<int>(5);
            Assert.True(tree.Remove(5));
            Assert.Null(tree.Root);

            tree = new BinaryTree<int>(5);
            Assert.True(tree.RemoveNode(tree.Root!));
            Assert.Equal(0, CountOf(tree));
        }

        [Fact]
        public void Removing_a_node_with_two_children_takes_the_in_order_predecessor()
        {
            BinaryTree<int> tree = Filled(7);
            Assert.True(tree.Remove(1));
            // 5 is the rightmost of the root's left subtree.
            Assert.Equal(5, tree.Root!.Value);
            // The 5 leaves its old place under 2, so the rest keeps its shape: 5 over 2, 3 over 4,
            // then 6, 7 under 3.
            Assert.Equal(new[] { 5, 2, 3, 4, 6, 7 }, tree.GetValuesBreadthFirst());
            Assert.Equal(new[] { 4, 2, 5, 6, 3, 7 }, tree.GetValuesInOrder());

            // Node 2 has lost its right child to the root, so this removal takes the single-child
            // route and 4 moves up.
            Assert.True(tree.Remove(2));
            Assert.Equal(new[] { 5, 4, 3, 6, 7 }, tree.GetValuesBreadthFirst());
        }

        [Fact]
        public void Removing_a_node_with_one_child_moves_the_child_up_into_it()
        {
            // 1 / (2, 3) / 4 under 2: node 2 has one child.
            BinaryTree<int> tree = Filled(4);
            BinaryTreeNode<int> two = tree.FindBreathFirst(2)!;
            BinaryTreeNode<int> four = tree.FindBreathFirst(4)!;
            Assert.True(tree.Remove(2));
            // The node object that held 2 stays linked and takes over the value 4, while the old
            // node of 4 leaves the tree. A caller holding either reference must expect that a
            // removal can change a node's value or detach a node whose value remains.
            Assert.Same(two, tree.Root!.LeftChild);
            Assert.Equal(4, two.Value);
            Assert.False(tree.ContainsNode(four));
            Assert.Equal(new[] { 1, 4, 3 }, tree.GetValuesBreadthFirst());
        }

        [Fact]
        public void Missing_values_and_nodes_change_nothing()
        {
            BinaryTree<int> tree = Filled(5);
            Assert.False(tree.Remove(42));
            // The tree does hold a 3, but this is another node object, so RemoveNode reports false
            // and the sequence below stays intact.
            Assert.False(tree.RemoveNode(new BinaryTreeNode<int>(3)));
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, tree.GetValuesBreadthFirst());
            Assert.Throws<ArgumentNullException>(() => tree.RemoveNode(null!));
        }

        [Fact]
        public void Remove_all_takes_every_copy()
        {
            var tree = new BinaryTree<int>();
            // Copies sit at the root, as a right child and as a leaf, so removal has to go on
            // after values have moved between nodes. The two survivors are 1 and 2.
            tree.AddRange(new[] { 7, 1, 7, 2, 7 });
            Assert.True(tree.RemoveAll(7));
            Assert.Equal(2, tree.Count);
            Assert.False(tree.Contains(7), "the tree's own lookup");
            Assert.False(tree.RemoveAll(7));
        }

        [Fact]
        public void Enumerators_walk_lazily_and_cannot_restart()
        {
            // The shape is 1 over 2 and 3, so the in-order walk starts at 2 and the node 3 is
            // still ahead when the new child is attached to it. An enumerator working from a
            // snapshot would miss the 8.
            BinaryTree<int> tree = Filled(3);
            using IEnumerator<BinaryTreeNode<int>> nodes = tree.GetNodeEnumerator();
            Assert.True(nodes.MoveNext());
            Assert.Equal(2, nodes.Current.Value);
            // The walk follows the shape at each step: a right child added now is still visited.
            tree.Root!.RightChild!.RightChild = new BinaryTreeNode<int>(8);
            var rest = new List<int>();
            while (nodes.MoveNext()) rest.Add(nodes.Current.Value);
            Assert.Equal(new[] { 1, 3, 8 }, rest);
            Assert.Throws<NotSupportedException>(() => nodes.Reset());
        }
    }
}
