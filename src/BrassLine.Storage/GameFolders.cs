namespace BrassLine.Storage;

/// <summary>
/// Where a session keeps its save and its logs, and where earlier versions of the game may have left a save
/// (empty when the folder was chosen on the command line or by BRASSLINE_SAVE_DIR).
/// </summary>
public sealed record GameFolders(string Save, string Logs, IReadOnlyList<string> EarlierSaves);
