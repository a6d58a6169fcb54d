using BrassLine.Game.Ui;

namespace BrassLine.Game.Meta;

/// <summary>The window of the game-over state, which the game never enters. It has no behaviour of its own.</summary>
public sealed class GameOverWindow : BaseWindowWrapper<GameOverWindow>;
