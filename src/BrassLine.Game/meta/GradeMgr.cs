namespace BrassLine.Game.Meta;

/// <summary>Player grade and experience.</summary>
public sealed class GradeMgr : MetaFeatureMgr<GradeMgr>;
