namespace BrassLine.Game.Meta;

/// <summary>The daily sign-in.</summary>
public sealed class SignInMgr : MetaFeatureMgr<SignInMgr>;
