/*
 * Pins the game's title string, so renaming the game means changing this test too.
 */
using Xunit;

namespace Game.Tests
{
    public class SmokeTests
    {
        [Fact]
        public void TitleIsProductName() => Assert.Equal("Floppy Wicket Brawl", GameInfo.Title);
    }
}
