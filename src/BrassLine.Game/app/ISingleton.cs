namespace BrassLine.Game.App;

/// <summary>Common base of every plain singleton.</summary>
public interface ISingleton;
