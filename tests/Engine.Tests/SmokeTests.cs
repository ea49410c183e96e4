/*
 * Pins the product name, so changing it fails here.
 */
using Xunit;

namespace Engine.Tests
{
    public class SmokeTests
    {
        [Fact]
        public void ProductNameIsSet() => Assert.Equal("Floppy Wicket Brawl", EngineInfo.ProductName);
    }
}
