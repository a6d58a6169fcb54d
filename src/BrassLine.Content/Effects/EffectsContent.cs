using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Content.Effects;

/// <summary>Registers the pooled cash bundle, the earn label and the HUD coin; the currency icons are shared (<see cref="CurrencyIcons"/>).</summary>
public static class EffectsContent
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register("Prefab/" + MoneyTemplate.Name, new Prefab(MoneyTemplate.Name, MoneyTemplate.Build));
        registry.Register("Prefab/" + FxEarnTemplate.Name, new Prefab(FxEarnTemplate.Name, FxEarnTemplate.Build));
        registry.Register("Prefab/" + FxFlyTemplate.Path, new Prefab(FxFlyTemplate.Name, FxFlyTemplate.Build));
    }
}
