using BrassLine.Game.App;

namespace BrassLine.Game.Meta;

/// <summary>
/// The sound player's home on the start-up object. The game plays no sound of its own yet; the component is
/// here so that start-up finds its usual set of components.
/// </summary>
public sealed class SoundMgr : SingletonComponent<SoundMgr>;
