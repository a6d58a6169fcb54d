namespace BrassLine.Game.Meta;

/// <summary>Tasks and their progress.</summary>
public sealed class TaskMgr : MetaFeatureMgr<TaskMgr>;
