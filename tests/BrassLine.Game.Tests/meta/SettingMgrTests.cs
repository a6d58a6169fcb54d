/*
 * Turns the music switch off, drops the local values and runs Init again: music must stay off,
 * while vibration, never touched, keeps its default of on.
 */
using BrassLine.Game.App;
using BrassLine.Game.Meta;

namespace BrassLine.Game.Tests.Meta;

public sealed class SettingMgrTests : GameTestBase
{
    [Fact]
    public void Switches_start_on_and_are_read_back_after_a_restart()
    {
        SettingMgr.Instance.Init();
        Assert.True(SettingMgr.Instance.musicOn && SettingMgr.Instance.vibrationOn);

        SettingMgr.Instance.SetMusic(false);
        Context.ForgetLocals();
        SettingMgr.Instance.Init();

        Assert.False(SettingMgr.Instance.musicOn);
        Assert.True(SettingMgr.Instance.vibrationOn);
        // The fallback is 1, so a 0 can only come from the store.
        Assert.Equal(0, LocalSave.GetInt("Music", 1));
    }
}
