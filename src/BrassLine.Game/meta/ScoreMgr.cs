namespace BrassLine.Game.Meta;

/// <summary>Scores and the best score.</summary>
public sealed class ScoreMgr : MetaFeatureMgr<ScoreMgr>;
