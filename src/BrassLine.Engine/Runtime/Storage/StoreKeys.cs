namespace BrassLine.Engine.Runtime.Storage;

/// <summary>
/// Entries the save file keeps about itself beside the game's, so the game's start-up check knows them too: which
/// generation of the file a journal continues (see the storage project's journal check).
/// </summary>
public static class StoreKeys
{
    /// <summary>Text: the generation this journal started, new and random at every fold of the journal.</summary>
    public const string Generation = "SaveGeneration";

    /// <summary>Text: the generation of the file the journal was started on; empty for a new save.</summary>
    public const string GenerationBase = "SaveGenerationBase";
}
