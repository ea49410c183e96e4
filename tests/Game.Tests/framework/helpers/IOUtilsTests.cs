/*
 * Covers the CRC-32 helpers and the saving of object graphs to bytes and files. Each test works in
 * a temporary folder of its own, made in the constructor and removed in Dispose. Team and Player
 * refer to each other, so they exercise shared and cyclic references, and Team is also the type
 * that malformed files must fail to become.
 */
#pragma warning disable CA1861 // expected bytes read best inline
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public sealed class IOUtilsTests : IDisposable
    {
        /// <summary>
        /// The fresh GUID keeps tests that run at the same time, or leftovers of an aborted run,
        /// from sharing a folder.
        /// </summary>
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "fwb-io-" + Guid.NewGuid().ToString("N"));

        public IOUtilsTests() => Directory.CreateDirectory(_folder);

        public void Dispose() => Directory.Delete(_folder, true);

        /// <summary>
        /// Mixes public fields with properties, so a serializer that handled only one kind would
        /// lose data and fail the round trip.
        /// </summary>
        public class Team
        {
            public string Name = "";
            public List<Player> Players { get; set; } = new();
            public Player? Captain;
        }

        public class Player
        {
            public string Name { get; set; } = "";
            public int Runs;
            public Team? Side;
        }

        [Theory]
        [InlineData("", 0x00000000u)]
        [InlineData("a", 0xE8B7BE43u)]
        [InlineData("123456789", 0xCBF43926u)]
        [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
        public void Checksums_match_the_standard_crc32(string text, uint expected)
            => Assert.Equal(expected, IOUtils.GetCRCChecksum(Encoding.ASCII.GetBytes(text)));

        /// <summary>
        /// The checksum 0xCBF43926 is stored from its lowest byte up: 26, 39, F4, CB.
        /// </summary>
        [Fact]
        public void Checksum_bytes_are_least_significant_first()
            => Assert.Equal(new byte[] { 0x26, 0x39, 0xF4, 0xCB }, IOUtils.GetCRCChecksumBytes(Encoding.ASCII.GetBytes("123456789")));

        [Fact]
        public void An_object_graph_with_shared_and_cyclic_references_survives_a_file()
        {
            var team = new Team { Name = "Reds" };
            var a = new Player { Name = "Ada", Runs = 40, Side = team };
            team.Players.Add(a);
            team.Players.Add(new Player { Name = "Bo", Runs = 7, Side = team });
            team.Captain = a;

            string path = Path.Combine(_folder, "team.dat");
            IOUtils.ObjectToFile(team, path);
            Team back = IOUtils.FileToObject<Team>(path)!;

            Assert.Equal("Reds", back.Name);
            Assert.Equal(new[] { 40, 7 }, back.Players.ConvertAll(p => p.Runs));
            // Identity is checked, not equality: the captain must be the same object as the first
            // player, not a second one with equal values.
            Assert.Same(back.Players[0], back.Captain);
            Assert.Same(back, back.Players[1].Side);
            Assert.Equal(IOUtils.ObjectToBytes(team), File.ReadAllBytes(path));
        }

        [Fact]
        public void Null_content_reads_as_null_and_other_shapes_fail_as_casts()
        {
            // A stored null is valid content and differs from a wrong shape, which throws.
            Assert.Null(IOUtils.BytesToObject<Team>(IOUtils.ObjectToBytes(null)));
            Assert.Throws<InvalidCastException>(() => IOUtils.BytesToObject<Team>(IOUtils.ObjectToBytes(new[] { 1, 2 })));
            Assert.Throws<InvalidCastException>(() => IOUtils.BytesToObject<int>(IOUtils.ObjectToBytes("text")));
            Assert.Throws<FileNotFoundException>(() => IOUtils.FileToObject<Team>(Path.Combine(_folder, "missing.dat")));
        }

        public static TheoryData<string> HostileFiles => new()
        {
            // Names a type to build in place of the expected one.
            "{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"/etc/passwd\"}",
            // A player where a team was expected.
            "{\"Players\":{\"Name\":\"x\"}}",
            // Reference tricks: a $ref to nothing.
            "{\"Captain\":{\"$ref\":\"99\"}}",
            // Nesting far past any real graph.
            new string('[', 10000),
            // Not text at all.
            "\u0000\u0001\u00FF\u0002",
        };

        [Theory]
        [MemberData(nameof(HostileFiles))]
        public void Hostile_files_never_build_anything_but_the_expected_type(string content)
        {
            string path = Path.Combine(_folder, "hostile.dat");
            File.WriteAllText(path, content);
            // Assert.Throws accepts only this exact exception type, so parser and nesting-depth
            // errors must be turned into InvalidCastException before they reach the caller.
            Assert.Throws<InvalidCastException>(() => IOUtils.FileToObject<Team>(path));
        }
    }
}
