/*
 * Checks a plain binary search tree and its self-balancing AVL variant. Built fills a tree in a
 * given insertion order, and that order decides the shape and so which rotation or removal case a
 * test reaches. AssertBalancedAndOrdered then inspects the AVL tree from outside, recomputing
 * depths itself and not relying on the tree's own validity check. Some tests change a node's value
 * or assemble nodes by hand, which bypasses the insertion logic, to see whether IsValidTree
 * notices and Validate repairs it.
 */
#pragma warning disable CA1861 // expected sequences read best inline
using System;
using System.Collections.Generic;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class SearchTreeTests
    {
        private static T Built<T>(params int[] values) where T : BinaryTree<int>, new()
        {
            var tree = new T();
            foreach (int v in values) tree.Add(v);
            return tree;
        }

        /// <summary>
        /// Neighbours may be equal, because both kinds of tree keep duplicates. The balance of each
        /// node is its right depth minus its left depth, and more than one level either way fails.
        /// </summary>
        private static void AssertBalancedAndOrdered(AVLTree<int> tree)
        {
            var inOrder = tree.GetValuesInOrder();
            for (int i = 1; i < inOrder.Length; i++) Assert.True(inOrder[i - 1] <= inOrder[i], "in-order values out of order");
            foreach (BinaryTreeNode<int> node in tree.GetNodesBreadthFirst())
            {
                int balance = Depth(node.RightChild) - Depth(node.LeftChild);
                Assert.InRange(balance, -1, 1);
            }
        }

        /// <summary>
        /// Wraps the node as the root of a temporary tree to measure the subtree below it; a
        /// missing child is passed as null. Depth counts nodes along the longest path, so a chain
        /// of three has depth 3.
        /// </summary>
        private static int Depth(BinaryTreeNode<int>? node) => new BinaryTree<int>(node).Depth;

        [Fact]
        public void Search_tree_orders_values_and_sends_duplicates_left()
        {
            BinarySearchTree<int> tree = Built<BinarySearchTree<int>>(5, 3, 8, 1, 4, 5);
            Assert.Equal(new[] { 1, 3, 4, 5, 5, 8 }, tree.GetValuesInOrder());
            Assert.Same(tree.Root, tree.Find(5));
            // The second 5 goes left at the root, then right at 3 and right at 4, and ends as the
            // right child of 4.
            Assert.Equal(5, tree.Root!.LeftChild!.RightChild!.RightChild!.Value);
            Assert.True(tree.Contains(4));
            Assert.False(tree.Contains(6));
            Assert.True(tree.IsValidTree);
        }

        [Fact]
        public void Search_tree_remove_keeps_the_order()
        {
            BinarySearchTree<int> tree = Built<BinarySearchTree<int>>(5, 3, 8, 1, 4, 7, 9);
            Assert.False(tree.Remove(6));
            Assert.Equal(7, tree.Count);
            // The three removals differ in kind: 3 and the root 5 each have two children, while 9
            // is a leaf.
            Assert.True(tree.Remove(3));
            Assert.True(tree.Remove(5));
            Assert.True(tree.Remove(9));
            Assert.Equal(new[] { 1, 4, 7, 8 }, tree.GetValuesInOrder());
            Assert.True(tree.IsValidTree);
        }

        [Fact]
        public void Validity_looks_past_the_children_and_validate_rebuilds_the_order()
        {
            BinarySearchTree<int> tree = Built<BinarySearchTree<int>>(5, 3, 8, 4);
            // 4 sits right of 3, below 5's left: raising it to 6 keeps every parent-child pair in order
            // yet puts a value above 5 in its left subtree.
            tree.Find(4)!.Value = 6;
            Assert.False(tree.IsValidTree);
            // Repairs the order without losing a value: the same four remain, including the 6 that
            // was written in by hand.
            tree.Validate();
            Assert.True(tree.IsValidTree);
            Assert.Equal(new[] { 3, 5, 6, 8 }, tree.GetValuesInOrder());
        }

        [Fact]
        public void Equal_values_pile_left_in_a_search_tree_but_spread_in_an_avl_tree()
        {
            // Each equal value goes left, so the tree degenerates into a chain.
            BinarySearchTree<int> plain = Built<BinarySearchTree<int>>(5, 5, 5);
            Assert.Equal(3, plain.Depth);
            Assert.Null(plain.Root!.RightChild);

            // The third 5 unbalances the root, and the rotation moves one duplicate to the right.
            // In an AVL tree equal values can thus lie on both sides of a node, so counting them
            // must look both ways.
            AVLTree<int> avl = Built<AVLTree<int>>(5, 5, 5);
            Assert.Equal(2, avl.Depth);
            Assert.Equal(5, avl.Root!.LeftChild!.Value);
            Assert.Equal(5, avl.Root!.RightChild!.Value);
            Assert.True(avl.IsValidTree);
            Assert.Equal(3, avl.CountItems(5));
        }

        /// <summary>
        /// Each row gives the insertion order and the expected values of the root and its two
        /// children. In the last two rows the rotated node has a child that must change parents:
        /// inserting 4 makes 3 the root and hands 4 over to 5 as its left child, and in the
        /// mirrored row 6 becomes the right child of 5.
        /// </summary>
        public static TheoryData<int[], int, int, int> RotationCases => new()
        {
            { new[] { 3, 2, 1 }, 2, 1, 3 },   // left-left: one right rotation
            { new[] { 1, 2, 3 }, 2, 1, 3 },   // right-right: one left rotation
            { new[] { 3, 1, 2 }, 2, 1, 3 },   // left-right: left then right
            { new[] { 1, 3, 2 }, 2, 1, 3 },   // right-left: right then left
            { new[] { 5, 2, 8, 1, 3, 4 }, 3, 2, 5 },
            { new[] { 5, 2, 8, 7, 9, 6 }, 7, 5, 8 },
        };

        [Theory]
        [MemberData(nameof(RotationCases))]
        public void Each_rotation_case_rebalances_at_the_right_node(int[] values, int root, int left, int right)
        {
            AVLTree<int> tree = Built<AVLTree<int>>(values);
            Assert.Equal(root, tree.Root!.Value);
            Assert.Equal(left, tree.Root.LeftChild!.Value);
            Assert.Equal(right, tree.Root.RightChild!.Value);
            AssertBalancedAndOrdered(tree);
            Assert.True(tree.IsValidTree);
        }

        [Fact]
        public void Inserting_in_order_stays_balanced()
        {
            AVLTree<int> tree = Built<AVLTree<int>>(1, 2, 3, 4, 5, 6, 7);
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, tree.GetValuesInOrder());
            // Seven nodes fill three levels exactly. Without rotations this order would give a
            // chain of depth 7.
            Assert.Equal(3, tree.Depth);
            Assert.Equal(4, tree.Root!.Value);
            Assert.Equal(2, tree.Root.LeftChild!.Value);
            Assert.Equal(6, tree.Root.RightChild!.Value);

            for (int i = 8; i <= 40; i++)
            {
                tree.Add(i);
                AssertBalancedAndOrdered(tree);
            }
            // Five levels hold at most 31 nodes, so 6 is the smallest depth possible for 40.
            Assert.Equal(6, tree.Depth);
        }

        [Fact]
        public void A_removal_that_unbalances_a_node_rotates_it()
        {
            // 4 / (2, 6) / (1 | 5, 7): taking 1 leaves 4 right-heavy by two.
            AVLTree<int> tree = Built<AVLTree<int>>(4, 2, 6, 5, 7, 1);
            Assert.True(tree.Remove(1));
            // With 1 gone, 4 has depth 1 on the left and 2 on the right, which is still allowed.
            // Taking 2 empties the left side, so a left rotation lifts 6 to the root and hands 5
            // to 4.
            Assert.True(tree.Remove(2));
            Assert.Equal(6, tree.Root!.Value);
            AssertBalancedAndOrdered(tree);
            Assert.False(tree.Remove(42));
            Assert.Equal(new[] { 4, 5, 6, 7 }, tree.GetValuesInOrder());
        }

        [Fact]
        public void Removing_a_node_whose_predecessor_lies_deep_rebalances_between_them()
        {
            // 20's predecessor is 17, right of 15 in its left subtree. Cutting 17 out leaves 15 leaning two
            // to the left (13 / 12 below it), below the removed node rather than above it.
            AVLTree<int> tree = Built<AVLTree<int>>(20, 10, 30, 5, 15, 25, 35, 3, 7, 13, 17, 22, 27, 32, 37, 12);
            Assert.Equal(20, tree.Root!.Value);
            AssertBalancedAndOrdered(tree);
            Assert.True(tree.Remove(20));
            Assert.Equal(17, tree.Root!.Value);
            AssertBalancedAndOrdered(tree);
            // The right rotation at 15 puts 13 in its place, with 12 and 15 as children.
            // Rebalancing only from the removed node upwards would miss this spot.
            Assert.Equal(13, tree.Root.LeftChild!.RightChild!.Value);
        }

        [Fact]
        public void Removing_the_root_rebalances_too()
        {
            // 10 / (5, 15 / (12, 20)): the root takes 5's value and is left two deep on the right only.
            AVLTree<int> tree = Built<AVLTree<int>>(10, 5, 15, 12, 20);
            // A left rotation then lifts 15 and hands its left child 12 to the node that now holds
            // 5.
            Assert.True(tree.Remove(10));
            AssertBalancedAndOrdered(tree);
            Assert.Equal(15, tree.Root!.Value);
            Assert.Equal(new[] { 5, 12, 15, 20 }, tree.GetValuesInOrder());
        }

        [Fact]
        public void Mixed_adds_and_removes_keep_every_node_balanced()
        {
            var tree = new AVLTree<int>();
            // Reference copy of the expected contents, duplicates included. It must change in step
            // with the tree.
            var present = new List<int>();
            // A fixed start gives the same 400 steps on every run, so a failure can be reproduced.
            uint state = 12345;
            for (int step = 0; step < 400; step++)
            {
                state = state * 1664525u + 1013904223u;
                // The top eight bits reduced modulo 40 give values from 0 to 39. With so small a
                // range duplicates are frequent, which exercises equal values on both sides of a
                // node.
                int value = (int)(state >> 24) % 40;
                if (present.Count > 0 && (state & 0x100) != 0)
                {
                    // After the shift only 23 bits remain, so the cast cannot turn negative and
                    // the remainder is a valid index.
                    int victim = present[(int)(state >> 9) % present.Count];
                    Assert.True(tree.Remove(victim));
                    // List.Remove drops one occurrence, matching a tree that removes one node per
                    // call.
                    present.Remove(victim);
                }
                else
                {
                    tree.Add(value);
                    present.Add(value);
                }
                AssertBalancedAndOrdered(tree);
                Assert.True(tree.IsValidTree);
            }
            present.Sort();
            Assert.Equal(present.ToArray(), tree.GetValuesInOrder());
        }

        [Fact]
        public void Remove_node_finds_a_duplicate_that_a_rotation_moved_right()
        {
            AVLTree<int> tree = Built<AVLTree<int>>(5, 5, 5);
            // This duplicate lies on the right, where a search that sends equal values only to the
            // left would not find it.
            BinaryTreeNode<int> right = tree.Root!.RightChild!;
            Assert.True(tree.RemoveNode(right));
            Assert.Null(tree.Root.RightChild);
            Assert.Equal(2, tree.Count);
            // The node has already left the tree. An equal value is still there, but removal goes
            // by the node itself, so the answer is false.
            Assert.False(tree.RemoveNode(right));
            Assert.False(new AVLTree<int>().RemoveNode(right));
        }

        [Fact]
        public void Avl_validity_sees_imbalance_below_the_root()
        {
            // Hand-built: the root is balanced but its left child leans two to the left.
            var a = new BinaryTreeNode<int>(1);
            var b = new BinaryTreeNode<int>(2) { LeftChild = a };
            var c = new BinaryTreeNode<int>(3) { LeftChild = b };
            var e = new BinaryTreeNode<int>(6) { LeftChild = new BinaryTreeNode<int>(5), RightChild = new BinaryTreeNode<int>(7) };
            var root = new BinaryTreeNode<int>(4) { LeftChild = c, RightChild = e };
            // Assigning the root directly skips the rebalancing that Add would do. The left side
            // has depth 3 and the right side 2, so the root alone looks fine.
            var tree = new AVLTree<int> { Root = root };
            Assert.False(tree.IsValidTree);
            tree.Validate();
            Assert.True(tree.IsValidTree);
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, tree.GetValuesInOrder());
        }
    }
}
