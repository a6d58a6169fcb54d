/*
 * Checks that either the option or the variable holding exactly "1" is enough to ask for a
 * developer's session.
 */
using BrassLine.Game.App;

namespace BrassLine.Game.Tests.App;

public sealed class DevModeTests
{
    /// <summary>
    /// The lookup answers "1" for every other name, so reading the wrong variable would turn the
    /// false rows true.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(false, "1", true)]
    [InlineData(false, null, false)]
    [InlineData(false, "0", false)]
    [InlineData(false, "yes", false)]
    [InlineData(false, "", false)]
    public void A_developers_session_is_asked_for_by_the_option_or_by_the_variable_set_to_1(bool option, string? variable, bool on) =>
        Assert.Equal(on, DevMode.Asked(option, name => name == DevMode.ENVIRONMENT_VARIABLE ? variable : "1"));
}
