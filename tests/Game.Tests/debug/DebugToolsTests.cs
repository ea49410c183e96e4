#define DEBUG_LOG
using System.Linq;
using Engine;
using Framework;
using Game.Tests.ScriptableData;
using Xunit;

namespace Game.Tests.Debug
{
    public class DebugToolsTests : DataFixture
    {
        static readonly string[] FirstLines = { "A", "B", "C", "E" };
        static readonly string[] LastPins = { "p2:two again", "p3:three" };

        void Run(float seconds)
        {
            for (float t = 0f; t < seconds - 1e-4f; t += 0.1f) Host.RunFrame(0.1f);
        }

        [Fact]
        public void AFullLogReplacesItsNewestLineAndPinsDropTheOldest()
        {
            DebugLog.AddLine("A");
            DebugLog.AddLine("B");
            DebugLog.AddLine("C");
            DebugLog.AddLine("D");
            Assert.Equal(4, DebugLog.Lines.Count);        // no window yet: no limit

            DebugLog.IsVisible = true;
            var window = DebugLog.Instance!;
            window.maxLines = 3;
            window.maxPinnedLines = 2;
            DebugLog.AddLine("E");
            // Over the limit the newest line gives way: A, B, C stay, D is replaced.
            Assert.Equal(FirstLines, DebugLog.Lines);

            DebugLog.AddPinnedLine("p1", "one");
            DebugLog.AddPinnedLine("p2", "two");
            DebugLog.AddPinnedLine("p2", "two again");
            Assert.Equal(2, DebugLog.PinnedLines.Count);
            DebugLog.AddPinnedLine("p3", "three");
            Assert.Equal(LastPins, DebugLog.PinnedLines.Select(p => p.Key + ":" + p.Value));
        }

        [Fact]
        public void LinesAreFramedColouredThenFormatted()
        {
            DebugLog.IsVisible = true;         // the window's switches: frame prefix on, console off
            DebugLog.LogWarning("ball {0}", 7);
            Assert.Equal("<color=yellow>" + Time.frameCount + ": ball 7</color>", DebugLog.Lines[^1]);
            Assert.DoesNotContain(Log.Entries, e => e.Text.Contains("ball 7"));

            DebugLog.LogToConsole = true;
            DebugLog.PrefixFrameCount = false;
            DebugLog.LogError("bat {0}", 3);
            Assert.Equal("<color=red>bat 3</color>", DebugLog.Lines[^1]);
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("bat 3"));
            DebugLog.LogPinnedInfo("fps", "{0} fps", 60);
            Assert.DoesNotContain(Log.Entries, e => e.Text.Contains("60 fps"));
        }

        // This file sets the switch for its own calls; the game's calls follow the game's build.
        [Fact]
        public void TheGamesOwnLogCallsAreCompiledInDebugBuildsOnly()
        {
            new SceneObject("Step Log").AddComponent<DebugLogFixedDeltaTime>().LogFixedDeltaTime(true);
#if DEBUG
            Assert.Contains(DebugLog.PinnedLines, p => p.Key == "FixedDeltaTime");
#else
            Assert.Empty(DebugLog.PinnedLines);
#endif
        }

        [Fact]
        public void CloseHidesTheWindowAFrameLaterAndItComesBackWithItsLines()
        {
            DebugLog.IsVisible = true;
            var window = DebugLog.Instance!;
            DebugLog.AddLine("kept");
            window.CloseWindow();
            Assert.True(window.sceneObject.activeSelf);
            Host.RunFrame(0.02f);
            Assert.False(window.sceneObject.activeSelf);
            DebugLog.IsVisible = true;
            Assert.Same(window, DebugLog.Instance);
            Assert.True(window.sceneObject.activeSelf);
            Assert.Contains("kept", DebugLog.Lines);
        }

        [Fact]
        public void ArrowsRectanglesAndCrossesLandWhereTheySay()
        {
            static Vector3[] Ends(int from, int count) => Enumerable.Range(from, count).Select(i =>
            {
                DebugLines.GetLine(i, out var start, out var end, out _);
                return end;
            }).ToArray();

            DebugUtilities.DrawLineArrow(Vector3.zero, new Vector3(4, 0, 0), Color.red, 0f);
            DebugLines.GetLine(1, out var lineHead, out _, out _);
            Assert.Equal(new Vector3(1, 0, 0), lineHead);
            DebugUtilities.DrawRayArrow(Vector3.zero, new Vector3(4, 0, 0), Color.red, 0f);
            DebugLines.GetLine(4, out var rayHead, out _, out _);
            Assert.Equal(new Vector3(4, 0, 0), rayHead);

            DebugUtilities.DrawRectangle(Vector2.zero, new Vector2(2, 4), 0f, Color.green, 0f);
            Assert.Equal(new[] { new Vector3(1, 2, 0), new Vector3(1, -2, 0), new Vector3(-1, -2, 0), new Vector3(-1, 2, 0) }, Ends(6, 4));

            // A line with a duration outlives its frame; one without does not.
            DebugUtilities.DrawX(Vector2.zero, 1f, Color.white, 1f);
            Run(0.5f);
            Assert.Equal(2, DebugLines.LineCount);
            Run(0.6f);
            Assert.Equal(0, DebugLines.LineCount);
        }

        [Theory]
        [InlineData(640f, 160f, 320f)]
        [InlineData(400f, 50f, 300f)]
        public void TheToastBoxIsHalfTheScreenButNeverNarrowerThan300(float screen, float x, float width)
        {
            var box = DebugShortGuiToast.BoxFor(screen, 480f);
            Assert.Equal((x, 380f, width, 100f), (box.x, box.y, box.width, box.height));
        }

        [Fact]
        public void AToastLastsFiveSecondsAndAnEmptyOneIsNeverMade()
        {
            DebugShortGuiToast.ShowToast("");
            Assert.Null(SceneObject.Find("DebugShortGuiToast"));
            DebugShortGuiToast.ShowToast("Saved");
            Run(4.8f);
            Assert.NotNull(SceneObject.Find("DebugShortGuiToast"));
            Run(0.4f);
            Assert.Null(SceneObject.Find("DebugShortGuiToast"));
        }

        sealed class Panel : _Debug.DebugOnGui { }

        [Fact]
        public void ADebugPanelComplainsAndRemovesItself()
        {
            var obj = new SceneObject("Stray Panel");
            obj.AddComponent<Panel>();
            Host.RunFrame(0.02f);
            Assert.Null(obj.GetComponent<Panel>());
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("REMOVE FROM Stray Panel"));
        }
    }
}
