/*
 * Sets label text and sprites, and attaches or detaches pointer callbacks on event triggers. Both
 * SetSprite overloads load through LoadSprite, the image one by way of PutSprite, which ToolMgr
 * also calls with its own log text. A failed lookup is logged and gives null, which is still
 * assigned, so the previous picture does not stay on show.
 */
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Events;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.App.Util;

public static partial class Util
{
    public static void SetText(Text? label, string str)
    {
        if (label is not null)
            label.Value = str;
    }

    /// <summary>Puts the picture "Atlas/{atlas}/{name}" into the image, even when it is missing (then logged).</summary>
    public static void SetSprite(Image? image, string spriteName, string atlasName, bool setNative) =>
        PutSprite(image, spriteName, atlasName, setNative, "Sprite is null ");

    public static void SetSprite(SpriteRenderer? renderer, string spriteName, string atlasName)
    {
        if (renderer is not null)
            renderer.Sprite = LoadSprite(spriteName, atlasName, "Sprite is null ");
    }

    internal static void PutSprite(Image? image, string spriteName, string atlasName, bool setNative, string missingLog)
    {
        // Returns before the lookup, so an absent image never logs a missing sprite.
        if (image is null)
            return;
        image.Sprite = LoadSprite(spriteName, atlasName, missingLog);
        if (setNative)
            image.SetNativeSize();
    }

    private static Sprite? LoadSprite(string spriteName, string atlasName, string missingLog)
    {
        var sprite = LocalAssetMgr.Instance.Load_UISprite(atlasName, spriteName);
        if (sprite is null)
            DevLog.Error(missingLog + atlasName + "/" + spriteName);
        return sprite;
    }

    /// <summary>Adds <paramref name="action"/> to the trigger's entry for the event, making the entry if needed.</summary>
    public static void AddListener(EventTrigger trigger, EventTriggerType type, Action<PointerEventData> action) =>
        trigger.Entry(type).Callback.AddListener(action);

    /// <summary>
    /// Unlike AddListener, this makes no entry: when none has the event type, nothing changes.
    /// </summary>
    public static void RemoveListener(EventTrigger trigger, EventTriggerType type, Action<PointerEventData> action)
    {
        foreach (var entry in trigger.Triggers)
        {
            if (entry.EventId == type)
            {
                entry.Callback.RemoveListener(action);
                // Only the first entry of this type is searched, and it stays in the list even if
                // no callbacks remain.
                return;
            }
        }
    }
}
