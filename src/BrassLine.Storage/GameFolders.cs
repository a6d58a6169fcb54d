namespace BrassLine.Storage;

/// <summary>
/// Where a session keeps its save and its logs, and where earlier versions of the game may have left a save
/// (empty when the folder was chosen on the command line or by BRASSLINE_SAVE_DIR).
/// </summary>
public sealed record GameFolders(string Save, string Logs, IReadOnlyList<string> EarlierSaves)
{
    /// <summary>What the game remembers only to start better, and may lose: the GL renderer of the last start.</summary>
    public string Cache { get; init; } = Logs;
}
