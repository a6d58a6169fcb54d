/*
 * Checks how saved settings are read back: which integers count as true, when the default applies,
 * and how enumeration keys map to text keys.
 */
using BrassLine.Game.App;
using BrassLine.Game.Meta;

namespace BrassLine.Game.Tests.App;

public sealed class LocalSaveTests : GameTestBase
{
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void Only_a_stored_1_reads_as_true(int stored, bool defaultValue, bool expected)
    {
        // The default is the opposite of the expected result in each row, so a fallback to it
        // would be noticed.
        LocalSave.SetInt("flag", stored);
        Assert.Equal(expected, LocalSave.GetBool("flag", defaultValue));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_kind_give_the_default()
    {
        Assert.True(LocalSave.GetBool("missing", true));
        LocalSave.SetString("Gold", "400");
        Assert.Equal(9, LocalSave.GetInt("Gold", 9));
        Assert.Equal("400", LocalSave.GetString("Gold", "0"));
    }

    [Fact]
    public void An_enumeration_key_is_stored_under_its_member_name()
    {
        LocalSave.SetInt(SettingKey.Vibration, 0);
        Assert.Equal(0, LocalSave.GetInt("Vibration", 5));
        // The entry goes under the text "Vibration", not under a number, so string and enumeration
        // callers share it.
        Assert.False(LocalSave.HasKey("1"));
        LocalSave.SetInt("Music", 7);
        Assert.Equal(7, LocalSave.GetInt(SettingKey.Music, 0));
    }
}
