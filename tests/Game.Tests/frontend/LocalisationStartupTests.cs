/*
 * Checks when localised text becomes available: registering the banks alone leaves GetOrKey
 * returning the key itself, EnsureStarted makes it return bank text, and a further EnsureStarted
 * must leave the same Localization.Instance in place.
 */
using Game.Content.Strings;
using Game.Frontend;
using Game.Tests.Framework;
using Platform.Localisation;
using Xunit;

namespace Game.Tests.Frontend
{
    public class LocalisationStartupTests : GameFixture
    {
        [Fact]
        public void TextsComeFromTheBanksOnceStartedAndASecondStartKeepsTheFirst()
        {
            StringBanks.Register();
            Assert.Equal("VICTORY_WINS", Localization.GetOrKey("VICTORY_WINS"));

            LocalisationStartup.EnsureStarted();
            var first = Localization.Instance;
            Assert.Equal("{0}WINS!", Localization.GetOrKey("VICTORY_WINS"));
            Assert.Equal("en", Localization.CurrentLanguage);

            LocalisationStartup.EnsureStarted();
            Assert.Same(first, Localization.Instance);
        }
    }
}
