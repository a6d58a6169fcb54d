using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Save;

/// <summary>Text of any form, such as the save's own generation; an entry of another kind becomes empty text.</summary>
public sealed class SavedText(string key) : SavedValue(key)
{
    public override void Check(IKeyValueStore store)
    {
        if (store.TryGetString(key, out _) || !store.HasKey(key))
            return;
        var found = Describe(store);
        store.SetString(key, "");
        Replaced(found, "is not text", Quoted(""));
    }
}
