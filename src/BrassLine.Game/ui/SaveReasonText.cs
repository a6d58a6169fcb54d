using BrassLine.Game.Lang;

namespace BrassLine.Game.Ui;

/// <summary>
/// The store says in English why progress is not saved, or waits (its log says the same); the player reads it in
/// the game's language: the row of the English table with that text, in the current table.
/// </summary>
public static class SaveReasonText
{
    public static readonly IReadOnlyList<string> Ids = ["save.read_only", "save.unopened", "save.disk_full", "save.write_failed"];

    public static string Of(string reason)
    {
        foreach (var id in Ids)
        {
            if (Texts.English.Get(id) == reason)
                return Texts.Get(id);
        }
        return reason;
    }
}
