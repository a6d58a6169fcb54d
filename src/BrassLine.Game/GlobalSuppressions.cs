// The names below are the ones the game is known by, and each breaks one naming rule of .editorconfig
// on purpose. The list is closed: a new name that breaks a rule is renamed, not added here.
using System.Diagnostics.CodeAnalysis;

// Backing values (most of them saved) and the timer's own step carry the prefix m_.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.BaseAreaData.m_lv", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.BaseAreaData.m_curCash", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.BaseUpgradeData.m_lv", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.CurrencyMgr.m_cash", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.CurrencyMgr.m_productCoin", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Rewards.OfflineMgr.m_offlineDate", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Tutorial.TutorialMgr.m_tutorialID", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.World.BulletMachineUI.m_lv", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.World.BulletMachineUI.m_curCash", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.World.WorldView.m_curCash", Justification = "Saved backing value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Ui.BaseWindow.m_windowInfo", Justification = "Backing value of windowInfo.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:BrassLine.Game.World.BaseTimeCheck.m_Update(System.Int32)", Justification = "The timer's own step, apart from the engine's Update.")]

// Fields that hold a key are upper snake case like the key constants.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.BaseAreaData.LV_KEY", Justification = "Key built per record.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.BaseAreaData.CUR_CASH_KEY", Justification = "Key built per record.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.BaseUpgradeData.LV_KEY", Justification = "Key built per record.")]

// Fields named after the scene objects or templates they hold.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.App.Assets.ObjectPool.GODic", Justification = "Template cache.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Player.PlayerItemView.ItemGO", Justification = "Scene object.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Player.PlayerItemView.NearCameraPos", Justification = "Scene object.")]

// Constants and static values that are read as fields: lower camel case, or the loader's path prefixes.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.NestMgr.maxNest", Justification = "Tuning value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.NestMgr.stepList", Justification = "Tuning table.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Economy.NestMgr.stepSpeedList", Justification = "Tuning table.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Player.PlayerMoveProxy.loadTime", Justification = "Tuning value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Rewards.OfflineMgr.maxOffTime", Justification = "Tuning value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Rewards.OfflineMgr.showWindowTime", Justification = "Tuning value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.Rewards.ADRewardMgr.rewardMul", Justification = "Tuning value.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.World.WorldView.next_value", Justification = "Price of the next world.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.App.Assets.LocalAssetMgr.basic_ui", Justification = "Path prefix.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.App.Assets.LocalAssetMgr.basic_refdata", Justification = "Path prefix.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.App.Assets.LocalAssetMgr.basic_music", Justification = "Path prefix.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:BrassLine.Game.App.Util.ToolMgr.windowScale", Justification = "Reference size.")]

// Operations, parameters and type parameters named as callers know them.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:BrassLine.Game.World.BulletMachineView.isHaveBullet~System.Boolean", Justification = "Asked by the scene.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:BrassLine.Game.World.SceneMgr.isHaveBullet~System.Boolean", Justification = "Asked by the workers.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:BrassLine.Game.App.Util.AcNumMgr.GetUnit(System.Int32)~System.String", Justification = "Parameter Units.")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:BrassLine.Game.App.Util.ToolMgr.GetTimeDesc(System.Single,System.Boolean)~System.String", Justification = "Parameter _second.")]
