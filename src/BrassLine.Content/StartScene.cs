using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Content;

/// <summary>The scene the game starts in and plays in: the start-up object.</summary>
public static class StartScene
{
    /// <summary>Builds the scene; the game starts with the next frame.</summary>
    public static Launch Create()
    {
        var launch = new GameObject("Launch");
        return launch.AddComponent<Launch>();
    }
}
