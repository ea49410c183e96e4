/*
 * Checks that writing an object as JSON text and as UTF-8 bytes gives the same result, and that a
 * preferences store takes strings handed over as UTF-8. The first test compares Json.ToJson with
 * one literal, sends that literal through Json.FromJson and back, then compares the bytes from
 * Json.WriteTo with the text, plain and pretty. The second makes a series of writes to one key of
 * an in-memory store, so its assertions depend on their order.
 */
using System;
using System.Buffers;
using System.Collections.Generic;
using System.Text;
using Engine;
using Xunit;

namespace Engine.Tests.Storage
{
    /// <summary>Records written straight to UTF-8 (no boxing of scalars), and strings stored from those bytes.</summary>
    public class Utf8SaveTests
    {
        public enum Wide : ulong { Low = 1, Top = ulong.MaxValue }

        public enum Small : sbyte { Minus = -2, Plus = 3 }

        public struct Pair
        {
            public short a;
            [Authored] private bool b;

            public bool B { readonly get => b; set => b = value; }
        }

        public class Scalars
        {
            public Wide wide = Wide.Top;
            public Small small = Small.Minus;
            public List<Small> smalls = new() { Small.Plus, Small.Minus };
            public List<Wide> wides = new() { Wide.Low, Wide.Top };
            public bool[] flags = { true, false };
            /// <summary>
            /// JSON has no number literal for NaN or the infinities, so the expected text holds
            /// them as quoted strings.
            /// </summary>
            public List<float> reals = new() { 0.5f, float.NaN, float.PositiveInfinity };
            public double[] doubles = { double.NegativeInfinity, 0.25 };
            public uint[] counts = { uint.MaxValue };
            public Pair pair = new() { a = -7, B = true };
            public List<Pair> pairs = new() { new Pair { a = 1 } };
        }

        /// <summary>
        /// Members stand in declaration order, so a field added to Scalars, moved or given another
        /// value needs the same change here.
        /// </summary>
        const string Golden =
            "{\"wide\":18446744073709551615,\"small\":-2,\"smalls\":[3,-2],\"wides\":[1,18446744073709551615]," +
            "\"flags\":[true,false],\"reals\":[0.5,\"NaN\",\"Infinity\"],\"doubles\":[\"-Infinity\",0.25]," +
            "\"counts\":[4294967295],\"pair\":{\"a\":-7,\"b\":true},\"pairs\":[{\"a\":1,\"b\":false}]}";

        [Fact]
        public void ScalarFieldsAndListsWriteAsBefore_AndTheBytesMatchTheText()
        {
            Assert.Equal(Golden, Json.ToJson(new Scalars()));
            Assert.Equal(Golden, Json.ToJson(Json.FromJson<Scalars>(Golden)));

            // Sixteen bytes is far less than the output, so the buffer has to grow during the
            // write.
            var buffer = new ArrayBufferWriter<byte>(16);
            foreach (bool pretty in new[] { false, true })
            {
                // Without the reset, the pretty pass would be compared with both outputs joined
                // together.
                buffer.ResetWrittenCount();
                Json.WriteTo(new Scalars(), buffer, pretty);
                Assert.Equal(Json.ToJson(new Scalars(), pretty), Encoding.UTF8.GetString(buffer.WrittenSpan));
            }
        }

        [Fact]
        public void AStringSetFromUtf8ReadsBackAndReplacesWhatWasThere()
        {
            PrefsStore store = PrefsStore.InMemory();
            store.SetInt("k", 3);
            store.SetUtf8String("k", "héllo 🏏"u8);
            Assert.Equal(0, store.GetInt("k"));
            Assert.Equal("héllo 🏏", store.GetString("k"));

            store.SetUtf8String("k", "hi"u8);
            Assert.Equal("hi", store.GetString("k"));
            store.SetString("k", "text");
            Assert.Equal("text", store.GetString("k"));

            // a lone continuation byte: refused, the value stays
            Assert.Throws<ArgumentException>(() => store.SetUtf8String("k", [0x68, 0x80]));
            Assert.Equal("text", store.GetString("k"));
        }
    }
}
